/*
 * Draws the element symbols round a centre (cx, cy), with widths and offsets given as fractions of
 * s so that they keep their proportions at any size. The two methods that take a booster number
 * map it to a symbol and to a body colour; their switches are separate and have to list the
 * elements in the same order.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>The four elements' symbols (fire, lightning, ice, wood), shared by bubbles, buckets, balls and icons.</summary>
public static class ElementSymbols
{
    public static readonly SKColor FireBody = Colours.Hex("#FF5A1F");
    public static readonly SKColor LightningBody = Colours.Hex("#6A3FD8");
    public static readonly SKColor IceBody = Colours.Hex("#5CCBF5");
    public static readonly SKColor WoodBody = Colours.Hex("#9A6232");

    /// <summary>
    /// The gradient spans cy - s to cy + s, so it scales with the flame. The pale inner flame is
    /// 0.55 as large and sits 0.35 s lower: at s = 20 it gets size 11, 7 below the centre.
    /// </summary>
    public static void Fire(SKCanvas canvas, float cx, float cy, float s)
    {
        using var outer = Shapes.Flame(cx, cy, s);
        Ink.Outline(canvas, outer, Colours.Hex("#8A1E05"), 0.16f * s);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(cx, cy - s), new SKPoint(cx, cy + s),
            [Colours.Hex("#FFE066"), Colours.Hex("#FF9A1F"), Colours.Hex("#F0401A")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(outer, paint);
        using var inner = Shapes.Flame(cx, cy + 0.35f * s, 0.55f * s);
        Ink.Fill(canvas, inner, Colours.Hex("#FFF3B0"));
    }

    /// <summary>
    /// The glow goes down first and reaches 1.3 s, beyond the gradient's span, so it shows round
    /// the bolt.
    /// </summary>
    public static void Lightning(SKCanvas canvas, float cx, float cy, float s)
    {
        using var bolt = Shapes.Bolt(cx, cy, s);
        Ink.Glow(canvas, cx, cy, 1.3f * s, Colours.Hex("#FFF27A"), 0.5f);
        Ink.Outline(canvas, bolt, Colours.Hex("#7A4A00"), 0.16f * s);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(cx, cy - s), new SKPoint(cx, cy + s),
            [Colours.Hex("#FFFDE0"), Colours.Hex("#FFE23A"), Colours.Hex("#FFB300")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(bolt, paint);
    }

    /// <summary>
    /// The flake is stroked twice, dark at 0.3 s and then white at half that width, so blue remains
    /// as an edge. The reverse order would bury the white.
    /// </summary>
    public static void Ice(SKCanvas canvas, float cx, float cy, float s)
    {
        using var flake = Shapes.Snowflake(cx, cy, s);
        Ink.Outline(canvas, flake, Colours.Hex("#1F6F9E"), 0.3f * s);
        Ink.Outline(canvas, flake, SKColors.White, 0.15f * s);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(cx, cy, 0.16f * s, dot);
    }

    public static void Wood(SKCanvas canvas, float cx, float cy, float s)
    {
        using var leaf = Shapes.Leaf(cx + 0.05f * s, cy - 0.05f * s, 0.95f * s, 40f);
        Ink.Outline(canvas, leaf, Colours.Hex("#1C5A1E"), 0.16f * s);
        Ink.Shaded(canvas, leaf, Colours.Hex("#5DCB3F"), 0.35f, 0.25f);
        using var rib = new SKPath();
        // The same 40 degrees as passed to the leaf, in radians; change both together or the rib
        // leaves the leaf's axis. At s = 10 it runs from about (-5.5, 6.5) to (4.5, -5.4) relative
        // to the centre, longer at the lower end.
        var a = 40f * MathF.PI / 180f;
        rib.MoveTo(cx - MathF.Sin(a) * 0.85f * s, cy + MathF.Cos(a) * 0.85f * s);
        rib.LineTo(cx + MathF.Sin(a) * 0.7f * s, cy - MathF.Cos(a) * 0.7f * s);
        Ink.Stroke(canvas, rib, Colours.Hex("#2E8A2A"), 0.1f * s);
    }

    /// <summary>By bucket booster number 1..4 in the booster bubble's order: lightning, fire, wood, ice.</summary>
    public static void ByBoosterNumber(SKCanvas canvas, int number, float cx, float cy, float s)
    {
        switch (number)
        {
            case 1: Lightning(canvas, cx, cy, s); break;
            case 2: Fire(canvas, cx, cy, s); break;
            case 3: Wood(canvas, cx, cy, s); break;
            case 4: Ice(canvas, cx, cy, s); break;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "Booster numbers are 1 to 4.");
        }
    }

    /// <summary>
    /// Must follow the order of ByBoosterNumber, or a symbol lands on another element's colour.
    /// Numbers outside 1 to 4, such as 0, throw.
    /// </summary>
    public static SKColor BodyByBoosterNumber(int number) => number switch
    {
        1 => LightningBody,
        2 => FireBody,
        3 => WoodBody,
        4 => IceBody,
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Booster numbers are 1 to 4."),
    };
}
