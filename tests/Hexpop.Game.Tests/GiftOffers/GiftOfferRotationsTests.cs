/*
 * Checks which pack each offer number stands for, and how the two rotations choose, keep and
 * replace their numbers. Both rotations live in the save under FirstKey and SecondKey, so tests
 * set up a situation by saving numbers and then read it through CurrentNumber, Draw or
 * AfterPurchase. Reading can itself draw, when the stored number may not be shown.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.GiftOffers;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.GiftOffers;

/// <summary>The two rotations' draws over a fresh save, through a seeded random source.</summary>
public class GiftOfferRotationsTests
{
    readonly GiftOfferRotations rotations = new(new SeededRandom(7));
    readonly GameData data;

    public GiftOfferRotationsTests()
    {
        // The fixture is built for its effect and not kept; the data instance is fetched only
        // after it.
        _ = new FrameworkFixture();
        data = GameData.Instance;
    }

    /// <summary>
    /// The cases 8 and 9 stand on either side of the change from the first dialog to the second. In
    /// each case the store name is the key in lower case.
    /// </summary>
    [Theory]
    [InlineData(2, "Bubble_LB2", "bubble_lb2", WindowKind.GiftOffer)]
    [InlineData(8, "Bubble_LB8", "bubble_lb8", WindowKind.GiftOffer)]
    [InlineData(9, "First_Pay", "first_pay", WindowKind.SecondGiftOffer)]
    [InlineData(10, "Live_Pack", "live_pack", WindowKind.SecondGiftOffer)]
    [InlineData(13, "Any_Way_Pack_3", "any_way_pack_3", WindowKind.SecondGiftOffer)]
    public void Each_number_sells_its_pack_in_its_dialog(int number, string key, string storeName, WindowKind dialog)
    {
        var offer = GiftOffer.Of(number);

        Assert.Equal((key, storeName, dialog), (offer.Key, offer.StoreName, offer.Dialog));
    }

    [Fact]
    public void Before_any_draw_the_rotations_show_the_third_and_second_packs_and_draw_nothing()
    {
        var random = new ScriptedDraws();

        var shown = (new GiftOfferRotations(random).Current(GiftRotation.First).Key, new GiftOfferRotations(random).Current(GiftRotation.Second).Key);

        Assert.Equal(("Bubble_LB3", "Bubble_LB2"), shown);
        Assert.Equal(0, random.Draws);
        // Both keys still read 0, the value that stands for "no draw yet": the starting offers are
        // answered without being saved.
        Assert.Equal((0, 0), (data.LoadInt(GiftOfferRotations.FirstKey), data.LoadInt(GiftOfferRotations.SecondKey)));
    }

    /// <summary>Counts the draws it is asked for, and always answers the lowest.</summary>
    sealed class ScriptedDraws : IRandomSource
    {
        public int Draws { get; private set; }

        public int Between(int a, int b)
        {
            Draws++;
            return a;
        }

        public float Value() => 0f;

        public float Range(float a, float b) => a;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Draws_never_repeat_the_offer_they_replace_nor_the_other_rotations_nor_a_refused_one(bool firstPurchaseBought)
    {
        data.Save(GiftOfferRotations.FirstPurchaseBoughtKey, firstPurchaseBought ? 1 : 0);
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // Every third turn draws for the second rotation and the rest for the first, so each
            // often draws against a neighbour that has just changed.
            var rotation = i % 3 == 0 ? GiftRotation.Second : GiftRotation.First;
            var other = rotation == GiftRotation.First ? GiftRotation.Second : GiftRotation.First;
            // Read before the draw, which overwrites the stored number.
            var before = rotations.CurrentNumber(rotation);

            var drawn = rotations.Draw(rotation);

            Assert.NotEqual(before, drawn);
            Assert.NotEqual(rotations.CurrentNumber(other), drawn);
            Assert.InRange(drawn, GiftOffer.FirstNumber, GiftOffer.LastNumber);
            // Number 3 is barred from the second rotation only; the first may still draw it.
            Assert.False(rotation == GiftRotation.Second && drawn == 3, "the second rotation offered number 3");
            Assert.False(firstPurchaseBought && drawn == GiftOffer.FirstPurchaseNumber, "the bought first-purchase pack came back");
            // Collects the numbers of both rotations. Twelve different ones must come up over the
            // 400 draws, or eleven once the first-purchase pack is barred.
            seen.Add(drawn);
        }
        // Every other offer still comes up.
        Assert.Equal(firstPurchaseBought ? 11 : 12, seen.Count);
    }

    /// <summary>
    /// With the first-purchase pack bought, 9 is refused in either rotation. In the second, 5 is
    /// refused because the first already shows it, and 3 because that rotation may not offer it. 42
    /// is no offer's number. For cases of the first rotation, firstStored is not used.
    /// </summary>
    [Theory]
    [InlineData(GiftRotation.First, 9, 0)]
    [InlineData(GiftRotation.Second, 9, 0)]
    [InlineData(GiftRotation.Second, 5, 5)]
    [InlineData(GiftRotation.Second, 3, 0)]
    [InlineData(GiftRotation.First, 42, 0)]
    public void A_stored_offer_that_may_not_show_is_drawn_again_when_read(GiftRotation rotation, int stored, int firstStored)
    {
        data.Save(GiftOfferRotations.FirstPurchaseBoughtKey, 1);
        data.Save(GiftOfferRotations.FirstKey, rotation == GiftRotation.First ? stored : firstStored);
        if (rotation == GiftRotation.Second)
        {
            data.Save(GiftOfferRotations.SecondKey, stored);
        }

        var shown = rotations.CurrentNumber(rotation);

        Assert.NotEqual(stored, shown);
        Assert.NotEqual(GiftOffer.FirstPurchaseNumber, shown);
        // A second read gives the same number, so the replacement was saved and is not drawn anew
        // at each read.
        Assert.Equal(shown, rotations.CurrentNumber(rotation));
    }

    [Fact]
    public void A_purchase_moves_on_the_rotation_showing_the_bought_pack_and_a_bundle_offer_the_second()
    {
        data.Save(GiftOfferRotations.FirstKey, 5);
        data.Save(GiftOfferRotations.SecondKey, 11);

        // The purchase is named by its table key. Number 5 is Bubble_LB5, so only the first
        // rotation moves.
        rotations.AfterPurchase("Bubble_LB5", bundleOffer: false);
        var first = rotations.CurrentNumber(GiftRotation.First);
        Assert.NotEqual(5, first);
        Assert.Equal(11, rotations.CurrentNumber(GiftRotation.Second));

        // Neither rotation shows this product, so both stay.
        rotations.AfterPurchase("Bubble_GOLD1", bundleOffer: false);
        Assert.Equal((first, 11), (rotations.CurrentNumber(GiftRotation.First), rotations.CurrentNumber(GiftRotation.Second)));

        // The same product bought as a bundle offer moves the second rotation, whatever pack that
        // one shows.
        rotations.AfterPurchase("Bubble_GOLD1", bundleOffer: true);
        Assert.Equal(first, rotations.CurrentNumber(GiftRotation.First));
        Assert.NotEqual(11, rotations.CurrentNumber(GiftRotation.Second));
    }
}
