/*
 * Describes the overlays laid on bubbles, along with the magic balls and their glow, as pictures
 * with deferred drawing callbacks. Deco supplies the shared folder and 64 x 64 size, while the
 * magic pictures set their own. The drawing methods are independent of each other and build their
 * shapes around the canvas centre. They paint from back to front, usually shadow or dark outline
 * first, then the fill, then small highlights, so the order of calls decides what stays visible.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>What a level lays on a bubble (cloud, chain, lock, dots, door, magic ball) and the spider's web; 64 x 64 overlays.</summary>
public static class DecorationPictures
{
    const int Size = 64;
    const float C = Size / 2f;

    public static IEnumerable<Picture> All()
    {
        yield return Deco("cloud", Cloud);
        yield return Deco("chain", Chain);
        yield return Deco("lock", Lock);
        for (var n = 1; n <= 4; n++)
        {
            // Each callback needs its own copy, because the loop variable has moved on to 5 by the
            // time the loop ends.
            var frame = n;
            yield return Deco("dots_" + n, c => Dots(c, frame));
        }
        yield return Deco("door_closed", c => Door(c, open: false));
        yield return Deco("door_open", c => Door(c, open: true));
        yield return Deco("web", Web);
        yield return new Picture("Img/deco/magic_glow", 96, 96, MagicGlow);
        for (var n = 1; n <= 4; n++)
        {
            var number = n;
            yield return new Picture("Img/deco/magic_ball_" + n, 32, 32, c => MagicBall(c, number));
        }
    }

    static Picture Deco(string name, Action<SKCanvas> draw) => new("Img/deco/" + name, Size, Size, draw);

    /// <summary>
    /// Merges five overlapping circles into one outline, scaled by s around (cx, cy). The caller
    /// must dispose the result.
    /// </summary>
    public static SKPath CloudShape(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.AddCircle(cx - 0.5f * s, cy + 0.1f * s, 0.42f * s);
        path.AddCircle(cx - 0.08f * s, cy - 0.22f * s, 0.52f * s);
        path.AddCircle(cx + 0.45f * s, cy - 0.02f * s, 0.45f * s);
        path.AddCircle(cx + 0.15f * s, cy + 0.3f * s, 0.42f * s);
        path.AddCircle(cx - 0.3f * s, cy + 0.38f * s, 0.36f * s);
        // Without merging, outlining the path would also trace the circle edges inside the cloud.
        using var merged = path.Simplify();
        if (merged is null)
        {
            // If merging fails, the unmerged circles are returned; they still fill as a cloud.
            return path;
        }
        path.Dispose();
        // The merged path is disposed on leaving the method, so the caller is given a copy.
        return new SKPath(merged);
    }

    static void Cloud(SKCanvas canvas)
    {
        using var cloud = CloudShape(C, C + 1f, 30f);
        // Shadow and outline go beneath the fill, which then covers whatever part of them falls
        // inside the cloud.
        Ink.Shadow(canvas, cloud, 0f, 2f, 2f, 0.25f);
        Ink.Outline(canvas, cloud, Colours.Hex("#8FA8C8"), 2.5f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(C, 8f), new SKPoint(C, 60f),
            [SKColors.White, Colours.Hex("#F2F7FF"), Colours.Hex("#C9D9EE")], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(cloud, paint);
        using var puff = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.9f) };
        canvas.DrawCircle(C - 8f, C - 10f, 6f, puff);
    }

    static void Chain(SKCanvas canvas)
    {
        // Draws the same straight chain twice, turned 40 degrees each way about the centre, to
        // form a cross.
        foreach (var angle in new[] { 40f, -40f })
        {
            canvas.Save();
            canvas.RotateDegrees(angle, C, C);
            for (var i = -2; i <= 2; i++)
            {
                // Links are 18 long but only 13 apart, so neighbours overlap by 5 and look joined.
                var x = C + i * 13f;
                // Odd links are thin, as if seen edge-on. The test is against 0 because -1 % 2 is
                // -1 in C#, so comparing with 1 would miss the link at -1.
                var flat = i % 2 != 0;
                var rect = flat ? SKRect.Create(x - 9f, C - 3.5f, 18f, 7f) : SKRect.Create(x - 9f, C - 6f, 18f, 12f);
                using var link = new SKPath();
                link.AddRoundRect(rect, rect.Height / 2f, rect.Height / 2f);
                // The wider dark stroke goes first and the narrower grey one over it, leaving a
                // dark border on the link.
                Ink.Outline(canvas, link, Colours.Hex("#2A2D35"), 6.5f);
                Ink.Outline(canvas, link, Colours.Hex("#A9B1BF"), 3.5f);
                using var shine = new SKPath();
                shine.MoveTo(rect.Left + 4f, rect.Top + 1.2f);
                shine.LineTo(rect.Right - 4f, rect.Top + 1.2f);
                Ink.Stroke(canvas, shine, Colours.WithAlpha(SKColors.White, 0.8f), 1.2f);
            }
            canvas.Restore();
        }
    }

    static void Lock(SKCanvas canvas)
    {
        var dark = Colours.Hex("#5A3400");
        using var shackle = new SKPath();
        shackle.MoveTo(C - 9f, C);
        shackle.LineTo(C - 9f, C - 9f);
        // Starts at 180 degrees, exactly where the left leg ends at (23, 23), and sweeps over the
        // top to (41, 23).
        shackle.ArcTo(SKRect.Create(C - 9f, C - 18f, 18f, 18f), 180f, 180f, false);
        shackle.LineTo(C + 9f, C);
        Ink.Stroke(canvas, shackle, dark, 8f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#C9CED8"), 4.5f);
        // The body starts at y 29 and the shackle's legs end at y 32, so drawing the body
        // afterwards hides their ends.
        using var body = Shapes.RoundedRect(C - 14f, C - 3f, 28f, 23f, 5f);
        Ink.Shadow(canvas, body, 0f, 2f, 2f, 0.35f);
        Ink.Badge(canvas, body, Palette.Gold, dark, 1.6f);
        using var hole = new SKPath();
        hole.AddCircle(C, C + 6f, 3.5f);
        // The slot starts at y 39, inside the circle that reaches 41.5, so the two read as one
        // keyhole.
        hole.AddRect(SKRect.Create(C - 1.5f, C + 7f, 3f, 7f));
        Ink.Fill(canvas, hole, dark);
        using var shine = new SKPath();
        shine.MoveTo(C - 10f, C + 1f);
        shine.LineTo(C - 10f, C + 14f);
        Ink.Stroke(canvas, shine, Colours.WithAlpha(SKColors.White, 0.7f), 2f);
    }

    /// <summary>Four frames of golden dots twinkling round the bubble, for the idle animations anim1 to anim4.</summary>
    static void Dots(SKCanvas canvas, int frame)
    {
        for (var i = 0; i < 8; i++)
        {
            // Dots are 45 degrees apart and each frame turns them by a quarter of that, so going
            // from frame 4 back to frame 1 moves the ring by the same step as any other change.
            var a = (i * 45f + frame * 11.25f) * MathF.PI / 180f;
            // Two opposite dots are bright in each frame, and the pair moves back one dot per
            // frame: dots 3 and 7 in frame 1, 2 and 6 in frame 2.
            var bright = (i + frame) % 4 == 0;
            var r = bright ? 4.2f : 2.6f;
            var x = C + MathF.Cos(a) * 25f;
            var y = C + MathF.Sin(a) * 25f;
            Ink.Glow(canvas, x, y, r * 2.4f, Palette.Gold, bright ? 0.8f : 0.5f);
            using var dot = new SKPaint { IsAntialias = true, Color = bright ? Colours.Hex("#FFFBE0") : Palette.Gold };
            canvas.DrawCircle(x, y, r, dot);
        }
    }

    /// <summary>Two round wooden shutters: closed they meet in the middle, open they fold to the sides.</summary>
    static void Door(SKCanvas canvas, bool open)
    {
        using var clip = new SKPath();
        // Cuts both shutters to a circle of radius 30, so their outer edges follow the round
        // bubble.
        clip.AddCircle(C, C, 30f);
        var dark = Palette.WoodDark;
        foreach (var side in new[] { -1f, 1f })
        {
            using var leaf = new SKPath();
            var width = open ? 9f : 29f;
            // Each shutter stays against its outer side. Closed, they cover x 2 to 31 and 33 to
            // 62, leaving a narrow gap; open, they shrink to 2 to 11 and 53 to 62.
            var x = side < 0 ? C - 30f : C + 30f - width;
            leaf.AddRoundRect(SKRect.Create(x, 4f, width, 56f), 4f, 4f);
            // A failed intersection gives an empty path, so drawing continues without a shutter
            // shape instead of meeting a null.
            using var shaped = leaf.Op(clip, SKPathOp.Intersect) ?? new SKPath();
            Ink.Outline(canvas, shaped, dark, 3f);
            Ink.Shaded(canvas, shaped, Palette.Wood, 0.3f, 0.3f);
            using var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Colours.WithAlpha(dark, 0.6f) };
            // Gives three plank lines at width 29 and none at width 9, where the first line would
            // already be at the limit.
            for (var px = x + 7f; px < x + width - 2f; px += 7f)
            {
                canvas.DrawLine(px, 6f, px, 58f, plank);
            }
            using var band = new SKPaint { IsAntialias = true, Color = Colours.Hex("#4A4A55") };
            canvas.Save();
            // The iron bands are plain rectangles, and this clip makes them stop at the shutter's
            // rounded edge.
            canvas.ClipPath(shaped, SKClipOperation.Intersect, true);
            canvas.DrawRect(SKRect.Create(x, 16f, width, 4f), band);
            canvas.DrawRect(SKRect.Create(x, 44f, width, 4f), band);
            canvas.Restore();
            if (!open)
            {
                using var knob = new SKPaint { IsAntialias = true, Color = Palette.Gold };
                // The knobs sit 5 to either side of the centre, by the meeting edges, and appear
                // only on closed shutters.
                canvas.DrawCircle(C + side * 5f, C, 2.8f, knob);
            }
        }
    }

    static void Web(SKCanvas canvas)
    {
        using var thread = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Colours.WithAlpha(SKColors.White, 0.92f) };
        using var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.6f, Color = Colours.WithAlpha(Colours.Hex("#3A2A50"), 0.45f) };
        const int spokes = 9;
        using var web = new SKPath();
        for (var i = 0; i < spokes; i++)
        {
            // The ring points below use this same angle formula, which keeps the rings attached to
            // the spokes; change both together.
            var a = i * MathF.PI * 2f / spokes + 0.2f;
            web.MoveTo(C, C);
            web.LineTo(C + MathF.Cos(a) * 31f, C + MathF.Sin(a) * 31f);
        }
        foreach (var radius in new[] { 8f, 15f, 22f, 29f })
        {
            for (var i = 0; i < spokes; i++)
            {
                var a0 = i * MathF.PI * 2f / spokes + 0.2f;
                var a1 = (i + 1) * MathF.PI * 2f / spokes + 0.2f;
                var p0 = new SKPoint(C + MathF.Cos(a0) * radius, C + MathF.Sin(a0) * radius);
                var p1 = new SKPoint(C + MathF.Cos(a1) * radius, C + MathF.Sin(a1) * radius);
                var mid = (a0 + a1) / 2f;
                // Pulls each thread inward between spokes. A straight thread would pass at 0.94 of
                // the radius midway; this control point at 0.86 brings it to about 0.90.
                var sag = new SKPoint(C + MathF.Cos(mid) * radius * 0.86f, C + MathF.Sin(mid) * radius * 0.86f);
                web.MoveTo(p0);
                web.QuadTo(sag, p1);
            }
        }
        // One path is stroked twice, first wide and dark, then thin and white, so the web shows up
        // on light bubbles too.
        canvas.DrawPath(web, shadow);
        canvas.DrawPath(web, thread);
    }

    static void MagicGlow(SKCanvas canvas)
    {
        // Radius 48 reaches the edges of the 96 pixel canvas; the smaller white glow brightens the
        // middle.
        Ink.Glow(canvas, 48f, 48f, 48f, Colours.Hex("#FFE37A"), 0.85f);
        Ink.Glow(canvas, 48f, 48f, 36f, SKColors.White, 0.35f);
    }

    /// <summary>Magic balls 1..4 belong to buckets 1, 2, 4 and 5: lightning, fire, wood, ice.</summary>
    static void MagicBall(SKCanvas canvas, int number)
    {
        // Bucket badges take their colour and symbol from the same lookups, so a ball matches its
        // bucket.
        var body = ElementSymbols.BodyByBoosterNumber(number);
        Ink.Glow(canvas, 16f, 16f, 16f, Colours.Lighten(body, 0.5f), 0.7f);
        // Radius 12 on a 32 pixel canvas leaves a 4 pixel band where the glow behind remains
        // visible.
        Gloss.Sphere(canvas, 16f, 16f, 12f, body);
        ElementSymbols.ByBoosterNumber(canvas, number, 16f, 16.5f, 7.5f);
    }
}
