using System.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Text;

/// <summary>
/// The game's one font, merged from several files, kept as an atlas per drawn size holding only the
/// characters drawn at that size so far. An atlas grows when a text brings new characters.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Atlases not drawn for this many frames are let go.</summary>
    const long IdleFrames = 600;

    readonly List<FontSource> sources;
    readonly Dictionary<int, GlyphAtlas> atlases = [];
    readonly Dictionary<int, HashSet<int>> wantedBySize = [];
    readonly HashSet<int> lacking = [];
    readonly HashSet<int> reportedLacking = [];
    readonly List<int> scratch = [];
    long frame;

    public FontSet(IEnumerable<string> files)
    {
        sources = [.. files.Select(FontSource.Load)];
        if (sources.Count == 0)
        {
            throw new ArgumentException("A font needs at least one file.", nameof(files));
        }
    }

    /// <summary>Characters that no font file has.</summary>
    public IReadOnlyCollection<int> Lacking => lacking;

    /// <summary>Rounds a wanted pixel size to the size of the atlas that serves it, so animated sizes share atlases.</summary>
    public static int AtlasSizeFor(float pixels)
    {
        var p = (int)MathF.Ceiling(MathF.Max(pixels, 6f) - 0.01f);
        return p switch
        {
            <= 32 => p,
            <= 64 => (p + 3) / 4 * 4,
            <= 128 => (p + 7) / 8 * 8,
            _ => Math.Min(256, (p + 15) / 16 * 16),
        };
    }

    /// <summary>The atlas for a size, holding every character of the text (rebuilt first if it lacks some).</summary>
    public GlyphAtlas For(int size, string text)
    {
        atlases.TryGetValue(size, out var atlas);
        if (atlas is null || !Covers(atlas, text))
        {
            atlas = Rebuild(size, atlas, text);
        }
        atlas.LastUsedFrame = frame;
        return atlas;
    }

    /// <summary>Called once a frame: lets go of atlases that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        scratch.Clear();
        foreach (var (size, atlas) in atlases)
        {
            if (frame - atlas.LastUsedFrame > IdleFrames)
            {
                scratch.Add(size);
            }
        }
        foreach (var size in scratch)
        {
            Rlgl.DrawRenderBatchActive();
            atlases[size].Dispose();
            atlases.Remove(size);
        }
    }

    bool Covers(GlyphAtlas atlas, string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            i += used;
            if (rune.Value != '\n' && !atlas.TryGet(rune.Value, out _) && !lacking.Contains(rune.Value))
            {
                return false;
            }
        }
        return true;
    }

    GlyphAtlas Rebuild(int size, GlyphAtlas? old, string text)
    {
        if (!wantedBySize.TryGetValue(size, out var wanted))
        {
            wanted = [];
            wantedBySize[size] = wanted;
        }
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\n' && !lacking.Contains(rune.Value))
            {
                wanted.Add(rune.Value);
            }
        }
        var atlas = GlyphAtlasBuilder.Build(sources, size, wanted, lacking);
        wanted.ExceptWith(lacking);
        foreach (var cp in lacking)
        {
            if (reportedLacking.Add(cp))
            {
                Log.Warning($"No font file has a glyph for U+{cp:X4}.");
            }
        }
        if (old is not null)
        {
            // The batch may still point at the old texture.
            Rlgl.DrawRenderBatchActive();
            old.Dispose();
        }
        atlases[size] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            atlas.Dispose();
        }
        atlases.Clear();
        foreach (var s in sources)
        {
            s.Dispose();
        }
    }
}
