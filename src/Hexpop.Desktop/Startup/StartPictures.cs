using Hexpop.Engine;
using Hexpop.Game.Startup;
using Raylib_cs;

namespace Hexpop.Desktop.Startup;

/// <summary>The start screen's first pictures, decoded off the main thread while the window opens.</summary>
public sealed class StartPictures : IDisposable
{
    StartPictures(List<(string Path, Image Image)> images)
    {
        Images = images;
    }

    /// <summary>The decoded pictures by resource path; the start frame takes them over.</summary>
    public List<(string Path, Image Image)> Images { get; }

    /// <summary>Whether a run opens on the start screen: not straight into a level or a diagnostic scene, and in a window.</summary>
    public static bool Shown(HostOptions options) => options is { Level: null, Scene: null, Headless: false };

    /// <summary>Decodes what a run's first frame shows; nothing for a run that does not open on the start screen.</summary>
    public static StartPictures Decode(HostOptions options, Resources content)
    {
        var images = new List<(string, Image)>();
        if (Shown(options))
        {
            foreach (var (path, _, _) in StartScreen.FirstFrame)
            {
                if (content.PictureFile(path) is { } file && Raylib.LoadImage(file) is { Width: > 0 } image)
                {
                    images.Add((path, image));
                }
            }
        }
        return new StartPictures(images);
    }

    public void Dispose()
    {
        foreach (var (_, image) in Images)
        {
            Raylib.UnloadImage(image);
        }
        Images.Clear();
    }
}
