using Hexpop.Game.Data;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// Turns the bot's calibration plays of a board (with many shots to spare) into its calibration row. The first
/// seeds screen the board: it is rejected, to be drawn again, when one of them lost, when their median wins in
/// very few shots, or when they spread too widely (its budget would be a lottery, or so high above the median play
/// that the level could not be as tight as its place on the curve asks). The other seeds, which took no part in
/// that choice, give the shots the row keeps, so the boards kept do not look steadier than they are.
/// The star thresholds are measured later, on the level's budget itself.
/// </summary>
public static class Calibrator
{
    /// <summary>Seeds of a calibration: the first <see cref="ScreenSeeds"/> screen the board, the rest measure it.</summary>
    public const int FirstSeed = 101;
    public const int ScreenSeeds = 8;
    public const int Seeds = 25;

    const int SteadySpread = 5;
    const double SteadyShare = 0.35;
    // How much more than its aim a map level's median play may have to spare when the worst play sets the budget.
    const double LooseMargin = 0.08;
    // Beyond the first two pages a level should take a few shots.
    const int FewestShots = 5;
    const int HandPlannedLevels = 20;

    public static bool IsScreening(PlayResult play) => play.Seed < FirstSeed + ScreenSeeds;

    /// <summary>The board's row, or a rejected row; lenient keeps boards whose plays spread widely.</summary>
    public static LevelCalibration.Row Row(int level, string board, IReadOnlyList<PlayResult> plays, bool lenient)
    {
        var measure = plays.Where(p => !IsScreening(p)).ToList();
        if (measure.Count == 0 || measure.Any(p => !p.Won) || !PassesScreen(level, [.. plays.Where(IsScreening)], lenient))
        {
            return LevelCalibration.Row.Rejected(level, board);
        }
        int[] needed = [.. measure.Select(p => Math.Max(1, p.ShotsNeeded)).Order()];
        var fired = measure.Select(p => p.ShotsFired).Order().ElementAt(measure.Count / 2);
        return new LevelCalibration.Row(level, board, needed, fired, 0, 0, 0);
    }

    /// <summary>Whether the screening plays keep the board; lenient keeps boards whose plays spread widely.</summary>
    public static bool PassesScreen(int level, IReadOnlyList<PlayResult> screen, bool lenient)
    {
        if (screen.Count == 0 || screen.Any(p => !p.Won))
        {
            return false;
        }
        int[] screened = [.. screen.Select(p => Math.Max(1, p.ShotsNeeded)).Order()];
        var (median, worst) = (screened[screened.Length / 2], screened[^1]);
        if (level > HandPlannedLevels && !LevelNumbers.IsChallenge(level) && median < FewestShots)
        {
            return false;
        }
        var unsteady = worst - median > Math.Max(SteadySpread, SteadyShare * median);
        return lenient || !(unsteady || IsLoose(level, median, worst));
    }

    // A map level's budget is at least what its worst play needed, whatever its aim.
    static bool IsLoose(int level, int median, int worst) =>
        !LevelNumbers.IsChallenge(level) && (double)(worst - median) / worst > LevelCurve.Spare(level) + LooseMargin;

    /// <summary>
    /// Star thresholds from plays of the level on its budget, played to the end: nearly every win earns the first
    /// star, half of them the second and one in five the third.
    /// </summary>
    public static LevelCalibration.Row WithStars(LevelCalibration.Row row, IReadOnlyList<PlayResult> plays)
    {
        var scores = plays.Where(p => p.Won).Select(p => p.Score + p.EndBonus).Order().ToList();
        if (scores.Count == 0)
        {
            return row;
        }
        var star1 = Math.Max(100, Round(0.9 * scores[0]));
        var star2 = Math.Max(star1 + 100, Round(Percentile(scores, 0.5)));
        var star3 = Math.Max(star2 + 100, Round(Percentile(scores, 0.8)));
        return row with { Star1 = star1, Star2 = star2, Star3 = star3 };
    }

    static int Percentile(List<int> sorted, double share) => sorted[(int)Math.Round(share * (sorted.Count - 1))];

    static int Round(double score) => (int)(Math.Round(score / 100) * 100);
}
