using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>The screen and panel templates the game has so far, by their template paths.</summary>
public static class ScreenTemplates
{
    public static void Register(Templates templates)
    {
        templates.Register(QuitGamePanel.TemplatePath, QuitGamePanel.Build);
        templates.Register(LanguageUI.TemplatePath, LanguageUI.Build);
        MapScene.RegisterTemplates(templates);
        LoopTemplates.Register(templates);
    }
}
