/*
 * Checks how the launcher girl, her companion and the voice lines answer the cues a level sends.
 * Each test builds a LauncherFixture, scripts the random draws its cue will take, sends the cue
 * through the board's goal or straight to the character, then steps time in frames of a sixtieth
 * of a second. The result is read from the current animations and the recorded sounds. Draws must
 * be scripted before the cue that uses them, as their order decides what each one stands for.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Characters;

namespace Hexpop.Game.Tests.Level.Characters;

public class LauncherCharacterTests
{
    [Theory]
    [InlineData("ready", "ready")]
    [InlineData("ready_to_start", "ready_to_start")]
    [InlineData("fire", "fire")]
    [InlineData("change", "change")]
    public void Aiming_firing_and_swapping_show_at_once_and_count_as_a_reaction(string cue, string animation)
    {
        // The count of idle seconds starts below zero in a new fixture, so the zero checked below
        // has to come from the cue.
        var launcher = new LauncherFixture();

        switch (cue)
        {
            case "ready":
                launcher.Cues.BubbleReady();
                break;
            case "ready_to_start":
                launcher.Cues.CancelFireBubble();
                break;
            case "fire":
                launcher.Cues.OnShotFired();
                break;
            default:
                launcher.Cues.ChangeBubble();
                break;
        }
        launcher.Frames(1);

        Assert.Equal(animation, launcher.Girl);
        Assert.Equal(0, launcher.Character.IdleSeconds);
    }

    [Fact]
    public void A_hit_lets_the_throw_finish_and_then_she_stands_ready_again()
    {
        var launcher = new LauncherFixture();
        launcher.Cues.OnShotFired();
        // The argument says whether the shot hit, so true is a hit in spite of the method's name.
        launcher.Cues.CueMiss(true);
        Assert.Equal("fire", launcher.Girl);

        // After 24 frames the throw is over and the way back is playing; 18 more bring the looping
        // stand.
        launcher.Seconds(0.4f);
        Assert.Equal("fire_to_start", launcher.Girl);
        launcher.Seconds(0.3f);

        Assert.Equal("start", launcher.Girl);
        Assert.True(launcher.Character.Girl.Loops);
    }

    [Fact]
    public void The_aim_ending_as_the_shot_leaves_does_not_cut_off_the_throw()
    {
        var launcher = new LauncherFixture();

        // The order matters: on its own the cancel plays ready_to_start, but after the shot it
        // must leave the throw running.
        launcher.Cues.OnShotFired();
        launcher.Cues.CancelFireBubble();

        Assert.Equal("fire", launcher.Girl);
    }

    /// <summary>
    /// The last draw decides. The first miss brings despair below 10, the second below 30, the
    /// third and fourth below 50; a 99 only lengthens the streak.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 10)]
    [InlineData(false, 99, 30)]
    [InlineData(true, 99, 29)]
    [InlineData(true, 99, 99, 49)]
    [InlineData(false, 99, 99, 50)]
    [InlineData(true, 99, 99, 99, 49)]
    public void Misses_in_a_row_make_her_despair_more_likely(bool despairs, params int[] draws)
    {
        var launcher = new LauncherFixture();
        launcher.Draws.Then(draws);

        foreach (var _ in draws)
        {
            launcher.Cues.CueMiss(false);
        }
        // Despair shows about half a second after the miss: not yet at 27 frames, but at 33.
        launcher.Seconds(0.45f);
        Assert.NotEqual("loser", launcher.Girl);
        launcher.Seconds(0.1f);

        Assert.Equal(despairs, launcher.Girl == "loser");
        Assert.Equal(despairs, launcher.Voices.Contains("vo_role_despond"));
    }

    [Fact]
    public void A_hit_starts_the_count_of_misses_again()
    {
        var launcher = new LauncherFixture();
        // A 29 would bring despair on a second miss in a row, but a first miss needs less than 10.
        // It stays harmless only if the hit cleared the streak.
        launcher.Draws.Then(99, 29);

        launcher.Cues.CueMiss(false);
        launcher.Cues.CueMiss(true);
        launcher.Cues.CueMiss(false);
        launcher.Seconds(0.6f);

        Assert.Equal(1, launcher.Character.MissStreak);
        Assert.NotEqual("loser", launcher.Girl);
    }

    /// <summary>
    /// Place 0 speaks below 80 and place 1 below 30, place 3 still speaks at 49 and place 4 is
    /// silent at 50. Places 2 and 5 stay silent even at a draw of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 79, true)]
    [InlineData(0, 80, false)]
    [InlineData(1, 29, true)]
    [InlineData(1, 30, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 49, true)]
    [InlineData(4, 50, false)]
    [InlineData(5, 1, false)]
    public void The_firing_voice_has_its_chance_by_place_in_the_cycle(int place, int draw, bool speaks)
    {
        var launcher = new LauncherFixture();
        launcher.Character.Voice.FiringLineIndex = place;
        // The second draw picks the line, so 3 gives vo_role_shoot3.
        launcher.Draws.Then(draw, 3);

        launcher.Cue("fire");

        Assert.Equal(speaks ? ["vo_role_shoot3"] : [], launcher.Voices);
    }

    [Fact]
    public void Six_shots_make_a_firing_voice_cycle_and_the_seventh_starts_it_again()
    {
        var launcher = new LauncherFixture();
        // The same draw of 49 each shot: a voice at the first, fourth and fifth shot of a cycle, with the digit drawn after it.
        launcher.Draws.Then(49, 2, 49, 49, 49, 3, 49, 4, 49, 49, 1);

        // Shot 1 takes 49 and 2, shots 2 and 3 one 49 each, shot 4 takes 49 and 3, shot 5 takes 49
        // and 4, shot 6 one 49, shot 7 takes 49 and 1. Silent places use up a draw too, so leaving
        // one out would shift the rest.
        for (var shot = 0; shot < 7; shot++)
        {
            launcher.Cue("fire");
            launcher.Seconds(0.4f);
        }

        Assert.Equal(["vo_role_shoot2", "vo_role_shoot3", "vo_role_shoot4", "vo_role_shoot1"], launcher.Voices);
        Assert.Equal(1, launcher.Character.Voice.FiringLineIndex);
    }

    /// <summary>
    /// The limit of 90 is included. With five shots left the companion stays still and even a draw
    /// of 1 brings no cheer, yet the girl rejoices in each case.
    /// </summary>
    [Theory]
    [InlineData(6, 90, true, true)]
    [InlineData(6, 91, true, false)]
    [InlineData(5, 1, false, false)]
    public void A_big_drop_cheers_and_the_companion_joins_in_only_with_shots_to_spare(int shotsLeft, int draw, bool thumbsUp, bool cheer)
    {
        var launcher = new LauncherFixture(shotsLeft);
        launcher.Draws.Then(draw);

        launcher.Cues.CueBigDrop(false);
        launcher.Frames(1);

        Assert.Equal("happy2", launcher.Girl);
        Assert.Equal(thumbsUp, launcher.Owl == "thumbs_up");
        Assert.Equal(cheer, launcher.Voices.Contains("vo_role_cheers"));
    }

    [Fact]
    public void The_thumbs_up_lasts_two_and_a_half_seconds()
    {
        var launcher = new LauncherFixture();
        launcher.Cues.CueBigGroup();

        launcher.Seconds(2.45f);
        Assert.Equal("thumbs_up", launcher.Owl);
        launcher.Seconds(0.1f);

        Assert.Equal("idle", launcher.Owl);
    }

    [Fact]
    public void A_shot_that_freed_an_elf_leaves_the_cheering_to_the_elf_until_the_next_shot()
    {
        var launcher = new LauncherFixture();

        // Freeing an elf holds back both figures until OnShotFired, which is why the same group
        // cue works further down.
        launcher.Cues.FreeElf(new Node("elf").Position, BubbleBehaviour.SmallElf);
        launcher.Cues.CueBigGroup();
        launcher.Cues.CueBigDrop(false);
        Assert.Equal(("start", "idle"), (launcher.Girl, launcher.Owl));

        launcher.Cues.OnShotFired();
        launcher.Cues.CueBigGroup();
        Assert.Equal(("happy2", "thumbs_up"), (launcher.Girl, launcher.Owl));
    }

    [Fact]
    public void Smaller_drops_and_groups_do_not_cheer()
    {
        var launcher = new LauncherFixture();

        // True marks a drop too small to cheer; the same call with false brings happy2.
        launcher.Cues.CueBigDrop(true);

        Assert.Equal(("start", "idle"), (launcher.Girl, launcher.Owl));
    }

    /// <summary>
    /// A draw of 60 still thanks and 61 does not. For the last elf the voice is left out whatever
    /// the draw, while both figures still celebrate.
    /// </summary>
    [Theory]
    [InlineData(false, 60, true)]
    [InlineData(false, 61, false)]
    [InlineData(true, 1, false)]
    public void A_freed_elf_arriving_is_thanked_unless_it_was_the_last_of_the_goal(bool last, int draw, bool thanks)
    {
        var launcher = new LauncherFixture();
        launcher.Draws.Then(draw);

        launcher.Cues.OnElfArrived(last);

        Assert.Equal(("happy2", "thumbs_up"), (launcher.Girl, launcher.Owl));
        Assert.Equal(thanks, launcher.Voices.Contains("vo_role_save"));
    }

    [Theory]
    [InlineData("cry", 1.5f)]
    [InlineData("happy1", 1.6f)]
    public void A_switch_asked_for_while_she_cries_or_rejoices_is_dropped(string busy, float lasts)
    {
        var launcher = new LauncherFixture();
        launcher.Character.Girl.Play(busy, false);

        launcher.Cue("change");
        Assert.Equal(busy, launcher.Girl);
        // Three frames beyond the animation's length let it end, after which a new switch is
        // accepted.
        launcher.Seconds(lasts + 0.05f);
        launcher.Cue("change");

        Assert.Equal("change", launcher.Girl);
    }

    [Fact]
    public void Left_alone_she_rests_24_seconds_after_the_start_and_10_seconds_after_a_reaction()
    {
        var launcher = new LauncherFixture();

        // The count reads 9 here, so it began about 15 below zero; rest comes at 10. A reaction
        // sets it to 0, which leaves only the ten seconds.
        launcher.Seconds(24f);
        Assert.Equal((9, "start"), (launcher.Character.IdleSeconds, launcher.Girl));
        launcher.Seconds(1.4f);
        Assert.Equal("static", launcher.Girl);

        launcher.Cue("change");
        launcher.Seconds(9.9f);
        Assert.Equal("start", launcher.Girl);
        launcher.Seconds(1.4f);
        Assert.Equal("static", launcher.Girl);
    }

    [Fact]
    public void With_five_shots_left_she_does_not_rest_and_the_sweat_drop_stays_on_her_head_until_shots_are_added()
    {
        var launcher = new LauncherFixture(shotsLeft: 6);

        // Spending one of six shots takes the run to five after the figures were built, so they
        // must notice the change during play.
        launcher.Board.Run.SpendShot();
        launcher.Cue("change");
        launcher.Seconds(30f);

        Assert.Equal("start", launcher.Girl);
        var sweat = launcher.Character.Sweat;
        Assert.True(sweat.Shown);
        var head = launcher.Character.Girl.Parts["head_1"].Node.Position2;
        Assert.InRange(Vector2.Distance(sweat.Node.Position2, head), 0.3f, 1f);
        // The run still has five shots: the cue alone hides the drop, at once and without a frame.
        launcher.Cues.OnShotsAdded();
        Assert.False(sweat.Shown);
    }

    [Fact]
    public void The_companion_takes_off_on_its_jetpack_2_8_seconds_after_the_goal_is_reached()
    {
        var launcher = new LauncherFixture();

        launcher.Cues.FlyOver();
        // A celebration during the wait must neither delay nor cancel the departure, which falls
        // between frames 165 and 171.
        launcher.Cues.CueBigGroup();
        launcher.Seconds(2.75f);
        Assert.Equal("idle", launcher.Owl);
        launcher.Seconds(0.1f);

        Assert.Equal("jetpack_fly", launcher.Owl);
        Assert.True(launcher.Character.Companion.Rig.Loops);
    }
}
