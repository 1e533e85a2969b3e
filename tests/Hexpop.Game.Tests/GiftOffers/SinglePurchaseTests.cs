/*
 * Checks the guard that lets one purchase at a time through to the store, using a delegate in
 * place of the store. Start passes the name on only when nothing is under way or done; Failed or a
 * refusal opens the way again, and Granted for the same name closes it for good.
 */
using Hexpop.Game.GiftOffers;

namespace Hexpop.Game.Tests.GiftOffers;

public class SinglePurchaseTests
{
    readonly List<string> started = [];
    bool storeAccepts = true;

    /// <summary>
    /// storeAccepts is read at each call, so a test can change the store's answer after the guard
    /// is made.
    /// </summary>
    SinglePurchase NewPurchase() => new(name =>
    {
        if (storeAccepts)
        {
            started.Add(name);
        }
        return storeAccepts;
    });

    [Fact]
    public void Presses_while_under_way_or_after_the_goods_came_start_nothing()
    {
        var purchase = NewPurchase();

        Assert.Equal(PurchaseStart.Started, purchase.Start("bubble_lb2"));
        Assert.Equal(PurchaseStart.Busy, purchase.Start("bubble_lb2"));
        // Goods of another name do not free the guard or finish this purchase.
        purchase.Granted("bubble_lb3");
        Assert.Equal(PurchaseStart.Busy, purchase.Start("bubble_lb2"));
        purchase.Granted("bubble_lb2");
        Assert.Equal(PurchaseStart.Busy, purchase.Start("bubble_lb2"));

        Assert.Equal(["bubble_lb2"], started);
        Assert.True(purchase.Done);
    }

    [Fact]
    public void A_failed_or_refused_purchase_may_be_tried_again()
    {
        var purchase = NewPurchase();
        purchase.Start("first_pay");
        purchase.Failed("first_pay");
        storeAccepts = false;
        Assert.Equal(PurchaseStart.Refused, purchase.Start("first_pay"));
        storeAccepts = true;

        Assert.Equal(PurchaseStart.Started, purchase.Start("first_pay"));
        // The refused try is missing here, since the delegate notes only the names it accepts.
        Assert.Equal(["first_pay", "first_pay"], started);
        Assert.False(purchase.Done);
    }
}
