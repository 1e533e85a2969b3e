/*
 * Paints the four level backgrounds as code. All pairs a path and size with a painting method,
 * which runs when the picture is drawn, not when it is listed. Each painter works from back to
 * front: sky, light and clouds, then ridges and plants from far to near, and a veil over the
 * result; later calls cover earlier ones, so their order is part of the picture. Each painter also
 * makes its own Landscape from a fixed seed, which keeps the scattered details the same from run
 * to run. Mesa, Boulders and Sunflower draw the pieces that a single scene needs.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The four level backgrounds, 1000 x 1280 so that wider windows still find picture at the sides of the 720 canvas.
/// Detail sits near the top and bottom; the middle, where bubbles hang, is kept calm.
/// </summary>
public static class BackgroundPictures
{
    /// <summary>
    /// These sizes go both to the Picture and to the painters' coordinates, so the two cannot drift
    /// apart. Many positions below are plain numbers for this size and would not follow a change.
    /// </summary>
    const int Width = 1000;
    const int Height = 1280;

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/bg/Island_bg", Width, Height, Island);
        yield return new Picture("Img/bg/Night_bg", Width, Height, Night);
        yield return new Picture("Img/bg/Rocks_bg", Width, Height, Rocks);
        yield return new Picture("Img/bg/Summer_bg", Width, Height, Summer);
    }

    static void Island(SKCanvas canvas)
    {
        // The random numbers come in sequence from this seed, so adding, removing or moving a call
        // that uses them changes the random details painted after it.
        var land = new Landscape(canvas, Width, Height, new Random(101));
        land.Sky(Colours.Hex("#5EC4FF"), Colours.Hex("#DDF6FF"), 900f);
        // The glow shares its centre with the sun and is painted first, so the solid disc of
        // radius 70 sits on top of it.
        Ink.Glow(canvas, 820f, 150f, 220f, Colours.Hex("#FFF3B0"), 0.9f);
        using (var sun = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FFF6C8") })
        {
            canvas.DrawCircle(820f, 150f, 70f, sun);
        }
        land.Clouds(7, 80f, 520f, 0.85f);
        using (var sea = new SKPaint())
        {
            // The gradient runs from y 780 to 1280, so the middle colour at 0.4 falls at y 980.
            // The rectangle starts at the same height and covers the sky below it.
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 780f), new SKPoint(0, Height),
                [Colours.Hex("#7FDCF5"), Colours.Hex("#2E9BD6"), Colours.Hex("#1F78B8")], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 780f, Width, Height - 780f, sea);
        }
        using (var shimmer = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeCap = SKStrokeCap.Round, Color = Colours.WithAlpha(SKColors.White, 0.55f) })
        {
            for (var i = 0; i < 40; i++)
            {
                var x = land.Next(0, Width);
                var y = land.Next(800f, 1000f);
                canvas.DrawLine(x, y, x + land.Next(14f, 40f), y, shimmer);
            }
        }
        land.Ridge(860f, 40f, 1.2f, Colours.Hex("#8FD46A"), Colours.Hex("#5AAE45"));
        // The x positions are fixed and only height and size vary, so trees cannot bunch up. The
        // gap between 330 and 700 is left for the pine at 520.
        foreach (var x in new[] { 120f, 210f, 330f, 700f, 820f, 930f })
        {
            land.RoundTree(x, 880f + land.Next(-10f, 10f), land.Next(55f, 80f), Colours.Hex("#3FAE4A"), Colours.Hex("#8A5A32"));
        }
        land.PineTree(520f, 870f, 90f, Colours.Hex("#2E8F4A"), Colours.Hex("#7A4A28"));
        land.Ridge(1120f, 24f, 0.8f, Colours.Hex("#FFE3A0"), Colours.Hex("#F2C777"));
        land.Ridge(1180f, 20f, 1.5f, Colours.Hex("#7BD057"), Colours.Hex("#4FA83B"));
        land.Grass(1175f, Colours.Hex("#5DBB45"), 260);
        land.Flowers(1190f, 1270f, 26, [Colours.Hex("#FF7FB0"), Colours.Hex("#FFFFFF"), Colours.Hex("#FFD23F")]);
        land.Mushroom(80f, 1215f, 40f, Colours.Hex("#E8384F"));
        land.Mushroom(930f, 1225f, 34f, Colours.Hex("#E8384F"));
        // The veil goes on last because it has to lie over everything painted before it.
        land.Veil(SKColors.White, 0.22f, 120f, 1150f);
    }

    static void Night(SKCanvas canvas)
    {
        var land = new Landscape(canvas, Width, Height, new Random(202));
        land.Sky(Colours.Hex("#121A4A"), Colours.Hex("#4A4FA8"), 1000f);
        // The stars come before the moon and the clouds, which therefore cover them.
        land.Sparkles(140, 0f, 800f, Colours.Hex("#FFF8D0"), 2.2f);
        Ink.Glow(canvas, 190f, 170f, 200f, Colours.Hex("#CFE0FF"), 0.6f);
        using (var moon = Shapes.Moon(190f, 170f, 70f))
        {
            Ink.Fill(canvas, moon, Colours.Hex("#FFF6D8"));
        }
        land.Clouds(4, 260f, 560f, 0.18f);
        land.Ridge(820f, 60f, 1.1f, Colours.Hex("#35397A"), Colours.Hex("#262A5E"));
        foreach (var x in new[] { 60f, 150f, 260f, 760f, 860f, 960f })
        {
            land.PineTree(x, 860f + land.Next(-20f, 10f), land.Next(110f, 150f), Colours.Hex("#1F2A58"), Colours.Hex("#1A1C3A"));
        }
        land.Ridge(1000f, 40f, 1.4f, Colours.Hex("#2A3B6A"), Colours.Hex("#1B2850"));
        foreach (var x in new[] { 40f, 190f, 820f, 950f })
        {
            land.RoundTree(x, 1040f, land.Next(70f, 95f), Colours.Hex("#24476A"), Colours.Hex("#1C2238"));
        }
        land.Ridge(1170f, 22f, 1.6f, Colours.Hex("#2D5A4A"), Colours.Hex("#1E3F35"));
        land.Grass(1165f, Colours.Hex("#2F6A50"), 240);
        // Each pair is a position and a size. The glow grows with the size, radius 88 for 40 and
        // 52.8 for 24, and is painted before its mushroom so the light lies behind it.
        foreach (var (x, s) in new[] { (90f, 40f), (150f, 26f), (880f, 38f), (940f, 24f) })
        {
            Ink.Glow(canvas, x, 1200f, s * 2.2f, Colours.Hex("#7FF7FF"), 0.35f);
            land.Mushroom(x, 1225f, s, Colours.Hex("#40D8E8"));
        }
        // This second set comes after the trees and grass, so these lights float in front of them.
        land.Sparkles(40, 700f, 1200f, Colours.Hex("#D8FF70"), 3.2f);
        land.Veil(Colours.Hex("#2A3070"), 0.2f, 150f, 1120f);
    }

    static void Rocks(SKCanvas canvas)
    {
        var land = new Landscape(canvas, Width, Height, new Random(303));
        land.Sky(Colours.Hex("#FFC98A"), Colours.Hex("#FFF0D2"), 850f);
        Ink.Glow(canvas, 500f, 300f, 260f, Colours.Hex("#FFF2C0"), 0.7f);
        land.Clouds(5, 100f, 400f, 0.6f);
        // The mesas come before the first ridge, so the nearer land is painted over their lower
        // parts. The second one's foot reaches x 1040, past the right edge.
        Mesa(canvas, 0f, 620f, 330f, Colours.Hex("#D98E5C"));
        Mesa(canvas, 700f, 560f, 300f, Colours.Hex("#CF8452"));
        land.Ridge(860f, 50f, 1.3f, Colours.Hex("#C47A4A"), Colours.Hex("#A35F36"));
        foreach (var x in new[] { 90f, 230f, 800f, 920f })
        {
            land.PineTree(x, 880f + land.Next(-15f, 10f), land.Next(80f, 110f), Colours.Hex("#4E8F3A"), Colours.Hex("#6A3A20"));
        }
        land.Ridge(1040f, 34f, 1.1f, Colours.Hex("#B2693E"), Colours.Hex("#8E4F2C"));
        Boulders(canvas, land, 1080f);
        land.Ridge(1185f, 18f, 1.8f, Colours.Hex("#8FBF4A"), Colours.Hex("#679A34"));
        land.Grass(1180f, Colours.Hex("#7FB344"), 220);
        land.Flowers(1195f, 1270f, 18, [Colours.Hex("#FFFFFF"), Colours.Hex("#FFD23F")]);
        land.Veil(Colours.Hex("#FFF4E0"), 0.26f, 120f, 1140f);
    }

    /// <summary>
    /// Builds a flat-topped rock whose foot is 40 wider than its shoulders on both sides and runs
    /// down to the canvas bottom. The top slopes slightly: for x 0, top 620 and width 330 it goes
    /// from (60, 620) to (270, 630), and the right shoulder drops to (330, 680).
    /// </summary>
    static void Mesa(SKCanvas canvas, float x, float top, float width, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(x - 40f, Height);
        path.LineTo(x, top + 40f);
        path.QuadTo(x + 10f, top, x + 60f, top);
        path.LineTo(x + width - 60f, top + 10f);
        path.QuadTo(x + width - 10f, top + 12f, x + width, top + 60f);
        path.LineTo(x + width + 40f, Height);
        path.Close();
        Ink.Shaded(canvas, path, colour, 0.15f, 0.3f);
        using var stripe = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = Colours.WithAlpha(Colours.Darken(colour, 0.25f), 0.45f) };
        canvas.Save();
        // The clip keeps the stripes and moss inside the rock's outline. The Restore at the end
        // must match the Save, or the rest of the scene would be clipped to this rock as well.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // This gives eight stripes, from top + 50 to top + 372, each falling 12 to the right. They
        // overshoot by 40 on both sides to reach across the widened foot.
        for (var y = top + 50f; y < top + 400f; y += 46f)
        {
            canvas.DrawLine(x - 40f, y, x + width + 40f, y + 12f, stripe);
        }
        using var moss = new SKPaint { IsAntialias = true, Color = Colours.Hex("#7FB344") };
        // The band runs from top - 6 to top + 12, but the clip removes what lies above the rock,
        // and as the top slopes down the moss thins out to the right.
        canvas.DrawRect(SKRect.Create(x, top - 6f, width, 18f), moss);
        canvas.Restore();
    }

    /// <summary>
    /// Takes the scene's Landscape so that the sizes come from the same seeded sequence; reordering
    /// the positions would hand the sizes to other rocks.
    /// </summary>
    static void Boulders(SKCanvas canvas, Landscape land, float y)
    {
        foreach (var x in new[] { 60f, 170f, 840f, 950f, 500f })
        {
            var r = land.Next(28f, 48f);
            using var rock = new SKPath();
            // y is not the centre: the oval reaches r above it and 0.8 r below. With r 40 and y
            // 1080 it is 104 wide and spans y 1040 to 1112.
            rock.AddOval(SKRect.Create(x - r * 1.3f, y - r, r * 2.6f, r * 1.8f));
            // The outline goes first, so the shaded body covers any of it that falls inside.
            Ink.Outline(canvas, rock, Colours.Hex("#5A4A46"), 4f);
            Ink.Shaded(canvas, rock, Colours.Hex("#A69A98"), 0.35f, 0.3f);
        }
    }

    static void Summer(SKCanvas canvas)
    {
        var land = new Landscape(canvas, Width, Height, new Random(404));
        land.Sky(Colours.Hex("#8FDCFF"), Colours.Hex("#FFF7D0"), 880f);
        using (var rays = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Hex("#FFF4B0"), 0.35f) })
        {
            // Twelve wedges start 30 degrees apart, each 0.12 radians or about 7 degrees wide, and
            // reach 600 out from the sun's centre. The glow and the disc follow, hiding the point
            // where they meet.
            for (var i = 0; i < 12; i++)
            {
                using var ray = new SKPath();
                var a0 = i * MathF.Tau / 12f;
                var a1 = a0 + 0.12f;
                ray.MoveTo(160f, 170f);
                ray.LineTo(160f + MathF.Cos(a0) * 600f, 170f + MathF.Sin(a0) * 600f);
                ray.LineTo(160f + MathF.Cos(a1) * 600f, 170f + MathF.Sin(a1) * 600f);
                ray.Close();
                canvas.DrawPath(ray, rays);
            }
        }
        Ink.Glow(canvas, 160f, 170f, 190f, Colours.Hex("#FFE680"), 0.9f);
        using (var sun = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FFE45C") })
        {
            canvas.DrawCircle(160f, 170f, 75f, sun);
        }
        land.Clouds(6, 90f, 480f, 0.8f);
        land.Ridge(830f, 50f, 0.9f, Colours.Hex("#A5E27A"), Colours.Hex("#7CC85A"));
        foreach (var x in new[] { 80f, 250f, 760f, 900f })
        {
            land.RoundTree(x, 860f + land.Next(-10f, 10f), land.Next(70f, 95f), Colours.Hex("#4CB848"), Colours.Hex("#8A5A32"));
        }
        land.Ridge(980f, 36f, 1.4f, Colours.Hex("#86D35A"), Colours.Hex("#5DB543"));
        land.Flowers(980f, 1080f, 40, [Colours.Hex("#FF5E7E"), Colours.Hex("#FFD23F"), Colours.Hex("#B47CFF"), Colours.Hex("#FFFFFF")]);
        land.Ridge(1160f, 20f, 1.7f, Colours.Hex("#63C244"), Colours.Hex("#3F9A33"));
        land.Grass(1155f, Colours.Hex("#55B23E"), 280);
        // The sunflowers stand near the two edges, with their heads at y 1100. They come after the
        // grass and before the last flowers, which can then overlap their stems.
        foreach (var x in new[] { 60f, 940f })
        {
            Sunflower(canvas, x, 1250f, 150f);
        }
        land.Flowers(1180f, 1270f, 30, [Colours.Hex("#FF5E7E"), Colours.Hex("#FFFFFF"), Colours.Hex("#FFD23F")]);
        land.Veil(Colours.Hex("#FFFBEA"), 0.24f, 120f, 1120f);
    }

    /// <summary>
    /// Draws stem, leaf, petals and centre in that order, so the flower head covers the top of the
    /// stem. groundY is the foot of the stem and the head is centred height above it.
    /// </summary>
    static void Sunflower(SKCanvas canvas, float x, float groundY, float height)
    {
        using var stem = new SKPath();
        stem.MoveTo(x, groundY);
        stem.QuadTo(x + 12f, groundY - height / 2f, x, groundY - height);
        Ink.Stroke(canvas, stem, Colours.Hex("#3F8A2E"), 8f);
        using var leaf = Shapes.Leaf(x + 22f, groundY - height * 0.45f, 22f, 60f);
        Ink.Shaded(canvas, leaf, Colours.Hex("#4FAE3A"));
        using var petal = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FFC21C") };
        // Fourteen petals stand about 25.7 degrees apart. Moving to the head before rotating makes
        // each turn about the head's centre, and Save and Restore keep the turns from adding up.
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14f;
            canvas.Save();
            canvas.Translate(x, groundY - height);
            canvas.RotateRadians(a);
            canvas.DrawOval(SKRect.Create(14f, -7f, 30f, 14f), petal);
            canvas.Restore();
        }
        using var heart = new SKPaint { IsAntialias = true, Color = Colours.Hex("#7A4A1E") };
        // Petals begin 14 from the centre, so a disc of radius 20 covers their inner ends.
        canvas.DrawCircle(x, groundY - height, 20f, heart);
    }
}
