/*
 * Builds vector outlines as SKPath objects. Nothing is painted here, so the drawing code that asks
 * for a shape picks its fill, stroke and colour. Each call returns a new path that the caller owns
 * and should dispose, as ShooterPictures and SpecialBubblePictures do with `using`. The methods
 * share no state and can be called in any order. Coordinates are canvas ones with y growing
 * downwards, so a negative y offset points to the top.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Outlines of the symbols and icons, centred on (cx, cy) and sized by s (about the half width).</summary>
public static class Shapes
{
    /// <summary>
    /// Walks points * 2 corners in steps of 180 / points degrees, switching between the outer and
    /// inner radius. The defaults give 10 corners 36 degrees apart, and -90 puts the first tip
    /// straight up. With points at 0 the loop never runs and the path stays empty.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }
        path.Close();
        return path;
    }

    /// <summary>A star with rounded points, friendlier than the sharp one.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner)
    {
        using var sharp = Star(cx, cy, outer, inner);
        using var effect = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        // Bakes the corner rounding into plain geometry, so the result stays valid after the
        // effect, the paint and the sharp star are disposed. The rounding grows with the star:
        // outer 50 gives a corner radius of 9.
        paint.GetFillPath(sharp, soft);
        return soft;
    }

    /// <summary>
    /// Runs from the bottom tip up the left side to the notch, then down the right. The right half
    /// repeats the left control points mirrored and in reverse, so a change to one side needs the
    /// same change on the other.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + 0.95f * s);
        path.CubicTo(cx - 0.35f * s, cy + 0.62f * s, cx - 1.05f * s, cy + 0.2f * s, cx - 1.0f * s, cy - 0.35f * s);
        path.CubicTo(cx - 0.96f * s, cy - 0.88f * s, cx - 0.3f * s, cy - 1.05f * s, cx, cy - 0.52f * s);
        path.CubicTo(cx + 0.3f * s, cy - 1.05f * s, cx + 0.96f * s, cy - 0.88f * s, cx + 1.0f * s, cy - 0.35f * s);
        path.CubicTo(cx + 1.05f * s, cy + 0.2f * s, cx + 0.35f * s, cy + 0.62f * s, cx, cy + 0.95f * s);
        path.Close();
        return path;
    }

    public static SKPath Diamond(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - s);
        path.LineTo(cx + 0.78f * s, cy);
        path.LineTo(cx, cy + s);
        path.LineTo(cx - 0.78f * s, cy);
        path.Close();
        return path;
    }

    /// <summary>Three round leaves and a short stem.</summary>
    public static SKPath Clover(float cx, float cy, float s)
    {
        var path = new SKPath();
        var leaf = 0.42f * s;
        path.AddCircle(cx, cy - 0.48f * s, leaf);
        path.AddCircle(cx - 0.46f * s, cy + 0.1f * s, leaf);
        path.AddCircle(cx + 0.46f * s, cy + 0.1f * s, leaf);
        // The leaves have radius 0.42 * s but sit about 0.47 * s from their common middle, so this
        // circle fills the hole left there.
        path.AddCircle(cx, cy - 0.05f * s, 0.3f * s);
        path.AddRect(SKRect.Create(cx - 0.09f * s, cy + 0.1f * s, 0.18f * s, 0.85f * s));
        // Merges the overlapping pieces so that a stroke shows no edges inside the shape. Simplify
        // can return null, and then the unmerged path is used. Otherwise a copy is returned,
        // because `using` disposes the merged path on exit.
        using var simplified = path.Simplify();
        return simplified is null ? path : new SKPath(simplified);
    }

    public static SKPath Moon(float cx, float cy, float s)
    {
        using var outer = new SKPath();
        outer.AddCircle(cx, cy, s);
        using var bite = new SKPath();
        bite.AddCircle(cx + 0.5f * s, cy - 0.32f * s, 0.82f * s);
        // Cutting the shifted disc away leaves a crescent that is thickest at the lower left. A
        // null result becomes an empty path, so callers never receive null.
        return outer.Op(bite, SKPathOp.Difference) ?? new SKPath();
    }

    public static SKPath Bolt(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx + 0.18f * s, cy - s);
        path.LineTo(cx - 0.55f * s, cy + 0.12f * s);
        path.LineTo(cx - 0.05f * s, cy + 0.12f * s);
        path.LineTo(cx - 0.25f * s, cy + s);
        path.LineTo(cx + 0.58f * s, cy - 0.18f * s);
        path.LineTo(cx + 0.06f * s, cy - 0.18f * s);
        path.Close();
        return path;
    }

    public static SKPath Flame(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - s);
        path.CubicTo(cx + 0.15f * s, cy - 0.55f * s, cx + 0.75f * s, cy - 0.3f * s, cx + 0.72f * s, cy + 0.3f * s);
        path.CubicTo(cx + 0.7f * s, cy + 0.75f * s, cx + 0.35f * s, cy + s, cx, cy + s);
        path.CubicTo(cx - 0.35f * s, cy + s, cx - 0.7f * s, cy + 0.75f * s, cx - 0.72f * s, cy + 0.32f * s);
        // The left edge climbs to cy - 0.55 * s, dips to cy - 0.35 * s and only then rises to the
        // tip, which makes a second, smaller tongue.
        path.CubicTo(cx - 0.74f * s, cy - 0.05f * s, cx - 0.45f * s, cy - 0.25f * s, cx - 0.35f * s, cy - 0.55f * s);
        path.CubicTo(cx - 0.2f * s, cy - 0.3f * s, cx - 0.1f * s, cy - 0.25f * s, cx - 0.05f * s, cy - 0.35f * s);
        path.CubicTo(cx + 0.05f * s, cy - 0.55f * s, cx - 0.05f * s, cy - 0.8f * s, cx, cy - s);
        path.Close();
        return path;
    }

    public static SKPath Drop(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - s);
        path.CubicTo(cx + 0.3f * s, cy - 0.45f * s, cx + 0.7f * s, cy - 0.05f * s, cx + 0.7f * s, cy + 0.3f * s);
        path.CubicTo(cx + 0.7f * s, cy + 0.72f * s, cx + 0.38f * s, cy + s, cx, cy + s);
        path.CubicTo(cx - 0.38f * s, cy + s, cx - 0.7f * s, cy + 0.72f * s, cx - 0.7f * s, cy + 0.3f * s);
        path.CubicTo(cx - 0.7f * s, cy - 0.05f * s, cx - 0.3f * s, cy - 0.45f * s, cx, cy - s);
        path.Close();
        return path;
    }

    /// <summary>A leaf pointing up-right with its midrib left for the caller to draw.</summary>
    public static SKPath Leaf(float cx, float cy, float s, float rotationDegrees = 45f)
    {
        var path = new SKPath();
        path.MoveTo(0, -s);
        path.CubicTo(0.7f * s, -0.5f * s, 0.7f * s, 0.5f * s, 0, s);
        path.CubicTo(-0.7f * s, 0.5f * s, -0.7f * s, -0.5f * s, 0, -s);
        path.Close();
        // The leaf is built around the origin, so it must be turned first and moved second; the
        // other order would swing it around the canvas corner. At 45 degrees the tip (0, -s) lands
        // at about (cx + 0.71 * s, cy - 0.71 * s).
        path.Transform(SKMatrix.CreateRotationDegrees(rotationDegrees).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    /// <summary>
    /// Six arms 60 degrees apart, the first pointing up, each with two barbs that fork off at 55%
    /// of its length. These are separate open lines without any area, so the path has to be
    /// stroked; a fill would show nothing.
    /// </summary>
    public static SKPath Snowflake(float cx, float cy, float s)
    {
        var path = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f - MathF.PI / 2f;
            var dx = MathF.Cos(a);
            var dy = MathF.Sin(a);
            path.MoveTo(cx, cy);
            path.LineTo(cx + dx * s, cy + dy * s);
            var bx = cx + dx * 0.55f * s;
            var by = cy + dy * 0.55f * s;
            foreach (var side in new[] { -1f, 1f })
            {
                var sa = a + side * MathF.PI / 4f;
                path.MoveTo(bx, by);
                path.LineTo(bx + MathF.Cos(sa) * 0.3f * s, by + MathF.Sin(sa) * 0.3f * s);
            }
        }
        return path;
    }

    /// <summary>
    /// Unlike the symbols, this is placed by its top left corner, not its centre.
    /// </summary>
    public static SKPath RoundedRect(float x, float y, float w, float h, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(SKRect.Create(x, y, w, h), radius, radius);
        return path;
    }
}
