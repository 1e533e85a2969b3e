/*
 * Lists the shop's pictures as deferred recipes and holds the painters that draw them. Enumerating
 * `All` only builds `Picture` records; no pixel is drawn until a record's `Draw` is invoked with a
 * canvas. Each painter works in fixed pixel coordinates that suit the size in its record, so the
 * size and the numbers in the painter have to change together. Shapes are laid down back to front,
 * from shadow to body to trim and highlights, so the order of calls decides what covers what. The
 * painters share no state beyond the canvas they are handed.
 */
using System.Globalization;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The shop's pictures: its tall board, the page tabs, the cream cards its offers sit on, the sold-out cover, the
/// sale badge, the gift box and the diamond packs, from a small heap to a treasure chest.
/// </summary>
public static class ShopPictures
{
    /// <summary>
    /// Lazily yields the records one by one. Where a painter takes a width and height, they repeat
    /// the size given in the record, and the two must agree or the shape no longer fits its
    /// picture.
    /// </summary>
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/shop/shop_bg", 690, 1180, c => FramePictures.WoodPanel(c, 690, 1180));
        yield return new Picture("Img/shop/tab_on", 204, 80, c => Tab(c, selected: true));
        yield return new Picture("Img/shop/tab_off", 204, 80, c => Tab(c, selected: false));
        yield return new Picture("Img/shop/card", 300, 176, c => Card(c, 300, 176));
        yield return new Picture("Img/shop/card_wide", 620, 180, c => Card(c, 620, 180));
        // Same size as the ordinary card, so that this picture can lie exactly over one.
        yield return new Picture("Img/shop/sold_out", 300, 176, SoldOut);
        yield return new Picture("Img/shop/sale_badge", 66, 66, SaleBadge);
        yield return new Picture("Img/shop/gift_box", 104, 104, GiftBox);
        for (var pack = 1; pack <= 5; pack++)
        {
            // A lambda captures the loop variable itself, not its value. Without this copy,
            // records collected first and drawn later would all see `pack` as 6, its value after
            // the loop.
            var n = pack;
            yield return new Picture("Img/shop/diamond_pack_" + n.ToString(CultureInfo.InvariantCulture), 190, 157, c => DiamondPack(c, n));
        }
    }

    /// <summary>A rounded tab: the chosen one bright orange, the others muted wood.</summary>
    static void Tab(SKCanvas canvas, bool selected)
    {
        var colour = selected ? Colours.Hex("#FF9A1F") : Colours.Hex("#B98A5E");
        // The lip reaches down to y 74 and the face drawn over it only to y 65, so a 9 pixel
        // darker edge stays visible below and makes the tab look raised.
        using var lip = Shapes.RoundedRect(5f, 8f, 194f, 66f, 24f);
        Ink.Shadow(canvas, lip, 0f, 3f, 3f, 0.35f);
        Ink.Outline(canvas, lip, Colours.Darken(colour, 0.6f), 6f);
        Ink.Fill(canvas, lip, Colours.Darken(colour, 0.3f));
        using var face = Shapes.RoundedRect(5f, 5f, 194f, 60f, 24f);
        Ink.Shaded(canvas, face, colour, 0.3f, 0.15f);
        using var gleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, selected ? 0.5f : 0.25f) };
        canvas.DrawRoundRect(SKRect.Create(22f, 11f, 160f, 10f), 5f, 5f, gleam);
    }

    /// <summary>A cream card with a soft brown rim, lighter at the top.</summary>
    internal static void Card(SKCanvas canvas, int w, int h)
    {
        // The card spans y 4 to h - 6, leaving slightly more room below than above for the shadow
        // that falls 3 pixels down. The gradient further on runs between the same two heights.
        using var card = Shapes.RoundedRect(4f, 4f, w - 8f, h - 10f, 22f);
        Ink.Shadow(canvas, card, 0f, 3f, 3f, 0.25f);
        Ink.Outline(canvas, card, Colours.Hex("#C99A66"), 5f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4f), new SKPoint(0, h - 6f),
            [Colours.Hex("#FFFBEF"), Colours.Hex("#F6E2B8")], SKShaderTileMode.Clamp);
        canvas.DrawPath(card, paint);
        // Inset 8 pixels from the card on all four sides, with a smaller corner radius so that the
        // two curves run roughly parallel.
        using var inner = Shapes.RoundedRect(12f, 12f, w - 24f, h - 26f, 16f);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Colours.WithAlpha(Colours.Hex("#C99A66"), 0.45f) };
        canvas.DrawPath(inner, line);
    }

    /// <summary>A grey veil over a sold offer with a red stamp across it.</summary>
    static void SoldOut(SKCanvas canvas)
    {
        // These are the numbers `Card` gets for 300 x 176 (300 - 8 = 292, 176 - 10 = 166, radius
        // 22), so the veil covers the card's face and corners exactly. Change them together.
        using var veil = Shapes.RoundedRect(4f, 4f, 292f, 166f, 22f);
        Ink.Fill(canvas, veil, Colours.WithAlpha(Colours.Hex("#3A3440"), 0.55f));
        canvas.Save();
        // Turns about (150, 90), the centre of both the stamp and its dashed rim, so they tilt in
        // place with the right end raised. The save and restore around it keep the tilt from
        // whatever is drawn afterwards.
        canvas.RotateDegrees(-8f, 150f, 90f);
        using var stamp = Shapes.RoundedRect(40f, 62f, 220f, 56f, 14f);
        Ink.Shadow(canvas, stamp, 0f, 3f, 3f, 0.35f);
        Ink.Badge(canvas, stamp, Colours.Hex("#E8465A"), Colours.Hex("#7A1420"), 3f);
        using var rim = Shapes.RoundedRect(48f, 69f, 204f, 42f, 10f);
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Colours.WithAlpha(SKColors.White, 0.7f), PathEffect = SKPathEffect.CreateDash([9f, 6f], 0f) };
        canvas.DrawPath(rim, dash);
        canvas.Restore();
    }

    /// <summary>A red starburst with a white percent sign.</summary>
    static void SaleBadge(SKCanvas canvas)
    {
        using var burst = Shapes.Star(33f, 33f, 31f, 25f, 12, -90f);
        Ink.Shadow(canvas, burst, 0f, 2f, 2f, 0.35f);
        Ink.Badge(canvas, burst, Colours.Hex("#F0484E"), Colours.Hex("#7A1420"), 2f);
        // The slash and the two rings are symmetric about the badge's centre (33, 33): the slash's
        // ends average to it, and so do the ring centres (24, 24) and (42, 42).
        using var slash = new SKPath();
        slash.MoveTo(42f, 20f);
        slash.LineTo(24f, 46f);
        Ink.Stroke(canvas, slash, SKColors.White, 5f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = SKColors.White };
        canvas.DrawCircle(24f, 24f, 5f, ring);
        canvas.DrawCircle(42f, 42f, 5f, ring);
    }

    /// <summary>A purple present with a gold ribbon and bow.</summary>
    static void GiftBox(SKCanvas canvas)
    {
        var body = Colours.Hex("#A24EE0");
        using var box = Shapes.RoundedRect(14f, 44f, 76f, 54f, 8f);
        Ink.Shadow(canvas, box, 0f, 3f, 3f, 0.35f);
        Ink.Badge(canvas, box, body, Colours.Darken(body, 0.6f), 2.5f);
        // Wider than the box by 6 pixels a side and overlapping its top by 8, so it has to be
        // drawn after the box to hide the upper edge.
        using var lid = Shapes.RoundedRect(8f, 32f, 88f, 20f, 6f);
        Ink.Badge(canvas, lid, Colours.Lighten(body, 0.15f), Colours.Darken(body, 0.6f), 2.5f);
        using var band = Shapes.RoundedRect(44f, 32f, 16f, 66f, 3f);
        Ink.Badge(canvas, band, Palette.Gold, Palette.GoldDark, 2f);
        // Mirrors one bow loop about x 52, the middle of the ribbon. The loop starts at (52, 32)
        // on the lid's top edge and ends at x 38 for -1 or x 66 for 1; closing it runs back along
        // that edge.
        foreach (var flip in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(52f, 32f);
            loop.CubicTo(52f + (flip * 10f), 6f, 52f + (flip * 38f), 10f, 52f + (flip * 14f), 32f);
            loop.Close();
            Ink.Badge(canvas, loop, Palette.Gold, Palette.GoldDark, 2f);
        }
        using var gleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.35f) };
        canvas.DrawRoundRect(SKRect.Create(20f, 49f, 20f, 8f), 4f, 4f, gleam);
    }

    /// <summary>A pack of diamonds: more and bigger gems each size, a pouch under the middle ones and a chest under the largest.</summary>
    static void DiamondPack(SKCanvas canvas, int pack)
    {
        const float cx = 95f;
        // The glow grows with the pack, from 68 and 0.40 for pack 1 to 100 and 0.60 for pack 5,
        // and goes first so that it stays behind everything else.
        Ink.Glow(canvas, cx, 78f, 60f + (pack * 8f), Colours.Hex("#BFF3FF"), 0.35f + (pack * 0.05f));
        // The larger test comes first: packs 4 and 5 get a chest, 2 and 3 a pouch, and pack 1 has
        // its gems lying free. The container is painted before the gems so that they appear heaped
        // on top of it.
        if (pack >= 4)
        {
            Chest(canvas, cx, pack == 5);
        }
        else if (pack >= 2)
        {
            using var pouch = new SKPath();
            pouch.MoveTo(cx - 50f, 150f);
            pouch.CubicTo(cx - 78f, 110f, cx - 48f, 82f, cx - 30f, 84f);
            pouch.LineTo(cx + 30f, 84f);
            pouch.CubicTo(cx + 48f, 82f, cx + 78f, 110f, cx + 50f, 150f);
            pouch.Close();
            Ink.Shadow(canvas, pouch, 0f, 3f, 3f, 0.3f);
            Ink.Badge(canvas, pouch, Colours.Hex("#3F7FD8"), Colours.Hex("#173A70"), 2.5f);
        }
        (float X, float Y, float S)[] gems = pack switch
        {
            1 => [(cx - 30f, 100f, 26f), (cx + 30f, 100f, 26f), (cx, 72f, 34f)],
            2 => [(cx - 34f, 80f, 26f), (cx + 34f, 80f, 26f), (cx, 60f, 34f)],
            3 => [(cx - 44f, 82f, 24f), (cx + 44f, 82f, 24f), (cx - 18f, 62f, 28f), (cx + 18f, 62f, 28f), (cx, 40f, 32f)],
            4 => [(cx - 50f, 72f, 24f), (cx + 50f, 72f, 24f), (cx - 22f, 58f, 28f), (cx + 22f, 58f, 28f), (cx, 36f, 32f)],
            _ => [(cx - 58f, 72f, 22f), (cx + 58f, 72f, 22f), (cx - 32f, 56f, 26f), (cx + 32f, 56f, 26f), (cx - 10f, 40f, 28f), (cx + 16f, 30f, 30f)],
        };
        // Array order is painting order: the outer, smaller gems come first and the largest last,
        // overlapping its neighbours. The packs hold 3, 3, 5, 5 and 6 gems.
        foreach (var (x, y, s) in gems)
        {
            Icons.Gem(canvas, x, y, s);
        }
    }

    /// <summary>
    /// Draws the chest centred on `cx`, from y 74 to 150. `golden` only switches the body to red;
    /// the gold fittings are the same either way.
    /// </summary>
    static void Chest(SKCanvas canvas, float cx, bool golden)
    {
        var wood = golden ? Colours.Hex("#C0392B") : Palette.Wood;
        using var body = Shapes.RoundedRect(cx - 70f, 80f, 140f, 70f, 10f);
        Ink.Shadow(canvas, body, 0f, 4f, 4f, 0.35f);
        Ink.Badge(canvas, body, wood, Colours.Darken(wood, 0.6f), 3f);
        foreach (var x in new[] { cx - 52f, cx + 40f })
        {
            using var strap = Shapes.RoundedRect(x, 80f, 12f, 70f, 3f);
            Ink.Badge(canvas, strap, Palette.Gold, Palette.GoldDark, 1.5f);
        }
        // Drawn after the body and straps because it covers their top ends at y 80, and 4 pixels
        // wider than the body on each side so that it reads as an overhanging edge.
        using var rim = Shapes.RoundedRect(cx - 74f, 74f, 148f, 16f, 6f);
        Ink.Badge(canvas, rim, Palette.Gold, Palette.GoldDark, 2f);
        using var lockPlate = Shapes.RoundedRect(cx - 12f, 96f, 24f, 28f, 5f);
        Ink.Badge(canvas, lockPlate, Palette.Gold, Palette.GoldDark, 2f);
    }
}
