/*
 * Lists the effect pictures and draws them with SkiaSharp. All yields one entry at a time: a name,
 * a width and height, and a callback that paints on the canvas handed to it, so nothing is painted
 * until a callback runs. The drawing methods keep no state between calls and use fixed coordinates
 * fitted to the size given in All, so a size and its method have to change together: 48 is a
 * centre only because that picture is 96 wide. Layers go down back to front, so the order of the
 * draw calls decides what stays visible.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Effect pictures: pop burst frames per colour, element blasts, explosions, breaks, bursts and sparkles.</summary>
public static class EffectPictures
{
    /// <summary>
    /// Colours count from 1 while the palette arrays count from 0, hence n - 1; both arrays need at
    /// least five entries. Five colours with four frames give 20 pop pictures, and the outer loop
    /// adds one dye splash per colour.
    /// </summary>
    public static IEnumerable<Picture> All()
    {
        for (var colour = 1; colour <= 5; colour++)
        {
            // The callbacks capture variables, not values, and a for loop has a single counter for
            // the whole run. Without this copy, a callback run after the loop would see colour 6
            // and index past a five-entry palette.
            var n = colour;
            for (var frame = 1; frame <= 4; frame++)
            {
                // Copied for the same reason as n: a callback run late would otherwise see frame 5
                // instead of its own frame.
                var f = frame;
                yield return new Picture($"Img/fx/pop_{Palette.BubbleNames[n - 1]}_{f}", 96, 96, c => Pop(c, Palette.Bubble[n - 1], f));
            }
            yield return new Picture("Img/fx/dye_" + Palette.BubbleNames[n - 1], 96, 96, c => Splash(c, Palette.Bubble[n - 1]));
        }
        for (var frame = 1; frame <= 3; frame++)
        {
            var f = frame;
            yield return new Picture("Img/fx/explosion_" + f, 160, 160, c => Explosion(c, f));
        }
        yield return new Picture("Img/fx/fire_ring", 192, 192, FireRing);
        yield return new Picture("Img/fx/lightning_row", 720, 96, LightningRow);
        yield return new Picture("Img/fx/ice_shards", 128, 128, IceShards);
        yield return new Picture("Img/fx/wood_splinters", 128, 128, WoodSplinters);
        yield return new Picture("Img/fx/laser_ring", 192, 192, LaserRing);
        yield return new Picture("Img/fx/cloud_puff", 96, 96, CloudPuff);
        yield return new Picture("Img/fx/chain_break", 64, 64, ChainBreak);
        yield return new Picture("Img/fx/lock_break", 64, 64, LockBreak);
        yield return new Picture("Img/fx/web_thread", 16, 64, WebThread);
        yield return new Picture("Img/fx/colour_change", 96, 96, ColourChange);
        yield return new Picture("Img/fx/star_burst", 128, 128, StarBurst);
        yield return new Picture("Img/fx/elf_release", 128, 128, ElfRelease);
        yield return new Picture("Img/fx/end_pop_boom", 128, 128, EndPopBoom);
        yield return new Picture("Img/fx/sparkle", 32, 32, c => SpecialBubblePictures.Sparkle(c, 16f, 16f, 12f, SKColors.White));
        yield return new Picture("Img/fx/smoke", 64, 64, Smoke);
        yield return new Picture("Img/fx/combo_flames", 720, 160, ComboFlames);
    }

    /// <summary>Frame 1 the bubble swells and cracks into a ring; frames 2-4 its droplets fly out and fade.</summary>
    static void Pop(SKCanvas canvas, SKColor colour, int frame)
    {
        const float c = 48f;
        // Frame 1 leaves early because the formulas below count from frame 2; for frame 1 they
        // would give an alpha of 1.3.
        if (frame == 1)
        {
            Gloss.Sphere(canvas, c, c, 35f, Colours.Lighten(colour, 0.15f));
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Colours.WithAlpha(SKColors.White, 0.9f) };
            canvas.DrawCircle(c, c, 38f, ring);
            return;
        }
        // Droplets move outwards by 9 and lose 0.3 of their opacity per frame: frames 2, 3 and 4
        // give a spread of 34, 43 and 52 and an alpha of 1, 0.7 and 0.4.
        var spread = 16f + frame * 9f;
        var alpha = 1f - (frame - 2) * 0.3f;
        Ink.Glow(canvas, c, c, spread + 14f, Colours.Lighten(colour, 0.6f), alpha * 0.45f);
        for (var i = 0; i < 10; i++)
        {
            // Ten droplets stand 36 degrees apart, and the frame term turns the whole ring a
            // little further each time so the frames don't look like a plain enlargement.
            var a = i * MathF.Tau / 10f + frame * 0.15f;
            // Even droplets start at radius 10 and odd ones at 7, then shrink by a quarter of that
            // per frame: an even one measures 10, 7.5 and 5 in frames 2 to 4.
            var r = (i % 2 == 0 ? 10f : 7f) * (1f - (frame - 2) * 0.25f);
            // The i % 3 term pushes droplets out by 0, 4 or 8, which breaks up the perfect circle.
            // x and y must use the same distance or the ring is distorted.
            var x = c + MathF.Cos(a) * (spread + (i % 3) * 4f);
            var y = c + MathF.Sin(a) * (spread + (i % 3) * 4f);
            using var drop = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(colour, alpha) };
            canvas.DrawCircle(x, y, r, drop);
            using var shine = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, alpha * 0.8f) };
            canvas.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.35f, shine);
        }
        if (frame >= 3)
        {
            SpecialBubblePictures.Sparkle(canvas, c + 14f, c - 18f, 7f, Colours.WithAlpha(SKColors.White, alpha));
            SpecialBubblePictures.Sparkle(canvas, c - 20f, c + 12f, 5f, Colours.WithAlpha(SKColors.White, alpha));
        }
    }

    /// <summary>
    /// Builds one blot from overlapping circles. The second circle in the loop is a neck between
    /// the central disc and the droplet: along an even arm the disc reaches 22, the neck covers 13
    /// to 31 and the droplet 26 to 42, so the three touch and fuse.
    /// </summary>
    static void Splash(SKCanvas canvas, SKColor colour)
    {
        using var splash = new SKPath();
        splash.AddCircle(48f, 48f, 22f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f + 0.3f;
            var d = i % 2 == 0 ? 34f : 28f;
            splash.AddCircle(48f + MathF.Cos(a) * d, 48f + MathF.Sin(a) * d, i % 2 == 0 ? 8f : 5f);
            splash.AddCircle(48f + MathF.Cos(a) * 22f, 48f + MathF.Sin(a) * 22f, 9f);
        }
        // Simplify turns the overlapping circles into their union, so the badge's edge runs round
        // the whole blot and not round each circle inside it. It returns null when it fails; the
        // fallback is a copy, because both variables are disposed at the end of the method.
        using var merged = splash.Simplify() ?? new SKPath(splash);
        Ink.Badge(canvas, merged, colour, Colours.Darken(colour, 0.5f), 1.5f);
        Gloss.Highlight(canvas, 48f, 48f, 22f, 0.8f);
    }

    /// <summary>
    /// Size grows through 46, 62 and 78 over frames 1 to 3 while the layers fade: the stars go from
    /// 1 to 0.75 to 0.5 and the core from 1 to 0.7 to 0.4. Glow, outer star, inner star and core
    /// are painted in that order, largest first, so the smaller ones stay visible.
    /// </summary>
    static void Explosion(SKCanvas canvas, int frame)
    {
        const float c = 80f;
        var size = 30f + frame * 16f;
        Ink.Glow(canvas, c, c, size * 1.5f, Colours.Hex("#FFE27A"), 0.9f - frame * 0.15f);
        // The last argument changes with the frame, and the inner star gets the opposite sign, so
        // the two stars shift against each other from frame to frame.
        using var outer = Shapes.Star(c, c, size * 1.25f, size * 0.8f, 11, frame * 9f);
        Ink.Fill(canvas, outer, Colours.WithAlpha(Colours.Hex("#FF5A1F"), 1f - (frame - 1) * 0.25f));
        using var inner = Shapes.Star(c, c, size * 0.95f, size * 0.6f, 9, -frame * 13f);
        Ink.Fill(canvas, inner, Colours.WithAlpha(Colours.Hex("#FFC23A"), 1f - (frame - 1) * 0.25f));
        using var core = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Hex("#FFF8D0"), 1f - (frame - 1) * 0.3f) };
        canvas.DrawCircle(c, c, size * 0.45f, core);
        // Smoke appears only in the last frame, as four grey clouds towards the corners, painted
        // over the fading fire.
        if (frame == 3)
        {
            foreach (var (x, y) in new[] { (30f, 40f), (128f, 44f), (40f, 124f), (122f, 118f) })
            {
                using var puff = DecorationPictures.CloudShape(x, y, 16f);
                Ink.Fill(canvas, puff, Colours.WithAlpha(Colours.Hex("#8A8090"), 0.6f));
            }
        }
    }

    static void FireRing(SKCanvas canvas)
    {
        Ink.Glow(canvas, 96f, 96f, 96f, Colours.Hex("#FF8A1F"), 0.55f);
        for (var i = 0; i < 12; i++)
        {
            // Rotating by the angle plus a quarter turn makes the flame's own upward direction
            // point away from the centre. For i = 0 the flame sits at (162, 96) and its up points
            // right.
            var a = i * MathF.Tau / 12f;
            // Translate and rotate add to the current matrix, so without Save and Restore each
            // flame would start from the previous one's position.
            canvas.Save();
            canvas.Translate(96f + MathF.Cos(a) * 66f, 96f + MathF.Sin(a) * 66f);
            canvas.RotateRadians(a + MathF.PI / 2f);
            ElementSymbols.Fire(canvas, 0f, 0f, 20f);
            canvas.Restore();
        }
    }

    static void LightningRow(SKCanvas canvas)
    {
        // The fixed seed gives the same zigzag on repeated runs, so regenerating the picture
        // doesn't change its shape.
        var random = new Random(27);
        using var bolt = new SKPath();
        bolt.MoveTo(0, 48f);
        // Thirty segments of 24 reach exactly 720, the picture's width. The heights stray at most
        // 25 from the middle, so they stay between 23 and 73 and leave room for the wide glow.
        for (var x = 24f; x <= 720f; x += 24f)
        {
            bolt.LineTo(x, 48f + (random.NextSingle() - 0.5f) * 50f);
        }
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22f, StrokeJoin = SKStrokeJoin.Round, Color = Colours.WithAlpha(Colours.Hex("#B79CFF"), 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f) };
        canvas.DrawPath(bolt, glow);
        Ink.Stroke(canvas, bolt, Colours.Hex("#FFE23A"), 8f);
        Ink.Stroke(canvas, bolt, SKColors.White, 3f);
    }

    /// <summary>
    /// A shard is drawn lying along the local x axis, from 18 to 58 units out, and the rotated
    /// canvas places it on its ray. The ice symbol comes last and covers the gap the shards leave
    /// in the middle.
    /// </summary>
    static void IceShards(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64f, 64f, 64f, Colours.Hex("#BFF0FF"), 0.6f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f + 0.2f;
            canvas.Save();
            canvas.Translate(64f, 64f);
            canvas.RotateRadians(a);
            using var shard = new SKPath();
            shard.MoveTo(18f, -6f);
            shard.LineTo(58f, 0f);
            shard.LineTo(18f, 6f);
            shard.Close();
            Ink.Badge(canvas, shard, Colours.Hex("#C9F3FF"), Colours.Hex("#2E86B8"), 1.2f);
            canvas.Restore();
        }
        ElementSymbols.Ice(canvas, 64f, 64f, 18f);
    }

    static void WoodSplinters(SKCanvas canvas)
    {
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.Tau / 9f;
            canvas.Save();
            canvas.Translate(64f + MathF.Cos(a) * 36f, 64f + MathF.Sin(a) * 36f);
            canvas.RotateRadians(a);
            // Every third piece is a leaf, so i = 0, 3 and 6 give three leaves among six
            // splinters. The rotation by the piece's own angle lays a splinter's long side along
            // the ray from the centre.
            if (i % 3 == 0)
            {
                using var leaf = Shapes.Leaf(0f, 0f, 11f, 90f);
                Ink.Badge(canvas, leaf, Palette.Leaf, Palette.LeafDark, 1.2f);
            }
            else
            {
                using var splinter = Shapes.RoundedRect(-14f, -3.5f, 28f, 7f, 3f);
                Ink.Badge(canvas, splinter, Palette.WoodLight, Palette.WoodDark, 1.2f);
            }
            canvas.Restore();
        }
    }

    static void LaserRing(SKCanvas canvas)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18f, Color = Colours.WithAlpha(Colours.Hex("#FF2A4A"), 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) };
        canvas.DrawCircle(96f, 96f, 70f, ring);
        // One paint serves all three strokes, so the blur has to be removed before the sharp
        // lines. They go from wide to narrow, 18, 5 and 2, since a later wide stroke would hide
        // the thin ones.
        ring.MaskFilter = null;
        ring.StrokeWidth = 5f;
        ring.Color = Colours.Hex("#FF6A7A");
        canvas.DrawCircle(96f, 96f, 70f, ring);
        ring.StrokeWidth = 2f;
        ring.Color = SKColors.White;
        canvas.DrawCircle(96f, 96f, 70f, ring);
    }

    /// <summary>
    /// Clouds are filled separately at 0.85 opacity, so overlaps come out denser: two layers cover
    /// about 0.98.
    /// </summary>
    static void CloudPuff(SKCanvas canvas)
    {
        foreach (var (x, y, s) in new[] { (30f, 34f, 18f), (66f, 30f, 20f), (48f, 62f, 22f), (22f, 66f, 12f), (76f, 64f, 14f) })
        {
            using var puff = DecorationPictures.CloudShape(x, y, s);
            Ink.Fill(canvas, puff, Colours.WithAlpha(SKColors.White, 0.85f));
        }
    }

    static void ChainBreak(SKCanvas canvas)
    {
        foreach (var (x, y, angle) in new[] { (18f, 20f, -30f), (46f, 18f, 40f), (20f, 46f, 60f), (46f, 46f, -20f) })
        {
            canvas.Save();
            canvas.RotateDegrees(angle, x, y);
            using var link = new SKPath();
            // The arc sweeps 260 of 360 degrees and leaves a 100 degree gap, which makes the link
            // look snapped. Turning the canvas about the link's own centre points the four gaps
            // different ways.
            link.AddArc(SKRect.Create(x - 9f, y - 6f, 18f, 12f), 30f, 260f);
            // The dark stroke is 3 wider than the light one over it, which leaves an edge of 1.5
            // on either side.
            Ink.Stroke(canvas, link, Colours.Hex("#2A2D35"), 6f);
            Ink.Stroke(canvas, link, Colours.Hex("#A9B1BF"), 3f);
            canvas.Restore();
        }
        SpecialBubblePictures.Sparkle(canvas, 32f, 32f, 8f, SKColors.White);
    }

    static void LockBreak(SKCanvas canvas)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(24f, 26f);
        shackle.LineTo(24f, 16f);
        // The half circle runs from (24, 15) over the top to (42, 15); passing false joins it to
        // the left leg instead of starting a new contour. The right side comes no lower than y 15
        // while the body starts at 28, so the shackle looks sprung open.
        shackle.ArcTo(SKRect.Create(24f, 6f, 18f, 18f), 180f, 180f, false);
        shackle.LineTo(42f, 10f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#5A3400"), 8f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#C9CED8"), 4.5f);
        using var body = Shapes.RoundedRect(18f, 28f, 28f, 23f, 5f);
        Ink.Badge(canvas, body, Palette.Gold, Colours.Hex("#5A3400"), 1.6f);
        SpecialBubblePictures.Sparkle(canvas, 48f, 20f, 7f, SKColors.White);
        SpecialBubblePictures.Sparkle(canvas, 14f, 22f, 5f, SKColors.White);
    }

    static void WebThread(SKCanvas canvas)
    {
        using var thread = new SKPath();
        thread.MoveTo(8f, 0f);
        // Both ends lie at x 8 and the curve has the same direction there, (4, 20), so copies
        // stacked one above the other join without a kink.
        thread.CubicTo(12f, 20f, 4f, 44f, 8f, 64f);
        Ink.Stroke(canvas, thread, Colours.WithAlpha(Colours.Hex("#3A2A50"), 0.5f), 3.5f);
        Ink.Stroke(canvas, thread, SKColors.White, 1.6f);
    }

    static void ColourChange(SKCanvas canvas)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, StrokeCap = SKStrokeCap.Round };
        // The first colour is repeated at the end so the sweep closes without a jump at 0 degrees.
        // The arc's round cap starts there and reaches back across that seam.
        ring.Shader = SKShader.CreateSweepGradient(new SKPoint(48f, 48f), [.. Palette.Bubble, Palette.Bubble[0]], null);
        canvas.DrawArc(SKRect.Create(10f, 10f, 76f, 76f), 0f, 300f, false, ring);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            SpecialBubblePictures.Sparkle(canvas, 48f + MathF.Cos(a) * 38f, 48f + MathF.Sin(a) * 38f, 6f, Palette.Bubble[i]);
        }
    }

    /// <summary>
    /// Stars of 12 and 8 alternate on a ring of radius 42, and the large star is painted last, over
    /// the glow.
    /// </summary>
    static void StarBurst(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64f, 64f, 60f, Colours.Hex("#FFF2A0"), 0.8f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            HudPictures.DrawStar(canvas, 64f + MathF.Cos(a) * 42f, 64f + MathF.Sin(a) * 42f, i % 2 == 0 ? 12f : 8f, lit: true);
        }
        HudPictures.DrawStar(canvas, 64f, 64f, 22f, lit: true);
    }

    static void ElfRelease(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64f, 64f, 64f, Colours.Hex("#FFF7C0"), 0.9f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Colours.WithAlpha(Palette.Gold, 0.9f) };
        canvas.DrawCircle(64f, 64f, 50f, ring);
        for (var i = 0; i < 10; i++)
        {
            // Sparkles share the ring's centre and radius of 50, so changing one without the other
            // takes them off the line.
            var a = i * MathF.Tau / 10f;
            SpecialBubblePictures.Sparkle(canvas, 64f + MathF.Cos(a) * 50f, 64f + MathF.Sin(a) * 50f, i % 2 == 0 ? 7f : 4f, SKColors.White);
        }
    }

    /// <summary>The burst of a shot fired into the buckets after a win: confetti of all colours round a star.</summary>
    static void EndPopBoom(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64f, 64f, 60f, SKColors.White, 0.7f);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16f;
            // Pieces alternate between an outer ring at 50 and an inner one at 36, turned by twice
            // their angle so they tumble. Colours repeat every five pieces; the neighbours 15 and
            // 0 share a colour but lie on different rings.
            var d = i % 2 == 0 ? 50f : 36f;
            canvas.Save();
            canvas.Translate(64f + MathF.Cos(a) * d, 64f + MathF.Sin(a) * d);
            canvas.RotateRadians(a * 2f);
            using var piece = Shapes.RoundedRect(-5f, -2.5f, 10f, 5f, 1.5f);
            Ink.Fill(canvas, piece, Palette.Bubble[i % 5]);
            canvas.Restore();
        }
        HudPictures.DrawStar(canvas, 64f, 64f, 20f, lit: true);
    }

    static void Smoke(SKCanvas canvas)
    {
        using var puff = DecorationPictures.CloudShape(32f, 32f, 26f);
        Ink.Fill(canvas, puff, Colours.WithAlpha(Colours.Hex("#B8B0C0"), 0.7f));
    }

    /// <summary>Flames along the bottom edge while a combo runs; tiles across.</summary>
    static void ComboFlames(SKCanvas canvas)
    {
        using var heat = new SKPaint();
        // Both stops use the same orange and differ only in alpha, so the heat fades without
        // changing hue. It runs straight down, which keeps the left and right edges alike for
        // tiling.
        heat.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 160f),
            [Colours.WithAlpha(Colours.Hex("#FF5A1F"), 0f), Colours.WithAlpha(Colours.Hex("#FF5A1F"), 0.55f)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 720f, 160f, heat);
        // Flames start half a step in, at 20, and end at 700, so the gap across a tile seam is
        // also 40. There are 18 of them, a multiple of three, so the rhythm of one tall and two
        // short carries on into the next tile.
        for (var x = 20f; x < 720f; x += 40f)
        {
            var tall = (int)(x / 40f) % 3 == 0 ? 34f : 24f;
            // The centre is raised by the flame's own size, so tall and short flames stand on the
            // same bottom line.
            ElementSymbols.Fire(canvas, x, 160f - tall, tall);
        }
    }
}
