/*
 * Runs this test assembly as a child process that writes to a store, kills it partway and reopens
 * the file to see what survived. The child prints a line only after the write it names has
 * returned, so the lines RunChild collects are the least the file must hold. The keys, ids and
 * amounts declared here are also used by ChildProgram, which keeps writer and checks in agreement.
 */
using System.Diagnostics;
using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class StoreCrashTests
{
    /// <summary>
    /// Far above KillAfter, so the child is still writing when the kill arrives.
    /// </summary>
    const int Writes = 10_000;
    const int KillAfter = 2_000;

    public const string DiamondsKey = "diamonds";
    public const string BoostersKey = "boosters";
    public const int PackDiamonds = 10;
    const int Purchases = 50;

    public static string KeyOf(int i) => "k" + i.ToString(CultureInfo.InvariantCulture);

    public static string PurchaseIdOf(int i) => "t-" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the child writer; it is killed once it has printed killAfter lines (never, when null).</summary>
    static List<string> RunChild(string mode, string file, int count, int? killAfter)
    {
        var assembly = typeof(ChildProgram).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", assembly, mode, file, count.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        var printed = new List<string>();
        using var child = Process.Start(start)!;
        string? line;
        // Reads to the end of the stream even after the kill, because lines already in the pipe
        // stand for writes that returned. The list can therefore grow past killAfter.
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            printed.Add(line);
            // A null killAfter equals no count, so that child is never killed.
            if (printed.Count == killAfter)
            {
                // SIGKILL on Unix: no handlers, no flushing, the process just stops.
                child.Kill();
            }
        }
        child.WaitForExit();
        // A killed child must exit with a code other than 0, so one that finished before the kill
        // fails the test.
        Assert.Equal(killAfter is null, child.ExitCode == 0);
        return printed;
    }

    [Fact]
    public void A_writer_killed_mid_run_loses_none_of_the_writes_that_returned()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");

        var printed = RunChild(ChildProgram.StoreWriterArgument, file, Writes, KillAfter);

        Assert.InRange(printed.Count, KillAfter, Writes - 1);
        using var reopened = new SqliteStore(file);
        Assert.Null(reopened.SetAsidePath);
        for (var i = 0; i < printed.Count; i++)
        {
            Assert.Equal(KeyOf(i), printed[i]);
            Assert.Equal(i, reopened.GetInt(printed[i], -1));
        }
    }

    [Fact]
    public void Purchases_killed_at_random_moments_are_each_granted_exactly_once()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        // The seed fixes after how many lines each child is killed, but not the exact moment at
        // which it stops.
        var random = new SeededRandom(7);
        var granted = new HashSet<string>();
        var grantedInFile = 0;

        for (var run = 0; run < 6; run++)
        {
            // The last run goes to the end; the others are killed a few steps in.
            int? killAfter = run < 5 ? random.Between(1, 20) : null;
            var printed = RunChild(ChildProgram.PurchaseWriterArgument, file, Purchases, killAfter);
            // Gathers ids over all runs, cutting the eight characters of "granted " so that
            // "granted t-3" gives "t-3".
            granted.UnionWith(printed.Where(l => l.StartsWith("granted ", StringComparison.Ordinal)).Select(l => l[8..]));

            using var reopened = new SqliteStore(file);
            Assert.Null(reopened.SetAsidePath);
            var inFile = Enumerable.Range(0, Purchases).Select(PurchaseIdOf)
                .Where(id => reopened.Find(id)?.State == PurchaseState.Granted).ToHashSet();
            // Goods and marks went to the file together: never a grant without its mark, nor a mark without its goods.
            Assert.Equal(inFile.Count * PackDiamonds, reopened.GetInt(DiamondsKey));
            Assert.Equal(inFile.Count, reopened.GetInt(BoostersKey));
            // Every grant that returned is in the file.
            Assert.Superset(granted, inFile);
            // The file can hold one grant more than was printed, when the kill falls between the
            // write and its line, so the final check counts the file.
            grantedInFile = inFile.Count;
        }

        Assert.Equal(Purchases, grantedInFile);
    }
}
