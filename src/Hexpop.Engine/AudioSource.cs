namespace Hexpop.Engine;

/// <summary>
/// A player of sound in the game: a looping clip of its own (a music track) and one-shot effects that overlap.
/// Muting silences it without stopping it, so unmuting resumes the track where it has got to.
/// Only one source in a run plays a looping clip: the output streams one track at a time.
/// </summary>
public sealed class AudioSource
{
    static readonly SilentAudio NoOut = new();

    float volume = 1f;
    bool mute;

    public AudioClip? Clip { get; set; }
    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    static IAudioOut Out => EngineLoop.CurrentOrNull?.Audio ?? NoOut;

    float Heard => mute ? 0f : volume;

    /// <summary>Starts the clip from its beginning, looping; without a clip the source falls silent.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Stop();
            return;
        }
        IsPlaying = true;
        Out.PlayMusic(Clip, Heard);
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            Out.StopMusic();
        }
    }

    /// <summary>Plays an effect over whatever sounds; a muted source plays nothing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!mute)
        {
            Out.PlaySound(clip, Math.Clamp(volume * volumeScale, 0f, 1f));
        }
    }

    void ApplyVolume()
    {
        if (IsPlaying)
        {
            Out.SetMusicVolume(Heard);
        }
    }
}
