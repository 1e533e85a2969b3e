/*
 * Turns each playback call into a line of text, with volumes rounded to two decimals so that float
 * noise does not upset comparisons.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests.Audio;

/// <summary>An audio output that writes down what reaches it.</summary>
sealed class RecordingAudio : IAudioOut
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Loading succeeds without being recorded, so tests see playback calls alone.
    /// </summary>
    public bool LoadSound(AudioClip clip) => true;

    public void PlaySound(AudioClip clip, float volume) => Calls.Add($"sound {clip.Path} {volume:0.##}");

    public void PlayMusic(AudioClip clip, float volume) => Calls.Add($"music {clip.Path} {volume:0.##}");

    public void SetMusicVolume(float volume) => Calls.Add($"volume {volume:0.##}");

    public void StopMusic() => Calls.Add("stop");

    public void Update()
    {
    }
}
