/*
 * Draws a flower and a crystal cluster, each spread over seven cells of the bubble grid. All hands
 * out the pictures with their draw methods, which run only when a picture is rendered. Both
 * methods take the six outer cells from Ring and paint from back to front, so the order of their
 * steps decides what covers what.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The two pieces that cover a main cell and its six neighbours: drawn 192 x 192, centred on the main cell,
/// at one layout pixel per pixel like the bubbles.
/// </summary>
public static class PiecePictures
{
    public const int Size = 192;
    const float C = Size / 2f;
    const float Column = 64f;
    /// <summary>
    /// Rows of a hexagonal grid lie Column * sqrt(3) / 2 apart, about 55.4 for 64, which puts the
    /// diagonal neighbours 64 from the centre like the side ones.
    /// </summary>
    const float RowStep = 55.4f;

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/bubble/piece_flower", Size, Size, Flower);
        yield return new Picture("Img/bubble/piece_crystal", Size, Size, Crystal);
    }

    /// <summary>Centres of the main cell's six neighbours, relative to the picture.</summary>
    static IEnumerable<SKPoint> Ring()
    {
        yield return new SKPoint(C - Column, C);
        yield return new SKPoint(C + Column, C);
        yield return new SKPoint(C - Column / 2f, C - RowStep);
        yield return new SKPoint(C + Column / 2f, C - RowStep);
        yield return new SKPoint(C - Column / 2f, C + RowStep);
        yield return new SKPoint(C + Column / 2f, C + RowStep);
    }

    static void Flower(SKCanvas canvas)
    {
        var petal = Colours.Hex("#FF7FB0");
        foreach (var p in Ring())
        {
            // The direction from the centre out to this cell, in degrees, clockwise as y runs
            // down: 0 for the right neighbour, about 120 for the lower left. After the rotation,
            // local +x points outwards.
            var angle = MathF.Atan2(p.Y - C, p.X - C) * 180f / MathF.PI;
            canvas.Save();
            canvas.Translate(p.X, p.Y);
            canvas.RotateDegrees(angle);
            using var shape = new SKPath();
            // Longer towards the centre: the inner end comes within 64 - 38 = 26 of it, under the
            // heart of radius 36, and the tip reaches 64 + 30 = 94, inside the half size of 96.
            shape.AddOval(SKRect.Create(-38f, -30f, 68f, 60f));
            Ink.Outline(canvas, shape, Colours.Darken(petal, 0.55f), 5f);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(-20f, 0), 60f,
                [Colours.Lighten(petal, 0.15f), petal, Colours.Lighten(petal, 0.55f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, paint);
            using var vein = new SKPath();
            vein.MoveTo(-24f, 0);
            vein.LineTo(20f, 0);
            Ink.Stroke(canvas, vein, Colours.WithAlpha(Colours.Darken(petal, 0.2f), 0.6f), 2f);
            canvas.Restore();
        }
        Gloss.Sphere(canvas, C, C, 36f, Palette.Gold);
        using var seed = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Palette.GoldDark, 0.7f) };
        for (var i = 0; i < 24; i++)
        {
            // The golden angle in radians, with a distance that grows by the square root, spreads
            // the seeds evenly. The last lies 4.5 * sqrt(24), about 22, from their middle, so even
            // moved down by 4 they stay on the heart.
            var a = i * 2.39996f;
            var d = 4.5f * MathF.Sqrt(i + 1);
            canvas.DrawCircle(C + MathF.Cos(a) * d, C + 4f + MathF.Sin(a) * d, 2f, seed);
        }
        Gloss.Highlight(canvas, C, C, 36f, 0.7f);
    }

    static void Crystal(SKCanvas canvas)
    {
        var rock = Colours.Hex("#6E6378");
        using var outline = new SKPath();
        foreach (var p in Ring())
        {
            outline.AddCircle(p.X, p.Y, 32f);
        }
        // The outer circles barely touch one another; this one overlaps them all (40 + 32 > 64)
        // and joins them into one rock.
        outline.AddCircle(C, C, 40f);
        // Merges the circles into one contour, so no outline runs through the inside. Simplify
        // gives null when it fails, and the plain circles are then used.
        using var body = outline.Simplify() ?? new SKPath(outline);
        Ink.Outline(canvas, body, Colours.Darken(rock, 0.6f), 5f);
        Ink.Shaded(canvas, body, rock, 0.3f, 0.35f);
        var gems = new (float X, float Y, float H, float Angle, SKColor Colour)[]
        {
            (C, C - 6f, 62f, 0f, Colours.Hex("#B47CFF")),
            (C - 34f, C + 12f, 44f, -28f, Colours.Hex("#7FD8FF")),
            (C + 34f, C + 10f, 46f, 26f, Colours.Hex("#FF8FD0")),
            (C - 56f, C - 22f, 30f, -50f, Colours.Hex("#9CF0B8")),
            (C + 58f, C - 20f, 30f, 48f, Colours.Hex("#FFE27A")),
            (C - 8f, C + 52f, 30f, -10f, Colours.Hex("#7FD8FF")),
            (C + 20f, C - 52f, 28f, 14f, Colours.Hex("#FF8FD0")),
        };
        foreach (var (x, y, h, angle, colour) in gems)
        {
            canvas.Save();
            // Turns the gem about the middle of its base, so it leans while its foot stays put;
            // positive angles lean right.
            canvas.RotateDegrees(angle, x, y + h / 2f);
            using var gem = new SKPath();
            var w = h * 0.36f;
            gem.MoveTo(x, y - h / 2f);
            gem.LineTo(x + w, y - h / 2f + w);
            gem.LineTo(x + w, y + h / 2f);
            gem.LineTo(x - w, y + h / 2f);
            gem.LineTo(x - w, y - h / 2f + w);
            gem.Close();
            Ink.Outline(canvas, gem, Colours.Darken(colour, 0.6f), 4f);
            Ink.Shaded(canvas, gem, colour, 0.5f, 0.25f);
            // The right half, darkened over the shaded gem, makes the ridge down the middle.
            using var face = new SKPath();
            face.MoveTo(x, y - h / 2f);
            face.LineTo(x + w, y - h / 2f + w);
            face.LineTo(x + w, y + h / 2f);
            face.LineTo(x, y + h / 2f);
            face.Close();
            Ink.Fill(canvas, face, Colours.WithAlpha(Colours.Darken(colour, 0.3f), 0.45f));
            using var shine = new SKPath();
            shine.MoveTo(x - w * 0.5f, y - h / 2f + w * 1.2f);
            shine.LineTo(x - w * 0.5f, y + h / 2f - 4f);
            Ink.Stroke(canvas, shine, Colours.WithAlpha(SKColors.White, 0.7f), 2.5f);
            canvas.Restore();
        }
        SpecialBubblePictures.Sparkle(canvas, C + 12f, C - 30f, 8f, SKColors.White);
        SpecialBubblePictures.Sparkle(canvas, C - 44f, C + 30f, 6f, SKColors.White);
    }
}
