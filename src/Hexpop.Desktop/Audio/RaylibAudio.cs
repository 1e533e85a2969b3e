/*
 * Plays effects and music from two caches keyed by the clip's file. Effects must go through
 * LoadSound before PlaySound can find them, while a music track is opened by its first PlayMusic
 * and then kept. At most one track is current, and Update has to be called regularly while it
 * plays. Dispose unloads what both caches hold.
 */
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Audio;

/// <summary>
/// The game's sound through raylib's audio device: effects loaded once and kept, the music track streamed from
/// its file. Only made when the device is ready.
/// </summary>
public sealed class RaylibAudio : IAudioOut, IDisposable
{
    readonly Dictionary<string, SoundVoices> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, Music> tracks = new(StringComparer.Ordinal);
    /// <summary>
    /// Null while no track is current, which turns SetMusicVolume, StopMusic and Update into
    /// no-ops.
    /// </summary>
    Music? playing;

    public bool LoadSound(AudioClip clip)
    {
        // A file that failed to load is not stored, so a later call tries it again.
        if (sounds.ContainsKey(clip.File))
        {
            return true;
        }
        var sound = Raylib.LoadSound(clip.File);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"Audio: {clip.Path} could not be loaded.");
            return false;
        }
        sounds[clip.File] = new SoundVoices(sound);
        return true;
    }

    public void PlaySound(AudioClip clip, float volume)
    {
        // Playing never loads: an effect not readied beforehand stays silent.
        if (sounds.TryGetValue(clip.File, out var voices))
        {
            voices.Play(volume);
        }
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
        // Stopping comes before the lookup, so a track that cannot be opened leaves silence rather
        // than the previous music.
        StopMusic();
        if (Track(clip) is not { } music)
        {
            return;
        }
        Raylib.SeekMusicStream(music, 0f);
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        playing = music;
    }

    public void SetMusicVolume(float volume)
    {
        if (playing is { } music)
        {
            Raylib.SetMusicVolume(music, volume);
        }
    }

    public void StopMusic()
    {
        if (playing is { } music)
        {
            Raylib.StopMusicStream(music);
            playing = null;
        }
    }

    public void Update()
    {
        // raylib decodes a music stream piece by piece; without frequent calls its buffers run out
        // and the sound breaks up.
        if (playing is { } music)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    Music? Track(AudioClip clip)
    {
        if (tracks.TryGetValue(clip.File, out var known))
        {
            return known;
        }
        var music = Raylib.LoadMusicStream(clip.File);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Audio: the track {clip.Path} could not be opened.");
            return null;
        }
        // Music is a struct, so the flag has to be set before the value is copied into the cache
        // and returned.
        music.Looping = true;
        tracks[clip.File] = music;
        return music;
    }

    public void Dispose()
    {
        // Clears the current track first, so a later Update cannot touch an unloaded stream.
        StopMusic();
        foreach (var voices in sounds.Values)
        {
            voices.Dispose();
        }
        foreach (var music in tracks.Values)
        {
            Raylib.UnloadMusicStream(music);
        }
        sounds.Clear();
        tracks.Clear();
    }
}
