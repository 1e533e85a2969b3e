/*
 * Checks which cells a bubble carrying several elements pops, in which order and for how long.
 * Charged puts the elements on a board bubble, Pop starts the effects and UntilIdle lets them play
 * out; the popped cells of an earlier Snapshot are then compared with sets built by Cells or Rows.
 * The snapshot has to be taken before the pop, because popped bubbles leave the board and could no
 * longer be found by cell.
 */
using System.Globalization;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>A bubble carrying two, three or four elements (put on it as the buckets do) popped on the full nine-row board.</summary>
public class EffectCombinationTests
{
    const string Ring1 = "3,4 3,5 4,4 4,6 5,4 5,5";
    const string Ring2 = "2,4 2,5 2,6 3,3 3,6 4,3 4,7 5,3 5,6 6,4 6,5 6,6";
    const string Row4 = "4,0 4,1 4,2 4,3 4,4 4,6 4,7 4,8 4,9 4,10";
    const string Wood = "3,4 3,5 2,5 1,4 1,5 0,5";

    /// <summary>
    /// The result is a set, so joined lists may overlap: Ring1 and Wood share 3,4 and 3,5, and
    /// their twelve entries make ten cells.
    /// </summary>
    static HashSet<(int, int)> Cells(string list) =>
    [
        .. list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p =>
        {
            var rc = p.Split(',');
            return (int.Parse(rc[0], CultureInfo.InvariantCulture), int.Parse(rc[1], CultureInfo.InvariantCulture));
        }),
    ];

    /// <summary>
    /// Both end rows are included, and odd rows hold 10 cells against 11 in even ones: Rows(0, 4,
    /// (1, 5)) is 11 + 10 + 11 + 10 + 11 less one, 52 cells.
    /// </summary>
    static HashSet<(int, int)> Rows(int from, int to, (int, int) except) =>
    [
        .. Enumerable.Range(from, to - from + 1)
            .SelectMany(r => Enumerable.Range(0, 11 - (r % 2)).Select(c => (r, c)))
            .Where(cell => cell != except),
    ];

    static Bubble Charged(EffectScene scene, int row, int col, string keys)
    {
        var bubble = scene.At(row, col)!;
        foreach (var key in keys.Split(' '))
        {
            bubble.ChangeTo(key);
        }
        return bubble;
    }

    // Bucket keys: "M" lightning, "L" fire, "O" wood, "N" ice.
    [Theory]
    [InlineData("M N", Ring1 + " " + Row4, 1.44f + 0.733f, "4,0", 1.44f)]
    [InlineData("O N", Ring1 + " " + Wood, 1.44f + 1.2f, "2,5", 1.44f)]
    [InlineData("O M", Row4 + " " + Wood, 0.733f + 1.2f, "2,5", 0.733f)]
    [InlineData("L M", Ring1 + " " + Ring2 + " " + Row4, 1.52f + 0.733f, "4,0", 1.52f)]
    [InlineData("L O", Ring1 + " " + Ring2 + " " + Wood, 1.52f + 1.2f, "0,5", 1.52f)]
    [InlineData("L N", Ring1 + " " + Ring2, 1.52f, "", 0f)]
    public void Two_elements_play_their_effects_one_after_the_other(string keys, string cells, float delay, string late, float lateAfter)
    {
        // The order of play is not the order of charging: for "O M" lightning clears Row4 first
        // and wood follows after 0.733 s, 1.933 s in all. Fire with ice lasts 1.52 s with no
        // second effect to wait for, so that case names no late cell.
        var scene = new EffectScene();
        var before = scene.Snapshot();
        var bubble = Charged(scene, 4, 5, keys);

        bubble.Pop(false, 0f);
        if (late.Length > 0)
        {
            var (r, c) = Cells(late).Single();
            // Stops a tenth of a second before the second effect is due, for example at 1.44 - 0.1
            // = 1.34 s or 80 frames, and looks at a cell outside the first effect's reach.
            scene.Seconds(lateAfter - 0.1f);
            Assert.False(scene.At(r, c)!.State.Popping);
        }
        scene.UntilIdle();

        Assert.Equal(Cells(cells), EffectScene.Popped(before, (4, 5)));
        Assert.Equal(delay, GameScene.CurrentBoard()!.Follow!.DelayTime, 1e-4f);
        Assert.Equal(1, PlayerProgress.Instance.GetTaskCount("Gang2Skill"));
    }

    [Fact]
    public void Three_elements_in_row_1_clear_rows_0_to_4()
    {
        var scene = new EffectScene();
        var before = scene.Snapshot();

        Charged(scene, 1, 5, "M L O").Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(Rows(0, 4, (1, 5)), EffectScene.Popped(before, (1, 5)));
        Assert.Equal(2.1f, GameScene.CurrentBoard()!.Follow!.DelayTime);
        Assert.Equal(1, PlayerProgress.Instance.GetTaskCount("Gang2Skill"));
    }

    [Fact]
    public void Four_elements_sweep_from_the_lowest_row_upwards_one_row_after_another_and_count_their_tasks()
    {
        var scene = new EffectScene();
        var before = scene.Snapshot();
        var row0 = scene.At(0, 3)!;
        var row7 = scene.At(7, 3)!;

        Charged(scene, 8, 5, "M L O N").Pop(false, 0f);
        scene.Seconds(0.1f);

        // The order grows by one per row upwards from the bubble's row 8: 9 - 7 = 2 for row 7 and
        // 9 - 0 = 9 for row 0.
        Assert.Equal(2, row7.State.PopOrder);
        Assert.Equal(9, row0.State.PopOrder);
        scene.UntilIdle();
        Assert.Equal(Rows(0, 8, (8, 5)), EffectScene.Popped(before, (8, 5)));
        Assert.Equal(2.5f, GameScene.CurrentBoard()!.Follow!.DelayTime);
        var user = PlayerProgress.Instance;
        Assert.Equal((1, 1, 1), (user.GetTaskCount("Gang2Skill"), user.GetTaskCount("Gang4Skill"), user.LifetimeTaskCount("Skill4")));
    }

    [Theory]
    [InlineData(14, 3, 8)]
    [InlineData(20, -1, -1)]
    public void The_four_element_sweep_reaches_eleven_rows_above_the_bubble_and_no_further(int row, int firstRow, int lastRow)
    {
        // From row 14 the sweep reaches up to 14 - 11 = 3 and takes rows 3 to 8 of the nine-row
        // board. From row 20 it ends at row 9, below those rows, and pops nothing, which the -1
        // stands for.
        var scene = new EffectScene(items: Lay.Bubble(row, 5, "A"));
        var before = scene.Snapshot();

        Charged(scene, row, 5, "M L O N").Pop(false, 0f);
        scene.UntilIdle();

        var expected = firstRow < 0 ? [] : Rows(firstRow, lastRow, (row, 5));
        Assert.Equal(expected, EffectScene.Popped(before, (row, 5)));
    }
}
