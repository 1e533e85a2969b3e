/*
 * Runs the offer of extra shots inside a level scene and checks diamonds, shots, queue and open
 * windows after it is bought, closed or overtaken by shots from the store. PurchaseScene builds
 * the level with a given number of shots and sets the diamonds held. A test first brings the level
 * to the wanted shot count, then taps the panel's nodes and lets time run before looking, since
 * windows and queue change over frames. Running out of shots opens the offer by itself; with shots
 * left it has to be opened.
 */
using Hexpop.Game.Economy;
using Hexpop.Game.Level.Purchases;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Level.Purchases;

public sealed class ContinueOfferTests
{
    [Fact]
    public void With_exactly_the_price_the_continue_at_no_shot_left_spends_every_diamond_deals_five_shots_anew_and_the_level_goes_on()
    {
        using var p = new PurchaseScene(shots: 3);
        p.RunOutOfShots();
        // Holding exactly the price tests the boundary: the purchase must go through and leave 0.
        PurchaseScene.HoldDiamonds(PurchaseScene.ContinuePrice);

        p.Scene.Tap(p.Top<ContinueOfferPanel>().Node.Find("pay")!);
        p.Scene.Seconds(2f);

        Assert.Equal(0, PurchaseScene.Diamonds);
        Assert.Equal(5, p.Scene.Run.ShotsLeft);
        // The queue had run dry, so both places must be filled again before the level can go on.
        Assert.NotNull(p.Scene.Board.Queue.Loaded);
        Assert.NotNull(p.Scene.Board.Queue.Next);
        Assert.Equal(1, p.Level.ContinuesBought);
        Assert.Equal(WindowKind.None, p.Scene.TopPanel);
        Assert.Equal(LevelResult.Playing, p.Scene.Session.Result);

        // The bought shots fire like any other.
        p.Scene.UntilReady();
        p.Scene.Fire(new System.Numerics.Vector2(-0.35f, 1f));
        p.Scene.Until(() => p.Scene.Run.ShotsLeft == 4, 3f, "the shot");
    }

    [Fact]
    public void The_continue_from_the_buy_button_with_two_shots_left_gives_seven_and_keeps_the_queue()
    {
        using var p = new PurchaseScene(shots: 12);
        for (var n = 0; n < 10; n++)
        {
            // Each shot waits until the launcher is ready. Ten of the twelve are fired, leaving 2,
            // where the buy button is shown.
            p.Scene.UntilReady();
            p.Scene.Fire(new System.Numerics.Vector2(-0.35f, 1f));
        }
        p.Scene.UntilReady();
        Assert.Equal(2, p.Scene.Run.ShotsLeft);
        Assert.True(p.Scene.Screen.BuyButtonShown);
        // The waiting bubbles are noted before the purchase, because here the five shots only
        // raise the count from 2 to 7 and must not deal the queue anew.
        var (loaded, next) = (p.Scene.Board.Queue.Loaded, p.Scene.Board.Queue.Next);
        PurchaseScene.HoldDiamonds(500);

        p.Scene.Tap(p.Scene.Root.FindDeep("NowBuyBubble")!);
        p.Scene.Seconds(0.5f);
        p.Scene.Tap(p.Top<ContinueOfferPanel>().Node.Find("pay")!);
        p.Scene.Seconds(1f);

        Assert.Equal(7, p.Scene.Run.ShotsLeft);
        Assert.Same(loaded, p.Scene.Board.Queue.Loaded);
        Assert.Same(next, p.Scene.Board.Queue.Next);
        Assert.False(p.Scene.Screen.BuyButtonShown);
        Assert.Equal(500 - PurchaseScene.ContinuePrice, PurchaseScene.Diamonds);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Closing_the_offer_without_buying_ends_the_level_only_with_no_shot_left(int shotsLeft, bool lost)
    {
        using var p = new PurchaseScene(shots: shotsLeft == 0 ? 3 : 12);
        if (shotsLeft == 0)
        {
            p.RunOutOfShots();
        }
        else
        {
            // The count is set directly and the window opened by hand, as the offer does not come
            // up by itself while shots are left.
            p.Scene.Run.ShotsLeft = shotsLeft;
            WindowLayers.Instance.Open(WindowKind.ExtraShots);
            p.Scene.Seconds(0.5f);
        }
        var seen = new HashSet<WindowKind>();

        p.Scene.Tap(p.Top<ContinueOfferPanel>().Node.Find("close")!);
        // The top window is noted on each of 180 frames, so a loss banner that comes and goes is
        // still caught. With shots left, the same watch proves that none appeared.
        for (var n = 0; n < 180; n++)
        {
            p.Scene.Frame();
            seen.Add(p.Scene.TopPanel);
        }

        Assert.Equal(lost, seen.Contains(WindowKind.LossBanner));
        Assert.Equal(shotsLeft, p.Scene.Run.ShotsLeft);
    }

    [Fact]
    public void Short_of_diamonds_the_shop_opens_on_its_diamond_page_over_the_offer_which_is_there_again_after()
    {
        using var p = new PurchaseScene(shots: 3);
        p.RunOutOfShots();
        // One diamond short is the closest case that must be refused.
        PurchaseScene.HoldDiamonds(PurchaseScene.ContinuePrice - 1);

        p.Scene.Tap(p.Top<ContinueOfferPanel>().Node.Find("pay")!);
        p.Scene.Seconds(0.5f);
        Assert.Equal(WindowKind.Shop, p.Scene.TopPanel);
        Assert.Equal(ShopPage.GiftPacks, ShopStub.OpenedOn);
        // This closes the shop only. The offer beneath it must come back on top with nothing spent
        // and the level still undecided.
        WindowLayers.Instance.Stack.CloseTop();
        p.Scene.Seconds(1f);

        Assert.Equal(WindowKind.ExtraShots, p.Scene.TopPanel);
        Assert.Equal(PurchaseScene.ContinuePrice - 1, PurchaseScene.Diamonds);
        Assert.Equal(0, p.Scene.Run.ShotsLeft);
        Assert.Equal(LevelResult.Playing, p.Scene.Session.Result);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shots_from_the_store_close_the_offer_and_the_level_goes_on_whether_or_not_the_shop_was_over_it(bool fromShop)
    {
        using var p = new PurchaseScene(shots: 3);
        p.RunOutOfShots();
        if (fromShop)
        {
            ShopDoor.Open(ShopPage.Items);
            p.Scene.Seconds(0.5f);
        }
        var seen = new HashSet<WindowKind>();

        LevelGoods.Running!.AddShots(10);
        // Without the shop the offer is the top window and has to close by itself, so the test
        // closes nothing. With the shop over it, only the shop is closed here, and the offer must
        // be gone from beneath.
        if (fromShop)
        {
            WindowLayers.Instance.Stack.CloseTop();
        }
        for (var n = 0; n < 180; n++)
        {
            p.Scene.Frame();
            seen.Add(p.Scene.TopPanel);
        }

        Assert.Equal(10, p.Scene.Run.ShotsLeft);
        Assert.NotNull(p.Scene.Board.Queue.Loaded);
        Assert.DoesNotContain(WindowKind.LossBanner, seen);
        Assert.Equal(WindowKind.None, p.Scene.TopPanel);
        // Shots from the store do not count as a bought continue.
        Assert.Equal(0, p.Level.ContinuesBought);
    }

    [Fact]
    public void A_double_click_on_pay_spends_once()
    {
        using var p = new PurchaseScene(shots: 3);
        p.RunOutOfShots();
        // Diamonds for three purchases are held, so a second payment could not fail for lack of
        // them: exactly two prices must remain.
        PurchaseScene.HoldDiamonds(3 * PurchaseScene.ContinuePrice);
        var offer = p.Top<ContinueOfferPanel>();

        // Pay is called twice with no frame in between, so the second call arrives before the
        // panel has had time to close.
        offer.Pay();
        offer.Pay();
        p.Scene.Seconds(1f);

        Assert.Equal(2 * PurchaseScene.ContinuePrice, PurchaseScene.Diamonds);
        Assert.Equal(5, p.Scene.Run.ShotsLeft);
        Assert.Equal(1, p.Level.ContinuesBought);
    }

    [Fact]
    public void The_level_s_goods_are_registered_while_it_runs_and_cleared_when_its_scene_goes()
    {
        var p = new PurchaseScene(shots: 3);
        // The reference is taken while the level runs, because Running must be null once the other
        // scene has replaced it. Two frames pass before that is checked.
        var running = LevelGoods.Running;

        p.Scene.Loop.Scenes.Register("Empty", _ => { });
        p.Scene.Loop.Scenes.Load("Empty");
        p.Scene.Frames(2);

        Assert.IsType<LevelPurchases>(running);
        Assert.Null(LevelGoods.Running);
        p.Dispose();
    }
}
