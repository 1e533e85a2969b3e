/*
 * Turns a set of code points into one texture and its glyph table. Build offers the code points to
 * each font file in turn; Collect rasterises those the file has and returns the rest for the next
 * file. Compose then packs the pictures, writes them into one image and uploads it. Code points
 * left over at the end, or too large to place, go into the caller's lacking set. Because a texture
 * is made, raylib's window must already be open.
 */
using System.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Text;

/// <summary>
/// Builds one atlas from several font files: each character comes from the first file that has it,
/// later files scaled and shifted so their em and baseline match the first's.
/// </summary>
public static unsafe class GlyphAtlasBuilder
{
    public const int Padding = 2;

    /// <summary>
    /// Null Pixels marks a character that only moves the pen: it is not packed and gets an empty
    /// glyph.
    /// </summary>
    sealed record Collected(int Codepoint, byte[]? Pixels, int Width, int Height, float OffsetX, float OffsetY, float Advance);

    /// <summary>Builds the atlas; code points no file has are added to <paramref name="lacking"/>.</summary>
    public static GlyphAtlas Build(IReadOnlyList<FontSource> sources, int size, IEnumerable<int> codepoints, ISet<int> lacking)
    {
        var pending = codepoints.Distinct().ToList();
        var collected = new List<Collected>();
        var baseMetrics = sources[0].Metrics;
        for (var s = 0; s < sources.Count && pending.Count > 0; s++)
        {
            // raylib sizes a font by its ascent to descent box, so a file with a 1.5 em box
            // against the base's 1.2 gets factor 1.25, and size 32 is loaded at 40.
            var (factor, shift) = s == 0 ? (1f, 0f) : sources[s].Metrics.MatchTo(baseMetrics, size);
            pending = Collect(sources[s], Math.Max(1, (int)MathF.Round(size * factor)), shift, pending, collected, isBase: s == 0, size);
        }
        lacking.UnionWith(pending);
        var glyphs = new Dictionary<int, Glyph>(collected.Count);
        var texture = Compose(collected, glyphs, lacking);
        var m = baseMetrics;
        // The size covers ascent to descent only, so the gap is added in proportion: ascent 900,
        // descent -300 and gap 120 at size 32 give 32 * 1320 / 1200 = 35.2.
        var lineHeight = size * (m.Ascent - m.Descent + m.LineGap) / (float)(m.Ascent - m.Descent);
        return new GlyphAtlas(size, texture, glyphs, lineHeight);
    }

    /// <summary>Takes what this file has; returns the code points it lacks.</summary>
    static List<int> Collect(FontSource source, int loadSize, float shift, List<int> wanted, List<Collected> into, bool isBase, int size)
    {
        var missing = new List<int>();
        var cps = wanted.ToArray();
        GlyphInfo* infos;
        fixed (int* p = cps)
        {
            infos = Raylib.LoadFontData(source.Data, source.Length, loadSize, p, cps.Length, FontType.Default);
        }
        if (infos == null)
        {
            Log.Error($"Font file {source.Name} could not be read.");
            // Handing back the whole list lets the next file try every code point.
            return wanted;
        }
        for (var i = 0; i < cps.Length; i++)
        {
            var info = infos[i];
            var cp = cps[i];
            if (cp == ' ')
            {
                // raylib gives the space a blank picture a whole size tall; only its advance matters.
                into.Add(new Collected(cp, null, 0, 0, 0f, 0f, info.AdvanceX));
            }
            else if (info.Image.Data != null && info.Image.Width > 0 && info.Image.Height > 0)
            {
                // Copied at one byte per pixel, since UnloadFontData below frees raylib's images.
                var pixels = new byte[info.Image.Width * info.Image.Height];
                new ReadOnlySpan<byte>(info.Image.Data, pixels.Length).CopyTo(pixels);
                into.Add(new Collected(cp, pixels, info.Image.Width, info.Image.Height, info.OffsetX, info.OffsetY + shift, info.AdvanceX));
            }
            else if (isBase && Rune.IsValid(cp) && Rune.IsWhiteSpace(new Rune(cp)))
            {
                // Other whitespace without a picture is settled at the base file with a made-up
                // advance, so it never counts as lacking: at size 20, U+3000 moves the pen 20 and
                // the rest 6.
                into.Add(new Collected(cp, null, 0, 0, 0f, 0f, cp == 0x3000 ? size : size * 0.3f));
            }
            else
            {
                missing.Add(cp);
            }
        }
        Raylib.UnloadFontData(infos, cps.Length);
        return missing;
    }

    static Texture2D Compose(List<Collected> collected, Dictionary<int, Glyph> glyphs, ISet<int> lacking)
    {
        // The packer gets the sizes in this list's order, so Positions[i] belongs to pictured[i].
        var pictured = collected.Where(c => c.Pixels is not null).ToList();
        var layout = GlyphAtlasPacker.Pack(pictured.Select(c => (c.Width, c.Height)).ToList(), Padding);
        // Grey and alpha per pixel; grey is white everywhere so filtered edges do not darken.
        var atlas = new byte[layout.Width * layout.Height * 2];
        for (var i = 0; i < atlas.Length; i += 2)
        {
            atlas[i] = 255;
        }
        for (var i = 0; i < pictured.Count; i++)
        {
            var c = pictured[i];
            var (x, y) = layout.Positions[i];
            if (x < 0)
            {
                Log.Error($"Glyph U+{c.Codepoint:X4} ({c.Width}x{c.Height}) does not fit in a {GlyphAtlasPacker.MaxSize} px atlas.");
                // The character gets no glyph; being in this set keeps FontSet.Covers from asking
                // for a rebuild on its account.
                lacking.Add(c.Codepoint);
                continue;
            }
            for (var row = 0; row < c.Height; row++)
            {
                // Two bytes per pixel: x 10, y 3, row 0 in an atlas 256 wide gives (3 * 256 + 10)
                // * 2 = 1556, and the + 1 below picks the alpha byte.
                var dst = (((y + row) * layout.Width) + x) * 2;
                for (var col = 0; col < c.Width; col++)
                {
                    atlas[dst + (col * 2) + 1] = c.Pixels![(row * c.Width) + col];
                }
            }
            glyphs[c.Codepoint] = new Glyph(x, y, c.Width, c.Height, c.OffsetX, c.OffsetY, c.Advance);
        }
        foreach (var c in collected.Where(c => c.Pixels is null))
        {
            glyphs[c.Codepoint] = new Glyph(0, 0, 0, 0, 0f, 0f, c.Advance);
        }
        // The image only borrows the managed array, so the array stays pinned until the upload is
        // done and the image is not unloaded through raylib.
        fixed (byte* data = atlas)
        {
            var image = new Image
            {
                Data = data,
                Width = layout.Width,
                Height = layout.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
