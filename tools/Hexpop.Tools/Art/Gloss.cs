/*
 * Builds the look of a shiny ball from separate layers that share one centre and radius. Sphere
 * stacks an opaque body, a rim light, a dark edge and a highlight; Glass swaps the body for a
 * tinted gradient that is thin in the middle. The layers are public, so other drawings can use one
 * alone, as the sweat drop does with Highlight. Sizes are fractions of the radius, except for the
 * edge's minimum width, and nothing is kept between calls.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>The shared bubble look: a lit sphere with a dark edge, a rim light below and a glossy highlight above.</summary>
public static class Gloss
{
    public static void Sphere(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        // The order matters: the edge is laid over the soft rim light, and the highlight goes last
        // so that nothing dulls it.
        Body(canvas, cx, cy, r, colour, 1f);
        RimLight(canvas, cx, cy, r, Colours.Lighten(colour, 0.65f), 0.75f);
        Edge(canvas, cx, cy, r, Colours.Darken(colour, 0.55f));
        Highlight(canvas, cx, cy, r, 1f);
    }

    /// <summary>A see-through sphere: the tint shows mostly at the edge, so a figure inside stays readable.</summary>
    public static void Glass(SKCanvas canvas, float cx, float cy, float r, SKColor tint, float fillAlpha = 0.35f)
    {
        // With the default fillAlpha of 0.35 the opacity runs from 0.175 at the light spot through
        // 0.35 to 0.84 at the far end. Above about 0.42 the last value would pass 1, so it is
        // capped.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(cx - 0.2f * r, cy - 0.25f * r), 1.25f * r,
            [Colours.WithAlpha(Colours.Lighten(tint, 0.7f), fillAlpha * 0.5f), Colours.WithAlpha(tint, fillAlpha), Colours.WithAlpha(Colours.Darken(tint, 0.2f), Math.Min(1f, fillAlpha * 2.4f))],
            [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
        RimLight(canvas, cx, cy, r, Colours.Lighten(tint, 0.8f), 0.8f);
        Edge(canvas, cx, cy, r, Colours.Darken(tint, 0.45f));
        Highlight(canvas, cx, cy, r, 1f);
    }

    /// <summary>
    /// The light spot sits up and to the left, about 0.48 r from the centre. The far rim is then
    /// about 1.48 r away, so a gradient radius of 1.45 r brings the darkest colour just inside the
    /// lower right edge.
    /// </summary>
    public static void Body(SKCanvas canvas, float cx, float cy, float r, SKColor colour, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(cx - 0.3f * r, cy - 0.38f * r), 1.45f * r,
            [
                Colours.WithAlpha(Colours.Lighten(colour, 0.55f), alpha),
                Colours.WithAlpha(colour, alpha),
                Colours.WithAlpha(Colours.Darken(colour, 0.22f), alpha),
                Colours.WithAlpha(Colours.Darken(colour, 0.5f), alpha),
            ],
            [0f, 0.42f, 0.78f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Reflected light along the lower right edge.</summary>
    public static void RimLight(SKCanvas canvas, float cx, float cy, float r, SKColor colour, float alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 0.13f * r,
            StrokeCap = SKStrokeCap.Round,
            Color = Colours.WithAlpha(colour, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f * r),
        };
        // The arc runs at 0.8 r, so its stroke of 0.13 r stays inside the ball. Angles count
        // clockwise from the right: 10 to 125 degrees goes from the lower right to just past the
        // bottom.
        var arc = SKRect.Create(cx - 0.8f * r, cy - 0.8f * r, 1.6f * r, 1.6f * r);
        canvas.DrawArc(arc, 10f, 115f, false, paint);
    }

    public static void Edge(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1.2f, 0.05f * r),
            Color = Colours.WithAlpha(colour, 0.85f),
        };
        // Moved inwards by half the stroke so the line ends exactly at r. For r 100 the line is 5
        // wide and its radius 97.5; below r 24 the minimum of 1.2 applies.
        canvas.DrawCircle(cx, cy, r - paint.StrokeWidth / 2f, paint);
    }

    /// <summary>The window reflection at the upper left, with a small second glint.</summary>
    public static void Highlight(SKCanvas canvas, float cx, float cy, float r, float strength)
    {
        canvas.Save();
        // Moves the origin to the oval's centre before turning, so the oval tilts in place. Its
        // gradient turns with it.
        canvas.Translate(cx - 0.33f * r, cy - 0.42f * r);
        canvas.RotateDegrees(-38f);
        var oval = SKRect.Create(-0.36f * r, -0.2f * r, 0.72f * r, 0.4f * r);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, -0.2f * r), new SKPoint(0, 0.22f * r),
                [Colours.WithAlpha(SKColors.White, 0.95f * strength), Colours.WithAlpha(SKColors.White, 0.1f * strength)],
                SKShaderTileMode.Clamp);
            canvas.DrawOval(oval, paint);
        }
        canvas.Restore();
        // Restore has undone the tilt, so the two glints are placed from the ball's own centre,
        // one near the top and a fainter one at the lower right.
        using var dot = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.85f * strength) };
        canvas.DrawCircle(cx + 0.1f * r, cy - 0.66f * r, 0.07f * r, dot);
        dot.Color = Colours.WithAlpha(SKColors.White, 0.45f * strength);
        canvas.DrawCircle(cx + 0.5f * r, cy + 0.45f * r, 0.06f * r, dot);
    }
}
