using System.Globalization;
using Hexpop.Game.Map;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The level map: the 26 page pictures and their thumbnails for the map list, the level buttons and path
/// markers, the avatar, the cloud over pages not reached yet, the heads-up display, the reward and list panels
/// and the gift boxes.
/// </summary>
public static class MapPictures
{
    const int Page = (int)MapPageGeometry.PictureSize;

    public static IEnumerable<Picture> All()
    {
        for (var page = 0; page < MapPages.Count; page++)
        {
            var p = page;
            var n = (page + 1).ToString(p < 9 ? "00" : "0", CultureInfo.InvariantCulture);
            yield return new Picture("Map/mapmax/map_" + n, Page, Page, c => MapPageArt.Draw(c, p));
            yield return new Picture("Img/mapChina/" + (page + 1).ToString(CultureInfo.InvariantCulture), 137, 115, c => Thumbnail(c, p));
        }
        yield return new Picture("Img/map/level_btn_open", 128, 128, c => LevelButton(c, Colours.Hex("#FFB02E"), locked: false));
        yield return new Picture("Img/map/level_btn_done", 128, 128, c => LevelButton(c, Colours.Hex("#4FC23A"), locked: false));
        yield return new Picture("Img/map/level_btn_locked", 128, 128, c => LevelButton(c, Colours.Hex("#9A94A0"), locked: true));
        yield return new Picture("Img/map/path_dot", 28, 28, c => PathDot(c, passed: false));
        yield return new Picture("Img/map/path_dot_on", 28, 28, c => PathDot(c, passed: true));
        yield return new Picture("Img/map/avatar", 140, 176, Avatar);
        yield return new Picture("Img/map/cloud_cover", 1024, 1024, CloudCover);
        yield return new Picture("Img/map/page_lock", 256, 256, PageLock);
        foreach (var picture in MapHudPictures.All())
        {
            yield return picture;
        }
    }

    /// <summary>The middle of a page, where its trail winds, for the map list.</summary>
    static void Thumbnail(SKCanvas canvas, int page)
    {
        using var frame = Shapes.RoundedRect(2f, 2f, 133f, 111f, 16f);
        canvas.Save();
        canvas.ClipPath(frame, antialias: true);
        const float crop = 560f;
        canvas.Scale(137f / crop);
        canvas.Translate(-(Page - crop) / 2f, -(Page - (crop * 115f / 137f)) / 2f);
        MapPageArt.Draw(canvas, page);
        canvas.Restore();
        Ink.Outline(canvas, frame, Palette.WoodDark, 4f);
    }

    /// <summary>A glossy disc in a wooden ring; the locked one is grey stone with a padlock.</summary>
    static void LevelButton(SKCanvas canvas, SKColor colour, bool locked)
    {
        using var ring = new SKPath();
        ring.AddCircle(64f, 64f, 58f);
        Ink.Shadow(canvas, ring, 0f, 5f, 4f, 0.4f);
        Ink.Badge(canvas, ring, locked ? Colours.Hex("#7A7480") : Palette.Wood, locked ? Colours.Hex("#3A3440") : Palette.WoodDark, 2.5f);
        Gloss.Sphere(canvas, 64f, 62f, 46f, colour);
        if (!locked)
        {
            return;
        }
        using var shackle = new SKPath();
        shackle.AddArc(SKRect.Create(48f, 34f, 32f, 34f), 180f, 180f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#3A3440"), 11f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#D8D4DC"), 6f);
        using var body = Shapes.RoundedRect(42f, 50f, 44f, 36f, 8f);
        Ink.Badge(canvas, body, Palette.Gold, Colours.Hex("#7A4A00"), 2f);
        using var hole = new SKPaint { IsAntialias = true, Color = Colours.Hex("#5A3200") };
        canvas.DrawCircle(64f, 64f, 5f, hole);
        canvas.DrawRect(SKRect.Create(62f, 64f, 4f, 11f), hole);
    }

    static void PathDot(SKCanvas canvas, bool passed)
    {
        using var dot = new SKPath();
        dot.AddCircle(14f, 14f, 10f);
        if (passed)
        {
            Ink.Glow(canvas, 14f, 14f, 14f, Colours.Hex("#FFF3A0"), 0.8f);
        }
        Ink.Badge(canvas, dot, passed ? Palette.Gold : Colours.Hex("#FFF4D6"), passed ? Colours.Hex("#9A5A00") : Colours.Hex("#9A8A70"), 1.8f);
    }

    /// <summary>The player's marker on the map: her face in a round frame on a pin.</summary>
    static void Avatar(SKCanvas canvas)
    {
        using var pin = new SKPath();
        pin.AddCircle(70f, 66f, 60f);
        pin.MoveTo(44f, 116f);
        pin.LineTo(70f, 172f);
        pin.LineTo(96f, 116f);
        pin.Close();
        using var shape = pin.Simplify() ?? new SKPath(pin);
        Ink.Shadow(canvas, shape, 0f, 5f, 4f, 0.4f);
        Ink.Badge(canvas, shape, Colours.Hex("#FF7FB0"), Colours.Hex("#7A1A40"), 3f);
        using var face = new SKPath();
        face.AddCircle(70f, 66f, 48f);
        Ink.Fill(canvas, face, Colours.Hex("#FFF4F8"));
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        EmojiSvg.Draw(canvas, Figures.Girl, SKRect.Create(24f, 22f, 92f, 92f));
        canvas.Restore();
        Gloss.Highlight(canvas, 70f, 66f, 56f, 0.6f);
    }

    /// <summary>
    /// Banks of cloud drifting over a page the player has not reached: a light haze over all of it and clouds over
    /// about half, so the page shows through, washed out, between them.
    /// </summary>
    static void CloudCover(SKCanvas canvas)
    {
        const float size = 1024f;
        var random = new Random(51);
        canvas.Clear(Colours.WithAlpha(Colours.Hex("#EEF4FF"), 0.42f));
        for (var i = 0; i < 70; i++)
        {
            // Kept inside the picture, so no cloud is cut by its edge.
            var s = 46f + (random.NextSingle() * 62f);
            var x = s + (random.NextSingle() * (size - (2f * s)));
            var y = s + (random.NextSingle() * (size - (2f * s)));
            using var cloud = DecorationPictures.CloudShape(x, y, s);
            Ink.Shadow(canvas, cloud, 4f, 10f, 10f, 0.18f);
            Ink.Fill(canvas, cloud, Colours.WithAlpha(Colours.Hex("#C9D9EE"), 0.92f));
            cloud.Transform(SKMatrix.CreateTranslation(-5f, -7f));
            Ink.Fill(canvas, cloud, Colours.WithAlpha(Colours.Hex("#FFFFFF"), 0.96f));
        }
    }

    /// <summary>The sign of a page not reached yet: a large padlock on a cloud.</summary>
    static void PageLock(SKCanvas canvas)
    {
        using var cloud = DecorationPictures.CloudShape(128f, 150f, 112f);
        Ink.Shadow(canvas, cloud, 0f, 6f, 6f, 0.3f);
        Ink.Outline(canvas, cloud, Colours.Hex("#8FA8C8"), 5f);
        Ink.Fill(canvas, cloud, Colours.Hex("#FFFFFF"));
        using var shackle = new SKPath();
        shackle.AddArc(SKRect.Create(88f, 52f, 80f, 84f), 180f, 180f);
        shackle.LineTo(168f, 118f);
        shackle.MoveTo(88f, 94f);
        shackle.LineTo(88f, 118f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#3A3440"), 24f);
        Ink.Stroke(canvas, shackle, Colours.Hex("#D8D4DC"), 14f);
        using var body = Shapes.RoundedRect(70f, 108f, 116f, 94f, 18f);
        Ink.Shadow(canvas, body, 0f, 4f, 3f, 0.35f);
        Ink.Badge(canvas, body, Palette.Gold, Colours.Hex("#7A4A00"), 4f);
        Gloss.Highlight(canvas, 128f, 140f, 50f, 0.5f);
        using var hole = new SKPaint { IsAntialias = true, Color = Colours.Hex("#5A3200") };
        canvas.DrawCircle(128f, 146f, 12f, hole);
        canvas.DrawRect(SKRect.Create(123f, 146f, 10f, 30f), hole);
    }
}
