using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Startup;

/// <summary>
/// The screen of a run whose content was refused: the start screen's backdrop and what is wrong, in English, as the
/// text tables may be what was refused. It offers nothing to press; the window closes as it always does.
/// </summary>
public static class ContentRefusedScene
{
    public const string Name = "ContentRefused";

    public static void Build(Node root)
    {
        var canvas = SceneCanvas.Build(root);
        var screen = canvas.AddChild(Name);
        StartScreenLook.AddBackdrop(screen);
        SceneCanvas.AddDimmer(screen.AddChild("Dimmer"));
        UIBuild.Text(screen, "Title", "The game cannot start", 52f, new Vector2(0f, 120f), Rgba.White, 3f);
        var reason = UIBuild.Text(screen, "Reason", ContentRefusal.Message ?? "", 30f, new Vector2(0f, -20f), Rgba.White, 2f);
        reason.MaxWidth = 640f;
        UIBuild.Text(screen, "Advice", "A file of the game's content is damaged. Installing the game again mends it.", 26f, new Vector2(0f, -260f), Rgba.White, 2f)
            .MaxWidth = 640f;
    }
}
