/*
 * Paints the 64 x 64 pictures of the bubbles that have no colour of their own. All pairs each name
 * with a draw method, and the Bubble helper adds the folder and size. The draw methods work back
 * to front around the shared centre C and radius R: usually a body first, then the symbol, then a
 * highlight over both. Their only state is the canvas they are given, so they can run in any
 * order, and the two that use random numbers create their own seeded generator. Sparkle and Flower
 * are small decorations shared by several pictures, and the launcher's stand uses Flower too.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>The bubble kinds without a colour: obstacles, elements, boosters and creatures, one 64 x 64 picture each.</summary>
public static class SpecialBubblePictures
{
    const int Size = 64;
    const float C = Size / 2f;
    /// <summary>
    /// One pixel less than half the picture, so the rim at radius 31 keeps a pixel of room for
    /// smooth edges.
    /// </summary>
    const float R = Size / 2f - 1f;

    public static IEnumerable<Picture> All()
    {
        yield return Bubble("flying_piece", FlyingPiece);
        yield return Bubble("plus3", c => ShotBubble(c, "+3", Colours.Hex("#F2F4F8"), Colours.Hex("#33B24A")));
        yield return Bubble("minus3", c => ShotBubble(c, "-3", Colours.Hex("#4A4E63"), Colours.Hex("#FF4B4B")));
        yield return Bubble("air", Air);
        yield return Bubble("stone", Stone);
        yield return Bubble("spikes", Spikes);
        yield return Bubble("hook", Hook);
        yield return Bubble("ice_block", IceBlock);
        // Element paints the ball and calls the inner lambda at the right moment. That lambda
        // draws on the same canvas `c`, so it must not be run on its own before the body exists.
        yield return Bubble("fire", c => Element(c, ElementSymbols.FireBody, () => ElementSymbols.Fire(c, C, C + 1f, 17f)));
        yield return Bubble("lightning", c => Element(c, ElementSymbols.LightningBody, () => ElementSymbols.Lightning(c, C, C, 18f)));
        yield return Bubble("ice", c => Element(c, ElementSymbols.IceBody, () => ElementSymbols.Ice(c, C, C, 17f)));
        yield return Bubble("wood", Wood);
        yield return Bubble("bomb", Bomb);
        yield return Bubble("arrow", MagicArrow);
        yield return Bubble("magic_elf", MagicElf);
        yield return Bubble("laser", Laser);
        yield return Bubble("dye", Dye);
        yield return Bubble("mirror", Mirror);
        yield return Bubble("booster", c => Booster(c, 0));
        for (var n = 1; n <= 4; n++)
        {
            // A fresh variable for each pass, because the lambda may run after `n` has moved on;
            // sharing `n` would then draw the wrong booster.
            var number = n;
            yield return Bubble("booster_" + n, c => Booster(c, number));
        }
        yield return Bubble("spider", Spider);
        yield return Bubble("soft", Soft);
        yield return Bubble("mossy", Mossy);
        yield return Bubble("boss", Boss);
        // The same two drawings again under paths outside the folder PathOf builds, hence the
        // direct constructor call. The labels and colours repeat those of plus3 and minus3 above,
        // so change them together.
        yield return new Picture("Img/bubble_add3_3", Size, Size, c => ShotBubble(c, "+3", Colours.Hex("#F2F4F8"), Colours.Hex("#33B24A")));
        yield return new Picture("Img/bubble_minus3_3", Size, Size, c => ShotBubble(c, "-3", Colours.Hex("#4A4E63"), Colours.Hex("#FF4B4B")));
    }

    /// <summary>
    /// Gives the path under which a bubble's picture is listed, for example "Img/bubble/stone" for
    /// "stone".
    /// </summary>
    public static string PathOf(string name) => "Img/bubble/" + name;

    static Picture Bubble(string name, Action<SKCanvas> draw) => new(PathOf(name), Size, Size, draw);

    static void FlyingPiece(SKCanvas canvas)
    {
        Ink.Glow(canvas, C, C, R, Palette.Gold, 0.6f);
        Gloss.Glass(canvas, C, C, R - 1f, Palette.Gold, 0.45f);
        // The 44 pixel square starts at C - 22 across but C - 21 down, so the figure sits one
        // pixel below the centre.
        EmojiSvg.Draw(canvas, Figures.Fairy, SKRect.Create(C - 22f, C - 21f, 44f, 44f));
        Sparkle(canvas, 13f, 16f, 5f, SKColors.White);
        Sparkle(canvas, 50f, 46f, 4f, SKColors.White);
        Gloss.Highlight(canvas, C, C, R, 0.7f);
    }

    static void ShotBubble(SKCanvas canvas, string label, SKColor body, SKColor text)
    {
        Gloss.Sphere(canvas, C, C, R, body);
        // The letter outline is derived from the text colour, so a new label needs only one colour
        // chosen. The text sits 2 pixels below the centre, and the highlight goes on afterwards so
        // that it lies over the label.
        Glyphs.Draw(canvas, label, C, C + 2f, 26f, text, Colours.Darken(text, 0.65f), 2.2f);
        Gloss.Highlight(canvas, C, C, R, 0.4f);
    }

    static void Air(SKCanvas canvas)
    {
        Gloss.Glass(canvas, C, C, R, Colours.Hex("#BFEFFF"), 0.22f);
        using var swirl = new SKPath();
        swirl.MoveTo(14f, 34f);
        swirl.CubicTo(22f, 26f, 34f, 42f, 44f, 32f);
        // Curls back on itself to end the gust in a hook. The path is left open because it is only
        // stroked.
        swirl.CubicTo(50f, 26f, 44f, 20f, 39f, 24f);
        using var swirl2 = new SKPath();
        swirl2.MoveTo(18f, 44f);
        swirl2.CubicTo(26f, 38f, 36f, 50f, 46f, 42f);
        Ink.Stroke(canvas, swirl, Colours.WithAlpha(SKColors.White, 0.9f), 3f);
        Ink.Stroke(canvas, swirl2, Colours.WithAlpha(SKColors.White, 0.7f), 2.2f);
        foreach (var (x, y, r) in new[] { (22f, 20f, 4f), (44f, 50f, 3f), (28f, 52f, 2f) })
        {
            Gloss.Glass(canvas, x, y, r, Colours.Hex("#DDF7FF"), 0.3f);
        }
    }

    static void Stone(SKCanvas canvas)
    {
        // The fixed seed gives the same blotches on each run. Each pass of the loop below draws
        // four numbers in a set order, so adding, removing or moving a call changes the blotches
        // that follow.
        var random = new Random(15);
        var grey = Colours.Hex("#9A96A0");
        Gloss.Body(canvas, C, C, R, grey, 1f);
        using var clip = new SKPath();
        clip.AddCircle(C, C, R - 1f);
        // The clip keeps the blotches and the moss inside the ball; the moss oval starts at y =
        // -6, so its top is cut to the curve. Save and Restore bracket it so that the crack, edge
        // and highlight are drawn unclipped.
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var blot = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 26; i++)
        {
            var x = random.NextSingle() * Size;
            var y = random.NextSingle() * Size;
            var r = 2f + random.NextSingle() * 5f;
            blot.Color = random.Next(2) == 0 ? Colours.WithAlpha(Colours.Darken(grey, 0.35f), 0.35f) : Colours.WithAlpha(Colours.Lighten(grey, 0.4f), 0.3f);
            canvas.DrawOval(SKRect.Create(x - r, y - r * 0.7f, 2 * r, 1.4f * r), blot);
        }
        using var moss = new SKPath();
        moss.AddOval(SKRect.Create(8f, -6f, 44f, 22f));
        Ink.Fill(canvas, moss, Colours.WithAlpha(Colours.Hex("#5FAE3C"), 0.85f));
        canvas.Restore();
        using var crack = new SKPath();
        crack.MoveTo(40f, 22f);
        crack.LineTo(36f, 31f);
        crack.LineTo(42f, 37f);
        crack.LineTo(38f, 48f);
        // Starts a side branch at a corner the main crack has already passed, so the two read as
        // one forked crack.
        crack.MoveTo(36f, 31f);
        crack.LineTo(28f, 34f);
        Ink.Stroke(canvas, crack, Colours.Hex("#4A4652"), 2f);
        Gloss.Edge(canvas, C, C, R, Colours.Hex("#4A4652"));
        Gloss.Highlight(canvas, C, C, R, 0.35f);
    }

    static void Spikes(SKCanvas canvas)
    {
        using var spikes = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 45f + 22.5f) * MathF.PI / 180f;
            // Comes to 21 degrees to each side of the tip. The first spike points to 22.5 degrees
            // with its base from 1.5 to 43.5, and the next base begins at 46.5, which leaves 3
            // degrees between neighbours.
            var side = 7f * MathF.PI / 180f * 3f;
            spikes.MoveTo(C + MathF.Cos(a) * (R - 0.5f), C + MathF.Sin(a) * (R - 0.5f));
            spikes.LineTo(C + MathF.Cos(a - side) * 18f, C + MathF.Sin(a - side) * 18f);
            spikes.LineTo(C + MathF.Cos(a + side) * 18f, C + MathF.Sin(a + side) * 18f);
            spikes.Close();
        }
        Ink.Outline(canvas, spikes, Colours.Hex("#2C2F38"), 2.5f);
        Ink.Shaded(canvas, spikes, Colours.Hex("#B8C0CC"), 0.4f, 0.4f);
        // The spikes' bases lie at radius 18, so a ball of radius 21 painted after them hides the
        // bases and leaves only the points showing.
        Gloss.Sphere(canvas, C, C, 21f, Palette.Iron);
        foreach (var (x, y) in new[] { (C - 8f, C + 3f), (C + 7f, C - 4f), (C + 3f, C + 10f) })
        {
            using var rivet = new SKPaint { IsAntialias = true, Color = Colours.Darken(Palette.Iron, 0.4f) };
            canvas.DrawCircle(x, y, 2.2f, rivet);
        }
    }

    static void Hook(SKCanvas canvas)
    {
        Gloss.Sphere(canvas, C, C, R, Colours.Hex("#3E7C8C"));
        using var hook = new SKPath();
        hook.MoveTo(C, 15f);
        hook.LineTo(C, 38f);
        hook.CubicTo(C, 50f, C - 15f, 50f, C - 15f, 40f);
        using var barb = new SKPath();
        barb.MoveTo(C - 15f, 40f);
        barb.LineTo(C - 19f, 43f);
        barb.LineTo(C - 15f, 33f);
        barb.LineTo(C - 11f, 43f);
        barb.Close();
        var dark = Colours.Hex("#4A2E0A");
        // Both dark shapes are painted before either gold one. If hook and barb were finished one
        // after the other, the dark edge of the second would cut across the gold of the first
        // where they meet.
        Ink.Stroke(canvas, hook, dark, 8f);
        Ink.Outline(canvas, barb, dark, 3f);
        Ink.Stroke(canvas, hook, Palette.Gold, 4.5f);
        Ink.Fill(canvas, barb, Palette.Gold);
        // The ring is painted last to cover the top of the shaft. Widths 7.5 and 4 leave a dark
        // border of 1.75 pixels on each side, the same as the hook's 8 and 4.5.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7.5f, Color = dark };
        canvas.DrawCircle(C, 12f, 5.5f, ring);
        ring.StrokeWidth = 4f;
        ring.Color = Palette.Gold;
        canvas.DrawCircle(C, 12f, 5.5f, ring);
        Gloss.Highlight(canvas, C, C, R, 0.5f);
    }

    static void IceBlock(SKCanvas canvas)
    {
        using var block = Shapes.RoundedRect(4f, 4f, 56f, 56f, 11f);
        using var fill = new SKPaint { IsAntialias = true };
        // Runs from corner to corner of the 56 pixel block, so these points must follow if the
        // block is moved or resized. The colours are slightly transparent, which lets the
        // background show through.
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(4f, 4f), new SKPoint(60f, 60f),
            [Colours.WithAlpha(Colours.Hex("#E8FBFF"), 0.95f), Colours.WithAlpha(Colours.Hex("#8FDDF7"), 0.85f), Colours.WithAlpha(Colours.Hex("#4FB3E0"), 0.9f)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(block, fill);
        using var facet = new SKPath();
        facet.MoveTo(10f, 10f);
        facet.LineTo(54f, 10f);
        facet.LineTo(44f, 22f);
        facet.LineTo(20f, 22f);
        facet.Close();
        Ink.Fill(canvas, facet, Colours.WithAlpha(SKColors.White, 0.45f));
        using var crack = new SKPath();
        crack.MoveTo(18f, 50f);
        crack.LineTo(28f, 38f);
        crack.LineTo(26f, 30f);
        crack.MoveTo(28f, 38f);
        crack.LineTo(40f, 42f);
        Ink.Stroke(canvas, crack, Colours.WithAlpha(SKColors.White, 0.8f), 1.6f);
        // Drawn after the fill and the cracks, so here nothing but the sparkle can cover the
        // outline.
        Ink.Outline(canvas, block, Colours.Hex("#2E86B8"), 2.2f);
        Sparkle(canvas, 47f, 47f, 5f, SKColors.White);
    }

    /// <summary>
    /// Shared frame for the fire, lightning and ice balls. The callback runs after the edge and
    /// before the highlight, so the symbol covers the body but still lies under the shine. The rim
    /// light and edge are derived from the body colour, so a caller passes only that one.
    /// </summary>
    static void Element(SKCanvas canvas, SKColor body, Action symbol)
    {
        Gloss.Body(canvas, C, C, R, body, 1f);
        Gloss.RimLight(canvas, C, C, R, Colours.Lighten(body, 0.6f), 0.7f);
        Gloss.Edge(canvas, C, C, R, Colours.Darken(body, 0.55f));
        symbol();
        Gloss.Highlight(canvas, C, C, R, 0.75f);
    }

    /// <summary>A wooden ball: year rings on the face and a sprouting leaf.</summary>
    static void Wood(SKCanvas canvas)
    {
        var body = ElementSymbols.WoodBody;
        Gloss.Body(canvas, C, C, R, body, 1f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Colours.WithAlpha(Colours.Darken(body, 0.45f), 0.6f) };
        // Gives rings at 6, 11.5, 17 and 22.5; the next, 28, is past the limit of 27. The offsets
        // below put their shared centre at (C + 2, C + 3), and the height is 92% of the width, so
        // the face looks slightly turned.
        for (var r = 6f; r < R - 4f; r += 5.5f)
        {
            canvas.DrawOval(SKRect.Create(C - r + 2f, C - r * 0.92f + 3f, 2f * r, 1.84f * r), ring);
        }
        Gloss.Edge(canvas, C, C, R, Colours.Darken(body, 0.6f));
        ElementSymbols.Wood(canvas, C + 4f, C - 4f, 15f);
        Gloss.Highlight(canvas, C, C, R, 0.6f);
    }

    public static void Bomb(SKCanvas canvas)
    {
        using var fuse = new SKPath();
        fuse.MoveTo(44f, 14f);
        fuse.CubicTo(48f, 6f, 54f, 8f, 56f, 4f);
        // The fuse goes on first so that the ball and the cap cover its lower end.
        Ink.Stroke(canvas, fuse, Colours.Hex("#6B4A2A"), 3f);
        // Smaller than the usual ball and moved down and left, which frees the upper right corner
        // for the fuse and its spark.
        Gloss.Sphere(canvas, C - 2f, C + 3f, R - 4f, Colours.Hex("#3A3A4A"));
        using var cap = Shapes.RoundedRect(37f, 10f, 12f, 9f, 2f);
        // The pivot (43, 14.5) is the middle of the cap itself, so the cap tilts in place. Moving
        // the rectangle means moving the pivot as well.
        cap.Transform(SKMatrix.CreateRotationDegrees(40f, 43f, 14.5f));
        Ink.Outline(canvas, cap, Colours.Hex("#1E1E28"), 2f);
        Ink.Shaded(canvas, cap, Colours.Hex("#8A8FA0"));
        Ink.Glow(canvas, 56f, 5f, 8f, Colours.Hex("#FFD54A"), 0.9f);
        using var spark = Shapes.Star(56f, 5f, 6f, 2.2f, 6);
        Ink.Fill(canvas, spark, Colours.Hex("#FFF6C2"));
    }

    public static void MagicArrow(SKCanvas canvas)
    {
        var body = Colours.Hex("#D64BC8");
        Gloss.Body(canvas, C, C, R, body, 1f);
        Gloss.Edge(canvas, C, C, R, Colours.Darken(body, 0.55f));
        canvas.Save();
        // The arrow below is described lying flat and pointing right, and this turn about the
        // centre aims it up and to the right. Restore ends the turn, so the sparkles and the
        // highlight keep their upright positions.
        canvas.RotateDegrees(-45f, C, C);
        using var shaft = new SKPath();
        shaft.MoveTo(C - 20f, C);
        shaft.LineTo(C + 12f, C);
        using var head = new SKPath();
        head.MoveTo(C + 22f, C);
        head.LineTo(C + 9f, C - 8f);
        head.LineTo(C + 11f, C);
        head.LineTo(C + 9f, C + 8f);
        head.Close();
        using var tail = new SKPath();
        tail.MoveTo(C - 14f, C);
        tail.LineTo(C - 22f, C - 7f);
        tail.LineTo(C - 18f, C);
        tail.LineTo(C - 22f, C + 7f);
        tail.Close();
        var dark = Colours.Hex("#5A2A00");
        // Shaft, head and tail all get their dark layer before any of them is coloured, so no dark
        // seam crosses the arrow where the parts overlap.
        Ink.Stroke(canvas, shaft, dark, 6.5f);
        Ink.Outline(canvas, head, dark, 3f);
        Ink.Outline(canvas, tail, dark, 3f);
        Ink.Stroke(canvas, shaft, Palette.Gold, 3.5f);
        Ink.Shaded(canvas, head, Palette.Gold);
        Ink.Shaded(canvas, tail, Colours.Hex("#FF8AD8"));
        canvas.Restore();
        Sparkle(canvas, 16f, 44f, 4f, SKColors.White);
        Sparkle(canvas, 46f, 14f, 3f, SKColors.White);
        Gloss.Highlight(canvas, C, C, R, 0.7f);
    }

    public static void MagicElf(SKCanvas canvas)
    {
        using var rainbow = new SKPaint { IsAntialias = true };
        // The first colour is repeated at the end so that the sweep closes without a visible seam.
        // Null positions spread the colours evenly around the circle.
        rainbow.Shader = SKShader.CreateSweepGradient(new SKPoint(C, C), [.. Palette.Bubble, Palette.Bubble[0]], null);
        canvas.DrawCircle(C, C, R, rainbow);
        // The glass is 4 pixels smaller than the rainbow disc, which leaves a rim of pure colour
        // around it.
        Gloss.Glass(canvas, C, C, R - 4f, SKColors.White, 0.55f);
        EmojiSvg.Draw(canvas, Figures.Fairy, SKRect.Create(C - 21f, C - 20f, 42f, 42f));
        Sparkle(canvas, 14f, 48f, 4f, SKColors.White);
        Gloss.Highlight(canvas, C, C, R, 0.6f);
    }

    static void Laser(SKCanvas canvas)
    {
        var body = Colours.Hex("#E0203C");
        Gloss.Sphere(canvas, C, C, R, Colours.Hex("#30142A"));
        Ink.Glow(canvas, C, C, 24f, body, 0.9f);
        using var beams = new SKPath();
        beams.MoveTo(C - 26f, C);
        beams.LineTo(C + 26f, C);
        beams.MoveTo(C, C - 26f);
        beams.LineTo(C, C + 26f);
        // The wide tinted stroke is painted first and the thin white one over it, which looks like
        // a beam with a hot core. The gem then hides the crossing in the middle.
        Ink.Stroke(canvas, beams, Colours.WithAlpha(Colours.Hex("#FF7A8A"), 0.9f), 4f);
        Ink.Stroke(canvas, beams, SKColors.White, 1.5f);
        using var gem = Shapes.Diamond(C, C, 11f);
        Ink.Badge(canvas, gem, Colours.Hex("#FF4060"), Colours.Hex("#600818"), 1.5f);
        Gloss.Highlight(canvas, C, C, R, 0.8f);
    }

    /// <summary>A paint ball: the five colours in swirled wedges, with a white drip of paint on top.</summary>
    static void Dye(SKCanvas canvas)
    {
        using var wedges = new SKPaint { IsAntialias = true };
        var colours = new List<SKColor>();
        var stops = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // Adding each colour twice, at the start and the end of its fifth, keeps the wedge
            // flat. The first takes 0 to 0.2 and the second 0.2 to 0.4; the shared stop at 0.2
            // makes a hard edge instead of a blend.
            colours.Add(Palette.Bubble[i]);
            colours.Add(Palette.Bubble[i]);
            stops.Add(i / 5f);
            stops.Add((i + 1) / 5f);
        }
        wedges.Shader = SKShader.CreateSweepGradient(new SKPoint(C, C), [.. colours], [.. stops], SKShaderTileMode.Clamp, 30f, 390f);
        canvas.DrawCircle(C, C, R, wedges);
        Gloss.Body(canvas, C, C, R, SKColors.White, 0.3f);
        using var splash = new SKPath();
        // The three small circles overlap the large one, so they read as a single splash. The
        // white fill comes after the outline and covers the arcs inside it.
        splash.AddCircle(C, C, 10f);
        splash.AddCircle(C + 9f, C + 7f, 4f);
        splash.AddCircle(C - 10f, C + 5f, 3f);
        splash.AddCircle(C + 2f, C - 11f, 3.5f);
        Ink.Outline(canvas, splash, Colours.WithAlpha(Palette.Ink, 0.5f), 2f);
        Ink.Fill(canvas, splash, SKColors.White);
        Gloss.RimLight(canvas, C, C, R, SKColors.White, 0.6f);
        Gloss.Edge(canvas, C, C, R, Colours.Hex("#3A2A50"));
        Gloss.Highlight(canvas, C, C, R, 0.9f);
    }

    static void Mirror(SKCanvas canvas)
    {
        using var face = new SKPaint { IsAntialias = true };
        // Light and dark stops take turns at uneven distances, which gives the bands of reflection
        // seen on polished metal.
        face.Shader = SKShader.CreateLinearGradient(
            new SKPoint(4f, 4f), new SKPoint(60f, 60f),
            [Colours.Hex("#F7FBFF"), Colours.Hex("#A9B8CC"), Colours.Hex("#EEF3FA"), Colours.Hex("#7F90A8"), Colours.Hex("#DCE4EE")],
            [0f, 0.35f, 0.5f, 0.72f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(C, C, R, face);
        using var streak = new SKPath();
        streak.MoveTo(16f, 40f);
        streak.LineTo(40f, 16f);
        streak.MoveTo(24f, 46f);
        streak.LineTo(46f, 24f);
        Ink.Stroke(canvas, streak, Colours.WithAlpha(SKColors.White, 0.85f), 3f);
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Palette.Gold };
        // The gold band is 4 wide around radius 29, so it covers 27 to 31. The thin dark lines at
        // 30.4 and 27 then trace its outer and inner edge; they reuse the paint and must come
        // after the band.
        canvas.DrawCircle(C, C, R - 2f, frame);
        frame.StrokeWidth = 1.2f;
        frame.Color = Palette.GoldDark;
        canvas.DrawCircle(C, C, R - 0.6f, frame);
        canvas.DrawCircle(C, C, R - 4f, frame);
        Sparkle(canvas, 44f, 44f, 4.5f, SKColors.White);
    }

    /// <summary>The booster bubble: a golden gift bubble; its skins 1..4 show the booster it will hand out.</summary>
    static void Booster(SKCanvas canvas, int number)
    {
        Ink.Glow(canvas, C, C, R, Palette.Gold, 0.5f);
        // Zero stands for the plain booster with a question mark. Other numbers go unchanged to
        // ElementSymbols for both the body colour here and the symbol below, so it has to know
        // each number that All passes.
        var body = number == 0 ? Palette.Gold : ElementSymbols.BodyByBoosterNumber(number);
        Gloss.Glass(canvas, C, C, R - 1f, body, 0.6f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Palette.Gold };
        canvas.DrawCircle(C, C, R - 2.5f, ring);
        if (number == 0)
        {
            Glyphs.Draw(canvas, "?", C, C + 1f, 28f, SKColors.White, Palette.GoldDark, 2f);
        }
        else
        {
            ElementSymbols.ByBoosterNumber(canvas, number, C, C + 1f, 16f);
        }
        Sparkle(canvas, 50f, 16f, 5f, SKColors.White);
        Gloss.Highlight(canvas, C, C, R, 0.7f);
    }

    static void Spider(SKCanvas canvas)
    {
        var body = Colours.Hex("#5B3F8C");
        Gloss.Body(canvas, C, C, R, body, 1f);
        using var web = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.1f, Color = Colours.WithAlpha(SKColors.White, 0.55f) };
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Eight spokes 45 degrees apart, ending 2 pixels inside the rim. With the two rings
            // they form the web, which is painted before the figure so that the spider sits on top
            // of it.
            canvas.DrawLine(C, C, C + MathF.Cos(a) * (R - 2f), C + MathF.Sin(a) * (R - 2f), web);
        }
        canvas.DrawCircle(C, C, 12f, web);
        canvas.DrawCircle(C, C, 22f, web);
        Gloss.Edge(canvas, C, C, R, Colours.Darken(body, 0.6f));
        EmojiSvg.Draw(canvas, Figures.Spider, SKRect.Create(C - 23f, C - 22f, 46f, 46f));
        Gloss.Highlight(canvas, C, C, R, 0.55f);
    }

    /// <summary>"G": a dandelion puff that a shot may take the place of.</summary>
    static void Soft(SKCanvas canvas)
    {
        // A fixed seed again, so the puff looks the same on each run. Each ray takes two numbers,
        // one for its angle and one for its length.
        var random = new Random(48);
        Ink.Glow(canvas, C, C, R, SKColors.White, 0.5f);
        using var seed = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Colours.WithAlpha(SKColors.White, 0.9f) };
        using var tuft = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.85f) };
        for (var i = 0; i < 36; i++)
        {
            // Rays are 10 degrees apart and shift by less than 6, so they look uneven but never
            // swap places. Their length lies between 21 and 25, and with tufts of 2.6 the puff
            // stays inside the ball's radius of 31.
            var a = i * MathF.PI * 2f / 36f + random.NextSingle() * 0.1f;
            var length = R - 6f - random.NextSingle() * 4f;
            var x = C + MathF.Cos(a) * length;
            var y = C + MathF.Sin(a) * length;
            canvas.DrawLine(C, C, x, y, seed);
            canvas.DrawCircle(x, y, 2.6f, tuft);
        }
        using var heart = new SKPaint { IsAntialias = true, Color = Colours.Hex("#C9B27A") };
        // Painted last to cover the point where the 36 rays meet.
        canvas.DrawCircle(C, C, 5f, heart);
    }

    /// <summary>"H": a mossy rock with a little flower; never a reward target.</summary>
    static void Mossy(SKCanvas canvas)
    {
        // Starts from the finished stone, highlight included, so a change to Stone shows here too.
        Stone(canvas);
        using var moss = new SKPaint { IsAntialias = true, Color = Colours.Hex("#4E9F35") };
        // No clip is needed: the oval's farthest point is about 29 from the centre, inside the
        // ball's radius of 31.
        canvas.DrawOval(SKRect.Create(8f, 34f, 48f, 24f), moss);
        moss.Color = Colours.Hex("#6CC24A");
        canvas.DrawOval(SKRect.Create(12f, 36f, 40f, 14f), moss);
        Flower(canvas, C + 6f, 40f, 7f, Colours.Hex("#FF8FB8"));
    }

    static void Boss(SKCanvas canvas)
    {
        Gloss.Sphere(canvas, C, C, R, Colours.Hex("#3B2A4F"));
        using var crown = new SKPath();
        // The corners mirror each other about C, 14 with 50 and 24 with 40 for instance, so move
        // them in pairs.
        crown.MoveTo(16f, 42f);
        crown.LineTo(14f, 22f);
        crown.LineTo(24f, 31f);
        crown.LineTo(C, 17f);
        crown.LineTo(40f, 31f);
        crown.LineTo(50f, 22f);
        crown.LineTo(48f, 42f);
        crown.Close();
        Ink.Badge(canvas, crown, Palette.Gold, Palette.GoldDark, 1.6f);
        using var gem = new SKPaint { IsAntialias = true, Color = Palette.Bubble[0] };
        canvas.DrawCircle(C, 36f, 3.5f, gem);
        Gloss.Highlight(canvas, C, C, R, 0.6f);
    }

    /// <summary>
    /// A thin four-pointed star over a soft glow, scaled by s: 5 gives inner corners at 1.4 and a
    /// glow of 6.5. The glow comes first so that it does not wash out the star.
    /// </summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float s, SKColor colour)
    {
        using var star = Shapes.Star(x, y, s, s * 0.28f, 4);
        Ink.Glow(canvas, x, y, s * 1.3f, colour, 0.5f);
        Ink.Fill(canvas, star, colour);
    }

    /// <summary>
    /// Draws five petals 72 degrees apart, starting at the top, with the middle last. The petals
    /// reach about s from the centre, so s is the flower's radius. The outline is never thinner
    /// than 1 pixel: at s = 7 the formula gives 0.84 and 1 is used.
    /// </summary>
    public static void Flower(SKCanvas canvas, float x, float y, float s, SKColor petal)
    {
        using var petals = new SKPaint { IsAntialias = true, Color = petal };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, s * 0.12f), Color = Colours.Darken(petal, 0.45f) };
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2f / 5f - MathF.PI / 2f;
            canvas.DrawCircle(x + MathF.Cos(a) * s * 0.55f, y + MathF.Sin(a) * s * 0.55f, s * 0.45f, edge);
        }
        // A second loop is needed because neighbouring petals overlap. With outline and fill in a
        // single loop, each petal's outline would cross the one before it. Both loops must use the
        // same angle and distance, or the outlines slip away from the petals.
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2f / 5f - MathF.PI / 2f;
            canvas.DrawCircle(x + MathF.Cos(a) * s * 0.55f, y + MathF.Sin(a) * s * 0.55f, s * 0.45f, petals);
        }
        // The petal paint is reused for the middle, so this change of colour has to wait until the
        // petals are done.
        petals.Color = Palette.Gold;
        canvas.DrawCircle(x, y, s * 0.3f, petals);
    }
}
