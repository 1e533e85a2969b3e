/*
 * Holds a picture as a managed array of colours, so it can be examined after the raylib image
 * behind it is freed. FromImage does the copying, and Load wraps it for files. The region methods
 * take x0 and y0 as inclusive and x1 and y1 as exclusive, and walk the pixels through the indexer.
 */
using Raylib_cs;

namespace Hexpop.Desktop.Tests.Window;

/// <summary>A picture's pixels, read from a file or a render target, with the few questions the tests ask of them.</summary>
public sealed class Pixels(int width, int height, Color[] colors)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>
    /// Rows are stored one after another: in a picture 720 wide, pixel (5, 2) is entry 1445.
    /// </summary>
    public Color this[int x, int y] => colors[(y * Width) + x];

    public static unsafe Pixels FromImage(Image image)
    {
        var data = Raylib.LoadImageColors(image);
        var colors = new Color[image.Width * image.Height];
        // The copy has to come before UnloadImageColors, which frees the memory that data points
        // to.
        new ReadOnlySpan<Color>(data, colors.Length).CopyTo(colors);
        Raylib.UnloadImageColors(data);
        return new Pixels(image.Width, image.Height, colors);
    }

    public static Pixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} could not be read as a picture");
        try
        {
            return FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Save(string path)
    {
        unsafe
        {
            // Pinning keeps the garbage collector from moving the array while raylib reads it. The
            // Image only borrows that memory, so it must not be unloaded.
            fixed (Color* data = colors)
            {
                var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.ExportImage(image, path);
            }
        }
    }

    /// <summary>The smallest box holding every pixel of the region that matches; null when none does.</summary>
    public (int MinX, int MinY, int MaxX, int MaxY)? Bounds(int x0, int y0, int x1, int y1, Func<Color, bool> matches)
    {
        // The starting values lose to the first match, and maxX stays at -1 when there is none. A
        // single match at (4, 7) gives (4, 7, 4, 7).
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                if (matches(this[x, y]))
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        return maxX < 0 ? null : (minX, minY, maxX, maxY);
    }

    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> matches)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                if (matches(this[x, y]))
                {
                    n++;
                }
            }
        }
        return n;
    }

    /// <summary>How many pixels of the region differ from the other picture's by more than the threshold in some channel.</summary>
    public int CountDifferent(Pixels other, int x0, int y0, int x1, int y1, int threshold)
    {
        var n = 0;
        // The region is not clamped here, unlike in Bounds and Count, so it must lie inside both
        // pictures.
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                Color a = this[x, y], b = other[x, y];
                // Alpha is left out, and a difference equal to the threshold does not count.
                if (Math.Abs(a.R - b.R) > threshold || Math.Abs(a.G - b.G) > threshold || Math.Abs(a.B - b.B) > threshold)
                {
                    n++;
                }
            }
        }
        return n;
    }

    /// <summary>
    /// The channels must sum to more than 384, so white (765) is bright but pure red (255) is not.
    /// </summary>
    public static bool Bright(Color c) => c.R + c.G + c.B > 3 * 128;
}
