using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Economy;

/// <summary>
/// The real store of a run, answering as told, over a fresh save with the tables loaded and a player holding a
/// little of everything. Its record reads back every value a purchase can change.
/// </summary>
public sealed class StoreFixture
{
    public const string Today = "20260501";

    public StoreFixture(string answer = "approve", bool open = true)
    {
        Framework.Flow.NextScene = Hexpop.Game.Screens.SceneKind.MapScene;
        PlayerProgress.Reset();
        var data = GameData.Instance;
        data.LoadTables();
        data.Save("DB_LoveCount", 2);
        data.Save("DB_FullLoveTime", DayClock.NowSeconds() + (3 * Lives.ResTime));
        data.Save("DB_GB", 100);
        data.Save("DB_GOLD", 100);
        Checkout = StoreSetup.Create(Framework.Loop.World, Framework.Store, new GameOptions { StoreAnswer = answer })!;
        if (open)
        {
            Checkout.Open();
        }
    }

    public FrameworkFixture Framework { get; } = new();
    public StoreCheckout Checkout { get; }
    public MemoryStore Save => Framework.Store;

    /// <summary>Buys and lets the store answer and the checkout grant.</summary>
    public void Buy(string storeName)
    {
        Assert.True(StoreFront.Buy(storeName));
        Framework.Run(StoreCheckout.GrantDelaySeconds + 0.2f);
    }

    public List<string> GrantedIds() =>
        [.. Enumerable.Range(1, 100).Select(i => "sandbox-" + i.ToString(CultureInfo.InvariantCulture)).Where(id => Save.Find(id)?.State == PurchaseState.Granted)];

    /// <summary>Everything a purchase can change, by a short name or by its save key.</summary>
    public static Dictionary<string, string> Record(IEnumerable<string> keys)
    {
        var data = GameData.Instance;
        var record = new Dictionary<string, string>
        {
            ["lives"] = Number(data.LoadInt("DB_LoveCount")),
            ["coins"] = Number(data.LoadInt("DB_GB")),
            ["diamonds"] = Number(data.LoadInt("DB_GOLD")),
            ["unlimited"] = PlayerProgress.Instance.UnlimitedLivesLeft().ToString(CultureInfo.InvariantCulture),
            ["paid"] = data.LoadFloat("DB_PayGOLDCount").ToString(CultureInfo.InvariantCulture),
            ["IsClearAd"] = Number(SaveStore.Instance.GetInt("IsClearAd", 0)),
        };
        for (var type = 0; type < BoosterStock.TypeCount; type++)
        {
            record["booster " + Number(type)] = Number(data.LoadInt("DB_Skill_Count_" + Number(type)));
        }
        foreach (var key in keys.Where(k => !record.ContainsKey(k)))
        {
            record[key] = data.LoadString(key) is { Length: > 0 } text ? text : Number(data.LoadInt(key));
        }
        return record;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
