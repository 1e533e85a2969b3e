using Hexpop.Desktop.Input;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Scenes;
using Hexpop.Desktop.Startup;
using Hexpop.Engine;
using Hexpop.Game.app;

namespace Hexpop.Desktop;

/// <summary>
/// Starts a run and writes its outputs. The window opens first, the slowest step of a start, while a worker reads the
/// command line and decodes the start screen's pictures; the start screen is the first frame, and the rest of the
/// start (the log file, the save, the sound, the fonts, the engine and the game) happens behind it.
/// </summary>
public static class GameHost
{
    public const int Failed = 1;
    public const int BadArguments = 2;

    public static int Run(string[] args)
    {
        using var log = new RunLog();
        var reading = new Background<StartReading>(() => StartReading.Of(args));
        using var early = EarlyWindow.Open(args);
        var (commandLine, content, pictures) = reading.Result;
        using var decoded = pictures;
        if (commandLine.Options is not { } options || content is null || pictures is null)
        {
            return commandLine.ExitCode;
        }
        using var startFrame = early is null ? null : StartFrame.Show(early, pictures);
        var dataDir = Path.GetFullPath(options.DataDir ?? DataDirectory.Default());
        log.Open(dataDir);
        using var late = early is null && !options.Headless ? OpenLate() : null;
        if (early is null && !options.Headless && late is null)
        {
            return BadArguments;
        }
        try
        {
            using var setup = RunSetup.Prepare(options, content, dataDir);
            return setup.ExitCode ?? Run(options, setup, early ?? late, startFrame);
        }
        catch (Exception e)
        {
            Log.Error($"The run failed: {e}");
            return Failed;
        }
    }

    static int Run(HostOptions options, RunSetup setup, GameWindow? window, StartFrame? startFrame)
    {
        var parts = setup.Parts!;
        var loop = parts.Loop;
        var recorder = options.Record is null ? null : new InputRecorder(options.Record);
        var run = new RunContext(loop, options, setup.Script, recorder);
        run.HostFacts["audio"] = parts.Sound is not null;
        // Sound is ready before the game starts, so the first track it asks for is heard.
        SceneLauncher.Start(loop, parts.Store, options);
        if (window is null)
        {
            HeadlessRun.Run(run, options.Frames ?? Math.Max(1, (setup.Script?.LastFrame ?? 0) + 1));
        }
        else
        {
            WindowRun.Run(run, window, parts.Fonts, startFrame, options.Frames);
        }
        AppLifecycle.Quit();
        recorder?.Save();
        if (options.DumpState is { } dumpPath)
        {
            StateDump.Write(dumpPath, StateDump.Build(loop, HostFacts(run, setup.DataDir), StateProbe.Snapshot()));
        }
        return 0;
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
        return GameWindow.Open("Hexpop");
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
