/*
 * Checks the search that collects same-coloured bubbles around a shot, spreading from neighbour to
 * neighbour. Each test lays bubbles on a bare board model and searches from the shot's cell. The
 * group and its ring numbers are parallel lists, with the shot first at ring 0.
 */
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class GroupSearchTests
{
    /// <summary>
    /// The colour sought is read from the shot's own cell, so the shot must be on the board before
    /// the search.
    /// </summary>
    static (List<Cell> Group, List<int> Rings) Find(ShotBoardModel board, Cell shot)
    {
        var group = new List<Cell>();
        var rings = new List<int>();
        new GroupSearch().Find(board, shot, board.At(shot.Row, shot.Col).Type, group, rings);
        return (group, rings);
    }

    [Fact]
    public void The_group_grows_ring_by_ring_from_the_shot()
    {
        var board = new ShotBoardModel();
        board.Put(6, 5, type: 1);
        board.Put(5, 5, type: 1);
        board.Put(4, 5, type: 1);
        board.Put(6, 6, type: 1);
        board.Put(7, 5, type: 2);

        var (group, rings) = Find(board, new Cell(6, 5));

        // The order is asserted too: ring 1 lists the neighbour in the shot's row before the one
        // above, so visiting neighbours in another order would fail here.
        Assert.Equal([new Cell(6, 5), new Cell(6, 6), new Cell(5, 5), new Cell(4, 5)], group);
        Assert.Equal([0, 1, 1, 2], rings);
    }

    /// <summary>
    /// The search reports a pair as it is; it applies no minimum group size.
    /// </summary>
    [Fact]
    public void A_shot_with_one_partner_makes_a_group_of_two()
    {
        var board = new ShotBoardModel();
        board.Put(6, 5, type: 3);
        board.Put(5, 5, type: 3);

        Assert.Equal(2, Find(board, new Cell(6, 5)).Group.Count);
    }

    public static TheoryData<string, BubbleView> Blockers => new()
    {
        { "chained", new BubbleView { Exists = true, Type = 1, Chained = true } },
        { "infected", new BubbleView { Exists = true, Type = 1, Infected = true } },
        { "behind a closed door", new BubbleView { Exists = true, Type = 1, DoorClosed = true } },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_blocked_bubble_neither_joins_nor_passes_the_group_on(string why, BubbleView blocker)
    {
        // The text just labels the case in the test results.
        _ = why;
        var board = new ShotBoardModel();
        board.Put(6, 5, type: 1);
        // This cell is the sole link between the shot and the bubble in row 4, and its colour
        // matches, so nothing but the flag can keep both out.
        board.Set(5, 5, blocker);
        board.Put(4, 5, type: 1);

        Assert.Equal([new Cell(6, 5)], Find(board, new Cell(6, 5)).Group);
    }
}
