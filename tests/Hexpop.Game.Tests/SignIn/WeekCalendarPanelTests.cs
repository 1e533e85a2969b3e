/*
 * Plays the sign-in calendars through a running map: a test taps nodes by name, lets the loop run,
 * then reads the wallet, the badges and the saved keys. The constructor brings the map up first,
 * and xUnit builds a new instance for each test, so a fresh fixture is behind each one. Open must
 * succeed before Part can look anything up, and CloseCalendar has to run before the calendar can
 * be opened again from its button.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.SignIn;
using Hexpop.Game.Tests.Map;

namespace Hexpop.Game.Tests.SignIn;

/// <summary>The weekly calendar on the map: the button that opens it, the claim, and the red dot across days.</summary>
public class WeekCalendarPanelTests
{
    readonly MapFixture f = new();

    public WeekCalendarPanelTests()
    {
        f.OpenMap();
        f.Run(1f);
    }

    Node SignInButton => f.Hud.Node.Find("signin")!;

    WeekCalendarPanel Open()
    {
        // A reward pop-up still up keeps the map's buttons waiting.
        Assert.True(f.RunUntil(() => !f.Loop.Scenes.ActiveRoot!.Children.Any(c => c.Name == "RewardPopUp")));
        f.Tap(SignInButton);
        f.Run(1f);
        return WeekCalendarPanel.Current ?? throw new InvalidOperationException("The calendar did not open.");
    }

    void CloseCalendar()
    {
        f.Back();
        f.Run(1f);
        Assert.Null(WeekCalendarPanel.Current);
    }

    static Node Part(WeekCalendarPanel panel, string name) => panel.Node.Find("Panel")!.Find(name)!;

    [Fact]
    public void A_double_press_claims_once_pays_once_and_puts_the_red_dot_out()
    {
        Assert.True(f.Hud.SignInBadge.ActiveSelf);
        var coins = Wallet.Coins;
        var panel = Open();
        var claim = Part(panel, "claim");

        f.Tap(claim);
        f.Tap(claim);
        f.Run(1.1f);

        // One day-1 reward is 200 coins; a second press that also paid would leave the balance 400
        // higher.
        Assert.Equal(coins + 200, Wallet.Coins);
        Assert.False(claim.ActiveSelf);
        Assert.True(Part(panel, "day1").Find("claimed")!.ActiveSelf);
        Assert.False(f.Hud.SignInBadge.ActiveSelf);
    }

    [Fact]
    public void Only_todays_card_claims_when_pressed()
    {
        var panel = Open();
        var coins = Wallet.Coins;

        f.Tap(Part(panel, "day2"));
        f.Run(0.1f);
        Assert.Equal(coins, Wallet.Coins);

        f.Tap(Part(panel, "day1"));
        f.Run(0.1f);
        Assert.Equal(coins + 200, Wallet.Coins);
    }

    [Fact]
    public void The_red_dot_comes_back_at_midnight_while_the_map_is_up()
    {
        Open();
        f.Tap(Part(WeekCalendarPanel.Current!, "claim"));
        CloseCalendar();
        Assert.False(f.Hud.SignInBadge.ActiveSelf);

        // Date drops the time of day, so this is 00:00:01 on the next day. The map is not
        // reopened, so the dot has to come back from the running map itself.
        f.Clock.UtcNow = f.Clock.UtcNow.Date.AddDays(1).AddSeconds(1);
        f.Run(1.1f);

        Assert.True(f.Hud.SignInBadge.ActiveSelf);
    }

    [Fact]
    public void Reopened_on_the_day_the_week_ended_it_shows_the_whole_week_stamped_and_pays_nothing()
    {
        // Six days stored as claimed make day 7 the one due, so the claim below ends the week.
        f.Data.Save("DB_GGQianDaoCount", 6);
        f.Tap(Part(Open(), "claim"));
        f.Run(0.1f);
        CloseCalendar();
        // Taken after the claim, so the comparison below covers only the presses on the reopened
        // calendar.
        var balances = (Wallet.Coins, Wallet.Diamonds);

        var panel = Open();

        Assert.False(Part(panel, "claim").ActiveSelf);
        Assert.All(Enumerable.Range(1, 7), day => Assert.True(Part(panel, "day" + day).Find("claimed")!.ActiveSelf));
        f.Tap(Part(panel, "day7"));
        f.Tap(Part(panel, "day1"));
        f.Run(0.1f);
        Assert.Equal(balances, (Wallet.Coins, Wallet.Diamonds));
        Assert.Equal((2, 0), (f.Data.LoadInt("DB_GGQianDao"), f.Data.LoadInt("DB_GGQianDaoCount")));
    }

    [Fact]
    public void The_seven_day_button_claims_once_for_a_double_press_and_goes_after_day_7()
    {
        // Day 7 is made the current one after the map is already up; the run that follows lets the
        // map pick it up.
        f.Data.Save("DB_Sign7", 7);
        f.Run(1.1f);
        var button = f.Hud.Node.Find("signin7")!;
        Assert.True(f.Hud.SevenDayBadge.ActiveSelf);
        var diamonds = Wallet.Diamonds;

        f.Tap(button);
        f.Run(1f);
        var panel = SevenDayCalendarPanel.Current!;
        f.Tap(Part(panel, "claim"));
        // The second press lands on a day card instead of the button, and the diamonds must still
        // rise by 20 only once.
        f.Tap(Part(panel, "day3"));
        f.Run(1.1f);

        Assert.Equal(diamonds + 20, Wallet.Diamonds);
        Assert.True(Part(panel, "day7").Find("claimed")!.ActiveSelf);
        Assert.False(button.ActiveSelf);
    }

    static Node Part(SevenDayCalendarPanel panel, string name) => panel.Node.Find("Panel")!.Find(name)!;
}
