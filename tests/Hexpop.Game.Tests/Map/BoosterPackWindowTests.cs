/*
 * Opens the booster pack window from a slot on the start panel and checks its prices, its payments
 * and where the player ends up. The constructor registers the shop stub, sets the store, records
 * the player's progress and unlocks the slots before it opens the start panel. Tests then set a
 * balance or a price, call OpenFor, and pay through TapPack or Pay. Wallet, BoosterStock and the
 * top panel show the outcome.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Map;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Level.Purchases;
using Hexpop.Game.Tests.PlayLoop;

namespace Hexpop.Game.Tests.Map;

public sealed class BoosterPackWindowTests : IDisposable
{
    readonly LoopScene game = new();
    readonly RecordingStore store = new();

    public BoosterPackWindowTests()
    {
        ShopStub.Register(game.Loop.Templates);
        StoreFront.Store = store;
        game.Data.Save("DB_iNowPassLevelID", 90);
        // Must follow the save above, since it reads the highest passed level from there.
        PlayerProgress.Instance.LoadHighestPassed();
        for (var t = 0; t < 4; t++)
        {
            game.Data.Save("DB_SkillOpen_" + t, 1);
        }
        game.OpenStartPanel(12);
    }

    public void Dispose()
    {
        // The store is static and would otherwise stay set for later tests.
        StoreFront.Store = null;
        game.Dispose();
    }

    /// <summary>
    /// Hands out the live table row, so a test that writes to it before OpenFor changes what the
    /// window charges.
    /// </summary>
    static Dictionary<string, string> Prices(int type) => GameData.Instance.RegionalBoosterPrices[type.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>
    /// Works only while none of the booster is held, as an empty slot is what opens the window. The
    /// cast fails if another window is on top.
    /// </summary>
    BoosterPackWindow OpenFor(int type)
    {
        game.Tap("Play/skill" + type);
        game.Seconds(0.5f);
        return (BoosterPackWindow)WindowLayers.Instance.Stack.OpenPanels.Peek();
    }

    /// <summary>
    /// The row is the pack's position, not its size: 0, 1 and 2 are the packs of one, three and
    /// nine.
    /// </summary>
    void TapPack(int row)
    {
        game.Tap($"BuySkillUI/pack{row}/pay");
        game.Seconds(0.5f);
    }

    [Fact]
    public void A_slot_with_none_held_opens_the_packs_of_its_booster_priced_from_the_table_with_the_balance_they_cost()
    {
        game.Data.Save("DB_GOLD", 77);

        var window = OpenFor(2);

        Assert.Equal(2, window.BoosterType);
        Assert.Equal(["+1", "+3", "+9"], Enumerable.Range(0, 3).Select(n => Text($"BuySkillUI/pack{n}/count")));
        Assert.Equal([Prices(2)["numb1"], Prices(2)["numb3"], Prices(2)["numb9"]], Enumerable.Range(0, 3).Select(n => Text($"BuySkillUI/pack{n}/pay/Text")));
        Assert.Equal("77", Text("BuySkillUI/balance"));
    }

    [Fact]
    public void Short_of_coins_for_a_pack_the_shop_opens_on_its_item_page_and_no_booster_is_added()
    {
        // Fixes the price at 30 so that 29 coins are exactly one too few, whatever the table says.
        Prices(1)["numb3"] = "30";
        game.Data.Save("DB_GB", 29);
        OpenFor(1);

        TapPack(1);

        Assert.Equal(WindowKind.Shop, game.TopPanel);
        Assert.Equal(ShopPage.Items, ShopStub.OpenedOn);
        Assert.Equal(0, BoosterStock.Count(1));
        Assert.Equal(29, Wallet.Coins);
    }

    [Fact]
    public void The_pack_of_nine_with_exactly_enough_diamonds_leaves_none_adds_nine_and_closes_and_the_slot_shows_them()
    {
        // Guards the premise of the test: a buyType of 1 is paid in diamonds, and the balance
        // below is set in them.
        Assert.Equal("1", Prices(2)["buyType"]);
        game.Data.Save("DB_GOLD", int.Parse(Prices(2)["numb9"], System.Globalization.CultureInfo.InvariantCulture));
        OpenFor(2);

        TapPack(2);
        game.Seconds(0.5f);

        Assert.Equal(0, Wallet.Diamonds);
        Assert.Equal(9, BoosterStock.Count(2));
        Assert.Equal(WindowKind.LevelStart, game.TopPanel);
        Assert.Equal("9", Text("Play/skill2/count"));
    }

    [Fact]
    public void A_store_booster_starts_the_store_purchase_of_its_product_and_the_window_stays_open()
    {
        // With a buyType of 3 the pack goes to the store. The 1000 diamonds show that a full
        // balance is not touched instead.
        Prices(3)["buyType"] = "3";
        game.Data.Save("DB_GOLD", 1000);
        OpenFor(3);

        TapPack(0);

        Assert.Equal(["gameskill3"], store.Bought);
        Assert.Equal(WindowKind.BuyBooster, game.TopPanel);
        Assert.Equal(1000, Wallet.Diamonds);
        // The booster is not added when the purchase starts, and this store never reports one as
        // completed.
        Assert.Equal(0, BoosterStock.Count(3));
    }

    [Fact]
    public void A_double_click_on_a_pack_spends_once()
    {
        game.Data.Save("DB_GB", 10_000);
        var window = OpenFor(0);

        // Pay takes the size of the pack, not its row. Both calls come before any frame runs, so
        // the second must be turned away at once.
        window.Pay(1);
        window.Pay(1);
        game.Seconds(0.5f);

        Assert.Equal(10_000 - int.Parse(Prices(0)["numb1"], System.Globalization.CultureInfo.InvariantCulture), Wallet.Coins);
        Assert.Equal(1, BoosterStock.Count(0));
    }

    string Text(string path) => game.Find(path).GetBehaviour<Hexpop.Engine.Label>()!.Text;

    /// <summary>
    /// Notes the products asked for and does nothing more. Its events drop their handlers, so a
    /// purchase starts but neither completes nor fails.
    /// </summary>
    sealed class RecordingStore : IStore
    {
        public List<string> Bought { get; } = [];

        public event Action<PurchaseCompletion>? Completed { add { } remove { } }

        public event Action<PurchaseFailure>? Failed { add { } remove { } }

        public bool Buy(string productId)
        {
            Bought.Add(productId);
            return true;
        }

        public bool Confirms(PurchaseCompletion completion) => true;

        public event Action<string>? PricesReported { add { } remove { } }

        public void RequestPrices(IReadOnlyList<string> productIds)
        {
        }
    }
}
