/*
 * Hands StateProbe two named views as lambdas, so their values are read from the current
 * singletons when a view is called, even after a Reset has replaced an instance.
 */
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>The state views of start-up and of the screens, for scripted runs and their state dump.</summary>
public static class FrameworkState
{
    public static void Register()
    {
        StateProbe.Register("startup", () => new Dictionary<string, object?>
        {
            ["startFlag"] = StartUp.StartUpDone,
            ["trace"] = StartUp.StartUpTrace,
            ["progress"] = StartScreen.Current?.DisplayProgress,
            ["language"] = ScreenKit.Language,
        });
        // Panels come out top first, the order in which a Stack enumerates. Screen keys whose
        // lookup gives null are dropped, and the ordinal sort keeps the list independent of key
        // order and culture.
        StateProbe.Register("ui", () => new Dictionary<string, object?>
        {
            ["sceneType"] = ScreenFlowFlags.Instance.NextScene.ToString(),
            ["panels"] = PanelLayers.Instance.OpenPanels.Select(p => p.Kind.ToString()).ToList(),
            ["waiting"] = PanelLayers.Instance.PanelKinds.Select(t => t.ToString()).ToList(),
            ["screens"] = ScreenManager.Instance.OpenScreens.Keys.Where(t => ScreenManager.Instance.GetUI(t) is not null).Select(t => t.ToString()).Order(StringComparer.Ordinal).ToList(),
            ["uiIsOpen"] = ScreenFlowFlags.Instance.ScreenOpen,
            ["mapPage"] = MapHud.Current?.PageIndex,
        });
    }
}
