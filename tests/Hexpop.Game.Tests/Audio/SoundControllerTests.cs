/*
 * Tests the sound service for when an effect is heard, muted or held back, and for how its clips
 * load. Most tests build an AudioFixture, request effects by key, move time with Seconds and read
 * the paths that reached the recording output. The switch and the current controller are static,
 * so a test builds its fixture before it touches them. The last two tests cover loading, one on a
 * temporary content folder and one on the engine loop directly.
 */
using Hexpop.Engine;
using Hexpop.Game.Audio;

namespace Hexpop.Game.Tests.Audio;

public class SoundControllerTests
{
    /// <summary>
    /// The first request sounds in all four cases, so the count tells what became of the second. At
    /// exactly 0.3 s it is still held back and the count stays 1; at 0.35 s it is heard. With
    /// nowPlay true it is heard after just 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 1)]
    [InlineData(false, 0.3f, 1)]
    [InlineData(false, 0.35f, 2)]
    [InlineData(true, 0.1f, 2)]
    public void The_same_effect_sounds_once_within_300_ms_unless_asked_for_now(bool nowPlay, float apart, int heard)
    {
        var audio = new AudioFixture();

        audio.Sound.PlayNow("b_boom", nowPlay, SoundController.UsualGap);
        audio.Seconds(apart);
        audio.Sound.PlayNow("b_boom", nowPlay, SoundController.UsualGap);

        Assert.Equal(heard, audio.Out.Sounds.Count(s => s == "Audio/b_boom"));
    }

    /// <summary>
    /// PlayNow lets role_girl_win through twice with no time between, even though nowPlay is false.
    /// The same gap passed to Play drops the second role_girl_cry, so three sounds are recorded
    /// from four requests.
    /// </summary>
    [Fact]
    public void The_girls_own_lines_skip_the_gap_when_played_now_but_not_through_play()
    {
        var audio = new AudioFixture();

        audio.Sound.PlayNow("role_girl_win", false, SoundController.UsualGap);
        audio.Sound.PlayNow("role_girl_win", false, SoundController.UsualGap);
        audio.Sound.Play("role_girl_cry", SoundController.UsualGap);
        audio.Sound.Play("role_girl_cry", SoundController.UsualGap);

        Assert.Equal(["Audio/role_girl_win", "Audio/role_girl_win", "Audio/role_girl_cry"], audio.Out.Sounds);
    }

    [Fact]
    public void Different_keys_do_not_hold_each_other_back()
    {
        var audio = new AudioFixture();

        audio.Sound.Play("b_shoot", SoundController.UsualGap);
        audio.Sound.Play("b_boom", SoundController.UsualGap);

        Assert.Equal(["Audio/b_shoot", "Audio/b_boom"], audio.Out.Sounds);
    }

    /// <summary>
    /// The muted request must start the gap. If it did not, the request right after SoundON would
    /// sound, and so would the one 0.4 s later, giving two entries instead of one.
    /// </summary>
    [Fact]
    public void With_the_switch_off_effects_go_into_the_muted_source_and_still_hold_their_gap()
    {
        var audio = new AudioFixture();

        audio.Sound.SoundOFF();
        audio.Sound.Play("b_boom", SoundController.UsualGap);
        audio.Sound.SoundON();
        audio.Sound.Play("b_boom", SoundController.UsualGap);
        audio.Seconds(0.4f);
        audio.Sound.Play("b_boom", SoundController.UsualGap);

        Assert.Equal(["Audio/b_boom"], audio.Out.Sounds);
        // The default of -1 tells a switch that was saved as on from one that was not saved at
        // all.
        Assert.Equal(1, audio.Store.GetInt("168DB_SoundSwitch", -1));
    }

    [Fact]
    public void A_stored_switch_off_keeps_the_effects_muted_from_the_start()
    {
        // The value goes into the store through the callback, so the controller finds it when it
        // starts.
        var audio = new AudioFixture(store => store.SetInt("168DB_SoundSwitch", 0));

        audio.Sound.Play("b_shoot", SoundController.UsualGap);

        Assert.Empty(audio.Out.Sounds);
        Assert.False(SoundController.SoundSwitch);
    }

    /// <summary>
    /// The static ShotSounds calls are given no controller; they reach this fixture's output
    /// because building it sets up the service. Both forms are covered, with and without a gap in
    /// milliseconds.
    /// </summary>
    [Fact]
    public void The_shot_logic_is_heard_through_the_service()
    {
        var audio = new AudioFixture();

        ShotSounds.Play("b_shoot");
        ShotSounds.Play("b_boom", 300);

        Assert.Equal(["Audio/b_shoot", "Audio/b_boom"], audio.Out.Sounds);
    }

    [Fact]
    public void Effects_load_over_a_frame_and_a_row_without_a_file_stays_silent_while_the_others_load()
    {
        var content = Path.Combine(Path.GetTempPath(), "hexpop-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "Data"));
            Directory.CreateDirectory(Path.Combine(content, "Audio"));
            // The rows cover a plain clip name, a name with ".mp3" that must find the .wav file, a
            // name with no file, and a one-letter key. Row x names a clip that exists, so its
            // absence from Clips is due to the key.
            File.WriteAllText(Path.Combine(content, "Data", "Audio.txt"), "effects\nkey,name,\nb_shoot,b_shoot,\nb_boom,b_boom.mp3,\nb_gone,no_such_clip,\nx,b_shoot,\n");
            foreach (var name in new[] { "b_shoot", "b_boom" })
            {
                File.Copy(Path.Combine(RepoPaths.Content, "Audio", name + ".wav"), Path.Combine(content, "Audio", name + ".wav"));
            }
            var warnings = new List<string>();
            void Listen(LogLevel level, string line)
            {
                if (level == LogLevel.Warning)
                {
                    warnings.Add(line);
                }
            }
            // Loading happens while the fixture is built, so the listener has to be in place
            // before that. The finally block removes it so that later tests do not write into this
            // list.
            Log.AddListener(Listen);
            AudioFixture audio;
            try
            {
                audio = new AudioFixture(content: content);
            }
            finally
            {
                Log.RemoveListener(Listen);
            }

            Assert.Equal(["b_boom", "b_shoot"], audio.Sound.Clips.Keys.Order(StringComparer.Ordinal));
            Assert.Contains(warnings, l => l.Contains("b_gone", StringComparison.Ordinal));
            audio.Sound.Play("b_gone", SoundController.UsualGap);
            Assert.Empty(audio.Out.Sounds);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public void Start_up_is_ready_at_once_and_the_clips_arrive_a_frame_later()
    {
        var loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        Hexpop.Game.Data.GameData.Init(new MemoryStore(), loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1)));

        AudioServices.Ensure();

        Assert.True(SoundController.Current!.Ready);
        Assert.Empty(SoundController.Current.Clips);
        // Ready does not wait for the clips: Clips is empty until the loop has run, then holds one
        // entry for each table key longer than one character.
        loop.Run(1);
        var rows = Hexpop.Game.Data.GameData.Instance.Sounds.Keys.Where(k => k.Length > 1);
        Assert.Equal(rows.Order(StringComparer.Ordinal), SoundController.Current.Clips.Keys.Order(StringComparer.Ordinal));
    }
}
