using Hexpop.Engine;

namespace Hexpop.Game.Tests.Audio;

/// <summary>An audio output that writes down what reaches it: effects by path, the track and its volume.</summary>
sealed class RecordingAudio : IAudioOut
{
    public List<string> Sounds { get; } = [];
    public List<string> Tracks { get; } = [];
    public float MusicVolume { get; private set; }
    public string? Track => Tracks.Count > 0 ? Tracks[^1] : null;

    public bool LoadSound(AudioClip clip) => true;

    public void PlaySound(AudioClip clip, float volume) => Sounds.Add(clip.Path);

    public void PlayMusic(AudioClip clip, float volume)
    {
        Tracks.Add(clip.Path);
        MusicVolume = volume;
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void StopMusic()
    {
    }

    public void Update()
    {
    }
}
