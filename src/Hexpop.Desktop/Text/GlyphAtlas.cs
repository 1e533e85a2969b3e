using Raylib_cs;

namespace Hexpop.Desktop.Text;

/// <summary>The glyphs of one font size in one texture, with the line metrics of that size.</summary>
public sealed class GlyphAtlas(int size, Texture2D texture, Dictionary<int, Glyph> glyphs, float lineHeight) : IGlyphAdvances, IDisposable
{
    public int Size { get; } = size;
    public Texture2D Texture { get; } = texture;
    public float LineHeight { get; } = lineHeight;
    public IReadOnlyDictionary<int, Glyph> Glyphs => glyphs;
    internal long LastUsedFrame { get; set; }

    public bool TryGet(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>A character this atlas lacks moves the pen half a size, so the gap shows.</summary>
    public float Advance(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g.Advance : Size / 2f;

    public void Dispose()
    {
        if (Texture.Id != 0)
        {
            Raylib.UnloadTexture(Texture);
        }
    }
}
