/*
 * Describes the advert images as Picture objects, each pairing an output name and pixel size with
 * the method that paints it. The painters use fixed coordinates that fit those sizes, so a size
 * and its drawing must change together. Everything is painted back to front, which makes the order
 * of calls part of the design: shadows come before shapes, and highlights come last. The poster is
 * put together from Rays, Trophy and BubbleHeap, which paint on the canvas they are given.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Our own advert pictures: the house video's poster for the daily challenge (a night sky over a trophy held up by
/// a heap of bubbles), its countdown badge, and the small film-and-play sign on video buttons.
/// </summary>
public static class AdvertPictures
{
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/advert/house_video", 600, 760, HouseVideo);
        yield return new Picture("Img/advert/countdown", 96, 96, Countdown);
        yield return new Picture("Img/advert/video_icon", 64, 48, VideoIcon);
    }

    /// <summary>A framed poster: a deep evening sky with stars, rays behind a gold cup, bubbles heaped at its foot.</summary>
    static void HouseVideo(SKCanvas canvas)
    {
        // Must equal the 600 by 760 given in All, as the frame, the sky and the bands are measured
        // from these two values.
        const float w = 600f;
        const float h = 760f;
        using var frame = Shapes.RoundedRect(6f, 6f, w - 12f, h - 16f, 36f);
        Ink.Shadow(canvas, frame, 0f, 6f, 6f, 0.4f);
        Ink.Badge(canvas, frame, Palette.Gold, Palette.GoldDark, 6f);
        using var screen = Shapes.RoundedRect(22f, 22f, w - 44f, h - 48f, 26f);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            // Runs from the top of the screen at 22 to its bottom at h - 26, that is 734, so the
            // end colours fall exactly on its edges.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 22f), new SKPoint(0f, h - 26f),
                [Colours.Hex("#2B1B6B"), Colours.Hex("#6A3FC4"), Colours.Hex("#FF8FB8")], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(screen, sky);
        }
        canvas.Save();
        // Keeps the rays, stars and bubbles inside the rounded screen; without the clip they would
        // spill over the gold frame. Restore lifts it again.
        canvas.ClipPath(screen, antialias: true);
        Rays(canvas, w / 2f, 330f);
        // The fixed seed repeats the same stars on each run. Every star draws four numbers in the
        // order x, y, size, opacity, so an extra draw would shift all the stars after it.
        var random = new Random(21);
        for (var n = 0; n < 40; n++)
        {
            var x = 30f + ((float)random.NextDouble() * (w - 60f));
            var y = 30f + ((float)random.NextDouble() * 300f);
            var r = 2f + ((float)random.NextDouble() * 5f);
            using var star = Shapes.Star(x, y, r, r * 0.45f, 4, 0f);
            Ink.Fill(canvas, star, Colours.WithAlpha(SKColors.White, 0.5f + ((float)random.NextDouble() * 0.5f)));
        }
        // Shares its centre with the rays and the trophy, and comes before the trophy so that the
        // light lies behind the cup.
        Ink.Glow(canvas, w / 2f, 330f, 210f, Colours.Hex("#FFE7A0"), 0.55f);
        Trophy(canvas, w / 2f, 330f);
        BubbleHeap(canvas, w, h);
        canvas.Restore();
        // Drawn after Restore, because half of the 3-pixel stroke falls outside the screen's edge
        // and would be clipped away.
        using var rim = Shapes.RoundedRect(22f, 22f, w - 44f, h - 48f, 26f);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Colours.WithAlpha(SKColors.White, 0.6f) };
        canvas.DrawPath(rim, line);
        // Bands behind the headline and the line of text, which the game writes in the player's language.
        using var top = Shapes.RoundedRect(60f, 44f, w - 120f, 84f, 40f);
        Ink.Shadow(canvas, top, 0f, 4f, 4f, 0.35f);
        Ink.Badge(canvas, top, Colours.Hex("#FF5A7A"), Colours.Hex("#8A1A3A"), 4f);
        // Spans y 610 to 702, over the lower bubbles; at 0.7 opacity they still show through.
        using var bottom = Shapes.RoundedRect(48f, h - 150f, w - 96f, 92f, 30f);
        Ink.Fill(canvas, bottom, Colours.WithAlpha(Colours.Hex("#2B1B6B"), 0.7f));
    }

    static void Rays(SKCanvas canvas, float cx, float cy)
    {
        // Sixteen rays start 22.5 degrees apart and are 9 degrees wide, which leaves gaps of 13.5.
        // Their length of 700 passes the farthest corner of the poster's screen, about 490 away
        // from the centre, so the ends are not seen.
        for (var k = 0; k < 16; k++)
        {
            var a0 = k * MathF.PI / 8f;
            var a1 = a0 + (MathF.PI / 20f);
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + (700f * MathF.Cos(a0)), cy + (700f * MathF.Sin(a0)));
            ray.LineTo(cx + (700f * MathF.Cos(a1)), cy + (700f * MathF.Sin(a1)));
            ray.Close();
            Ink.Fill(canvas, ray, Colours.WithAlpha(SKColors.White, 0.08f));
        }
    }

    static void Trophy(SKCanvas canvas, float cx, float cy)
    {
        // Handles come first so that the cup covers their inner parts: each ring spans 54 to 130
        // from the centre line, while the cup's rim reaches 100.
        foreach (var flip in new[] { -1f, 1f })
        {
            using var handle = new SKPath();
            handle.AddCircle(cx + (flip * 92f), cy - 50f, 38f);
            using var hole = new SKPath();
            hole.AddCircle(cx + (flip * 92f), cy - 50f, 22f);
            // Cutting the smaller circle out leaves a ring 16 wide with a real opening, so the sky
            // shows through.
            using var ring = handle.Op(hole, SKPathOp.Difference);
            Ink.Badge(canvas, ring, Palette.Gold, Palette.GoldDark, 4f);
        }
        using var cup = new SKPath();
        cup.MoveTo(cx - 100f, cy - 100f);
        cup.LineTo(cx + 100f, cy - 100f);
        // The right side curves down to the middle of the base and the next curve mirrors it back
        // up; a change to one needs the same change in the other to keep the cup symmetrical.
        cup.CubicTo(cx + 100f, cy + 10f, cx + 50f, cy + 60f, cx, cy + 62f);
        cup.CubicTo(cx - 50f, cy + 60f, cx - 100f, cy + 10f, cx - 100f, cy - 100f);
        cup.Close();
        Ink.Shadow(canvas, cup, 0f, 5f, 5f, 0.35f);
        Ink.Badge(canvas, cup, Palette.Gold, Palette.GoldDark, 5f);
        // Starts 6 above the cup's lowest point and ends 6 below the top of the foot, so no gap
        // shows between the parts.
        using var stem = Shapes.RoundedRect(cx - 18f, cy + 56f, 36f, 50f, 8f);
        Ink.Badge(canvas, stem, Palette.GoldDark, Colours.Darken(Palette.GoldDark, 0.5f), 4f);
        using var foot = Shapes.RoundedRect(cx - 70f, cy + 100f, 140f, 34f, 12f);
        Ink.Badge(canvas, foot, Palette.Gold, Palette.GoldDark, 4f);
        using var star = Shapes.Star(cx, cy - 34f, 46f, 20f);
        Ink.Badge(canvas, star, Colours.Hex("#FFF6C8"), Palette.GoldDark, 3f);
        using var gleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.45f) };
        // The corner radius of 11 is half the width of 22, which gives the highlight fully round
        // ends.
        canvas.DrawRoundRect(SKRect.Create(cx - 78f, cy - 90f, 22f, 80f), 11f, 11f, gleam);
    }

    /// <summary>Rows of glossy bubbles in the five colours, heaped up from the bottom of the poster.</summary>
    static void BubbleHeap(SKCanvas canvas, float w, float h)
    {
        const float r = 34f;
        var row = 0;
        // Rows climb from y 700 in steps of 57.8 while above the limit of 460, which gives five
        // rows. The step is smaller than the diameter of 68, so the rows nest into each other.
        for (var y = h - 60f; y > h - 300f; y -= r * 1.7f)
        {
            // Row 1 is the widest with no inset; rows 0 and 2 lose 17 at each side, row 3 loses 34
            // and row 4 loses 51, which narrows the heap towards the top.
            var inset = Math.Abs(row - 1) * r * 0.5f;
            // Odd rows move sideways by one radius, so their bubbles sit over the gaps of the row
            // below.
            var shift = row % 2 == 0 ? 0f : r;
            for (var x = 30f + r + shift + inset; x < w - 30f - inset; x += r * 2f)
            {
                // Each step of one diameter raises the index by one, so neighbours take successive
                // colours, and the row term shifts the pattern. Row 0 starts at x 81 with index 1;
                // row 1 starts at x 98 with 1 + 2 = 3.
                var colour = Palette.Bubble[((int)(x / (2f * r)) + (row * 2)) % Palette.Bubble.Length];
                Gloss.Sphere(canvas, x, y, r, colour);
            }
            row++;
        }
    }

    /// <summary>A round badge the seconds are written on.</summary>
    static void Countdown(SKCanvas canvas)
    {
        using var disc = new SKPath();
        // Radius 42 in a 96-pixel square leaves 6 pixels at each side for the outline and the
        // shadow.
        disc.AddCircle(48f, 48f, 42f);
        Ink.Shadow(canvas, disc, 0f, 3f, 3f, 0.4f);
        Ink.Badge(canvas, disc, Colours.Hex("#FF5A7A"), Colours.Hex("#8A1A3A"), 4f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Colours.WithAlpha(SKColors.White, 0.8f) };
        canvas.DrawCircle(48f, 48f, 33f, ring);
    }

    /// <summary>A strip of film with a play triangle on it.</summary>
    static void VideoIcon(SKCanvas canvas)
    {
        using var film = Shapes.RoundedRect(3f, 5f, 58f, 38f, 8f);
        Ink.Shadow(canvas, film, 0f, 2f, 2f, 0.35f);
        Ink.Badge(canvas, film, Colours.Hex("#3A3440"), Colours.Hex("#1A1620"), 2.5f);
        using var holes = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.8f) };
        // The holes start at x 9, 19.5, 30, 40.5 and 51, the last ending at 56 inside the film's
        // right edge at 61. The two rows lie 3 pixels in from its top and bottom edges.
        for (var k = 0; k < 5; k++)
        {
            canvas.DrawRect(SKRect.Create(9f + (k * 10.5f), 8f, 5f, 4f), holes);
            canvas.DrawRect(SKRect.Create(9f + (k * 10.5f), 36f, 5f, 4f), holes);
        }
        using var play = new SKPath();
        // The triangle's tip at y 24 is the vertical middle of the film, which runs from 5 to 43.
        play.MoveTo(25f, 15f);
        play.LineTo(42f, 24f);
        play.LineTo(25f, 33f);
        play.Close();
        Ink.Fill(canvas, play, SKColors.White);
    }
}
