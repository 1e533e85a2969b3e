using System.Globalization;
using Hexpop.Desktop.Tests.Host;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// The prize wheel in a headless run: opened from its map button and spun for coins, the run stopped while the wheel
/// still turns. The save already holds the spin, its sector and its prize.
/// </summary>
public class WheelRunTests
{
    const string Prefix = "168";
    const int StartCoins = 1000;
    const int FirstSpinPrice = 300;

    const string Script = """
        150 down 42 270      # the map's wheel button
        152 up 42 270
        240 down 215 990     # spin
        242 up 215 990
        """;

    [Fact]
    public void A_run_stopped_while_the_wheel_turns_has_already_paid_and_recorded_the_spin()
    {
        using var run = new HexpopProcess();
        var (code, output, errors) = run.Run(["--headless", "--frames", "30"]);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var save = Path.Combine(run.Folder, "data", "save.db");
        using (var seeded = new SqliteStore(save))
        {
            seeded.SetInt(Prefix + "DB_GB", StartCoins);
        }

        // A second into the spin, long before the wheel stops.
        (code, output, errors) = run.Run(["--headless", "--seed", "1", "--input", run.WriteFile("spin.txt", Script), "--frames", "300"]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Contains("Panel LotteryUI", output, StringComparison.Ordinal);
        using var store = new SqliteStore(save);
        Assert.Equal(1, store.GetInt(Prefix + "DB_ZhuanpanClickCount"));
        var sector = int.Parse(store.GetString(Prefix + "DB_ZhuanpanOldData"), CultureInfo.InvariantCulture);
        var row = store.GetString(Prefix + "DB_ZhuanpansResultList").Split(',')[sector];
        var prize = File.ReadAllLines(Path.Combine(RepoPaths.Content, "Data", "zhuanpanGG.txt")).Single(l => l.StartsWith(row + ",", StringComparison.Ordinal)).Split(',');
        var (prizeCode, count) = (int.Parse(prize[1], CultureInfo.InvariantCulture), int.Parse(prize[2], CultureInfo.InvariantCulture));
        Assert.Equal(StartCoins - FirstSpinPrice + (prizeCode == 2 ? count : 0), store.GetInt(Prefix + "DB_GB"));
        // Diamonds, free spins and boosters start at none, so each holds exactly its prize.
        var key = prizeCode switch
        {
            3 => "DB_GOLD",
            13 => "DB_LvyeZhuanpan",
            >= 4 and <= 9 => "DB_Skill_Count_" + (prizeCode - 3).ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        if (key is not null)
        {
            Assert.Equal(count, store.GetInt(Prefix + key));
        }
    }
}
