using System.Diagnostics;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// One headless run of the real hexpop over a data folder, killed outright after a given time unless it ends first.
/// The lines it printed before it died are kept: a line it printed was printed after the writes it reports.
/// </summary>
public static class KilledRun
{
    public sealed record Result(bool Killed, TimeSpan Ran, IReadOnlyList<string> Lines);

    public static Result Run(string dataDir, string script, TimeSpan? killAfter)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = dataDir,
        };
        info.ArgumentList.Add(typeof(GameHost).Assembly.Location);
        // The script plays levels, not adverts: no interstitial comes between them.
        string[] args = ["--data-dir", dataDir, "--content", RepoPaths.Content, "--no-audio", "--headless", "--seed", "11", "--adverts", "empty", "--input", script];
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment.Remove("DISPLAY");
        var lines = new List<string>();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (lines)
                {
                    lines.Add(e.Data);
                }
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        var clock = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var ended = process.WaitForExit(killAfter ?? TimeSpan.FromMinutes(2));
        if (!ended)
        {
            // SIGKILL: no handler of the game runs, nothing is flushed or closed.
            process.Kill();
            process.WaitForExit();
        }
        else
        {
            process.WaitForExit();
        }
        lock (lines)
        {
            return new Result(!ended, clock.Elapsed, [.. lines]);
        }
    }
}
