/*
 * Copies the screen into an image, writes it to the full path, creating the folder first, and
 * reports the outcome in the log and the return value.
 */
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Platform;

/// <summary>Saves what was drawn this frame (call before EndDrawing) to the given path.</summary>
public static class Screenshot
{
    public static bool Take(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        // The pixels are native memory that the garbage collector does not free.
        Raylib.UnloadImage(image);
        if (saved)
        {
            Log.Info($"Screenshot written to {full}.");
        }
        else
        {
            Log.Error($"Screenshot could not be written to {full} (use a .png name).");
        }
        return saved;
    }
}
