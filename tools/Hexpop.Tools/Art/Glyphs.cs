/*
 * Turns short texts of digits and a few signs into filled paths, and can paint them as badges.
 * Text looks up each character's centre line, thickens it, places it and merges the pieces into
 * one path; Draw passes that path to Ink. Callers that want another fill, such as the combo
 * digits, take the path from Text and paint it themselves. The caller owns that path and must
 * dispose it.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Our own chunky rounded numerals: each glyph is a centre line in a 10 x 14 box, stroked thick with round ends,
/// so the digits need no font file.
/// </summary>
public static class Glyphs
{
    const float BoxWidth = 10f;
    const float BoxHeight = 14f;

    /// <summary>
    /// Only these characters can be written. Any other, a space included, makes the lookup in Text
    /// throw KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<char, string> Lines = new()
    {
        ['0'] = "M5 1 C8.5 1 9 4 9 7 C9 10 8.5 13 5 13 C1.5 13 1 10 1 7 C1 4 1.5 1 5 1 Z",
        ['1'] = "M2.6 3.7 L5.6 1.2 L5.6 13",
        ['2'] = "M1.6 4 C1.8 1.8 3.4 1 5.1 1 C7.2 1 8.6 2.3 8.6 4.2 C8.6 6.6 5.5 8.4 1.5 13 L8.8 13",
        ['3'] = "M1.8 2.2 C3 1.2 4 1 5 1 C7.2 1 8.5 2.2 8.5 3.9 C8.5 5.7 7 6.7 4.6 6.8 C7.3 6.8 8.9 8.2 8.9 10 C8.9 12 7.2 13 5 13 C3.5 13 2.3 12.6 1.4 11.8",
        ['4'] = "M6.8 13 L6.8 1 L1.2 9.6 L9.2 9.6",
        ['5'] = "M8.2 1 L2.6 1 L2 6.4 C3 5.7 4 5.4 5.1 5.4 C7.5 5.4 8.9 7 8.9 9.2 C8.9 11.5 7.3 13 5 13 C3.5 13 2.3 12.5 1.3 11.6",
        ['6'] = "M7.9 1.6 C7 1.2 6.1 1 5.3 1 C2.6 1 1.2 3.6 1.2 8 C1.2 11.3 2.6 13 5 13 C7.3 13 8.8 11.4 8.8 9.1 C8.8 6.9 7.3 5.4 5.2 5.4 C3.4 5.4 2 6.4 1.3 7.8",
        ['7'] = "M1.2 1 L8.8 1 L4 13",
        ['8'] = "M5 6.8 C2.8 6.8 1.6 5.6 1.6 3.9 C1.6 2.1 3 1 5 1 C7 1 8.4 2.1 8.4 3.9 C8.4 5.6 7.2 6.8 5 6.8 C2.6 6.8 1.2 8.1 1.2 10 C1.2 11.9 2.8 13 5 13 C7.2 13 8.8 11.9 8.8 10 C8.8 8.1 7.4 6.8 5 6.8 Z",
        ['9'] = "M2.1 12.4 C3 12.8 3.9 13 4.7 13 C7.4 13 8.8 10.4 8.8 6 C8.8 2.7 7.4 1 5 1 C2.7 1 1.2 2.6 1.2 4.9 C1.2 7.1 2.7 8.6 4.8 8.6 C6.6 8.6 8 7.6 8.7 6.2",
        ['+'] = "M5 3.4 L5 10.6 M1.4 7 L8.6 7",
        ['-'] = "M1.6 7 L8.4 7",
        ['x'] = "M2.2 4.2 L7.8 9.8 M7.8 4.2 L2.2 9.8",
        ['/'] = "M7.5 1 L2.5 13",
        ['?'] = "M2 4 C2 2 3.4 1 5 1 C6.8 1 8.2 2.1 8.2 3.9 C8.2 6.5 5 6.8 5 9.4 M5 12.6 L5 12.7",
    };

    /// <summary>The filled outline of a text, fitted so its glyph box is <paramref name="height"/> tall, centred on (cx, cy).</summary>
    public static SKPath Text(string text, float cx, float cy, float height, float weight = 2.7f)
    {
        // The height measures the box, not the ink. A 0 runs from 1 to 13 and gains half the
        // weight at both ends, 14.7 units in total, so at height 31 it is about 32.6 pixels tall.
        var scale = height / BoxHeight;
        var advance = BoxWidth * 0.92f;
        // Two characters take 9.2 + 10 = 19.2 box units. An empty text skips the loop and gives a
        // path with nothing in it.
        var totalWidth = advance * (text.Length - 1) + BoxWidth;
        var result = new SKPath();
        using var stroke = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = weight,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        for (var i = 0; i < text.Length; i++)
        {
            using var line = SKPath.ParseSvgPathData(Lines[text[i]]);
            using var filled = new SKPath();
            stroke.GetFillPath(line, filled);
            // Centres the text on the origin, then scales, then moves it to (cx, cy). Scaling
            // after the last move would shift the centre as well.
            filled.Transform(SKMatrix.CreateTranslation(i * advance - totalWidth / 2f, -BoxHeight / 2f)
                .PostConcat(SKMatrix.CreateScale(scale, scale))
                .PostConcat(SKMatrix.CreateTranslation(cx, cy)));
            result.AddPath(filled);
        }
        // Joins strokes that overlap, within a glyph and between neighbours, so that an outline
        // does not run through the inside of the shape.
        using var merged = result.Simplify();
        // Simplify gives null when it fails; the unmerged path is then still usable and goes to
        // the caller.
        if (merged is null)
        {
            return result;
        }
        result.Dispose();
        // A copy, because merged is disposed when the method returns.
        return new SKPath(merged);
    }

    /// <summary>A text drawn as a badge: shaded fill with a dark outline and a soft shadow.</summary>
    public static void Draw(SKCanvas canvas, string text, float cx, float cy, float height, SKColor fill, SKColor outline, float outlineWidth)
    {
        // Uses the default weight. The shadow grows with the outline: a width of 1.8 gives 1.08
        // and 0.9 for its two sizes.
        using var path = Text(text, cx, cy, height);
        Ink.Shadow(canvas, path, 0, outlineWidth * 0.6f, outlineWidth * 0.5f, 0.35f);
        Ink.Badge(canvas, path, fill, outline, outlineWidth);
    }
}
