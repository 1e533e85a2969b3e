/*
 * Keeps the picture paths for the wheel panel and the map's wheel button in one place, as
 * constants with no logic.
 */
namespace Hexpop.Game.Lottery;

/// <summary>The wheel's pictures.</summary>
public static class LotteryLook
{
    public const string Wheel = "Img/lottery/wheel";
    public const string WheelPointer = "Img/lottery/pointer";
    public const string WonMark = "Img/lottery/won";
    public const string MapButton = "Img/map/btn_wheel";
    public const string MapGlow = "Img/map/btn_glow";
    public const string FreeSpinIcon = "Img/SigninUI/signin_icon_13";
}
