using Hexpop.Desktop.Audio;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Text;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;
using Hexpop.Game.app;
using Raylib_cs;

namespace Hexpop.Desktop;

/// <summary>
/// What a run needs besides its window: the engine, the save, the sound, the fonts and the decoded pictures of
/// the start screen. None of them needs the window, so they are made while it opens, the slowest step of a start.
/// </summary>
public sealed class RunParts : IDisposable
{
    RunParts(EngineLoop loop, SqliteStore store, AudioDevice? audio, RaylibAudio? sound, FontSet? fonts, List<(string Path, Image Image)> pictures)
    {
        Loop = loop;
        Store = store;
        Audio = audio;
        Sound = sound;
        Fonts = fonts;
        StartPictures = pictures;
    }

    public EngineLoop Loop { get; }
    public SqliteStore Store { get; }
    public AudioDevice? Audio { get; }
    public RaylibAudio? Sound { get; }
    public FontSet? Fonts { get; }
    /// <summary>The start screen's pictures, decoded; the renderer takes them over once the window is open.</summary>
    public List<(string Path, Image Image)> StartPictures { get; }

    public static RunParts Make(HostOptions options, Resources content, Resources shipped, string dataDir)
    {
        var loop = new EngineLoop(content);
        if (options.FixedFrames)
        {
            loop.Clock.FixedFrameTime = RunContext.FrameSeconds;
        }
        var store = new SqliteStore(Path.Combine(dataDir, "save.db"));
        var audio = options.Headless ? null : AudioDevice.Open(!options.NoAudio);
        var sound = audio is { Ready: true } ? new RaylibAudio() : null;
        loop.Audio = sound ?? loop.Audio;
        var fonts = options.Headless ? null : LoadFonts(content, shipped);
        var pictures = options.Headless ? [] : Decode(content, StartScreenLook.Pictures);
        return new RunParts(loop, store, audio, sound, fonts, pictures);
    }

    /// <summary>Hands the decoded pictures to the renderer's texture cache.</summary>
    public void GiveStartPictures(TextureCache textures)
    {
        foreach (var (path, image) in StartPictures)
        {
            textures.Adopt(path, image);
            Raylib.UnloadImage(image);
        }
        StartPictures.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, image) in StartPictures)
        {
            Raylib.UnloadImage(image);
        }
        Fonts?.Dispose();
        Sound?.Dispose();
        Audio?.Dispose();
        Store.Dispose();
    }

    static List<(string Path, Image Image)> Decode(Resources content, IEnumerable<string> paths)
    {
        var decoded = new List<(string, Image)>();
        foreach (var path in paths)
        {
            if (content.PictureFile(path) is { } file && Raylib.LoadImage(file) is { Width: > 0 } image)
            {
                decoded.Add((path, image));
            }
        }
        return decoded;
    }

    static FontSet? LoadFonts(Resources content, Resources shipped)
    {
        var files = FontFiles.Find(content, shipped);
        if (files.Count == 0)
        {
            Log.Error("No font files: texts will not be drawn.");
            return null;
        }
        return new FontSet(files);
    }
}
