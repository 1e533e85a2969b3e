using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Hexpop.Bench;

/// <summary>
/// hexpop and the bare Raylib-cs window, both published to native code the way hexpop ships, run one at a time on a
/// virtual screen of their own: each is started, given the focus (or has it taken away), left to settle, and its
/// CPU time over a stretch of sitting still is read from the kernel. hexpop starts on a fresh save each time, without
/// sound, as the bare window has none. Publishing needs a C compiler to link.
/// </summary>
public sealed class IdlePrograms : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly string builds;
    readonly StartupScreen screen;

    public IdlePrograms()
    {
        var root = StartupPrograms.RepoRoot();
        builds = Directory.CreateTempSubdirectory("hexpop-idle-").FullName;
        var desktop = Path.Combine(root, "src", "Hexpop.Desktop");
        StartupPrograms.Build(root, ["publish", desktop, "-c", "Release", "-r", "linux-x64", "--artifacts-path", Path.Combine(builds, "artifacts"), "-o", Path.Combine(builds, "hexpop")]);
        StartupPrograms.Build(root, ["publish", Path.Combine(root, "scripts", "startup", "bare-window.cs"), "-c", "Release", "-o", Path.Combine(builds, "bare")]);
        screen = StartupScreen.Start();
    }

    string HexpopProgram => Path.Combine(builds, "hexpop", "hexpop");

    string Bare => Path.Combine(builds, "bare", "bare-window");

    /// <summary>A file in the benchmark's own folder, for input scripts and state dumps.</summary>
    public string Scratch(string name) => Path.Combine(builds, name);

    /// <summary>The bare window presenting at the given rate.</summary>
    public Sitting BareWindow(int framesPerSecond, bool focused, TimeSpan settle, TimeSpan measured) =>
        Sit(Bare, [framesPerSecond.ToString(CultureInfo.InvariantCulture)], focused, settle, measured);

    /// <summary>hexpop with these arguments on a fresh save.</summary>
    public Sitting Hexpop(IReadOnlyList<string> arguments, bool focused, TimeSpan settle, TimeSpan measured)
    {
        var save = Directory.CreateTempSubdirectory("hexpop-save-").FullName;
        try
        {
            return Sit(HexpopProgram, ["--data-dir", save, "--no-audio", .. arguments], focused, settle, measured);
        }
        finally
        {
            Directory.Delete(save, recursive: true);
        }
    }

    /// <summary>
    /// Runs hexpop focused until it ends by itself (--frames) and returns its state dump: the frames run and the
    /// game time they took, measured, not fixed.
    /// </summary>
    public (long Frames, double Seconds) HexpopFrames(IReadOnlyList<string> arguments)
    {
        var save = Directory.CreateTempSubdirectory("hexpop-save-").FullName;
        var dump = Scratch("frames.json");
        try
        {
            using var process = Launch(HexpopProgram, ["--data-dir", save, "--no-audio", "--dump-state", dump, .. arguments]);
            WaitForWindow(process);
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                throw new InvalidOperationException("hexpop did not end within two minutes.");
            }
            screen.WaitUntilEmpty();
            var state = JsonNode.Parse(File.ReadAllText(dump))!;
            return ((long)state["frame"]!, (double)state["time"]!);
        }
        finally
        {
            Directory.Delete(save, recursive: true);
        }
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(builds, recursive: true);
    }

    Sitting Sit(string program, string[] arguments, bool focused, TimeSpan settle, TimeSpan measured)
    {
        using var process = Launch(program, arguments);
        try
        {
            WaitForWindow(process);
            if (!focused)
            {
                WindowFocus.Take(screen.Display);
            }
            Thread.Sleep(settle);
            var before = ProcessUse.CpuSeconds(process.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(measured);
            var used = ProcessUse.CpuSeconds(process.Id) - before;
            var seconds = clock.Elapsed.TotalSeconds;
            if (process.HasExited)
            {
                throw new InvalidOperationException($"{program} ended while it was measured.");
            }
            return new Sitting(used * measured.TotalSeconds / seconds, ProcessUse.ResidentMegabytes(process.Id));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            screen.WaitUntilEmpty();
        }
    }

    /// <summary>Waits until the program's window is up and has taken the focus.</summary>
    void WaitForWindow(Process process)
    {
        var clock = Stopwatch.StartNew();
        while (!WindowFocus.Give(screen.Display))
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                throw new InvalidOperationException($"{process.StartInfo.FileName} showed no window within {Patience.TotalSeconds} s.");
            }
            Thread.Sleep(20);
        }
    }

    Process Launch(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = screen.Display;
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}

/// <summary>CPU seconds a program used over the measured stretch, scaled to exactly its length, and its memory at the end.</summary>
public readonly record struct Sitting(double CpuSeconds, double ResidentMegabytes);
