/*
 * Starts the game as a child dotnet process, waits for it to end and returns its exit code with
 * the text of both output streams.
 */
using System.Diagnostics;

namespace Hexpop.Desktop.Tests.Audio;

/// <summary>Runs the real hexpop with its sound on (no --no-audio), the repository's content and a data folder of the run's own.</summary>
public static class AudibleRun
{
    public static (int Code, string Output, string Errors) Run(string folder, IEnumerable<string> args, Action<ProcessStartInfo> environment)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        info.ArgumentList.Add(typeof(GameHost).Assembly.Location);
        foreach (var a in new[] { "--data-dir", Path.Combine(folder, "data"), "--content", RepoPaths.Content }.Concat(args))
        {
            info.ArgumentList.Add(a);
        }
        // Called last before the start, so the caller can still change anything set above.
        environment(info);
        using var process = Process.Start(info)!;
        // Both streams are drained while the game runs; a full pipe would block it and the wait
        // would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Kills child processes too, so that none outlives the failed test.
            process.Kill(entireProcessTree: true);
            Assert.Fail("hexpop did not finish within two minutes");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
