using System.Buffers.Binary;

namespace Hexpop.Desktop.Text;

/// <summary>The vertical metrics of a .ttf file, read from its 'head' and 'hhea' tables (font units).</summary>
public readonly record struct FontMetrics(int UnitsPerEm, int Ascent, int Descent, int LineGap)
{
    /// <summary>Line box height (ascent to descent) per em; raylib sizes a font by this box.</summary>
    public float BoxPerEm => (Ascent - Descent) / (float)UnitsPerEm;

    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        var head = FindTable(font, "head");
        var hhea = FindTable(font, "hhea");
        return new FontMetrics(
            BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]),
            BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]),
            BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]),
            BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]));
    }

    /// <summary>
    /// How much larger a font of these metrics must be asked for so that its em matches the base font's,
    /// and how far (pixels at the base's size) its glyphs then move down to share the base's baseline.
    /// </summary>
    public (float SizeFactor, float BaselineShift) MatchTo(FontMetrics baseFont, float size)
    {
        var factor = BoxPerEm / baseFont.BoxPerEm;
        var baseBaseline = size * baseFont.Ascent / (baseFont.Ascent - baseFont.Descent);
        var ownBaseline = size * factor * Ascent / (Ascent - Descent);
        return (factor, baseBaseline - ownBaseline);
    }

    static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12)
        {
            throw new InvalidDataException("Not a font file: too short.");
        }
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        uint wanted = 0;
        foreach (var c in tag)
        {
            wanted = (wanted << 8) | c;
        }
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            if (record + 16 > font.Length)
            {
                break;
            }
            if (BinaryPrimitives.ReadUInt32BigEndian(font[record..]) == wanted)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            }
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }
}
