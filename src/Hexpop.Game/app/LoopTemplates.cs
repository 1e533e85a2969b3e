/*
 * Pairs each panel's template path with its Build method, so that PanelLayers.GetPanel can
 * instantiate the panel when it is first opened.
 */
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>The templates of the level-start, lives, end-of-level, pause and settings panels, and the settings' own panels.</summary>
public static class LoopTemplates
{
    public static void Register(Templates templates)
    {
        // The path must equal the one the panel list gives for the panel's type; otherwise
        // GetPanel logs an error, returns null and the panel does not open.
        templates.Register(PlayPanel.TemplatePath, PlayPanel.Build);
        templates.Register(BuyLivesChinaUIPanel.TemplatePath, BuyLivesChinaUIPanel.Build);
        templates.Register(TipWinPanel.TemplatePath, TipWinPanel.Build);
        templates.Register(TipFailPanel.TemplatePath, TipFailPanel.Build);
        templates.Register(LosePanel.TemplatePath, LosePanel.Build);
        templates.Register(QuitUIPanel.TemplatePath, QuitUIPanel.Build);
        templates.Register(set1Panel.TemplatePath, set1Panel.Build);
        templates.Register(yuyanPanel.TemplatePath, yuyanPanel.Build);
        templates.Register(SaveHistoryPanel.TemplatePath, SaveHistoryPanel.Build);
    }
}
