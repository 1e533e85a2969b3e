/*
 * Ties the template path of each level-loop and settings panel to the method that builds it, in
 * the one table WindowTemplates.Register passes in.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Map;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Startup;

/// <summary>The templates of the level-start, lives, end-of-level, pause and settings panels, and the settings' own panels.</summary>
public static class LoopTemplates
{
    /// <summary>
    /// Build is handed over as a delegate, not called, so registering creates no nodes. Each path
    /// constant comes from the panel that owns it, so changing a path there also changes the key
    /// registered here.
    /// </summary>
    public static void Register(Templates templates)
    {
        templates.Register(LevelStartPanel.TemplatePath, LevelStartPanel.Build);
        templates.Register(LivesPanel.TemplatePath, LivesPanel.Build);
        templates.Register(WinTipPanel.TemplatePath, WinTipPanel.Build);
        templates.Register(LossTipPanel.TemplatePath, LossTipPanel.Build);
        templates.Register(LossPanel.TemplatePath, LossPanel.Build);
        templates.Register(PausePanel.TemplatePath, PausePanel.Build);
        templates.Register(SettingsPanel.TemplatePath, SettingsPanel.Build);
        templates.Register(LanguagePanel.TemplatePath, LanguagePanel.Build);
        templates.Register(SaveHistoryPanel.TemplatePath, SaveHistoryPanel.Build);
    }
}
