/*
 * Plays the continue offer in a running level scene and checks what its video button gives in
 * return for a watched or skipped video. Every test empties the shots through PurchaseScene, which
 * leaves the offer on top of the panel stack. Tests that need a video call AddVideos first and
 * keep the HeldVideo it returns, because playback ends only when the test calls End on it, with
 * true for watched and false for skipped.
 */
using Hexpop.Game.Adverts;
using Hexpop.Game.Level.Purchases;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Adverts;

namespace Hexpop.Game.Tests.Level.Purchases;

/// <summary>The continue offer's video: five shots once a level, only for a video watched to the end.</summary>
public sealed class ContinueVideoTests
{
    static HeldVideo AddVideos(PurchaseScene p)
    {
        var player = new HeldVideo();
        var node = p.Scene.Root.AddChild("Adverts");
        var adverts = node.AddBehaviour(new SandboxAdverts(AdvertFill.Fill, 0.2f, player));
        RewardedVideos.Current = node.AddBehaviour(new RewardedVideos(adverts));
        return player;
    }

    [Fact]
    public void A_watched_video_deals_five_shots_once_without_counting_a_bought_continue_and_is_offered_once_a_level()
    {
        using var p = new PurchaseScene(shots: 3);
        var player = AddVideos(p);
        p.RunOutOfShots();
        PurchaseScene.HoldDiamonds(500);
        var offer = p.Top<ContinueOfferPanel>();
        Assert.True(offer.VideoOffered);

        // The second tap lands while the first video is still held open, so a play count of 1
        // shows that a double tap starts one video.
        p.Scene.Tap(offer.Node.Find("video")!);
        p.Scene.Tap(offer.Node.Find("video")!);
        Assert.Equal(1, player.Played);
        player.End(true);
        p.Scene.Seconds(2f);

        // The count had run down to 0, so these 5 shots all come from the video. The untouched 500
        // diamonds and the zero in ContinuesBought keep it apart from a paid continue.
        Assert.Equal(5, p.Scene.Run.ShotsLeft);
        Assert.Equal(0, p.Level.ContinuesBought);
        Assert.Equal(500, PurchaseScene.Diamonds);
        Assert.Equal(WindowKind.None, p.Scene.TopPanel);
        Assert.Equal(LevelResult.Playing, p.Scene.Session.Result);

        // Fires the five dealt shots to bring up a second offer in the same level, where the video
        // is already used up.
        p.RunOutOfShots();
        Assert.False(p.Top<ContinueOfferPanel>().VideoOffered);
        Assert.Equal(0, p.Scene.Run.ShotsLeft);
    }

    [Fact]
    public void A_skipped_video_gives_nothing_and_the_offer_stays_with_its_video_button_once_the_next_video_is_in()
    {
        using var p = new PurchaseScene(shots: 3);
        var player = AddVideos(p);
        p.RunOutOfShots();
        var offer = p.Top<ContinueOfferPanel>();

        p.Scene.Tap(offer.Node.Find("video")!);
        player.End(false);
        p.Scene.Seconds(1f);

        Assert.Equal(0, p.Scene.Run.ShotsLeft);
        Assert.Same(offer, p.Top<ContinueOfferPanel>());
        Assert.True(offer.VideoOffered);
        Assert.Equal(LevelResult.Playing, p.Scene.Session.Result);
    }

    [Fact]
    public void With_no_video_loaded_the_offer_shows_no_video_button()
    {
        using var p = new PurchaseScene(shots: 3);
        p.RunOutOfShots();

        Assert.False(p.Top<ContinueOfferPanel>().VideoOffered);
    }
}
