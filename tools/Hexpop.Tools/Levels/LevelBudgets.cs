using Hexpop.Game.Data;

namespace Hexpop.Tools.Levels;

/// <summary>
/// Sets each calibrated level's shot budget from its calibration plays. Every level gets at least what its worst
/// play needed (so with three more shots even a play a little worse still wins), two more than its median play and
/// what that play fired; above that the level leaves the share to spare its curve asks for, shifted by one
/// amount for the whole page so that the page's median share to spare over all its plays is the page's aim. Where
/// the floors leave a page more to spare than the aim of an earlier page, that earlier page is given as much, so no
/// page is harder than the one after it.
/// </summary>
public static class LevelBudgets
{
    const int MinMargin = 2;
    const double Lowest = -0.5, Highest = 0.5;
    const int Steps = 40;

    public static Dictionary<int, int> Solve(IEnumerable<LevelCalibration.Row> rows)
    {
        var budgets = new Dictionary<int, int>();
        var pages = rows.Where(r => !LevelNumbers.IsChallenge(r.Level)).GroupBy(r => MapPages.PageOf(r.Level))
            .OrderByDescending(p => p.Key);
        var after = double.NegativeInfinity;
        foreach (var page in pages)
        {
            var levels = page.ToList();
            var shift = ShiftFor(levels, Math.Max(LevelCurve.PageSpare(page.Key), after));
            foreach (var row in levels)
            {
                budgets[row.Level] = Budget(row, shift);
            }
            after = PageSpare(levels, shift);
        }
        return budgets;
    }

    /// <summary>The smallest shift that leaves the page at least the aim to spare (or the most it can).</summary>
    static double ShiftFor(List<LevelCalibration.Row> levels, double aim)
    {
        var (low, high) = (Lowest, Highest);
        for (var step = 0; step < Steps; step++)
        {
            var shift = (low + high) / 2;
            if (PageSpare(levels, shift) < aim)
            {
                low = shift;
            }
            else
            {
                high = shift;
            }
        }
        return high;
    }

    static int Budget(LevelCalibration.Row row, double shift)
    {
        var floor = Math.Max(Math.Max(row.Needed[^1], row.Median + MinMargin), row.Fired);
        var spare = Math.Clamp(LevelCurve.Spare(row.Level) + shift, 0, 0.9);
        return Math.Max(floor, (int)Math.Round(row.Median / (1 - spare)));
    }

    // The median share to spare of every calibration play of the page, on the budgets the shift gives.
    static double PageSpare(List<LevelCalibration.Row> levels, double shift)
    {
        var spares = new List<double>();
        foreach (var row in levels)
        {
            var budget = Budget(row, shift);
            spares.AddRange(row.Needed.Select(n => (double)(budget - n) / budget));
        }
        spares.Sort();
        return spares[spares.Count / 2];
    }
}
