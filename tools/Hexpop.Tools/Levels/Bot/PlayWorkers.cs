using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// Plays many levels at once in separate processes of this tool, one per core: the game keeps its running level in
/// process-wide singletons, so one process plays one level at a time. Each worker takes every n-th play.
/// </summary>
public static class PlayWorkers
{
    public static List<PlayResult> Run(IReadOnlyList<string> workerArgs, int workers, Action<PlayResult>? onResult)
    {
        var results = new List<PlayResult>();
        var processes = new List<Process>();
        for (var k = 0; k < workers; k++)
        {
            var process = Start([.. workerArgs, "--worker", k.ToString(CultureInfo.InvariantCulture) + "/" + workers.ToString(CultureInfo.InvariantCulture)]);
            process.OutputDataReceived += (_, e) =>
            {
                if (string.IsNullOrEmpty(e.Data))
                {
                    return;
                }
                var result = PlayCsv.Parse(e.Data);
                lock (results)
                {
                    results.Add(result);
                    onResult?.Invoke(result);
                }
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                {
                    Console.Error.WriteLine(e.Data);
                }
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            processes.Add(process);
        }
        foreach (var p in processes)
        {
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                throw new InvalidOperationException($"A bot worker stopped with exit code {p.ExitCode}.");
            }
            p.Dispose();
        }
        return results;
    }

    // The tool runs either as its own executable or as a library under the dotnet host.
    static Process Start(IEnumerable<string> args)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The tool's own path is unknown.");
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("A bot worker did not start.");
    }
}
