/*
 * Works the wheel's panel through taps on a real map scene and reads the results from the window
 * stack, the wallet and the save. The constructor stores the coins before it opens the map and
 * lets a second pass. OpenFromMap must then run before Panel is used, since the panel is opened by
 * the map's button.
 */
using Hexpop.Game.Economy;
using Hexpop.Game.Lottery;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Tests.Map;

namespace Hexpop.Game.Tests.Lottery;

/// <summary>The wheel on the map: opened by its button, held open while a spin shows, and sending the player to the shop when short.</summary>
public class LotteryPanelTests
{
    readonly MapFixture f = new();

    public LotteryPanelTests()
    {
        f.Data.Save("DB_GB", 1_000);
        f.OpenMap();
        f.Run(1f);
    }

    static LotteryPanel Panel => LotteryPanel.Current!;

    void OpenFromMap()
    {
        f.Tap(f.Hud.Node.Find("wheel")!);
        f.Run(1f);
        Assert.Equal(WindowKind.Lottery, WindowLayers.Instance.Stack.TopKind);
    }

    [Fact]
    public void The_map_button_glows_only_while_free_spins_wait()
    {
        var glow = f.Hud.Node.Find("wheelglow")!;
        Assert.False(glow.ActiveSelf);

        f.Data.Save("DB_LvyeZhuanpan", 1);
        // The glow does not follow the save at once, so the map gets 0.6 seconds to notice the new
        // free spin.
        f.Run(0.6f);

        Assert.True(glow.ActiveSelf);
    }

    [Fact]
    public void The_panel_stays_open_while_a_spin_shows_stops_on_the_won_sector_and_closes_after()
    {
        OpenFromMap();
        f.Tap(Panel.Node.Find("S_Button")!);
        Assert.True(Panel.Wheel!.IsSpinning);
        // Read after the press, so the price is already taken. An equal balance later shows that
        // the second press cost nothing.
        var coins = Wallet.Coins;

        // Tries all three ways to disturb a running spin: the close button, the back key and
        // another press of the spin button.
        f.Tap(Panel.Node.Find("close")!);
        f.Back();
        f.Tap(Panel.Node.Find("S_Button")!);
        f.Run(1f);

        Assert.Equal(WindowKind.Lottery, WindowLayers.Instance.Stack.TopKind);
        Assert.Equal((coins, 1), (Wallet.Coins, f.Data.LoadInt("DB_ZhuanpanClickCount")));

        // A second of the spin has already run, so waiting its full length ends safely after the
        // wheel has come to rest.
        f.Run(WheelSpin.RunUpSeconds + WheelSpin.SettleSeconds);
        Assert.False(Panel.Wheel!.IsSpinning);
        var won = Assert.Single(Panel.Wheel.Won);
        Assert.Equal(WheelSpin.Normalised(WheelSpin.RestingTurn(won)), Panel.Node.Find("wheel")!.LocalRotation, 0.01f);
        Assert.True(Panel.Node.Find("wheel")!.Find("sector" + won.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Find("won")!.ActiveSelf);
        // The prize's pop-up comes and goes first.
        f.Run(3f);
        f.Tap(Panel.Node.Find("close")!);
        f.Run(1f);

        Assert.Equal(0, WindowLayers.Instance.Stack.Count);
    }

    [Fact]
    public void Short_of_diamonds_the_reshuffle_opens_the_shop_on_its_diamond_page_and_the_wheel_stays()
    {
        OpenFromMap();
        // The stored layout is kept to show that the refused reshuffle did not lay a new wheel.
        var layout = f.Data.LoadString("DB_ZhuanpansResultList");

        f.Tap(Panel.Node.Find("ResBtn")!);
        f.Run(1f);

        Assert.Equal(WindowKind.Shop, WindowLayers.Instance.Stack.TopKind);
        Assert.Equal(ShopPage.Diamonds, ShopPanel.Current!.Page);
        Assert.Equal(layout, f.Data.LoadString("DB_ZhuanpansResultList"));
    }
}
