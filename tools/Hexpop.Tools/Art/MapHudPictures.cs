/*
 * Lists the map screen's interface pictures as path, pixel size and drawing delegate, and holds
 * the private drawing methods those delegates call. Some methods use fixed coordinates that fit
 * only the size listed for them, others take the size as arguments, and MenuButton reads it from
 * the canvas. A size in All therefore has to change together with the coordinates or arguments
 * that go with it. MenuButton draws the round base and then calls the symbol method it was given,
 * so a new corner button needs only a symbol and a line in All.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The map's heads-up display and its panels: counter slots, corner-menu buttons, red dot, the star-reward and map-list panels with their lines and buttons, and the level gift boxes.
/// </summary>
public static class MapHudPictures
{
    public static IEnumerable<Picture> All()
    {
        // This is an iterator, so an entry is created only when the caller's enumeration reaches
        // it, and enumerating again creates new entries.
        yield return new Picture("Img/map/hud_slot", 220, 70, Slot);
        // The heart is centred 2 pixels below the middle of the 72 pixel picture, as is the gem,
        // while the round coin sits at 36. A half width of 28 leaves room at the sides for the
        // outline.
        yield return new Picture("Img/map/hud_heart", 72, 72, c => Icons.Heart(c, 36f, 38f, 28f));
        yield return new Picture("Img/map/hud_coin", 72, 72, c => Icons.Coin(c, 36f, 36f, 28f));
        yield return new Picture("Img/map/hud_gem", 72, 72, c => Icons.Gem(c, 36f, 38f, 28f));
        yield return new Picture("Img/map/hud_plus", 44, 44, Plus);
        yield return new Picture("Img/map/red_dot", 32, 32, RedDot);
        yield return new Picture("Img/map/menu_toggle", 110, 110, c => MenuButton(c, Colours.Hex("#4FC23A"), MenuLeaves));
        yield return new Picture("Img/map/menu_list", 96, 96, c => MenuButton(c, Colours.Hex("#3F8AD8"), Scroll));
        yield return new Picture("Img/map/menu_settings", 96, 96, c => MenuButton(c, Colours.Hex("#9A94A0"), Gear));
        yield return new Picture("Img/map/menu_bag", 96, 96, c => MenuButton(c, Colours.Hex("#C88A3A"), Bag));
        yield return new Picture("Img/map/menu_exit", 96, 96, c => MenuButton(c, Colours.Hex("#E8384F"), Door));
        yield return new Picture("Img/map/menu_trophy", 96, 96, c => MenuButton(c, Colours.Hex("#FFB02E"), Trophy));
        yield return new Picture("Img/map/btn_shop", 96, 96, c => MenuButton(c, Colours.Hex("#B47CFF"), Cart));
        yield return new Picture("Img/map/btn_signin", 96, 96, c => MenuButton(c, Colours.Hex("#FF7FB0"), Calendar));
        // The size appears twice, once for the picture and once for the drawing, and the two must
        // agree or the card is cut off or leaves a gap.
        yield return new Picture("Img/map/reward_line", 560, 150, c => Line(c, 560f, 150f, Colours.Hex("#FFF4D6")));
        yield return new Picture("Img/map/list_entry", 600, 180, c => Line(c, 600f, 180f, Colours.Hex("#FFF4D6")));
        yield return new Picture("Img/map/list_entry_done", 600, 180, c => Line(c, 600f, 180f, Colours.Hex("#FFE38A")));
        yield return new Picture("Img/map/btn_grey", 190, 76, c => Pill(c, 190f, 76f, Colours.Hex("#A8A2AE")));
        yield return new Picture("Img/map/claimed", 84, 84, Claimed);
        yield return new Picture("Img/map/bar_bg", 320, 30, c => Bar(c, filled: false));
        yield return new Picture("Img/map/bar_fill", 320, 30, c => Bar(c, filled: true));
        yield return new Picture("Img/mapicon/gift_closed", 134, 146, c => Gift(c, 134f, 146f, open: false));
        yield return new Picture("Img/mapicon/gift_open", 134, 146, c => Gift(c, 134f, 146f, open: true));
        yield return new Picture("Img/mapicon/gift_big_closed", 268, 292, c => Gift(c, 268f, 292f, open: false));
        yield return new Picture("Img/mapicon/gift_big_open", 268, 292, c => Gift(c, 268f, 292f, open: true));
    }

    /// <summary>A wooden pill that holds an icon on the left and a count.</summary>
    static void Slot(SKCanvas canvas)
    {
        // The radius 29 is half the height of 58, which makes the ends full half circles; the
        // inset does the same with 21 and 42. The picture is 70 high, so 6 pixels remain below the
        // body for the outline and shadow.
        using var pill = Shapes.RoundedRect(4f, 6f, 212f, 58f, 29f);
        Ink.Shadow(canvas, pill, 0f, 4f, 3f, 0.35f);
        Ink.Badge(canvas, pill, Palette.Wood, Palette.WoodDark, 2.5f);
        using var inset = Shapes.RoundedRect(14f, 14f, 192f, 42f, 21f);
        Ink.Fill(canvas, inset, Colours.WithAlpha(Palette.WoodDark, 0.45f));
    }

    static void Plus(SKCanvas canvas)
    {
        HudPictures.RoundButton(canvas, 22f, 22f, 18f, Colours.Hex("#4FC23A"));
        using var cross = new SKPath();
        cross.MoveTo(22f, 13f);
        cross.LineTo(22f, 31f);
        cross.MoveTo(13f, 22f);
        cross.LineTo(31f, 22f);
        // The same cross is stroked twice, wide and dark, then narrower and white. The difference,
        // (8 - 4.5) / 2, leaves a dark edge of 1.75 pixels.
        Ink.Stroke(canvas, cross, Colours.Hex("#1C5A1E"), 8f);
        Ink.Stroke(canvas, cross, SKColors.White, 4.5f);
    }

    static void RedDot(SKCanvas canvas)
    {
        using var dot = new SKPath();
        dot.AddCircle(16f, 16f, 12f);
        // Radius 12 plus the 1.8 outline comes to 13.8, which fits inside the 16 pixels from
        // centre to edge.
        Ink.Badge(canvas, dot, Colours.Hex("#FF3D3D"), Colours.Hex("#6A0A0A"), 1.8f);
        Gloss.Highlight(canvas, 16f, 16f, 12f, 0.8f);
    }

    static void MenuButton(SKCanvas canvas, SKColor colour, Action<SKCanvas, float, float, float> symbol)
    {
        // The button takes its size from the clip width in device pixels, so it expects a square
        // picture and a canvas that has not been clipped or scaled. At 96 wide, c is 48, the
        // button radius is 36.32 and the symbol gets s = 21.6.
        var size = canvas.DeviceClipBounds.Width;
        var c = size / 2f;
        HudPictures.RoundButton(canvas, c, c, (c * 0.84f) - 4f, colour);
        symbol(canvas, c, c, c * 0.45f);
    }

    static void MenuLeaves(SKCanvas canvas, float cx, float cy, float s)
    {
        // Draws three stacked bars. Their centres are 0.55s apart and they are 0.32s high, so the
        // gap between them is 0.23s before outlines.
        foreach (var dy in new[] { -0.55f, 0f, 0.55f })
        {
            using var bar = Shapes.RoundedRect(cx - s, cy + (dy * s) - (0.16f * s), 2f * s, 0.32f * s, 0.16f * s);
            Ink.Badge(canvas, bar, SKColors.White, Colours.Hex("#1C5A1E"), 0.06f * s);
        }
    }

    static void Scroll(SKCanvas canvas, float cx, float cy, float s)
    {
        using var sheet = Shapes.RoundedRect(cx - s, cy - (0.8f * s), 2f * s, 1.6f * s, 0.2f * s);
        Ink.Badge(canvas, sheet, Palette.Cream, Palette.WoodDark, 0.06f * s);
        using var route = new SKPath();
        route.MoveTo(cx - (0.7f * s), cy + (0.5f * s));
        // The curve ends at the centre of the dot drawn below, so the two points must be moved
        // together.
        route.CubicTo(cx, cy + (0.6f * s), cx - (0.5f * s), cy - (0.3f * s), cx + (0.6f * s), cy - (0.45f * s));
        Ink.Stroke(canvas, route, Colours.Hex("#E8384F"), 0.12f * s);
        using var cross = new SKPaint { IsAntialias = true, Color = Colours.Hex("#E8384F") };
        canvas.DrawCircle(cx + (0.6f * s), cy - (0.45f * s), 0.16f * s, cross);
    }

    static void Gear(SKCanvas canvas, float cx, float cy, float s)
    {
        using var teeth = Shapes.Star(cx, cy, s, 0.72f * s, 8, -90f);
        // The path effect rounds the star's sharp points. GetFillPath turns the result into a real
        // path, because Badge builds its own paints and would otherwise draw the teeth unrounded.
        using var corner = SKPathEffect.CreateCorner(0.12f * s);
        using var rounding = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var gear = new SKPath();
        rounding.GetFillPath(teeth, gear);
        Ink.Badge(canvas, gear, SKColors.White, Palette.Ink, 0.06f * s);
        // The hole is a painted disc, not a cut-out. Its grey repeats the button colour passed for
        // menu_settings, so changing one calls for changing the other.
        using var hole = new SKPath();
        hole.AddCircle(cx, cy, 0.3f * s);
        Ink.Badge(canvas, hole, Colours.Hex("#9A94A0"), Palette.Ink, 0.05f * s);
    }

    static void Bag(SKCanvas canvas, float cx, float cy, float s)
    {
        using var bag = Shapes.RoundedRect(cx - (0.85f * s), cy - (0.5f * s), 1.7f * s, 1.35f * s, 0.3f * s);
        Ink.Badge(canvas, bag, Colours.Hex("#F2D49A"), Palette.WoodDark, 0.06f * s);
        using var handle = new SKPath();
        // Angles run clockwise from the right, so starting at 180 and sweeping 180 traces the
        // upper half of the oval. Both ends meet the bag's top edge at cy - 0.5s.
        handle.AddArc(SKRect.Create(cx - (0.45f * s), cy - (0.95f * s), 0.9f * s, 0.9f * s), 180f, 180f);
        Ink.Stroke(canvas, handle, Palette.WoodDark, 0.16f * s);
        using var clasp = Shapes.RoundedRect(cx - (0.2f * s), cy - (0.1f * s), 0.4f * s, 0.3f * s, 0.08f * s);
        Ink.Fill(canvas, clasp, Palette.Gold);
    }

    static void Door(SKCanvas canvas, float cx, float cy, float s)
    {
        using var door = Shapes.RoundedRect(cx - (0.6f * s), cy - (0.9f * s), 1.2f * s, 1.8f * s, 0.15f * s);
        Ink.Badge(canvas, door, SKColors.White, Colours.Hex("#6A0A14"), 0.06f * s);
        using var arrow = new SKPath();
        // The shaft starts inside the door and crosses its right edge at 0.6s, ending at 0.95s
        // where the arrowhead has its tip. The path is stroked twice so that 0.06s of the dark
        // colour remains as a border.
        arrow.MoveTo(cx - (0.2f * s), cy);
        arrow.LineTo(cx + (0.95f * s), cy);
        arrow.MoveTo(cx + (0.6f * s), cy - (0.35f * s));
        arrow.LineTo(cx + (0.95f * s), cy);
        arrow.LineTo(cx + (0.6f * s), cy + (0.35f * s));
        Ink.Stroke(canvas, arrow, Colours.Hex("#6A0A14"), 0.24f * s);
        Ink.Stroke(canvas, arrow, Colours.Hex("#FFD23F"), 0.12f * s);
    }

    static void Trophy(SKCanvas canvas, float cx, float cy, float s)
    {
        using var cup = new SKPath();
        cup.MoveTo(cx - (0.75f * s), cy - (0.8f * s));
        cup.LineTo(cx + (0.75f * s), cy - (0.8f * s));
        cup.QuadTo(cx + (0.7f * s), cy + (0.2f * s), cx, cy + (0.3f * s));
        cup.QuadTo(cx - (0.7f * s), cy + (0.2f * s), cx - (0.75f * s), cy - (0.8f * s));
        cup.Close();
        Ink.Badge(canvas, cup, Palette.Gold, Colours.Hex("#7A4A00"), 0.06f * s);
        using var foot = Shapes.RoundedRect(cx - (0.45f * s), cy + (0.55f * s), 0.9f * s, 0.3f * s, 0.08f * s);
        Ink.Badge(canvas, foot, Palette.Gold, Colours.Hex("#7A4A00"), 0.06f * s);
        using var stem = new SKPaint { IsAntialias = true, Color = Colours.Hex("#C7811A") };
        // The stem spans 0.25s to 0.57s below the centre, slightly overlapping both the cup's
        // bottom at 0.3s and the foot's top at 0.55s. Being drawn last, it covers their outlines
        // where they meet.
        canvas.DrawRect(SKRect.Create(cx - (0.12f * s), cy + (0.25f * s), 0.24f * s, 0.32f * s), stem);
    }

    static void Cart(SKCanvas canvas, float cx, float cy, float s)
    {
        using var basket = new SKPath();
        basket.MoveTo(cx - (0.9f * s), cy - (0.5f * s));
        basket.LineTo(cx + (0.9f * s), cy - (0.5f * s));
        basket.LineTo(cx + (0.6f * s), cy + (0.4f * s));
        basket.LineTo(cx - (0.6f * s), cy + (0.4f * s));
        basket.Close();
        Ink.Badge(canvas, basket, SKColors.White, Palette.Ink, 0.06f * s);
        using var wheel = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        canvas.DrawCircle(cx - (0.4f * s), cy + (0.7f * s), 0.17f * s, wheel);
        canvas.DrawCircle(cx + (0.4f * s), cy + (0.7f * s), 0.17f * s, wheel);
    }

    static void Calendar(SKCanvas canvas, float cx, float cy, float s)
    {
        using var page = Shapes.RoundedRect(cx - (0.85f * s), cy - (0.7f * s), 1.7f * s, 1.55f * s, 0.2f * s);
        Ink.Badge(canvas, page, SKColors.White, Palette.Ink, 0.06f * s);
        // The header repeats the page's position, width and corner radius so its upper corners
        // line up. It is filled without an outline and must follow the page, which would otherwise
        // hide it.
        using var top = Shapes.RoundedRect(cx - (0.85f * s), cy - (0.7f * s), 1.7f * s, 0.45f * s, 0.2f * s);
        Ink.Fill(canvas, top, Colours.Hex("#E8384F"));
        HudPictures.DrawStar(canvas, cx, cy + (0.3f * s), 0.45f * s, lit: true);
    }

    static void Line(SKCanvas canvas, float w, float h, SKColor fill)
    {
        // The card is 12 lower than the picture but starts only 4 from the top, which leaves 8
        // below it for the shadow that is shifted down by 4. A 560 x 150 picture gets a 552 x 138
        // card.
        using var card = Shapes.RoundedRect(4f, 4f, w - 8f, h - 12f, 24f);
        Ink.Shadow(canvas, card, 0f, 4f, 3f, 0.3f);
        Ink.Badge(canvas, card, fill, Colours.Hex("#B08050"), 2f);
    }

    static void Pill(SKCanvas canvas, float w, float h, SKColor colour)
    {
        // The radius is half the body's height, so the ends are half circles: 190 x 76 gives a
        // body of 182 x 64 with radius 32.
        using var pill = Shapes.RoundedRect(4f, 4f, w - 8f, h - 12f, (h - 12f) / 2f);
        Ink.Shadow(canvas, pill, 0f, 4f, 3f, 0.35f);
        Ink.Badge(canvas, pill, colour, Colours.Darken(colour, 0.55f), 2.5f);
        using var shine = Shapes.RoundedRect(20f, 10f, w - 40f, 12f, 6f);
        Ink.Fill(canvas, shine, Colours.WithAlpha(SKColors.White, 0.45f));
    }

    static void Claimed(SKCanvas canvas)
    {
        HudPictures.RoundButton(canvas, 42f, 42f, 34f, Colours.Hex("#4FC23A"));
        using var tick = new SKPath();
        tick.MoveTo(26f, 44f);
        tick.LineTo(38f, 56f);
        tick.LineTo(60f, 30f);
        // The dark stroke is 12 wide and the white one 7, so the tick keeps a dark edge of 2.5
        // pixels.
        Ink.Stroke(canvas, tick, Colours.Hex("#1C5A1E"), 12f);
        Ink.Stroke(canvas, tick, SKColors.White, 7f);
    }

    static void Bar(SKCanvas canvas, bool filled)
    {
        // Background and fill share this shape, so the two pictures line up when laid over each
        // other at the same position. Only the background gets an outline; the fill is a plain
        // gradient from the bar's top at 3 to its bottom at 27.
        using var bar = Shapes.RoundedRect(3f, 3f, 314f, 24f, 12f);
        if (!filled)
        {
            Ink.Badge(canvas, bar, Colours.Hex("#6A4A2E"), Colours.Hex("#2A180C"), 2f);
            return;
        }
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3f), new SKPoint(0, 27f),
            [Colours.Hex("#FFF6A8"), Colours.Hex("#FFC21C"), Colours.Hex("#E88A0A")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(bar, paint);
    }

    /// <summary>A wrapped present with a bow; opened, the lid floats up and light comes out.</summary>
    static void Gift(SKCanvas canvas, float w, float h, bool open)
    {
        // The coordinates below are for a 134 wide picture, and the width alone sets the scale.
        // For 268 x 292, k is 2, which fits because the height doubles too. The scale stays on the
        // canvas after the method returns.
        var k = w / 134f;
        canvas.Scale(k);
        if (open)
        {
            // The light is drawn before the box and lid so that it appears to come from behind and
            // between them.
            Ink.Glow(canvas, 67f, 70f, 70f, Colours.Hex("#FFF3A0"), 0.85f);
        }
        var paper = open ? Colours.Hex("#E8384F") : Colours.Hex("#A8A2AE");
        using var box = Shapes.RoundedRect(17f, 66f, 100f, 74f, 8f);
        Ink.Shadow(canvas, box, 0f, 4f, 3f, 0.35f);
        Ink.Badge(canvas, box, paper, Colours.Darken(paper, 0.55f), 2.5f);
        // Closed, the lid covers 46 to 72 and overlaps the box, which starts at 66. Open, it
        // covers 30 to 56 and leaves a gap of 10 where the glow shows.
        var lidY = open ? 30f : 46f;
        using var lid = Shapes.RoundedRect(10f, lidY, 114f, 26f, 8f);
        Ink.Badge(canvas, lid, Colours.Lighten(paper, 0.15f), Colours.Darken(paper, 0.55f), 2.5f);
        var ribbon = open ? Palette.Gold : Colours.Hex("#E0DCE4");
        using var band = new SKPaint { IsAntialias = true, Color = ribbon };
        canvas.DrawRect(SKRect.Create(58f, 66f, 18f, 74f), band);
        // The ribbon is drawn in two pieces, one on the box and one on the lid, so the lid's piece
        // moves with lidY when the gift opens.
        canvas.DrawRect(SKRect.Create(58f, lidY, 18f, 26f), band);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            // The loops are 30 wide and stand on the lid's top edge, 2 either side of the centre
            // at 67: the left one covers 35 to 65 and the right one 69 to 99.
            loop.AddOval(SKRect.Create(67f + (side > 0 ? 2f : -32f), lidY - 22f, 30f, 22f));
            Ink.Badge(canvas, loop, ribbon, Colours.Darken(ribbon, 0.5f), 2f);
        }
    }
}
