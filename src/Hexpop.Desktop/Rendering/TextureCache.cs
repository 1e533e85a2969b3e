/*
 * Hands out textures by path and keeps track of those it must unload. A path is looked up first,
 * then loaded from its file, and the result is stored whether or not loading worked, so a bad path
 * costs one attempt. The placeholder and the disc are made on first use. Textures loaded,
 * generated or adopted here go through one ownership list, which disposal walks. Loading needs the
 * window's graphics context to be open already.
 */
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Pictures by resource path, loaded once. A missing or unreadable picture is drawn as a magenta checker
/// and reported once.
/// </summary>
public sealed class TextureCache(Resources resources) : IDisposable
{
    readonly Dictionary<string, Texture2D> byPath = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept apart from the path map because several bad paths share one placeholder, which must be
    /// unloaded only once.
    /// </summary>
    readonly List<Texture2D> owned = [];
    readonly HashSet<string> missing = new(StringComparer.Ordinal);
    /// <summary>
    /// An id of zero means not made yet, here and for the disc.
    /// </summary>
    Texture2D placeholder;
    Texture2D circle;

    /// <summary>Paths drawn as the placeholder.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>The white pixel rlgl draws plain shapes with.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Placeholder => placeholder.Id != 0 ? placeholder : placeholder = Own(MakePlaceholder());

    /// <summary>A smooth white disc, drawn tinted for circles and dots.</summary>
    public Texture2D Circle => circle.Id != 0 ? circle : circle = Own(MakeCircle(64));

    public Texture2D Get(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            // An empty path is a plain white quad, not an error. This texture belongs to rlgl, so
            // it is never put in the owned list.
            return White;
        }
        if (byPath.TryGetValue(path, out var texture))
        {
            return texture;
        }
        texture = Load(path);
        // Failures are stored too; otherwise a missing picture would be searched for again on each
        // frame that draws it.
        byPath[path] = texture;
        return texture;
    }

    /// <summary>Takes a texture loaded ahead of the renderer as the picture of its path; the cache owns it from now on.</summary>
    public void Adopt(string path, Texture2D texture) => byPath[path] = Own(texture);

    Texture2D Load(string path)
    {
        var file = resources.PictureFile(path);
        if (file is null)
        {
            return Report(path, "no such picture");
        }
        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
        {
            return Report(path, "the file could not be read as a picture");
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return Own(texture);
    }

    Texture2D Report(string path, string why)
    {
        if (missing.Add(path))
        {
            Log.Warning($"Picture '{path}': {why}; drawing a placeholder.");
        }
        return Placeholder;
    }

    Texture2D Own(Texture2D texture)
    {
        owned.Add(texture);
        return texture;
    }

    static Texture2D MakePlaceholder()
    {
        var image = Raylib.GenImageChecked(32, 32, 8, 8, new Color(255, 0, 255, 255), new Color(40, 0, 40, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the graphics card by now, so the copy in main memory can go.
        Raylib.UnloadImage(image);
        return texture;
    }

    static unsafe Texture2D MakeCircle(int size)
    {
        var pixels = new Color[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                // Alpha falls from 1 to 0 over the last pixel of the radius, which smooths the
                // edge. At size 64 the radius is 32: pixel (0, 32) has its centre 31.504 away,
                // giving 0.496 and an alpha byte of 126, while the corner pixel clamps to 0.
                var a = Math.Clamp(r - d, 0f, 1f);
                pixels[(y * size) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f));
            }
        }
        // Pinned so the array can't move while raylib reads it. The image only borrows this
        // memory, so it must not be passed to UnloadImage, which would free what raylib did not
        // allocate.
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var t in owned)
        {
            Raylib.UnloadTexture(t);
        }
        owned.Clear();
        byPath.Clear();
    }
}
