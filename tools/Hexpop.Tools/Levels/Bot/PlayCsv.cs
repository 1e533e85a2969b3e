/*
 * Turns plays into CSV text and back, for the report file and for the lines PlayWorkers reads from
 * its worker processes. Header, Line and Parse share one column order, so a column added or moved
 * in one must be changed in all three. Write sorts and saves a set of plays, and Read takes such a
 * file back through Parse.
 */
using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>The bot's plays as CSV lines, one play each, in the order of the header.</summary>
public static class PlayCsv
{
    public const string Header =
        "level,page,kind,seed,won,budget,shots_fired,shots_needed,shots_left,spare,score,end_bonus,bubbles_left,stars,decided_by,seconds,frames,predicted,predicted_right";

    public static string Line(PlayResult r)
    {
        // The cast comes before the division so that it isn't done in whole numbers: a budget of
        // 20 with 25 shots needed gives -0.250.
        var spare = r.Budget > 0 ? (double)(r.Budget - r.ShotsNeeded) / r.Budget : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"{r.Level},{PageOf(r.Level)},{KindOf(r.Level)},{r.Seed},{(r.Won ? 1 : 0)},{r.Budget},{r.ShotsFired},{r.ShotsNeeded},{r.ShotsLeft},{spare:F3},{r.Score},{r.EndBonus},{r.BubblesLeft},{r.Stars},{(r.BySession ? "session" : "board")},{r.Seconds:F3},{r.Frames},{r.Predicted},{r.PredictedRight}");
    }

    public static PlayResult Parse(string line)
    {
        var c = line.Split(',');
        int I(int i) => int.Parse(c[i], CultureInfo.InvariantCulture);
        // Columns 1, 2 and 9 (page, kind, spare) are skipped, because Line derives them from the
        // level and the shots.
        return new PlayResult(I(0), ulong.Parse(c[3], CultureInfo.InvariantCulture), I(4) == 1, I(5), I(6), I(7), I(8), I(10), I(11),
            I(12), I(13), c[14] == "session", double.Parse(c[15], CultureInfo.InvariantCulture), long.Parse(c[16], CultureInfo.InvariantCulture), I(17), I(18));
    }

    public static List<PlayResult> Read(string path) => [.. File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0).Select(Parse)];

    public static void Write(string path, IEnumerable<PlayResult> results)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllLines(path, [Header, .. results.OrderBy(r => r.Level).ThenBy(r => r.Seed).Select(Line)]);
    }

    /// <summary>The map page, 0 for the challenge levels.</summary>
    public static int PageOf(int level) => LevelNumbers.IsChallenge(level) ? 0 : MapPages.PageOf(level);

    public static string KindOf(int level) =>
        LevelNumbers.IsChallenge(level) ? "challenge" : LevelCurve.IsFlying(level) ? "flying" : "elves";
}
