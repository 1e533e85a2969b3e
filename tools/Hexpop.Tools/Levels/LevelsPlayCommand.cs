/*
 * Defines the `levels play` command and runs it either as the process the user starts or as one of
 * its workers. The first settles the levels, seeds and mode into a plan and passes them as
 * arguments to PlayWorkers.Run; a process given --worker plays its share and prints a CSV line per
 * play. The returned plays become a report or, in the calibration modes, changes to the
 * calibration table. That table is looked up by level number and board hash, so the level files
 * must not change between playing and recording. Star runs play the shots in the level files, so
 * calibrated budgets have to be generated into those files first.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Tools.Levels.Bot;

namespace Hexpop.Tools.Levels;

/// <summary>
/// `levels play`: the bot plays levels through the game code, headless, several seeds each, in worker processes
/// across the cores. It writes one CSV line per play, a summary and a plot of the curve; with --calibrate it
/// plays with shots to spare instead and writes the budgets and star thresholds the generator applies.
/// </summary>
public static class LevelsPlayCommand
{
    /// <summary>
    /// Starting shots for a --calibrate play, used instead of the level's own count so that the
    /// budget in the file does not limit the play.
    /// </summary>
    const int CalibrationShots = 200;
    /// <summary>
    /// Added to the level's own shots in plain report plays only: a level with 30 shots is played
    /// with 33.
    /// </summary>
    const int PlusThree = 3;
    const int MaxShots = 400;

    public static Command Create()
    {
        var content = LevelsCommand.ContentOption();
        var levels = new Option<string>("--levels") { Description = "Levels to play: numbers and ranges, e.g. 1-20,10001", DefaultValueFactory = _ => "1-590,10001-10014" };
        var seeds = new Option<int?>("--seeds") { Description = "Seeds per level (default 5; 25 when calibrating, 17 for the stars)" };
        var firstSeed = new Option<int?>("--first-seed") { Description = "First seed (default 1; 101 when calibrating)" };
        var workers = new Option<int>("--workers") { Description = "Worker processes", DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount - 1) };
        var output = new Option<FileInfo?>("--out") { Description = "Report CSV (default: docs/levels/bot-report.csv of the checkout)" };
        var calibrate = new Option<bool>("--calibrate") { Description = "Play with shots to spare and write the levels' budgets and stars to the calibration table" };
        var stars = new Option<bool>("--stars") { Description = "Play the calibration seeds on each level's own budget to the end and set its star thresholds from the scores" };
        var lenient = new Option<bool>("--lenient") { Description = "With --calibrate: keep boards whose plays spread widely (the budget then covers every play)" };
        var rescreen = new Option<bool>("--rescreen") { Description = "With --calibrate: play the screening seeds again on every calibrated board the generator drew and reject the boards that no longer pass" };
        var uncalibrated = new Option<bool>("--uncalibrated") { Description = "With --calibrate: only the levels whose board the calibration table does not know yet" };
        var trace = new Option<bool>("--trace") { Description = "Print every shot of each play (use with one worker)" };
        var script = new Option<FileInfo?>("--script") { Description = "Play the first level with the first seed on its own budget and write the bot's taps as an input script for the game" };
        var worker = new Option<string?>("--worker") { Description = "Internal: play every n-th play, as worker k/n, and print CSV lines", Hidden = true };
        var command = new Command("play", "Let the bot play levels headless and report each play")
        {
            content, levels, seeds, firstSeed, workers, output, calibrate, stars, lenient, uncalibrated, rescreen, trace, script, worker,
        };
        command.SetAction(result =>
        {
            var contentRoot = result.GetValue(content)?.FullName ?? RepoRoot.Content;
            var isStars = result.GetValue(stars);
            // --stars counts as calibration too, so wherever the two differ the code has to test
            // isStars first.
            var isCalibration = result.GetValue(calibrate) || isStars;
            var levelList = LevelList.Parse(result.GetValue(levels)!);
            // Only the starting process narrows the list. Workers receive the finished list
            // through --levels, so they all number the plays alike.
            if (isCalibration && result.GetValue(uncalibrated) && result.GetValue(worker) is null)
            {
                levelList = Uncalibrated(contentRoot, levelList);
                Console.WriteLine($"{levelList.Count} boards to calibrate");
                // Having nothing to calibrate is a success, and the table is left untouched.
                if (levelList.Count == 0)
                {
                    return 0;
                }
            }
            var isRescreen = isCalibration && result.GetValue(rescreen) && result.GetValue(worker) is null;
            if (isRescreen)
            {
                levelList = Calibrated(contentRoot, levelList);
            }
            // Values given on the command line win over the mode's defaults. By the numbers in the
            // option help, calibration plays seeds 101 to 125 and stars play 17, which leaves 8
            // screening seeds: a rescreen repeats 101 to 108, and a star run continues with 109 to
            // 125.
            var plan = new PlayPlan(
                levelList,
                result.GetValue(firstSeed) ?? (isStars ? Calibrator.FirstSeed + Calibrator.ScreenSeeds : isCalibration ? Calibrator.FirstSeed : 1),
                result.GetValue(seeds) ?? (isStars ? Calibrator.Seeds - Calibrator.ScreenSeeds : isRescreen ? Calibrator.ScreenSeeds : isCalibration ? Calibrator.Seeds : 5),
                isCalibration,
                isStars);
            // A script is one play in this process, so it returns before any worker is started and
            // uses only the first level and first seed of the plan.
            if (result.GetValue(script) is { } scriptFile)
            {
                return WriteScript(contentRoot, plan.Levels[0], (ulong)plan.FirstSeed, scriptFile.FullName);
            }
            // A worker has to return here, because going on would make it start workers of its
            // own.
            if (result.GetValue(worker) is { } part)
            {
                return RunWorker(contentRoot, plan, part, result.GetValue(trace));
            }
            // Passes on the resolved plan, not the options as typed, so a worker does not work out
            // defaults again. A rescreen, for instance, reaches it as --calibrate with the
            // screening seed count. The lenient, uncalibrated and rescreen options stay behind
            // because only this process acts on them.
            var args = new List<string> { "levels", "play", "--content", contentRoot, "--levels", string.Join(',', levelList),
                "--first-seed", plan.FirstSeed.ToString(CultureInfo.InvariantCulture), "--seeds", plan.Seeds.ToString(CultureInfo.InvariantCulture) };
            if (isStars)
            {
                args.Add("--stars");
            }
            else if (isCalibration)
            {
                args.Add("--calibrate");
            }
            if (result.GetValue(trace))
            {
                args.Add("--trace");
            }
            var clock = Stopwatch.StartNew();
            var total = plan.Levels.Count * plan.Seeds;
            var done = 0;
            // The worker count is capped at the number of plays: 3 plays with 8 workers requested
            // start 3.
            var results = PlayWorkers.Run(args, Math.Min(result.GetValue(workers), total), _ =>
            {
                if (++done % 100 == 0)
                {
                    Console.WriteLine($"{done}/{total} plays");
                }
            });
            var wall = clock.Elapsed.TotalSeconds;
            // Star and rescreen runs also have isCalibration set, so they must branch off before
            // it. Otherwise WriteCalibration would replace whole rows on the strength of their
            // smaller seed sets.
            if (isStars)
            {
                WriteStars(contentRoot, results);
                return 0;
            }
            if (isRescreen)
            {
                WriteRescreen(contentRoot, results);
                return 0;
            }
            if (isCalibration)
            {
                WriteCalibration(contentRoot, results, result.GetValue(lenient));
                return 0;
            }
            var csv = result.GetValue(output)?.FullName ?? Path.Combine(RepoRoot.Find(), "docs", "levels", "bot-report.csv");
            PlayCsv.Write(csv, results);
            var summary = PlayReport.Write(csv, contentRoot, results, wall, result.GetValue(workers));
            Console.WriteLine(summary);
            return 0;
        });
        return command;
    }

    /// <param name="Calibration">Plays with many shots, the goal read from the board.</param>
    /// <param name="Stars">Calibration seeds played on the level's own budget to the end.</param>
    sealed record PlayPlan(List<int> Levels, int FirstSeed, int Seeds, bool Calibration, bool Stars);

    /// <summary>
    /// Plays the share named by part, written k/n with k counted from 0; malformed numbers throw.
    /// Standard output carries the CSV lines, so the trace goes to the error stream.
    /// </summary>
    static int RunWorker(string contentRoot, PlayPlan plan, string part, bool trace)
    {
        var halves = part.Split('/');
        var (k, n) = (int.Parse(halves[0], CultureInfo.InvariantCulture), int.Parse(halves[1], CultureInfo.InvariantCulture));
        var bot = new BotPlayer(contentRoot, trace ? Console.Error : null);
        var index = 0;
        foreach (var level in plan.Levels)
        {
            // The index runs on across levels and also advances on skipped plays, which gives each
            // play to exactly one worker. With 2 levels, 3 seeds and part 1/4, this worker takes
            // indexes 1 and 5: the first level's second seed and the second level's third.
            for (var s = 0; s < plan.Seeds; s++, index++)
            {
                if (index % n != k)
                {
                    continue;
                }
                var seed = (ulong)(plan.FirstSeed + s);
                // Stars are tested first because such a plan is marked as calibration too. Star
                // plays get exactly the level's budget, calibration plays the fixed count, and
                // report plays the budget plus three.
                var shots = plan.Stars ? Budget(contentRoot, level) : plan.Calibration ? CalibrationShots : Budget(contentRoot, level) + PlusThree;
                // Shots the level gives back along the way may be fired too; the level's own count is the limit.
                Console.WriteLine(PlayCsv.Line(bot.Play(level, seed, shots, MaxShots, toTheEnd: plan.Stars || !plan.Calibration)));
            }
        }
        return 0;
    }

    /// <summary>
    /// Replaces the file at path with the bot's taps between two # lines, and prints the play as
    /// CSV to the console. The result is 0 whether the bot wins or loses.
    /// </summary>
    static int WriteScript(string contentRoot, int level, ulong seed, string path)
    {
        using var script = new StreamWriter(path);
        script.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# the bot's taps on level {level}, seed {seed}: hexpop --level {level} --seed {seed} --fixed-step --input <this file>"));
        // The bot writes to the open script while it plays, so this call must stay between the
        // heading and the closing line.
        var play = new BotPlayer(contentRoot, script: script).Play(level, seed, null, MaxShots, toTheEnd: true);
        script.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {(play.Won ? "won" : "lost")} after {play.ShotsFired} shots; the session decided it by frame {play.Frames}"));
        Console.WriteLine(PlayCsv.Header);
        Console.WriteLine(PlayCsv.Line(play));
        return 0;
    }

    static List<int> Uncalibrated(string contentRoot, List<int> levels)
    {
        var calibration = LevelCalibration.Read(LevelWriter.CalibrationPath);
        // A rejected board still has a row and is therefore left out; it comes back once its level
        // file holds a board the table has no row for.
        return [.. levels.Where(level => calibration.For(level, LevelCalibration.BoardHash(LevelText(contentRoot, level))) is null)];
    }

    // Boards written by hand are kept whatever their plays, so only the generator's are screened again.
    static List<int> Calibrated(string contentRoot, List<int> levels)
    {
        var calibration = LevelCalibration.Read(LevelWriter.CalibrationPath);
        // The pattern fails on null as well, so boards without a row drop out together with the
        // rejected ones.
        return [.. levels.Where(level => !LevelWriter.IsAuthored(level)
            && calibration.For(level, LevelCalibration.BoardHash(LevelText(contentRoot, level))) is { IsRejected: false })];
    }

    static void WriteRescreen(string contentRoot, List<PlayResult> results)
    {
        var calibration = LevelCalibration.Read(LevelWriter.CalibrationPath);
        var rejected = new List<int>();
        foreach (var plays in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            // Only failing boards are changed, so a board that passes again keeps its budget and
            // stars. Screening is strict here whatever --lenient says.
            if (!Calibrator.PassesScreen(plays.Key, [.. plays], lenient: false))
            {
                calibration.Set(LevelCalibration.Row.Rejected(plays.Key, LevelCalibration.BoardHash(LevelText(contentRoot, plays.Key))));
                rejected.Add(plays.Key);
            }
        }
        calibration.Write(LevelWriter.CalibrationPath);
        Console.WriteLine($"Rejected on screening again, to be drawn again: {(rejected.Count == 0 ? "none" : string.Join(", ", rejected))}");
    }

    /// <summary>
    /// Reads the level as generated, with budget and stars already filled in, whereas LevelWriter
    /// hashes the text before filling them in. Both find the same row only as long as BoardHash
    /// ignores those numbers.
    /// </summary>
    static string LevelText(string contentRoot, int level) =>
        File.ReadAllText(Path.Combine(contentRoot, "Data", "level", LevelRulesFolder.FileName(level)));

    static int Budget(string contentRoot, int level)
    {
        var name = LevelRulesFolder.FileName(level);
        return LevelFileReader.Parse(name, File.ReadAllText(Path.Combine(contentRoot, "Data", "level", name))).Shots;
    }

    /// <summary>
    /// Adds stars only to rows that exist for the current board and are not rejected; plays of
    /// other levels are dropped and not counted in the message.
    /// </summary>
    static void WriteStars(string contentRoot, List<PlayResult> results)
    {
        var calibration = LevelCalibration.Read(LevelWriter.CalibrationPath);
        var set = 0;
        foreach (var plays in results.GroupBy(r => r.Level))
        {
            if (calibration.For(plays.Key, LevelCalibration.BoardHash(LevelText(contentRoot, plays.Key))) is { IsRejected: false } row)
            {
                calibration.Set(Calibrator.WithStars(row, [.. plays]));
                set++;
            }
        }
        calibration.Write(LevelWriter.CalibrationPath);
        Console.WriteLine($"Star thresholds set for {set} levels from their plays on their own budget");
    }

    /// <summary>
    /// Sets a new row for each level played, replacing what the table held for it. The table is
    /// read first and written back whole, so a run over a few levels keeps the rows of the rest.
    /// </summary>
    static void WriteCalibration(string contentRoot, List<PlayResult> results, bool lenient)
    {
        var calibration = LevelCalibration.Read(LevelWriter.CalibrationPath);
        var unwon = new List<int>();
        foreach (var plays in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var board = LevelCalibration.BoardHash(LevelText(contentRoot, plays.Key));
            // A board written by hand cannot be drawn again, so it keeps whatever its plays found.
            var row = Calibrator.Row(plays.Key, board, [.. plays], lenient || LevelWriter.IsAuthored(plays.Key));
            calibration.Set(row);
            // The rejected row is stored as well, which stops LevelWriter from applying it and
            // --uncalibrated from picking the same board again. Despite its name, the list also
            // takes levels rejected for the spread of their plays.
            if (row.IsRejected)
            {
                unwon.Add(plays.Key);
            }
        }
        calibration.Write(LevelWriter.CalibrationPath);
        Console.WriteLine($"{results.Select(r => r.Level).Distinct().Count() - unwon.Count} levels calibrated; rejected (a play lost or the plays spread too widely), to be drawn again: {(unwon.Count == 0 ? "none" : string.Join(", ", unwon))}");
    }
}
