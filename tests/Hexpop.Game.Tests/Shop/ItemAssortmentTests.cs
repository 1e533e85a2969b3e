/*
 * Checks how the item page's assortment is drawn, stored, renewed and priced, using the shipped
 * BuyDaojuList table. The fixture holds the player's data and a clock moved by hand; assortments
 * keep their state in that data, so a second instance can pick up what a first one left. Tests
 * call Open or Reroll before they look at the offers. Seeds make the draws repeatable, and a rule
 * that has to hold whatever is drawn is tried over many seeds.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Shop;
using Hexpop.Game.Tests.Data;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Shop;

/// <summary>The item page's assortment: what it draws, when it renews and what it keeps.</summary>
public class ItemAssortmentTests
{
    readonly PlayerRecordFixture f = new();
    readonly Dictionary<int, ItemOffer> offers;

    public ItemAssortmentTests() => offers = ItemOffer.FromTable(f.Data.LoadTable("BuyDaojuList"));

    ItemAssortment Assortment(ulong seed = 1) => new(new SeededRandom(seed), offers);

    /// <summary>
    /// Ids 34 to 39 are the boosters that last a day; the table test below ties them to the number
    /// DayLongBooster.
    /// </summary>
    static bool IsSpecial(int id) => id is >= 34 and <= 39;

    [Fact]
    public void The_shipped_table_has_every_item_the_assortment_can_draw_with_its_texts()
    {
        // The ids must run from 1 to HighestId without a gap, since a drawn id is looked up in
        // this table.
        Assert.Equal(Enumerable.Range(1, ItemAssortment.HighestId), offers.Keys.Order());
        Assert.All(offers.Values, o => Assert.DoesNotContain(o.RewardCode, new[] { 13, 14, 15, 16 }));
        Assert.All(offers.Values.Where(o => IsSpecial(o.Id)), o => Assert.Equal(ItemOffer.DayLongBooster, o.Number));
        var texts = f.Data.LoadRows("Language", Hexpop.Game.Data.TextRow.Read);
        Assert.All(offers.Values, o => Assert.True(texts.ContainsKey(ItemTexts.Name(o)) && texts.ContainsKey(ItemTexts.Description(o)), ItemTexts.Name(o)));
    }

    /// <summary>
    /// Each pair of rows sits on both sides of a limit. Without re-rolls size 3 needs an x above 90
    /// and size 2 one above 60; after ten re-rolls the limits are 80 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 3)]
    [InlineData(0, 91, 3)]
    [InlineData(0, 90, 2)]
    [InlineData(0, 61, 2)]
    [InlineData(0, 60, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(10, 81, 3)]
    [InlineData(10, 80, 2)]
    [InlineData(10, 21, 2)]
    [InlineData(10, 20, 1)]
    public void Re_rolls_make_the_larger_sizes_likelier(int rerolls, int x, int size)
    {
        Assert.Equal(size, ItemAssortment.TierId(0, x, rerolls));
        // Each slot has three ids of its own, one per size: slot 0 gives 1 to 3, slot 10 gives 31
        // to 33.
        Assert.Equal(30 + size, ItemAssortment.TierId(10, x, rerolls));
    }

    [Fact]
    public void Each_booster_type_wins_exactly_its_weight_of_the_draws_and_an_excluded_type_none()
    {
        int[] uses = [3, 0, 1, 5, 2, 7];
        for (var t = 1; t <= 6; t++)
        {
            f.Data.Save("DB_UseDaoju" + t.ToString(CultureInfo.InvariantCulture), uses[t - 1]);
        }
        // A type weighs its use count plus one, so an unused type can still win. Here the weights
        // are 4, 1, 2, 6, 3 and 8, together 24; without the 6 of the excluded type 4, 18 remain.
        var total = uses.Sum(u => u + 1) - (uses[3] + 1);
        // Hands out each number from 0 to 17 once, so the wins counted below equal the weights
        // exactly and not just roughly.
        var random = new ScriptedRandom().Then([.. Enumerable.Range(0, total)]);
        var assortment = new ItemAssortment(random, offers);

        var wins = Enumerable.Range(0, total).Select(_ => assortment.WeightedType(4)).GroupBy(t => t).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(new Dictionary<int, int> { [1] = 4, [2] = 1, [3] = 2, [5] = 3, [6] = 8 }, wins);
        Assert.All(random.Asked, range => Assert.Equal((0, total - 1), range));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    public void A_second_special_offer_comes_from_the_fourth_re_roll_of_the_day_on(int rerolls, int specials)
    {
        for (ulong seed = 1; seed <= 20; seed++)
        {
            // All seeds share one store, so today's re-roll count has to go back to 0 or the
            // re-rolls of earlier rounds would count too.
            f.Data.Save("DB_ResDaoju" + Hexpop.Game.Data.DayClock.Today(), 0);
            var assortment = Assortment(seed);
            assortment.Open();
            for (var i = 0; i < rerolls; i++)
            {
                assortment.Reroll();
            }
            Assert.Equal(specials, assortment.Ids.Count(IsSpecial));
        }
    }

    [Fact]
    public void The_coin_offer_is_always_one_of_the_shown_offers_and_never_a_special_one()
    {
        for (ulong seed = 1; seed <= 200; seed++)
        {
            var assortment = Assortment(seed);
            // Reroll makes a new draw for each seed, where Open would show the stored assortment
            // of the round before.
            assortment.Reroll();

            Assert.Contains(assortment.CoinId, assortment.VisibleIds);
            Assert.False(IsSpecial(assortment.CoinId));
            Assert.True(assortment.SoldForCoins(offers[assortment.CoinId]));
        }
    }

    [Fact]
    public void A_booster_for_a_day_is_sold_for_coins_even_when_it_is_not_the_coin_offer()
    {
        var assortment = Assortment();
        assortment.Open();
        var special = offers[assortment.Ids.First(IsSpecial)];

        Assert.NotEqual(assortment.CoinId, special.Id);
        Assert.True(assortment.SoldForCoins(special));
        Assert.Equal(special.Coins, assortment.PriceOf(special));
    }

    [Fact]
    public void Re_rolls_within_the_period_keep_its_countdown()
    {
        var assortment = Assortment();
        assortment.Open();
        f.Clock.Advance(TimeSpan.FromHours(1));
        assortment.Reroll();
        f.Clock.Advance(TimeSpan.FromHours(1));
        assortment.Reroll();

        // Two of the eight hours have passed, which leaves 21600 seconds; a re-roll that restarted
        // the period would show more.
        Assert.Equal(6 * 3600, assortment.SecondsLeft());
        Assert.Equal("06:00:00", ItemPage.Countdown(assortment.SecondsLeft()));
    }

    [Fact]
    public void At_eight_hours_the_assortment_renews_once_and_a_new_period_starts()
    {
        var assortment = Assortment();
        assortment.Open();
        var first = assortment.VisibleIds.First();
        assortment.MarkSold(first);

        f.Clock.Advance(TimeSpan.FromSeconds(ItemAssortment.PeriodSeconds - 1));
        Assert.False(assortment.RenewIfDue());
        Assert.True(assortment.IsSold(first));

        f.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(assortment.RenewIfDue());
        Assert.False(assortment.IsSold(first));
        Assert.Equal(ItemAssortment.PeriodSeconds, assortment.SecondsLeft());

        // Not due again one second later, because the renewal began a new period.
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(assortment.RenewIfDue());
    }

    [Fact]
    public void Selling_every_shown_offer_renews_the_assortment_and_the_hidden_ones_do_not_count()
    {
        var assortment = Assortment();
        assortment.Open();
        f.Clock.Advance(TimeSpan.FromHours(2));
        // Copied first, because the last sale replaces the assortment these ids are read from.
        var shown = assortment.VisibleIds.ToList();

        // MarkSold tells whether the sale caused a renewal, so only the last shown offer gives
        // true. ToList makes the sales happen here, once and in order.
        var renewed = shown.Select(assortment.MarkSold).ToList();

        Assert.Equal([.. Enumerable.Repeat(false, shown.Count - 1), true], renewed);
        Assert.All(assortment.Ids, id => Assert.False(assortment.IsSold(id)));
        // Two hours were gone before the sales, and six are still left: selling out draws new
        // offers but does not restart the countdown.
        Assert.Equal(6 * 3600, assortment.SecondsLeft());
    }

    [Fact]
    public void A_stored_assortment_is_shown_again_as_it_was()
    {
        var first = Assortment(1);
        first.Open();
        first.MarkSold(first.VisibleIds.First());

        // Another seed, so equal offers must come from the store and not from repeating the same
        // draw.
        var again = Assortment(2);
        again.Open();

        Assert.Equal(first.Ids, again.Ids);
        Assert.Equal(first.CoinId, again.CoinId);
        Assert.True(again.IsSold(again.VisibleIds.First()));
    }

    /// <summary>
    /// Both a short and a long list are refused, as are an unreadable id and an id in a slot that
    /// cannot offer it. In the last row the list itself is accepted, but item 4, though in it, is
    /// not among the shown offers.
    /// </summary>
    [Theory]
    [InlineData("1,4,7,10,13,16,19,22,25,28,", 10, "holds 10 ids")]
    [InlineData("1,4,7,10,13,16,19,22,25,28,31,34,", 10, "holds 12 ids")]
    [InlineData("1,4,7,10,13,16,19,22,25,28,x,", 10, "'x' is not an item id")]
    [InlineData("4,1,7,10,13,16,19,22,25,28,31,", 10, "slot 0 cannot offer item 4")]
    [InlineData("1,4,7,10,13,16,19,22,25,28,40,", 10, "slot 10 cannot offer item 40")]
    [InlineData("1,4,7,10,13,16,19,22,25,28,31,", 4, "the coin offer 4 is not a shown offer")]
    public void A_damaged_stored_assortment_is_drawn_again_with_a_warning(string stored, int coinId, string why)
    {
        // Stamped with the current time so that the period has not run out, and the new draw comes
        // from the damage alone.
        f.Data.Save("DB_RDaojuList_Time", f.Now);
        f.Data.Save("DB_RDaojuList", stored);
        f.Data.Save("DB_RDaojuGB", coinId);
        using var log = new LogCapture();

        var assortment = Assortment();
        assortment.Open();

        Assert.Contains(log.Warnings, w => w.Contains(why, StringComparison.Ordinal));
        Assert.Equal(ItemAssortment.SlotCount, assortment.Ids.Count);
        Assert.All(assortment.Ids, id => Assert.True(offers.ContainsKey(id)));
        Assert.Contains(assortment.CoinId, assortment.VisibleIds);
    }
}
