/*
 * Checks when an Interstitials behaviour agrees to show an advert, with a hand-driven TestAdverts
 * as its provider. Open puts the behaviour into the active scene and runs one frame; a test then
 * answers loads, asks for a show and compares the provider's counts. Removal and purchase marks go
 * through GameData, so a test changes them there and expects the next ShowIfLoaded to obey.
 */
using Hexpop.Game.Adverts;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Shop;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Adverts;

/// <summary>Interstitials show only when loaded and never once adverts are paid away, in this run or a later one.</summary>
public class InterstitialsTests
{
    readonly FrameworkFixture f = new();

    (Interstitials Ads, TestAdverts Adverts) Open()
    {
        var adverts = new TestAdverts();
        var ads = f.Loop.Scenes.ActiveRoot!.AddChild("Interstitials").AddBehaviour(new Interstitials(adverts, () => AdvertRemoval.Removed));
        // The first load has gone out by the end of this frame, so a test may call AnswerLoad
        // straight after Open.
        f.Loop.Run(1);
        return (ads, adverts);
    }

    [Fact]
    public void One_is_shown_only_when_loaded_and_a_closed_or_failed_one_is_replaced()
    {
        var (ads, adverts) = Open();
        Assert.Equal(1, adverts.Loads);
        Assert.False(ads.ShowIfLoaded());

        adverts.AnswerLoad(fills: true);
        Assert.True(ads.ShowIfLoaded());
        Assert.False(ads.ShowIfLoaded());
        adverts.Watch(toTheEnd: false);
        Assert.Equal(2, adverts.Loads);

        adverts.AnswerLoad(fills: false);
        // A failed load is not repeated at once. The cast drops a part frame, so two more frames
        // carry the clock past the wait.
        f.Loop.Run((int)(RetryWait.FirstSeconds / FrameworkFixture.Frame) + 2);
        Assert.Equal(3, adverts.Loads);
        adverts.AnswerLoad(fills: true);
        Assert.True(ads.ShowIfLoaded());
        Assert.Equal(2, adverts.Shows);
    }

    [Fact]
    public void Bought_removal_of_adverts_stops_them_at_once_and_after_a_restart_while_videos_stay()
    {
        GameData.Instance.LoadTables();
        var (ads, adverts) = Open();
        adverts.AnswerLoad(fills: true);

        new ProductGrants().Grant(ShopPanel.RemoveAdvertsProduct);
        Assert.False(ads.ShowIfLoaded());

        // A new run over the same save.
        GameEntry.ResetState();
        // Starting again over the same f.Store is what shows that the removal was saved and not
        // just held in memory.
        GameData.Init(f.Store, f.Loop.Resources, f.Clock);
        var (again, fresh) = Open();
        var videoAdverts = new TestAdverts();
        f.Loop.Scenes.ActiveRoot!.AddChild("Videos").AddBehaviour(new RewardedVideos(videoAdverts));
        f.Loop.Run(1);
        // The provider now holds an advert although nobody asked for one, so the refusal below can
        // come only from the removal.
        fresh.AnswerLoad(fills: true);

        Assert.Equal(0, fresh.Loads);
        Assert.False(again.ShowIfLoaded());
        Assert.Equal(0, fresh.Shows);
        Assert.Equal(1, videoAdverts.Loads);
    }

    [Fact]
    public void Any_purchase_turns_them_off_too()
    {
        var (ads, adverts) = Open();
        adverts.AnswerLoad(fills: true);

        GameData.Instance.Save(PurchaseMarks.AdvertsOffAfterPurchaseKey, 1);

        Assert.False(ads.ShowIfLoaded());
        Assert.Equal(0, adverts.Shows);
    }
}
