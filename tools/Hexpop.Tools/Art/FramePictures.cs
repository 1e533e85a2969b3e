/*
 * Yields the start-screen and dialog images as Picture entries, each pairing a path and a pixel
 * size with a method that paints it. All only builds these entries; painting happens when an
 * entry's delegate is called with a canvas. The methods paint back to front, so the order of calls
 * inside them decides what covers what. Coordinates are written for the sizes given in All, either
 * fixed in the method or worked out from the w and h passed in. No changing state is shared; the
 * title's letter shapes come from a read-only table.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Pictures of the start screen and of the parts every dialog is made of: the title, the loading bar, candy
/// buttons, the wooden panels and their ribbon, and the level buttons of the level list.
/// </summary>
public static class FramePictures
{
    /// <summary>
    /// Width of one letter's box before scaling. Logo steps 9.6 units per letter, so neighbouring
    /// boxes overlap by 0.4 and the full width counts once, for the last letter.
    /// </summary>
    const float LetterBoxWidth = 10f;

    // The title's letters as centre lines in a 10 x 18 box (x-height from 5 to 13, the descender to 17).
    static readonly (char Letter, string Line)[] TitleLetters =
    [
        ('H', "M2.2 1.5 L2.2 13 M7.8 1.5 L7.8 13 M2.2 7.2 L7.8 7.2"),
        ('e', "M1.8 8.4 L8.4 8.4 C8.4 6.4 7 5 5 5 C2.9 5 1.5 6.9 1.5 9.1 C1.5 11.5 3.1 13 5.2 13 C6.4 13 7.4 12.7 8.1 12.2"),
        ('x', "M2 5 L8 13 M8 5 L2 13"),
        ('p', "M2 5 L2 17 M2 7.6 C2.8 5.8 4 5 5.4 5 C7.5 5 8.8 6.8 8.8 9 C8.8 11.3 7.5 13 5.4 13 C4 13 2.8 12.2 2 10.6"),
        ('o', "M5 5 C7.5 5 8.8 6.8 8.8 9 C8.8 11.2 7.5 13 5 13 C2.5 13 1.2 11.2 1.2 9 C1.2 6.8 2.5 5 5 5 Z"),
        ('p', "M2 5 L2 17 M2 7.6 C2.8 5.8 4 5 5.4 5 C7.5 5 8.8 6.8 8.8 9 C8.8 11.3 7.5 13 5.4 13 C4 13 2.8 12.2 2 10.6"),
    ];

    /// <summary>
    /// The sizes here are repeated in the lambdas' arguments or built into the methods'
    /// coordinates: the 84 by 84 close button has its cross centred on 42. A size changed here
    /// alone leaves the drawing off centre or cut off.
    /// </summary>
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/login/login_bg", 720, 1280, StartBackdrop);
        yield return new Picture("Img/login/logo", 600, 300, Logo);
        yield return new Picture("Img/login/loading_bar_bg", 520, 44, BarGroove);
        yield return new Picture("Img/login/loading_bar_fill", 500, 28, BarFill);
        yield return new Picture("Img/ui/btn_primary", 320, 120, c => CandyButton(c, 320, 120, Colours.Hex("#5BD23C")));
        yield return new Picture("Img/ui/btn_choice", 320, 120, c => CandyButton(c, 320, 120, Colours.Hex("#3FA9F5")));
        yield return new Picture("Img/ui/btn_highlight", 320, 120, c => CandyButton(c, 320, 120, Colours.Hex("#FF9A1F")));
        yield return new Picture("Img/ui/btn_danger", 320, 120, c => CandyButton(c, 320, 120, Colours.Hex("#F0484E")));
        yield return new Picture("Img/ui/btn_close", 84, 84, CloseButton);
        yield return new Picture("Img/ui/btn_arrow", 96, 96, ArrowButton);
        yield return new Picture("Img/ui/title_ribbon", 560, 120, Ribbon);
        yield return new Picture("Img/ui/panel_bg", 640, 900, c => WoodPanel(c, 640, 900));
        yield return new Picture("Img/ui/panel_small", 600, 460, c => WoodPanel(c, 600, 460));
        yield return new Picture("Img/ui/level_btn", 108, 108, c => LevelButton(c, locked: false));
        yield return new Picture("Img/ui/level_btn_locked", 108, 108, c => LevelButton(c, locked: true));
    }

    /// <summary>A morning glade: sky and sun behind the title, a tree line, a meadow, bubbles drifting up.</summary>
    static void StartBackdrop(SKCanvas canvas)
    {
        const int w = 720, h = 1280;
        // The fixed seed makes the random sequence repeat on every run. The scenery is then
        // painted from far to near, so a call moved up or down changes what hides what.
        var land = new Landscape(canvas, w, h, new Random(404));
        land.Sky(Colours.Hex("#6CC8FF"), Colours.Hex("#FFF0C8"), 980f);
        Ink.Glow(canvas, 360f, 330f, 420f, Colours.Hex("#FFF6D0"), 0.75f);
        land.Clouds(6, 60f, 620f, 0.8f);
        land.Ridge(860f, 36f, 1.1f, Colours.Hex("#A6DE7E"), Colours.Hex("#7CC35F"));
        foreach (var x in new[] { 40f, 150f, 270f, 450f, 580f, 690f })
        {
            land.RoundTree(x, 900f + land.Next(-12f, 12f), land.Next(60f, 86f), Colours.Hex("#3FAE4A"), Colours.Hex("#8A5A32"));
        }
        land.PineTree(360f, 880f, 100f, Colours.Hex("#2E8F4A"), Colours.Hex("#7A4A28"));
        land.Ridge(1010f, 26f, 1.4f, Colours.Hex("#7BD057"), Colours.Hex("#4FA83B"));
        land.Grass(1005f, Colours.Hex("#5DBB45"), 220);
        land.Flowers(1030f, 1270f, 30, [Colours.Hex("#FF7FB0"), Colours.Hex("#FFFFFF"), Colours.Hex("#FFD23F")]);
        land.Mushroom(70f, 1225f, 42f, Colours.Hex("#E8384F"));
        land.Mushroom(655f, 1240f, 34f, Colours.Hex("#E8384F"));
        // The bubbles draw from a generator of their own, so changing their number or ranges does
        // not use up numbers from the one handed to the landscape.
        var random = new Random(405);
        for (var i = 0; i < 14; i++)
        {
            // Three numbers are taken per bubble, in the order x, y, radius. Centres fall at x 30
            // to 690 and y 560 to 920 with radii of 10 to 32, so a large bubble at the far left or
            // right can lose up to 2 pixels at the picture's edge.
            var x = 30f + random.NextSingle() * 660f;
            var y = 560f + random.NextSingle() * 360f;
            var r = 10f + random.NextSingle() * 22f;
            Gloss.Glass(canvas, x, y, r, Palette.Bubble[i % Palette.Bubble.Length], 0.3f);
        }
        land.Sparkles(40, 60f, 900f, SKColors.White, 5f);
    }

    /// <summary>The title: "Hexpop" in fat glossy letters of the five bubble colours, with bubbles around it.</summary>
    static void Logo(SKCanvas canvas)
    {
        const float scale = 9.2f;
        const float advance = 9.6f;
        // Five steps of 9.6 plus one full box give 58 units. At scale 9.2 that is 533.6 pixels, so
        // left becomes 33.2 and the word sits centred on x 300.
        var width = advance * (TitleLetters.Length - 1) + LetterBoxWidth;
        var left = 300f - width * scale / 2f;
        // Nine units is half the 18-unit box height, which puts the middle of the box on y 150 and
        // its top at 67.2.
        var top = 150f - 9f * scale;
        // The width is in letter-box units because the stroke is applied before scaling: 2.8 units
        // become about 26 pixels.
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2.8f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        for (var i = 0; i < TitleLetters.Length; i++)
        {
            using var line = SKPath.ParseSvgPathData(TitleLetters[i].Line);
            using var letter = new SKPath();
            // Turns the stroked centre line into a closed outline, so the letter can be shadowed,
            // outlined, filled and clipped like any other shape.
            stroke.GetFillPath(line, letter);
            // Even letters sit 4 pixels higher and odd ones 4 pixels lower, which gives the word
            // its bounce.
            var lift = i % 2 == 0 ? -4f : 4f;
            // Scaling comes first and the move second, so left, top and lift are in canvas pixels
            // and are not multiplied by the scale.
            letter.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(left + i * advance * scale, top + lift)));
            // The modulo starts again at the first colour when the word has more letters than the
            // palette has colours.
            var colour = Palette.Bubble[i % Palette.Bubble.Length];
            Ink.Shadow(canvas, letter, 0f, 8f, 6f, 0.4f);
            Ink.Outline(canvas, letter, SKColors.White, 16f);
            Ink.Badge(canvas, letter, colour, Colours.Darken(colour, 0.6f), 3.5f);
            Shine(canvas, letter);
        }
        Gloss.Sphere(canvas, 48f, 70f, 26f, Palette.Bubble[2]);
        Gloss.Sphere(canvas, 560f, 62f, 20f, Palette.Bubble[0]);
        Gloss.Sphere(canvas, 540f, 250f, 16f, Palette.Bubble[1]);
        Gloss.Glass(canvas, 70f, 240f, 18f, Palette.Bubble[3], 0.35f);
    }

    /// <summary>A soft white gleam over the top of a letter.</summary>
    static void Shine(SKCanvas canvas, SKPath letter)
    {
        // The bounds are read after the letter was transformed, so they are in canvas pixels. The
        // gleam follows each letter's own height: about 45 pixels deep on the x, about 61 on the p
        // because its descender makes the shape taller.
        var b = letter.Bounds;
        canvas.Save();
        canvas.ClipPath(letter, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient reaches zero alpha at 45 percent of the height and Clamp keeps it there, so
        // the rest of the rectangle adds nothing to the lower part of the letter.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.45f),
            [Colours.WithAlpha(SKColors.White, 0.7f), Colours.WithAlpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The opening inside the wooden rim is 498 by 28 pixels, as wide as the bar BarFill draws and
    /// 2 pixels taller. Both corner radii are half their shape's height, which makes the ends full
    /// half circles.
    /// </summary>
    static void BarGroove(SKCanvas canvas)
    {
        using var outer = Shapes.RoundedRect(3f, 3f, 514f, 38f, 19f);
        Ink.Badge(canvas, outer, Palette.Wood, Palette.WoodDark, 2.5f);
        using var inner = Shapes.RoundedRect(11f, 8f, 498f, 28f, 14f);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient's ends match the opening's top and bottom, 8 and 36; move them together
        // with the rectangle above.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8f), new SKPoint(0, 36f),
            [Colours.Hex("#3B2112"), Colours.Hex("#5A341B")], SKShaderTileMode.Clamp);
        canvas.DrawPath(inner, paint);
    }

    /// <summary>The bar's fill: glossy leaf green with light stripes; it is cut from the right as it fills.</summary>
    static void BarFill(SKCanvas canvas)
    {
        using var bar = Shapes.RoundedRect(1f, 1f, 498f, 26f, 13f);
        Ink.Shaded(canvas, bar, Colours.Hex("#7EE04A"), 0.35f, 0.3f);
        canvas.Save();
        canvas.ClipPath(bar, antialias: true);
        using var stripe = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.22f) };
        // Stripes are 14 wide, lean 16 to the right and repeat every 34 pixels. Starting at -20
        // lets the first one enter from beyond the left end, and the sixteenth and last starts at
        // 490; the clip trims both to the rounded bar.
        for (var x = -20f; x < 520f; x += 34f)
        {
            using var band = new SKPath();
            band.MoveTo(x, 28f);
            band.LineTo(x + 14f, 28f);
            band.LineTo(x + 30f, 0f);
            band.LineTo(x + 16f, 0f);
            band.Close();
            canvas.DrawPath(band, stripe);
        }
        using var gleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.45f) };
        canvas.DrawRoundRect(SKRect.Create(10f, 4f, 478f, 7f), 3.5f, 3.5f, gleam);
        canvas.Restore();
    }

    /// <summary>A rounded candy button: a darker lip below, a shaded face, a gleam along the top.</summary>
    static void CandyButton(SKCanvas canvas, int w, int h, SKColor colour)
    {
        var radius = h * 0.4f;
        // For a button 120 high the lip spans y 12 to 114 and the face, painted later, y 6 to 104.
        // The 10 pixels left showing below the face give the button its thickness.
        using var lip = Shapes.RoundedRect(6f, 12f, w - 12f, h - 18f, radius);
        Ink.Shadow(canvas, lip, 0f, 3f, 3f, 0.4f);
        Ink.Outline(canvas, lip, Colours.Darken(colour, 0.65f), 7f);
        Ink.Fill(canvas, lip, Colours.Darken(colour, 0.35f));
        using var face = Shapes.RoundedRect(6f, 6f, w - 12f, h - 22f, radius);
        Ink.Shaded(canvas, face, colour, 0.3f, 0.15f);
        using var gleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.5f) };
        // The gleam is inset by 0.7 of the corner radius on both sides to stay clear of the curved
        // ends: on a 320 by 120 button it runs from x 33.6 to 286.4.
        canvas.DrawRoundRect(SKRect.Create(radius * 0.7f, 13f, w - radius * 1.4f, h * 0.16f), h * 0.08f, h * 0.08f, gleam);
    }

    static void CloseButton(SKCanvas canvas)
    {
        HudPictures.RoundButton(canvas, 42f, 42f, 36f, Colours.Hex("#F0484E"));
        using var cross = new SKPath();
        cross.MoveTo(29f, 29f);
        cross.LineTo(55f, 55f);
        cross.MoveTo(55f, 29f);
        cross.LineTo(29f, 55f);
        // The same path is stroked twice, dark at 13 and white at 8, which leaves a dark rim of
        // 2.5 pixels all round. Swapping the two would bury the white.
        Ink.Stroke(canvas, cross, Colours.Hex("#6A0A14"), 13f);
        Ink.Stroke(canvas, cross, SKColors.White, 8f);
    }

    static void ArrowButton(SKCanvas canvas)
    {
        HudPictures.RoundButton(canvas, 48f, 48f, 42f, Colours.Hex("#5BD23C"));
        using var arrow = new SKPath();
        arrow.MoveTo(38f, 27f);
        arrow.LineTo(60f, 48f);
        arrow.LineTo(38f, 69f);
        // Same double stroke as on the close button, here 15 under 9 for a 3-pixel rim.
        Ink.Stroke(canvas, arrow, Colours.Hex("#1C5A1E"), 15f);
        Ink.Stroke(canvas, arrow, SKColors.White, 9f);
    }

    /// <summary>A red title ribbon with folded tails.</summary>
    static void Ribbon(SKCanvas canvas)
    {
        var red = Colours.Hex("#E8465A");
        foreach (var flip in new[] { 1f, -1f })
        {
            canvas.Save();
            if (flip < 0f)
            {
                // Mirrors about x 280, the middle of the 560-wide picture, so the tail's outer
                // edge at 6 lands on 554. Save and Restore keep the mirroring away from the band
                // below.
                canvas.Scale(-1f, 1f, 280f, 0f);
            }
            using var tail = new SKPath();
            tail.MoveTo(6f, 36f);
            tail.LineTo(96f, 36f);
            tail.LineTo(96f, 104f);
            tail.LineTo(6f, 104f);
            tail.LineTo(34f, 70f);
            tail.Close();
            Ink.Badge(canvas, tail, Colours.Darken(red, 0.25f), Colours.Darken(red, 0.7f), 2.5f);
            canvas.Restore();
        }
        using var band = new SKPath();
        // The band runs from 70 to 490 while the tails reach in to 96, so 26 pixels of each tail
        // are tucked behind it. It must therefore be painted after them.
        band.MoveTo(70f, 16f);
        // A quadratic curve passes only halfway towards its control point: ends at 16 and control
        // at 2 put the middle at 9, an arch of 7 pixels. The lower edge uses the same 14-pixel
        // offset, so the band keeps its height of 76.
        band.QuadTo(280f, 2f, 490f, 16f);
        band.LineTo(490f, 92f);
        band.QuadTo(280f, 78f, 70f, 92f);
        band.Close();
        Ink.Shadow(canvas, band, 0f, 4f, 4f, 0.35f);
        Ink.Badge(canvas, band, red, Colours.Darken(red, 0.7f), 2.5f);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Colours.WithAlpha(SKColors.White, 0.6f), PathEffect = SKPathEffect.CreateDash([10f, 7f], 0f) };
        using var top = new SKPath();
        top.MoveTo(80f, 25f);
        top.QuadTo(280f, 12f, 480f, 25f);
        canvas.DrawPath(top, stitch);
        using var bottom = new SKPath();
        bottom.MoveTo(80f, 83f);
        bottom.QuadTo(280f, 70f, 480f, 83f);
        canvas.DrawPath(bottom, stitch);
    }

    /// <summary>A dialog board: a wooden frame around cream parchment, with leaves on the upper corners.</summary>
    internal static void WoodPanel(SKCanvas canvas, int w, int h)
    {
        // The frame starts 8 pixels in and the parchment 34, so 26 pixels of wood show on every
        // side. These insets do not scale with w and h, which gives panels of different sizes the
        // same border.
        using var frame = Shapes.RoundedRect(8f, 8f, w - 16f, h - 16f, 42f);
        Ink.Shadow(canvas, frame, 0f, 6f, 6f, 0.45f);
        Ink.Badge(canvas, frame, Palette.Wood, Palette.WoodDark, 3f);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Colours.WithAlpha(Palette.WoodDark, 0.35f) };
        // Each grain line is 20 pixels long and its inner 8 pixels run under the parchment, which
        // is why the grain is painted before it. A panel 900 high gets 46 rows.
        for (var y = 22f; y < h - 14f; y += 19f)
        {
            canvas.DrawLine(22f, y, 42f, y + 3f, grain);
            canvas.DrawLine(w - 42f, y + 2f, w - 22f, y, grain);
        }
        using var parchment = Shapes.RoundedRect(34f, 34f, w - 68f, h - 68f, 28f);
        Ink.Outline(canvas, parchment, Palette.WoodDark, 4f);
        using var paper = new SKPaint { IsAntialias = true };
        paper.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.4f), MathF.Max(w, h) * 0.7f,
            [Colours.Hex("#FFF9E6"), Palette.Cream, Colours.Hex("#F2DDB0")], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(parchment, paper);
        // The right-hand leaves are mirrored by arithmetic instead of by flipping the canvas:
        // offsets change sign with flip, and each angle becomes 180 minus the left one, 20 to 160
        // and 80 to 100.
        foreach (var (x, flip) in new[] { (30f, 1f), (w - 30f, -1f) })
        {
            using var leaf = Shapes.Leaf(x + flip * 18f, 30f, 26f, flip > 0 ? 20f : 160f);
            Ink.Badge(canvas, leaf, Palette.Leaf, Palette.LeafDark, 1.5f);
            using var second = Shapes.Leaf(x + flip * 2f, 48f, 20f, flip > 0 ? 80f : 100f);
            Ink.Badge(canvas, second, Colours.Lighten(Palette.Leaf, 0.15f), Palette.LeafDark, 1.5f);
        }
    }

    /// <summary>A level of the level list: a glossy bubble, or grey stone with a padlock when it is not open yet.</summary>
    static void LevelButton(SKCanvas canvas, bool locked)
    {
        // The open button is finished here, glow first so that the sphere covers its centre. No
        // level number is painted into either version.
        if (!locked)
        {
            Ink.Glow(canvas, 54f, 54f, 54f, Colours.Hex("#FFF2A0"), 0.45f);
            Gloss.Sphere(canvas, 54f, 52f, 44f, Colours.Hex("#2FA7F0"));
            return;
        }
        Gloss.Sphere(canvas, 54f, 52f, 44f, Palette.Stone);
        using var shackle = new SKPath();
        // Starts at the left and sweeps 180 degrees over the top, giving the upper half of the
        // oval. Its open ends stop at y 70, one pixel below the top of the lock's body, which is
        // painted last and hides them.
        shackle.AddArc(SKRect.Create(43f, 58f, 22f, 24f), 180f, 180f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#4A4350"), 7f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#C9C3CF"), 3.5f);
        using var body = Shapes.RoundedRect(38f, 69f, 32f, 25f, 5f);
        Ink.Badge(canvas, body, Palette.Gold, Palette.GoldDark, 1.5f);
    }
}
