/*
 * Builds a Markdown summary of a set of plays and has CurvePlot write a PNG into the same folder
 * as the CSV. Write wraps the plays in one PlayStatistics that both outputs read, so they rest on
 * the same figures. Summary writes the totals into a StringBuilder, then hands it to Pages,
 * Challenge and Flying, which append their sections in that order. Challenge and Flying add
 * nothing when no such level was played.
 */
using System.Globalization;
using System.Text;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>Writes the summary (Markdown) and the plot of the curve (PNG) beside the report CSV.</summary>
public static class PlayReport
{
    public const string SummaryName = "bot-summary.md";
    public const string PlotName = "bot-curve.png";

    public static string Write(string csvPath, string contentRoot, List<PlayResult> results, double wallSeconds, int workers)
    {
        // GetFullPath lets a bare file name resolve to the current folder. The folder isn't
        // created here, so it must exist already, as it does after PlayCsv.Write.
        var folder = Path.GetDirectoryName(Path.GetFullPath(csvPath))!;
        var stats = new PlayStatistics(results);
        var summary = Summary(stats, contentRoot, wallSeconds, workers);
        File.WriteAllText(Path.Combine(folder, SummaryName), summary);
        CurvePlot.Write(Path.Combine(folder, PlotName), stats);
        return summary;
    }

    static string Summary(PlayStatistics stats, string contentRoot, double wallSeconds, int workers)
    {
        var results = stats.Results;
        var text = new StringBuilder();
        var levels = stats.ByLevel.Count();
        // Counted over all plays together, so "seeds each" holds when every level was played with
        // the same seeds.
        var seeds = results.Select(r => r.Seed).Distinct().Count();
        text.Append(CultureInfo.InvariantCulture, $"# Bot report\n\n{levels} levels, {seeds} seeds each, {results.Count} plays. ");
        text.Append("Each play runs the level scene headless through the game code, the budget plus 3 shots in hand; ");
        text.Append("\"won in budget\" means the goal was met within the level's own shots.\n\n");
        // Average and Max throw on an empty list, so the report needs at least one play.
        text.Append(CultureInfo.InvariantCulture,
            $"- Wall time {wallSeconds:F0} s on {workers} worker processes; a play takes {results.Average(r => r.Seconds):F2} s on average ");
        text.Append(CultureInfo.InvariantCulture,
            $"(slowest {results.Max(r => r.Seconds):F2} s), {results.Average(r => r.Frames):F0} frames of 1/60 s.\n");
        var predicted = results.Sum(r => r.Predicted);
        // Shots are summed over all plays, so a long play weighs more than a short one. Math.Max
        // avoids 0 / 0 when nothing was predicted.
        text.Append(CultureInfo.InvariantCulture,
            $"- The bot's predicted landing cell was the real one for {100.0 * results.Sum(r => r.PredictedRight) / Math.Max(1, predicted):F1} % of {predicted} shots.\n");
        // The second list compares the won plays with 0.8 of the level's plays, rounded up: 4 of 5
        // seeds are enough, but with 3 seeds all 3 must win (2.4 becomes 3).
        var (never, rarely) = stats.Failures();
        text.Append(CultureInfo.InvariantCulture, $"- Won in budget in at least 1 of {seeds} seeds: {levels - never.Count} of {levels} levels{List(never)}.\n");
        text.Append(CultureInfo.InvariantCulture, $"- Won within the budget plus 3 in at least 4 of 5: {levels - rarely.Count} of {levels} levels{List(rarely)}.\n");
        var bySession = results.Count(r => r.BySession);
        text.Append(CultureInfo.InvariantCulture, $"- The level session decided {bySession} of {results.Count} plays and counted their stars, the won level's clear and fountain included; the rest were read from the board.\n");
        text.Append(CultureInfo.InvariantCulture, $"- Stars: {Share(results, 1)} % of plays reach 1 star, {Share(results, 2)} % 2, {Share(results, 3)} % 3.\n\n");
        Pages(text, stats, contentRoot);
        Challenge(text, stats);
        Flying(text, stats);
        return text.ToString();
    }

    static string List(List<int> levels) => levels.Count == 0 ? "" : " (not: " + string.Join(", ", levels) + ")";

    /// <summary>
    /// Shares are cumulative: a play with 3 stars also counts for 1 and 2, so the three figures
    /// needn't add up to 100.
    /// </summary>
    static string Share(IReadOnlyList<PlayResult> results, int stars) =>
        (100.0 * results.Count(r => r.Stars >= stars) / results.Count).ToString("F0", CultureInfo.InvariantCulture);

    static void Pages(StringBuilder text, PlayStatistics stats, string contentRoot)
    {
        text.Append("## The curve by map page\n\nMedian share of the budget left at the win (a lost play counts its overrun), ");
        text.Append("and the page's aim in the design table. The budgets are set to that aim from the calibration plays, but never ");
        text.Append("below what a level's worst calibration play needed, nor so that a page has less to spare than the next.\n\n");
        text.Append("| page | levels | flying | colours (median) | median shots | median spare | aim | won in budget |\n|---|---|---|---|---|---|---|---|\n");
        var medians = new List<(int Page, double Spare, List<IReadOnlyList<double>> ByLevel)>();
        foreach (var page in stats.ByPage)
        {
            // Taken over all plays of the page, not over level medians, as LevelBudgets does when
            // it fits budgets to the aim.
            var spare = PlayStatistics.Median(page.Select(PlayStatistics.Spare));
            // The spares stay grouped by level because the redraws below pick plays within each
            // level.
            medians.Add((page.Key, spare, [.. page.GroupBy(r => r.Level).Select(l => (IReadOnlyList<double>)[.. l.Select(PlayStatistics.Spare)])]));
            var levelNumbers = page.Select(r => r.Level).Distinct().Order().ToList();
            var aim = LevelCurve.PageSpare(page.Key);
            // A median over levels, so a level counts once however many seeds it had.
            var colours = PlayStatistics.Median(levelNumbers.Select(n => (double)Colours(contentRoot, n)));
            text.Append(CultureInfo.InvariantCulture,
                $"| {page.Key} | {levelNumbers[0]}–{levelNumbers[^1]} | {levelNumbers.Count(LevelCurve.IsFlying)} | {colours:F0} | {PlayStatistics.Median(page.Select(r => (double)r.ShotsNeeded)):F0} | {100 * spare:F0} % | {100 * aim:F0} % | {100.0 * page.Count(PlayStatistics.WonInBudget) / page.Count():F0} % |\n");
        }
        // Pairs neighbours in the sorted page list: pages 1, 2 and 3 give (1, 2) and (2, 3). A
        // page without plays is absent, so the pages around it form a pair.
        var pairs = medians.Zip(medians.Skip(1)).ToList();
        // A median of 20 % followed by one of 25 % is listed as 5.0 points.
        var harder = pairs.Where(p => p.First.Spare < p.Second.Spare)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.First.Page} ({100 * (p.Second.Spare - p.First.Spare):F1} points)")).ToList();
        // Each of the comparisons could come out wrong by chance, so together they may be wrong one time in twenty.
        var sure = 1 - (0.05 / pairs.Count);
        // With 10 pairs the bar is 1 - 0.05 / 10, so a page is named only if it has less to spare
        // in at least 99.5 % of the redraws.
        var surely = pairs.Where(p => MedianResampling.ShareBelow(p.First.ByLevel, p.Second.ByLevel) >= sure).Select(p => p.First.Page).ToList();
        text.Append(CultureInfo.InvariantCulture,
            $"\nPages with less to spare than the page after them: {(harder.Count == 0 ? "none" : string.Join(", ", harder))}. ");
        text.Append(CultureInfo.InvariantCulture,
            $"With other seeds they could come out the other way: in {MedianResampling.Draws} redraws of each level's plays from its own plays, ");
        text.Append(CultureInfo.InvariantCulture,
            $"pages with less to spare than the next in at least {100 * sure:F1} % of them (one in twenty for all {pairs.Count} pairs together): {(surely.Count == 0 ? "none" : string.Join(", ", surely))}.\n\n");
    }

    /// <summary>
    /// Counts the colour weights in the level's own file, which must exist under the content root
    /// or the read throws.
    /// </summary>
    static int Colours(string contentRoot, int level)
    {
        var name = LevelRulesFolder.FileName(level);
        return LevelFileReader.Parse(name, File.ReadAllText(Path.Combine(contentRoot, "Data", "level", name))).ColourWeights.Count;
    }

    static void Challenge(StringBuilder text, PlayStatistics stats)
    {
        var challenge = stats.ByLevel.Where(g => LevelNumbers.IsChallenge(g.Key)).ToList();
        if (challenge.Count == 0)
        {
            return;
        }
        text.Append("## Challenge levels\n\nA run plays four of them on one budget, carried from level to level.\n\n");
        text.Append("| level | won | median shots | most shots |\n|---|---|---|---|\n");
        foreach (var level in challenge)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"| {level.Key} | {level.Count(r => r.Won)}/{level.Count()} | {PlayStatistics.Median(level.Select(r => (double)r.ShotsNeeded)):F0} | {level.Max(r => r.ShotsNeeded)} |\n");
        }
        // Lost plays count too. Worst plays of 30, 25, 22, 20 and 18 shots give 97, the most that
        // any four different levels took in these plays.
        var worst = challenge.Select(l => l.Max(r => r.ShotsNeeded)).OrderDescending().Take(4).Sum();
        text.Append(CultureInfo.InvariantCulture,
            $"\nThe four levels that took the most shots in their worst play need {worst} together; the run budget is {LevelRulesByNumber.ChallengeRunShots}.\n\n");
    }

    static void Flying(StringBuilder text, PlayStatistics stats)
    {
        // The upper limit keeps challenge levels out, just as KindOf tests for them before it
        // tests for flying ones.
        var flying = stats.Results.Where(r => LevelCurve.IsFlying(r.Level) && r.Level < 10001).ToList();
        if (flying.Count == 0)
        {
            return;
        }
        text.Append(CultureInfo.InvariantCulture,
            $"## Flying-object levels\n\n{flying.Select(r => r.Level).Distinct().Count()} levels from level {flying.Min(r => r.Level)} on, every eighth; ");
        // Won also covers wins on the extra shots, unlike the "won in budget" column of the page
        // table.
        text.Append(CultureInfo.InvariantCulture,
            $"{100.0 * flying.Count(r => r.Won) / flying.Count:F0} % of their plays won (the piece reached row 0), median shots {PlayStatistics.Median(flying.Select(r => (double)r.ShotsNeeded)):F0}.\n");
    }
}
