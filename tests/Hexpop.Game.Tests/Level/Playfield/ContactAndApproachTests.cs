/*
 * Covers three small shot rules: when a moving shot touches a bubble, which neighbouring cell it
 * then takes, and how a combo scales the score factors. Contact comes first in a shot, the
 * approach direction then names a candidate cell, and Accepts decides whether that cell can be
 * used. Odd rows have ten cells and even rows eleven, which is why many cases come in pairs of
 * rows.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class ContactAndApproachTests
{
    [Theory]
    [InlineData(0f, 0.39f, 4, 5, true)]
    [InlineData(0f, 0.41f, 4, 5, false)]
    // Beyond the left wall zone an odd row's outer bubble reaches 0.6 ...
    [InlineData(-3.3f, 0.5f, 5, 0, true)]
    // ... an even row's does not.
    [InlineData(-3.3f, 0.5f, 4, 0, false)]
    [InlineData(3.3f, 0.5f, 5, 9, true)]
    [InlineData(3.3f, 0.5f, 4, 9, false)]
    // Inside the wall zone the radius stays 0.4.
    [InlineData(-3.1f, 0.5f, 5, 0, false)]
    public void Touches_uses_the_wider_radius_only_for_odd_rows_at_the_walls(float qx, float dy, int row, int col, bool expected)
    {
        // Both points share the same x, so dy alone is the distance compared with the radius.
        var q = new Vector2(qx, 1f);
        var bubble = new Vector2(qx, 1f + dy);

        Assert.Equal(expected, ContactTest.Touches(q, bubble, row, col));
    }

    /// <summary>
    /// The angle is the direction of travel: -90 to 30 degrees takes the left neighbour, 30 to 90
    /// the lower left, 90 to 150 the lower right and the rest the right. Cases sit 0.1 degree off
    /// the limits to stay clear of rounding.
    /// </summary>
    [Theory]
    [InlineData(-89f, 4, 5, 4, 4)]
    [InlineData(29.9f, 4, 5, 4, 4)]
    [InlineData(30.1f, 4, 5, 5, 4)]
    [InlineData(30.1f, 5, 5, 6, 5)]
    [InlineData(89.9f, 4, 5, 5, 4)]
    [InlineData(90.1f, 4, 5, 5, 5)]
    [InlineData(90.1f, 5, 5, 6, 6)]
    [InlineData(149.9f, 4, 5, 5, 5)]
    [InlineData(150.1f, 4, 5, 4, 6)]
    [InlineData(-90.1f, 4, 5, 4, 6)]
    // An even row's lower-left of column 0 would be column -1: column 0 below is taken instead.
    [InlineData(60f, 4, 0, 5, 0)]
    // Lower-right of an even row's last column lies off the odd row below: lower-left instead.
    [InlineData(120f, 4, 10, 5, 9)]
    public void Candidate_follows_the_direction_the_shot_came_from(float degrees, int row, int col, int expectedRow, int expectedCol)
    {
        var board = new ShotBoardModel();
        var bubble = board.CellCentre(row, col);
        var r = degrees / 57.29578f;
        // Steps one unit back along the direction of travel; 57.29578 is the number of degrees in
        // a radian.
        var previous = bubble - new Vector2(MathF.Cos(r), MathF.Sin(r));

        var cell = ApproachAngle.Candidate(board, row, col, bubble, previous);

        Assert.Equal(new Cell(expectedRow, expectedCol), cell);
    }

    [Fact]
    public void A_candidate_is_accepted_when_empty_or_pass_through_only()
    {
        var board = new ShotBoardModel();
        board.Put(3, 3, type: 2);
        board.Put(3, 4, type: 12, behaviour: BubbleBehaviour.PassThrough);

        Assert.True(ApproachAngle.Accepts(board, new Cell(3, 2)));
        Assert.True(ApproachAngle.Accepts(board, new Cell(3, 4)));
        Assert.False(ApproachAngle.Accepts(board, new Cell(3, 3)));
        // Column 10 exists in even rows, but row 3 is odd and ends at column 9.
        Assert.False(ApproachAngle.Accepts(board, new Cell(3, 10)));
        Assert.False(ApproachAngle.Accepts(board, new Cell(3, -1)));
    }

    /// <summary>
    /// The arrow factor is the mean of 1 and the plain factor: a combo of 5 gives (1 + 2) / 2 =
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f)]
    [InlineData(4, 1, 1f)]
    [InlineData(5, 2, 1.5f)]
    [InlineData(9, 2, 1.5f)]
    [InlineData(10, 3, 2f)]
    public void Combo_factor_steps_at_5_and_10(int combo, int factor, float arrowFactor)
    {
        Assert.Equal(factor, ComboFactor.Of(combo));
        Assert.Equal(arrowFactor, ComboFactor.Arrow(combo));
    }
}
