using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The colour-blind marks: every colour number has its own silhouette (heart, star, diamond, clover, moon),
/// so two colours never share a shape.
/// </summary>
public static class ColourSymbols
{
    /// <summary>Suffix of the picture that carries the mark.</summary>
    public const string Suffix = "_cb";

    public static SKPath Path(int colourNumber, float cx, float cy, float s) => colourNumber switch
    {
        1 => Shapes.Heart(cx, cy + 0.05f * s, 0.92f * s),
        2 => Shapes.SoftStar(cx, cy + 0.05f * s, 1.08f * s, 0.5f * s),
        3 => Shapes.Diamond(cx, cy, 1.05f * s),
        4 => Shapes.Clover(cx, cy, 0.95f * s),
        5 => Shapes.Moon(cx, cy, 0.9f * s),
        _ => throw new ArgumentOutOfRangeException(nameof(colourNumber), colourNumber, "Colour numbers are 1 to 5."),
    };

    /// <summary>The mark in white with a dark edge in the colour's own shade.</summary>
    public static void Draw(SKCanvas canvas, int colourNumber, float cx, float cy, float s)
    {
        using var path = Path(colourNumber, cx, cy, s);
        var shade = Colours.Darken(Palette.Bubble[colourNumber - 1], 0.55f);
        Ink.Outline(canvas, path, Colours.WithAlpha(shade, 0.9f), Math.Max(1.5f, 0.22f * s));
        using var paint = new SKPaint { IsAntialias = true };
        var b = path.Bounds;
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [SKColors.White, Colours.Mix(SKColors.White, Palette.Bubble[colourNumber - 1], 0.25f)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }
}
