/*
 * Covers how the next shooter colour is drawn from the colours still on the board.
 * GetBubbleRandomKey draws among the level colours in the lowest rows, avoids repeating the last
 * colour while another is left, and falls back to the level's own list when no colour is near. The
 * draw keeps LastColour and LastColourRepeats between calls, so tests set them to reach a given
 * case. CollectNearColours and GetBubbleShow fill the lists the draw works on, and are also
 * checked alone.
 */
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class ShooterColourDrawTests
{
    readonly BoardFixture fixture = new();

    /// <summary>
    /// Building makes draws of its own; clearing Asked leaves only those made by the test.
    /// </summary>
    Board Board(LevelJson level)
    {
        var board = fixture.WithLevel(level).Build();
        fixture.Random.Asked.Clear();
        return board;
    }

    [Fact]
    public void With_one_colour_left_every_draw_is_that_colour()
    {
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Row("A", 0).Row("A", 1));

        var keys = Enumerable.Range(0, 5).Select(_ => board.GetBubbleRandomKey()).ToList();

        Assert.All(keys, k => Assert.Equal("A", k));
        // With no other colour to turn to, the repeat is allowed and merely counted, once for each
        // draw.
        Assert.Equal(5, board.Draw.LastColourRepeats);
    }

    [Fact]
    public void With_two_colours_left_the_same_colour_never_comes_twice_in_a_row()
    {
        // Rows 0 (A) and 1 (B) are both near the bottom; row 1 is scanned first, so entry 0 is a B both times.
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Row("A", 0).Row("B", 1));

        var first = board.GetBubbleRandomKey();
        // The queue of draws is empty, so this one also picks entry 0, a B; as B came last, it is
        // exchanged for A.
        var second = board.GetBubbleRandomKey();

        Assert.Equal(("B", "A"), (first, second));
        Assert.Equal("A", board.Draw.LastColour);
    }

    [Fact]
    public void The_repeat_is_redrawn_by_weight_among_the_other_colours_on_the_board()
    {
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Row("A", 0).Row("B", 1).Row("C", 2));
        board.Draw.LastColour = "A";
        board.Draw.LastColourRepeats = 1;
        // Rows are scanned from the bottom (C, B, then A), so entry 21 is the first A; the redraw then walks
        // B (100) and C (100), and 150 falls in C.
        fixture.Random.Then(21, 150);

        Assert.Equal("C", board.GetBubbleRandomKey());
        // The last colour A is left out of the redraw, so the range covers two weights of 100: 0
        // to 99 for B and 100 to 199 for C.
        Assert.Equal((0, 199), fixture.Random.Asked[^1]);
    }

    [Fact]
    public void With_no_level_colour_near_the_bottom_the_draw_falls_back_to_any_level_colour()
    {
        var level = new LevelJson { Chances = ["A", "B", "C"] }.Row("A", 0);
        // Twenty rows without a level colour push the A row out of the twelve that are searched.
        for (var row = 1; row <= 20; row++)
        {
            level.Bubble("SH", row, 0);
        }
        var board = Board(level);
        fixture.UntilReady();
        board.Draw.LastColour = "B";
        fixture.Random.Asked.Clear();
        fixture.Random.Then(2);

        Assert.Equal("C", board.GetBubbleRandomKey());
        // The fallback makes a single draw over positions 0 to 2 in the list of three colours, not
        // over weights, and 2 picks C.
        Assert.Equal([(0, 2)], fixture.Random.Asked);
        // A colour drawn by the fallback is not recorded, so the next draw still compares with B.
        Assert.Equal("B", board.Draw.LastColour);
    }

    [Fact]
    public void Only_the_twelve_rows_up_from_the_lowest_bubble_count()
    {
        var level = new LevelJson { Chances = ["A", "B", "C", "D"] };
        for (var row = 0; row <= 20; row++)
        {
            level.Bubble(row == 8 ? "C" : row == 9 ? "D" : "A", row, 0);
        }
        var board = Board(level);

        board.Draw.CollectNearColours(fixture.Run.ColourWeights, 20);

        // Counting up from row 20, the twelve rows are 9 to 20: D in row 9 is just inside, C in
        // row 8 just outside, and the 11 rows between hold A.
        Assert.Equal(11, board.Draw.NearColours.Count(k => k == "A"));
        Assert.Contains("D", board.Draw.NearColours);
        Assert.DoesNotContain("C", board.Draw.NearColours);
    }

    [Fact]
    public void Elf_and_changer_bubbles_count_as_their_colour_near_the_bottom_but_the_other_families_do_not()
    {
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Bubble("AJ", 0, 0).Bubble("B1", 0, 1).Bubble("AC", 0, 2).Bubble("JB", 0, 3));

        board.Draw.CollectNearColours(fixture.Run.ColourWeights, 0);

        // AJ counts as A and B1 as B, while AC and JB add nothing.
        Assert.Equal(["A", "B"], board.Draw.NearColours);
    }

    [Fact]
    public void Falling_bubbles_are_not_on_the_board_for_the_draw()
    {
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Row("A", 0).Bubble("B", 1, 0));
        // Only the flag is set and the bubble stays in its cell, so both lists must look at the
        // flag and not just at whether a cell is filled.
        fixture.At(1, 0).State.Falling = true;

        board.GetBubbleShow();
        board.Draw.CollectNearColours(fixture.Run.ColourWeights, 1);

        Assert.Equal([new ColourCandidate("A", true, 100)], board.ColourCandidates);
        Assert.DoesNotContain("B", board.Draw.NearColours);
    }

    [Fact]
    public void The_colours_on_the_board_list_each_level_colour_once_with_its_weight()
    {
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Row("C", 0).Bubble("A1", 1, 0).Bubble("JC", 1, 1));

        board.GetBubbleShow();

        // The order is that of the level's colours, not of the rows: A comes first although C is
        // in row 0. A1 is enough to list A, and B is left out as no bubble has it.
        Assert.Equal([new ColourCandidate("A", true, 100), new ColourCandidate("C", true, 100)], board.ColourCandidates);
    }

    [Fact]
    public void A_changer_draw_names_the_changer_of_a_colour_on_the_board()
    {
        var board = Board(new LevelJson { Chances = ["A", "B", "C"] }.Row("C", 0).Bubble("B", 1, 0));
        board.GetBubbleShow();
        // B and C are on the board with a weight of 100 each, so 150 falls in C's share of 100 to
        // 199.
        fixture.Random.Then(150);

        Assert.Equal("C1", board.NextChangerColour("B1"));
    }
}
