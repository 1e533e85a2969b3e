using System.Globalization;
using System.Numerics;

namespace Hexpop.Desktop.Tests.Layout;

/// <summary>An upright rectangle on the reference screen (720 x 1280 pixels, origin at the top-left, y down).</summary>
public readonly record struct ScreenBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ScreenBox Screen = new(0f, 0f, 720f, 1280f);

    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public float Area => Math.Max(0f, Width) * Math.Max(0f, Height);
    public Vector2 Centre => new((MinX + MaxX) / 2f, (MinY + MaxY) / 2f);

    public static ScreenBox Around(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new ScreenBox(min.X, min.Y, max.X, max.Y);
    }

    public ScreenBox Union(ScreenBox other) =>
        new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));

    /// <summary>Shrunk on every side by a share of its size, but by no more than the most given.</summary>
    public ScreenBox Inset(float shareX, float shareY, float most = float.MaxValue)
    {
        var x = Math.Min(Width * shareX, most);
        var y = Math.Min(Height * shareY, most);
        return new ScreenBox(MinX + x, MinY + y, MaxX - x, MaxY - y);
    }

    /// <summary>Whether the two share more than a sliver (a couple of pixels) both ways.</summary>
    public bool Overlaps(ScreenBox other, float sliver = 2f) =>
        Math.Min(MaxX, other.MaxX) - Math.Max(MinX, other.MinX) > sliver
        && Math.Min(MaxY, other.MaxY) - Math.Max(MinY, other.MinY) > sliver;

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;


    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[{MinX:0},{MinY:0} {Width:0}x{Height:0}]");
}
