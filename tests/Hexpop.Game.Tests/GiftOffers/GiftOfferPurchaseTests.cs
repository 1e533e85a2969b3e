/*
 * Buys packs from the map's gift buttons and checks the save, the open windows and the offers that
 * follow. The constructor opens the map first and then an approving store over the same world and
 * save. A test taps a button for its dialog, taps "buy", and runs past the grant delay.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.GiftOffers;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Map;

namespace Hexpop.Game.Tests.GiftOffers;

/// <summary>The map's gift buttons with a store that approves every purchase.</summary>
public class GiftOfferPurchaseTests
{
    readonly MapFixture f = new();

    public GiftOfferPurchaseTests()
    {
        f.OpenMap();
        f.Run(1f);
        StoreSetup.Create(f.Loop.World, f.Store, new GameOptions { StoreAnswer = "approve" })!.Open();
    }

    /// <summary>
    /// Makes a new object on each read, so it knows only what is in the save and therefore sees
    /// what the map's purchase wrote there.
    /// </summary>
    static GiftOfferRotations Rotations => new(new SeededRandom(1));

    GiftOfferWindow OpenOffer(string button)
    {
        f.Tap(f.Hud.Node.Find(button)!);
        f.Run(1f);
        return GiftOfferWindow.Current ?? throw new InvalidOperationException("No offer dialog opened.");
    }

    [Fact]
    public void A_double_click_buys_the_pack_once_and_quietly()
    {
        // Nothing has been drawn yet, so the first button shows its starting offer, Bubble_LB3.
        var window = OpenOffer("gift1");
        Assert.Equal(("Bubble_LB3", WindowKind.GiftOffer), (window.Offer.Key, WindowLayers.Instance.Stack.TopKind));
        var pay = window.Node.Find("buy")!;

        f.Tap(pay);
        f.Tap(pay);
        // The second press is ignored, not told as a purchase that could not start.
        Assert.Null(window.Node.Find("note"));
        f.Run(StoreCheckout.GrantDelaySeconds + 0.2f);
        f.Run(2f);

        Assert.Equal(500, Wallet.Diamonds);
        // Purchase ids count up from 1, so a second accepted press would have left "sandbox-2".
        Assert.Null(f.Store.Find("sandbox-2"));
        Assert.DoesNotContain(WindowKind.GiftOffer, WindowLayers.Instance.Stack.OpenPanels.Select(p => p.Kind));
        Assert.NotEqual(GiftOfferRotations.FirstBeforeAnyDraw, Rotations.CurrentNumber(GiftRotation.First));
    }

    [Fact]
    public void Once_the_first_purchase_pack_is_bought_neither_button_offers_it()
    {
        // Stored before the tap, so that the second button's dialog opens on the first-purchase
        // pack.
        f.Data.Save(GiftOfferRotations.SecondKey, GiftOffer.FirstPurchaseNumber);
        var window = OpenOffer("gift2");
        Assert.Equal(("First_Pay", WindowKind.SecondGiftOffer), (window.Offer.Key, WindowLayers.Instance.Stack.TopKind));

        f.Tap(window.Node.Find("buy")!);
        f.Run(StoreCheckout.GrantDelaySeconds + 2f);

        Assert.Equal(1, f.Data.LoadInt(GiftOfferRotations.FirstPurchaseBoughtKey));
        foreach (var rotation in new[] { GiftRotation.First, GiftRotation.Second })
        {
            Assert.NotEqual(GiftOffer.FirstPurchaseNumber, Rotations.CurrentNumber(rotation));
        }
        // The button on the map must have changed its picture too, not just the stored number.
        Assert.NotEqual("Img/sale_ad/First_Pay_icon", f.Hud.Node.Find("gift2")!.Find("offer")!.GetBehaviour<Sprite>()!.Picture);
    }
}
