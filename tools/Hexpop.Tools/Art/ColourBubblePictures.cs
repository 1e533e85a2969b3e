/*
 * Produces the five coloured bubble families, each in a bare version and one with a colour-blind
 * mark. All pairs the path helpers with drawing callbacks, and the sprite list calls the same
 * helpers to refer to the bare versions. Every drawing method works in layers from the back: body,
 * then motif, then highlight. Plain bubbles carry their mark large in the middle, while the others
 * leave the motif visible and use CornerMark. Colour numbers start at 1, so palette lookups
 * subtract one.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The coloured bubble families: plain, colour changer, small and big trapped elf, coloured +3; each also with its
/// colour-blind mark.
/// </summary>
public static class ColourBubblePictures
{
    public const int Size = 64;
    const float C = Size / 2f;
    /// <summary>
    /// 31, which keeps the bubble's edge one pixel inside the 64 pixel canvas.
    /// </summary>
    const float R = Size / 2f - 1f;

    /// <summary>
    /// Takes colours 1 to 5, as the palette index is colour - 1. The marked version's path is this
    /// one plus the colour symbol suffix.
    /// </summary>
    public static string Plain(int colour) => "Img/bubble/bubble_" + Palette.BubbleNames[colour - 1];
    public static string Changer(int colour) => "Img/bubble/changer_" + Palette.BubbleNames[colour - 1];
    public static string SmallElf(int colour) => "Img/bubble/elf_small_" + Palette.BubbleNames[colour - 1];
    public static string BigElf(int colour) => "Img/bubble/elf_big_" + Palette.BubbleNames[colour - 1];
    public static string PlusThree(int colour) => "Img/bubble/plus3_" + Palette.BubbleNames[colour - 1];

    public static IEnumerable<Picture> All()
    {
        for (var colour = 1; colour <= 5; colour++)
        {
            foreach (var marked in new[] { false, true })
            {
                // A for loop has one variable for all its passes, so a callback run after the loop
                // would see 6. The copy fixes the colour for each callback.
                var n = colour;
                var suffix = marked ? ColourSymbols.Suffix : "";
                yield return new Picture(Plain(n) + suffix, Size, Size, c => DrawPlain(c, n, marked));
                yield return new Picture(Changer(n) + suffix, Size, Size, c => DrawChanger(c, n, marked));
                yield return new Picture(SmallElf(n) + suffix, Size, Size, c => DrawElf(c, n, marked, big: false));
                yield return new Picture(BigElf(n) + suffix, Size, Size, c => DrawElf(c, n, marked, big: true));
                yield return new Picture(PlusThree(n) + suffix, Size, Size, c => DrawPlusThree(c, n, marked));
            }
        }
    }

    static void DrawPlain(SKCanvas canvas, int colour, bool marked)
    {
        Gloss.Sphere(canvas, C, C, R, Palette.Bubble[colour - 1]);
        if (marked)
        {
            ColourSymbols.Draw(canvas, colour, C, C + 2f, 12f);
            // The mark covers the sphere's own shine, so a half-strength highlight goes over it to
            // make it look set inside the bubble.
            Gloss.Highlight(canvas, C, C, R, 0.5f);
        }
    }

    /// <summary>A colour bubble wearing a ring of the other colours and a cycle of two arrows.</summary>
    static void DrawChanger(SKCanvas canvas, int colour, bool marked)
    {
        var baseColour = Palette.Bubble[colour - 1];
        // The body is drawn alone, with rim light, edge and highlight added later, so that the
        // ring and arrows lie beneath the shine.
        Gloss.Body(canvas, C, C, R, baseColour, 1f);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f })
        {
            // The first colour is repeated at the end so the sweep closes without a seam. Null
            // positions space the stops evenly, so five colours give six stops, 72 degrees apart.
            ring.Shader = SKShader.CreateSweepGradient(
                new SKPoint(C, C),
                [.. Palette.Bubble, Palette.Bubble[0]], null);
            // Centred at radius 26.5 with a stroke of 5, the ring covers radii 24 to 29, inside
            // the bubble's edge.
            canvas.DrawCircle(C, C, R - 4.5f, ring);
        }
        Gloss.RimLight(canvas, C, C, R, Colours.Lighten(baseColour, 0.6f), 0.6f);
        Gloss.Edge(canvas, C, C, R, Colours.Darken(baseColour, 0.55f));
        CycleArrows(canvas, C, C + 1f, 12.5f, Colours.Darken(baseColour, 0.6f));
        Gloss.Highlight(canvas, C, C, R, 0.9f);
        if (marked)
        {
            CornerMark(canvas, colour);
        }
    }

    /// <summary>
    /// Draws two 120 degree arcs with a 60 degree gap after each, and an arrowhead at the end of
    /// each arc.
    /// </summary>
    public static void CycleArrows(SKCanvas canvas, float cx, float cy, float radius, SKColor outline)
    {
        using var arcs = new SKPath();
        var box = SKRect.Create(cx - radius, cy - radius, 2 * radius, 2 * radius);
        arcs.AddArc(box, 205f, 120f);
        arcs.AddArc(box, 25f, 120f);
        using var heads = new SKPath();
        // These are each arc's start plus its sweep, 205 + 120 and 25 + 120; change them along
        // with the arcs.
        foreach (var end in new[] { 325f, 145f })
        {
            var a = end * MathF.PI / 180f;
            var tip = new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            // Points the way the angle grows, which is the way the arcs are swept, so the
            // arrowhead leads. Its tip is 6 beyond the arc's end and its base is 11 wide across
            // the arc.
            var tangent = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            var normal = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            heads.MoveTo(tip.X + tangent.X * 6f, tip.Y + tangent.Y * 6f);
            heads.LineTo(tip.X + normal.X * 5.5f, tip.Y + normal.Y * 5.5f);
            heads.LineTo(tip.X - normal.X * 5.5f, tip.Y - normal.Y * 5.5f);
            heads.Close();
        }
        // Both dark outlines come before both white shapes; otherwise a head's outline would cut
        // across its white shaft.
        Ink.Outline(canvas, arcs, outline, 7.5f);
        Ink.Outline(canvas, heads, outline, 3f);
        Ink.Outline(canvas, arcs, SKColors.White, 4f);
        Ink.Fill(canvas, heads, SKColors.White);
    }

    /// <summary>A glass bubble of the colour with an elf inside; the big elf's bubble has a golden ring.</summary>
    static void DrawElf(SKCanvas canvas, int colour, bool marked, bool big)
    {
        var tint = Palette.Bubble[colour - 1];
        Gloss.Glass(canvas, C, C, R, tint, 0.55f);
        var figure = big ? 50f : 40f;
        // The figure sits slightly below centre. The small elf's box runs from x 12 to 52 and y 15
        // to 55, the big elf's from x 7 to 57 and y 9 to 59.
        EmojiSvg.Draw(canvas, big ? Figures.BigElf : Figures.SmallElf, SKRect.Create(C - figure / 2f, C - figure / 2f + (big ? 2f : 3f), figure, figure));
        if (big)
        {
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Palette.Gold };
            canvas.DrawCircle(C, C, R - 2f, ring);
            ring.StrokeWidth = 1.2f;
            ring.Color = Palette.GoldDark;
            canvas.DrawCircle(C, C, R - 0.6f, ring);
        }
        Gloss.Highlight(canvas, C, C, R, 0.8f);
        if (marked)
        {
            CornerMark(canvas, colour);
        }
    }

    static void DrawPlusThree(SKCanvas canvas, int colour, bool marked)
    {
        var baseColour = Palette.Bubble[colour - 1];
        Gloss.Sphere(canvas, C, C, R, baseColour);
        Glyphs.Draw(canvas, "+3", C, C + 2f, 24f, SKColors.White, Colours.Darken(baseColour, 0.6f), 2.2f);
        // Comes after the text so the shine passes over it, but at reduced strength to keep it
        // readable.
        Gloss.Highlight(canvas, C, C, R, 0.45f);
        if (marked)
        {
            CornerMark(canvas, colour);
        }
    }

    /// <summary>The colour-blind mark on a busy bubble: small, on a dark disc at the lower right.</summary>
    static void CornerMark(SKCanvas canvas, int colour)
    {
        // Callers draw this last, so nothing covers the mark. The disc is centred at (51, 51) and
        // reaches 61.5, inside the canvas.
        using var disc = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(Colours.Darken(Palette.Bubble[colour - 1], 0.55f), 0.9f) };
        canvas.DrawCircle(Size - 13f, Size - 13f, 10.5f, disc);
        ColourSymbols.Draw(canvas, colour, Size - 13f, Size - 12.5f, 6.5f);
    }
}
