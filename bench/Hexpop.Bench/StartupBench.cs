using System.Diagnostics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Hexpop.Bench;

/// <summary>
/// Start-up time, from starting the process to its first drawn frame on a virtual screen: hexpop's start screen,
/// a bare Raylib-cs window drawing one frame (the floor any raylib program starts from), and the menu of Debian's
/// frozen-bubble package (install it with apt-get). Also the time until hexpop's map takes input.
/// hexpop is published the way it ships (Native AOT) and starts on a fresh save each time; the bare window, the
/// baseline, is compiled the same way. For comparison, the bare window also runs as a JIT build and hexpop as a
/// ReadyToRun build on the shared runtime. Publishing needs a C compiler to link (gcc or clang).
/// Needs Xvfb: dotnet run -c Release --project bench/Hexpop.Bench -- --filter '*StartupBench*'
/// The benchmarks run one after the other, so on a busy machine the load can change between them and move the
/// ratios by a third or more: measure on a quiet one. The baseline and hexpop's start screen run first, next to each
/// other. hexpop's first frame leans on a second core (it reads the command line and decodes pictures while the
/// window opens), which a loaded machine cannot always give.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class StartupBench
{
    const string OtherGame = "/usr/games/frozen-bubble";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    StartupScreen screen = null!;
    string builds = "";
    string hexpop = "";
    string hexpopReadyToRun = "";
    string bareWindow = "";
    string bareWindowJit = "";
    string dataFolder = "";
    Process? running;

    [GlobalSetup]
    public void Setup()
    {
        var root = RepoRoot();
        builds = Directory.CreateTempSubdirectory("hexpop-startup-").FullName;
        // hexpop builds in a folder of its own, so the benchmark neither meets nor leaves builds in the work tree.
        var desktop = Path.Combine(root, "src", "Hexpop.Desktop");
        var artifacts = Path.Combine(builds, "artifacts");
        Build(root, ["publish", desktop, "-c", "Release", "-r", "linux-x64", "--artifacts-path", artifacts, "-o", Path.Combine(builds, "hexpop")]);
        Build(root, ["publish", desktop, "-c", "Release", "-r", "linux-x64", "--self-contained", "false", "-p:PublishAot=false", "-p:PublishReadyToRun=true",
            "--artifacts-path", artifacts, "-o", Path.Combine(builds, "hexpop-r2r")]);
        var bareSource = Path.Combine(root, "scripts", "startup", "bare-window.cs");
        Build(root, ["publish", bareSource, "-c", "Release", "-o", Path.Combine(builds, "bare")]);
        Build(root, ["build", bareSource, "-c", "Release", "-o", Path.Combine(builds, "bare-jit")]);
        hexpop = Path.Combine(builds, "hexpop", "hexpop");
        hexpopReadyToRun = Path.Combine(builds, "hexpop-r2r", "hexpop.dll");
        bareWindow = Path.Combine(builds, "bare", "bare-window");
        bareWindowJit = Path.Combine(builds, "bare-jit", "bare-window.dll");
        screen = StartupScreen.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        screen.Dispose();
        Directory.Delete(builds, recursive: true);
    }

    [IterationSetup]
    public void FreshSave()
    {
        dataFolder = Directory.CreateTempSubdirectory("hexpop-save-").FullName;
        screen.WaitUntilEmpty();
    }

    [IterationCleanup]
    public void Stop()
    {
        if (running is { } process)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
            running = null;
        }
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibWindow() => Launch(bareWindow, [], screen.Drawn);

    /// <summary>Until the start screen is drawn: its picture, with the red letters of the title, not just a window.</summary>
    [Benchmark]
    public void HexpopStartScreen() => Launch(hexpop, ["--data-dir", dataFolder], StartScreenShown);

    /// <summary>Until the map, where start-up lands, is up and takes presses: the ribbon with the page's name is on screen.</summary>
    [Benchmark]
    public void HexpopMap() => Launch(hexpop, ["--data-dir", dataFolder], MapShown);

    [Benchmark]
    public void BareRaylibWindowJit() => Launch("dotnet", [bareWindowJit], screen.Drawn);

    [Benchmark]
    public void HexpopStartScreenReadyToRun() => Launch("dotnet", [hexpopReadyToRun, "--data-dir", dataFolder], StartScreenShown);

    [Benchmark]
    public void OtherGameMenu() => Launch(OtherGame, ["--no-sound", "--no-fullscreen"], screen.Drawn);

    // The window is 720 x 1280, centred on the 1000 x 1500 screen: its top-left corner is at (140, 110).

    /// <summary>The title's band of the start screen holds red letters.</summary>
    bool StartScreenShown()
    {
        var red = 0;
        for (var y = 110 + 150; y < 110 + 450; y += 4)
        {
            for (var x = 140; x < 140 + 720; x += 4)
            {
                var (r, g, _) = Channels(screen.Pixel(x, y));
                red += r > 200 && g < 110 ? 1 : 0;
            }
        }
        return red > 100;
    }

    /// <summary>The page name's ribbon left of its text.</summary>
    bool MapShown()
    {
        var (r, g, b) = Channels(screen.Pixel(140 + 200, 110 + 150));
        return r > 190 && g < 120 && b < 140;
    }

    static (uint R, uint G, uint B) Channels(uint colour) => (colour >> 16, (colour >> 8) & 0xFF, colour & 0xFF);

    void Launch(string program, string[] arguments, Func<bool> shown)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = screen.Display;
        var clock = Stopwatch.StartNew();
        running = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        running.OutputDataReceived += (_, _) => { };
        running.ErrorDataReceived += (_, _) => { };
        running.BeginOutputReadLine();
        running.BeginErrorReadLine();
        while (!shown())
        {
            if (running.HasExited || clock.Elapsed > Patience)
            {
                throw new InvalidOperationException($"{program} drew nothing within {Patience.TotalSeconds} s.");
            }
            Thread.SpinWait(2000);
        }
    }

    static void Build(string root, string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        using var build = Process.Start(info)!;
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet {string.Join(' ', arguments)} failed:\n{output.Result}{errors.Result}");
        }
    }

    static string RepoRoot([CallerFilePath] string source = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hexpop.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Hexpop.sln not found above the benchmark's sources.");
    }
}
