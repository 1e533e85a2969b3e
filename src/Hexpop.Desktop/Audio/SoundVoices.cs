using Raylib_cs;

namespace Hexpop.Desktop.Audio;

/// <summary>
/// One loaded effect and a few aliases sharing its samples: playing a raylib sound again restarts it, so each
/// play takes the next voice in turn and the same effect can overlap itself.
/// </summary>
public sealed class SoundVoices : IDisposable
{
    const int Count = 4;

    readonly Sound[] voices = new Sound[Count];
    int next;

    public SoundVoices(Sound sound)
    {
        voices[0] = sound;
        for (var i = 1; i < Count; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(sound);
        }
    }

    public void Play(float volume)
    {
        var voice = voices[next];
        next = (next + 1) % Count;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        for (var i = 1; i < Count; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }
        Raylib.UnloadSound(voices[0]);
    }
}
