/*
 * Paints background scenery straight onto one canvas, layer by layer, so callers work from far to
 * near: a sky first, then ridges, plants and overlays. Positions, sizes and wave phases come from
 * the one Random passed in, while RoundTree, PineTree and Mushroom draw exactly where they are
 * told. Because that generator is shared, adding, removing or reordering a call that uses it
 * changes what later calls draw, even with the same seed. Next lets callers take their own values
 * from the same sequence.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Scenery pieces for the backgrounds: sky, rolling hills, trees, grass and flowers, all seeded.</summary>
public sealed class Landscape(SKCanvas canvas, int width, int height, Random random)
{
    public void Sky(SKColor top, SKColor bottom, float bottomY)
    {
        using var paint = new SKPaint();
        // The gradient ends at bottomY, and clamping continues the bottom colour from there to the
        // lower edge. The rectangle covers the whole picture, so an opaque sky hides what was
        // drawn before it.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bottomY), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>A smooth ridge line around baseY, filled down to the bottom of the picture.</summary>
    public SKPath Ridge(float baseY, float amplitude, float waves, SKColor colour, SKColor? bottomColour = null)
    {
        // Both phases are drawn before anything else, so a ridge uses exactly two random values
        // whatever its size.
        var phase1 = random.NextSingle() * MathF.Tau;
        var phase2 = random.NextSingle() * MathF.Tau;
        var path = new SKPath();
        path.MoveTo(0, height);
        for (var x = 0; x <= width; x += 8)
        {
            var t = x / (float)width;
            // The weights 0.6 and 0.4 add up to 1, which keeps the ridge within amplitude of
            // baseY. The main sine makes as many full cycles across the picture as waves says, and
            // the second runs 2.3 times as fast to break up the regular shape.
            var y = baseY - amplitude * (0.6f * MathF.Sin(t * waves * MathF.Tau + phase1) + 0.4f * MathF.Sin(t * waves * 2.3f * MathF.Tau + phase2));
            path.LineTo(x, y);
        }
        path.LineTo(width, height);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - amplitude), new SKPoint(0, baseY + 260f),
            [colour, bottomColour ?? Colours.Darken(colour, 0.25f)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        // The path is returned undisposed so the caller can reuse the outline, and the caller then
        // owns it and should dispose it.
        return path;
    }

    public void RoundTree(float x, float groundY, float size, SKColor leaf, SKColor trunk)
    {
        using var stem = new SKPath();
        stem.MoveTo(x - 0.12f * size, groundY);
        stem.LineTo(x - 0.07f * size, groundY - 0.9f * size);
        stem.LineTo(x + 0.07f * size, groundY - 0.9f * size);
        stem.LineTo(x + 0.12f * size, groundY);
        stem.Close();
        Ink.Fill(canvas, stem, trunk);
        // The four overlapping circles form one path, so a single gradient spans the whole crown
        // with no seams. The lowest circle reaches down to 0.38 of size above the ground and hides
        // the stem's top at 0.9.
        using var crown = new SKPath();
        var top = groundY - 1.25f * size;
        crown.AddCircle(x, top, 0.55f * size);
        crown.AddCircle(x - 0.45f * size, top + 0.3f * size, 0.4f * size);
        crown.AddCircle(x + 0.45f * size, top + 0.28f * size, 0.42f * size);
        crown.AddCircle(x, top + 0.45f * size, 0.42f * size);
        Ink.Shaded(canvas, crown, leaf, 0.25f, 0.3f);
        using var shine = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Lighten(leaf, 0.45f), 0.55f) };
        canvas.DrawCircle(x - 0.18f * size, top - 0.18f * size, 0.2f * size, shine);
    }

    public void PineTree(float x, float groundY, float size, SKColor leaf, SKColor trunk)
    {
        using var stem = new SKPaint { IsAntialias = true, Color = trunk };
        canvas.DrawRect(SKRect.Create(x - 0.07f * size, groundY - 0.4f * size, 0.14f * size, 0.4f * size), stem);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers rise by 0.42 of size but are 0.7 tall, so each upper one overlaps the tier
            // below by 0.28. The bases sit at 0.3, 0.72 and 1.14 above the ground with half widths
            // 0.55, 0.42 and 0.29, and the last tip is at 1.84.
            var bottom = groundY - 0.3f * size - tier * 0.42f * size;
            var half = (0.55f - tier * 0.13f) * size;
            using var layer = new SKPath();
            layer.MoveTo(x - half, bottom);
            layer.QuadTo(x, bottom + 0.12f * size, x + half, bottom);
            layer.LineTo(x, bottom - 0.7f * size);
            layer.Close();
            Ink.Shaded(canvas, layer, leaf, 0.2f, 0.25f);
        }
    }

    public void Grass(float groundY, SKColor colour, int blades)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < blades; i++)
        {
            var x = random.NextSingle() * width;
            // Blades are scattered over the whole area from groundY to the bottom edge, not just
            // along the ground line.
            var y = groundY + random.NextSingle() * (height - groundY);
            var h = 10f + random.NextSingle() * 18f;
            paint.StrokeWidth = 2f + random.NextSingle() * 2f;
            // On average one blade in three is lighter than the given colour and the rest are
            // darker, which gives the lawn depth.
            paint.Color = random.Next(3) == 0 ? Colours.Lighten(colour, 0.3f) : Colours.Darken(colour, 0.15f);
            using var blade = new SKPath();
            blade.MoveTo(x, y);
            blade.QuadTo(x + 2f, y - h * 0.6f, x + (random.NextSingle() - 0.5f) * 10f, y - h);
            canvas.DrawPath(blade, paint);
        }
    }

    public void Flowers(float top, float bottom, int count, SKColor[] colours)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.NextSingle() * width;
            var y = top + random.NextSingle() * (bottom - top);
            var s = 5f + random.NextSingle() * 6f;
            // When count is above zero, colours needs at least one entry: for an empty array
            // Next(0) returns 0 and the indexing throws.
            SpecialBubblePictures.Flower(canvas, x, y, s, colours[random.Next(colours.Length)]);
        }
    }

    public void Mushroom(float x, float groundY, float size, SKColor cap)
    {
        using var stem = Shapes.RoundedRect(x - 0.22f * size, groundY - 0.7f * size, 0.44f * size, 0.7f * size, 0.15f * size);
        Ink.Badge(canvas, stem, Palette.Cream, Colours.Hex("#8A6A4A"), 1.2f);
        // The cap's base is at 0.6 of size while the stem reaches 0.7, so the cap must come second
        // to cover the stem's top. Outline widths here are fixed and do not grow with size.
        using var top = new SKPath();
        top.MoveTo(x - 0.7f * size, groundY - 0.6f * size);
        top.CubicTo(x - 0.7f * size, groundY - 1.35f * size, x + 0.7f * size, groundY - 1.35f * size, x + 0.7f * size, groundY - 0.6f * size);
        top.Close();
        Ink.Badge(canvas, top, cap, Colours.Darken(cap, 0.5f), 1.4f);
        using var dot = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.95f) };
        canvas.DrawCircle(x - 0.3f * size, groundY - 0.85f * size, 0.11f * size, dot);
        canvas.DrawCircle(x + 0.15f * size, groundY - 1.05f * size, 0.13f * size, dot);
        canvas.DrawCircle(x + 0.42f * size, groundY - 0.75f * size, 0.08f * size, dot);
    }

    public void Clouds(int count, float top, float bottom, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.NextSingle() * width;
            var y = top + random.NextSingle() * (bottom - top);
            var s = 50f + random.NextSingle() * 70f;
            using var cloud = DecorationPictures.CloudShape(x, y, s);
            // Scaling about (x, y) flattens and widens the cloud without moving it; scaling about
            // the origin would shift it across the picture.
            cloud.Transform(SKMatrix.CreateScale(1.6f, 0.8f, x, y));
            Ink.Fill(canvas, cloud, Colours.WithAlpha(SKColors.White, alpha));
        }
    }

    /// <summary>A pale veil over the middle of the picture, where the bubbles hang, to keep them readable.</summary>
    public void Veil(SKColor colour, float alpha, float top, float bottom)
    {
        using var paint = new SKPaint();
        // The veil fades in over the first quarter, holds alpha through the middle half and fades
        // out again, so it has no visible border. From 200 to 1000 it is at full strength between
        // 400 and 800.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [Colours.WithAlpha(colour, 0f), Colours.WithAlpha(colour, alpha), Colours.WithAlpha(colour, alpha), Colours.WithAlpha(colour, 0f)],
            [0f, 0.25f, 0.75f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, top, width, bottom - top, paint);
    }

    public void Sparkles(int count, float top, float bottom, SKColor colour, float maxSize)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.NextSingle() * width;
            var y = top + random.NextSingle() * (bottom - top);
            // maxSize is added to the base of 1.5 rather than being the limit itself. With maxSize
            // 4, s stays around 5.5 at most, giving a glow radius up to 16.5 and a dot radius up
            // to 3.3.
            var s = 1.5f + random.NextSingle() * maxSize;
            Ink.Glow(canvas, x, y, s * 3f, colour, 0.5f);
            using var dot = new SKPaint { IsAntialias = true, Color = Colours.Lighten(colour, 0.6f) };
            canvas.DrawCircle(x, y, s * 0.6f, dot);
        }
    }

    public float Next(float from, float to) => from + random.NextSingle() * (to - from);
}
