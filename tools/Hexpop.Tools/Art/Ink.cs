/*
 * Supplies the path fills, outlines, shadows and glows that the other drawing code layers into
 * pictures. Badge combines Outline and Shaded, while Shadow and Glow are meant to be called before
 * the shape that should cover them.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Fills and outlines in the cartoon style: a soft top-lit fill and a dark rounded outline.</summary>
public static class Ink
{
    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A fill that is lighter at the top of the path's bounds and darker at the bottom.</summary>
    public static void Shaded(SKCanvas canvas, SKPath path, SKColor colour, float light = 0.45f, float dark = 0.3f)
    {
        // Bounds also counts the control points of curves, so on a curved path the gradient can
        // run past the visible edge and its lightest or darkest tone may not be reached.
        var b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [Colours.Lighten(colour, light), colour, Colours.Darken(colour, dark)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = colour,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        Outline(canvas, path, colour, width);
    }

    /// <summary>The usual icon treatment: outline behind a shaded fill, so the outline only shows outside.</summary>
    public static void Badge(SKCanvas canvas, SKPath path, SKColor colour, SKColor outline, float outlineWidth)
    {
        // A stroke is centred on the path, so half of it lies inside and is hidden by the fill.
        // Doubling the width leaves outlineWidth visible: 2.5 is stroked as 5. This needs an
        // opaque colour, or the inner half shows through.
        Outline(canvas, path, outline, outlineWidth * 2f);
        Shaded(canvas, path, colour);
    }

    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, float alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colours.WithAlpha(new SKColor(30, 15, 40), alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        // The offset moves the canvas rather than the path, so the caller's path stays unchanged
        // for the drawing that follows.
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor colour, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Both stops use the same colour and differ only in alpha, so the glow fades out without
        // shifting hue and leaves no edge at radius r.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), r, [Colours.WithAlpha(colour, alpha), Colours.WithAlpha(colour, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
    }
}
