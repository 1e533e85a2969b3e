/*
 * Checks that a write which has returned survives the sudden death of its process. The test starts
 * its own assembly as a child that writes to the store and prints keys, kills it part way, then
 * opens the file and looks up the keys it saw printed.
 */
using System.Diagnostics;
using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class StoreCrashTests
{
    const int Writes = 10_000;
    /// <summary>
    /// Far below Writes, so the child still has thousands of writes ahead of it when it is killed.
    /// </summary>
    const int KillAfter = 2_000;

    public static string KeyOf(int i) => "k" + i.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_writer_killed_mid_run_loses_none_of_the_writes_that_returned()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        var assembly = typeof(ChildProgram).Assembly.Location;
        // Prefers the dotnet host named in the environment and otherwise relies on the one on the
        // path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", assembly, ChildProgram.StoreWriterArgument, file, Writes.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }

        var printed = new List<string>();
        using (var child = Process.Start(start)!)
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null)
            {
                // Reading goes on after the kill until the pipe is empty, because lines printed
                // before the child died also stand for finished writes. The count may therefore
                // end above KillAfter.
                printed.Add(line);
                if (printed.Count == KillAfter)
                {
                    // SIGKILL on Unix: no handlers, no flushing, the process just stops.
                    child.Kill();
                }
            }
            child.WaitForExit();
            Assert.NotEqual(0, child.ExitCode);
        }

        // The upper bound shows that the child was stopped before its last write; a full run would
        // prove nothing about a crash.
        Assert.InRange(printed.Count, KillAfter, Writes - 1);
        using var reopened = new SqliteStore(file);
        Assert.Null(reopened.SetAsidePath);
        for (var i = 0; i < printed.Count; i++)
        {
            Assert.Equal(KeyOf(i), printed[i]);
            // Key i must hold the value i. The default -1 is never a written value, so a lost
            // write cannot pass.
            Assert.Equal(i, reopened.GetInt(printed[i], -1));
        }
    }
}
