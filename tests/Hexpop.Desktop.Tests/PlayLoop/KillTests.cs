using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// The game killed outright at random moments of scripted runs over one save: the save still opens, and every win,
/// star, score and coin the game reported written before it died is still in it; nothing it held before is lost.
/// Each run starts with full lives, so that every run plays as far as the script goes.
/// </summary>
public sealed partial class KillTests : IDisposable
{
    const int Runs = 50;
    const int Rounds = 3;
    const int RoundFrames = 2200;

    readonly string folder = Directory.CreateTempSubdirectory("hexpop-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string SavePath => Path.Combine(folder, "data", "save.db");

    /// <summary>
    /// Map, level 1's start panel, play, a dozen shots, the offer of more refused, the back key and quit; three times over. Screen points are
    /// those of the reference screen.
    /// </summary>
    static string Script()
    {
        var lines = new StringBuilder();
        for (var round = 0; round < Rounds; round++)
        {
            var at = 420 + (round * RoundFrames);
            Tap(lines, at, 195, 970);
            Tap(lines, at + 80, 360, 1015);
            for (var shot = 0; shot < 12; shot++)
            {
                var f = at + 500 + (shot * 100);
                var x = 120 + (shot * 43 % 480);
                lines.AppendLine(CultureInfo.InvariantCulture, $"{f} down {x} 560");
                lines.AppendLine(CultureInfo.InvariantCulture, $"{f + 3} move {x + 4} 556");
                lines.AppendLine(CultureInfo.InvariantCulture, $"{f + 6} up {x + 4} 556");
                if (shot == 9)
                {
                    RefuseMoreShots(lines, at + 1450);
                }
            }
            // Once more, should the offer have come late; the lose panel has nothing there.
            RefuseMoreShots(lines, at + 1650);
            lines.AppendLine(CultureInfo.InvariantCulture, $"{at + 1800} keydown Escape");
            lines.AppendLine(CultureInfo.InvariantCulture, $"{at + 1801} keyup Escape");
            Tap(lines, at + 1860, 360, 900);
        }
        lines.AppendLine(CultureInfo.InvariantCulture, $"{420 + (Rounds * RoundFrames)} move 360 640");
        return lines.ToString();
    }

    // The close button of the offer of more shots once level 1's six shots are gone.
    static void RefuseMoreShots(StringBuilder lines, int frame) => Tap(lines, frame, 640, 350);

    static void Tap(StringBuilder lines, int frame, int x, int y)
    {
        lines.AppendLine(CultureInfo.InvariantCulture, $"{frame} down {x} {y}");
        lines.AppendLine(CultureInfo.InvariantCulture, $"{frame + 2} up {x} {y}");
    }

    [Fact]
    public void Killed_at_random_moments_the_game_keeps_every_win_star_score_and_coin_it_had_written()
    {
        var script = Path.Combine(folder, "rounds.txt");
        File.WriteAllText(script, Script());
        var measured = Path.Combine(folder, "measured");
        Directory.CreateDirectory(measured);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);

        // One whole run on a save of its own: how long a run lasts, and that it plays what the script says.
        var whole = KilledRun.Run(measured, script, null);
        Assert.False(whole.Killed);
        Assert.Equal(Rounds, whole.Lines.Count(l => l == "Panel Play"));
        Assert.Equal(5 - Rounds, SaveRecord.Read(Path.Combine(measured, "save.db")).Lives);

        // The killed runs share one save from its very first start on.
        var before = new SaveRecord(0, 0, 0, 5, new Dictionary<int, (int, int)>());
        var coinsEarned = 0;
        var random = new Random(20240501);
        var killed = 0;
        for (var run = 1; run <= Runs; run++)
        {
            // Within the first 70 % of a measured run: later runs start warm and end sooner, and a kill after the end tests nothing.
            var after = TimeSpan.FromSeconds(0.05 + (random.NextDouble() * whole.Ran.TotalSeconds * 0.7));
            if (File.Exists(SavePath))
            {
                SaveRecord.RefillLives(SavePath);
            }
            var result = KilledRun.Run(data, script, after);
            killed += result.Killed ? 1 : 0;
            var when = $"run {run}, killed after {after.TotalSeconds:0.000} s";

            var save = SaveRecord.Read(SavePath);
            save.Keeps(before, when);
            foreach (var (level, stars, score) in Wins(result.Lines))
            {
                Assert.True(save.Passed >= level, $"{when}: the win of level {level} was reported but not kept");
                var kept = save.Level(level);
                Assert.True(kept.Stars >= stars && kept.Score >= score, $"{when}: level {level} reported {stars}/{score}, kept {kept.Stars}/{kept.Score}");
            }
            coinsEarned += Bonuses(result.Lines);
            Assert.True(save.Coins >= coinsEarned, $"{when}: {coinsEarned} coins reported, {save.Coins} kept");
            // -1: killed before its first start had given the player any lives.
            Assert.InRange(save.Lives, -1, 5);
            Assert.True(save.Lives == -1 || result.Lines.Count(l => l == "Panel Play") >= 5 - save.Lives,
                $"{when}: {5 - save.Lives} lives gone for {result.Lines.Count(l => l == "Panel Play")} level starts");
            before = save;
        }
        Assert.True(killed >= Runs * 3 / 4, $"only {killed} of {Runs} runs were killed before they ended");
    }

    static IEnumerable<(int Level, int Stars, int Score)> Wins(IEnumerable<string> lines) =>
        lines.Select(l => WinLine().Match(l)).Where(m => m.Success).Select(m =>
            (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)));

    static int Bonuses(IEnumerable<string> lines) =>
        lines.Select(l => BonusLine().Match(l)).Where(m => m.Success).Sum(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"^Win (?:recorded|final): level (\d+), (\d+) stars, (\d+) points$")]
    private static partial Regex WinLine();

    [GeneratedRegex(@"^Win bonus: \+(\d+) coins$")]
    private static partial Regex BonusLine();
}
