using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Hexpop.Bench;

/// <summary>
/// The programs whose start-up is timed, built into a temporary folder of their own, and one start of any of them
/// on the virtual screen: from starting the process until what it should show is on the screen.
/// hexpop is published the way it ships (Native AOT) and starts on a fresh save each time; the bare Raylib-cs
/// window, the floor any raylib program starts from, is compiled the same way. For comparison the bare window also
/// runs as a JIT build and hexpop as a ReadyToRun build on the shared runtime. Publishing needs a C compiler to link.
/// </summary>
public sealed class StartupPrograms : IDisposable
{
    public const string OtherGame = "/usr/games/frozen-bubble";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly string builds;
    Process? running;
    string? dataFolder;

    public StartupPrograms()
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
        Screen = StartupScreen.Start();
    }

    public StartupScreen Screen { get; }

    string Hexpop => Path.Combine(builds, "hexpop", "hexpop");

    /// <summary>The bare window drawing its one frame.</summary>
    public TimeSpan BareWindow() => Launch(Path.Combine(builds, "bare", "bare-window"), [], Screen.Drawn);

    public TimeSpan BareWindowJit() => Launch("dotnet", [Path.Combine(builds, "bare-jit", "bare-window.dll")], Screen.Drawn);

    /// <summary>Until the start screen is drawn: its picture, with the red letters of the title, not just a window.</summary>
    public TimeSpan HexpopStartScreen() => Launch(Hexpop, ["--data-dir", FreshSave()], StartScreenShown);

    public TimeSpan HexpopStartScreenReadyToRun() =>
        Launch("dotnet", [Path.Combine(builds, "hexpop-r2r", "hexpop.dll"), "--data-dir", FreshSave()], StartScreenShown);

    /// <summary>Until the map, where start-up lands, is up and takes presses: the ribbon with the page's name is on screen.</summary>
    public TimeSpan HexpopMap() => Launch(Hexpop, ["--data-dir", FreshSave()], MapShown);

    public TimeSpan OtherGameMenu() => Launch(OtherGame, ["--no-sound", "--no-fullscreen"], Screen.Drawn);

    /// <summary>Ends the program started last and waits until the screen is empty again.</summary>
    public void Stop()
    {
        if (running is { } process)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
            running = null;
        }
        if (dataFolder is not null)
        {
            Directory.Delete(dataFolder, recursive: true);
            dataFolder = null;
        }
        Screen.WaitUntilEmpty();
    }

    public void Dispose()
    {
        Stop();
        Screen.Dispose();
        Directory.Delete(builds, recursive: true);
    }

    string FreshSave() => dataFolder = Directory.CreateTempSubdirectory("hexpop-save-").FullName;

    // The window is 720 x 1280, centred on the 1000 x 1500 screen: its top-left corner is at (140, 110).

    /// <summary>The title's band of the start screen holds red letters.</summary>
    bool StartScreenShown()
    {
        var red = 0;
        for (var y = 110 + 150; y < 110 + 450; y += 4)
        {
            for (var x = 140; x < 140 + 720; x += 4)
            {
                var (r, g, _) = Channels(Screen.Pixel(x, y));
                red += r > 200 && g < 110 ? 1 : 0;
            }
        }
        return red > 100;
    }

    /// <summary>The page name's ribbon left of its text.</summary>
    bool MapShown()
    {
        var (r, g, b) = Channels(Screen.Pixel(140 + 200, 110 + 150));
        return r > 190 && g < 120 && b < 140;
    }

    static (uint R, uint G, uint B) Channels(uint colour) => (colour >> 16, (colour >> 8) & 0xFF, colour & 0xFF);

    TimeSpan Launch(string program, string[] arguments, Func<bool> shown)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = Screen.Display;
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
        return clock.Elapsed;
    }

    internal static void Build(string root, string[] arguments)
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

    internal static string RepoRoot([CallerFilePath] string source = "")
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
