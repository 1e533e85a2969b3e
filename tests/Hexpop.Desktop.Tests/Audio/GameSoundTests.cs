using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Hexpop.Desktop.Tests.Audio;

/// <summary>What the real game plays, heard through a PulseAudio null sink, and a run with no sound device at all.</summary>
public class GameSoundTests(ITestOutputHelper output)
{
    // A shot up and to the right at frame 70 that bursts a group of four on level 3 with this seed; a bigger group
    // would sound its praise over the pop.
    const string ShotScript = "60 down 600 600\n64 move 600 580\n70 up 600 580\n";
    const double Good = 0.6;
    const double Poor = 0.45;

    static string[] Level(HexpopProcess run) =>
        ["--level", "3", "--seed", "7", "--input", run.WriteFile("shot.txt", ShotScript), "--frames", "300", "--fixed-step", "--dump-state", run.PathOf("state.json")];

    static float[] Clip(string key) => Pcm.ReadWav(Path.Combine(RepoPaths.Content, "Audio", key + ".wav"));

    [PulseFact]
    public void A_scripted_shot_is_heard_first_the_shot_and_then_the_pop_over_the_level_music()
    {
        using var sink = PulseSink.Start(out var reason) ?? throw new InvalidOperationException(reason);
        using var run = new HexpopProcess();
        var raw = run.PathOf("heard.raw");
        using var recorder = sink.Record(raw);
        Thread.Sleep(300);

        var (code, stdout, errors) = AudibleRun.Run(run.Folder, Level(run), sink.Connect);
        Thread.Sleep(500);
        recorder.Kill();
        recorder.WaitForExit();

        Assert.True(code == 0, $"exit {code}: {stdout}{errors}");
        Assert.True((bool?)run.ReadJson("state.json")["host"]!["audio"], "the game found no sound device in the sink");
        var heard = Pcm.ReadRaw(raw);
        var shot = Clip("b_shoot");
        var pop = Clip("b_boom");
        var search = new ClipSearch(heard, Math.Max(shot.Length, pop.Length));
        const int rate = PulseSink.Rate;
        // The level music plays from the first frames; the device's start-up latency makes it no clock for the shot.
        var start = Pcm.FirstAbove(heard, 0.003f);
        var (shotAt, shotScore) = search.Best(shot, 0, heard.Length);
        var (popAt, popScore) = search.Best(pop, shotAt + 1, shotAt + (3 * rate));
        var (_, popBeforeShot) = search.Best(pop, 0, shotAt - (rate / 10));
        output.WriteLine($"heard {heard.Length / (double)rate:0.00} s; sound from {start / (double)rate:0.00} s; " +
            $"shot at {shotAt / (double)rate:0.00} s ({shotScore:0.00}); pop at {popAt / (double)rate:0.00} s ({popScore:0.00}); best pop before the shot {popBeforeShot:0.00}");

        Assert.True(start >= 0, "nothing was heard");
        Assert.True(shotScore > Good, $"the shot was not heard (best match {shotScore:0.00})");
        Assert.True(popScore > Good, $"no pop after the shot (best match {popScore:0.00})");
        Assert.True(popBeforeShot < Poor, $"a pop was heard before the shot ({popBeforeShot:0.00})");
        Assert.True(shotAt > start, "the shot was heard before the music");
        // The bubble flies for about 0.4 s before the group bursts.
        Assert.InRange((popAt - shotAt) / (double)rate, 0.1, 1.5);
        var music = Pcm.Rms(heard, popAt + rate, rate);
        Assert.True(music > 0.002, $"no music a second after the pop (RMS {music:0.0000})");
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silent_and_plays_on()
    {
        using var run = new HexpopProcess();

        var (code, stdout, errors) = AudibleRun.Run(run.Folder, Level(run), info =>
        {
            // Nowhere for the sound to go: no server, no card.
            info.Environment["PULSE_SERVER"] = "unix:" + run.PathOf("no-such-server");
            info.Environment["ALSA_CONFIG_PATH"] = run.WriteFile("alsa.conf", "");
        });

        Assert.True(code == 0, $"exit {code}: {stdout}{errors}");
        var state = run.ReadJson("state.json");
        Assert.False((bool?)state["host"]!["audio"]);
        Assert.Equal(1, (int?)state["shot"]!["shootIndex"]);
        Assert.Contains("running silent", stdout + errors, StringComparison.Ordinal);
    }
}
