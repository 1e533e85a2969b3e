using System.Diagnostics;

namespace Hexpop.Desktop.Tests.Window;

/// <summary>Drives the X pointer and keyboard like a player would.</summary>
public static class Xdotool
{
    public static bool Available { get; } = Environment.GetEnvironmentVariable("PATH")?
        .Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) ?? false;

    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    /// <summary>The id of the first shown window with this exact title, waiting for it to appear.</summary>
    public static string WaitForWindow(string title, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var id = Run("search", "--onlyvisible", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null)
            {
                return id;
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no window '{title}' appeared");
    }
}
