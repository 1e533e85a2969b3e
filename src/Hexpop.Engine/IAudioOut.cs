namespace Hexpop.Engine;

/// <summary>
/// Where the game's sound goes: short effects that overlap, and one streamed looping track. The host supplies a
/// device-backed one; without a device everything is accepted and nothing is heard.
/// </summary>
public interface IAudioOut
{
    /// <summary>Readies an effect so that playing it never loads; false when it cannot be played.</summary>
    bool LoadSound(AudioClip clip);

    /// <summary>Starts an effect at a volume from 0 to 1; effects already sounding go on.</summary>
    void PlaySound(AudioClip clip, float volume);

    /// <summary>Replaces the track with this one, looping from its start.</summary>
    void PlayMusic(AudioClip clip, float volume);

    void SetMusicVolume(float volume);

    void StopMusic();

    /// <summary>Keeps the streamed track fed; the host calls it once a frame.</summary>
    void Update();
}
