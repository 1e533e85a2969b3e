using System.Numerics;

namespace Hexpop.Desktop.Rendering;

/// <summary>An axis-aligned rectangle of window pixels: what is visible.</summary>
public readonly record struct ScreenRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static ScreenRect Of(Letterbox box) =>
        new(box.Offset.X, box.Offset.Y, box.Offset.X + (Letterbox.ReferenceSize.X * box.Scale), box.Offset.Y + (Letterbox.ReferenceSize.Y * box.Scale));

    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

    public ScreenRect Intersect(ScreenRect other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    /// <summary>Whether the parallelogram with corner p and edges x and y can touch this rectangle.</summary>
    public bool Touches(Vector2 p, Vector2 x, Vector2 y)
    {
        var minX = p.X + MathF.Min(0f, x.X) + MathF.Min(0f, y.X);
        var maxX = p.X + MathF.Max(0f, x.X) + MathF.Max(0f, y.X);
        var minY = p.Y + MathF.Min(0f, x.Y) + MathF.Min(0f, y.Y);
        var maxY = p.Y + MathF.Max(0f, x.Y) + MathF.Max(0f, y.Y);
        return maxX >= MinX && minX <= MaxX && maxY >= MinY && minY <= MaxY;
    }
}
