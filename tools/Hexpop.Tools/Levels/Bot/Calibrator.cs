using Hexpop.Game.board;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// Turns the bot's plays of a level with shots to spare into its budget and star thresholds: the budget leaves the
/// curve's share to spare over the median play, lets most plays win within three more, and holds what the median
/// play fired; the stars come from
/// the scores those plays would reach on that budget.
/// </summary>
public static class Calibrator
{
    const int MinMargin = 2;
    const int PlusThree = 3;

    public static LevelCalibration.Row? Row(int level, string board, IReadOnlyList<PlayResult> plays)
    {
        var won = plays.Where(p => p.Won).ToList();
        if (won.Count == 0)
        {
            return null;
        }
        var needed = won.Select(p => p.ShotsNeeded).Order().ToList();
        var median = Percentile(needed, 0.5);
        // A level that pays shots back along the way must still hold the shots fired before the first payment.
        var fired = won.Select(p => p.ShotsFired).Order().ToList();
        var challenge = LevelManager.IsChallengeLevel(level);
        var budget = challenge
            ? LevelRulesByNumber.ChallengeRunShots
            : Math.Max(Math.Max((int)Math.Ceiling(median / (1 - LevelCurve.Spare(level))), median + MinMargin),
                Math.Max(Percentile(needed, 0.8) - PlusThree, Percentile(fired, 0.5)));
        var plain = won.Select(p => p.Score + EndBonus.For(p.BubblesLeft, 0, challenge)).Order().ToList();
        var final = won.Select(p => p.Score + EndBonus.For(p.BubblesLeft, Math.Max(0, budget - p.ShotsNeeded), challenge)).Order().ToList();
        var star1 = Math.Max(100, Round(0.6 * Percentile(plain, 0.5)));
        var star2 = Math.Max(star1 + 100, Round(Percentile(final, 0.5)));
        var star3 = Math.Max(star2 + 100, Round(Percentile(final, 0.8)));
        return new LevelCalibration.Row(level, board, median, budget, star1, star2, star3);
    }

    static int Percentile(List<int> sorted, double share) => sorted[(int)Math.Round(share * (sorted.Count - 1))];

    static int Round(double score) => (int)(Math.Round(score / 100) * 100);
}
