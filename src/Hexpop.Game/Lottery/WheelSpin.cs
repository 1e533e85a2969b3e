namespace Hexpop.Game.Lottery;

/// <summary>How the wheel turns to show a spin: a long run-up, then easing out onto the won sector.</summary>
public static class WheelSpin
{
    public const float RunUpSeconds = 2.5f;
    public const float SettleSeconds = 2f;
    public const float EndSoundAt = 3f;
    public const float RunUpDegrees = 2520f;
    /// <summary>At least this much turn after the run-up, so the wheel slows down over the last turns.</summary>
    const float SettleDegrees = 1200f;

    /// <summary>The turn (degrees, counter-clockwise) at which sector <paramref name="sector"/> stands under the pointer.</summary>
    public static float RestingTurn(int sector) => -45f * sector;

    /// <summary>Where the run-up ends and where the wheel comes to rest, turning clockwise from <paramref name="from"/>.</summary>
    public static (float RunUpEnd, float Resting) Turns(float from, int sector)
    {
        var runUpEnd = from - RunUpDegrees;
        var rest = RestingTurn(sector);
        var lowest = runUpEnd - SettleDegrees;
        rest -= MathF.Ceiling((rest - lowest) / 360f) * 360f;
        return (runUpEnd, rest);
    }

    /// <summary>A turn brought into (-360, 0], the same position with the long spins taken off.</summary>
    public static float Normalised(float turn)
    {
        var t = turn % 360f;
        return t > 0f ? t - 360f : t;
    }
}
