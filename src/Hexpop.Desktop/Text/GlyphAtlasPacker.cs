/*
 * Turns glyph sizes into a power-of-two atlas size and one position for each glyph, stored at the
 * glyph's input index. Pack estimates a starting width and Shelve fills rows at that width. While
 * the rounded height exceeds MaxSize, Pack doubles the width and lays everything out again. At
 * full width DropBeyond gives up the glyphs that still do not fit, marking them (-1, -1).
 */
using System.Numerics;

namespace Hexpop.Desktop.Text;

/// <summary>
/// Packs glyph images onto shelves, tallest first, in an atlas that grows until everything fits
/// (raylib's own packer can under-size its atlas and leave a glyph out without a word).
/// </summary>
public static class GlyphAtlasPacker
{
    public const int MaxSize = 8192;
    const int MinSize = 64;

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + (2 * padding)) * (h + (2 * padding));
            widest = Math.Max(widest, w + (2 * padding));
        }
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        // A square of the total padded area is the first guess, never narrower than the widest
        // cell. One 10 x 20 glyph with padding 1 has area 264, so side 17, raised to 64.
        var width = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Max(widest, MinSize), (int)Math.Ceiling(Math.Sqrt(area)))), MinSize, MaxSize);
        while (true)
        {
            var positions = new (int X, int Y)[sizes.Count];
            var used = Shelve(sizes, order, padding, width, positions);
            var height = (int)Math.Max(MinSize, BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, used)));
            if (height <= MaxSize)
            {
                return new AtlasLayout(width, height, positions);
            }
            if (width >= MaxSize)
            {
                DropBeyond(positions, sizes, padding, MaxSize);
                return new AtlasLayout(width, MaxSize, positions);
            }
            width *= 2;
        }
    }

    /// <summary>Lays the glyphs out at the given width; returns the height used.</summary>
    static int Shelve(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int width, (int X, int Y)[] positions)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            var cellW = w + (2 * padding);
            var cellH = h + (2 * padding);
            if (cellW > width)
            {
                positions[i] = (-1, -1);
                continue;
            }
            // The row is full. Since glyphs come tallest first, the first one in a row sets its
            // height.
            if (x + cellW > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            positions[i] = (x + padding, y + padding);
            x += cellW;
            shelf = Math.Max(shelf, cellH);
        }
        return y + shelf;
    }

    static void DropBeyond((int X, int Y)[] positions, IReadOnlyList<(int Width, int Height)> sizes, int padding, int height)
    {
        for (var i = 0; i < positions.Length; i++)
        {
            // Glyphs already dropped have Y -1 and are skipped. With padding 1, a glyph 30 high at
            // Y 8170 ends at 8201, past 8192, and is dropped.
            if (positions[i].Y >= 0 && positions[i].Y + sizes[i].Height + padding > height)
            {
                positions[i] = (-1, -1);
            }
        }
    }
}
