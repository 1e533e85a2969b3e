/*
 * Yields the pictures of the in-level display, each as an asset path, a pixel size and a callback
 * that paints it on a canvas. The painting methods hold no shared state: each builds its shapes
 * from fixed coordinates and layers them back to front, usually shadow, body, then shine or
 * symbol. Those coordinates assume the size given beside the callback in All, so the two must
 * change together. RoundButton and DrawStar take a position and a size instead, and
 * LotteryPictures draws its own buttons through RoundButton.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>The in-level display: goal icons, digits, star bar and stars, shot counter frame, banners and buttons.</summary>
public static class HudPictures
{
    /// <summary>
    /// This is an iterator, so nothing is built until a caller enumerates it, and each enumeration
    /// builds the pictures afresh.
    /// </summary>
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/gameui/game_icon_elf_1", 54, 58, c => Figure(c, Figures.SmallElf, 54, 58));
        yield return new Picture("Img/gameui/game_icon_elf_2", 66, 62, c => Figure(c, Figures.BigElf, 66, 62));
        yield return new Picture("Img/gameui/game_icon_fly", 66, 62, c => Figure(c, Figures.Fairy, 66, 62));
        for (var digit = 0; digit <= 9; digit++)
        {
            // Declared inside the loop so that each callback captures its own string. Capturing
            // digit itself would share one variable, and a callback run after the loop would see
            // 10.
            var text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new Picture("Img/combo/game_score_" + text, 28, 36, c => Glyphs.Draw(c, text, 14f, 18f, 31f, SKColors.White, Colours.Hex("#8A4A00"), 1.8f));
            yield return new Picture("Img/combo/game_num_combo_" + text, 40, 52, c => ComboDigit(c, text));
        }
        yield return new Picture("Img/gameui/top_bar", 720, 140, TopBar);
        yield return new Picture("Img/gameui/star_bar_bg", 320, 34, c => Bar(c, filled: false));
        yield return new Picture("Img/gameui/star_bar_fill", 320, 34, c => Bar(c, filled: true));
        yield return new Picture("Img/gameui/star_on", 56, 54, c => Star(c, lit: true));
        yield return new Picture("Img/gameui/star_off", 56, 54, c => Star(c, lit: false));
        yield return new Picture("Img/gameui/star_light", 128, 128, StarLight);
        yield return new Picture("Img/gameui/shots_frame", 120, 120, ShotsFrame);
        yield return new Picture("Img/gameui/pause", 72, 72, Pause);
        yield return new Picture("Img/gameui/combo_banner", 320, 96, ComboBanner);
        yield return new Picture("Img/gameui/tip_bubble", 320, 110, TipBubble);
        yield return new Picture("Img/gameui/sweat_drop", 26, 34, SweatDrop);
        yield return new Picture("Img/gameui/buy_shots", 150, 72, BuyShots);
        yield return new Picture("Img/gameui/five_shots", 170, 170, FiveShots);
        yield return new Picture("Img/gameui/skill_frame", 112, 110, c => SkillFrame(c, locked: false));
        yield return new Picture("Img/gameui/skill_lock", 112, 110, c => SkillFrame(c, locked: true));
        yield return new Picture("Img/gameui/timed_badge", 44, 44, TimedBadge);
    }

    /// <summary>
    /// Fits a square figure into a picture that may not be square, with a 2 pixel margin on the
    /// shorter side. For 54 by 58, size is 54, so the figure is 50 pixels square at (2, 4). The
    /// glow comes first so that it lies behind the figure.
    /// </summary>
    static void Figure(SKCanvas canvas, string emoji, int width, int height)
    {
        var size = Math.Min(width, height);
        Ink.Glow(canvas, width / 2f, height / 2f, size / 2f, Colours.Hex("#FFF3A0"), 0.7f);
        EmojiSvg.Draw(canvas, emoji, SKRect.Create((width - size) / 2f + 2f, (height - size) / 2f + 2f, size - 4f, size - 4f));
    }

    /// <summary>
    /// The shadow and the dark outline go down first and the gradient last, so the fill covers
    /// whatever they paint inside the digit.
    /// </summary>
    static void ComboDigit(SKCanvas canvas, string text)
    {
        using var path = Glyphs.Text(text, 20f, 26f, 44f, 2.9f);
        Ink.Shadow(canvas, path, 0f, 2f, 1.5f, 0.4f);
        Ink.Outline(canvas, path, Colours.Hex("#6A0A00"), 5f);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient runs from y 4 to 48, which is 22 pixels either side of the digit's centre
        // at 26 and matches its size of 44. Clamp carries the end colours on beyond that span.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4f), new SKPoint(0, 48f),
            [Colours.Hex("#FFF3A0"), Colours.Hex("#FFB02E"), Colours.Hex("#FF4A1A")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A carved wooden board hung with leaves across the top of the screen.</summary>
    static void TopBar(SKCanvas canvas)
    {
        // The board ends at y 126 in a picture 140 tall, which leaves room below for the shadow
        // and the overhanging leaves.
        using var board = Shapes.RoundedRect(6f, 8f, 708f, 118f, 30f);
        Ink.Shadow(canvas, board, 0f, 5f, 5f, 0.35f);
        Ink.Badge(canvas, board, Palette.Wood, Palette.WoodDark, 3f);
        using var inset = Shapes.RoundedRect(20f, 20f, 680f, 94f, 22f);
        Ink.Fill(canvas, inset, Colours.WithAlpha(Palette.WoodDark, 0.25f));
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Colours.WithAlpha(Palette.WoodDark, 0.35f) };
        foreach (var y in new[] { 40f, 66f, 92f })
        {
            using var line = new SKPath();
            line.MoveTo(40f, y);
            // Both ends lie at y while the control points pull 8 pixels up, then 8 down. The line
            // therefore waves gently, reaching only about 2.3 pixels either side of y.
            line.CubicTo(240f, y - 8f, 480f, y + 8f, 680f, y);
            canvas.DrawPath(line, grain);
        }
        for (var i = 0; i < 9; i++)
        {
            // Nine leaves, 85 pixels apart, run from x 20 to x 700, just inside both ends of the
            // board. Their angles alternate 20 degrees either side of 180 so that the row looks
            // uneven.
            var x = 20f + i * 85f;
            using var leaf = Shapes.Leaf(x, 124f, 16f, i % 2 == 0 ? 160f : 200f);
            Ink.Badge(canvas, leaf, Palette.Leaf, Palette.LeafDark, 1.5f);
        }
    }

    /// <summary>
    /// The empty and the filled bar share one outline, so the fill covers the background exactly
    /// when both are placed at the same spot. Changing the rectangle changes both.
    /// </summary>
    static void Bar(SKCanvas canvas, bool filled)
    {
        using var bar = Shapes.RoundedRect(3f, 5f, 314f, 24f, 12f);
        if (!filled)
        {
            Ink.Badge(canvas, bar, Colours.Hex("#4A2E1A"), Colours.Hex("#2A180C"), 2f);
            return;
        }
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient spans y 5 to 29, the top and bottom of the bar, so it has to move with the
        // rectangle above.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 5f), new SKPoint(0, 29f),
            [Colours.Hex("#FFF6A8"), Colours.Hex("#FFC21C"), Colours.Hex("#E88A0A")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(bar, paint);
        using var shine = Shapes.RoundedRect(12f, 8f, 296f, 6f, 3f);
        Ink.Fill(canvas, shine, Colours.WithAlpha(SKColors.White, 0.6f));
    }

    /// <summary>
    /// Every measure is a fraction of s, so the star keeps its look at any size. The shape is
    /// centred 0.06 of s below cy: with s 25 and cy 27, as in Star, that is y 28.5. The lit star
    /// gets a half-size pale star up and to the left as its shine, drawn last so that the gold
    /// doesn't hide it.
    /// </summary>
    public static void DrawStar(SKCanvas canvas, float cx, float cy, float s, bool lit)
    {
        using var star = Shapes.SoftStar(cx, cy + 0.06f * s, s, 0.5f * s);
        Ink.Shadow(canvas, star, 0f, 0.06f * s, 0.05f * s, 0.35f);
        if (lit)
        {
            Ink.Badge(canvas, star, Colours.Hex("#FFD23F"), Colours.Hex("#9A5A00"), 0.06f * s);
            using var shine = Shapes.SoftStar(cx - 0.1f * s, cy - 0.05f * s, 0.5f * s, 0.25f * s);
            Ink.Fill(canvas, shine, Colours.WithAlpha(SKColors.White, 0.5f));
        }
        else
        {
            Ink.Badge(canvas, star, Colours.Hex("#6A5A70"), Colours.Hex("#2A2030"), 0.06f * s);
        }
    }

    static void Star(SKCanvas canvas, bool lit) => DrawStar(canvas, 28f, 27f, 25f, lit);

    /// <summary>
    /// Ten thin triangles fan out from the centre to radius 64, the edge of the picture. The white
    /// glow is drawn last to cover the point where they meet.
    /// </summary>
    static void StarLight(SKCanvas canvas)
    {
        using var rays = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Hex("#FFF2A0"), 0.55f) };
        for (var i = 0; i < 10; i++)
        {
            using var ray = new SKPath();
            // Rays are a tenth of a turn apart, about 0.63 radians, and each is 0.24 wide, which
            // leaves a gap of about 0.39 between neighbours.
            var a = i * MathF.Tau / 10f;
            ray.MoveTo(64f, 64f);
            ray.LineTo(64f + MathF.Cos(a - 0.12f) * 64f, 64f + MathF.Sin(a - 0.12f) * 64f);
            ray.LineTo(64f + MathF.Cos(a + 0.12f) * 64f, 64f + MathF.Sin(a + 0.12f) * 64f);
            ray.Close();
            canvas.DrawPath(ray, rays);
        }
        Ink.Glow(canvas, 64f, 64f, 48f, SKColors.White, 0.8f);
    }

    /// <summary>A round wooden frame with a leafy wreath; the shot count is written in it.</summary>
    static void ShotsFrame(SKCanvas canvas)
    {
        using var ring = new SKPath();
        ring.AddCircle(60f, 60f, 52f);
        Ink.Shadow(canvas, ring, 0f, 4f, 4f, 0.35f);
        Ink.Badge(canvas, ring, Palette.Wood, Palette.WoodDark, 2.5f);
        Gloss.Glass(canvas, 60f, 60f, 40f, Colours.Hex("#7FD3FF"), 0.55f);
        for (var i = 0; i < 10; i++)
        {
            // The angle is in radians for the sine and cosine, then turned into degrees for the
            // leaf. Adding 90 turns each leaf along with its place on the ring: leaf 0 gets 90
            // degrees, leaf 1 gets 126.
            var a = i * MathF.Tau / 10f;
            using var leaf = Shapes.Leaf(60f + MathF.Cos(a) * 50f, 60f + MathF.Sin(a) * 50f, 10f, a * 180f / MathF.PI + 90f);
            Ink.Badge(canvas, leaf, Palette.Leaf, Palette.LeafDark, 1.2f);
        }
    }

    static void Pause(SKCanvas canvas)
    {
        RoundButton(canvas, 36f, 36f, 32f, Colours.Hex("#FFB02E"));
        using var bars = new SKPath();
        // Both bars go into one path and are painted in one call. They cover x 24 to 33 and 39 to
        // 48, so the 6 pixel gap is centred on the button's middle at 36.
        bars.AddRoundRect(SKRect.Create(24f, 22f, 9f, 28f), 3f, 3f);
        bars.AddRoundRect(SKRect.Create(39f, 22f, 9f, 28f), 3f, 3f);
        Ink.Badge(canvas, bars, SKColors.White, Colours.Hex("#8A4A00"), 1.5f);
    }

    /// <summary>
    /// The rim colour is derived from the given colour, so callers choose only one. The rim and
    /// shadow are drawn outside r as well, so r must stop short of the picture's edge; the callers
    /// leave between 4 and 12 pixels.
    /// </summary>
    public static void RoundButton(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var disc = new SKPath();
        disc.AddCircle(cx, cy, r);
        Ink.Shadow(canvas, disc, 0f, 3f, 3f, 0.35f);
        Ink.Outline(canvas, disc, Colours.Darken(colour, 0.55f), 4f);
        Gloss.Sphere(canvas, cx, cy, r, colour);
    }

    static void ComboBanner(SKCanvas canvas)
    {
        // The ribbon is mirrored about x 160, and its ends are notched 14 pixels inwards at y 50.
        // A change to a point on one side needs the same change on the other, and the flames at 36
        // and 284 follow the same mirror.
        using var ribbon = new SKPath();
        ribbon.MoveTo(6f, 26f);
        ribbon.LineTo(40f, 16f);
        ribbon.LineTo(280f, 16f);
        ribbon.LineTo(314f, 26f);
        ribbon.LineTo(300f, 50f);
        ribbon.LineTo(314f, 74f);
        ribbon.LineTo(280f, 80f);
        ribbon.LineTo(40f, 80f);
        ribbon.LineTo(6f, 74f);
        ribbon.LineTo(20f, 50f);
        ribbon.Close();
        Ink.Shadow(canvas, ribbon, 0f, 4f, 4f, 0.35f);
        Ink.Badge(canvas, ribbon, Colours.Hex("#FF5A3A"), Colours.Hex("#6A0A00"), 2.5f);
        using var band = Shapes.RoundedRect(40f, 22f, 240f, 14f, 7f);
        Ink.Fill(canvas, band, Colours.WithAlpha(SKColors.White, 0.35f));
        ElementSymbols.Fire(canvas, 36f, 48f, 20f);
        ElementSymbols.Fire(canvas, 284f, 48f, 20f);
    }

    /// <summary>A speech bubble for the low-shots tip, its tail pointing down to the shooter.</summary>
    static void TipBubble(SKCanvas canvas)
    {
        using var bubble = Shapes.RoundedRect(6f, 6f, 308f, 80f, 36f);
        using var tail = new SKPath();
        // The tail starts at y 82, 4 pixels inside the bubble's bottom edge at 86, so the two
        // shapes overlap and join without a gap.
        tail.MoveTo(140f, 82f);
        tail.LineTo(160f, 106f);
        tail.LineTo(180f, 82f);
        tail.Close();
        // The union gives one outline with no seam between bubble and tail. Op returns null when
        // it fails, and then a copy of the bubble is drawn without its tail; a copy, because shape
        // and bubble are each disposed.
        using var shape = bubble.Op(tail, SKPathOp.Union) ?? new SKPath(bubble);
        Ink.Shadow(canvas, shape, 0f, 3f, 3f, 0.3f);
        Ink.Badge(canvas, shape, Palette.Cream, Colours.Hex("#8A6A4A"), 2f);
    }

    static void SweatDrop(SKCanvas canvas)
    {
        using var drop = Shapes.Drop(13f, 18f, 14f);
        Ink.Badge(canvas, drop, Colours.Hex("#8FDCFF"), Colours.Hex("#1F6F9E"), 1.2f);
        Gloss.Highlight(canvas, 13f, 22f, 8f, 0.9f);
    }

    static void BuyShots(SKCanvas canvas)
    {
        // The pill spans y 6 to 64, so the ball and the plus sign both sit on its middle line at y
        // 35.
        using var pill = Shapes.RoundedRect(6f, 6f, 138f, 58f, 29f);
        Ink.Shadow(canvas, pill, 0f, 4f, 3f, 0.35f);
        Ink.Badge(canvas, pill, Colours.Hex("#4FC23A"), Colours.Hex("#1C5A1E"), 2.5f);
        Gloss.Sphere(canvas, 40f, 35f, 20f, Palette.Bubble[2]);
        Glyphs.Draw(canvas, "+", 100f, 35f, 34f, SKColors.White, Colours.Hex("#1C5A1E"), 2f);
    }

    // The continue offer's goods: a small heap of shot bubbles and the five they add.
    static void FiveShots(SKCanvas canvas)
    {
        Ink.Glow(canvas, 85f, 85f, 80f, Colours.Hex("#FFF3A0"), 0.6f);
        Gloss.Sphere(canvas, 52f, 104f, 30f, Palette.Bubble[0]);
        Gloss.Sphere(canvas, 118f, 104f, 30f, Palette.Bubble[2]);
        // Drawn after the lower two so that it rests in front of them. Its centre is about 53
        // pixels from each of theirs, less than the radii's sum of 64, so it overlaps both, while
        // the lower two stand 6 pixels apart.
        Gloss.Sphere(canvas, 85f, 62f, 34f, Palette.Bubble[1]);
        Glyphs.Draw(canvas, "+5", 85f, 132f, 56f, SKColors.White, Colours.Hex("#1C5A1E"), 3.5f);
    }

    /// <summary>
    /// The locked and open frames share size and outline, so one can replace the other in place;
    /// locking changes the colours, dims the inset and adds a padlock.
    /// </summary>
    static void SkillFrame(SKCanvas canvas, bool locked)
    {
        using var frame = Shapes.RoundedRect(6f, 6f, 100f, 98f, 24f);
        Ink.Shadow(canvas, frame, 0f, 4f, 3f, 0.35f);
        Ink.Badge(canvas, frame, locked ? Colours.Hex("#8A8294") : Colours.Hex("#7FD3FF"), locked ? Colours.Hex("#3A3442") : Colours.Hex("#1F5A8A"), 2.5f);
        using var inset = Shapes.RoundedRect(14f, 14f, 84f, 82f, 18f);
        Ink.Fill(canvas, inset, Colours.WithAlpha(SKColors.White, locked ? 0.15f : 0.35f));
        if (locked)
        {
            canvas.Save();
            // The padlock is laid out in its own coordinates and moved as a whole. Its body, x 14
            // to 50, lands on 38 to 74, centred on the frame's middle at 56. Restore below undoes
            // the move.
            canvas.Translate(24f, 22f);
            canvas.Scale(1f);
            using var shackle = new SKPath();
            shackle.MoveTo(22f, 34f);
            shackle.LineTo(22f, 22f);
            // Starts at the left of the oval, exactly where the line before it ended at (22, 22),
            // and sweeps clockwise over the top to (42, 22).
            shackle.ArcTo(SKRect.Create(22f, 8f, 20f, 28f), 180f, 180f, false);
            shackle.LineTo(42f, 34f);
            // The wide dark stroke under the narrower light one leaves a 2 pixel rim on each side.
            // The legs run down to y 34, past the body's top at 30, so the body drawn next hides
            // their ends.
            Ink.Stroke(canvas, shackle, Colours.Hex("#3A3442"), 9f);
            Ink.Stroke(canvas, shackle, Colours.Hex("#C9CED8"), 5f);
            using var body = Shapes.RoundedRect(14f, 30f, 36f, 30f, 6f);
            Ink.Badge(canvas, body, Palette.Gold, Colours.Hex("#5A3400"), 1.8f);
            canvas.Restore();
        }
    }

    static void TimedBadge(SKCanvas canvas)
    {
        using var disc = new SKPath();
        disc.AddCircle(22f, 22f, 19f);
        Ink.Badge(canvas, disc, Colours.Hex("#FF5A6A"), Colours.Hex("#6A0A14"), 1.8f);
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(22f, 22f, 12f, face);
        using var hands = new SKPath();
        // One path makes both hands, bending at the face's centre. They are 8 and about 6.7 pixels
        // long, so they stay within the white face of radius 12.
        hands.MoveTo(22f, 14f);
        hands.LineTo(22f, 22f);
        hands.LineTo(28f, 25f);
        Ink.Stroke(canvas, hands, Palette.Ink, 2.4f);
    }
}
