/*
 * Checks that LivesOffer.BuyWithDiamonds fills the lives up to 5 for 100 diamonds, however many
 * are missing, and changes nothing when there are 5 or more or the diamonds fall short. Each test
 * writes lives, deadline and diamonds to the save, buys, and reads them back.
 */
using Hexpop.Game.Economy;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Economy;

public class LivesOfferTests
{
    readonly PlayerRecordFixture fixture = new();

    [Theory]
    [InlineData(5, 100, LivesPurchase.AlreadyFull, 5, 100)]
    [InlineData(7, 500, LivesPurchase.AlreadyFull, 7, 500)]
    [InlineData(4, 100, LivesPurchase.Bought, 5, 0)]
    [InlineData(0, 250, LivesPurchase.Bought, 5, 150)]
    [InlineData(4, 99, LivesPurchase.NeedDiamonds, 4, 99)]
    public void Diamonds_fill_the_lives_up_for_one_price(int lives, int diamonds, LivesPurchase result, int livesAfter, int diamondsAfter)
    {
        fixture.Data.Save("DB_LoveCount", lives);
        // The deadline has to fit the count at 1800 s per missing life: 4 lives give 1800 s, 0
        // lives 9000 s.
        fixture.Data.Save("DB_FullLoveTime", lives < 5 ? fixture.Now + (1800 * (5 - lives)) : 0);
        fixture.Data.Save("DB_GOLD", diamonds);

        Assert.Equal(result, LivesOffer.BuyWithDiamonds());

        Assert.Equal((livesAfter, diamondsAfter), (fixture.Data.LoadInt("DB_LoveCount"), fixture.Data.LoadInt("DB_GOLD")));
    }

    [Fact]
    public void Bought_lives_stop_the_refill()
    {
        fixture.Data.Save("DB_LoveCount", 2);
        fixture.Data.Save("DB_FullLoveTime", fixture.Now + 4000);
        fixture.Data.Save("DB_GOLD", 100);

        LivesOffer.BuyWithDiamonds();

        // A deadline left 4000 s away would mean three missing lives, so Refill must find none and
        // leave the count at 5.
        Assert.Equal(0, Lives.Refill());
        Assert.Equal((5, 0), (fixture.Data.LoadInt("DB_LoveCount"), fixture.Data.LoadLong("DB_FullLoveTime")));
    }
}
