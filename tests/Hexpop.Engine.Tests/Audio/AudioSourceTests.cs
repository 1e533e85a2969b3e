/*
 * Tests an AudioSource through the calls it makes on the audio output. Setup installs a
 * RecordingAudio on a new loop, and the tests compare its list of calls, in order, with the
 * expected text. The source is never handed the loop: it reaches the output through the engine's
 * newest loop, so Setup must run first in each test.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests.Audio;

public class AudioSourceTests
{
    static readonly AudioClip Track = new("Audio/music/track", "track.wav");
    static readonly AudioClip Pop = new("Audio/pop", "pop.wav");

    static (AudioSource Source, RecordingAudio Out) Setup()
    {
        var loop = TestLoop.Create();
        var output = new RecordingAudio();
        loop.Audio = output;
        return (new AudioSource(), output);
    }

    [Fact]
    public void Muting_a_track_silences_it_without_stopping_it_and_unmuting_brings_back_its_volume()
    {
        var (source, output) = Setup();
        source.Clip = Track;
        source.Volume = 0.3f;
        source.Play();

        source.Mute = true;
        // A volume set while muted is remembered but sent as 0, which explains the second "volume
        // 0"; unmuting then sends 0.2 rather than the earlier 0.3.
        source.Volume = 0.2f;
        source.Mute = false;

        Assert.Equal(["music Audio/music/track 0.3", "volume 0", "volume 0", "volume 0.2"], output.Calls);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_muted_source_plays_its_track_at_no_volume()
    {
        var (source, output) = Setup();
        source.Mute = true;
        source.Clip = Track;

        source.Play();

        Assert.Equal(["music Audio/music/track 0"], output.Calls);
    }

    [Fact]
    public void One_shots_play_at_the_source_volume_and_a_muted_source_plays_none()
    {
        var (source, output) = Setup();
        source.Volume = 0.5f;
        source.PlayOneShot(Pop);
        // The two volumes multiply: 0.5 * 0.5 gives the 0.25 expected below.
        source.PlayOneShot(Pop, 0.5f);

        source.Mute = true;
        source.PlayOneShot(Pop);

        Assert.Equal(["sound Audio/pop 0.5", "sound Audio/pop 0.25"], output.Calls);
    }

    [Fact]
    public void Playing_without_a_clip_stops_the_track()
    {
        var (source, output) = Setup();
        source.Clip = Track;
        source.Play();

        source.Clip = null;
        source.Play();

        Assert.Equal(["music Audio/music/track 1", "stop"], output.Calls);
        Assert.False(source.IsPlaying);
    }
}
