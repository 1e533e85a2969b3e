using System.Text;

namespace Hexpop.Desktop.Text;

/// <summary>
/// Breaks a text into lines: at line breaks, and when a wrap width is given, after the last space that fits
/// or else between two characters (never in front of a combining mark, which has no advance).
/// </summary>
public static class TextLayout
{
    public static void Layout(string text, float maxWidth, float spacing, IGlyphAdvances glyphs, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var space = -1;
        var widthBeforeSpace = 0f;
        var widthAfterSpace = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            var cp = rune.Value;
            if (cp == '\n')
            {
                lines.Add(Line(lineStart, i, width, spacing));
                lineStart = i + used;
                width = 0f;
                space = -1;
                i += used;
                continue;
            }
            var advance = glyphs.Advance(cp);
            var step = advance > 0f ? advance + spacing : 0f;
            if (maxWidth > 0f && advance > 0f && i > lineStart && width + advance > maxWidth)
            {
                if (cp == ' ')
                {
                    // The space that overflows becomes the break and is dropped.
                    lines.Add(Line(lineStart, i, width, spacing));
                    lineStart = i + used;
                    width = 0f;
                    space = -1;
                    i += used;
                    continue;
                }
                if (space >= 0)
                {
                    lines.Add(Line(lineStart, space, widthBeforeSpace, spacing));
                    lineStart = space + 1;
                    width = widthAfterSpace;
                }
                else
                {
                    lines.Add(Line(lineStart, i, width, spacing));
                    lineStart = i;
                    width = 0f;
                }
                space = -1;
            }
            if (cp == ' ')
            {
                space = i;
                widthBeforeSpace = width;
                widthAfterSpace = 0f;
            }
            else if (space >= 0)
            {
                widthAfterSpace += step;
            }
            width += step;
            i += used;
        }
        lines.Add(Line(lineStart, text.Length, width, spacing));
    }

    // The spacing after the last character is not part of the line's width.
    static TextLine Line(int start, int end, float width, float spacing) =>
        new(start, end - start, width > 0f ? width - spacing : 0f);
}
