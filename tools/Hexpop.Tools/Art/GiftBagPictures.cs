/*
 * Yields the gift-offer and item-bag images as Picture entries whose delegates paint them when
 * called. Posters are chosen by pack number, 2 to 8, while banners and their icons are chosen by a
 * position in BannerKeys that also selects the sky colour and the scene. Poster, Banner and the
 * icons build on the same helpers, Present, Chest and Rays, which work from an anchor point and a
 * size and so serve both tiny icons and large scenes. Painting goes back to front, and scattered
 * bubbles use fixed seeds, so repeated runs place them alike.
 */
using System.Globalization;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The gift offers' pictures and the item bag's: a tall poster per gift pack with its pile of presents over a
/// sunburst and a cream panel for the goods, a banner per first-purchase, lives and any-way pack, their small map
/// icons and the map's two gift buttons; the bag's cells, its lit cell and the band that holds a timer.
/// </summary>
public static class GiftBagPictures
{
    /// <summary>
    /// The position is the meaning: Banner and BannerIcon show the chest for 0, hearts for 1 and
    /// presents from 2 on. BannerSkies must have an entry for each position, or painting that
    /// banner fails with an index out of range.
    /// </summary>
    static readonly string[] BannerKeys = ["First_Pay", "Live_Pack", "Any_Way_Pack_1", "Any_Way_Pack_2", "Any_Way_Pack_3"];

    public static IEnumerable<Picture> All()
    {
        for (var n = 2; n <= 8; n++)
        {
            // The lambdas run later, and a for loop has one variable for all its rounds. Without
            // this copy, pictures painted after the loop would all see n as 9.
            var pack = n;
            var key = "Bubble_LB" + Text(pack);
            yield return new Picture("Img/sale_ad/" + key, 684, 836, c => Poster(c, pack));
            yield return new Picture("Img/sale_ad/" + key + "_icon", 46, 56, c => Present(c, 23f, 34f, 36f, PackColour(pack)));
        }
        for (var i = 0; i < BannerKeys.Length; i++)
        {
            // Copied for the same reason; painted after the loop, the shared i would be 5, past
            // the end of BannerSkies.
            var index = i;
            yield return new Picture("Img/sale_ad/" + BannerKeys[i], 580, 330, c => Banner(c, index));
            yield return new Picture("Img/sale_ad/" + BannerKeys[i] + "_icon", 46, 56, c => BannerIcon(c, index));
        }
        yield return new Picture("Img/sale_ad/banner_frame", 596, 346, BannerFrame);
        // The two map buttons are plain discs that differ only in colour; no present or other mark
        // is painted on them.
        yield return new Picture("Img/map/btn_gift", 84, 84, c => HudPictures.RoundButton(c, 42f, 42f, 35f, Colours.Hex("#FF9A1F")));
        yield return new Picture("Img/map/btn_gift2", 84, 84, c => HudPictures.RoundButton(c, 42f, 42f, 35f, Colours.Hex("#3FB8C8")));
        yield return new Picture("Img/bag/cell", 190, 170, c => ShopPictures.Card(c, 190, 170));
        yield return new Picture("Img/bag/cell_selected", 190, 170, SelectedCell);
        yield return new Picture("Img/bag/clock", 168, 44, ClockBand);
    }

    /// <summary>
    /// The invariant culture keeps the number in a picture's path independent of the machine's
    /// regional settings.
    /// </summary>
    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Each pack its own colour, warmer and richer as the packs grow.</summary>
    static SKColor PackColour(int pack) => pack switch
    {
        2 => Colours.Hex("#3FA9F5"),
        3 => Colours.Hex("#5BC84A"),
        4 => Colours.Hex("#A24EE0"),
        5 => Colours.Hex("#FF7FB0"),
        6 => Colours.Hex("#2EC4B6"),
        7 => Colours.Hex("#FF8A2A"),
        _ => Colours.Hex("#E8384F"),
    };

    /// <summary>The gift pack's poster: a sky of its colour with rays, a ribbon band for its name, its presents and a cream panel below.</summary>
    static void Poster(SKCanvas canvas, int pack)
    {
        // Must equal the size given for the poster in All, since the centre line and the
        // right-hand insets are worked out from it.
        const float w = 684f, h = 836f;
        var colour = PackColour(pack);
        using var body = Shapes.RoundedRect(10f, 10f, w - 20f, h - 20f, 44f);
        Ink.Shadow(canvas, body, 0f, 8f, 8f, 0.45f);
        Ink.Outline(canvas, body, Colours.Darken(colour, 0.65f), 10f);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 10f), new SKPoint(0f, h - 10f),
                [Colours.Lighten(colour, 0.35f), colour, Colours.Darken(colour, 0.35f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(body, sky);
        }
        canvas.Save();
        // The rays reach 560 pixels from (342, 300), well past the card, so they are confined to
        // its rounded shape. The clip lasts until Restore; the presents, band and panel after it
        // are not clipped.
        canvas.ClipPath(body, antialias: true);
        Rays(canvas, w / 2f, 300f, 560f, 18, Colours.WithAlpha(SKColors.White, 0.16f));
        Ink.Glow(canvas, w / 2f, 300f, 230f, Colours.Hex("#FFF6C8"), 0.7f);
        // Seeding with the pack number gives each pack its own scatter of bubbles, the same on
        // every run.
        var random = new Random(500 + pack);
        for (var i = 0; i < 16; i++)
        {
            var x = 40f + (random.NextSingle() * (w - 80f));
            // Centres lie between y 150 and 480 with radii of 8 to 24, so bubbles stay below the
            // name band, which ends at 120. The lowest can reach 504 and is then partly covered by
            // the panel starting at 500.
            var y = 150f + (random.NextSingle() * 330f);
            Gloss.Glass(canvas, x, y, 8f + (random.NextSingle() * 16f), Palette.Bubble[i % Palette.Bubble.Length], 0.3f);
        }
        canvas.Restore();
        // The pile stands on y 440, and the panel painted afterwards begins at 500, so the panel
        // covers whatever hangs down that far.
        PresentPile(canvas, w / 2f, 440f, pack, colour);

        // The band the pack's name is written on.
        using var band = Shapes.RoundedRect(92f, 30f, w - 184f, 90f, 40f);
        // No text is painted here or on the panel; the picture supplies only the empty surfaces.
        Ink.Shadow(canvas, band, 0f, 4f, 4f, 0.35f);
        Ink.Badge(canvas, band, Palette.Gold, Palette.GoldDark, 5f);
        using var bandGleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.4f) };
        canvas.DrawRoundRect(SKRect.Create(122f, 40f, w - 244f, 16f), 8f, 8f, bandGleam);
        foreach (var x in new[] { 60f, w - 60f })
        {
            using var star = Shapes.Star(x, 75f, 30f, 13f);
            Ink.Badge(canvas, star, Palette.Gold, Palette.GoldDark, 3f);
        }

        // The goods are laid on this panel.
        using var panel = Shapes.RoundedRect(44f, 500f, w - 88f, 300f, 30f);
        Ink.Shadow(canvas, panel, 0f, 4f, 5f, 0.35f);
        Ink.Outline(canvas, panel, Colours.Hex("#C99A66"), 6f);
        using var cream = new SKPaint { IsAntialias = true };
        // The gradient runs from 500 to 800, the panel's top and bottom, so a moved panel needs
        // new end points too.
        cream.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 500f), new SKPoint(0f, 800f),
            [Colours.Hex("#FFFBEF"), Colours.Hex("#F6E2B8")], SKShaderTileMode.Clamp);
        canvas.DrawPath(panel, cream);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Colours.WithAlpha(Colours.Hex("#C99A66"), 0.5f) };
        using var inner = Shapes.RoundedRect(56f, 512f, w - 112f, 276f, 22f);
        canvas.DrawPath(inner, line);
    }

    /// <summary>More and bigger presents the bigger the pack, with gems and coins spilling in front.</summary>
    static void PresentPile(SKCanvas canvas, float cx, float baseY, int pack, SKColor colour)
    {
        // The pile repeats every four packs: 2, 3, 4 and 5 give tiers 0 to 3, then 6, 7 and 8 give
        // 0, 1 and 2 again. Packs that share a tier have the same arrangement and differ in
        // colour.
        var tier = (pack - 2) % 4;
        (float Dx, float Size, float Mix)[] boxes = tier switch
        {
            0 => [(0f, 190f, 0f)],
            1 => [(-95f, 140f, 0.3f), (40f, 200f, 0f)],
            2 => [(-130f, 140f, 0.3f), (130f, 140f, 0.5f), (0f, 210f, 0f)],
            _ => [(-170f, 120f, 0.4f), (170f, 120f, 0.55f), (-80f, 160f, 0.25f), (90f, 170f, 0.15f), (0f, 220f, 0f)],
        };
        Ink.Glow(canvas, cx, baseY - 40f, 60f, Colours.WithAlpha(SKColors.Black, 1f), 0.25f);
        // The table's order is the painting order: side boxes come first and the largest, centred
        // box last, in front of them where a tier has one.
        foreach (var (dx, size, mix) in boxes)
        {
            // Mix is not the strength of the blend, which stays at 0.6. Its tenths, cut to a whole
            // number, pick the bubble colour: 0.25 picks index 2 and 0.4 index 4. Zero means the
            // pack's own colour unchanged.
            var boxColour = mix == 0f ? colour : Colours.Mix(colour, Palette.Bubble[(int)(mix * 10f) % Palette.Bubble.Length], 0.6f);
            // Larger boxes stand a little higher, 17.6 pixels above the base line for size 220
            // against 9.6 for size 120.
            Present(canvas, cx + dx, baseY - (size * 0.08f), size, boxColour);
        }
        var gems = 2 + tier;
        for (var i = 0; i < gems; i++)
        {
            // Centres the row on cx with 72 pixels between gems. Tier 3 has five, from cx - 144 to
            // cx + 144, which keeps them inside the coins at 230 on either side.
            var x = cx - ((gems - 1) * 36f) + (i * 72f);
            Icons.Gem(canvas, x, baseY + 20f, 34f);
        }
        Icons.Coin(canvas, cx - 230f, baseY + 8f, 30f);
        Icons.Coin(canvas, cx + 230f, baseY + 14f, 26f);
    }

    /// <summary>A present standing on (cx, baseY), <paramref name="size"/> wide: box, lid, a gold ribbon and a bow.</summary>
    static void Present(SKCanvas canvas, float cx, float baseY, float size, SKColor colour)
    {
        // All measures below are for a present 100 wide with its foot on baseY: a box 60 high, a
        // lid from 56 to 76 and a bow rising to about 95. At size 190, s is 1.9 and the lid is
        // 182.4 pixels wide.
        var s = size / 100f;
        var outline = Colours.Darken(colour, 0.6f);
        using var box = Shapes.RoundedRect(cx - (42f * s), baseY - (60f * s), 84f * s, 60f * s, 7f * s);
        Ink.Shadow(canvas, box, 0f, 3f * s, 3f * s, 0.35f);
        Ink.Badge(canvas, box, colour, outline, 2.5f * s);
        using var lid = Shapes.RoundedRect(cx - (48f * s), baseY - (76f * s), 96f * s, 20f * s, 6f * s);
        Ink.Badge(canvas, lid, Colours.Lighten(colour, 0.18f), outline, 2.5f * s);
        // The upright ribbon covers both box and lid, so it has to follow them.
        using var band = Shapes.RoundedRect(cx - (8f * s), baseY - (76f * s), 16f * s, 76f * s, 3f * s);
        Ink.Badge(canvas, band, Palette.Gold, Palette.GoldDark, 2f * s);
        foreach (var flip in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(cx, baseY - (76f * s));
            // Each loop leaves the lid at its middle and returns 14 units further out; flip turns
            // the sideways offsets round for the left one.
            loop.CubicTo(cx + (flip * 10f * s), baseY - (104f * s), cx + (flip * 40f * s), baseY - (100f * s), cx + (flip * 14f * s), baseY - (76f * s));
            loop.Close();
            Ink.Badge(canvas, loop, Palette.Gold, Palette.GoldDark, 2f * s);
        }
        using var gleam = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.35f) };
        canvas.DrawRoundRect(SKRect.Create(cx - (36f * s), baseY - (54f * s), 20f * s, 8f * s), 4f * s, 4f * s, gleam);
    }

    static void Rays(SKCanvas canvas, float cx, float cy, float length, int count, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        for (var i = 0; i < count; i++)
        {
            // Each wedge is 0.16 radians wide, about 9 degrees, and reaches 0.08 to either side of
            // its direction. With 18 rays the directions are 20 degrees apart, leaving gaps of
            // about 11 degrees; a count of 40 or more would make the wedges overlap.
            var a0 = (i * 2f * MathF.PI / count) - 0.08f;
            var a1 = a0 + 0.16f;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + (MathF.Cos(a0) * length), cy + (MathF.Sin(a0) * length));
            ray.LineTo(cx + (MathF.Cos(a1) * length), cy + (MathF.Sin(a1) * length));
            ray.Close();
            canvas.DrawPath(ray, paint);
        }
    }

    /// <summary>
    /// One sky per entry of BannerKeys, in the same order.
    /// </summary>
    static readonly string[] BannerSkies = ["#FFB02E", "#FF6F91", "#3FA9F5", "#7A5CFF", "#E8384F"];

    /// <summary>
    /// A banner scene: the first-purchase pack's golden chest, the lives pack's hearts, and for the any-way packs a
    /// heap of presents and gems that grows with the pack.
    /// </summary>
    static void Banner(SKCanvas canvas, int index)
    {
        const float w = 580f, h = 330f;
        var sky = Colours.Hex(BannerSkies[index]);
        // Rounded as the gold frame laid over it.
        using var clip = Shapes.RoundedRect(0f, 0f, w, h, 24f);
        // This clip is not lifted again, so everything painted below, whichever case runs, is cut
        // to the rounded banner.
        canvas.ClipPath(clip, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.55f), w * 0.7f,
            [Colours.Lighten(sky, 0.45f), sky, Colours.Darken(sky, 0.4f)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0f, 0f, w, h, paint);
        Rays(canvas, w / 2f, h * 0.6f, 520f, 16, Colours.WithAlpha(SKColors.White, 0.18f));
        Ink.Glow(canvas, w / 2f, h * 0.58f, 150f, Colours.Hex("#FFF6C8"), 0.65f);
        // Each banner has its own repeatable scatter. The three random arguments below are
        // evaluated left to right as x, y and radius, so reordering them changes the picture.
        var random = new Random(600 + index);
        for (var i = 0; i < 10; i++)
        {
            Gloss.Glass(canvas, 20f + (random.NextSingle() * (w - 40f)), 20f + (random.NextSingle() * 160f), 8f + (random.NextSingle() * 14f), Palette.Bubble[i % Palette.Bubble.Length], 0.3f);
        }
        switch (index)
        {
            case 0:
                // A scale of 1.5 makes the chest's body 150 pixels wide, standing on y 270.
                Chest(canvas, w / 2f, 270f, 1.5f);
                foreach (var (x, y) in new[] { (w / 2f - 150f, 250f), (w / 2f + 150f, 255f), (w / 2f, 90f) })
                {
                    Icons.Gem(canvas, x, y, 44f);
                }
                break;
            case 1:
                Icons.Heart(canvas, w / 2f, 170f, 150f);
                Icons.Heart(canvas, w / 2f - 160f, 210f, 90f);
                Icons.Heart(canvas, w / 2f + 160f, 210f, 90f);
                break;
            default:
                // Positions 2, 3 and 4 become tiers 0, 1 and 2, so the middle present measures
                // 170, 190 or 210, and the two side presents appear from tier 1 on.
                var tier = index - 2;
                Present(canvas, w / 2f, 290f, 170f + (tier * 20f), Colours.Hex("#A24EE0"));
                if (tier >= 1)
                {
                    Present(canvas, w / 2f - 150f, 295f, 120f, Colours.Hex("#3FA9F5"));
                    Present(canvas, w / 2f + 150f, 295f, 120f, Colours.Hex("#5BC84A"));
                }
                // Paints tier + 2 gems, 80 pixels apart and centred: for tier 2, four of them from
                // x 170 to 410.
                for (var i = 0; i <= tier + 1; i++)
                {
                    Icons.Gem(canvas, w / 2f - ((tier + 1) * 40f) + (i * 80f), 300f, 40f);
                }
                Icons.Heart(canvas, 60f, 80f, 56f);
                Icons.Coin(canvas, w - 60f, 80f, 50f);
                break;
        }
    }

    static void BannerIcon(SKCanvas canvas, int index)
    {
        switch (index)
        {
            case 0:
                Chest(canvas, 23f, 46f, 0.3f);
                break;
            case 1:
                Icons.Heart(canvas, 23f, 30f, 40f);
                break;
            default:
                // The any-way packs all get this same icon; only their banners tell them apart.
                Present(canvas, 23f, 52f, 40f, Colours.Hex("#A24EE0"));
                break;
        }
    }

    /// <summary>A golden chest standing on (cx, baseY), at a scale of 100 pixels wide.</summary>
    static void Chest(SKCanvas canvas, float cx, float baseY, float scale)
    {
        // The shapes below are drawn for a body 140 units wide, so this converts: scale 1 gives
        // 100 pixels and the icon's 0.3 gives 30. The lid is slightly wider, 148 units.
        var s = scale * 100f / 140f;
        var wood = Colours.Hex("#C0392B");
        using var body = Shapes.RoundedRect(cx - (70f * s), baseY - (70f * s), 140f * s, 70f * s, 10f * s);
        Ink.Shadow(canvas, body, 0f, 4f * s, 4f * s, 0.35f);
        Ink.Badge(canvas, body, wood, Colours.Darken(wood, 0.6f), 3f * s);
        using var lid = new SKPath();
        lid.MoveTo(cx - (74f * s), baseY - (66f * s));
        lid.CubicTo(cx - (70f * s), baseY - (120f * s), cx + (70f * s), baseY - (120f * s), cx + (74f * s), baseY - (66f * s));
        lid.Close();
        Ink.Badge(canvas, lid, Colours.Lighten(wood, 0.1f), Colours.Darken(wood, 0.6f), 3f * s);
        // These are the straps' left edges. With a width of 12 they cover -52 to -40 and 40 to 52,
        // an even pair about cx.
        foreach (var x in new[] { cx - (52f * s), cx + (40f * s) })
        {
            using var strap = Shapes.RoundedRect(x, baseY - (104f * s), 12f * s, 104f * s, 3f * s);
            Ink.Badge(canvas, strap, Palette.Gold, Palette.GoldDark, 1.5f * s);
        }
        using var lockPlate = Shapes.RoundedRect(cx - (12f * s), baseY - (56f * s), 24f * s, 28f * s, 5f * s);
        Ink.Badge(canvas, lockPlate, Palette.Gold, Palette.GoldDark, 2f * s);
    }

    static void BannerFrame(SKCanvas canvas)
    {
        // The stroke is centred on this path, so its 10 pixels cover 0 to 10 from the picture's
        // edge. The frame is 16 larger than a banner both ways; centred over one, it laps 2 pixels
        // onto the banner's rim.
        using var rim = Shapes.RoundedRect(5f, 5f, 586f, 336f, 26f);
        Ink.Shadow(canvas, rim, 0f, 3f, 3f, 0.3f);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f, Color = Palette.Gold };
        canvas.DrawPath(rim, stroke);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Palette.GoldDark };
        canvas.DrawPath(rim, inner);
    }

    /// <summary>The bag's cell when its note is shown: the cream card with a warm orange rim and a glow.</summary>
    static void SelectedCell(SKCanvas canvas)
    {
        // Uses the same card at the same size as the plain cell, so the two pictures match apart
        // from the rim.
        ShopPictures.Card(canvas, 190, 170);
        using var rim = Shapes.RoundedRect(5f, 5f, 180f, 158f, 22f);
        Ink.Outline(canvas, rim, Colours.Hex("#FF9A1F"), 7f);
    }

    /// <summary>A dark blue pill with a clock at its left, for a timed booster's time left.</summary>
    static void ClockBand(SKCanvas canvas)
    {
        using var pill = Shapes.RoundedRect(2f, 2f, 164f, 40f, 20f);
        Ink.Badge(canvas, pill, Colours.Hex("#2B5DA8"), Colours.Hex("#14305C"), 2.5f);
        using var face = new SKPath();
        // Centred on (22, 22), the middle of the pill's round left end, whose radius of 20 leaves
        // 6 pixels around the face. The pill to the right of x 36 stays bare.
        face.AddCircle(22f, 22f, 14f);
        Ink.Badge(canvas, face, SKColors.White, Colours.Hex("#14305C"), 2.5f);
        using var hands = new SKPath();
        // One line draws both hands: down from the top to the centre, then out to the lower right.
        hands.MoveTo(22f, 13f);
        hands.LineTo(22f, 22f);
        hands.LineTo(29f, 26f);
        Ink.Stroke(canvas, hands, Colours.Hex("#14305C"), 3f);
    }
}
