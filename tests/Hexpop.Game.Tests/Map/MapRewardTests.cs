/*
 * Checks the star rewards from the threshold arithmetic to the payout. The data tests ask
 * MapRewardData directly, while the panel tests go through the scene: AddVideos installs a video
 * player the test controls, the reward panel is opened from the map, and a tap on a reward starts
 * a video. The payout follows only when the test ends that video as watched, and is read back from
 * the saved data and the panel's rows.
 */
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Data;
using Hexpop.Game.Map;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Adverts;

namespace Hexpop.Game.Tests.Map;

/// <summary>The star rewards of a map: when they can be claimed, and what one claim pays.</summary>
public class MapRewardTests
{
    /// <summary>
    /// The bar fills in three stretches, each in proportion to the stars between two thresholds. 15
    /// stars are halfway from 10 to 20, so 0.4 + 0.5 × 0.3 = 0.55; 24 stars give 0.7 + 0.4 × 0.3 =
    /// 0.82. From 30 on it stays full.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(5, 0.2f, 0)]
    [InlineData(10, 0.4f, 1)]
    [InlineData(15, 0.55f, 1)]
    [InlineData(24, 0.82f, 2)]
    [InlineData(30, 1f, 3)]
    [InlineData(40, 1f, 3)]
    public void The_list_bar_shares_out_40_30_and_30_percent_between_the_thresholds(int stars, float fill, int reached)
    {
        var (f, r) = MapListEntry.Progress(stars, 10, 20, 30);

        Assert.Equal(fill, f, 3);
        Assert.Equal(reached, r);
    }

    /// <summary>Videos that load at once and play until the test ends them; set up before the map opens.</summary>
    static HeldVideo AddVideos(MapFixture f)
    {
        var player = new HeldVideo();
        var node = f.Loop.World.AddChild("Adverts");
        // The node is made before the map scene loads and has to outlive that scene change.
        node.Persistent = true;
        var adverts = node.AddBehaviour(new SandboxAdverts(AdvertFill.Fill, 0.1f, player));
        RewardedVideos.Current = node.AddBehaviour(new RewardedVideos(adverts));
        return player;
    }

    /// <summary>The first map with 20 stars (its rewards need 10, 20 and 27) and its reward panel open.</summary>
    static Node OpenFirstMapRewards(MapFixture f)
    {
        f.Passed(10, stars: 2);
        f.OpenMap();
        // With level 10 passed the map opens on the second page, so one step left is needed to
        // reach the first map's rewards.
        f.Tap(f.Hud.Node.Find("left")!);
        f.Run(0.6f);
        f.Tap(f.Hud.Node.FindDeep("mapRewardIcon")!);
        f.Run(0.5f);
        return WindowLayers.Instance.Stack.BuiltPanels[WindowKind.MapReward].Node;
    }

    [Fact]
    public void A_skipped_video_or_none_ready_pays_nothing_and_leaves_the_rewards_to_claim()
    {
        var f = new MapFixture();
        var player = AddVideos(f);
        var panel = OpenFirstMapRewards(f);
        var coins = f.Data.LoadInt("DB_GB");

        f.Tap(panel.FindDeep("reward1")!.Find("RewardBtn")!);
        f.Run(0.2f);
        f.Tap(panel.FindDeep("reward2")!.Find("RewardBtn")!);
        f.Run(0.2f);
        // Two rewards were tapped but one video played: a tap while a video is running starts no
        // other.
        Assert.Equal(1, player.Played);
        player.End(false);
        // The wait is kept short on purpose, so that the tap below comes before another video is
        // ready and brings up the notice.
        f.Run(0.05f);
        // The next video is still loading.
        f.Tap(panel.FindDeep("reward1")!.Find("RewardBtn")!);
        f.Run(0.05f);

        // The saved key ends in the map number and the reward number, and 0 means not yet claimed.
        Assert.Equal(0, f.Data.LoadInt("DB_MapReward1_1"));
        Assert.Equal(coins, f.Data.LoadInt("DB_GB"));
        Assert.True(panel.FindDeep("reward1")!.GetBehaviour<MapRewardRow>()!.Claimable);
        Assert.Equal("No video is ready yet. Try again in a moment.", panel.Find("notice")!.GetBehaviour<Label>()!.Text);
        Assert.Equal(1, player.Played);
    }

    [Fact]
    public void One_claim_pays_every_reached_reward_of_the_map_and_leaves_the_rest()
    {
        var f = new MapFixture();
        var player = AddVideos(f);
        // 20 stars on the first map: its rewards need 10, 20 and 27.
        f.Passed(10, stars: 2);
        f.OpenMap();
        // The map opens on the second page, whose rewards are out of reach; the corner menu shows the first's.
        Assert.False(f.Hud.PageRewardBadge.ActiveSelf);
        Assert.True(f.Hud.AnyRewardBadge.ActiveSelf);
        f.Tap(f.Hud.Node.Find("left")!);
        f.Run(0.6f);
        Assert.True(f.Hud.PageRewardBadge.ActiveSelf);
        // Read before the claim, so that the checks below measure only what the claim adds.
        var coins = f.Data.LoadInt("DB_GB");

        f.Tap(f.Hud.Node.FindDeep("mapRewardIcon")!);
        f.Run(0.5f);
        var panel = WindowLayers.Instance.Stack.BuiltPanels[WindowKind.MapReward].Node;
        f.Tap(panel.FindDeep("reward1")!.Find("RewardBtn")!);
        f.Run(0.1f);
        // The tap alone pays nothing; the reward waits for the video to end.
        Assert.Equal(0, f.Data.LoadInt("DB_MapReward1_1"));
        player.End(true);
        f.Run(0.5f);

        Assert.Equal(1, f.Data.LoadInt("DB_MapReward1_1"));
        Assert.Equal(1, f.Data.LoadInt("DB_MapReward1_2"));
        Assert.Equal(0, f.Data.LoadInt("DB_MapReward1_3"));
        // The 100 coins and the one booster are what rewards 1 and 2 pay together, from a single
        // video.
        Assert.Equal(coins + 100, f.Data.LoadInt("DB_GB"));
        Assert.Equal(1, BoosterStock.OwnedCount(1));
        Assert.Equal(1, f.Data.LoadInt("DB_First_Reward"));
        // Both badges go out, since the third reward needs 27 stars and the player has 20, and no
        // other map has any stars.
        Assert.False(f.Hud.PageRewardBadge.ActiveSelf);
        Assert.False(f.Hud.AnyRewardBadge.ActiveSelf);
        var third = panel.FindDeep("reward3")!.GetBehaviour<MapRewardRow>()!;
        Assert.False(third.Claimable);
        Assert.Equal(MapRewardRow.DisabledPicture, third.RewardBtnSprite.Picture);
        Assert.True(panel.FindDeep("reward2")!.Find("RewardPass")!.ActiveSelf);
        // A line reads its stars up to its own need and no further.
        Assert.Equal(["10/10", "20/20", "20/27"], Enumerable.Range(1, 3).Select(k => panel.FindDeep("reward" + k)!.GetBehaviour<MapRewardRow>()!.StarCount.Text));

        // Paid rewards are paid once.
        f.Tap(panel.FindDeep("reward1")!);
        f.Run(0.5f);
        Assert.Equal(coins + 100, f.Data.LoadInt("DB_GB"));
    }

    [Fact]
    public void A_reward_is_claimable_from_its_threshold_until_it_is_paid()
    {
        var f = new MapFixture();
        // Nine levels with one star give 9 stars, one short of the threshold of 10; passing the
        // tenth level reaches it exactly, which is enough.
        f.Passed(9, stars: 1);
        Assert.False(MapRewardData.IsClaimable(1, 1));

        f.Passed(10, stars: 1);
        Assert.True(MapRewardData.IsClaimable(1, 1));
        Assert.False(MapRewardData.IsClaimable(1, 2));
        Assert.True(MapRewardData.AnyClaimableOnAnyMap());

        MapRewardData.MarkClaimed(1, 1);
        Assert.False(MapRewardData.IsClaimable(1, 1));
        // The second reward needs 20 stars and the other maps have none, so claiming this one
        // leaves nothing to claim anywhere.
        Assert.False(MapRewardData.AnyClaimableOnAnyMap());
    }

    [Fact]
    public void The_map_list_shows_each_map_with_its_bar_and_next_reward()
    {
        var f = new MapFixture();
        f.Passed(20, stars: 3);
        // Taking the stars of level 20 away leaves 9 × 3 = 27 on the second map, enough for its
        // three rewards but short of the full 30.
        f.SetStars(20, 0);
        f.OpenMap();
        // Marked before the list is opened, so that the entries are filled with the claim already
        // made.
        MapRewardData.MarkClaimed(2, 1);

        WindowLayers.Instance.Open(WindowKind.MapList);
        f.Run(0.5f);
        var list = WindowLayers.Instance.Stack.BuiltPanels[WindowKind.MapList].Node;
        var first = list.FindDeep("map1")!.GetBehaviour<MapListEntry>()!;
        var second = list.FindDeep("map2")!.GetBehaviour<MapListEntry>()!;

        // The list holds all 26 maps, including those the player has not reached.
        Assert.Equal(26, list.FindDeep("content")!.Children.Count);
        Assert.Equal((1f, 3), (first.ProgressLine.FillAmount, first.RewardsReached));
        // Three rewards are reached but none is claimed, so the first is the next to collect and
        // the badge is on.
        Assert.Equal(1, first.NextReward);
        Assert.True(first.RewardBadge.ActiveSelf);
        // 27 stars on the second map: the first reward paid, the second and third reached, the second shown.
        Assert.Equal(3, second.RewardsReached);
        Assert.Equal(2, second.NextReward);
        Assert.Equal("Levels 11–20", second.LevelCountText.Text);
    }
}
