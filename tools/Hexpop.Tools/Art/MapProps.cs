/*
 * Draws the props of the map pages with shapes scaled from one size s, so a prop keeps its
 * proportions at any size. Most methods treat (x, y) as the ground point and build upwards with y
 * minus a share of s, since y grows downwards on the canvas; Pond, LilyPad, Butterfly and Glow are
 * placed around their point instead. Parts are painted from back to front, usually with the Foot
 * shadow first, so the order of calls decides what covers what. The methods hold no state between
 * calls, and larger props reuse smaller ones such as Door, Window, Tree and Pond.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The things that stand on the map pages, each drawn standing on the ground point (x, y) and about s pixels
/// tall: trees, bushes, rocks, houses and the landmarks that make each page its own place.
/// </summary>
public static class MapProps
{
    static readonly SKColor Trunk = Colours.Hex("#8A5A32");

    /// <summary>
    /// The generator is new and has the same seed on each call, so the numbers a Landscape method
    /// draws from it repeat, and a prop does not depend on how many were drawn before it.
    /// </summary>
    static Landscape Land(SKCanvas c) => new(c, 1024, 1024, new Random(1));

    /// <summary>
    /// A soft contact shadow that ties a prop to the ground. The oval is centred on the ground
    /// line: for w = 100 it reaches 12 above and 12 below y, with a blur of 8. It has to be drawn
    /// before the prop, which then covers the upper part.
    /// </summary>
    static void Foot(SKCanvas c, float x, float y, float w)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.Black, 0.22f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.08f) };
        c.DrawOval(SKRect.Create(x - (w / 2f), y - (w * 0.12f), w, w * 0.24f), shadow);
    }

    /// <summary>
    /// Landscape does the drawing; the factor 0.55 turns s into the measure RoundTree takes, and
    /// the shadow is scaled separately at 0.8 of s.
    /// </summary>
    public static void Tree(SKCanvas c, float x, float y, float s, SKColor leaf)
    {
        Foot(c, x, y, s * 0.8f);
        Land(c).RoundTree(x, y, s * 0.55f, leaf, Trunk);
    }

    public static void Pine(SKCanvas c, float x, float y, float s, SKColor leaf)
    {
        Foot(c, x, y, s * 0.6f);
        Land(c).PineTree(x, y, s * 0.75f, leaf, Colours.Hex("#6A4020"));
    }

    /// <summary>
    /// An ordinary pine in a fixed green with three caps of snow painted over it.
    /// </summary>
    public static void SnowyPine(SKCanvas c, float x, float y, float s)
    {
        Pine(c, x, y, s, Colours.Hex("#2E7A5A"));
        using var snow = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FAFDFF") };
        for (var tier = 0; tier < 3; tier++)
        {
            // The caps sit at fixed shares of s and do not ask PineTree where its tiers are. For s
            // = 100 their tops lie 72.5, 104 and 135.5 above the ground, so a change to the 0.75
            // in Pine needs new numbers here.
            var top = y - (0.225f * s) - (tier * 0.315f * s) - (0.5f * s);
            c.DrawOval(SKRect.Create(x - (0.12f * s), top, 0.24f * s, 0.09f * s), snow);
        }
    }

    public static void Mushroom(SKCanvas c, float x, float y, float s, SKColor cap)
    {
        Foot(c, x, y, s * 0.9f);
        Land(c).Mushroom(x, y, s * 0.75f, cap);
    }

    /// <summary>
    /// Berries are optional: with null the method stops at the leaves.
    /// </summary>
    public static void Bush(SKCanvas c, float x, float y, float s, SKColor leaf, SKColor? berry = null)
    {
        Foot(c, x, y, s * 1.1f);
        using var bush = new SKPath();
        bush.AddCircle(x - (0.3f * s), y - (0.3f * s), 0.32f * s);
        bush.AddCircle(x + (0.3f * s), y - (0.28f * s), 0.3f * s);
        bush.AddCircle(x, y - (0.48f * s), 0.36f * s);
        // Merging the three circles leaves only the outer outline, so the badge's edge does not
        // run through the middle of the bush. Simplify returns null when it fails, and the copy
        // then keeps the unmerged circles.
        using var merged = bush.Simplify() ?? new SKPath(bush);
        Ink.Badge(c, merged, leaf, Colours.Darken(leaf, 0.55f), s * 0.03f);
        if (berry is { } b)
        {
            using var dot = new SKPaint { IsAntialias = true, Color = b };
            using var shine = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.8f) };
            // Five fixed places as shares of s, all within the leaves. The shine sits 0.02 of s up
            // and to the left of each berry's centre.
            foreach (var (dx, dy) in new[] { (-0.35f, -0.35f), (0.1f, -0.6f), (0.35f, -0.3f), (-0.05f, -0.25f), (0.25f, -0.55f) })
            {
                c.DrawCircle(x + (dx * s), y + (dy * s), 0.07f * s, dot);
                c.DrawCircle(x + (dx * s) - (0.02f * s), y + (dy * s) - (0.02f * s), 0.02f * s, shine);
            }
        }
    }

    public static void Flowers(SKCanvas c, float x, float y, float s, SKColor petal)
    {
        // The stem is never thinner than one pixel; the limit takes over when s is below 20.
        using var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1f, s * 0.05f), Color = Colours.Hex("#3F8A2E") };
        foreach (var (dx, h) in new[] { (-0.3f, 0.6f), (0f, 0.9f), (0.3f, 0.7f) })
        {
            c.DrawLine(x + (dx * s), y, x + (dx * s), y - (h * s), stem);
        }
        // A second pass over the same three places, so that no stem is drawn across a blossom.
        // Both lists must hold the same numbers, or the blossoms leave their stems.
        foreach (var (dx, h) in new[] { (-0.3f, 0.6f), (0f, 0.9f), (0.3f, 0.7f) })
        {
            SpecialBubblePictures.Flower(c, x + (dx * s), y - (h * s), 0.22f * s, petal);
        }
    }

    public static void Rock(SKCanvas c, float x, float y, float s, SKColor colour)
    {
        Foot(c, x, y, s * 1.1f);
        // The outline starts at the lower left and runs clockwise over the top; the last curve
        // comes back to the starting point along the ground.
        using var rock = new SKPath();
        rock.MoveTo(x - (0.55f * s), y);
        rock.QuadTo(x - (0.6f * s), y - (0.5f * s), x - (0.15f * s), y - (0.62f * s));
        rock.QuadTo(x + (0.35f * s), y - (0.72f * s), x + (0.55f * s), y - (0.25f * s));
        rock.QuadTo(x + (0.62f * s), y, x - (0.55f * s), y);
        rock.Close();
        Ink.Badge(c, rock, colour, Colours.Darken(colour, 0.55f), s * 0.03f);
        // The moss is always the same green, laid on at 0.7 opacity so that some of the rock's
        // colour shows through.
        using var moss = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Hex("#6FBF4A"), 0.7f) };
        c.DrawOval(SKRect.Create(x - (0.3f * s), y - (0.68f * s), 0.4f * s, 0.14f * s), moss);
    }

    /// <summary>Still water: a rounded shore, lit water and a few ripples.</summary>
    public static void Pond(SKCanvas c, float x, float y, float w, float h, SKColor water, bool lilies)
    {
        var rect = SKRect.Create(x - (w / 2f), y - (h / 2f), w, h);
        using var shore = new SKPath();
        // Inflate adds its amount on both sides and leaves rect as it was. For a pond of 180 by
        // 120 the shore is 198 wide and 136.8 tall, and the rim left around the water looks like
        // sand.
        shore.AddOval(SKRect.Inflate(rect, w * 0.05f, h * 0.07f));
        Ink.Fill(c, shore, Colours.Hex("#C9B07A"));
        using var pool = new SKPath();
        pool.AddOval(rect);
        using var paint = new SKPaint { IsAntialias = true };
        // Three colours without positions are spaced evenly, so the plain water colour lies at the
        // centre line, darker at the far shore and lighter at the near one.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x, rect.Top), new SKPoint(x, rect.Bottom),
            [Colours.Darken(water, 0.25f), water, Colours.Lighten(water, 0.3f)], SKShaderTileMode.Clamp);
        c.DrawPath(pool, paint);
        using var ripple = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, w * 0.012f), Color = Colours.WithAlpha(SKColors.White, 0.55f) };
        // Angles run clockwise from the right, so 200 plus a sweep of 110 ends at 310 and passes
        // over the top: each ripple is an upper arc.
        c.DrawArc(SKRect.Create(x - (w * 0.25f), y - (h * 0.2f), w * 0.3f, h * 0.2f), 200f, 110f, false, ripple);
        c.DrawArc(SKRect.Create(x + (w * 0.02f), y + (h * 0.05f), w * 0.25f, h * 0.16f), 200f, 110f, false, ripple);
        if (!lilies)
        {
            return;
        }
        foreach (var (dx, dy) in new[] { (-0.25f, 0.15f), (0.22f, -0.12f), (0.05f, 0.25f) })
        {
            // The offsets follow width and height separately, so the pads keep their places in a
            // flat pond, while their radius follows the width alone.
            LilyPad(c, x + (dx * w), y + (dy * h), w * 0.08f);
        }
    }

    public static void LilyPad(SKCanvas c, float x, float y, float r)
    {
        using var pad = new SKPaint { IsAntialias = true, Color = Colours.Hex("#4FB448") };
        // The sweep of 320 degrees from 20 leaves a notch of 40 degrees open on the right. Joining
        // the arc to the centre is what turns the gap into a wedge.
        c.DrawArc(SKRect.Create(x - r, y - (r * 0.65f), r * 2f, r * 1.3f), 20f, 320f, true, pad);
        SpecialBubblePictures.Flower(c, x + (r * 0.2f), y - (r * 0.15f), r * 0.45f, Colours.Hex("#FF9EC8"));
    }

    /// <summary>A band of water across the picture from left to right, wavy, under the trail.</summary>
    public static void Stream(SKCanvas c, float y, float width, SKColor water, float waves = 1.5f)
    {
        using var path = new SKPath();
        // The line starts and ends 20 beyond the 1024 page, so the ends of the strokes stay out of
        // sight; steps of 8 are short enough to look curved.
        for (var x = -20f; x <= 1044f; x += 8f)
        {
            // waves is the number of full swings across the page, and a swing reaches 0.8 of the
            // width either way. The stream at 330 with width 34 moves between 302.8 and 357.2.
            var yy = y + (MathF.Sin(x / 1024f * waves * MathF.Tau) * width * 0.8f);
            // Only the first x, -20, passes this test; the later points extend the path it
            // started.
            if (x < -19f)
            {
                path.MoveTo(x, yy);
            }
            else
            {
                path.LineTo(x, yy);
            }
        }
        // One path is stroked three times, wide to narrow, so the bank shows on both sides of the
        // water. For a width of 34 the strokes are 44.2, 34 and 8.5, and another order would hide
        // the narrower ones.
        Ink.Stroke(c, path, Colours.Hex("#C9B07A"), width * 1.3f);
        Ink.Stroke(c, path, water, width);
        Ink.Stroke(c, path, Colours.WithAlpha(Colours.Lighten(water, 0.45f), 0.6f), width * 0.25f);
    }

    public static void Cottage(SKCanvas c, float x, float y, float s, SKColor wall, SKColor roof)
    {
        Foot(c, x, y, s * 1.1f);
        using var body = Shapes.RoundedRect(x - (0.4f * s), y - (0.55f * s), 0.8f * s, 0.55f * s, 0.05f * s);
        Ink.Badge(c, body, wall, Colours.Darken(wall, 0.6f), s * 0.02f);
        // The roof is drawn after the walls and its base at 0.5 of s lies below their top at 0.55,
        // so no gap opens between them. A curve passes halfway to its control point, so the peak
        // is at 0.875 of s, not 1.25.
        using var top = new SKPath();
        top.MoveTo(x - (0.55f * s), y - (0.5f * s));
        top.QuadTo(x, y - (1.25f * s), x + (0.55f * s), y - (0.5f * s));
        top.Close();
        Ink.Badge(c, top, roof, Colours.Darken(roof, 0.55f), s * 0.025f);
        Door(c, x - (0.12f * s), y, s * 0.3f);
        Window(c, x + (0.2f * s), y - (0.35f * s), s * 0.13f);
    }

    /// <summary>
    /// The point is the middle of the doorstep and h sets all the measures. The sides are straight
    /// to 0.7 of h, and the arch above them peaks at 0.875 of h. Callers draw the wall first.
    /// </summary>
    static void Door(SKCanvas c, float x, float y, float h)
    {
        using var door = new SKPath();
        door.MoveTo(x - (0.3f * h), y);
        door.LineTo(x - (0.3f * h), y - (0.7f * h));
        door.QuadTo(x, y - (1.05f * h), x + (0.3f * h), y - (0.7f * h));
        door.LineTo(x + (0.3f * h), y);
        door.Close();
        Ink.Badge(c, door, Palette.WoodDark, Colours.Darken(Palette.WoodDark, 0.5f), h * 0.04f);
        using var knob = new SKPaint { IsAntialias = true, Color = Palette.Gold };
        c.DrawCircle(x + (0.15f * h), y - (0.4f * h), 0.05f * h, knob);
    }

    /// <summary>
    /// The point is the centre of the pane. The glow reaches twice the radius and is painted first,
    /// so it lights the wall around the window without blurring the frame.
    /// </summary>
    static void Window(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 2f, Colours.Hex("#FFE38A"), 0.5f);
        using var pane = new SKPath();
        pane.AddCircle(x, y, r);
        Ink.Badge(c, pane, Colours.Hex("#FFE38A"), Palette.WoodDark, r * 0.15f);
        using var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.18f, Color = Palette.WoodDark };
        c.DrawLine(x - r, y, x + r, y, bar);
        c.DrawLine(x, y - r, x, y + r, bar);
    }

    public static void MushroomHouse(SKCanvas c, float x, float y, float s, SKColor cap)
    {
        Foot(c, x, y, s);
        using var stem = Shapes.RoundedRect(x - (0.3f * s), y - (0.62f * s), 0.6f * s, 0.62f * s, 0.12f * s);
        Ink.Badge(c, stem, Palette.Cream, Colours.Hex("#8A6A4A"), s * 0.02f);
        Door(c, x, y, s * 0.32f);
        Window(c, x + (0.17f * s), y - (0.45f * s), s * 0.07f);
        // The cap comes after stem and door, so it hides the square top of the stem: its underside
        // dips to 0.5 of s in the middle, while the stem reaches 0.62. The top of the cap is at
        // 1.075 of s.
        using var top = new SKPath();
        top.MoveTo(x - (0.62f * s), y - (0.55f * s));
        top.CubicTo(x - (0.65f * s), y - (1.25f * s), x + (0.65f * s), y - (1.25f * s), x + (0.62f * s), y - (0.55f * s));
        top.QuadTo(x, y - (0.45f * s), x - (0.62f * s), y - (0.55f * s));
        top.Close();
        Ink.Badge(c, top, cap, Colours.Darken(cap, 0.55f), s * 0.025f);
        using var dot = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.92f) };
        c.DrawCircle(x - (0.3f * s), y - (0.82f * s), 0.08f * s, dot);
        c.DrawCircle(x + (0.12f * s), y - (0.98f * s), 0.1f * s, dot);
        c.DrawCircle(x + (0.38f * s), y - (0.74f * s), 0.06f * s, dot);
    }

    /// <summary>
    /// Built from other props in layers: trunk, door, then the crown, then a small cottage in front
    /// of the leaves, and the ladder last.
    /// </summary>
    public static void TreeHouse(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s * 0.9f);
        using var trunk = new SKPath();
        trunk.MoveTo(x - (0.28f * s), y);
        trunk.QuadTo(x - (0.16f * s), y - (0.5f * s), x - (0.2f * s), y - (1.1f * s));
        trunk.LineTo(x + (0.2f * s), y - (1.1f * s));
        trunk.QuadTo(x + (0.16f * s), y - (0.5f * s), x + (0.28f * s), y);
        trunk.Close();
        Ink.Badge(c, trunk, Palette.Wood, Palette.WoodDark, s * 0.02f);
        Door(c, x, y, s * 0.28f);
        // Tree and Cottage take a ground point, so raising y by 0.75 and 0.95 of s stands them up
        // in the air on the trunk.
        Tree(c, x, y - (0.75f * s), s * 0.9f, Colours.Hex("#3FA84A"));
        Cottage(c, x, y - (0.95f * s), s * 0.38f, Colours.Hex("#F2D49A"), Colours.Hex("#D8483A"));
        using var ladder = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.025f, Color = Palette.WoodDark };
        c.DrawLine(x + (0.3f * s), y, x + (0.25f * s), y - (0.95f * s), ladder);
        c.DrawLine(x + (0.42f * s), y, x + (0.37f * s), y - (0.95f * s), ladder);
        for (var k = 1; k < 6; k++)
        {
            var yy = y - (k * 0.16f * s);
            // The rails lean left by 0.05 of s over their height, and the rungs follow by 0.008 of
            // s a step. Five rungs stand 0.16 apart, the highest at 0.8 of s.
            c.DrawLine(x + (0.3f * s) - (k * 0.008f * s), yy, x + (0.42f * s) - (k * 0.008f * s), yy, ladder);
        }
    }

    public static void Crystal(SKCanvas c, float x, float y, float s, SKColor colour)
    {
        Ink.Glow(c, x, y - (0.4f * s), s * 0.8f, colour, 0.45f);
        // The tall middle shard is last in the list so that it stands in front of the two leaning
        // ones.
        foreach (var (dx, h, lean) in new[] { (-0.25f, 0.6f, -12f), (0.22f, 0.7f, 14f), (0f, 1f, 0f) })
        {
            c.Save();
            // Turning about the shard's own foot keeps it on the ground; a negative angle leans it
            // left and a positive one right. Save and Restore keep one shard's turn from adding to
            // the next.
            c.RotateDegrees(lean, x + (dx * s), y);
            using var shard = new SKPath();
            var w = 0.16f * s;
            var bx = x + (dx * s);
            shard.MoveTo(bx - w, y);
            shard.LineTo(bx - w, y - (h * s * 0.75f));
            shard.LineTo(bx, y - (h * s));
            shard.LineTo(bx + w, y - (h * s * 0.75f));
            shard.LineTo(bx + w, y);
            shard.Close();
            Ink.Badge(c, shard, colour, Colours.Darken(colour, 0.55f), s * 0.02f);
            using var face = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.45f) };
            // A half-clear white strip left of the middle line, drawn inside the same turn so that
            // it leans with its shard.
            c.DrawRect(SKRect.Create(bx - (w * 0.7f), y - (h * s * 0.7f), w * 0.5f, h * s * 0.6f), face);
            c.Restore();
        }
    }

    public static void Pumpkin(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s);
        // The outer lobes come first and the middle one last, so its full outline lies on top and
        // the sides look further back.
        foreach (var dx in new[] { -0.25f, 0.25f, 0f })
        {
            using var lobe = new SKPath();
            lobe.AddOval(SKRect.Create(x + (dx * s) - (0.3f * s), y - (0.62f * s), 0.6f * s, 0.62f * s));
            Ink.Badge(c, lobe, Colours.Hex("#FF8A1C"), Colours.Hex("#8A3A00"), s * 0.025f);
        }
        using var stalk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.08f, StrokeCap = SKStrokeCap.Round, Color = Colours.Hex("#4A7A2A") };
        c.DrawLine(x, y - (0.6f * s), x + (0.06f * s), y - (0.8f * s), stalk);
        using var leaf = Shapes.Leaf(x + (0.2f * s), y - (0.72f * s), 0.12f * s, 70f);
        Ink.Badge(c, leaf, Palette.Leaf, Palette.LeafDark, s * 0.015f);
    }

    /// <summary>
    /// Hangs from a rope above its point, so it has no Foot shadow: the lowest ring ends 0.19 of s
    /// above the ground.
    /// </summary>
    public static void Beehive(SKCanvas c, float x, float y, float s)
    {
        using var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f, Color = Palette.WoodDark };
        c.DrawLine(x, y - (1.1f * s), x, y - (0.85f * s), rope);
        for (var k = 0; k < 4; k++)
        {
            // The distance from 1.5 makes the stack bulge in the middle: the four widths are 0.35,
            // 0.45, 0.45 and 0.35 of s. Rings are 0.2 tall but only 0.17 apart, so they overlap
            // and no ground shows between them.
            var w = (0.5f - (Math.Abs(k - 1.5f) * 0.1f)) * s;
            using var ring = Shapes.RoundedRect(x - (w / 2f), y - (0.9f * s) + (k * 0.17f * s), w, 0.2f * s, 0.1f * s);
            Ink.Badge(c, ring, Colours.Hex("#F2B52A"), Colours.Hex("#8A5A00"), s * 0.015f);
        }
        using var hole = new SKPaint { IsAntialias = true, Color = Colours.Hex("#5A3200") };
        c.DrawCircle(x, y - (0.35f * s), 0.06f * s, hole);
        using var bee = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FFD23F") };
        foreach (var (dx, dy) in new[] { (-0.45f, -0.8f), (0.4f, -0.6f), (0.5f, -1f) })
        {
            c.DrawOval(SKRect.Create(x + (dx * s) - (0.05f * s), y + (dy * s) - (0.035f * s), 0.1f * s, 0.07f * s), bee);
        }
    }

    public static void Pillar(SKCanvas c, float x, float y, float s, bool broken)
    {
        Foot(c, x, y, s * 0.5f);
        // A broken shaft is measured from 0.6 of s and a whole one from the full s; the later
        // parts that use top follow this choice.
        var top = broken ? y - (0.6f * s) : y - s;
        using var shaft = new SKPath();
        shaft.MoveTo(x - (0.12f * s), y);
        shaft.LineTo(x - (0.12f * s), top);
        // Two extra points make the jagged break. For s = 100 the edge runs through heights 60,
        // 68, 58 and 65 from left to right.
        if (broken)
        {
            shaft.LineTo(x - (0.02f * s), top - (0.08f * s));
            shaft.LineTo(x + (0.05f * s), top + (0.02f * s));
        }
        shaft.LineTo(x + (0.12f * s), top - (broken ? 0.05f * s : 0f));
        shaft.LineTo(x + (0.12f * s), y);
        shaft.Close();
        Ink.Badge(c, shaft, Colours.Hex("#D9D2C3"), Colours.Hex("#6A6058"), s * 0.015f);
        using var base1 = Shapes.RoundedRect(x - (0.18f * s), y - (0.08f * s), 0.36f * s, 0.08f * s, 0.02f * s);
        Ink.Badge(c, base1, Colours.Hex("#CFC6B4"), Colours.Hex("#6A6058"), s * 0.015f);
        // Only a whole pillar carries a capital, which overlaps the end of the shaft by 0.01 of s
        // and raises the total height to 1.08 of s.
        if (!broken)
        {
            using var cap = Shapes.RoundedRect(x - (0.18f * s), top - (0.08f * s), 0.36f * s, 0.09f * s, 0.02f * s);
            Ink.Badge(c, cap, Colours.Hex("#CFC6B4"), Colours.Hex("#6A6058"), s * 0.015f);
        }
        using var ivy = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f, Color = Colours.Hex("#4FA83B") };
        using var vine = new SKPath();
        vine.MoveTo(x - (0.1f * s), y);
        // The ivy ends 0.1 of s below top, so it grows shorter with a broken pillar instead of
        // hanging in the air.
        vine.CubicTo(x + (0.15f * s), y - (0.2f * s), x - (0.15f * s), y - (0.35f * s), x + (0.08f * s), top + (0.1f * s));
        c.DrawPath(vine, ivy);
    }

    public static void Sunflower(SKCanvas c, float x, float y, float s)
    {
        using var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.05f, Color = Colours.Hex("#3F8A2E") };
        c.DrawLine(x, y, x, y - (0.75f * s), stem);
        using var leaf = Shapes.Leaf(x + (0.1f * s), y - (0.35f * s), 0.12f * s, 60f);
        Ink.Shaded(c, leaf, Colours.Hex("#4FAE3A"));
        using var petal = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FFC21C") };
        for (var i = 0; i < 12; i++)
        {
            c.Save();
            // The origin is moved to the flower head before turning, so one oval drawn to the
            // right becomes twelve petals 30 degrees apart. Restore undoes both steps before the
            // next petal.
            c.Translate(x, y - (0.8f * s));
            c.RotateRadians(i * MathF.Tau / 12f);
            c.DrawOval(SKRect.Create(0.08f * s, -0.04f * s, 0.18f * s, 0.08f * s), petal);
            c.Restore();
        }
        // Drawn after the petals, whose inner ends start 0.08 of s from the centre; the radius of
        // 0.1 covers them.
        using var heart = new SKPaint { IsAntialias = true, Color = Colours.Hex("#7A4A1E") };
        c.DrawCircle(x, y - (0.8f * s), 0.1f * s, heart);
    }

    public static void Windmill(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s * 0.7f);
        using var tower = new SKPath();
        tower.MoveTo(x - (0.25f * s), y);
        tower.LineTo(x - (0.15f * s), y - (0.8f * s));
        tower.LineTo(x + (0.15f * s), y - (0.8f * s));
        tower.LineTo(x + (0.25f * s), y);
        tower.Close();
        Ink.Badge(c, tower, Colours.Hex("#F4E3C0"), Colours.Hex("#7A5A3A"), s * 0.02f);
        using var roof = new SKPath();
        roof.MoveTo(x - (0.2f * s), y - (0.78f * s));
        roof.QuadTo(x, y - (1.05f * s), x + (0.2f * s), y - (0.78f * s));
        roof.Close();
        Ink.Badge(c, roof, Colours.Hex("#D8483A"), Colours.Hex("#6A1A10"), s * 0.02f);
        Door(c, x, y, s * 0.2f);
        // The sails and the pin share this point. It lies at the top of the tower, where the roof
        // overlaps the wall.
        var hub = new SKPoint(x, y - (0.8f * s));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // The 20 degrees keep the four sails off the upright cross. They reach about 1.33 of s
            // above the ground, so the mill needs more room than its size suggests.
            c.RotateDegrees(20f + (i * 90f), hub.X, hub.Y);
            using var sail = Shapes.RoundedRect(hub.X - (0.05f * s), hub.Y - (0.55f * s), 0.12f * s, 0.5f * s, 0.02f * s);
            Ink.Badge(c, sail, Colours.Hex("#FFF8E8"), Colours.Hex("#7A5A3A"), s * 0.015f);
            c.Restore();
        }
        using var pin = new SKPaint { IsAntialias = true, Color = Palette.WoodDark };
        c.DrawCircle(hub, 0.05f * s, pin);
    }

    public static void Snowman(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s * 0.7f);
        // Centre height and radius as shares of s, from the bottom up. The balls overlap a little:
        // the lowest ends at 0.56 and the next begins at 0.5, so the snowman has no gaps.
        foreach (var (cy, r) in new[] { (0.28f, 0.28f), (0.7f, 0.2f), (1f, 0.14f) })
        {
            using var ball = new SKPath();
            ball.AddCircle(x, y - (cy * s), r * s);
            Ink.Badge(c, ball, Colours.Hex("#FFFFFF"), Colours.Hex("#7A9AB8"), s * 0.015f);
        }
        using var eye = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        c.DrawCircle(x - (0.05f * s), y - (1.03f * s), 0.02f * s, eye);
        c.DrawCircle(x + (0.05f * s), y - (1.03f * s), 0.02f * s, eye);
        using var nose = new SKPath();
        nose.MoveTo(x, y - (0.99f * s));
        nose.LineTo(x + (0.15f * s), y - (0.97f * s));
        nose.LineTo(x, y - (0.95f * s));
        nose.Close();
        Ink.Fill(c, nose, Colours.Hex("#FF8A1C"));
        // The scarf is painted last, over the join of body and head.
        using var scarf = Shapes.RoundedRect(x - (0.16f * s), y - (0.88f * s), 0.32f * s, 0.07f * s, 0.03f * s);
        Ink.Fill(c, scarf, Colours.Hex("#E8384F"));
    }

    public static void Lantern(SKCanvas c, float x, float y, float s)
    {
        using var post = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.06f, Color = Colours.Hex("#4A3A30") };
        c.DrawLine(x, y, x, y - (0.8f * s), post);
        // The glow lies over the post and under the lamp, so the lamp keeps a sharp edge. The lamp
        // reaches down to 0.72 of s and hides the top of the post at 0.8.
        Ink.Glow(c, x, y - (0.85f * s), s * 0.5f, Colours.Hex("#FFD86A"), 0.7f);
        using var lamp = Shapes.RoundedRect(x - (0.1f * s), y - (0.98f * s), 0.2f * s, 0.26f * s, 0.05f * s);
        Ink.Badge(c, lamp, Colours.Hex("#FFE38A"), Colours.Hex("#4A3A30"), s * 0.02f);
    }

    /// <summary>
    /// The point lies on the body, not on the ground: the butterfly reaches 0.45 of s above it and
    /// 0.2 below. Callers that want it over the ground raise y themselves.
    /// </summary>
    public static void Butterfly(SKCanvas c, float x, float y, float s, SKColor wing)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var upper = new SKPath();
            // An oval is given by its left edge, so the left wing starts a full wing width before
            // x and the right one at x. The lower wings mirror each other in the same way, with a
            // small gap at the body.
            upper.AddOval(SKRect.Create(x + (side > 0 ? 0f : -0.5f * s), y - (0.45f * s), 0.5f * s, 0.4f * s));
            Ink.Badge(c, upper, wing, Colours.Darken(wing, 0.6f), s * 0.03f);
            using var lower = new SKPath();
            lower.AddOval(SKRect.Create(x + (side > 0 ? 0.02f * s : -0.35f * s), y - (0.1f * s), 0.33f * s, 0.3f * s));
            Ink.Badge(c, lower, Colours.Lighten(wing, 0.25f), Colours.Darken(wing, 0.6f), s * 0.03f);
        }
        using var body = Shapes.RoundedRect(x - (0.04f * s), y - (0.45f * s), 0.08f * s, 0.65f * s, 0.04f * s);
        Ink.Fill(c, body, Palette.Ink);
    }

    /// <summary>
    /// The point is the centre of the light. A small, paler core of 0.18 of s sits in the halo, so
    /// a glow of 14 has a core about 2.5 in radius.
    /// </summary>
    public static void Glow(SKCanvas c, float x, float y, float s, SKColor colour)
    {
        Ink.Glow(c, x, y, s, colour, 0.55f);
        using var dot = new SKPaint { IsAntialias = true, Color = Colours.Lighten(colour, 0.6f) };
        c.DrawCircle(x, y, s * 0.18f, dot);
    }

    public static void Willow(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s * 0.9f);
        using var trunk = new SKPath();
        trunk.MoveTo(x - (0.1f * s), y);
        trunk.QuadTo(x - (0.05f * s), y - (0.5f * s), x, y - (0.9f * s));
        trunk.QuadTo(x + (0.05f * s), y - (0.5f * s), x + (0.1f * s), y);
        trunk.Close();
        Ink.Badge(c, trunk, Colours.Hex("#7A5A3A"), Colours.Hex("#3A2414"), s * 0.02f);
        using var fronds = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 16; i++)
        {
            // The angle runs over the upper half circle, from -180 to 0 degrees. Dividing by 15,
            // not 16, lets the last of the sixteen fronds reach the right end, so the crown is
            // even on both sides.
            var a = -MathF.PI + (i / 15f * MathF.PI);
            var tx = x + (MathF.Cos(a) * 0.5f * s);
            fronds.StrokeWidth = s * 0.07f;
            fronds.Color = i % 2 == 0 ? Colours.Hex("#7CC85A") : Colours.Hex("#5AAE45");
            using var frond = new SKPath();
            frond.MoveTo(x, y - (0.95f * s));
            // The outermost fronds end 0.6 of s to the side and the middle ones fall almost
            // straight down in front of the trunk; all stop 0.25 of s above the ground. The two
            // greens take turns so that single fronds can be told apart.
            frond.QuadTo(tx, y - (1.2f * s), tx + (MathF.Cos(a) * 0.1f * s), y - (0.25f * s));
            c.DrawPath(frond, fronds);
        }
    }

    public static void Palm(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s * 0.6f);
        using var trunk = new SKPath();
        trunk.MoveTo(x - (0.06f * s), y);
        // The trunk is an open line drawn with a thick stroke. It bends to the right and ends 0.05
        // of s beside x, which is why the leaves start from that offset.
        trunk.QuadTo(x + (0.15f * s), y - (0.5f * s), x + (0.05f * s), y - (0.95f * s));
        Ink.Stroke(c, trunk, Colours.Hex("#8A6A3A"), s * 0.09f);
        for (var i = 0; i < 6; i++)
        {
            // The leaves fan from -150 to -30 degrees in steps of 24; negative angles point up
            // because y grows downwards. The 90 added for the leaf turns it to match its
            // direction.
            var a = -150f + (i * 24f);
            using var leaf = Shapes.Leaf(x + (0.05f * s) + (MathF.Cos(a * MathF.PI / 180f) * 0.28f * s), y - (0.95f * s) + (MathF.Sin(a * MathF.PI / 180f) * 0.2f * s), 0.28f * s, a + 90f);
            Ink.Badge(c, leaf, Colours.Hex("#3FB85A"), Colours.Hex("#1C5A2E"), s * 0.015f);
        }
    }

    /// <summary>A root arching out of the ground, thick as a wall.</summary>
    public static void RootArch(SKCanvas c, float x, float y, float s)
    {
        using var root = new SKPath();
        root.MoveTo(x - (0.6f * s), y);
        root.CubicTo(x - (0.6f * s), y - (0.9f * s), x + (0.6f * s), y - (0.9f * s), x + (0.6f * s), y);
        // The three strokes on one path go from wide to narrow: the dark one leaves a rim of 0.025
        // of s on each side, and the light one is a streak along the middle. The centre line of
        // the arch rises to 0.675 of s, or 135 for s = 200.
        Ink.Stroke(c, root, Colours.Hex("#3A2414"), s * 0.24f);
        Ink.Stroke(c, root, Colours.Hex("#8A5A32"), s * 0.19f);
        Ink.Stroke(c, root, Colours.WithAlpha(Colours.Hex("#C28A52"), 0.7f), s * 0.05f);
        Mushroom(c, x - (0.55f * s), y, s * 0.25f, Colours.Hex("#40D8E8"));
    }

    public static void CloudPuff(SKCanvas c, float x, float y, float s)
    {
        using var cloud = DecorationPictures.CloudShape(x, y - (0.3f * s), s * 0.5f);
        // Transform changes the path itself. The cloud is stretched to 1.5 of its width and
        // flattened to 0.8 about its own centre, so it stays in place.
        cloud.Transform(SKMatrix.CreateScale(1.5f, 0.8f, x, y - (0.3f * s)));
        Ink.Fill(c, cloud, Colours.WithAlpha(Colours.Hex("#C9DDF5"), 0.9f));
        // Moving the same path up after the bluish fill lets a strip of that fill show under the
        // white one as shade; the two fills cannot be swapped.
        cloud.Transform(SKMatrix.CreateTranslation(0f, -0.05f * s));
        Ink.Fill(c, cloud, Colours.Hex("#FFFFFF"));
    }

    /// <summary>
    /// Here s is the width of the front wall, not the height. The middle tower takes 1.3 of s, its
    /// roof 0.38 and the flag 0.14, so the top is at 1.82 of s, about 491 for a size of 270.
    /// </summary>
    public static void Castle(SKCanvas c, float x, float y, float s)
    {
        Ink.Glow(c, x, y - (0.6f * s), s * 1.1f, Colours.Hex("#FFF3B0"), 0.8f);
        Foot(c, x, y, s * 1.4f);
        var stone = Colours.Hex("#F6E7C8");
        var edge = Colours.Hex("#8A6A4A");
        foreach (var (dx, w, h) in new[] { (-0.5f, 0.26f, 0.95f), (0.5f, 0.26f, 0.95f), (0f, 0.34f, 1.3f) })
        {
            using var tower = Shapes.RoundedRect(x + (dx * s) - (w * s / 2f), y - (h * s), w * s, h * s, 0.02f * s);
            Ink.Badge(c, tower, stone, edge, s * 0.015f);
            // The roof is wider than its tower, 0.62 of the tower's width to each side, so it
            // overhangs by 0.12 of that width.
            using var roof = new SKPath();
            roof.MoveTo(x + (dx * s) - (w * s * 0.62f), y - (h * s));
            roof.LineTo(x + (dx * s), y - (h * s) - (0.38f * s));
            roof.LineTo(x + (dx * s) + (w * s * 0.62f), y - (h * s));
            roof.Close();
            Ink.Badge(c, roof, Colours.Hex("#7A5AE0"), Colours.Hex("#2A1A6A"), s * 0.015f);
            using var flag = new SKPath();
            var fy = y - (h * s) - (0.38f * s);
            flag.MoveTo(x + (dx * s), fy);
            flag.LineTo(x + (dx * s), fy - (0.14f * s));
            flag.LineTo(x + (dx * s) + (0.14f * s), fy - (0.1f * s));
            flag.LineTo(x + (dx * s), fy - (0.06f * s));
            // The flag is an open line that is only stroked: up the pole, out to the tip and back
            // to the pole.
            Ink.Stroke(c, flag, Colours.Hex("#FF5A7A"), s * 0.015f);
            Window(c, x + (dx * s), y - (h * s * 0.7f), s * 0.045f);
        }
        // The wall follows the towers and hides their lower parts up to 0.55 of s; the windows, at
        // 0.7 of each tower's height, stay above it. The door has to come after the wall.
        using var wall = Shapes.RoundedRect(x - (0.5f * s), y - (0.55f * s), s, 0.55f * s, 0.02f * s);
        Ink.Badge(c, wall, stone, edge, s * 0.015f);
        Door(c, x, y, s * 0.35f);
    }

    public static void Gate(SKCanvas c, float x, float y, float s)
    {
        var wood = Palette.Wood;
        foreach (var dx in new[] { -0.5f, 0.5f })
        {
            using var post = Shapes.RoundedRect(x + (dx * s) - (0.06f * s), y - (0.9f * s), 0.12f * s, 0.9f * s, 0.03f * s);
            Ink.Badge(c, post, wood, Palette.WoodDark, s * 0.015f);
        }
        // The two strokes on one path give the wood a dark edge of 0.02 of s on both sides. The
        // arch peaks at 1.05 of s, above posts that are 0.9 tall.
        using var arch = new SKPath();
        arch.MoveTo(x - (0.55f * s), y - (0.85f * s));
        arch.QuadTo(x, y - (1.25f * s), x + (0.55f * s), y - (0.85f * s));
        Ink.Stroke(c, arch, Palette.WoodDark, s * 0.12f);
        Ink.Stroke(c, arch, wood, s * 0.08f);
        foreach (var t in new[] { 0.15f, 0.35f, 0.5f, 0.65f, 0.85f })
        {
            var px = x - (0.55f * s) + (t * 1.1f * s);
            // A sine stands in for the curve of the arch and meets it at the peak, where t = 0.5
            // gives 0.85 + 0.2 = 1.05 of s. At t = 0.15 it gives about 0.94 against 0.95 for the
            // curve, so the flowers sit on the wood. Changing the arch means changing this too.
            var py = y - (0.85f * s) - (MathF.Sin(t * MathF.PI) * 0.2f * s);
            SpecialBubblePictures.Flower(c, px, py, 0.06f * s, t < 0.5f ? Colours.Hex("#FF7FB0") : Colours.Hex("#FFD23F"));
        }
    }

    public static void Signpost(SKCanvas c, float x, float y, float s)
    {
        Foot(c, x, y, s * 0.4f);
        using var post = Shapes.RoundedRect(x - (0.04f * s), y - (0.9f * s), 0.08f * s, 0.9f * s, 0.02f * s);
        Ink.Badge(c, post, Palette.Wood, Palette.WoodDark, s * 0.015f);
        foreach (var (dy, dir) in new[] { (-0.8f, 1f), (-0.58f, -1f) })
        {
            using var board = new SKPath();
            // The sign of dir mirrors a board to the right or the left, starting at the post's
            // edge. For s = 120 the right one begins 4.8 from the middle and its tip is 60 out,
            // halfway down the board.
            var bx = x + (dir * 0.04f * s);
            board.MoveTo(bx, y + (dy * s));
            board.LineTo(bx + (dir * 0.38f * s), y + (dy * s));
            board.LineTo(bx + (dir * 0.46f * s), y + (dy * s) + (0.07f * s));
            board.LineTo(bx + (dir * 0.38f * s), y + (dy * s) + (0.14f * s));
            board.LineTo(bx, y + (dy * s) + (0.14f * s));
            board.Close();
            Ink.Badge(c, board, Palette.WoodLight, Palette.WoodDark, s * 0.015f);
        }
    }

    public static void Animal(SKCanvas c, float x, float y, float s, string emoji)
    {
        Foot(c, x, y, s * 0.7f);
        // The picture is a square of side s whose lower edge rests on y, centred on x.
        EmojiSvg.Draw(c, emoji, SKRect.Create(x - (s / 2f), y - s, s, s));
    }

    /// <summary>A rainbow arc standing on the ground at its two feet.</summary>
    public static void Rainbow(SKCanvas c, float x, float y, float s)
    {
        SKColor[] bands = [Colours.Hex("#FF5A5A"), Colours.Hex("#FFA03A"), Colours.Hex("#FFE45C"), Colours.Hex("#6AD86A"), Colours.Hex("#5AB4FF"), Colours.Hex("#A47AFF")];
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.045f };
        for (var i = 0; i < bands.Length; i++)
        {
            // The radii shrink by 0.042 of s while the stroke is 0.045 wide, so the bands overlap
            // slightly and leave no gaps. For s = 240 the outer band has a radius of 120 and the
            // next about 110.
            var r = s * (0.5f - (i * 0.042f));
            paint.Color = Colours.WithAlpha(bands[i], 0.8f);
            // A sweep of 180 from 180 degrees draws the upper half circle, so the feet stand at y
            // and the rainbow is only about half of s tall.
            c.DrawArc(SKRect.Create(x - r, y - r, r * 2f, r * 2f), 180f, 180f, false, paint);
        }
    }

    /// <summary>A falling sheet of water over a rocky ledge, into a foaming pool.</summary>
    public static void Waterfall(SKCanvas c, float x, float y, float s)
    {
        using var cliff = new SKPath();
        cliff.MoveTo(x - (0.7f * s), y - (0.2f * s));
        cliff.QuadTo(x - (0.6f * s), y - (1.1f * s), x, y - (1.15f * s));
        cliff.QuadTo(x + (0.6f * s), y - (1.1f * s), x + (0.7f * s), y - (0.2f * s));
        cliff.Close();
        Ink.Badge(c, cliff, Colours.Hex("#9A8E8A"), Colours.Hex("#4A3E3A"), s * 0.02f);
        using var fall = new SKPath();
        fall.AddRect(SKRect.Create(x - (0.22f * s), y - (1.1f * s), 0.44f * s, 0.95f * s));
        using var water = new SKPaint { IsAntialias = true };
        // The gradient runs over the same heights as the falling sheet, 1.1 to 0.15 of s, so the
        // change of colour fills its full length.
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - (1.1f * s)), new SKPoint(x, y - (0.15f * s)),
            [Colours.Hex("#9FE6FF"), Colours.Hex("#4FB8F0")], SKShaderTileMode.Clamp);
        c.DrawPath(fall, water);
        using var streak = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.02f, Color = Colours.WithAlpha(SKColors.White, 0.7f) };
        foreach (var dx in new[] { -0.14f, -0.04f, 0.08f, 0.16f })
        {
            c.DrawLine(x + (dx * s), y - (1.05f * s), x + (dx * s), y - (0.25f * s), streak);
        }
        // The pool is painted after the sheet, so it covers the lower end and the water seems to
        // fall into it. Pond takes a centre, hence the lift of 0.1 of s.
        Pond(c, x, y - (0.1f * s), s * 1f, s * 0.32f, Colours.Hex("#4FB8F0"), lilies: false);
        // Three overlapping puffs go on last, over the line where the sheet meets the pool.
        foreach (var dx in new[] { -0.2f, 0f, 0.2f })
        {
            using var foam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.85f) };
            c.DrawCircle(x + (dx * s), y - (0.16f * s), 0.08f * s, foam);
        }
    }

    /// <summary>Small mushrooms in a ring with sparkles over it: where fairies dance.</summary>
    public static void FairyRing(SKCanvas c, float x, float y, float s)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Hex("#B8FF9A"), 0.35f) };
        c.DrawOval(SKRect.Create(x - (0.6f * s), y - (0.3f * s), 1.2f * s, 0.6f * s), glow);
        for (var i = 0; i < 9; i++)
        {
            // Nine steps of 40 degrees, starting at the right. The ring is wider than it is deep,
            // 0.55 against 0.25 of s, so it looks as if it lay flat on the ground.
            var a = i * MathF.Tau / 9f;
            Mushroom(c, x + (MathF.Cos(a) * 0.55f * s), y + (MathF.Sin(a) * 0.25f * s), 0.22f * s, Colours.Hex("#E8384F"));
        }
        // The fairy floats above the middle of the ring, with her lower edge 0.25 of s over its
        // centre, and is drawn after the mushrooms so that she stays in front of them.
        EmojiSvg.Draw(c, Figures.Fairy, SKRect.Create(x - (0.25f * s), y - (0.75f * s), 0.5f * s, 0.5f * s));
        foreach (var (dx, dy) in new[] { (-0.35f, -0.6f), (0.3f, -0.8f), (0.05f, -1f), (0.45f, -0.45f) })
        {
            SpecialBubblePictures.Sparkle(c, x + (dx * s), y + (dy * s), 0.06f * s, Colours.Hex("#FFF3A0"));
        }
    }
}
