using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Screens;

/// <summary>The picture behind the start screen, also the transit cover: the forest with the game's title.</summary>
public static class StartScreenLook
{
    public const string Backdrop = "Img/login/login_bg";
    public const string Logo = "Img/login/logo";

    public static readonly Vector2 LogoSize = new(600f, 300f);
    public static readonly Vector2 LogoAt = new(0f, 330f);

    public static void AddBackdrop(Node parent)
    {
        UIBuild.Picture(parent, "bg", Backdrop, SceneCanvas.ScreenSize, Vector2.Zero);
        UIBuild.Picture(parent, "logo", Logo, LogoSize, LogoAt);
    }
}
