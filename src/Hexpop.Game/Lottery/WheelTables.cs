using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Lottery;

/// <summary>
/// The wheel's prize pool and its spin prices, read from their tables. A damaged row is reported and left out;
/// the wheel stays shut when fewer prizes than sectors, or no price for some spin, are left.
/// </summary>
public sealed class WheelTables
{
    public const int WeightColumns = 5;

    WheelTables(IReadOnlyDictionary<int, WheelPrize> pool, IReadOnlyList<SpinPrice> prices)
    {
        Pool = pool;
        Prices = prices;
    }

    /// <summary>The prizes by their row number.</summary>
    public IReadOnlyDictionary<int, WheelPrize> Pool { get; }

    /// <summary>The price of a spin by the number of spins already made; the last holds for every later spin.</summary>
    public IReadOnlyList<SpinPrice> Prices { get; }

    /// <summary>The shipped tables, or null (with the reason logged) when they cannot make a wheel.</summary>
    public static WheelTables? Shipped() => Read(GameData.Instance.LotteryWheel, GameData.Instance.LotteryWheelPrices);

    public static WheelTables? Read(Dictionary<string, Dictionary<string, string>> pool, Dictionary<string, Dictionary<string, string>> prices)
    {
        var prizes = new Dictionary<int, WheelPrize>();
        // The loader keeps an empty line as a row without a key; it holds no prize.
        foreach (var (key, row) in pool.Where(r => r.Key.Length > 0))
        {
            if (ReadPrize(key, row) is { } prize)
            {
                prizes[prize.Row] = prize;
            }
        }
        var priceList = new List<SpinPrice>();
        for (var spins = 0; spins < WeightColumns; spins++)
        {
            var key = spins.ToString(CultureInfo.InvariantCulture);
            if (!prices.TryGetValue(key, out var row) || !TryNumber(row, "Type", out var type) || !TryNumber(row, "money", out var money) || money < 0)
            {
                Log.Error($"Wheel prices: row \"{key}\" is missing or damaged; the wheel stays shut.");
                return null;
            }
            priceList.Add(new SpinPrice(type == 1, money));
        }
        if (prizes.Count < LotteryWheel.SectorCount)
        {
            Log.Error($"Wheel prizes: {prizes.Count} usable rows, {LotteryWheel.SectorCount} needed; the wheel stays shut.");
            return null;
        }
        return new WheelTables(prizes, priceList);
    }

    static WheelPrize? ReadPrize(string key, Dictionary<string, string> row)
    {
        var weights = new int[WeightColumns];
        var usable = int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number);
        usable &= TryNumber(row, "icon", out var code);
        usable &= TryNumber(row, "inumber", out var count);
        for (var k = 0; usable && k < WeightColumns; k++)
        {
            usable = TryNumber(row, "imax" + k.ToString(CultureInfo.InvariantCulture), out weights[k]) && weights[k] >= 0;
        }
        if (!usable || count < 1)
        {
            Log.Warning($"Wheel prizes: row \"{key}\" is damaged and left out.");
            return null;
        }
        return new WheelPrize(number, code, count, weights);
    }

    static bool TryNumber(Dictionary<string, string> row, string column, out int value)
    {
        value = 0;
        return row.TryGetValue(column, out var text) && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
