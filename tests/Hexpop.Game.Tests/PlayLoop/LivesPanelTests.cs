/*
 * Checks the lives panel against a whole game run headless in LoopScene. Holding writes lives,
 * refill time and diamonds into the save and then opens the panel, so the store setup or language
 * a test needs has to be in place before that call. Tests then tap a button or move the wall
 * clock, and read labels and active nodes below BuyLivesChinaUI together with the saved values.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.PlayLoop;

public sealed class LivesPanelTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    string Text(string path) => game.Find("BuyLivesChinaUI/" + path).GetBehaviour<Label>()!.Text;

    bool Shows(string path) => game.Find("BuyLivesChinaUI/" + path).ActiveSelf;

    /// <summary>
    /// The refill time counts 1800 seconds for each life short of five: 2 lives give now + 5400,
    /// while 5 lives store 0.
    /// </summary>
    void Holding(int lives, int diamonds)
    {
        game.Data.Save("DB_LoveCount", lives);
        game.Data.Save("DB_FullLoveTime", lives < 5 ? game.Now + (1800 * (5 - lives)) : 0);
        game.Data.Save("DB_GOLD", diamonds);
        game.Open<LivesPanel>(WindowKind.Lives);
    }

    [Fact]
    public void Full_lives_show_no_offer()
    {
        Holding(5, 500);

        Assert.True(Shows("full"));
        Assert.False(Shows("buy"));
        Assert.Equal("Full", Text("timer"));
    }

    [Fact]
    public void The_panel_counts_down_to_the_next_life_and_shows_it_when_it_comes()
    {
        Holding(4, 0);
        Assert.Equal(("4", "30:00"), (Text("count"), Text("timer")));

        // Advance moves the wall clock and Seconds runs frames, so both are needed: the first
        // changes the time left, the second lets the panel redraw it. 1800 - 1799 leaves 00:01,
        // and two more seconds pass the refill time.
        game.Clock.Advance(TimeSpan.FromSeconds(1799));
        game.Seconds(1.1f);
        Assert.Equal("00:01", Text("timer"));

        game.Clock.Advance(TimeSpan.FromSeconds(2));
        game.Seconds(1.1f);
        Assert.Equal(("5", "Full"), (Text("count"), Text("timer")));
        Assert.True(Shows("full"));
    }

    [Fact]
    public void Diamonds_fill_the_lives_up_and_the_panel_turns_full()
    {
        // Filling up costs 100 diamonds however the lives stand at 2, so 130 leaves 30; the next
        // test holds 99, one too few.
        Holding(2, 130);

        game.Tap("BuyLivesChinaUI/buy/S_Button");

        Assert.Equal((5, 30), (game.Lives, game.Data.LoadInt("DB_GOLD")));
        Assert.True(Shows("full"));
    }

    [Fact]
    public void Too_few_diamonds_say_why_and_change_nothing()
    {
        Holding(3, 99);

        game.Tap("BuyLivesChinaUI/buy/S_Button");

        Assert.Equal("Not enough diamonds.", Text("note/text"));
        Assert.Equal((3, 99), (game.Lives, game.Data.LoadInt("DB_GOLD")));
        Assert.Equal(0, Hexpop.Game.Data.PlayerProgress.Instance.UnlimitedLivesLeft());
    }

    [Theory]
    [InlineData("S_Button_099", "8", 0)]
    [InlineData("S_Button_199", "3", 7200)]
    public void The_store_offers_buy_from_the_store_and_the_panel_shows_what_came(string button, string count, long unlimited)
    {
        Hexpop.Game.Startup.StoreSetup.Create(game.Loop.World, game.Store, new Hexpop.Game.Startup.GameOptions { StoreAnswer = "approve" })!.Open();
        Holding(3, 0);

        game.Tap("BuyLivesChinaUI/buy/" + button);
        game.Seconds(StoreCheckout.GrantDelaySeconds + 0.2f);

        Assert.Equal(count, Text("count"));
        Assert.Equal(unlimited, Hexpop.Game.Data.PlayerProgress.Instance.UnlimitedLivesLeft());
        Assert.Equal(WindowKind.Lives, game.TopPanel);
    }

    [Theory]
    [InlineData(LanguageType.English, "$0.99", "$1.99")]
    [InlineData(LanguageType.French, "0.99 $", "1.99 $")]
    public void The_store_offers_show_their_price_from_the_store_table(LanguageType language, string five, string unlimited)
    {
        LanguageTexts.Current = language;
        LanguageTexts.Use(null);
        Holding(3, 0);

        Assert.Equal((five, unlimited), (Text("buy/S_Button_099/price"), Text("buy/S_Button_199/price")));
    }
}
