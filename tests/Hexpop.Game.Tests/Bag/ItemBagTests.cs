/*
 * Tests the booster bag, both as data and as a panel. BoosterStock.Add fills the stock,
 * BagContents.Load turns it into entries for a given second, and the panel tests open the real
 * window and tap its nodes. The constructor opens the map first because the bag is opened from the
 * map's corner menu.
 */
using Hexpop.Engine;
using Hexpop.Game.Bag;
using Hexpop.Game.Data;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Map;

namespace Hexpop.Game.Tests.Bag;

/// <summary>The item bag over the map: what it lists, and its notes.</summary>
public class ItemBagTests
{
    readonly MapFixture f = new();

    public ItemBagTests()
    {
        f.OpenMap();
        f.Run(1f);
    }

    /// <summary>
    /// Read anew on each use, so it follows f.Clock.Advance within a test.
    /// </summary>
    long Now => DayClock.NowSeconds();

    [Fact]
    public void With_no_boosters_the_bag_is_empty_and_offers_the_shop()
    {
        Assert.Empty(BagContents.Load(Now));

        var bag = OpenBag();

        Assert.Empty(bag.Node.Find("grid")!.Children);
        Assert.True(bag.Node.Find("empty")!.ActiveSelf);
    }

    /// <summary>
    /// Types 0, 2, 4 and 6 get counts 1, 3, 5 and 7. Four entries are padded to six cells, two full
    /// rows of three, which leaves two empty cells.
    /// </summary>
    [Fact]
    public void Four_kinds_fill_two_rows_and_type_zero_shows_its_reward_picture()
    {
        foreach (var type in new[] { 0, 2, 4, 6 })
        {
            BoosterStock.Add(type, type + 1);
        }

        var entries = BagContents.Load(Now);
        var cells = BagContents.Padded(entries);

        Assert.Equal([(0, 1), (2, 3), (4, 5), (6, 7)], entries.Select(e => (e.BoosterType, e.Count)));
        Assert.Equal(6, cells.Count);
        Assert.Equal(2, cells.Count(c => c.IsEmpty));
        Assert.Equal("Img/SigninUI/signin_icon_17", BagContents.Picture(0));
        Assert.Equal("Img/SigninUI/signin_icon_5", BagContents.Picture(2));
    }

    /// <summary>
    /// Amounts of 100 and 200 become timed boosters instead of adding to the owned count of 2.
    /// Counted from the start, the first ends at hour 3 and the second at hour 24. At hour 1 the
    /// timed entry therefore shows two boosters with 2 hours left, at hour 3 one with 21 hours, and
    /// at hour 24 it is gone; a booster with zero seconds left is no longer listed.
    /// </summary>
    [Fact]
    public void Timed_boosters_show_beside_the_owned_ones_with_the_first_ones_time_left_and_go_when_they_run_out()
    {
        BoosterStock.Add(1, 2);
        BoosterStock.Add(1, 100);
        f.Clock.Advance(TimeSpan.FromHours(1));
        BoosterStock.Add(1, 200);

        var entries = BagContents.Load(Now);

        Assert.Equal([new BagEntry(1, 2, 0, false), new BagEntry(1, 2, 2 * 3600, true)], entries);
        Assert.Equal("02:00:00", BagContents.TimeLeft(entries[1].SecondsLeft));

        f.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(new BagEntry(1, 1, 21 * 3600, true), BagContents.Load(Now)[1]);
        f.Clock.Advance(TimeSpan.FromHours(21));
        Assert.Equal([new BagEntry(1, 2, 0, false)], BagContents.Load(Now));
    }

    [Fact]
    public void A_tap_on_a_booster_tells_what_it_is_and_a_tap_elsewhere_puts_the_note_away()
    {
        BoosterStock.Add(4, 3);
        BoosterStock.Add(5, 100);
        var bag = OpenBag();
        var note = bag.Node.Find("remark")!;
        Assert.False(note.ActiveSelf);

        // The owned type 4 takes cell0 and the timed type 5 comes after it, so cell1 is the timed
        // one.
        f.Tap(bag.Node.Find("grid")!.Find("cell1")!);

        Assert.Equal((5, true), (bag.Selected!.BoosterType, bag.Selected.Timed));
        Assert.True(note.ActiveSelf);
        Assert.StartsWith("Magic Arrow", note.Find("name")!.GetBehaviour<Label>()!.Text, StringComparison.Ordinal);
        Assert.Equal("The magic arrow pierces every bubble in its path.", note.Find("remark")!.GetBehaviour<Label>()!.Text);

        f.Tap(bag.Node.Find("bg")!);

        Assert.Null(bag.Selected);
        Assert.False(note.ActiveSelf);
    }

    /// <summary>
    /// Opens the bag through the menu's own handler and lets it run for a second. The window kind
    /// is checked first, so a bag that failed to open is reported here and not as a null panel
    /// later.
    /// </summary>
    ItemBagPanel OpenBag()
    {
        MapCornerMenu.OnBoosterBag();
        f.Run(1f);
        Assert.Equal(WindowKind.ItemBag, WindowLayers.Instance.Stack.TopKind);
        return ItemBagPanel.Current!;
    }
}
