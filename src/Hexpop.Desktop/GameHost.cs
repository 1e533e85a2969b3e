using Hexpop.Desktop.Input;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Scenes;
using Hexpop.Desktop.Startup;
using Hexpop.Engine;
using Hexpop.Game.Startup;

namespace Hexpop.Desktop;

/// <summary>
/// Starts a run and writes its outputs. The window opens first, the slowest step of a start, while a worker reads the
/// command line and decodes the start screen's pictures; the start screen is the first frame, and the rest of the
/// start (the log file, the save, the sound, the fonts, the engine and the game) happens behind it. The window is
/// shown only once the command line has been found good. Exit codes: 0 a run that ended as asked (a data folder
/// that cannot be written included: the game plays on without saving), 1 a run that failed or could not write
/// one of its output files, 2 a bad command line, missing content or no display.
/// </summary>
public static class GameHost
{
    public const int Failed = 1;
    public const int BadArguments = 2;

    public static int Run(string[] args)
    {
        var notes = new PlayerNotes();
        using var log = new RunLog(notes);
        var reading = new Background<StartReading>(() => StartReading.Of(args));
        // Decoded on a thread of its own once the reading is done, so the window can be shown before they are ready.
        var decoding = new Background<StartPictures?>(() => reading.Result.Run is { } ready ? StartPictures.Decode(ready.Options, ready.Content.Content) : null);
        using var early = EarlyWindow.Open(args);
        var read = reading.Result;
        foreach (var problem in read.Checks?.Problems ?? [])
        {
            Console.Error.WriteLine(problem);
        }
        if (read.Run is not { } run)
        {
            return read.Checks is null ? read.CommandLine.ExitCode : BadArguments;
        }
        var (options, content, checks) = run;
        early?.Show();
        using var pictures = decoding.Result!;
        using var startFrame = early is null ? null : StartFrame.Show(early, pictures);
        var dataDir = Path.GetFullPath(options.DataDir ?? DataDirectory.Default());
        var unusable = DataDirectory.Problem(dataDir);
        log.Open(unusable is null ? dataDir : null);
        if (unusable is not null)
        {
            notes.Tell($"Progress will not be kept and no log is written: the data folder {dataDir} cannot be used ({unusable}). The game plays on without saving.");
        }
        using var late = early is null && !options.Headless ? OpenLate() : null;
        if (early is null && !options.Headless && late is null)
        {
            return BadArguments;
        }
        try
        {
            using var setup = RunSetup.Prepare(options, content, checks, dataDir, unusable is null, notes);
            return Run(options, setup, early ?? late, startFrame, notes);
        }
        catch (StoreUnavailableException e)
        {
            Log.Error(e.Message);
            return Failed;
        }
        catch (Exception e)
        {
            Log.Error($"The run failed: {e}");
            return Failed;
        }
    }

    static int Run(HostOptions options, RunSetup setup, GameWindow? window, StartFrame? startFrame, PlayerNotes notes)
    {
        var parts = setup.Parts;
        var loop = parts.Loop;
        var recorder = options.Record is null ? null : new InputRecorder(options.Record);
        var run = new RunContext(loop, options, setup.Script, recorder);
        run.HostFacts["audio"] = parts.Sound is not null;
        run.HostFacts["saving"] = parts.Save.Kept;
        // Sound is ready before the game starts, so the first track it asks for is heard.
        SceneLauncher.Start(loop, parts.Save.Store, options);
        NoteBanner.Add(loop.World, notes);
        if (window is null)
        {
            HeadlessRun.Run(run, options.Frames ?? Math.Max(1, (setup.Script?.LastFrame ?? 0) + 1));
        }
        else
        {
            WindowRun.Run(run, window, parts.Fonts, startFrame, options.Frames);
        }
        var quit = Quit();
        run.HostFacts["notes"] = notes.All.ToList();
        var written = recorder is null || Written("--record", recorder.Path, recorder.Save);
        if (options.DumpState is { } dumpPath)
        {
            var dump = StateDump.Build(loop, HostFacts(run, setup.DataDir), StateProbe.Snapshot());
            written &= Written("--dump-state", dumpPath, () => StateDump.Write(dumpPath, dump));
        }
        return quit && written && !run.ScreenshotFailed ? 0 : Failed;
    }

    /// <summary>Lets the game finish (it saves as it quits); a failure there still leaves the run's outputs written.</summary>
    static bool Quit()
    {
        try
        {
            AppLifecycle.Quit();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The game failed as it quit: {e}");
            return false;
        }
    }

    /// <summary>Writes one of the run's output files; a failure is one line in the log, the other outputs are still written.</summary>
    static bool Written(string option, string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{option} {path}: could not be written ({IoMessage.Of(e)}).");
            return false;
        }
    }

    /// <summary>The window for a run whose arguments did not show at a glance that it wants one; null when there is no display.</summary>
    static GameWindow? OpenLate()
    {
        using var display = X11Display.Connect();
        if (display.Problem is { } problem)
        {
            Log.Error($"No window can be opened: {problem}. Run with --headless, or under xvfb-run.");
            return null;
        }
        var window = GameWindow.Open("Hexpop");
        window.Show();
        return window;
    }

    static Dictionary<string, object?> HostFacts(RunContext run, string dataDir)
    {
        var o = run.Options;
        var facts = new Dictionary<string, object?>
        {
            ["headless"] = o.Headless,
            ["fixedStep"] = o.FixedFrames,
            ["seed"] = o.Seed,
            ["language"] = o.Language,
            ["level"] = o.Level,
            ["dataDir"] = dataDir,
            ["pointer"] = new Dictionary<string, object?> { ["x"] = run.Loop.Input.PointerPosition.X, ["y"] = run.Loop.Input.PointerPosition.Y, ["held"] = run.Loop.Input.PointerHeld },
        };
        foreach (var (k, v) in run.HostFacts)
        {
            facts[k] = v;
        }
        return facts;
    }
}
