/*
 * Paints the pictures around the launcher: aiming dots, landing marker, stand, arrow, swap button,
 * side walls and bramble line. All yields one Picture at a time with its path, pixel size and a
 * delegate to one of the private draw methods. Those methods use fixed coordinates that only fit
 * the size given in All, so a new size there means new numbers in the method. Layers are painted
 * back to front, so the order of calls decides what covers what. Shapes supplies the leaves, and
 * flowers come from SpecialBubblePictures.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>The launcher's stand and aim arrow, the swap control, the guide dots, the landing marker and the side walls.</summary>
public static class ShooterPictures
{
    public static IEnumerable<Picture> All()
    {
        for (var colour = 1; colour <= 5; colour++)
        {
            // The lambdas capture a variable, not its value, and the loop has only one `colour`.
            // Without this copy, a picture drawn after the loop has moved on would use a later
            // number, up to 6 once it has ended.
            var n = colour;
            yield return new Picture("Img/pointer/pointer" + n, 26, 26, c => Dot(c, n, marked: false));
            yield return new Picture("Img/pointer/pointer" + n + ColourSymbols.Suffix, 26, 26, c => Dot(c, n, marked: true));
        }
        yield return new Picture("Img/pointer/pointer0", 18, 17, WhiteDot);
        yield return new Picture("Img/shooter/marker", 64, 64, Marker);
        yield return new Picture("Img/shooter/stand", 200, 150, Stand);
        yield return new Picture("Img/shooter/aim_arrow", 40, 96, AimArrow);
        yield return new Picture("Img/shooter/swap", 72, 72, Swap);
        yield return new Picture("Img/shooter/wall_left", 24, 512, c => Wall(c, left: true));
        yield return new Picture("Img/shooter/wall_right", 24, 512, c => Wall(c, left: false));
        yield return new Picture("Img/shooter/fly_line", 720, 24, FlyLine);
    }

    static void Dot(SKCanvas canvas, int colour, bool marked)
    {
        // Colour numbers start at 1 and the palette at 0, so colour 1 reads entry 0.
        var body = Palette.Bubble[colour - 1];
        Ink.Glow(canvas, 13f, 13f, 13f, SKColors.White, 0.55f);
        // Radius 10 in a 26 pixel picture leaves 3 pixels all round in which the glow can show.
        Gloss.Sphere(canvas, 13f, 13f, 10f, body);
        if (marked)
        {
            ColourSymbols.Draw(canvas, colour, 13f, 13.5f, 5.5f);
        }
    }

    static void WhiteDot(SKCanvas canvas)
    {
        Ink.Glow(canvas, 9f, 8.5f, 9f, SKColors.White, 0.6f);
        Gloss.Sphere(canvas, 9f, 8.5f, 6.5f, Colours.Hex("#F4F6FF"));
    }

    /// <summary>Where the shot will land: a dashed ring of one bubble's size with a soft fill.</summary>
    static void Marker(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.22f) };
        canvas.DrawCircle(32f, 32f, 29f, fill);
        // Dashes of 9 with gaps of 6, before the round caps lengthen each dash by the stroke
        // width. The dark pass at width 5 therefore leaves gaps of about 1 pixel, and the white
        // pass at width 3 leaves about 3.
        using var dashes = SKPathEffect.CreateDash([9f, 6f], 0f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round, Color = Colours.WithAlpha(Palette.Ink, 0.45f), PathEffect = dashes };
        canvas.DrawCircle(32f, 32f, 28f, ring);
        // The same paint is used again, thinner and in white, so 1 pixel of the dark ring stays
        // visible on both sides and the marker can be seen on light backgrounds.
        ring.StrokeWidth = 3f;
        ring.Color = SKColors.White;
        canvas.DrawCircle(32f, 32f, 28f, ring);
    }

    /// <summary>A mossy tree stump with a leafy nest on top, where the loaded bubble sits.</summary>
    static void Stand(SKCanvas canvas)
    {
        using var stump = new SKPath();
        stump.MoveTo(30f, 148f);
        stump.CubicTo(44f, 130f, 52f, 100f, 56f, 70f);
        stump.LineTo(144f, 70f);
        stump.CubicTo(148f, 100f, 156f, 130f, 170f, 148f);
        stump.Close();
        Ink.Shadow(canvas, stump, 0f, 3f, 4f, 0.3f);
        // The outline goes on before the body, so the body covers whatever part of it falls inside
        // the shape. The top, the leaves and the other outlined parts here keep the same order.
        Ink.Outline(canvas, stump, Palette.WoodDark, 5f);
        Ink.Shaded(canvas, stump, Palette.Wood, 0.25f, 0.35f);
        using var bark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round, Color = Colours.WithAlpha(Palette.WoodDark, 0.7f) };
        foreach (var x in new[] { 70f, 92f, 112f, 132f })
        {
            using var line = new SKPath();
            line.MoveTo(x, 82f);
            // The foot of each line is pulled 30% towards the middle at x = 100 and then 2 pixels
            // left: 70 ends at 77 and 132 at 120.4.
            line.QuadTo(x - 4f, 115f, x - (x - 100f) * 0.3f - 2f, 142f);
            canvas.DrawPath(line, bark);
        }
        using var top = new SKPath();
        top.AddOval(SKRect.Create(52f, 56f, 96f, 28f));
        Ink.Outline(canvas, top, Palette.WoodDark, 5f);
        Ink.Fill(canvas, top, Palette.WoodLight);
        using var rings = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Colours.WithAlpha(Palette.Wood, 0.8f) };
        canvas.DrawOval(SKRect.Create(68f, 61f, 64f, 18f), rings);
        canvas.DrawOval(SKRect.Create(84f, 66f, 32f, 8f), rings);
        // The leaves come in pairs mirrored about x = 100, with the angle negated: (46, 72, -70)
        // matches (154, 72, 70). Change both of a pair to keep the nest even.
        foreach (var (x, y, angle) in new[] { (46f, 72f, -70f), (60f, 60f, -40f), (140f, 60f, 40f), (154f, 72f, 70f), (36f, 140f, -100f), (164f, 140f, 100f) })
        {
            using var leaf = Shapes.Leaf(x, y, 17f, angle);
            Ink.Outline(canvas, leaf, Palette.LeafDark, 3f);
            Ink.Shaded(canvas, leaf, Palette.Leaf, 0.35f, 0.2f);
        }
        using var moss = new SKPaint { IsAntialias = true, Color = Colours.Hex("#6CC24A") };
        canvas.DrawOval(SKRect.Create(34f, 136f, 50f, 14f), moss);
        canvas.DrawOval(SKRect.Create(118f, 138f, 48f, 12f), moss);
        SpecialBubblePictures.Flower(canvas, 58f, 136f, 8f, Colours.Hex("#FF7FB0"));
        SpecialBubblePictures.Flower(canvas, 150f, 134f, 7f, SKColors.White);
    }

    /// <summary>A carved arrow that turns with the aim; its foot is the picture's bottom centre.</summary>
    static void AimArrow(SKCanvas canvas)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(20f, 2f);
        arrow.LineTo(37f, 28f);
        arrow.LineTo(26f, 28f);
        arrow.LineTo(26f, 92f);
        arrow.LineTo(14f, 92f);
        arrow.LineTo(14f, 28f);
        arrow.LineTo(3f, 28f);
        arrow.Close();
        Ink.Outline(canvas, arrow, Colours.WithAlpha(Palette.Ink, 0.8f), 4f);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient spans the whole picture height, not the arrow, so it is solid near the tip
        // and has faded to roughly 15% opacity at the foot, y = 92.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 96f),
            [Colours.WithAlpha(SKColors.White, 0.95f), Colours.WithAlpha(Palette.Gold, 0.8f), Colours.WithAlpha(Palette.Gold, 0.1f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(arrow, paint);
    }

    static void Swap(SKCanvas canvas)
    {
        using var disc = new SKPath();
        disc.AddCircle(36f, 36f, 32f);
        Ink.Shadow(canvas, disc, 0f, 2f, 3f, 0.35f);
        Ink.Badge(canvas, disc, Palette.WoodLight, Palette.WoodDark, 2f);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Colours.WithAlpha(Palette.WoodDark, 0.5f) };
        canvas.DrawCircle(36f, 36f, 25f, inner);
        ColourBubblePictures.CycleArrows(canvas, 36f, 37f, 15f, Palette.WoodDark);
    }

    /// <summary>A vine with leaves running down the play field's edge; tiles vertically.</summary>
    static void Wall(SKCanvas canvas, bool left)
    {
        if (!left)
        {
            // Flips about x = 12, the middle of the picture, so x becomes 24 - x and the vine's
            // edge at 7 moves to 17. This has to come before any drawing, and it affects
            // everything painted on the canvas afterwards.
            canvas.Scale(-1f, 1f, 12f, 0f);
        }
        using var shade = new SKPaint();
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(24f, 0),
            [Colours.WithAlpha(Palette.LeafDark, 0.55f), Colours.WithAlpha(Palette.LeafDark, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 24f, 512f, shade);
        using var vine = new SKPath();
        vine.MoveTo(7f, 0f);
        // Eight waves of 64 fill the 512 pixels exactly, and each starts and ends at x = 7, so
        // stacked copies of the picture join up.
        for (var y = 0f; y < 512f; y += 64f)
        {
            vine.CubicTo(13f, y + 16f, 13f, y + 48f, 7f, y + 64f);
        }
        Ink.Stroke(canvas, vine, Palette.LeafDark, 5f);
        Ink.Stroke(canvas, vine, Colours.Hex("#5FA83C"), 2.5f);
        // Leaves sit at 16, 48 and so on to 496, which keeps them clear of the top and bottom
        // edges and leaves the usual 32 pixels across a join. There are 16, an even number, so the
        // last points left and the next copy starts with one to the right.
        for (var y = 16f; y < 512f; y += 32f)
        {
            var right = (int)(y / 32f) % 2 == 0;
            using var leaf = Shapes.Leaf(right ? 16f : 6f, y, 8f, right ? 60f : -60f);
            Ink.Outline(canvas, leaf, Palette.LeafDark, 2f);
            Ink.Shaded(canvas, leaf, Palette.Leaf, 0.35f, 0.2f);
        }
    }

    /// <summary>The line a flying-object level's bubbles must not reach: a row of thorny bramble, tileable across.</summary>
    static void FlyLine(SKCanvas canvas)
    {
        using var band = new SKPaint();
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 24f),
            [Colours.WithAlpha(Colours.Hex("#FF5A6A"), 0f), Colours.WithAlpha(Colours.Hex("#FF5A6A"), 0.45f), Colours.WithAlpha(Colours.Hex("#FF5A6A"), 0f)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 720f, 24f, band);
        using var stem = new SKPath();
        stem.MoveTo(0, 12f);
        // Eighteen waves of 40 fill the 720 pixels, starting and ending at y = 12 with the same
        // slope, so the join between copies is smooth.
        for (var x = 0f; x < 720f; x += 40f)
        {
            stem.QuadTo(x + 10f, 6f, x + 20f, 12f);
            stem.QuadTo(x + 30f, 18f, x + 40f, 12f);
        }
        Ink.Stroke(canvas, stem, Colours.Hex("#5A2A3A"), 4f);
        using var thorn = new SKPaint { IsAntialias = true, Color = Colours.Hex("#5A2A3A") };
        for (var x = 10f; x < 720f; x += 20f)
        {
            using var t = new SKPath();
            // At x = 10 the thorn points up from the crest of the stem, at x = 30 down from the
            // trough. The 36 thorns end on a downward one, so the alternation carries on into the
            // next copy.
            var up = (int)(x / 20f) % 2 == 0;
            t.MoveTo(x - 3f, 12f);
            t.LineTo(x, up ? 3f : 21f);
            t.LineTo(x + 3f, 12f);
            t.Close();
            canvas.DrawPath(t, thorn);
        }
    }
}
