/*
 * Plays shots through the complete level scene and checks that the launcher figures, the sounds
 * and the miss count follow. ShotSceneFixture loads a named board, and Shoot sends the loaded
 * bubble straight up before the results are read.
 */
using System.Numerics;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Characters;
using Hexpop.Game.Tests.Audio;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Characters;

/// <summary>The launcher figures and the sound in the real level scene, a shot played through.</summary>
public class LevelSceneFiguresTests
{
    static readonly Vector2 Up = new(0f, 1f);

    [Fact]
    public void A_matching_shot_is_heard_and_the_girl_throws_and_stands_ready_again_over_the_level_track()
    {
        var scene = new ShotSceneFixture("pair_under_top_row");
        var heard = new RecordingAudio();
        // Put in before the shot, so the list holds what is heard from here on.
        scene.Loop.Audio = heard;
        var character = scene.Character;
        var played = new List<string>();
        character.Girl.RoundEnded += played.Add;

        scene.Shoot(Up);
        scene.Frames(60);

        Assert.Contains("Audio/b_shoot", heard.Sounds);
        Assert.Contains("Audio/b_boom", heard.Sounds);
        // The standing animation loops and reports its rounds as well, so it is filtered out to
        // leave the throw and the way back in order.
        Assert.Equal(["fire", "fire_to_start"], played.Where(n => n != "start"));
        Assert.Equal("start", character.Girl.Current);
        Assert.Equal(1, MusicController.Current!.NowTrack);
    }

    [Fact]
    public void A_plain_miss_counts_as_a_fault()
    {
        var scene = new ShotSceneFixture("single_under_top_row");

        scene.Shoot(Up);

        Assert.Equal(1, scene.Character.MissStreak);
    }

    [Fact]
    public void The_figures_ride_on_the_shooter_stand()
    {
        var scene = new ShotSceneFixture("pair_under_top_row");
        var character = scene.Character;

        Assert.Same(scene.Board.ShooterStand, character.Node.Parent);
        // The girl stands to the right of the launcher and the companion to the left, each more
        // than two units away.
        Assert.True(character.Girl.Node.Position.X > scene.Launcher.X + 2f);
        Assert.True(character.Companion.Rig.Node.Position.X < scene.Launcher.X - 2f);
    }
}
