/*
 * Yields the prize wheel's pictures and those of its map button, each as a path, a size and a
 * painting callback. The large wheel and the small one on the button share the sector count and
 * the colour cycle, but each works out its own angles. Both round buttons start from
 * HudPictures.RoundButton and add their symbol on top. Each method paints back to front, so the
 * order of its calls decides what stays visible.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The prize wheel: the wheel of eight coloured sectors in a gold rim of lamps, its pointer, the mark of a won
/// sector, and the map's wheel button with the glow it wears while free spins wait.
/// </summary>
public static class LotteryPictures
{
    /// <summary>
    /// Only the centre is derived from this. The radii in Wheel, such as 292 for the rim, are
    /// fixed, so a new size would move the wheel without scaling it.
    /// </summary>
    const int WheelSize = 600;
    /// <summary>
    /// The wedge angles of 45 and 22.5 degrees are written out for eight sectors, so they must
    /// change along with this count.
    /// </summary>
    const int Sectors = 8;

    /// <summary>
    /// Four colours repeat over eight sectors, so opposite sectors match and neighbours differ,
    /// also where sector 7 meets sector 0.
    /// </summary>
    static readonly SKColor[] SectorColours =
        [Colours.Hex("#FFB3C1"), Colours.Hex("#FFE28A"), Colours.Hex("#A8DDFF"), Colours.Hex("#B8EC9A")];

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/lottery/wheel", WheelSize, WheelSize, Wheel);
        yield return new Picture("Img/lottery/pointer", 96, 120, Pointer);
        yield return new Picture("Img/lottery/won", 64, 64, WonMark);
        yield return new Picture("Img/map/btn_wheel", 96, 96, MapButton);
        yield return new Picture("Img/map/btn_glow", 150, 150, c => Ink.Glow(c, 75f, 75f, 74f, Colours.Hex("#FFE66B"), 0.9f));
    }

    /// <summary>Sector k is centred 45k degrees on from straight up, turning counter-clockwise, as the panel places it.</summary>
    static void Wheel(SKCanvas canvas)
    {
        const float c = WheelSize / 2f;
        using var rim = new SKPath();
        rim.AddCircle(c, c, 292f);
        Ink.Shadow(canvas, rim, 0f, 6f, 6f, 0.4f);
        Ink.Badge(canvas, rim, Palette.Gold, Palette.GoldDark, 3f);
        using var inner = new SKPath();
        inner.AddCircle(c, c, 256f);
        Ink.Fill(canvas, inner, Palette.GoldDark);
        for (var k = 0; k < Sectors; k++)
        {
            // Skia turns clockwise from +x on a downward y; straight up turning counter-clockwise is -90 - 45k.
            var centre = -90f - (45f * k);
            using var wedge = new SKPath();
            wedge.MoveTo(c, c);
            // The arc starts half a sector before the centre line: sector 0 runs from -112.5 to
            // -67.5 degrees, and sector 2 is centred on -180, straight left. With forceMoveTo
            // false the arc is joined to the centre point by a line, which makes a closed wedge.
            wedge.ArcTo(SKRect.Create(c - 250f, c - 250f, 500f, 500f), centre - 22.5f, 45f, false);
            wedge.Close();
            var colour = SectorColours[k % SectorColours.Length];
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), 250f,
                [Colours.Lighten(colour, 0.6f), colour, Colours.Darken(colour, 0.08f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(wedge, paint);
        }
        // The dividers need a loop of their own after all the wedges, or a later wedge would paint
        // over half of a line. Each sector draws only its starting edge, which gives all eight
        // boundaries.
        for (var k = 0; k < Sectors; k++)
        {
            var edge = (-90f - (45f * k) - 22.5f) * MathF.PI / 180f;
            using var line = new SKPath();
            line.MoveTo(c, c);
            line.LineTo(c + (252f * MathF.Cos(edge)), c + (252f * MathF.Sin(edge)));
            Ink.Stroke(canvas, line, Palette.GoldDark, 7f);
            Ink.Stroke(canvas, line, Palette.Gold, 3.5f);
        }
        for (var lamp = 0; lamp < 16; lamp++)
        {
            // Sixteen lamps stand 22.5 degrees apart at radius 274, midway between the inner disc
            // at 256 and the rim at 292. Their even number keeps the two colours alternating all
            // the way round.
            var a = lamp * MathF.PI / 8f;
            var x = c + (274f * MathF.Cos(a));
            var y = c + (274f * MathF.Sin(a));
            Ink.Glow(canvas, x, y, 16f, SKColors.White, 0.7f);
            Gloss.Sphere(canvas, x, y, 8f, lamp % 2 == 0 ? Colours.Hex("#FFF7C2") : Colours.Hex("#FF8A5C"));
        }
        // Drawn after the dividers so that it covers the spot where they meet.
        using var hub = new SKPath();
        hub.AddCircle(c, c, 50f);
        Ink.Shadow(canvas, hub, 0f, 4f, 4f, 0.4f);
        Ink.Badge(canvas, hub, Palette.Gold, Palette.GoldDark, 3f);
        using var star = Shapes.Star(c, c, 34f, 15f);
        Ink.Badge(canvas, star, Colours.Hex("#FF6B5C"), Colours.Hex("#8A1F14"), 2f);
        Gloss.Highlight(canvas, c, c, 50f, 0.6f);
    }

    /// <summary>A red pointer hanging from a gold knob, its tip at the bottom.</summary>
    static void Pointer(SKCanvas canvas)
    {
        // The outline is mirrored about x 48, so each control point on the left has a partner on
        // the right, such as 30 and 66. Changing one side alone bends the pointer.
        using var body = new SKPath();
        body.MoveTo(48f, 114f);
        body.CubicTo(30f, 86f, 10f, 62f, 10f, 42f);
        body.CubicTo(10f, 18f, 28f, 4f, 48f, 4f);
        body.CubicTo(68f, 4f, 86f, 18f, 86f, 42f);
        body.CubicTo(86f, 62f, 66f, 86f, 48f, 114f);
        body.Close();
        Ink.Shadow(canvas, body, 0f, 4f, 4f, 0.4f);
        Ink.Badge(canvas, body, Colours.Hex("#F0484E"), Colours.Hex("#6A0A12"), 3f);
        using var knob = new SKPath();
        knob.AddCircle(48f, 40f, 17f);
        Ink.Badge(canvas, knob, Palette.Gold, Palette.GoldDark, 2f);
        Gloss.Highlight(canvas, 48f, 40f, 17f, 0.8f);
    }

    /// <summary>A green disc with a white tick.</summary>
    static void WonMark(SKCanvas canvas)
    {
        HudPictures.RoundButton(canvas, 32f, 32f, 26f, Colours.Hex("#3DBB4A"));
        using var tick = new SKPath();
        tick.MoveTo(20f, 33f);
        tick.LineTo(29f, 42f);
        tick.LineTo(45f, 23f);
        // The same tick is stroked twice, 9 wide in dark green and 5 wide in white, which leaves a
        // 2 pixel edge round it.
        Ink.Stroke(canvas, tick, Colours.Hex("#155A1C"), 9f);
        Ink.Stroke(canvas, tick, SKColors.White, 5f);
    }

    /// <summary>An orange round button holding a little wheel.</summary>
    static void MapButton(SKCanvas canvas)
    {
        HudPictures.RoundButton(canvas, 48f, 48f, 36f, Colours.Hex("#FF9A1F"));
        using var rim = new SKPath();
        rim.AddCircle(48f, 50f, 24f);
        Ink.Badge(canvas, rim, Palette.Gold, Palette.GoldDark, 2f);
        for (var k = 0; k < Sectors; k++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(48f, 50f);
            // The wedges have radius 20 inside a disc of 24, leaving a 4 pixel gold rim. Here
            // sector 0 is centred on the right and the rest follow clockwise, unlike in Wheel.
            wedge.ArcTo(SKRect.Create(28f, 30f, 40f, 40f), (45f * k) - 22.5f, 45f, false);
            wedge.Close();
            Ink.Fill(canvas, wedge, SectorColours[k % SectorColours.Length]);
        }
        using var hub = new SKPath();
        hub.AddCircle(48f, 50f, 5f);
        Ink.Fill(canvas, hub, Palette.GoldDark);
        using var tip = new SKPath();
        // Drawn last so that its point, at y 33, lies over the rim and 3 pixels into the wedges,
        // which begin at y 30.
        tip.MoveTo(41f, 20f);
        tip.LineTo(55f, 20f);
        tip.LineTo(48f, 33f);
        tip.Close();
        Ink.Badge(canvas, tip, Colours.Hex("#F0484E"), Colours.Hex("#6A0A12"), 1.5f);
    }
}
