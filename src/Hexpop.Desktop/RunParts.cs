using Hexpop.Desktop.Audio;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Text;
using Hexpop.Engine;

namespace Hexpop.Desktop;

/// <summary>
/// What a run needs besides its window: the engine, the save, the sound and the fonts. They are made once the start
/// screen is up: made while the window opens, they slowed it down more than they gained.
/// </summary>
public sealed class RunParts : IDisposable
{
    RunParts(EngineLoop loop, SqliteStore store, AudioDevice? audio, RaylibAudio? sound, FontSet? fonts)
    {
        Loop = loop;
        Store = store;
        Audio = audio;
        Sound = sound;
        Fonts = fonts;
    }

    public EngineLoop Loop { get; }
    public SqliteStore Store { get; }
    public AudioDevice? Audio { get; }
    public RaylibAudio? Sound { get; }
    public FontSet? Fonts { get; }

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
        return new RunParts(loop, store, audio, sound, fonts);
    }

    public void Dispose()
    {
        Fonts?.Dispose();
        Sound?.Dispose();
        Audio?.Dispose();
        Store.Dispose();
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
