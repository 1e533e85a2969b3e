/*
 * Converts colour channels to bytes, clamped to 0..1 first; 0.5 becomes 128.
 */
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

public static class Colors
{
    public static Color ToColor(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
