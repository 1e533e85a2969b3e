/*
 * Blends each channel, alpha included, in plain byte values, rounding and clamping the result to
 * 0-255.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Colour arithmetic for shading.</summary>
public static class Colours
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        return new SKColor(
            Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// The white takes the colour's own alpha, so lightening leaves transparency unchanged.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(20, 10, 30, c.Alpha), t);

    /// <summary>
    /// Replaces the existing alpha and drops the fraction, so 0.5 gives 127.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
