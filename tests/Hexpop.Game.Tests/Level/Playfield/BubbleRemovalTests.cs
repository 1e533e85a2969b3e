/*
 * Pops single bubbles in a small prepared scene and checks what goes, what stays and what is
 * scored. Each test builds its own scene, sets any state the removal reads, calls Pop and then
 * runs UntilIdle, because the board and score are only settled once the removal has played out.
 * AddScore is also called directly, to check its limits apart from a pop.
 */
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>One bubble going: its pop, its score and what it leaves on the board.</summary>
public class BubbleRemovalTests
{
    // Row 0 and (1, 1) plain, a minus-3 bubble at (1, 3), a chained bubble at (1, 5), a three-cell piece at row 2.
    static ShotSceneFixture Scene() => new("removal_kinds");

    [Fact]
    public void A_plain_pop_breaks_a_chain_only_and_the_next_pop_takes_the_bubble()
    {
        var scene = Scene();
        var chained = scene.At(1, 5)!;

        chained.Pop(false, 0f);
        scene.UntilIdle();
        Assert.Same(chained, scene.At(1, 5));
        Assert.Null(chained.ChainMark);

        chained.Pop(false, 0f);
        scene.UntilIdle();
        Assert.Null(scene.At(1, 5));
    }

    /// <summary>
    /// The old bubble may clear the cell only while the cell still holds it. Without that check its
    /// late removal would wipe out the bubble that moved in.
    /// </summary>
    [Fact]
    public void A_popped_bubble_leaves_a_cell_that_another_bubble_has_taken_to_that_bubble()
    {
        var scene = Scene();
        var old = scene.At(1, 7)!;
        var taker = scene.At(1, 1)!;
        taker.TakeCell(1, 7);

        old.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Same(taker, scene.At(1, 7));
    }

    [Fact]
    public void A_covered_cell_of_a_piece_takes_the_whole_piece_and_nothing_else()
    {
        var scene = Scene();

        scene.At(2, 3)!.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Null(scene.At(2, 1));
        Assert.Null(scene.At(2, 2));
        Assert.Null(scene.At(2, 3));
        // Both of these bubbles touch the piece from the row above, so they would be the first to
        // go if the removal spread to neighbours.
        Assert.NotNull(scene.At(1, 1));
        Assert.NotNull(scene.At(1, 3));
    }

    /// <summary>
    /// Two shots less three would be -1; the count stops at 0.
    /// </summary>
    [Fact]
    public void A_minus_three_bubble_takes_shots_but_never_below_none()
    {
        var scene = Scene();
        scene.Run.ShotsLeft = 2;

        scene.At(1, 3)!.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(0, scene.Run.ShotsLeft);
    }

    /// <summary>
    /// The base is 10, or 250 for fire, times a factor from the combo: combo 7 doubles it to 20 or
    /// 500, combo 0 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(7, false, 20)]
    [InlineData(7, true, 500)]
    [InlineData(0, true, 250)]
    public void A_pop_scores_by_combo_and_by_what_removed_it(int combo, bool byFire, int score)
    {
        var scene = Scene();
        scene.Board.Combo = combo;
        var bubble = scene.At(1, 7)!;
        bubble.State.PoppedByFire = byFire;

        bubble.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(score, scene.Screen.Score);
    }

    /// <summary>
    /// A bubble that may not score credits nothing, the flat rule turns 40 into 100, and 12000 is
    /// cut to 9999.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 0)]
    [InlineData(40, true, false, 40)]
    [InlineData(40, true, true, 100)]
    [InlineData(40, false, false, 0)]
    [InlineData(12000, true, false, 9999)]
    public void AddScore_counts_only_what_the_bubble_may_score(int score, bool isAddScore, bool win100, int credited)
    {
        var scene = Scene();
        var bubble = scene.At(1, 7)!;
        bubble.State.Scores = isAddScore;
        bubble.State.ScoresFlat100 = win100;

        bubble.AddScore(score);

        Assert.Equal(credited, scene.Screen.Score);
    }
}
