using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// The transit overlay: a cover over everything while one scene gives way to the next. One for the whole run;
/// a second copy takes itself away.
/// </summary>
public sealed class LoadingSceneUI : ScreenBase
{
    public const string ObjectName = "LoadingSceneUI";
    const int SortOrder = 1000;

    public static LoadingSceneUI? Current { get; private set; }

    /// <summary>The covering picture.</summary>
    public Node LoginObj { get; private set; } = null!;

    public static void Reset() => Current = null;

    /// <summary>The overlay, kept across scene changes; null when one exists already.</summary>
    public static LoadingSceneUI? Create(Node world)
    {
        var node = world.AddChild(ObjectName);
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        var cover = node.AddChild("LoginObj");
        StartScreenLook.AddBackdrop(cover);
        var overlay = node.AddBehaviour(new LoadingSceneUI { LoginObj = cover });
        return Current == overlay ? overlay : null;
    }

    public override ScreenKind GetUIType() => ScreenKind.LoadingSceneUI;

    /// <summary>Covers the screen and silences the music for the change.</summary>
    public void ShowLoadingSceneUI()
    {
        MusicController.Current?.LoadingOFF();
        LoginObj.ActiveSelf = true;
    }

    public void HideLoadingSceneUI() => LoginObj.ActiveSelf = false;

    protected override void OnAwake()
    {
        if (Current is { } existing && Node.IsAlive(existing.Node))
        {
            Node.Destroy();
            return;
        }
        Current = this;
        Node.Persistent = true;
        ScreenManager.Instance.AddOpenUI(this);
        var flow = ScreenFlowFlags.Instance;
        if (flow.KeepTransitCover)
        {
            flow.KeepTransitCover = false;
            return;
        }
        LoginObj.ActiveSelf = false;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
