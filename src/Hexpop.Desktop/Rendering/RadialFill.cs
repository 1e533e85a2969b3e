using System.Numerics;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// The part of a picture a radial fill shows, clockwise from the top: a fan around the centre, in picture
/// units (0..1, x right, y down from the top-left).
/// </summary>
public static class RadialFill
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static readonly (float Angle, Vector2 Corner)[] Corners =
    [
        (MathF.PI * 0.25f, new Vector2(1f, 0f)),
        (MathF.PI * 0.75f, new Vector2(1f, 1f)),
        (MathF.PI * 1.25f, new Vector2(0f, 1f)),
        (MathF.PI * 1.75f, new Vector2(0f, 0f)),
    ];

    /// <summary>Fills <paramref name="fan"/> with the centre followed by the outline points; empty for no fill.</summary>
    public static void Fan(float amount, List<Vector2> fan)
    {
        fan.Clear();
        if (amount <= 0f)
        {
            return;
        }
        var end = MathF.Min(amount, 1f) * MathF.Tau;
        fan.Add(Centre);
        fan.Add(new Vector2(0.5f, 0f));
        foreach (var (angle, corner) in Corners)
        {
            if (angle < end)
            {
                fan.Add(corner);
            }
        }
        var (s, c) = MathF.SinCos(end);
        var d = new Vector2(s, -c);
        fan.Add(Centre + (d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)))));
    }
}
