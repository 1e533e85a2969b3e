/*
 * Shows the reward pop-up in a running scene and follows it from layout through its animation to
 * its removal. The item nodes are found by the names "award", "num" and "mask", so renaming them
 * in the pop-up breaks these tests.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Screens;

/// <summary>The reward pop-up: where and when each reward appears, what count it shows, and that it goes away.</summary>
public class RewardPopUpTests
{
    readonly FrameworkFixture f = new();

    /// <summary>
    /// Rows are centred on 0 and their spacing depends on the count: 160 apart for two, 200 for
    /// three, 140 for four.
    /// </summary>
    public static TheoryData<int, float[]> Layouts => new()
    {
        { 1, [0f] },
        { 2, [-80f, 80f] },
        { 3, [-200f, 0f, 200f] },
        { 4, [-210f, -70f, 70f, 210f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rewards_stand_side_by_side_and_grow_in_one_after_another(int count, float[] xs)
    {
        // Kinds start at 2 and counts at 10, so the first item must show "+10" and the picture
        // ending in 2.
        var rewards = Enumerable.Range(1, count).Select(i => (Kind: i + 1, Count: i * 10)).ToArray();

        var popUp = RewardPopUp.Show(rewards)!;
        var items = popUp.Children.Where(c => c.Name == "award").ToList();

        // Checked first because Zip stops at the shorter list and would hide a missing item.
        Assert.Equal(xs.Length, items.Count);
        Assert.All(xs.Zip(items), p => Assert.Equal(p.First, p.Second.LocalPosition.X, 0.01f));
        Assert.All(items, i => Assert.Equal(250f, i.LocalPosition.Y));
        Assert.Single(popUp.Children, c => c.Name == "mask");
        Assert.Equal("+10", items[0].Find("num")!.GetBehaviour<Label>()!.Text);
        Assert.Equal("Img/SigninUI/signin_icon_2", items[0].GetBehaviour<Sprite>()!.Picture);

        // The first item is still almost invisible at 0.05 s, overshoots past 1.3 by 0.4 s and
        // settles at 1. The whole pop-up is gone by about 4.4 s.
        f.Run(0.05f);
        Assert.All(items, i => Assert.True(i.LocalScale.X < 0.05f));
        f.Run(0.35f);
        Assert.True(items[0].LocalScale.X > 1.3f);
        f.Run(3f);
        Assert.All(items, i => Assert.Equal(1f, i.LocalScale.X, 0.001f));
        f.Run(1f);
        Assert.False(Node.IsAlive(popUp));
    }

    /// <summary>
    /// The kind decides, not the size of the count: 100 shows as 1 for kind 4 but stays 100 for
    /// kind 3.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 1)]
    [InlineData(9, 200, 1)]
    [InlineData(17, 100, 1)]
    [InlineData(6, 150, 150)]
    [InlineData(3, 100, 100)]
    [InlineData(10, 200, 200)]
    public void Timed_boosters_show_as_one(int kind, int count, int shown) =>
        Assert.Equal(shown, RewardPopUp.ShownCount(kind, count));

    [Fact]
    public void More_than_four_rewards_show_the_first_four()
    {
        var popUp = RewardPopUp.Show([(1, 1), (2, 2), (3, 3), (4, 4), (5, 5)])!;

        Assert.Equal(4, popUp.Children.Count(c => c.Name == "award"));
    }

    [Fact]
    public void The_two_list_form_pairs_kinds_with_counts()
    {
        // The list holds pairs of kind and count in that order, so (3, 50) reads "+50". The node
        // is looked up in the active scene because the return value is not used here.
        RewardPopUp.Show([(3, 50), (2, 7)]);

        var popUp = f.Loop.Scenes.ActiveRoot!.Find("RewardPopUp")!;
        var labels = popUp.Children.Where(c => c.Name == "award").Select(c => c.Find("num")!.GetBehaviour<Label>()!.Text);
        Assert.Equal(["+50", "+7"], labels);
    }
}
