/*
 * Tests which cells lose their hold on a bare ShotBoardModel, without scene or nodes.
 * AttachmentCheck lists the cells not joined to the top row and then strikes out those held by an
 * anchor, while ChainCheck lists the chained cells no longer tied to a lock. Both write into a
 * list the caller passes in.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class AttachmentAndChainTests
{
    static List<Cell> Unattached(ShotBoardModel board)
    {
        var list = new List<Cell>();
        new AttachmentCheck().Unattached(board, list);
        return list;
    }

    // Row 0 columns 4-5, hanging down through (1, 4) to a cluster at rows 2-3.
    static ShotBoardModel HangingCluster()
    {
        // The bubble at (1, 4) is the only link between row 0 and the three cells below, so the
        // tests cut or change just that one.
        var board = new ShotBoardModel();
        board.Put(0, 4, type: 1);
        board.Put(0, 5, type: 1);
        board.Put(1, 4, type: 2);
        board.Put(2, 4, type: 3);
        board.Put(2, 5, type: 3);
        board.Put(3, 4, type: 4);
        return board;
    }

    [Fact]
    public void Everything_joined_to_the_top_row_stays()
    {
        Assert.Empty(Unattached(HangingCluster()));
    }

    [Fact]
    public void Cutting_the_link_leaves_the_cluster_unattached_in_board_order()
    {
        var board = HangingCluster();
        board.Clear(1, 4);

        Assert.Equal([new Cell(2, 4), new Cell(2, 5), new Cell(3, 4)], Unattached(board));
    }

    [Fact]
    public void A_popping_bubble_holds_nothing()
    {
        var board = HangingCluster();
        // The bubble still occupies its cell but no longer holds others. It is not listed itself,
        // so the count is the three cells below it.
        board.Set(1, 4, board.At(1, 4) with { Removed = true });

        Assert.Equal(3, Unattached(board).Count);
    }

    [Fact]
    public void With_the_top_row_empty_every_bubble_is_unattached()
    {
        var board = HangingCluster();
        board.Clear(0, 4);
        board.Clear(0, 5);

        Assert.Equal(4, Unattached(board).Count);
    }

    [Fact]
    public void A_cluster_hanging_from_an_anchor_is_held()
    {
        var board = HangingCluster();
        // The anchor takes the place of the link, and with row 0 gone it alone can hold the
        // cluster. The bubble at (8, 8) touches nothing and shows that loose cells stay listed.
        board.Put(1, 4, type: 50, behaviour: BubbleBehaviour.Anchor);
        board.Clear(0, 4);
        board.Clear(0, 5);
        board.Put(8, 8, type: 1);
        var check = new AttachmentCheck();
        var list = new List<Cell>();
        check.Unattached(board, list);

        // Works on the list that Unattached has filled, so it has to come second.
        check.RemoveAnchored(board, list);

        Assert.Equal([new Cell(8, 8)], list);
    }

    [Fact]
    public void A_chain_held_through_another_chain_breaks_when_its_lock_goes()
    {
        var board = new ShotBoardModel();
        // Put returns the new cell's state, which is stored again with the flag set. (5, 7)
        // touches only the chain at (5, 6), so its hold on the lock is indirect.
        board.Set(5, 5, board.Put(5, 5, type: 1) with { Locked = true });
        board.Set(5, 6, board.Put(5, 6, type: 2) with { Chained = true });
        board.Set(5, 7, board.Put(5, 7, type: 3) with { Chained = true });
        board.Set(9, 2, board.Put(9, 2, type: 3) with { Chained = true });
        var check = new ChainCheck();
        var free = new List<Cell>();

        check.FreeChains(board, free);
        Assert.Equal([new Cell(9, 2)], free);

        board.Clear(5, 5);
        check.FreeChains(board, free);
        // The reused list has three entries, not four, so FreeChains starts it afresh. (9, 2)
        // appears again because the check only reports and leaves the board alone.
        Assert.Equal([new Cell(5, 6), new Cell(5, 7), new Cell(9, 2)], free);
    }
}
