using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Hexpop.Game.board;
using Hexpop.Tools.Levels.Bot;

namespace Hexpop.Tools.Levels;

/// <summary>
/// `levels play`: the bot plays levels through the game code, headless, several seeds each, in worker processes
/// across the cores. It writes one CSV line per play, a summary and a plot of the curve; with --calibrate it
/// plays with shots to spare instead and writes the budgets and star thresholds the generator applies.
/// </summary>
public static class LevelsPlayCommand
{
    const int CalibrationShots = 400;
    const int CalibrationFirstSeed = 101;
    const int CalibrationSeeds = 8;
    const int PlusThree = 3;

    public static Command Create()
    {
        var content = LevelsCommand.ContentOption();
        var levels = new Option<string>("--levels") { Description = "Levels to play: numbers and ranges, e.g. 1-20,10001", DefaultValueFactory = _ => "1-590,10001-10014" };
        var seeds = new Option<int?>("--seeds") { Description = "Seeds per level (default 5; 8 when calibrating)" };
        var firstSeed = new Option<int?>("--first-seed") { Description = "First seed (default 1; 101 when calibrating)" };
        var workers = new Option<int>("--workers") { Description = "Worker processes", DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount - 1) };
        var output = new Option<FileInfo?>("--out") { Description = "Report CSV (default: docs/levels/bot-report.csv of the checkout)" };
        var calibrate = new Option<bool>("--calibrate") { Description = "Play with shots to spare and write the levels' budgets and stars to the calibration table" };
        var worker = new Option<string?>("--worker") { Description = "Internal: play every n-th play, as worker k/n, and print CSV lines", Hidden = true };
        var command = new Command("play", "Let the bot play levels headless and report each play")
        {
            content, levels, seeds, firstSeed, workers, output, calibrate, worker,
        };
        command.SetAction(result =>
        {
            var contentRoot = result.GetValue(content)?.FullName ?? RepoRoot.Content;
            var isCalibration = result.GetValue(calibrate);
            var plan = new PlayPlan(
                LevelList.Parse(result.GetValue(levels)!),
                result.GetValue(firstSeed) ?? (isCalibration ? CalibrationFirstSeed : 1),
                result.GetValue(seeds) ?? (isCalibration ? CalibrationSeeds : 5),
                isCalibration);
            if (result.GetValue(worker) is { } part)
            {
                return RunWorker(contentRoot, plan, part);
            }
            var args = new List<string> { "levels", "play", "--content", contentRoot, "--levels", result.GetValue(levels)!,
                "--first-seed", plan.FirstSeed.ToString(CultureInfo.InvariantCulture), "--seeds", plan.Seeds.ToString(CultureInfo.InvariantCulture) };
            if (isCalibration)
            {
                args.Add("--calibrate");
            }
            var clock = Stopwatch.StartNew();
            var total = plan.Levels.Count * plan.Seeds;
            var done = 0;
            var results = PlayWorkers.Run(args, Math.Min(result.GetValue(workers), total), _ =>
            {
                if (++done % 100 == 0)
                {
                    Console.WriteLine($"{done}/{total} plays");
                }
            });
            var wall = clock.Elapsed.TotalSeconds;
            if (isCalibration)
            {
                WriteCalibration(contentRoot, results);
                return 0;
            }
            var csv = result.GetValue(output)?.FullName ?? Path.Combine(RepoRoot.Find(), "docs", "levels", "bot-report.csv");
            PlayCsv.Write(csv, results);
            var summary = PlayReport.Write(csv, results, wall, result.GetValue(workers));
            Console.WriteLine(summary);
            return 0;
        });
        return command;
    }

    sealed record PlayPlan(List<int> Levels, int FirstSeed, int Seeds, bool Calibration);

    static int RunWorker(string contentRoot, PlayPlan plan, string part)
    {
        var halves = part.Split('/');
        var (k, n) = (int.Parse(halves[0], CultureInfo.InvariantCulture), int.Parse(halves[1], CultureInfo.InvariantCulture));
        var bot = new BotPlayer(contentRoot);
        var index = 0;
        foreach (var level in plan.Levels)
        {
            for (var s = 0; s < plan.Seeds; s++, index++)
            {
                if (index % n != k)
                {
                    continue;
                }
                var seed = (ulong)(plan.FirstSeed + s);
                var shots = plan.Calibration ? CalibrationShots : Budget(contentRoot, level) + PlusThree;
                Console.WriteLine(PlayCsv.Line(bot.Play(level, seed, shots, shots)));
            }
        }
        return 0;
    }

    static int Budget(string contentRoot, int level)
    {
        var name = LevelRulesFolder.FileName(level);
        return LevelFileReader.Parse(name, File.ReadAllText(Path.Combine(contentRoot, "Data", "level", name))).BallNumber;
    }

    static void WriteCalibration(string contentRoot, List<PlayResult> results)
    {
        var calibration = LevelCalibration.Read(LevelWriter.CalibrationPath);
        var unwon = new List<int>();
        foreach (var plays in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var name = LevelRulesFolder.FileName(plays.Key);
            var board = LevelCalibration.BoardHash(File.ReadAllText(Path.Combine(contentRoot, "Data", "level", name)));
            if (Calibrator.Row(plays.Key, board, [.. plays]) is { } row)
            {
                calibration.Set(row);
            }
            else
            {
                unwon.Add(plays.Key);
            }
        }
        calibration.Write(LevelWriter.CalibrationPath);
        Console.WriteLine($"{calibration.Rows.Count} levels calibrated; never won: {(unwon.Count == 0 ? "none" : string.Join(", ", unwon))}");
    }
}
