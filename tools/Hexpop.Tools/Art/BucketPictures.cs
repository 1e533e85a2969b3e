/*
 * Describes the bucket, fill, glow and peg pictures as deferred drawing callbacks. Bucket draws a
 * wooden tub through Tub and then puts a flower or an element badge on it, depending on the
 * booster number. TubShape gives the outline used by both the tub and its energy fill, which keeps
 * the two in proportion. The fill and glow are separate pictures placed to line up with the tub.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The five catch buckets below the field (1 lightning, 2 fire, 3 none, 4 wood, 5 ice), their energy fill and
/// charged glow, and the pegs between them.
/// </summary>
public static class BucketPictures
{
    const int Width = 128;
    const int Height = 150;

    public static IEnumerable<Picture> All()
    {
        // Id 0 has no booster number, so this bucket gets the flower.
        yield return new Picture("Img/bucket/bucket_plain", Width, Height, c => Bucket(c, 0));
        foreach (var id in new[] { 1, 2, 4, 5 })
        {
            var bucket = id;
            yield return new Picture("Img/bucket/bucket_" + id, Width, Height, c => Bucket(c, bucket));
        }
        yield return new Picture("Img/bucket/bucket_fill", Width, Height, Fill);
        yield return new Picture("Img/bucket/bucket_glow", 160, 180, Glow);
        yield return new Picture("Img/bucket/peg", 28, 28, Peg);
    }

    /// <summary>Booster number (1..4, in magic-ball order) of a bucket with a skill.</summary>
    static int BoosterNumber(int bucket) => bucket switch { 1 => 1, 2 => 2, 4 => 3, 5 => 4, _ => 0 };

    /// <summary>
    /// Builds a tub that narrows from width w at the top to 0.8w where the rounded corners start,
    /// with a flat base of 0.6w. For w = 116 the half-widths are 58, 46.4 and 34.8. The caller owns
    /// the returned path and must dispose it.
    /// </summary>
    public static SKPath TubShape(float cx, float cy, float w, float h)
    {
        var path = new SKPath();
        var top = cy - h / 2f;
        var bottom = cy + h / 2f;
        path.MoveTo(cx - w / 2f, top);
        path.LineTo(cx + w / 2f, top);
        path.LineTo(cx + w * 0.4f, bottom - h * 0.1f);
        path.QuadTo(cx + w * 0.38f, bottom, cx + w * 0.3f, bottom);
        path.LineTo(cx - w * 0.3f, bottom);
        path.QuadTo(cx - w * 0.38f, bottom, cx - w * 0.4f, bottom - h * 0.1f);
        path.Close();
        return path;
    }

    /// <summary>A wooden tub with staves and two iron hoops, centred on (cx, cy).</summary>
    public static void Tub(SKCanvas canvas, float cx, float cy, float w, float h, SKColor wood, float alpha)
    {
        using var body = TubShape(cx, cy, w, h);
        // The line scales with the tub but stays at least 1.5 wide; a width of 116 gives 4.06.
        var outline = Math.Max(1.5f, w * 0.035f);
        Ink.Outline(canvas, body, Colours.WithAlpha(Palette.WoodDark, alpha), outline * 2f);
        Ink.Shaded(canvas, body, Colours.WithAlpha(wood, alpha), 0.3f, 0.3f);
        // The hoops are drawn 2w wide and rely on this clip to end exactly at the slanted sides.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var stave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 0.6f, Color = Colours.WithAlpha(Palette.WoodDark, 0.5f * alpha) };
        for (var i = -2; i <= 2; i++)
        {
            // Staves lean inward with the taper: the outermost sits 0.36w from the centre at the
            // top and 0.28w at the bottom.
            canvas.DrawLine(cx + i * w * 0.18f, cy - h / 2f, cx + i * w * 0.14f, cy + h / 2f, stave);
        }
        using var hoop = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Hex("#5A6070"), alpha) };
        canvas.DrawRect(SKRect.Create(cx - w, cy - h * 0.28f, 2f * w, h * 0.08f), hoop);
        canvas.DrawRect(SKRect.Create(cx - w, cy + h * 0.25f, 2f * w, h * 0.08f), hoop);
        // The clip must end before the rim is drawn, because the rim is 1.1w wide and straddles
        // the top edge.
        canvas.Restore();
        using var rim = new SKPath();
        rim.AddRoundRect(SKRect.Create(cx - w * 0.55f, cy - h / 2f - h * 0.06f, w * 1.1f, h * 0.12f), h * 0.05f, h * 0.05f);
        Ink.Badge(canvas, rim, Colours.WithAlpha(Colours.Lighten(wood, 0.2f), alpha), Colours.WithAlpha(Palette.WoodDark, alpha), outline);
    }

    static void Bucket(SKCanvas canvas, int bucket)
    {
        // The tub spans y 20 to 140, and its rim is 127.6 wide, just inside the 128 canvas.
        Tub(canvas, Width / 2f, 80f, 116f, 120f, Palette.Wood, 1f);
        var number = BoosterNumber(bucket);
        // Leaves before the element lookups, which are reached only with numbers 1 to 4.
        if (number == 0)
        {
            SpecialBubblePictures.Flower(canvas, Width / 2f, 92f, 16f, Colours.Hex("#FF8FB8"));
            return;
        }
        var badge = ElementSymbols.BodyByBoosterNumber(number);
        Gloss.Sphere(canvas, Width / 2f, 92f, 24f, badge);
        ElementSymbols.ByBoosterNumber(canvas, number, Width / 2f, 92f, 14f);
    }

    /// <summary>The energy that rises inside a bucket as it scores; drawn with a vertical fill amount.</summary>
    static void Fill(SKCanvas canvas)
    {
        // Shares the tub's centre but is 12 narrower and 10 shorter, so wood shows around the
        // energy. It spans y 25 to 135, the same ends as the gradient below.
        using var body = TubShape(Width / 2f, 80f, 104f, 110f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 25f), new SKPoint(0, 135f),
            [Colours.WithAlpha(Colours.Hex("#FFF7A0"), 0.85f), Colours.WithAlpha(Colours.Hex("#FFC23A"), 0.8f), Colours.WithAlpha(Colours.Hex("#FF8A1F"), 0.85f)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(body, paint);
        using var bubbles = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.6f) };
        foreach (var (x, y, r) in new[] { (44f, 60f, 4f), (80f, 90f, 5f), (58f, 110f, 3f), (86f, 50f, 3f), (40f, 96f, 2.5f) })
        {
            canvas.DrawCircle(x, y, r, bubbles);
        }
    }

    static void Glow(SKCanvas canvas)
    {
        // The canvas is 32 wider and 30 taller than a bucket's, which moves the tub centre (64,
        // 80) to (80, 95). The glow therefore surrounds the tub when both pictures are centred on
        // the same point.
        Ink.Glow(canvas, 80f, 95f, 85f, Colours.Hex("#FFE85A"), 0.8f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            // Eight sparkles, 45 degrees apart, lie on an ellipse taller than it is wide,
            // following the tub's upright shape.
            SpecialBubblePictures.Sparkle(canvas, 80f + MathF.Cos(a) * 62f, 95f + MathF.Sin(a) * 70f, 6f, SKColors.White);
        }
    }

    /// <summary>A peg between the buckets: a small red-capped mushroom knob that falling bubbles bounce off.</summary>
    static void Peg(SKCanvas canvas)
    {
        // Radius 13 on a 28 pixel canvas leaves one pixel free all round; the spots are placed by
        // hand for this size.
        Gloss.Sphere(canvas, 14f, 14f, 13f, Colours.Hex("#E8384F"));
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(9f, 12f, 2.6f, dot);
        canvas.DrawCircle(17f, 8f, 2f, dot);
        canvas.DrawCircle(19f, 17f, 2.4f, dot);
    }
}
