/*
 * Moves the wall clock by hand between lifecycle calls and reads the stored minutes for the day. A
 * stretch opens at game start or on Pause(false) and is added to the total on Pause(true) or Quit.
 */
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Screens;

/// <summary>The minutes played a day, counted once for each stretch the game is in front.</summary>
public class OnlineMinutesTests
{
    readonly StartupFixture s = new();

    public OnlineMinutesTests() => s.Run(0.1f);

    /// <summary>
    /// The key ends in month and day, so At must stay on 1 May for this to read the right total.
    /// </summary>
    int Today => s.Data.LoadInt("DB_zaixian_5_1");

    void At(int hour, int minute) => s.Clock.UtcNow = new DateTime(2026, 5, 1, hour, minute, 0, DateTimeKind.Utc);

    [Fact]
    public void Going_to_the_background_adds_the_stretch_since_coming_back()
    {
        At(10, 20);
        AppLifecycle.Pause(false);
        At(10, 50);

        AppLifecycle.Pause(true);

        Assert.Equal(30, Today);
        Assert.True(GameStartup.IsBackground);
    }

    [Fact]
    public void Quitting_from_the_background_does_not_count_the_stretch_again()
    {
        At(10, 20);
        AppLifecycle.Pause(false);
        At(10, 50);
        AppLifecycle.Pause(true);
        // Fifty minutes pass in the background. The total must stay at the 30 already added at
        // 10:50.
        At(11, 40);

        AppLifecycle.Quit();

        Assert.Equal(30, Today);
    }

    [Fact]
    public void The_first_stretch_starts_with_the_game_and_ends_at_quit()
    {
        // The fixture's clock starts at 10:20, and no Pause(false) is needed to open the first
        // stretch: 10:20 to 10:45 gives 25.
        At(10, 45);

        AppLifecycle.Quit();

        Assert.Equal(25, Today);
    }

    [Fact]
    public void Stretches_add_up_over_the_day()
    {
        // Ten minutes from 10:20, then five from 12:00, make 15. The 90 minutes between lie in the
        // background and are left out.
        At(10, 30);
        AppLifecycle.Pause(true);
        At(12, 0);
        AppLifecycle.Pause(false);
        Assert.False(GameStartup.IsBackground);
        At(12, 5);

        AppLifecycle.Quit();

        Assert.Equal(15, Today);
    }
}
