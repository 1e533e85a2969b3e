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
    RunParts(EngineLoop loop, RunSave save, AudioDevice? audio, RaylibAudio? sound, FontSet? fonts)
    {
        Loop = loop;
        Save = save;
        Audio = audio;
        Sound = sound;
        Fonts = fonts;
    }

    public EngineLoop Loop { get; }
    public RunSave Save { get; }
    public AudioDevice? Audio { get; }
    public RaylibAudio? Sound { get; }
    public FontSet? Fonts { get; }

    /// <summary>Makes the parts; <paramref name="writable"/> says whether the data folder can be written.</summary>
    public static RunParts Make(HostOptions options, Resources content, Resources shipped, string dataDir, bool writable, PlayerNotes notes)
    {
        var loop = new EngineLoop(content);
        if (options.FixedFrames)
        {
            loop.Clock.FixedFrameTime = RunContext.FrameSeconds;
        }
        var save = RunSave.Open(dataDir, writable, notes);
        var audio = options.Headless ? null : AudioDevice.Open(!options.NoAudio);
        var sound = audio is { Ready: true } ? new RaylibAudio() : null;
        loop.Audio = sound ?? loop.Audio;
        var fonts = options.Headless ? null : LoadFonts(content, shipped);
        return new RunParts(loop, save, audio, sound, fonts);
    }

    public void Dispose()
    {
        Fonts?.Dispose();
        Sound?.Dispose();
        Audio?.Dispose();
        Save.Dispose();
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
