/*
 * Plays single turns on the level model without a scene: a shot lands, its group is found, and
 * mirrors, hanging bubbles, chains and the combo react. Land puts the shot on the board and
 * returns the cells to burst, but removes nothing; Burst does that, and what hangs loose shows up
 * only afterwards. Most boards are a few bubbles in the top rows, chosen so that one bubble
 * decides the outcome. The last test traces a whole shot and compares it with the aiming guide.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using static Hexpop.Game.Tests.Level.Playfield.LevelModelFixture;

namespace Hexpop.Game.Tests.Level.Playfield;

public class LevelModelTests
{
    // Two "A" bubbles at the top, the shot lands beside them; the middle one may wear a level file's decoration, or
    // the web a spider throws.
    static LevelModelFixture TopRowPair(string decoration)
    {
        var level = new LevelModelFixture(At("A", 0, 3), At("A", 0, 4), At("E", 0, 0));
        // Column 4 lies between the shot's cell at column 5 and the other "A" at column 3, so
        // blocking it leaves the shot alone, short of a group.
        var middle = level.Board.Get(0, 4)!;
        if (decoration == "web")
        {
            // The web is set as a flag, while the other decorations go through Decorate, whose
            // result confirms that the name was accepted.
            middle.Infected = true;
        }
        else if (decoration.Length > 0)
        {
            Assert.True(middle.Decorate(decoration));
        }
        return level;
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData("Suo", 3)]
    [InlineData("S", 3)]
    [InlineData("YunDian", 3)]
    [InlineData("L", 0)]
    [InlineData("web", 0)]
    // The door laid looking open starts shut; the one laid looking closed starts open.
    [InlineData("Men", 0)]
    [InlineData("Men1", 3)]
    public void A_shot_bursts_a_group_of_three_unless_a_decoration_keeps_the_middle_one_out(string decoration, int popped)
    {
        var level = TopRowPair(decoration);

        var cells = level.Land("A", new Cell(0, 5));

        Assert.Equal(popped, cells.Count);
        if (popped > 0)
        {
            Assert.Equal([new Cell(0, 5), new Cell(0, 4), new Cell(0, 3)], cells);
            // The pop order is the distance from the shot in rings: 1 for the neighbour, 2 for the
            // bubble behind it.
            Assert.Equal([1, 2], [level.Board.Get(0, 4)!.PopOrder, level.Board.Get(0, 3)!.PopOrder]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mirror_beside_a_burst_group_takes_its_colour_once_unless_it_changed_this_turn(bool changedThisTurn)
    {
        var level = TopRowPair("");
        // Cell (1, 3) touches both (0, 3) and (0, 4), two cells of the burst group, yet it must be
        // listed a single time.
        level.Put(At(KeyOf(BubbleBehaviour.Mirror), 1, 3)).Converted = changedThisTurn;

        var changes = level.Rules.MirrorChanges(level.Land("A", new Cell(0, 5)));

        Assert.Equal(changedThisTurn ? [] : [(new Cell(1, 3), "A")], changes);
    }

    // "E" stays at the top; "C" hangs from the two "A" bubbles and the bubble in row 2 hangs from "C".
    static LevelModelFixture HangingPair(string lowestKey) =>
        new(At("E", 0, 0), At("A", 0, 5), At("A", 0, 6), At("C", 1, 5), At(lowestKey, 2, 5));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void What_hung_from_a_burst_group_drops_unless_an_anchor_among_it_holds_it(bool anchor, bool drops)
    {
        var level = HangingPair(anchor ? KeyOf(BubbleBehaviour.Anchor) : "D");

        var popped = level.Land("A", new Cell(0, 4));
        // The burst must come before the search, since the popped bubbles would otherwise still
        // support what hangs below them.
        level.Burst(popped);

        Assert.Equal(3, popped.Count);
        Assert.Equal(drops ? [new Cell(1, 5), new Cell(2, 5)] : [], level.Rules.FindDetached(anchorsHold: true));
        // With anchors ignored, both bubbles come loose in either case. Finding them again after
        // the first search also shows that FindDetached reports cells without removing them.
        Assert.Equal([new Cell(1, 5), new Cell(2, 5)], level.Rules.FindDetached(anchorsHold: false));
        Assert.NotNull(level.Board.Get(0, 0));
    }

    [Fact]
    public void Nothing_drops_while_the_burst_bubbles_still_hold_the_board()
    {
        var level = HangingPair("D");

        level.Land("A", new Cell(0, 4));

        Assert.Empty(level.Rules.FindDetached(anchorsHold: true));
    }

    [Fact]
    public void Chains_hold_while_they_hang_on_a_lock_and_break_once_its_bubble_is_gone()
    {
        // Column 7 is left empty, so the chained bubble in column 8 has no link to the lock in
        // column 4. The colours differ, so the link goes by adjacency and not by colour.
        var level = new LevelModelFixture(At("B", 0, 4), At("C", 0, 5), At("D", 0, 6), At("A", 0, 8));
        level.Board.Get(0, 4)!.Decorate("Suo");
        foreach (var col in new[] { 5, 6, 8 })
        {
            level.Board.Get(0, col)!.Decorate("L");
        }

        Assert.Equal([new Cell(0, 8)], level.Rules.FindFreeChains());

        level.Burst([new Cell(0, 4)]);

        Assert.Equal([new Cell(0, 5), new Cell(0, 6), new Cell(0, 8)], level.Rules.FindFreeChains());
    }

    /// <summary>
    /// Both counters start at 2, so each outcome is distinct: a hit gives 3 and 0, a miss 0 and 3.
    /// The special shots listed leave both alone, whether or not they burst something.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, ShotCount.Hit, 3, 0)]
    [InlineData(0, false, false, ShotCount.Miss, 0, 3)]
    [InlineData(0, true, false, ShotCount.Unchanged, 2, 2)]
    [InlineData(3, true, true, ShotCount.Unchanged, 2, 2)]
    [InlineData(0, true, true, ShotCount.Unchanged, 2, 2)]
    public void A_shot_counts_for_the_combo_by_what_it_burst(
        int popped, bool special, bool anchorBurst, ShotCount count, int combo, int missStreak)
    {
        var level = new LevelModelFixture().Level;
        level.Combo = 2;
        level.MissStreak = 2;

        var counted = ShotResolution.CountOf(popped, special, anchorBurst);
        level.CountShot(counted);

        Assert.Equal(count, counted);
        Assert.Equal((combo, missStreak), (level.Combo, level.MissStreak));
    }

    [Fact]
    public void A_shot_off_the_left_wall_rests_beside_the_bubble_it_meets_where_the_guide_shows_it()
    {
        var cells = new List<BubbleCell>();
        for (var row = 0; row <= 3; row++)
        {
            // Odd rows are one cell shorter, so rows 0 to 3 are filled without a gap and the shot
            // has to stop below them.
            for (var col = 0; col < BoardModel.ColCount - (row % 2); col++)
            {
                cells.Add(At("B", row, col));
            }
        }
        var level = new LevelModelFixture([.. cells]);
        var start = new Vector3(0f, -4f, 0f);
        var direction = Vector3.Normalize(new Vector3(-0.7f, 0.714f, 0f));
        var shot = new PathTracer();

        var target = shot.TraceShot(level.Board, start, direction, arrow: false, lowestRow: 3);

        var bounce = Assert.Single(shot.Bounces);
        Assert.Equal(-(3.6f - BoardGeometry.DefaultOffsetStep), bounce.X, 3);
        Assert.True(target.TouchedBubble);
        Assert.Null(level.Board.Get(target.Target.Row, target.Target.Col));
        // GetAround gives its neighbours as vectors with the row in X and the column in Y, hence
        // the conversion of the touched cell.
        Assert.Contains(new Vector2(target.Touched.Row, target.Touched.Col), BoardGeometry.GetAround(target.Target.Row, target.Target.Col));
        // A resting place in the right half shows that the shot crossed the board after bouncing
        // off the left wall.
        Assert.True(level.Board.CellCentre(target.Target.Row, target.Target.Col).X > 0f);

        var candidates = new List<ShotCandidate>();
        GuideCandidates.Rebuild(level.Board, 3, candidates);
        // Forty dots half a unit apart reach about 20 units, and the long guide goes on past the
        // bounce; a short one would end before the landing cell.
        var guide = new GuideTrace(40);
        guide.Run(level.Board, candidates, start, direction, crawl: 0, longGuide: true);
        Assert.True(guide.HasLanding);
        // The guide and the shot are traced by different classes, so this ties the marker the
        // player sees to the cell the shot takes.
        Assert.Equal(target.Target, guide.Landing);
    }
}
