/*
 * Checks the rules of LotteryWheel by setting keys in the save, building a wheel from a seeded
 * random source and reading the save back. A Spin pays, draws and records the win at once;
 * SpinShown then ends the showing, and until it is called another Spin or Reshuffle answers Busy.
 * The layout, the won list and the balances live in the save, so a second wheel built on it
 * carries on from the first. ColumnTables makes the won row predictable, while Shipped uses the
 * game's own tables.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Lottery;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Lottery;

/// <summary>Spins, their prices and free spins, the won list and the reshuffle, all read back from the save.</summary>
public class LotteryWheelTests
{
    /// <summary>
    /// The stock that the prizes of ColumnTables are paid into.
    /// </summary>
    const string BoosterKey = "DB_Skill_Count_2";

    readonly PlayerRecordFixture f = new();

    public LotteryWheelTests()
    {
        // Both balances cover the prices used here, so a spin is refused only where a test lowers
        // one of them.
        f.Data.Save("DB_GB", 10_000);
        f.Data.Save("DB_GOLD", 1_000);
    }

    static Dictionary<string, Dictionary<string, string>> Rows(IEnumerable<(string Key, Dictionary<string, string> Row)> rows) =>
        rows.ToDictionary(r => r.Key, r => r.Row);

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    static Dictionary<string, Dictionary<string, string>> ShippedPrices() => new GameDataTables().Prices;

    /// <summary>
    /// Eight boosters of type 2, so every row is on the wheel and no prize touches coins or diamonds; row k (1 to 5)
    /// weighs 1 only in column k - 1, so the row won names the weight column used.
    /// </summary>
    static WheelTables ColumnTables()
    {
        var pool = Rows(Enumerable.Range(1, 8).Select(row =>
        {
            // The prize count equals the row number, so the rise in boosters also tells which row
            // was won.
            var cells = new Dictionary<string, string> { ["icon"] = "5", ["inumber"] = N(row) };
            for (var k = 0; k < 5; k++)
            {
                // Row 1 weighs 1 in imax0, row 2 in imax1, and so on to row 5 in imax4. Rows 6 to
                // 8 weigh 0 in all five columns and only fill the wheel.
                cells["imax" + N(k)] = row == k + 1 ? "1" : "0";
            }
            return (N(row), cells);
        }));
        // Read returns null for tables it refuses; these are complete, so the result is taken as
        // present.
        return WheelTables.Read(pool, ShippedPrices())!;
    }

    static WheelTables Shipped() => WheelTables.Read(new GameDataTables().Pool, ShippedPrices())!;

    (int Coins, int Diamonds, int Boosters, int Spins) Record() =>
        (f.Data.LoadInt("DB_GB"), f.Data.LoadInt("DB_GOLD"), f.Data.LoadInt(BoosterKey), f.Data.LoadInt("DB_ZhuanpanClickCount"));

    /// <summary>
    /// The price and the column follow the spins already made and stay at the fifth step: with 9
    /// made, a spin costs 30 diamonds and draws from the last column, just as with 4.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0, 1)]
    [InlineData(1, 600, 0, 2)]
    [InlineData(2, 0, 10, 3)]
    [InlineData(3, 0, 20, 4)]
    [InlineData(4, 0, 30, 5)]
    [InlineData(9, 0, 30, 5)]
    public void Each_spin_count_has_its_price_and_its_weight_column(int spinsMade, int coins, int diamonds, int wonRow)
    {
        f.Data.Save("DB_ZhuanpanClickCount", spinsMade);
        var wheel = new LotteryWheel(new SeededRandom(3), ColumnTables());
        var before = Record();

        var (outcome, sector) = wheel.Spin();

        Assert.Equal(SpinOutcome.Done, outcome);
        Assert.Equal(wonRow, wheel.Sectors[sector].Row);
        // The saved count stops at 5: after 9 spins Math.Min gives 4, plus 1. After 2 spins it
        // becomes 3.
        Assert.Equal((before.Coins - coins, before.Diamonds - diamonds, before.Boosters + wonRow, Math.Min(spinsMade, 4) + 1), Record());
    }

    [Fact]
    public void A_free_spin_goes_first_and_costs_nothing_else()
    {
        f.Data.Save("DB_LvyeZhuanpan", 2);
        var wheel = new LotteryWheel(new SeededRandom(3), ColumnTables());
        var before = Record();

        Assert.Equal(SpinOutcome.Done, wheel.Spin().Outcome);

        Assert.Equal(1, LotteryWheel.FreeSpins);
        // The free spin still moves the count on by one, so the next paid spin costs the price of
        // the second step.
        Assert.Equal((before.Coins, before.Diamonds, before.Spins + 1), (Record().Coins, Record().Diamonds, Record().Spins));
    }

    /// <summary>
    /// Each balance is one short of its price: 299 of 300 coins, 19 of 20 diamonds.
    /// </summary>
    [Theory]
    [InlineData(0, "DB_GB", 299, SpinOutcome.NeedCoins)]
    [InlineData(3, "DB_GOLD", 19, SpinOutcome.NeedDiamonds)]
    public void A_spin_short_of_its_price_changes_nothing(int spinsMade, string key, int held, SpinOutcome outcome)
    {
        f.Data.Save("DB_ZhuanpanClickCount", spinsMade);
        f.Data.Save(key, held);
        var wheel = new LotteryWheel(new SeededRandom(3), Shipped());
        var layout = wheel.Sectors;
        var before = Record();

        // A refused spin has no sector and answers -1, which must not be used as an index into
        // Sectors.
        Assert.Equal((outcome, -1), wheel.Spin());

        Assert.Equal(before, Record());
        Assert.Equal(layout, wheel.Sectors);
        Assert.Empty(wheel.Won);
        Assert.False(wheel.IsSpinning);
    }

    [Fact]
    public void No_sector_is_won_twice_before_all_eight_are_won_and_then_the_list_starts_again()
    {
        for (ulong seed = 1; seed <= 20; seed++)
        {
            // The save outlives each pass of the loop, so the won list of the previous seed is
            // emptied before a new wheel reads it.
            f.Data.Save("DB_ZhuanpanOldData", "");
            // Nine free spins cover the eight that fill the list and the ninth that restarts it,
            // so no balance can stop the run.
            f.Data.Save("DB_LvyeZhuanpan", 9);
            var wheel = new LotteryWheel(new SeededRandom(seed), Shipped());
            var sectors = new List<int>();
            for (var spin = 0; spin < 8; spin++)
            {
                var (outcome, sector) = wheel.Spin();
                Assert.Equal(SpinOutcome.Done, outcome);
                // Without this the next Spin would answer Busy.
                wheel.SpinShown();
                sectors.Add(sector);
            }
            // Sorted, the eight results must be 0 to 7, which leaves no room for a repeat.
            Assert.Equal(Enumerable.Range(0, 8), sectors.Order());
            Assert.Equal(8, wheel.Won.Count);

            var ninth = wheel.Spin().Sector;

            // The ninth win clears the full list first and then stands in it alone.
            Assert.Equal([ninth], wheel.Won);
        }
    }

    [Fact]
    public void A_spin_pays_out_before_it_is_shown_and_a_second_press_meanwhile_does_nothing()
    {
        var wheel = new LotteryWheel(new SeededRandom(5), ColumnTables());
        var (_, sector) = wheel.Spin();
        var afterFirst = Record();

        Assert.Equal((SpinOutcome.Busy, -1), wheel.Spin());
        Assert.Equal(SpinOutcome.Busy, wheel.Reshuffle());

        Assert.Equal(afterFirst, Record());
        Assert.Equal([sector], wheel.Won);
        // The whole booster stock equals the count of the won prize, so it was paid inside Spin,
        // before SpinShown, and paid only once.
        Assert.Equal(afterFirst.Boosters, wheel.Sectors[sector].Count);
    }

    [Fact]
    public void A_spin_cut_off_while_it_shows_keeps_its_prize_and_its_place_in_the_won_list_after_a_restart()
    {
        var wheel = new LotteryWheel(new SeededRandom(5), Shipped());
        var layout = wheel.Sectors.Select(p => p.Row).ToList();
        var (_, sector) = wheel.Spin();
        var prize = wheel.Sectors[sector];
        var saved = Record();

        // The game stops with the wheel still turning; the next start reads the wheel back from the save.
        var restarted = new LotteryWheel(new SeededRandom(99), Shipped());

        Assert.False(restarted.IsSpinning);
        // The new wheel has another seed, so an equal layout can only come from the save.
        Assert.Equal(layout, restarted.Sectors.Select(p => p.Row));
        Assert.Equal([sector], restarted.Won);
        Assert.Equal(saved, Record());
        // Reads as "if the prize is coins, then": for any code other than 2 the first half is true
        // and the balance is not checked. The first spin costs 300.
        Assert.True(prize.Code != 2 || saved.Coins == 10_000 - 300 + prize.Count, "a coin prize is in the balance");
        // The spinning state is not carried over, so the new wheel spins without a call to
        // SpinShown.
        Assert.Equal(SpinOutcome.Done, restarted.Spin().Outcome);
    }

    [Fact]
    public void A_reshuffle_costs_twenty_diamonds_lays_a_new_wheel_and_empties_the_won_list()
    {
        var wheel = new LotteryWheel(new SeededRandom(8), Shipped());
        wheel.Spin();
        // Ends the showing first, since Reshuffle answers Busy while a spin is shown.
        wheel.SpinShown();
        var stored = f.Data.LoadString("DB_ZhuanpansResultList");

        Assert.Equal(SpinOutcome.Done, wheel.Reshuffle());

        // The first spin costs coins, so only the reshuffle takes diamonds. The exact balance also
        // needs a prize that is not diamonds, so another seed could break this check.
        Assert.Equal(1_000 - LotteryWheel.ReshufflePrice, f.Data.LoadInt("DB_GOLD"));
        Assert.Empty(wheel.Won);
        Assert.NotEqual(stored, f.Data.LoadString("DB_ZhuanpansResultList"));
        Assert.Equal(8, wheel.Sectors.Select(p => p.Row).Distinct().Count());
    }

    [Fact]
    public void A_reshuffle_with_nineteen_diamonds_leaves_the_wheel_as_it_is()
    {
        f.Data.Save("DB_GOLD", 19);
        var wheel = new LotteryWheel(new SeededRandom(8), Shipped());
        wheel.Spin();
        wheel.SpinShown();
        // Both stored strings are taken after the spin, so the won list holds an entry that the
        // refused reshuffle must keep.
        var (layout, won) = (f.Data.LoadString("DB_ZhuanpansResultList"), f.Data.LoadString("DB_ZhuanpanOldData"));

        Assert.Equal(SpinOutcome.NeedDiamonds, wheel.Reshuffle());

        Assert.Equal(19, f.Data.LoadInt("DB_GOLD"));
        Assert.Equal((layout, won), (f.Data.LoadString("DB_ZhuanpansResultList"), f.Data.LoadString("DB_ZhuanpanOldData")));
    }

    /// <summary>
    /// The four cases are one row too few, a row listed twice, a row the pool does not have, and an
    /// entry that is not a number.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4,5,6,7,")]
    [InlineData("1,2,3,4,5,6,7,7,")]
    [InlineData("1,2,3,4,5,6,7,99,")]
    [InlineData("1,2,x,4,5,6,7,8,")]
    public void A_damaged_stored_wheel_is_laid_out_afresh(string stored)
    {
        f.Data.Save("DB_ZhuanpansResultList", stored);

        var rows = new LotteryWheel(new SeededRandom(2), Shipped()).Sectors.Select(p => p.Row).ToList();

        Assert.Equal(8, rows.Distinct().Count());
        // The constructor has already saved the new layout, as row numbers that each end in a
        // comma, the last one too.
        Assert.Equal(string.Concat(rows.Select(r => N(r) + ",")), f.Data.LoadString("DB_ZhuanpansResultList"));
    }

    [Fact]
    public void The_shipped_tables_make_a_wheel_and_damaged_ones_are_refused_with_a_reason()
    {
        var shipped = Shipped();
        // The pool has ten rows for the eight sectors, so a layout leaves two out.
        Assert.Equal(10, shipped.Pool.Count);
        Assert.All(shipped.Pool.Values, p => Assert.Contains(p.Code, new[] { 1, 2, 3, 4, 7, 8, 10, 13 }));

        using var log = new LogCapture();
        var tables = new GameDataTables();
        // Each change costs one row: one is missing, one has a negative weight, one has a count
        // that is not a number. Ten less three leaves seven, one too few for a wheel.
        tables.Pool.Remove("3");
        tables.Pool["4"]["imax2"] = "-1";
        tables.Pool["5"]["inumber"] = "lots";
        Assert.Null(WheelTables.Read(tables.Pool, tables.Prices));
        Assert.Contains(log.Errors, e => e.Contains("7 usable rows", StringComparison.Ordinal));

        var noPrice = new GameDataTables();
        // The pool is whole here, so the refusal comes from the missing price step, and the log
        // names its key.
        noPrice.Prices.Remove("4");
        Assert.Null(WheelTables.Read(noPrice.Pool, noPrice.Prices));
        Assert.Contains(log.Errors, e => e.Contains("row \"4\"", StringComparison.Ordinal));
    }

    /// <summary>Fresh copies of the shipped wheel tables, to damage at will.</summary>
    sealed class GameDataTables
    {
        public Dictionary<string, Dictionary<string, string>> Pool { get; } = GameData.Instance.LoadTable("zhuanpanGG");
        public Dictionary<string, Dictionary<string, string>> Prices { get; } = GameData.Instance.LoadTable("zhuanpanMoneyGG");
    }
}
