/*
 * Gives shared interface pictures one path each, written without a file extension; as the paths
 * are constants, the compiler copies them into the code that uses them, so other assemblies must
 * be rebuilt after a change.
 */
namespace Hexpop.Game.app;

/// <summary>The pictures the screens and panels share.</summary>
public static class UIPictures
{
    public const string GreenButton = "Img/ui/btn_green";
    public const string BlueButton = "Img/ui/btn_blue";
    public const string OrangeButton = "Img/ui/btn_orange";
    public const string RedButton = "Img/ui/btn_red";
    public const string CloseButton = "Img/ui/btn_close";
    public const string Arrow = "Img/ui/btn_arrow";
    public const string Ribbon = "Img/ui/title_ribbon";
    public const string Panel = "Img/ui/panel_bg";
    public const string SmallPanel = "Img/ui/panel_small";
    public const string LevelButton = "Img/ui/level_btn";
    public const string LockedLevelButton = "Img/ui/level_btn_locked";
}
