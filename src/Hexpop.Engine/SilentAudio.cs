namespace Hexpop.Engine;

/// <summary>The audio of a run without a sound device: every call succeeds and nothing sounds.</summary>
public sealed class SilentAudio : IAudioOut
{
    // Loading "succeeds" so a silent run keeps the same clips, and so the same state, as one with sound.
    public bool LoadSound(AudioClip clip) => true;

    public void PlaySound(AudioClip clip, float volume)
    {
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void StopMusic()
    {
    }

    public void Update()
    {
    }
}
