/*
 * Pops one special bubble on a full board and compares the cells lost, the timing and the score
 * with fixed expectations. Cells are written as "row,column" text, which Cells turns into sets and
 * RowOf builds for whole rows. Each test takes its snapshot or bubble references before the pop,
 * since victims leave the board, and then runs to idle or to a chosen moment. The bubble popped by
 * hand is left out of the victims but does add to the score.
 */
using System.Globalization;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>A special bubble popped on a full board of nine rows: which cells its effect takes, when, and for what score.</summary>
public class EffectAreaTests
{
    /// <summary>
    /// Returns a set, so order does not matter and a cell named twice counts once; tests rely on
    /// this when they join overlapping areas.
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
    /// Even rows have eleven cells and odd rows ten. RowOf(3, 4) lists columns 0 to 9 without 4,
    /// nine cells.
    /// </summary>
    static string RowOf(int row, int except)
    {
        var cells = Enumerable.Range(0, 11 - (row % 2)).Where(c => c != except).Select(c => $"{row},{c}");
        return string.Join(' ', cells);
    }

    /// <summary>
    /// Odd rows sit half a cell to the right, so the neighbours of column 5 in rows 3 and 5 are
    /// columns 4 and 5.
    /// </summary>
    const string Ring1Of4x5 = "3,4 3,5 4,4 4,6 5,4 5,5";
    const string Ring2Of4x5 = "2,4 2,5 2,6 3,3 3,6 4,3 4,7 5,3 5,6 6,4 6,5 6,6";

    /// <summary>
    /// The last value is the camera's delay in seconds. In a corner the rings keep only cells on
    /// the board. MQ climbs at most five rows, two cells and one by turns: from 6,5 it ends in row
    /// 1 and spares row 0.
    /// </summary>
    public static TheoryData<string, int, int, string, float> SingleEffects => new()
    {
        { "HQ", 4, 5, Ring1Of4x5 + " " + Ring2Of4x5, 1.52f },
        { "HQ", 0, 0, "0,1 1,0 0,2 1,1 2,0 2,1", 1.52f },
        { "SD", 3, 4, RowOf(3, 4), 0.733f },
        { "SD", 4, 4, RowOf(4, 4), 0.733f },
        { "BQ", 4, 5, Ring1Of4x5, 1.44f },
        { "MQ", 2, 5, "1,4 1,5 0,5", 1.2f },
        { "MQ", 6, 5, "5,4 5,5 4,5 3,4 3,5 2,5 1,4 1,5", 1.2f },
        { "MQ", 3, 4, "2,4 2,5 1,4 0,4 0,5", 1.2f },
        { "ZD", 4, 5, Ring1Of4x5, 0.6f },
        { "BBB", 4, 5, Ring1Of4x5, 1.16f },
    };

    [Theory]
    [MemberData(nameof(SingleEffects))]
    public void A_special_bubble_pops_exactly_the_cells_of_its_effect_and_holds_the_camera_for_its_length(
        string key, int row, int col, string cells, float delay)
    {
        var scene = new EffectScene(items: Lay.Bubble(row, col, key));
        var before = scene.Snapshot();

        scene.At(row, col)!.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(Cells(cells), EffectScene.Popped(before, (row, col)));
        Assert.Equal(delay, GameScene.CurrentBoard()!.Follow!.DelayTime);
    }

    [Fact]
    public void A_plain_bubble_carrying_only_fire_sets_off_nothing()
    {
        var scene = new EffectScene();
        var before = scene.Snapshot();
        var plain = scene.At(4, 5)!;
        // The flag alone must not start the fire effect, which belongs to the bubble's kind.
        plain.State.HasFire = true;

        plain.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Empty(EffectScene.Popped(before, (4, 5)));
    }

    [Fact]
    public void Fire_takes_its_first_ring_after_half_a_second_and_its_second_ring_after_seven_tenths()
    {
        var scene = new EffectScene(items: Lay.Bubble(4, 5, "HQ"));
        var ring1 = scene.At(4, 4)!;
        var ring2 = scene.At(4, 3)!;

        scene.At(4, 5)!.Pop(false, 0f);
        // The checks fall at 0.45, 0.6 and 0.75 seconds, on either side of each ring's moment, so
        // a small change in timing shows which ring moved.
        scene.Seconds(0.45f);
        Assert.False(ring1.Node.IsDestroyed);
        scene.Seconds(0.15f);
        Assert.True(ring1.Node.IsDestroyed);
        Assert.False(ring2.Node.IsDestroyed);
        scene.Seconds(0.15f);
        Assert.True(ring2.Node.IsDestroyed);
    }

    [Fact]
    public void Wood_takes_each_row_a_fifth_of_a_second_after_the_one_below()
    {
        var scene = new EffectScene(items: Lay.Bubble(2, 5, "MQ"));
        var first = scene.At(1, 4)!;
        // Two rows above the wood bubble, so its turn comes after the 0.3 second check and before
        // 0.5.
        var second = scene.At(0, 5)!;

        scene.At(2, 5)!.Pop(false, 0f);
        scene.Seconds(0.15f);
        Assert.True(Shown(first));
        scene.Seconds(0.15f);
        Assert.False(Shown(first));
        Assert.True(Shown(second));
        scene.Seconds(0.2f);
        Assert.False(Shown(second));
    }

    // A wood victim plays its own pop, which first hides its picture.
    static bool Shown(Bubble b) => b.PictureNode.LocalScale.X != 0f;

    /// <summary>
    /// Row 4 has eleven cells with the lightning bubble included. The factor goes up by one for
    /// every five of combo, so a combo of 5 gives 11 * 250 * 2 = 5500.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 3)]
    public void Lightning_victims_and_the_lightning_bubble_score_250_times_the_combo_factor(int combo, int factor)
    {
        var scene = new EffectScene(items: Lay.Bubble(4, 4, "SD"));
        scene.Board.Combo = combo;

        scene.At(4, 4)!.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(11 * 250 * factor, scene.Score);
    }

    /// <summary>
    /// Six neighbours pay 250 each and the bomb itself a plain 10, 1510 in all. A combo of 7 has
    /// factor 2 and doubles both parts to 3020. With the laser all seven pay 10.
    /// </summary>
    [Theory]
    [InlineData("ZD", 0, (6 * 250) + 10)]
    [InlineData("ZD", 7, (6 * 500) + 20)]
    [InlineData("BBB", 0, (6 * 10) + 10)]
    public void A_bomb_pays_its_victims_as_effect_victims_and_a_laser_as_plain_pops(string key, int combo, int score)
    {
        var scene = new EffectScene(items: Lay.Bubble(4, 5, key));
        scene.Board.Combo = combo;

        scene.At(4, 5)!.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(score, scene.Score);
    }

    [Fact]
    public void An_effect_bubble_among_the_victims_sets_off_its_own_effect()
    {
        // The lightning bubble lies in the first ring, so its row is added to the ring's cells.
        var scene = new EffectScene(items: [Lay.Bubble(4, 5, "BQ"), Lay.Bubble(4, 6, "SD")]);
        var before = scene.Snapshot();

        scene.At(4, 5)!.Pop(false, 0f);
        scene.UntilIdle();

        Assert.Equal(Cells(Ring1Of4x5 + " " + RowOf(4, 5)), EffectScene.Popped(before, (4, 5)));
    }

    [Fact]
    public void The_laser_shakes_the_view_and_leaves_it_where_it_was()
    {
        var scene = new EffectScene(items: Lay.Bubble(4, 5, "BBB"));
        var x = scene.Loop.Camera.Position.X;

        scene.At(4, 5)!.Pop(false, 0f);
        scene.Seconds(0.1f);
        Assert.NotEqual(x, scene.Loop.Camera.Position.X);
        scene.UntilIdle();
        // Compared exactly, so the shake has to put the camera back and not merely end close by.
        Assert.Equal(x, scene.Loop.Camera.Position.X);
    }
}
