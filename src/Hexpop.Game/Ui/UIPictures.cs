namespace Hexpop.Game.Ui;

/// <summary>The pictures the screens and panels share.</summary>
public static class UIPictures
{
    // Named by purpose on disk: a name ending in a bubble colour would read as a colour bubble picture.
    public const string GreenButton = "Img/ui/btn_primary";
    public const string BlueButton = "Img/ui/btn_choice";
    public const string OrangeButton = "Img/ui/btn_highlight";
    public const string RedButton = "Img/ui/btn_danger";
    public const string CloseButton = "Img/ui/btn_close";
    public const string Arrow = "Img/ui/btn_arrow";
    public const string Ribbon = "Img/ui/title_ribbon";
    public const string Panel = "Img/ui/panel_bg";
    public const string SmallPanel = "Img/ui/panel_small";
}
