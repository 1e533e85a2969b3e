using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;

namespace Hexpop.Game.Lottery;

/// <summary>
/// The prize wheel's rules and record: eight sectors laid out from the prize pool, spins paid with a free spin or
/// by the price for the spins made so far, the weighted draw that wins no sector twice before all eight are won,
/// and the reshuffle. A spin is paid, recorded and granted at once; showing it is the panel's job, so a spin cut
/// off while it shows has already paid out.
/// </summary>
public sealed class LotteryWheel(IRandomSource random, WheelTables tables)
{
    public const int SectorCount = 8;
    public const int ReshufflePrice = 20;

    const string LayoutKey = "DB_ZhuanpansResultList";
    const string WonKey = "DB_ZhuanpanOldData";
    const string SpinsKey = "DB_ZhuanpanClickCount";
    const string FreeSpinsKey = "DB_LvyeZhuanpan";

    static GameData Data => GameData.Instance;

    /// <summary>A spin has been drawn and is still showing; nothing else may happen to the wheel meanwhile.</summary>
    public bool IsSpinning { get; private set; }

    public static int FreeSpins => SaveRange.Count.ReadInt(FreeSpinsKey);

    /// <summary>Spins made so far, counted up to the last price row, after which nothing changes.</summary>
    public static int SpinsMade => Math.Min(SaveRange.Count.ReadInt(SpinsKey), WheelTables.WeightColumns - 1);

    public SpinPrice NextPrice => tables.Prices[Math.Min(SpinsMade, tables.Prices.Count - 1)];

    /// <summary>The prize of each sector, sector 0 first; a stored layout that does not fit the pool is laid out anew.</summary>
    public IReadOnlyList<WheelPrize> Sectors => StoredLayout() ?? LayOut();

    /// <summary>The sectors won since the won list last emptied.</summary>
    public IReadOnlySet<int> Won => ReadWon();

    static HashSet<int> ReadWon()
    {
        var won = new HashSet<int>();
        foreach (var part in Data.LoadString(WonKey).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sector) && sector is >= 0 and < SectorCount)
            {
                won.Add(sector);
            }
        }
        return won;
    }

    /// <summary>
    /// Spins: takes a free spin or the price, draws the sector, records it as won and grants its prize. The sector
    /// is -1 unless the outcome is <see cref="SpinOutcome.Done"/>.
    /// </summary>
    public (SpinOutcome Outcome, int Sector) Spin()
    {
        if (IsSpinning)
        {
            return (SpinOutcome.Busy, -1);
        }
        var sectors = Sectors;
        var spinsMade = SpinsMade;
        var paid = Pay();
        if (paid != SpinOutcome.Done)
        {
            return (paid, -1);
        }
        Data.Save(SpinsKey, spinsMade + 1);
        var won = ReadWon();
        if (won.Count >= SectorCount)
        {
            won.Clear();
        }
        var sector = WheelDraw.Choose(random, [.. sectors.Select(p => p.WeightAfter(spinsMade))], won);
        won.Add(sector);
        Data.Save(WonKey, string.Join(",", won.Order().Select(s => s.ToString(CultureInfo.InvariantCulture))));
        IsSpinning = true;
        RewardDispatcher.Grant([(sectors[sector].Code, sectors[sector].Count)]);
        return (SpinOutcome.Done, sector);
    }

    /// <summary>The spin has been shown: the wheel takes presses again.</summary>
    public void SpinShown() => IsSpinning = false;

    /// <summary>A fresh layout and an empty won list for <see cref="ReshufflePrice"/> diamonds; never while a spin shows.</summary>
    public SpinOutcome Reshuffle()
    {
        if (IsSpinning)
        {
            return SpinOutcome.Busy;
        }
        if (!Wallet.SpendDiamonds(ReshufflePrice, "LotteryReshuffle"))
        {
            return SpinOutcome.NeedDiamonds;
        }
        Data.Save(WonKey, "");
        LayOut();
        return SpinOutcome.Done;
    }

    SpinOutcome Pay()
    {
        if (FreeSpins > 0)
        {
            SaveRange.Count.Add(FreeSpinsKey, -1);
            return SpinOutcome.Done;
        }
        var price = NextPrice;
        if (price.InCoins)
        {
            return Wallet.SpendCoins(price.Amount, "LotterySpin") ? SpinOutcome.Done : SpinOutcome.NeedCoins;
        }
        return Wallet.SpendDiamonds(price.Amount, "LotterySpin") ? SpinOutcome.Done : SpinOutcome.NeedDiamonds;
    }

    /// <summary>Eight different prizes of the pool, each equally likely, stored in sector order.</summary>
    List<WheelPrize> LayOut()
    {
        var rows = tables.Pool.Keys.Order().ToList();
        var chosen = new List<WheelPrize>();
        while (chosen.Count < SectorCount)
        {
            var index = random.Between(0, rows.Count - 1);
            chosen.Add(tables.Pool[rows[index]]);
            rows.RemoveAt(index);
        }
        Data.Save(LayoutKey, string.Concat(chosen.Select(p => p.Row.ToString(CultureInfo.InvariantCulture) + ",")));
        return chosen;
    }

    List<WheelPrize>? StoredLayout()
    {
        var parts = Data.LoadString(LayoutKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
        var prizes = new List<WheelPrize>();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var row) || !tables.Pool.TryGetValue(row, out var prize))
            {
                return null;
            }
            prizes.Add(prize);
        }
        return prizes.Count == SectorCount && prizes.Distinct().Count() == SectorCount ? prizes : null;
    }
}
