/*
 * Pins down which music track plays, and how loudly, as the game moves between menu, level, combo
 * and end screens. Each test starts an AudioFixture, calls the MusicController as the game would,
 * and compares the recorder's list of started tracks and current volume. The switch is stored
 * under 168DB_MusicSwitch and affects volume only: tracks keep changing while it is off.
 * LevelTrackOn and ComboTrackOn decide whether a new combo value starts anything.
 */
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;

namespace Hexpop.Game.Tests.Audio;

public class MusicControllerTests
{
    const string MenuTrack = "Audio/music/bg_menu";
    const string PlayTrack = "Audio/music/bg_play";
    const string ComboTrack = "Audio/music/bg_combo";

    [Fact]
    public void A_fresh_install_plays_the_menu_track_at_0_3_and_stores_the_switch_on()
    {
        var audio = new AudioFixture();

        Assert.Equal([MenuTrack], audio.Out.Tracks);
        Assert.Equal(0.3f, audio.Out.MusicVolume);
        Assert.Equal(1, audio.Store.GetInt("168DB_MusicSwitch"));
        Assert.True(audio.Music.Ready);
    }

    [Fact]
    public void A_stored_switch_off_starts_the_menu_track_muted()
    {
        var audio = new AudioFixture(store => store.SetInt("168DB_MusicSwitch", 0));

        Assert.Equal([MenuTrack], audio.Out.Tracks);
        Assert.Equal(0f, audio.Out.MusicVolume);
        Assert.False(MusicController.MusicSwitch);
        // The default of -1 tells a stored 0 apart from a key that is missing.
        Assert.Equal(0, audio.Store.GetInt("168DB_MusicSwitch", -1));
    }

    [Fact]
    public void The_combo_track_starts_once_from_a_combo_of_5_and_the_level_track_once_when_the_combo_ends()
    {
        var audio = new AudioFixture();
        var music = audio.Music;
        music.PlayLevelTrack();

        // 1 and 4 are too low and 5 starts the combo track; 6 and 9 find it already on. The first
        // 0 brings the level track back, and the second 0 and the 1 change nothing.
        foreach (var combo in new[] { 1, 4, 5, 6, 9, 0, 0, 1 })
        {
            music.FollowCombo(combo);
        }

        Assert.Equal([MenuTrack, PlayTrack, ComboTrack, PlayTrack], audio.Out.Tracks);
        Assert.Equal(0.19f, audio.Out.MusicVolume);
        Assert.Equal((true, false), (music.LevelTrackOn, music.ComboTrackOn));
    }

    [Fact]
    public void Reaching_the_goal_switches_to_the_combo_track()
    {
        var audio = new AudioFixture();
        audio.Music.PlayLevelTrack();

        var level = new LevelModel(1, new BubbleKinds(new Dictionary<string, BubbleKind>()), new LevelRun(new PlayHistory(), new LevelFiles()));
        // Has to come before the goal is reached, since it ties the level's events to the music.
        LevelSounds.Attach(level);
        level.Goal.FlyOver();

        Assert.Equal(ComboTrack, audio.Out.Track);
        Assert.Equal(0.2f, audio.Out.MusicVolume);
    }

    [Fact]
    public void The_end_screens_lower_the_playing_track_and_keep_a_combo_from_restarting_it()
    {
        var audio = new AudioFixture();
        var music = audio.Music;
        music.PlayLevelTrack();

        music.PlayLossTrack();
        // Starts nothing although 5 is enough for the combo track, because the controller already
        // counts that track as on, as the flags below show.
        music.FollowCombo(5);

        Assert.Equal([MenuTrack, PlayTrack], audio.Out.Tracks);
        Assert.Equal(0.15f, audio.Out.MusicVolume);
        Assert.Equal((false, true), (music.LevelTrackOn, music.ComboTrackOn));
    }

    /// <summary>
    /// Challenge levels lie strictly between 10000 and 20000, so both bounds still use the ordinary
    /// tracks 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(10000, 1, 2)]
    [InlineData(10001, 3, 4)]
    [InlineData(19999, 3, 4)]
    [InlineData(20000, 1, 2)]
    public void Challenge_levels_have_their_own_level_and_combo_tracks(int level, int playTrack, int comboTrack)
    {
        var audio = new AudioFixture();
        // Set before the track is asked for, because the controller picks its track from the
        // current level.
        PlayHistory.Current.Level = level;

        audio.Music.PlayLevelTrack();
        // Kept now, as starting the combo track overwrites NowTrack.
        var played = audio.Music.NowTrack;
        audio.Music.PlayComboTrack();

        Assert.Equal((playTrack, comboTrack), (played, audio.Music.NowTrack));
        Assert.Equal(MusicController.TrackPaths[comboTrack], audio.Out.Track);
    }

    [Fact]
    public void With_the_switch_off_the_tracks_still_change_silently_and_turning_it_on_resumes_the_current_one()
    {
        var audio = new AudioFixture();
        var music = audio.Music;

        music.MusicOFF();
        music.PlayLevelTrack();
        Assert.Equal((PlayTrack, 0f), (audio.Out.Track, audio.Out.MusicVolume));
        Assert.Equal(0, audio.Store.GetInt("168DB_MusicSwitch", -1));

        music.MusicON();
        Assert.Equal((PlayTrack, 0.19f), (audio.Out.Track, audio.Out.MusicVolume));
        Assert.Equal(1, audio.Store.GetInt("168DB_MusicSwitch", -1));
        // Only the menu and level tracks were ever started: turning the switch on raised the
        // volume and did not begin the track again.
        Assert.Equal(2, audio.Out.Tracks.Count);
    }

    [Fact]
    public void The_transit_overlay_mutes_whatever_the_switch_and_the_next_track_brings_the_music_back()
    {
        var audio = new AudioFixture();
        var music = audio.Music;

        music.Mute();
        Assert.Equal(0f, audio.Out.MusicVolume);
        // The switch is still on, so starting a track sets that track's own volume and thereby
        // ends the mute.
        music.PlayLevelTrack();

        Assert.Equal(0.19f, audio.Out.MusicVolume);
    }

    /// <summary>
    /// With the switch on, the menu track returns to its 0.3 after the advert; with it off, the
    /// same call leaves the volume at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.3f)]
    [InlineData(false, 0f, 0f)]
    public void An_advert_mutes_and_the_level_start_panel_unmutes_only_while_the_switch_is_on(bool switchOn, float duringAdvert, float after)
    {
        var audio = new AudioFixture();
        if (!switchOn)
        {
            audio.Music.MusicOFF();
        }

        audio.Music.PlayAdCloseMp3();
        var during = audio.Out.MusicVolume;
        audio.Music.AdReturnOpenMp3();

        Assert.Equal((duringAdvert, after), (during, audio.Out.MusicVolume));
    }

    [Fact]
    public void A_second_service_is_dropped_and_the_first_keeps_playing()
    {
        var audio = new AudioFixture();
        var first = audio.Music;

        AudioServices.Ensure();
        // Adds a rival controller by hand, past the check in Ensure, so that the controller itself
        // has to turn it away.
        var extra = new Hexpop.Engine.Node("another");
        extra.SetParent(audio.Loop.World);
        extra.AddBehaviour<MusicController>();
        audio.Frames(1);

        Assert.Same(first, MusicController.Current);
        // The whole node goes, not just the behaviour, and the menu track is not started a second
        // time.
        Assert.True(extra.IsDestroyed);
        Assert.Equal([MenuTrack], audio.Out.Tracks);
    }
}
