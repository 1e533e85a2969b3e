using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>The window templates the game has so far, by their template paths.</summary>
public static class WindowTemplates
{
    public static void Register(Templates templates)
    {
        templates.Register(QuitGamePanel.TemplatePath, QuitGamePanel.Build);
        templates.Register(LanguageDialog.TemplatePath, LanguageDialog.Build);
        MapScene.RegisterTemplates(templates);
        LoopTemplates.Register(templates);
    }
}
