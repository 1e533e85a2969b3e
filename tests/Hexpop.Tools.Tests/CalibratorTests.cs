/*
 * Checks two decisions the Calibrator makes from a level's bot plays: whether a board is steady
 * and winnable enough to keep, and which scores earn the stars. Play and Plays build results in
 * which just the level, the shots needed and the win vary.
 */
using Hexpop.Tools.Levels.Bot;

namespace Hexpop.Tools.Tests;

public class CalibratorTests
{
    static PlayResult Play(int level, int needed, bool won = true) =>
        new(level, 101, won, 0, needed, needed, 0, 0, 0, 0, 0, false, 0, 0, 0, 0);

    /// <summary>
    /// lastLost turns only the final play into a loss and leaves the shot counts as they are.
    /// </summary>
    static List<PlayResult> Plays(int level, int[] needed, bool lastLost = false) =>
        [.. needed.Select((n, i) => Play(level, n, !(lastLost && i == needed.Length - 1)))];

    /// <summary>
    /// The rows come in pairs with the same shot counts, differing in one input: the lost play, the
    /// level, then lenient.
    /// </summary>
    [Theory]
    [InlineData(300, new[] { 20, 20, 21, 21, 22, 22, 23, 24 }, false, false, true)] // steady: kept
    [InlineData(300, new[] { 20, 20, 21, 21, 22, 22, 23, 24 }, true, false, false)] // a play lost
    [InlineData(300, new[] { 3, 3, 4, 4, 4, 4, 4, 4 }, false, false, false)] // too few shots on a late level
    [InlineData(15, new[] { 3, 3, 4, 4, 4, 4, 4, 4 }, false, false, true)] // the first pages may be short
    [InlineData(300, new[] { 10, 10, 10, 11, 11, 12, 12, 25 }, false, false, false)] // one play far out
    [InlineData(300, new[] { 10, 10, 10, 11, 11, 12, 12, 25 }, false, true, true)] // lenient keeps it
    public void The_screen_keeps_steady_winnable_boards(int level, int[] needed, bool lastLost, bool lenient, bool kept) =>
        Assert.Equal(kept, Calibrator.PassesScreen(level, Plays(level, needed, lastLost), lenient));

    [Fact]
    public void Stars_follow_the_winning_scores()
    {
        // The lost play scores 100, far below the wins, so counting it would pull the first star
        // down.
        var plays = new[] { 1000, 2000, 3000, 4000, 5000 }
            .Select(score => Play(300, 20) with { Score = score }).Append(Play(300, 40, won: false) with { Score = 100 }).ToList();

        var row = Calibrator.WithStars(new Hexpop.Tools.Levels.LevelCalibration.Row(300, "board", [20], 20, 0, 0, 0), plays);

        // 900 is nine tenths of the lowest win, 3000 the middle win and 4000 the second highest.
        Assert.Equal((900, 3000, 4000), (row.Star1, row.Star2, row.Star3));
    }
}
