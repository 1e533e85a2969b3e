using Hexpop.Desktop.Audio;
using Hexpop.Desktop.Input;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Scenes;
using Hexpop.Engine;
using Hexpop.Game.app;

namespace Hexpop.Desktop;

/// <summary>Sets a run up from the options (data folder, log, content, store, scene), runs it and writes its outputs.</summary>
public static class GameHost
{
    public const int Failed = 1;
    public const int BadArguments = 2;

    public static int Run(HostOptions options)
    {
        var dataDir = Path.GetFullPath(options.DataDir ?? DataDirectory.Default());
        using var logFile = LogFile.Open(Path.Combine(dataDir, "hexpop.log"));
        Log.AddListener(logFile.Write);
        Log.AddListener(LogFile.ToConsole);
        RaylibLog.Install(logFile);
        try
        {
            return RunLogged(options, dataDir);
        }
        catch (Exception e)
        {
            Log.Error($"The run failed: {e}");
            return Failed;
        }
        finally
        {
            Log.RemoveListener(LogFile.ToConsole);
            Log.RemoveListener(logFile.Write);
        }
    }

    static int RunLogged(HostOptions options, string dataDir)
    {
        var shipped = new Resources(Resources.FindContentRoot(AppContext.BaseDirectory));
        var content = options.Content is null ? shipped : new Resources(options.Content);
        if (!Directory.Exists(content.ContentRoot))
        {
            Log.Error($"Content folder {content.ContentRoot} does not exist.");
            return BadArguments;
        }
        InputScriptPlayer? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = new InputScriptPlayer(InputScript.Load(scriptPath));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"Input script {scriptPath}: {e.Message}");
                return BadArguments;
            }
        }
        if (!options.Headless && X11Display.Problem() is { } problem)
        {
            Log.Error($"No window can be opened: {problem}. Run with --headless, or under xvfb-run.");
            return BadArguments;
        }
        Log.Info($"Hexpop: content {content.ContentRoot}, data {dataDir}.");
        var making = Task.Run(() => RunParts.Make(options, content, shipped, dataDir));
        using var window = options.Headless ? null : GameWindow.Open("Hexpop");
        using var parts = making.GetAwaiter().GetResult();
        var loop = parts.Loop;
        var recorder = options.Record is null ? null : new InputRecorder(options.Record);
        var run = new RunContext(loop, options, script, recorder);
        run.HostFacts["audio"] = parts.Sound is not null;
        // Sound is ready before the game starts, so the first track it asks for is heard.
        SceneLauncher.Start(loop, parts.Store, options);
        if (window is null)
        {
            HeadlessRun.Run(run, options.Frames ?? Math.Max(1, (script?.LastFrame ?? 0) + 1));
        }
        else
        {
            WindowRun.Run(run, window, parts, options.Frames);
        }
        AppLifecycle.Quit();
        recorder?.Save();
        if (options.DumpState is { } dumpPath)
        {
            StateDump.Write(dumpPath, StateDump.Build(loop, HostFacts(run, dataDir), StateProbe.Snapshot()));
        }
        return 0;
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
            ["pointer"] = new { x = run.Loop.Input.PointerPosition.X, y = run.Loop.Input.PointerPosition.Y, held = run.Loop.Input.PointerHeld },
        };
        foreach (var (k, v) in run.HostFacts)
        {
            facts[k] = v;
        }
        return facts;
    }
}
