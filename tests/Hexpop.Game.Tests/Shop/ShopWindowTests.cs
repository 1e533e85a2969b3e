/*
 * Plays the shop on an open map: a test taps a node or calls ShopDoor, runs the loop so that
 * windows can open, close or change page, then checks the window stack, the wallet and the
 * assortment. The constructor opens the map before each test. Purchase tests start from
 * OpenBuyWindow, which stores the balances, opens the item page and taps a matching offer. Windows
 * need time to react, so checks come after a Run.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Tests.Map;

namespace Hexpop.Game.Tests.Shop;

/// <summary>The shop on the map: which page each button opens, and the buy window's ways out.</summary>
public class ShopWindowTests
{
    readonly MapFixture f = new();

    public ShopWindowTests()
    {
        f.OpenMap();
        f.Run(1f);
    }

    /// <summary>
    /// Read afresh on each use; a test has to open the shop and let it run before using this.
    /// </summary>
    ShopPanel Shop => ShopPanel.Current!;

    [Theory]
    [InlineData("shop", ShopPage.GiftPacks)]
    [InlineData("TopCenter", ShopPage.Items)]
    [InlineData("TopRight", ShopPage.Diamonds)]
    public void Each_map_button_opens_the_shop_on_its_page(string button, ShopPage page)
    {
        f.Tap(f.Hud.Node.Find(button)!);
        f.Run(1f);

        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
        Assert.Equal(page, Shop.Page);
        // Page nodes are named "page" plus the enum value's name, so renaming a ShopPage value
        // breaks this lookup.
        Assert.True(Shop.Node.Find("page" + page)!.ActiveSelf);
    }

    [Fact]
    public void A_page_asked_for_while_the_shop_is_open_is_shown_and_not_kept_for_the_next_opening()
    {
        ShopDoor.Open(ShopPage.Items);
        f.Run(1f);

        ShopDoor.Open(ShopPage.Diamonds);
        f.Run(0.1f);

        Assert.Equal(ShopPage.Diamonds, Shop.Page);
        // The second request changed the page of the open shop instead of stacking another one.
        // GiftPacks below is what comes back when no request is waiting, so the one for diamonds
        // was used up.
        Assert.Equal(1, WindowLayers.Instance.Stack.Count);
        Assert.Equal(ShopPage.GiftPacks, ShopDoor.TakeRequestedPage());
    }

    [Fact]
    public void The_remove_adverts_button_goes_once_adverts_are_removed()
    {
        ShopDoor.Open(ShopPage.GiftPacks);
        f.Run(1f);
        var button = Shop.Node.Find("ClearAd")!;
        Assert.True(button.ActiveSelf);

        f.Store.SetInt("IsClearAd", 1);
        // The shop stays open meanwhile: the button has to notice the stored value by itself
        // within this time.
        f.Run(1.1f);

        Assert.False(button.ActiveSelf);
    }

    /// <summary>The shop on its item page, with the given balances, and the buy window open on the coin offer or a diamond offer.</summary>
    (ItemAssortment Assortment, ItemOffer Offer) OpenBuyWindow(bool coinOffer, int coins, int diamonds)
    {
        // Stored before the shop opens, so the page and the buy window start out with these
        // balances.
        f.Data.Save("DB_GB", coins);
        f.Data.Save("DB_GOLD", diamonds);
        ShopDoor.Open(ShopPage.Items);
        f.Run(1f);
        var assortment = Shop.Assortment!;
        // SoldForCoins also holds for day-long boosters, so with coinOffer set this may pick one
        // of those instead of the coin offer itself.
        var offer = assortment.VisibleIds.Select(id => assortment.Offers[id]).First(o => assortment.SoldForCoins(o) == coinOffer);
        // A cell's name ends in its position among the visible offers, not in an item id:
        // "ShopDaoju2" shows the third visible offer.
        var cell = Shop.Node.Find("page" + ShopPage.Items)!.Children.First(c => c.Name.StartsWith("ShopDaoju", StringComparison.Ordinal)
            && assortment.VisibleIds.ElementAt(int.Parse(c.Name["ShopDaoju".Length..], System.Globalization.CultureInfo.InvariantCulture)) == offer.Id);
        f.Tap(cell);
        f.Run(1f);
        Assert.Equal(WindowKind.BuyItem, WindowLayers.Instance.Stack.TopKind);
        return (assortment, offer);
    }

    /// <summary>
    /// Looks in whichever panel is on top at the moment of use, so it is only good while the buy
    /// window is open.
    /// </summary>
    Node BuyButton => WindowLayers.Instance.Stack.OpenPanels.Peek().Node.Find("buy")!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_with_enough_spends_once_marks_the_offer_sold_and_closes_even_when_pressed_twice(bool coinOffer)
    {
        var (assortment, offer) = OpenBuyWindow(coinOffer, coins: 10_000, diamonds: 1_000);
        var price = assortment.PriceOf(offer);

        // Kept in a variable so that both taps go to the same node; asking for BuyButton again
        // could look in a different panel once the window closes.
        var button = BuyButton;
        f.Tap(button);
        f.Tap(button);
        f.Run(1f);

        // Exactly one price is gone, from the one balance the offer is sold for, and the other
        // balance is untouched.
        Assert.Equal((coinOffer ? 10_000 - price : 10_000, coinOffer ? 1_000 : 1_000 - price), (Wallet.Coins, Wallet.Diamonds));
        Assert.True(assortment.IsSold(offer.Id));
        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
    }

    [Fact]
    public void Short_of_diamonds_the_window_closes_and_the_shop_shows_its_diamonds()
    {
        var (assortment, offer) = OpenBuyWindow(coinOffer: false, coins: 10_000, diamonds: 0);

        f.Tap(BuyButton);
        f.Run(1f);

        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
        // The item page was open before, so this change of page comes from the failed purchase.
        Assert.Equal(ShopPage.Diamonds, Shop.Page);
        Assert.False(assortment.IsSold(offer.Id));
        Assert.Equal(10_000, Wallet.Coins);
    }

    [Fact]
    public void Short_of_coins_the_window_stays_and_says_why()
    {
        var (assortment, offer) = OpenBuyWindow(coinOffer: true, coins: 0, diamonds: 1_000);
        var window = WindowLayers.Instance.Stack.OpenPanels.Peek().Node;

        f.Tap(BuyButton);
        f.Run(0.5f);

        // Unlike a lack of diamonds, a lack of coins leads to no other page: the window stays open
        // and its note gives the reason.
        Assert.Equal(WindowKind.BuyItem, WindowLayers.Instance.Stack.TopKind);
        Assert.Equal("Not enough coins: win levels to earn more!", window.Find("note")!.Find("text")!.GetBehaviour<Label>()!.Text);
        Assert.False(assortment.IsSold(offer.Id));
        Assert.Equal(1_000, Wallet.Diamonds);
    }

    [Fact]
    public void An_offer_sold_meanwhile_is_not_sold_again()
    {
        var (assortment, offer) = OpenBuyWindow(coinOffer: false, coins: 0, diamonds: 1_000);
        // Sold behind the open window's back, with diamonds enough, so that only the sold mark can
        // stop the purchase.
        assortment.MarkSold(offer.Id);

        f.Tap(BuyButton);
        f.Run(1f);

        Assert.Equal(1_000, Wallet.Diamonds);
        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
    }

    [Fact]
    public void A_sold_offer_does_not_open_the_buy_window()
    {
        var (assortment, offer) = OpenBuyWindow(coinOffer: false, coins: 0, diamonds: 1_000);
        f.Tap(BuyButton);
        f.Run(1f);
        // A sold offer keeps its place among the visible ones, so its position still leads to its
        // cell.
        var cell = Shop.Node.Find("page" + ShopPage.Items)!.Find("ShopDaoju" + assortment.VisibleIds.ToList().IndexOf(offer.Id).ToString(System.Globalization.CultureInfo.InvariantCulture))!;

        f.Tap(cell);
        f.Run(1f);

        Assert.True(cell.Find("soldout")!.ActiveSelf);
        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
    }

    /// <summary>
    /// 100 diamonds cover the price of a re-roll and 24 do not.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(24, false)]
    public void A_re_roll_costs_its_diamonds_or_leads_to_the_diamond_packs(int diamonds, bool rerolled)
    {
        f.Data.Save("DB_GOLD", diamonds);
        ShopDoor.Open(ShopPage.Items);
        f.Run(1f);
        // A copy, because a re-roll replaces the ids in the assortment.
        var before = Shop.Assortment!.Ids.ToList();
        // Marks one item as sold directly in the store. A re-roll clears the mark and a refused
        // one leaves it, which the last check uses to tell the two apart.
        f.Data.Save("DB_BuyDaojuRecording" + before[5].ToString(System.Globalization.CultureInfo.InvariantCulture), 1);

        f.Tap(Shop.Node.Find("page" + ShopPage.Items)!.Find("refresh")!);
        f.Run(1f);
        Assert.Equal(WindowKind.RerollConfirmation, WindowLayers.Instance.Stack.TopKind);
        f.Tap(WindowLayers.Instance.Stack.OpenPanels.Peek().Node.Find("ok")!);
        f.Run(1f);

        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
        Assert.Equal(rerolled ? diamonds - ItemAssortment.RerollPrice : diamonds, Wallet.Diamonds);
        Assert.Equal(rerolled ? 1 : 0, ItemAssortment.RerollsToday);
        Assert.Equal(rerolled ? ShopPage.Items : ShopPage.Diamonds, Shop.Page);
        Assert.Equal(!rerolled, Shop.Assortment.IsSold(before[5]));
    }
}
