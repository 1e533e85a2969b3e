/*
 * Lists the figure pictures and draws them, some from the embedded emoji through EmojiSvg, the
 * others from paths built here. Fairy and owl come as separate pictures so that their parts can
 * move on their own, which makes the fixed coordinates matter: the neck and shoulders sit at set
 * points of their canvases. Paired parts share one method, which either mirrors the canvas or adds
 * a detail for one side. All only yields names, sizes and callbacks; painting happens when a
 * callback is run.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Figures made of parts for the tween-driven animations: the launcher fairy (head, body, arms, wings), her owl
/// companion (body, wings, jetpack), and the single figures of elves, the flying fairy and the spider.
/// </summary>
public static class FigurePictures
{
    static readonly SKColor Skin = Colours.Hex("#FFDC5D");
    static readonly SKColor SkinEdge = Colours.Hex("#C1694F");
    /// <summary>
    /// Used for both the dress and the sleeves, so body and arms match although they are separate
    /// pictures.
    /// </summary>
    static readonly SKColor Dress = Colours.Hex("#5FC24A");

    public static IEnumerable<Picture> All()
    {
        // The target rectangle repeats the picture's own size so that the figure fills it. Change
        // both together, or the emoji is cut off or leaves an empty margin.
        yield return new Picture("Img/figure/girl_head", 96, 96, c => EmojiSvg.Draw(c, Figures.Girl, SKRect.Create(0, 0, 96, 96)));
        yield return new Picture("Img/figure/girl_body", 80, 96, GirlBody);
        yield return new Picture("Img/figure/girl_arm_left", 28, 60, c => Arm(c, left: true));
        yield return new Picture("Img/figure/girl_arm_right", 28, 60, c => Arm(c, left: false));
        yield return new Picture("Img/figure/girl_wings", 160, 110, Wings);
        yield return new Picture("Img/figure/owl_body", 96, 96, c => EmojiSvg.Draw(c, Figures.Owl, SKRect.Create(0, 0, 96, 96)));
        yield return new Picture("Img/figure/owl_wing_left", 40, 56, c => OwlWing(c, left: true));
        yield return new Picture("Img/figure/owl_wing_right", 40, 56, c => OwlWing(c, left: false));
        yield return new Picture("Img/figure/owl_jetpack", 56, 84, Jetpack);
        yield return new Picture("Img/figure/elf_small", 48, 48, c => EmojiSvg.Draw(c, Figures.SmallElf, SKRect.Create(0, 0, 48, 48)));
        yield return new Picture("Img/figure/elf_big", 64, 64, c => EmojiSvg.Draw(c, Figures.BigElf, SKRect.Create(0, 0, 64, 64)));
        yield return new Picture("Img/figure/fairy", 64, 64, c => EmojiSvg.Draw(c, Figures.Fairy, SKRect.Create(0, 0, 64, 64)));
        yield return new Picture("Img/figure/spider", 64, 64, c => EmojiSvg.Draw(c, Figures.Spider, SKRect.Create(0, 0, 64, 64)));
        yield return new Picture("Img/figure/cage", 80, 80, Cage);
    }

    /// <summary>A leaf dress; its neck is at the top centre, where the head is pinned.</summary>
    static void GirlBody(SKCanvas canvas)
    {
        using var dress = new SKPath();
        // The outline is symmetrical about x 40, half the width of 80: the hem's corners at 76 and
        // 4, and its points at 52 and 28, mirror each other. Move points in pairs to keep it so.
        dress.MoveTo(40f, 4f);
        dress.CubicTo(54f, 4f, 58f, 30f, 62f, 50f);
        dress.LineTo(76f, 90f);
        dress.QuadTo(58f, 80f, 52f, 92f);
        dress.QuadTo(40f, 80f, 28f, 92f);
        dress.QuadTo(22f, 80f, 4f, 90f);
        dress.LineTo(18f, 50f);
        dress.CubicTo(22f, 30f, 26f, 4f, 40f, 4f);
        dress.Close();
        // The outline goes down before the shaded fill, which then covers whatever part of it
        // falls inside the dress.
        Ink.Outline(canvas, dress, Palette.LeafDark, 4f);
        Ink.Shaded(canvas, dress, Dress, 0.35f, 0.3f);
        using var belt = new SKPaint { IsAntialias = true, Color = Colours.Hex("#FF7FB0") };
        canvas.DrawRect(SKRect.Create(20f, 40f, 40f, 6f), belt);
        // Centred on the belt, which spans x 20 to 60 and y 40 to 46, and painted after it to
        // serve as the buckle.
        SpecialBubblePictures.Flower(canvas, 40f, 43f, 7f, Colours.Hex("#FF7FB0"));
        using var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Colours.WithAlpha(Palette.LeafDark, 0.6f) };
        canvas.DrawLine(40f, 50f, 40f, 84f, vein);
        canvas.DrawLine(40f, 62f, 28f, 76f, vein);
        canvas.DrawLine(40f, 62f, 52f, 76f, vein);
    }

    /// <summary>An arm hanging from its shoulder at the top centre, in a puffed leaf sleeve; the left one holds a wand.</summary>
    static void Arm(SKCanvas canvas, bool left)
    {
        using var arm = new SKPath();
        // The arm is symmetrical about x 14, the middle of the 28 wide picture, so both sides use
        // the same shape without mirroring.
        arm.MoveTo(9f, 10f);
        arm.LineTo(19f, 10f);
        arm.LineTo(17f, 46f);
        arm.LineTo(11f, 46f);
        arm.Close();
        Ink.Badge(canvas, arm, Skin, SkinEdge, 1.2f);
        using var hand = new SKPath();
        // Covers the arm's cut end: the arm stops at y 46 and the hand reaches from 42.5 to 55.5.
        hand.AddCircle(14f, 49f, 6.5f);
        Ink.Badge(canvas, hand, Skin, SkinEdge, 1.2f);
        using var sleeve = new SKPath();
        // Painted after the arm to hide its flat top edge: the sleeve spans y 1 to 19 and the arm
        // begins at 10.
        sleeve.AddOval(SKRect.Create(3f, 1f, 22f, 18f));
        Ink.Badge(canvas, sleeve, Dress, Palette.LeafDark, 1.5f);
        if (left)
        {
            SpecialBubblePictures.Sparkle(canvas, 14f, 54f, 6f, Palette.Gold);
        }
    }

    static void Wings(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // Scaling x by -1 about x 80 sends x to 160 - x, so the tip at 154 lands on 6. Only
            // the right pair is described below; the left one is its mirror image, gradient
            // included. Save and Restore keep the flip from carrying over into the second pass.
            canvas.Scale(side, 1f, 80f, 0f);
            using var upper = new SKPath();
            upper.MoveTo(80f, 56f);
            upper.CubicTo(100f, 4f, 150f, -4f, 154f, 26f);
            upper.CubicTo(156f, 50f, 120f, 62f, 80f, 58f);
            upper.Close();
            using var lower = new SKPath();
            lower.MoveTo(80f, 60f);
            lower.CubicTo(120f, 62f, 140f, 96f, 118f, 104f);
            lower.CubicTo(100f, 108f, 86f, 86f, 80f, 62f);
            lower.Close();
            foreach (var wing in new[] { upper, lower })
            {
                using var fill = new SKPaint { IsAntialias = true };
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(80f, 56f), new SKPoint(150f, 20f),
                    [Colours.WithAlpha(Colours.Hex("#E0F7FF"), 0.8f), Colours.WithAlpha(Colours.Hex("#9FE0FF"), 0.55f), Colours.WithAlpha(Colours.Hex("#F0C8FF"), 0.6f)],
                    [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
                canvas.DrawPath(wing, fill);
                // Unlike the dress, the wing gets its outline last: the fill is translucent and
                // would otherwise tint the edge.
                Ink.Outline(canvas, wing, Colours.WithAlpha(Colours.Hex("#5AA8D8"), 0.9f), 2.5f);
            }
            canvas.Restore();
        }
    }

    static void OwlWing(SKCanvas canvas, bool left)
    {
        // The path describes the left wing; the right one is flipped about x 20, half the width of
        // 40, so x 34 becomes 6. The flip is still on the canvas when the method returns, so
        // anything drawn on it afterwards would be mirrored too.
        if (!left)
        {
            canvas.Scale(-1f, 1f, 20f, 0f);
        }
        using var wing = new SKPath();
        wing.MoveTo(34f, 4f);
        wing.CubicTo(10f, 8f, 2f, 34f, 8f, 54f);
        wing.CubicTo(16f, 44f, 26f, 40f, 36f, 36f);
        wing.Close();
        Ink.Badge(canvas, wing, Colours.Hex("#C1694F"), Colours.Hex("#662113"), 1.5f);
        using var feather = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Colours.Hex("#662113") };
        canvas.DrawLine(30f, 14f, 14f, 40f, feather);
        canvas.DrawLine(32f, 24f, 20f, 44f, feather);
    }

    /// <summary>A pair of copper rocket tubes with flames, strapped on for the win flight.</summary>
    static void Jetpack(SKCanvas canvas)
    {
        // The values are the tubes' centre lines: with a half width of 10 they cover x 6 to 26 and
        // 30 to 50, leaving a gap of 4.
        foreach (var x in new[] { 16f, 40f })
        {
            using var tube = Shapes.RoundedRect(x - 10f, 6f, 20f, 48f, 9f);
            Ink.Badge(canvas, tube, Colours.Hex("#E0884A"), Colours.Hex("#5A2A10"), 1.5f);
            using var band = new SKPaint { IsAntialias = true, Color = Colours.Hex("#8A8FA0") };
            canvas.DrawRect(SKRect.Create(x - 10f, 20f, 20f, 5f), band);
            canvas.Save();
            // Fire draws its flame upright, so the canvas is turned half round about the flame's
            // own centre, which keeps its place and points it down. That centre, y 66, is one
            // flame size of 12 below the tube's end at 54.
            canvas.RotateDegrees(180f, x, 66f);
            ElementSymbols.Fire(canvas, x, 66f, 12f);
            canvas.Restore();
        }
    }

    /// <summary>The cage that holds the flying level's elf until it is free.</summary>
    static void Cage(SKCanvas canvas)
    {
        using var bars = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Palette.GoldDark };
        // The upper half of an oval centred on (40, 26): it starts at (10, 26), peaks at y 6 and
        // ends at (70, 26), level with the tops of the bars.
        canvas.DrawArc(SKRect.Create(10f, 6f, 60f, 40f), 180f, 180f, false, bars);
        // Five bars, 13 apart and symmetrical about x 40.
        foreach (var x in new[] { 14f, 27f, 40f, 53f, 66f })
        {
            canvas.DrawLine(x, 26f, x, 72f, bars);
        }
        // The same paint is recoloured and widened for the rails; strokes already drawn keep their
        // look. The rails come after the bars so that they cover the bar ends at y 26 and 72.
        bars.Color = Palette.Gold;
        bars.StrokeWidth = 6f;
        canvas.DrawLine(8f, 72f, 72f, 72f, bars);
        canvas.DrawLine(10f, 26f, 70f, 26f, bars);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Palette.GoldDark };
        // Sits on the dome's peak at (40, 6), overlapping it so that the ring looks attached.
        canvas.DrawCircle(40f, 4f, 3f, ring);
    }
}
