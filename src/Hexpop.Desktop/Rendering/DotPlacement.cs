using System.Numerics;

namespace Hexpop.Desktop.Rendering;

/// <summary>Places dots evenly along a polyline, the first at the offset from its start.</summary>
public static class DotPlacement
{
    /// <summary>Safety cap: a tiny spacing on a long line would otherwise mean millions of dots.</summary>
    public const int MaxDots = 2000;

    public static void Place(IReadOnlyList<Vector2> points, float spacing, float offset, List<Vector2> dots)
    {
        dots.Clear();
        if (points.Count < 2 || !(spacing > 0f) || !float.IsFinite(offset))
        {
            return;
        }
        // Any offset works: it is taken modulo the spacing, so the dots crawl for ever.
        var next = offset % spacing;
        if (next < 0f)
        {
            next += spacing;
        }
        var travelled = 0f;
        for (var i = 1; i < points.Count && dots.Count < MaxDots; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var length = Vector2.Distance(a, b);
            while (next <= travelled + length && dots.Count < MaxDots)
            {
                var t = length > 0f ? (next - travelled) / length : 0f;
                dots.Add(Vector2.Lerp(a, b, t));
                next += spacing;
            }
            travelled += length;
        }
    }
}
