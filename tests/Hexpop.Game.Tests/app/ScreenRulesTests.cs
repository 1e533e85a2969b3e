/*
 * Checks the screen manager: which kinds may open over another, what each way of closing leaves
 * behind, and what opens next. Closing by kind through f.Screens takes the screen off the list at
 * once, while a screen's own Close plays out first and only then hands over to FollowUp.
 * FreeWindowOpen in the shared flow flags is up while ordinary screens are open, and it limits
 * what else may open. The constructor registers templates first, since a kind without one cannot
 * open.
 */
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.Tests.data;

namespace Hexpop.Game.Tests.app;

/// <summary>Which screens may open when, one of each type, the open flag, closing all, and the screens remembered.</summary>
public class ScreenRulesTests
{
    readonly FrameworkFixture f = new();

    public ScreenRulesTests()
    {
        // LotteryDialog is left out on purpose: the test of a missing template depends on that.
        foreach (var type in new[]
        {
            WindowKind.LevelStartDialog, WindowKind.LanguageDialog, WindowKind.BuyItemDialog, WindowKind.RedeemCodeDialog, WindowKind.MapRewardDialog,
            WindowKind.About, WindowKind.MonthSignIn, WindowKind.Challenge, WindowKind.DiamondShop, WindowKind.ShopDialog,
        })
        {
            f.AddScreen(type);
        }
    }

    [Theory]
    [InlineData(WindowKind.LanguageDialog, true)]
    [InlineData(WindowKind.BuyItemDialog, true)]
    [InlineData(WindowKind.RedeemCodeDialog, true)]
    [InlineData(WindowKind.MapRewardDialog, true)]
    [InlineData(WindowKind.About, true)]
    [InlineData(WindowKind.LevelStartDialog, false)]
    [InlineData(WindowKind.MonthSignIn, false)]
    public void While_a_screen_is_open_only_a_few_types_may_open_over_it(WindowKind second, bool opens)
    {
        f.Screens.Open(WindowKind.Challenge);

        // A refused screen is dropped without an error, so Find returning null is the only sign.
        f.Screens.Open(second);

        Assert.Equal(opens, f.Screens.Find(second) is not null);
    }

    [Fact]
    public void The_open_flag_goes_with_the_last_screen_so_any_screen_may_open_again()
    {
        f.Screens.Open(WindowKind.Challenge);
        f.Screens.Open(WindowKind.LanguageDialog);
        Assert.True(f.Flow.FreeWindowOpen);

        f.Screens.Close(WindowKind.Challenge);
        // The flag belongs to the open screens together, not to the one that raised it, so it
        // stays up while LanguageDialog is open.
        Assert.True(f.Flow.FreeWindowOpen);
        f.Screens.Close(WindowKind.LanguageDialog);
        Assert.False(f.Flow.FreeWindowOpen);

        // LevelStartDialog is refused while another screen is open, so its opening here proves the
        // limit is gone.
        f.Screens.Open(WindowKind.LevelStartDialog);
        Assert.NotNull(f.Screens.Find(WindowKind.LevelStartDialog));
    }

    [Fact]
    public void A_type_already_open_is_not_opened_twice()
    {
        f.Screens.Open(WindowKind.LanguageDialog, 1);
        var first = f.Screens.Find(WindowKind.LanguageDialog);

        // The second parameter is lost with the refused opening: the first instance stays and
        // keeps its 1.
        f.Screens.Open(WindowKind.LanguageDialog, 2);

        Assert.Same(first, f.Screens.Find(WindowKind.LanguageDialog));
        Assert.Equal([1], ((TestScreen)first!).Params);
        // Nodes carry the template's name, "LanguageUI", not the kind's; a single match shows that
        // no second node was built.
        Assert.Single(f.Windows.Canvas.Children, c => c.Name == "LanguageUI");
    }

    [Fact]
    public void Nothing_opens_while_the_map_character_walks()
    {
        f.Flow.AvatarWalking = true;

        f.Screens.Open(WindowKind.LevelStartDialog);
        // The list form must obey the same block as the single one, and neither may raise the
        // flag.
        f.Screens.Open([WindowKind.DiamondShop, WindowKind.Challenge]);

        Assert.Empty(f.Screens.OpenWindows);
        Assert.False(f.Flow.FreeWindowOpen);
    }

    [Fact]
    public void Closing_all_screens_keeps_the_transit_overlay()
    {
        // The overlay is made by its own Create and not by Open, yet it appears among the open
        // windows, so CloseAll has to spare it explicitly.
        var overlay = TransitOverlay.Create(f.Loop.World)!;
        f.Screens.Open(WindowKind.Challenge);
        f.Screens.Open(WindowKind.LanguageDialog);

        f.Screens.CloseAll();
        // Closed screens leave the list at once, but their nodes need a frame to leave the canvas.
        f.Loop.Run(1);

        Assert.Equal([WindowKind.TransitOverlay], f.Screens.OpenWindows.Keys);
        Assert.Same(overlay, f.Screens.Find(WindowKind.TransitOverlay));
        Assert.True(Node.IsAlive(overlay.Node));
        Assert.False(f.Flow.FreeWindowOpen);
        Assert.DoesNotContain(f.Windows.Canvas.Children, c => c.Name is "DareUI" or "LanguageUI");
    }

    [Fact]
    public void A_screen_asked_for_second_opens_again_when_the_first_closes_and_is_then_forgotten()
    {
        f.Screens.Open([WindowKind.DiamondShop, WindowKind.Challenge]);
        Assert.NotNull(f.Screens.Find(WindowKind.DiamondShop));
        // keepRemembered leaves Challenge on the remembered list through this close, so closing
        // DiamondShop has a screen to bring back.
        f.Screens.Close(WindowKind.Challenge, keepRemembered: true);

        f.Screens.Close(WindowKind.DiamondShop);

        Assert.NotNull(f.Screens.Find(WindowKind.Challenge));
        Assert.DoesNotContain(WindowKind.Challenge, WindowLayers.Instance.Free.Remembered);
        // Challenge is off the list by now, so this close leaves nothing open instead of bringing
        // it back again.
        f.Screens.Close(WindowKind.Challenge);
        Assert.Empty(f.Screens.OpenWindows);
    }

    [Fact]
    public void A_screen_without_a_template_is_not_opened_and_leaves_the_flag_down()
    {
        using var log = new LogCapture();

        f.Screens.Open(WindowKind.LotteryDialog);

        Assert.Null(f.Screens.Find(WindowKind.LotteryDialog));
        // A flag raised for a screen that never came would go on blocking kinds such as
        // LevelStartDialog.
        Assert.False(f.Flow.FreeWindowOpen);
        Assert.Contains(log.Errors, e => e.Contains("Prefabs/UI/LotteryUI", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screen_goes_through_its_states_and_gets_its_parameters()
    {
        f.Screens.Open(WindowKind.MonthSignIn, "day", 3);
        var screen = (TestScreen)f.Screens.Find(WindowKind.MonthSignIn)!;

        Assert.Equal(["day", 3], screen.Params);
        Assert.Equal(WindowState.Open, screen.State);

        f.Screens.Close(WindowKind.MonthSignIn);
        f.Loop.Run(1);

        // Closing is the last state recorded; the end of the screen shows in Released and in its
        // dead node instead.
        Assert.Equal([WindowState.Opening, WindowState.Open, WindowState.Closing], screen.States);
        Assert.Equal(1, screen.Released);
        Assert.False(Node.IsAlive(screen.Node));
    }

    [Fact]
    public void A_screen_closing_itself_asking_for_another_hands_over_after_its_close_and_nothing_else_follows()
    {
        f.Screens.Open(WindowKind.MonthSignIn);
        var screen = f.Screens.Find(WindowKind.MonthSignIn)!;
        // A second reason for something to open. It must still be set at the end, because the
        // screen asked for takes the turn and leaves this flag unspent.
        f.Flow.RedeemCodeRewardPending = true;
        f.Screens.FollowUp = WindowKind.ShopDialog;

        screen.Close(openFollowUp: true);
        // Brackets the length of the close: at 0.45 seconds the old screen is still there and the
        // new one is not, and by 0.55 they have changed places.
        f.Run(0.45f);
        Assert.Null(f.Screens.Find(WindowKind.ShopDialog));
        Assert.NotNull(f.Screens.Find(WindowKind.MonthSignIn));
        f.Run(0.1f);

        Assert.Null(f.Screens.Find(WindowKind.MonthSignIn));
        Assert.NotNull(f.Screens.Find(WindowKind.ShopDialog));
        Assert.True(f.Flow.RedeemCodeRewardPending);
    }

    [Fact]
    public void A_screen_taken_down_by_a_scene_change_during_its_close_leaves_nothing_to_follow()
    {
        f.Screens.Open(WindowKind.MonthSignIn);
        f.Screens.FollowUp = WindowKind.ShopDialog;
        f.Screens.Find(WindowKind.MonthSignIn)!.Close(openFollowUp: true);

        // Cuts in while the screen's own close is still playing. The one-second run goes past the
        // point where ShopDialog would have opened.
        f.Screens.CloseAll();
        f.Run(1f);

        Assert.Null(f.Screens.Find(WindowKind.ShopDialog));
    }

    [Fact]
    public void A_second_close_of_a_closing_screen_is_ignored()
    {
        f.Screens.Open(WindowKind.Challenge);
        f.Screens.FollowUp = WindowKind.ShopDialog;
        var screen = f.Screens.Find(WindowKind.Challenge)!;

        screen.Close(openFollowUp: true);
        // This call asks for no follow-up. Were it obeyed, it could cancel the first one's
        // request, so ShopDialog must still open, and only once.
        screen.Close();
        f.Run(1f);

        Assert.NotNull(f.Screens.Find(WindowKind.ShopDialog));
        Assert.Single(f.Screens.OpenWindows);
    }
}
