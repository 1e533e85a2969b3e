/*
 * Draws small item pictures onto a canvas the caller supplies, with offsets and line widths given
 * as fractions of s so a drawing keeps its proportions at any size. The usual order is shadow,
 * then Ink.Badge for the outlined body, then gloss, details or text, because later calls paint
 * over earlier ones. Bomb, Arrow and MagicElf instead borrow drawings made for a 64 x 64 space,
 * and Scaled maps that space into the icon box. The methods keep no state between calls, and
 * TimedHeart builds on Heart.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Item drawings shared by reward icons, booster buttons and the HUD; each fits a box of half width s around (cx, cy).</summary>
public static class Icons
{
    public static void Heart(SKCanvas canvas, float cx, float cy, float s)
    {
        using var heart = Shapes.Heart(cx, cy, s);
        Ink.Shadow(canvas, heart, 0f, 0.08f * s, 0.06f * s, 0.35f);
        Ink.Badge(canvas, heart, Colours.Hex("#FF3D5A"), Colours.Hex("#7A0A1E"), 0.07f * s);
        Gloss.Highlight(canvas, cx - 0.35f * s, cy - 0.2f * s, 0.45f * s, 0.9f);
    }

    /// <summary>
    /// The rim already has radius s and its outline adds 0.07s, so the coin reaches 1.07s from the
    /// centre. With s = 28 that is 29.96, so a picture needs some margin beyond the box.
    /// </summary>
    public static void Coin(SKCanvas canvas, float cx, float cy, float s)
    {
        using var rim = new SKPath();
        rim.AddCircle(cx, cy, s);
        Ink.Shadow(canvas, rim, 0f, 0.08f * s, 0.06f * s, 0.35f);
        Ink.Badge(canvas, rim, Palette.Gold, Colours.Hex("#7A4A00"), 0.07f * s);
        using var face = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.08f * s, Color = Colours.Hex("#E09A1A") };
        canvas.DrawCircle(cx, cy, 0.74f * s, face);
        using var leaf = Shapes.Leaf(cx, cy, 0.5f * s, 20f);
        Ink.Badge(canvas, leaf, Colours.Hex("#FFE27A"), Colours.Hex("#B8720E"), 0.05f * s);
        Gloss.Highlight(canvas, cx, cy, s, 0.6f);
    }

    public static void Gem(SKCanvas canvas, float cx, float cy, float s)
    {
        using var gem = new SKPath();
        gem.MoveTo(cx - 0.55f * s, cy - 0.7f * s);
        gem.LineTo(cx + 0.55f * s, cy - 0.7f * s);
        gem.LineTo(cx + s, cy - 0.2f * s);
        gem.LineTo(cx, cy + s);
        gem.LineTo(cx - s, cy - 0.2f * s);
        gem.Close();
        Ink.Shadow(canvas, gem, 0f, 0.08f * s, 0.06f * s, 0.35f);
        Ink.Badge(canvas, gem, Colours.Hex("#3FD0FF"), Colours.Hex("#0A4A7A"), 0.07f * s);
        // One path holds two separate lines: the horizontal girdle, then a zigzag that runs from
        // the top left corner through the bottom tip to the top right corner. It is left open
        // because it is only stroked.
        using var facets = new SKPath();
        facets.MoveTo(cx - s, cy - 0.2f * s);
        facets.LineTo(cx + s, cy - 0.2f * s);
        facets.MoveTo(cx - 0.55f * s, cy - 0.7f * s);
        facets.LineTo(cx - 0.3f * s, cy - 0.2f * s);
        facets.LineTo(cx, cy + s);
        facets.LineTo(cx + 0.3f * s, cy - 0.2f * s);
        facets.LineTo(cx + 0.55f * s, cy - 0.7f * s);
        Ink.Stroke(canvas, facets, Colours.WithAlpha(SKColors.White, 0.65f), 0.05f * s);
        // The pale triangle reuses corners of the gem and of the facet lines, so moving one of
        // those points means moving it here as well.
        using var top = new SKPath();
        top.MoveTo(cx - 0.55f * s, cy - 0.7f * s);
        top.LineTo(cx - 0.3f * s, cy - 0.2f * s);
        top.LineTo(cx - s, cy - 0.2f * s);
        top.Close();
        Ink.Fill(canvas, top, Colours.WithAlpha(SKColors.White, 0.5f));
    }

    /// <summary>Booster 1: the long aiming guide, a dotted arc ending in a bubble.</summary>
    public static void LongGuide(SKCanvas canvas, float cx, float cy, float s)
    {
        for (var i = 0; i < 6; i++)
        {
            // Dividing by 5 makes the six dots run from t = 0 to t = 1 inclusive; a different dot
            // count needs a divisor one less than the count.
            var t = i / 5f;
            var x = cx - 0.7f * s + t * 1.1f * s;
            // The straight climb goes from 0.75s below the centre to 0.55s above it, and the sine
            // lifts the middle by up to 0.15s while leaving both ends in place. For i = 2, t is
            // 0.4, giving x = cx - 0.26s and y of about cy + 0.09s.
            var y = cy + 0.75f * s - t * 1.3f * s + MathF.Sin(t * MathF.PI) * -0.15f * s;
            using var dot = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FFFFFF") };
            Ink.Glow(canvas, x, y, 0.16f * s, Palette.Gold, 0.9f);
            canvas.DrawCircle(x, y, 0.08f * s + t * 0.04f * s, dot);
        }
        // The spheres come after the loop so that they lie over the two ends of the dotted line.
        Gloss.Sphere(canvas, cx + 0.55f * s, cy - 0.6f * s, 0.35f * s, Palette.Bubble[2]);
        Gloss.Sphere(canvas, cx - 0.55f * s, cy + 0.55f * s, 0.38f * s, Palette.Bubble[0]);
    }

    /// <summary>Booster 2: three bubbles in a row, the shooter's third slot.</summary>
    public static void ThreeSlots(SKCanvas canvas, float cx, float cy, float s)
    {
        Gloss.Sphere(canvas, cx + 0.55f * s, cy + 0.25f * s, 0.38f * s, Palette.Bubble[3]);
        Gloss.Sphere(canvas, cx - 0.55f * s, cy + 0.25f * s, 0.38f * s, Palette.Bubble[1]);
        // The middle bubble is larger and overlaps both neighbours, so it is drawn after them to
        // stand in front. The digit follows last and sits over the lower part of the right-hand
        // bubble.
        Gloss.Sphere(canvas, cx, cy - 0.25f * s, 0.48f * s, Palette.Bubble[4]);
        Glyphs.Draw(canvas, "3", cx + 0.55f * s, cy + 0.62f * s, 0.5f * s, SKColors.White, Palette.Ink, 0.06f * s);
    }

    /// <summary>Booster 3: ten extra shots.</summary>
    public static void PlusTen(SKCanvas canvas, float cx, float cy, float s)
    {
        Gloss.Sphere(canvas, cx, cy, 0.8f * s, Palette.Bubble[0]);
        Glyphs.Draw(canvas, "+10", cx, cy + 0.05f * s, 0.7f * s, SKColors.White, Colours.Hex("#6A0A14"), 0.07f * s);
    }

    /// <summary>Booster 0: a bucket charged full.</summary>
    public static void ChargedBucket(SKCanvas canvas, float cx, float cy, float s)
    {
        // The glow goes first so the bucket covers its bright core and only the fading rim, out to
        // 1.1s, shows around it.
        Ink.Glow(canvas, cx, cy - 0.2f * s, 1.1f * s, Colours.Hex("#FFF27A"), 0.8f);
        BucketPictures.Tub(canvas, cx, cy + 0.15f * s, 1.3f * s, 1.2f * s, Colours.Hex("#FFD23F"), 1f);
        ElementSymbols.Lightning(canvas, cx, cy + 0.12f * s, 0.45f * s);
    }

    public static void Bomb(SKCanvas canvas, float cx, float cy, float s)
    {
        Scaled(canvas, cx, cy, s, SpecialBubblePictures.Bomb);
    }

    public static void Arrow(SKCanvas canvas, float cx, float cy, float s)
    {
        Scaled(canvas, cx, cy, s, SpecialBubblePictures.MagicArrow);
    }

    public static void MagicElf(SKCanvas canvas, float cx, float cy, float s)
    {
        Scaled(canvas, cx, cy, s, SpecialBubblePictures.MagicElf);
    }

    /// <summary>Infinite lives for a while: a heart with a clock badge and the amount of time.</summary>
    public static void TimedHeart(SKCanvas canvas, float cx, float cy, float s, string label)
    {
        // The heart is shrunk and moved up and left to make room for the clock, whose circle
        // reaches 1.02s to the right before its outline.
        Heart(canvas, cx - 0.1f * s, cy - 0.05f * s, 0.85f * s);
        using var clock = new SKPath();
        clock.AddCircle(cx + 0.6f * s, cy + 0.5f * s, 0.42f * s);
        Ink.Badge(canvas, clock, Colours.Hex("#FFFFFF"), Palette.Ink, 0.05f * s);
        using var hands = new SKPath();
        // The hands are one continuous line through the clock's centre, so the middle point must
        // match the centre of the circle above.
        hands.MoveTo(cx + 0.6f * s, cy + 0.25f * s);
        hands.LineTo(cx + 0.6f * s, cy + 0.5f * s);
        hands.LineTo(cx + 0.8f * s, cy + 0.6f * s);
        Ink.Stroke(canvas, hands, Palette.Ink, 0.08f * s);
        // The label is drawn last, centred on the heart rather than the box, at a fixed size that
        // does not adapt to its length.
        Glyphs.Draw(canvas, label, cx - 0.15f * s, cy - 0.05f * s, 0.55f * s, SKColors.White, Colours.Hex("#7A0A1E"), 0.05f * s);
    }

    public static void FlowerLeaf(SKCanvas canvas, float cx, float cy, float s)
    {
        using var leaf = Shapes.Leaf(cx, cy, s, 35f);
        Ink.Shadow(canvas, leaf, 0f, 0.08f * s, 0.06f * s, 0.3f);
        Ink.Badge(canvas, leaf, Colours.Hex("#5DCB3F"), Colours.Hex("#1C5A1E"), 0.06f * s);
        using var rib = new SKPath();
        rib.MoveTo(cx - 0.55f * s, cy + 0.8f * s);
        rib.LineTo(cx + 0.5f * s, cy - 0.7f * s);
        Ink.Stroke(canvas, rib, Colours.Hex("#2E8A2A"), 0.07f * s);
    }

    public static void WaterDrop(SKCanvas canvas, float cx, float cy, float s)
    {
        using var drop = Shapes.Drop(cx, cy, s);
        Ink.Shadow(canvas, drop, 0f, 0.08f * s, 0.06f * s, 0.3f);
        Ink.Badge(canvas, drop, Colours.Hex("#4FC3FF"), Colours.Hex("#0A4A7A"), 0.06f * s);
        Gloss.Highlight(canvas, cx, cy + 0.25f * s, 0.6f * s, 0.9f);
    }

    public static void FertiliserBag(SKCanvas canvas, float cx, float cy, float s, bool doubled)
    {
        using var bag = new SKPath();
        bag.MoveTo(cx - 0.6f * s, cy - 0.7f * s);
        bag.LineTo(cx + 0.6f * s, cy - 0.7f * s);
        // The control point at 0.9s pulls the side out to about 0.8s at its widest. The left side
        // mirrors it and ends on the starting point.
        bag.QuadTo(cx + 0.9f * s, cy + 0.2f * s, cx + 0.75f * s, cy + 0.9f * s);
        bag.LineTo(cx - 0.75f * s, cy + 0.9f * s);
        bag.QuadTo(cx - 0.9f * s, cy + 0.2f * s, cx - 0.6f * s, cy - 0.7f * s);
        bag.Close();
        Ink.Shadow(canvas, bag, 0f, 0.08f * s, 0.06f * s, 0.3f);
        Ink.Badge(canvas, bag, Colours.Hex("#C99A62"), Palette.WoodDark, 0.06f * s);
        using var tie = new SKPaint { IsAntialias = true, Color = Palette.WoodDark };
        canvas.DrawRect(SKRect.Create(cx - 0.55f * s, cy - 0.62f * s, 1.1f * s, 0.12f * s), tie);
        SpecialBubblePictures.Flower(canvas, cx, cy + 0.2f * s, 0.35f * s, Colours.Hex("#FF7FB0"));
        if (doubled)
        {
            Glyphs.Draw(canvas, "x2", cx + 0.45f * s, cy + 0.65f * s, 0.55f * s, Palette.Gold, Palette.Ink, 0.05f * s);
        }
    }

    /// <summary>Draws a 64 x 64 bubble drawing scaled into the icon box.</summary>
    static void Scaled(SKCanvas canvas, float cx, float cy, float s, Action<SKCanvas> art)
    {
        // Saving first keeps the translation and scale from leaking into whatever the caller draws
        // next.
        canvas.Save();
        // The translation must precede the scale so that the offset is in the caller's units. The
        // art's centre (32, 32) then lands on (cx, cy); with s = 28 the factor is 0.875, and 32 x
        // 0.875 = 28 cancels the shift.
        canvas.Translate(cx - s, cy - s);
        canvas.Scale(2f * s / 64f);
        art(canvas);
        canvas.Restore();
    }
}
