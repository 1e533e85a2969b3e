using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Screens;

/// <summary>
/// The transit scene: the scene left behind is gone by the time it starts, so it forgets the panels of that
/// scene, takes the overlay down and loads the target at once.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public static void Build(Node root) => root.AddBehaviour(new LoadingScene());

    protected override void Start()
    {
        NativeBridge.Current?.LogEvent("Loadingshow:0");
        StartRoutine(ReportSlowLoad());
        WindowLayers.Instance.Stack.Forget();
        TransitOverlay.Current?.HideCover();
        SaveStore.Instance.Save();
        var flow = ScreenFlowFlags.Instance;
        if (SceneManager.Instance.GetSceneName(flow.NextScene) is not { } target)
        {
            Log.Error($"No scene is registered for {flow.NextScene}; staying in transit.");
            return;
        }
        EngineLoop.Current.Scenes.Load(target);
    }

    /// <summary>Still in transit after 10, 20 and 30 seconds: each is worth an analytics event.</summary>
    IEnumerator ReportSlowLoad()
    {
        for (var seconds = 10; seconds <= 30; seconds += 10)
        {
            yield return new WaitSeconds(10f);
            NativeBridge.Current?.LogEvent("Loadingshow:" + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
