/*
 * Registers two named views of live state with the engine's probe. Each view is a function that
 * builds a new dictionary from the static and singleton state whenever it is called, so
 * registering reads none of that state, and a screen that does not exist yet gives null instead of
 * failing.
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
            ["startFlag"] = InitGame.bStartFlag,
            ["trace"] = InitGame.Logstrwww,
            ["progress"] = LoginScene.action?.displayProgress,
            ["language"] = BaseUIAnimation.Language,
        });
        // Panels and waiting types keep their own order; screens are sorted ordinally, so their
        // dump does not depend on dictionary order.
        StateProbe.Register("ui", () => new Dictionary<string, object?>
        {
            ["sceneType"] = FlowData.Instance.ChangeSceneType.ToString(),
            ["panels"] = UI.Instance.panelStack.Select(p => p.uiType.ToString()).ToList(),
            ["waiting"] = UI.Instance.listType.Select(t => t.ToString()).ToList(),
            ["screens"] = UIManager.Instance.dicOpenUIs.Keys.Where(t => UIManager.Instance.GetUI(t) is not null).Select(t => t.ToString()).Order(StringComparer.Ordinal).ToList(),
            ["uiIsOpen"] = FlowData.Instance.bUiIsOpen,
            ["mapPage"] = MapUI.action?.iMapIndex,
        });
    }
}
