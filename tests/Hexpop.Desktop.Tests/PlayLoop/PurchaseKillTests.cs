using System.Diagnostics;
using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// The real game buying fifty products from the test store, killed outright at random moments and started again
/// over the same save until all are bought: every purchase is granted exactly once, goods and marks together,
/// and the save always opens.
/// </summary>
public sealed class PurchaseKillTests : IDisposable
{
    const int Purchases = 50;
    const int KilledRuns = 12;
    const string Prefix = "168";
    const int PackDiamonds = 60;
    const int PackBoosters = 3;
    static readonly string[] Products = ["bubble_gold1", "gameskill2"];

    readonly string folder = Directory.CreateTempSubdirectory("hexpop-purchase-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string SavePath => Path.Combine(folder, "save.db");

    /// <summary>Runs the game headless buying the purchases from <paramref name="first"/> on; killed after that many lines, unless null.</summary>
    (bool Killed, int Lines) Run(int first, int? killAfterLines)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        info.ArgumentList.Add(typeof(GameHost).Assembly.Location);
        var names = string.Join(",", Enumerable.Range(first, Purchases - first).Select(i => Products[i % Products.Length]));
        string[] args = ["--data-dir", folder, "--content", RepoPaths.Content, "--no-audio", "--headless", "--seed", "3", "--store", "approve", "--frames", "2400"];
        foreach (var a in names.Length > 0 ? [.. args, "--buy", names] : args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        _ = process.StandardError.ReadToEndAsync();
        var lines = 0;
        var killed = false;
        while (process.StandardOutput.ReadLine() is not null)
        {
            lines++;
            if (lines == killAfterLines)
            {
                // SIGKILL: no handler of the game runs, nothing is flushed or closed.
                process.Kill();
                killed = true;
            }
        }
        process.WaitForExit();
        Assert.True(killed || process.ExitCode == 0, $"the run ended with exit code {process.ExitCode}");
        return (killed && process.ExitCode != 0, lines);
    }

    /// <summary>What the save holds of the purchases and their goods.</summary>
    sealed record Bought(int Recorded, int Granted, int GrantedPacks, int GrantedBoosterBundles, int Diamonds, int Boosters);

    Bought Read()
    {
        using var save = new SqliteStore(SavePath);
        Assert.True(save.SetAsidePath is null, $"the save was set aside as corrupt: {save.SetAsidePath}");
        var records = Enumerable.Range(1, Purchases * 4).Select(i => save.Find("sandbox-" + i.ToString(CultureInfo.InvariantCulture))).OfType<PurchaseRecord>().ToList();
        var granted = records.Where(r => r.State == PurchaseState.Granted).ToList();
        return new Bought(
            records.Count, granted.Count, granted.Count(r => r.ProductId == Products[0]), granted.Count(r => r.ProductId == Products[1]),
            save.GetInt(Prefix + "DB_GOLD"), save.GetInt(Prefix + "DB_Skill_Count_2"));
    }

    [Fact]
    public void Fifty_purchases_killed_at_random_moments_are_each_granted_exactly_once()
    {
        // A first start with nothing bought: what the player holds before any purchase.
        Run(Purchases, null);
        File.Delete(Path.Combine(folder, "hexpop.log"));
        var start = ReadStart();
        var random = new Random(20270103);
        var killed = 0;
        var leftPending = 0;
        for (var run = 0; run <= KilledRuns; run++)
        {
            var before = Read();
            // Past the start-up lines, within what a whole run prints; the last run goes to the end.
            int? killAfter = run < KilledRuns ? random.Next(45, 45 + ((Purchases - before.Recorded) * 9)) : null;
            var result = Run(before.Recorded, killAfter);
            killed += result.Killed ? 1 : 0;

            var after = Read();
            var when = $"run {run}, killed after {killAfter} lines";
            // Goods and marks went to the file together: never goods without their mark, nor a mark without its goods.
            Assert.True(start.Diamonds + (after.GrantedPacks * PackDiamonds) == after.Diamonds, $"{when}: {after.GrantedPacks} packs granted, {after.Diamonds - start.Diamonds} diamonds");
            Assert.True(start.Boosters + (after.GrantedBoosterBundles * PackBoosters) == after.Boosters, $"{when}: {after.GrantedBoosterBundles} bundles granted, {after.Boosters - start.Boosters} boosters");
            // A recorded purchase is never lost: a start that runs its course grants every one left pending.
            Assert.True(result.Killed || after.Granted >= before.Recorded, $"{when}: {before.Recorded} recorded before, {after.Granted} granted after");
            Assert.InRange(after.Recorded, before.Recorded, Purchases);
            leftPending += after.Recorded > after.Granted ? 1 : 0;
        }

        var end = Read();
        Assert.Equal((Purchases, Purchases), (end.Recorded, end.Granted));
        Assert.Equal((Purchases / 2, Purchases / 2), (end.GrantedPacks, end.GrantedBoosterBundles));
        Assert.True(killed >= KilledRuns / 2, $"only {killed} of {KilledRuns} runs were killed before they ended");
        // The moment that matters most: killed after a purchase was recorded and before its goods were written.
        Assert.True(leftPending >= 1, "no run was killed between a purchase's record and its grant");
    }

    Bought ReadStart()
    {
        var start = Read();
        Assert.Equal(0, start.Recorded);
        return start;
    }
}
