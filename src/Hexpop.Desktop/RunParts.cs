using Hexpop.Desktop.Audio;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Microsoft.Data.Sqlite;

namespace Hexpop.Desktop;

/// <summary>
/// What a run needs besides its window: the engine, the save, the sound and the fonts. They are made once the start
/// screen is up: made while the window opens, they slowed it down more than they gained.
/// </summary>
public sealed class RunParts : IDisposable
{
    RunParts(EngineLoop loop, IKeyValueStore store, AudioDevice? audio, RaylibAudio? sound, FontSet? fonts)
    {
        Loop = loop;
        Store = store;
        Audio = audio;
        Sound = sound;
        Fonts = fonts;
    }

    public EngineLoop Loop { get; }
    /// <summary>The save: its file in the data folder, or one in memory when that cannot be had.</summary>
    public IKeyValueStore Store { get; }
    public AudioDevice? Audio { get; }
    public RaylibAudio? Sound { get; }
    public FontSet? Fonts { get; }

    /// <summary>Makes the parts; with no <paramref name="dataDir"/> (one that cannot be written) the save is kept in memory.</summary>
    public static RunParts Make(HostOptions options, Resources content, Resources shipped, string? dataDir, PlayerNotes notes)
    {
        var loop = new EngineLoop(content);
        if (options.FixedFrames)
        {
            loop.Clock.FixedFrameTime = RunContext.FrameSeconds;
        }
        var store = dataDir is null ? new MemoryStore() : OpenSave(Path.Combine(dataDir, "save.db"), notes);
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
        (Store as IDisposable)?.Dispose();
    }

    /// <summary>The save file, or a save in memory, with a word to the player, when the file cannot be opened at all.</summary>
    static IKeyValueStore OpenSave(string path, PlayerNotes notes)
    {
        try
        {
            return new SqliteStore(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            notes.Tell($"Progress will not be kept: the save {path} cannot be opened ({IoMessage.Of(e)}). The game plays on without saving.");
            return new MemoryStore();
        }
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
