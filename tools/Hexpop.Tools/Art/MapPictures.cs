using System.Globalization;
using Hexpop.Game.app;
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
        yield return new Picture("Img/map/cloud_cover", 512, 512, CloudCover);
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

    /// <summary>A mass of soft clouds that hides a page the player has not reached.</summary>
    static void CloudCover(SKCanvas canvas)
    {
        var random = new Random(51);
        Ink.Glow(canvas, 256f, 256f, 256f, Colours.Hex("#FFFFFF"), 0.95f);
        for (var i = 0; i < 30; i++)
        {
            // Kept inside the picture, so no cloud is cut by its edge.
            var s = 60f + (random.NextSingle() * 40f);
            var x = 150f + (random.NextSingle() * 212f);
            var y = 150f + (random.NextSingle() * 212f);
            using var cloud = DecorationPictures.CloudShape(x, y, s);
            Ink.Fill(canvas, cloud, Colours.WithAlpha(Colours.Hex("#DCE8F8"), 0.95f));
            cloud.Transform(SKMatrix.CreateTranslation(-6f, -8f));
            Ink.Fill(canvas, cloud, Colours.Hex("#FFFFFF"));
        }
    }
}
