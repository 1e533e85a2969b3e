using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// The way from the map into a level: through the level-start panel once the game has one, and until then
/// straight into the level.
/// </summary>
public static class PreLevelPanel
{
    public static bool Available =>
        UI.Instance.panelPathDict.TryGetValue(UIPanelType.Play, out var path) && EngineLoop.Current.Templates.Has(path);

    /// <summary>Opens the chosen level (already selected in the level manager).</summary>
    public static void Open(int level)
    {
        if (Available)
        {
            UI.Instance.OpenPanel(UIPanelType.Play);
            return;
        }
        Log.Info("Map - level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SceneManager.Instance.ChangeScene(EnumSceneType.GameScene);
    }

    /// <summary>The panel as an offer the player may take or leave; without the panel nothing is offered.</summary>
    public static void Offer()
    {
        if (Available && UI.Instance.GetPanelCount() == 0)
        {
            UI.Instance.OpenPanel(UIPanelType.Play);
        }
    }
}
