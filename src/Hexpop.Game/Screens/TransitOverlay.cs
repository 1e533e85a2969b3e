using Hexpop.Engine;
using Hexpop.Game.Audio;

namespace Hexpop.Game.Screens;

/// <summary>
/// The transit overlay: a cover over everything while one scene gives way to the next. One for the whole run;
/// a second copy takes itself away.
/// </summary>
public sealed class TransitOverlay : Window
{
    public const string ObjectName = "LoadingSceneUI";
    const int SortOrder = 1000;

    public static TransitOverlay? Current { get; private set; }

    /// <summary>The covering picture.</summary>
    public Node CoverPicture { get; private set; } = null!;

    public static void Reset() => Current = null;

    /// <summary>The overlay, kept across scene changes; null when one exists already.</summary>
    public static TransitOverlay? Create(Node world)
    {
        var node = world.AddChild(ObjectName);
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        var cover = node.AddChild("LoginObj");
        StartScreenLook.AddBackdrop(cover);
        var overlay = node.AddBehaviour(new TransitOverlay { CoverPicture = cover });
        return Current == overlay ? overlay : null;
    }

    /// <summary>Covers the screen and silences the music for the change.</summary>
    public void ShowCover()
    {
        MusicController.Current?.Mute();
        CoverPicture.ActiveSelf = true;
    }

    public void HideCover() => CoverPicture.ActiveSelf = false;

    protected override void OnBuilt()
    {
        if (Current is { } existing && Node.IsAlive(existing.Node))
        {
            Node.Destroy();
            return;
        }
        Current = this;
        Node.Persistent = true;
        WindowLayers.Instance.Free.Add(WindowKind.TransitOverlay, this);
        var flow = ScreenFlowFlags.Instance;
        if (flow.KeepTransitCover)
        {
            flow.KeepTransitCover = false;
            return;
        }
        CoverPicture.ActiveSelf = false;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
