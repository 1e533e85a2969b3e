/*
 * Draws each picture on a fresh bitmap, saves it as a PNG and then lists the whole set in a
 * tab-separated manifest. That manifest is also the memory between runs: the next WriteAll reads
 * it first to find files that are no longer wanted.
 */
using System.Globalization;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Renders pictures to PNG files under the content folder and keeps content/Img/manifest.txt in step.</summary>
public static class PictureWriter
{
    public const string ManifestName = "Img/manifest.txt";

    public static int WriteAll(string contentRoot, IReadOnlyList<Picture> pictures)
    {
        // Has to come before the manifest is rewritten, since it reads the last run's list.
        // Deleting before drawing also lets a path changed only in letter case be written again on
        // a disk that ignores case.
        RemoveStale(contentRoot, pictures);
        foreach (var picture in pictures)
        {
            var file = Path.Combine(contentRoot, picture.Path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var bitmap = Render(picture);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, data.ToArray());
        }
        // Ordinal order makes the manifest the same whatever order the pictures arrive in.
        var lines = pictures.OrderBy(p => p.Path, StringComparer.Ordinal)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Path}\t{p.Width}\t{p.Height}"));
        File.WriteAllText(Path.Combine(contentRoot, ManifestName), "path\twidth\theight\n" + string.Join("\n", lines) + "\n");
        return pictures.Count;
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it, as WriteAll does.
    /// </summary>
    public static SKBitmap Render(Picture picture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        picture.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Pictures listed by the last run but no longer drawn are deleted, so renamed art leaves no orphans.</summary>
    static void RemoveStale(string contentRoot, IReadOnlyList<Picture> pictures)
    {
        var manifest = Path.Combine(contentRoot, ManifestName);
        if (!File.Exists(manifest))
        {
            return;
        }
        var current = pictures.Select(p => p.Path).ToHashSet(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(manifest).Skip(1))
        {
            var path = line.Split('\t')[0];
            var file = Path.Combine(contentRoot, path + ".png");
            // An empty path is skipped, and files the old manifest does not list stay untouched.
            if (path.Length > 0 && !current.Contains(path) && File.Exists(file))
            {
                File.Delete(file);
            }
        }
    }
}
