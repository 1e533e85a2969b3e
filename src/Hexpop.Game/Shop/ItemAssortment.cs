using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Shop;

/// <summary>
/// The item page's rotating assortment: eleven offers, one per slot, of which the first three are kept back and
/// eight are shown. Slot s offers one of the items 3s + 1 to 3s + 3 (the same good in three sizes, the larger ones
/// likelier after re-rolls), a special slot offers item s + 31 instead, and one shown offer is sold for coins. The
/// assortment lasts eight hours, can be re-rolled for diamonds, and renews once every shown offer is sold.
/// </summary>
public sealed class ItemAssortment(IRandomSource random, IReadOnlyDictionary<int, ItemOffer> offers)
{
    public const int SlotCount = 11;
    public const int HiddenSlots = 3;
    public const long PeriodSeconds = 8 * 3600;
    public const int RerollPrice = 25;
    /// <summary>From this many re-rolls in a day on, a second special slot is drawn.</summary>
    public const int SecondSpecialFrom = 4;
    public const int HighestId = 39;

    const int BoosterTypes = 6;
    const int SpecialIdOffset = 31;
    const string ListKey = "DB_RDaojuList";
    const string TimeKey = "DB_RDaojuList_Time";
    const string CoinKey = "DB_RDaojuGB";
    const string SoldKey = "DB_BuyDaojuRecording";
    const string RerollsKey = "DB_ResDaoju";
    const string UsesKey = "DB_UseDaoju";

    int[] ids = [];

    static GameData Data => GameData.Instance;

    /// <summary>The item ids of the eleven slots.</summary>
    public IReadOnlyList<int> Ids => ids;

    /// <summary>The eight offers the page shows.</summary>
    public IEnumerable<int> VisibleIds => ids.Skip(HiddenSlots);

    /// <summary>The item sold for coins in this assortment.</summary>
    public int CoinId { get; private set; }

    public IReadOnlyDictionary<int, ItemOffer> Offers => offers;

    /// <summary>Paid re-rolls made today.</summary>
    public static int RerollsToday => Data.LoadInt(RerollsKey + DayClock.Today());

    /// <summary>The stored assortment, or a new one when none is stored, the stored one is damaged or its time is up.</summary>
    public void Open()
    {
        if (PeriodIsUp() || Data.LoadString(ListKey).Length == 0)
        {
            Draw(newPeriod: true);
            return;
        }
        if (!ReadStored())
        {
            Draw(newPeriod: false);
        }
    }

    /// <summary>Seconds until the assortment renews; 0 once its time is up.</summary>
    public long SecondsLeft() => Math.Max(0L, Data.LoadLong(TimeKey) + PeriodSeconds - DayClock.NowSeconds());

    /// <summary>Renews the assortment, and starts a new period, once its eight hours are up. True when it did.</summary>
    public bool RenewIfDue()
    {
        if (!PeriodIsUp())
        {
            return false;
        }
        Draw(newPeriod: true);
        return true;
    }

    /// <summary>A paid re-roll: it counts for today, then a new assortment is drawn within the running period.</summary>
    public void Reroll()
    {
        var key = RerollsKey + DayClock.Today();
        Data.Save(key, Data.LoadInt(key) + 1);
        Draw(newPeriod: PeriodIsUp());
    }

    public bool IsSold(int id) => Data.LoadInt(SoldKey + id.ToString(CultureInfo.InvariantCulture)) == 1;

    /// <summary>Marks an offer sold; when every shown offer is sold the assortment renews. True when it renewed.</summary>
    public bool MarkSold(int id)
    {
        Data.Save(SoldKey + id.ToString(CultureInfo.InvariantCulture), 1);
        if (!VisibleIds.All(IsSold))
        {
            return false;
        }
        Draw(newPeriod: PeriodIsUp());
        return true;
    }

    /// <summary>The coin offer, and every booster for a day, is sold for coins; the rest for diamonds.</summary>
    public bool SoldForCoins(ItemOffer offer) => offer.Id == CoinId || offer.Number == ItemOffer.DayLongBooster;

    public int PriceOf(ItemOffer offer) => SoldForCoins(offer) ? offer.Coins : offer.Diamonds;

    /// <summary>The item a slot offers for a draw x of 1 to 99: re-rolls make the larger sizes likelier.</summary>
    public static int TierId(int slot, int x, int rerolls)
    {
        var first = (3 * slot) + 1;
        if (x > 90 - rerolls)
        {
            return first + 2;
        }
        return x > 60 - (4 * rerolls) ? first + 1 : first;
    }

    /// <summary>
    /// A booster type 1 to 6 drawn with the weight of its use count + 1, the excluded types never. Each type gets
    /// exactly its weight's share of the draws.
    /// </summary>
    public int WeightedType(params int[] excluded)
    {
        var weights = new int[BoosterTypes + 1];
        var total = 0;
        for (var t = 1; t <= BoosterTypes; t++)
        {
            weights[t] = excluded.Contains(t) ? 0 : UseCount(t) + 1;
            total += weights[t];
        }
        var x = random.Between(0, total - 1);
        var running = 0;
        for (var t = 1; t <= BoosterTypes; t++)
        {
            running += weights[t];
            if (running > x)
            {
                return t;
            }
        }
        return 1;
    }

    /// <summary>How often a booster type has been used; counts start at 1 and are held to a sane range.</summary>
    static int UseCount(int type) =>
        Math.Clamp(SaveStore.Instance.GetInt(GameData.SaveKeyPrefix + UsesKey + type.ToString(CultureInfo.InvariantCulture), 1), 0, 100_000);

    bool PeriodIsUp()
    {
        var elapsed = DayClock.NowSeconds() - Data.LoadLong(TimeKey);
        // A start in the future is a clock turned back: that period is over as well.
        return elapsed >= PeriodSeconds || elapsed < 0;
    }

    void Draw(bool newPeriod)
    {
        var coinSlot = random.Between(HiddenSlots, SlotCount - 1);
        var rerolls = RerollsToday;
        // A special slot s = type + 2 lies among the shown slots 3 to 8, never on the coin slot.
        var coinType = coinSlot - 2;
        var first = WeightedType(coinType);
        var second = rerolls >= SecondSpecialFrom ? WeightedType(coinType, first) : 0;
        for (var n = 1; n <= HighestId; n++)
        {
            Data.Save(SoldKey + n.ToString(CultureInfo.InvariantCulture), 0);
        }
        ids = new int[SlotCount];
        for (var s = 0; s < SlotCount; s++)
        {
            var id = TierId(s, random.Between(1, 99), rerolls);
            if (s == coinSlot)
            {
                CoinId = id;
            }
            var special = s == first + 2 || (second > 0 && s == second + 2);
            ids[s] = special ? s + SpecialIdOffset : id;
        }
        Data.Save(ListKey, string.Concat(ids.Select(id => id.ToString(CultureInfo.InvariantCulture) + ",")));
        Data.Save(CoinKey, CoinId);
        if (newPeriod)
        {
            Data.Save(TimeKey, DayClock.NowSeconds());
        }
    }

    /// <summary>Takes the stored assortment; false, with the fault logged, when it cannot be right.</summary>
    bool ReadStored()
    {
        var stored = Data.LoadString(ListKey);
        var parts = stored.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var read = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out read[i]))
            {
                return Refuse(stored, $"'{parts[i]}' is not an item id");
            }
        }
        if (read.Length != SlotCount)
        {
            return Refuse(stored, $"it holds {read.Length} ids, not {SlotCount}");
        }
        for (var s = 0; s < SlotCount; s++)
        {
            if (!BelongsTo(read[s], s) || !offers.ContainsKey(read[s]))
            {
                return Refuse(stored, $"slot {s} cannot offer item {read[s]}");
            }
        }
        var coin = Data.LoadInt(CoinKey);
        if (!read.Skip(HiddenSlots).Contains(coin))
        {
            return Refuse(stored, $"the coin offer {coin} is not a shown offer");
        }
        ids = read;
        CoinId = coin;
        return true;
    }

    static bool BelongsTo(int id, int slot) =>
        (id >= (3 * slot) + 1 && id <= (3 * slot) + 3) || (slot >= 3 && slot <= BoosterTypes + 2 && id == slot + SpecialIdOffset);

    static bool Refuse(string stored, string why)
    {
        Log.Warning($"The stored shop assortment \"{stored}\" is damaged ({why}): a new one is drawn.");
        return false;
    }
}
