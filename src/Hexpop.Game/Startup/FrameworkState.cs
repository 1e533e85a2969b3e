/*
 * Registers two named state views with StateProbe, one for start-up and one for the screens. Each
 * is a function that builds a new dictionary from the live objects when called, so no state is
 * read at registration.
 */
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Startup;

/// <summary>The state views of start-up and of the screens, for scripted runs and their state dump.</summary>
public static class FrameworkState
{
    public static void Register()
    {
        StateProbe.Register("startup", () => new Dictionary<string, object?>
        {
            ["startFlag"] = GameStartup.StartUpDone,
            ["trace"] = GameStartup.StartUpTrace,
            ["progress"] = StartScreen.Current?.DisplayProgress,
            ["language"] = LanguageTexts.Column,
        });
        // Panels and waiting keep the order the stack gives, while screens are sorted by ordinal
        // name, so their order does not depend on the dictionary's. Without a map HUD, mapPage is
        // null.
        StateProbe.Register("ui", () => new Dictionary<string, object?>
        {
            ["sceneType"] = ScreenFlowFlags.Instance.NextScene.ToString(),
            ["panels"] = WindowLayers.Instance.Stack.OpenPanels.Select(p => WindowKinds.NameOf(p.Kind)).ToList(),
            ["waiting"] = WindowLayers.Instance.Stack.Waiting.Select(WindowKinds.NameOf).ToList(),
            ["screens"] = WindowLayers.Instance.Free.OpenWindows.Keys.Where(t => WindowLayers.Instance.Free.Find(t) is not null).Select(WindowKinds.NameOf).Order(StringComparer.Ordinal).ToList(),
            ["uiIsOpen"] = ScreenFlowFlags.Instance.FreeWindowOpen,
            ["mapPage"] = MapHud.Current?.PageIndex,
        });
    }
}
