/*
 * Checks the two diamond sales made inside a level: charging a bucket and refilling a booster
 * button. Each sale starts with a tap on the empty bucket or button, which brings up a panel, and
 * paying there either takes the price and delivers the goods or opens the shop when the diamonds
 * fall short. PurchaseScene supplies the level, the wallet and a stub shop that records the page
 * it was opened on. Prices are read from LevelPrices, so the tests follow the price table instead
 * of fixing amounts.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Purchases;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Purchases;

/// <summary>The bucket charge and the in-level booster, each sold for diamonds from a tap on what has none.</summary>
public sealed class LevelSaleTests : IDisposable
{
    /// <summary>
    /// The zero in the middle of Gang leaves bucket 3 without a skill, which is why the purchase
    /// tests below leave that bucket out.
    /// </summary>
    readonly PurchaseScene p = new(level: new LevelJson { BallNumber = 20, Gang = (1, 1, 0, 1, 1) }.Row("A", 0).Row("B", 1));

    public void Dispose() => p.Dispose();

    /// <summary>
    /// Bucket numbers count the middle bucket and charge types do not, so buckets 4 and 5 map to
    /// types 3 and 4. Bucket 3 also answers 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    public void Buckets_3_4_and_5_are_sold_as_charge_types_4_3_and_4(int bucket, int type) =>
        Assert.Equal(type, LevelPrices.BucketType(bucket));

    /// <summary>
    /// Lets the scene run before the tap, and long enough afterwards for the sale panel to be on
    /// the stack when the caller reads it.
    /// </summary>
    void TapBucket(int bucket)
    {
        p.Scene.Seconds(0.2f);
        p.Scene.TapWorld(p.Scene.Bucket(bucket).MT.Node.Position2);
        p.Scene.Seconds(0.5f);
    }

    [Theory]
    [InlineData(1, "Gang1")]
    [InlineData(2, "Gang2")]
    [InlineData(4, "Gang3")]
    [InlineData(5, "Gang4")]
    public void A_charge_bought_for_a_filling_bucket_costs_its_type_s_price_and_charges_that_bucket(int bucket, string row)
    {
        PurchaseScene.HoldDiamonds(200);
        TapBucket(bucket);
        var panel = p.Top<BucketChargePanel>();

        p.Scene.Tap(panel.Node.Find("pay")!);
        p.Scene.Seconds(0.5f);

        Assert.Equal(200 - LevelPrices.Diamonds(row), PurchaseScene.Diamonds);
        Assert.True(p.Scene.Bucket(bucket).IsCharged);
        Assert.All(new[] { 1, 2, 4, 5 }.Where(b => b != bucket), b => Assert.False(p.Scene.Bucket(b).IsCharged));
        Assert.Equal(WindowKind.None, p.Scene.TopPanel);
    }

    [Fact]
    public void Short_of_diamonds_for_a_charge_the_shop_opens_on_its_diamond_page_and_nothing_is_charged()
    {
        // One diamond below the price is the nearest amount that must be refused, and the final
        // check expects the same amount still in the wallet.
        PurchaseScene.HoldDiamonds(LevelPrices.Diamonds("Gang1")!.Value - 1);
        TapBucket(1);

        p.Scene.Tap(p.Top<BucketChargePanel>().Node.Find("pay")!);
        p.Scene.Seconds(0.5f);

        Assert.Equal(WindowKind.Shop, p.Scene.TopPanel);
        Assert.Equal(ShopPage.GiftPacks, ShopStub.OpenedOn);
        Assert.False(p.Scene.Bucket(1).IsCharged);
        Assert.Equal(LevelPrices.Diamonds("Gang1")!.Value - 1, PurchaseScene.Diamonds);
    }

    [Fact]
    public void A_bucket_charge_from_the_store_goes_to_the_bucket_the_player_chose()
    {
        TapBucket(4);
        // AddBucketCharge takes no bucket number, so the tap on bucket 4 has to be remembered
        // after its panel is closed.
        WindowLayers.Instance.Stack.CloseTop();
        p.Scene.Seconds(0.5f);

        LevelGoods.Running!.AddBucketCharge();

        Assert.True(p.Scene.Bucket(4).IsCharged);
        Assert.False(p.Scene.Bucket(2).IsCharged);
    }

    BoosterButton Button(int n) => p.Scene.Root.FindDeep("SkillView" + n)!.GetBehaviour<BoosterButton>()!;

    /// <summary>
    /// Buttons 1 to 3 hold booster types 4 to 6, so the saved keys, price rows and stock use the
    /// button number plus 3.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    public void An_empty_booster_button_sells_its_booster_for_diamonds_and_shows_it_at_once(int button, int type)
    {
        // The booster is marked open before Load runs, so that the button loads as one already
        // unlocked.
        GameData.Instance.Save("DB_SkillOpen_" + type, 1);
        Button(button).Load(button);
        PurchaseScene.HoldDiamonds(200);

        p.Scene.Tap(Button(button).Node);
        p.Scene.Seconds(0.5f);
        var panel = p.Top<LevelBoosterPanel>();
        Assert.Equal(type, panel.BoosterType);
        p.Scene.Tap(panel.Node.Find("pay")!);
        p.Scene.Seconds(0.5f);

        Assert.Equal(200 - LevelPrices.Diamonds("GameSkill" + type), PurchaseScene.Diamonds);
        Assert.Equal(1, BoosterStock.Count(type));
        Assert.Equal(1, Button(button).Stock);
        Assert.Equal(WindowKind.None, p.Scene.TopPanel);
    }

    [Fact]
    public void Short_of_diamonds_for_a_booster_the_shop_opens_and_nothing_is_added()
    {
        GameData.Instance.Save("DB_SkillOpen_4", 1);
        Button(1).Load(1);
        PurchaseScene.HoldDiamonds(0);

        p.Scene.Tap(Button(1).Node);
        p.Scene.Seconds(0.5f);
        p.Top<LevelBoosterPanel>().Pay();
        p.Scene.Seconds(0.5f);

        Assert.Equal(WindowKind.Shop, p.Scene.TopPanel);
        Assert.Equal(0, BoosterStock.Count(4));
    }
}
