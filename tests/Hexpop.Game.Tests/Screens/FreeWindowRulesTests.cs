/*
 * Opens and closes free windows through the fixture's window layers, using test windows registered
 * at the real template paths. The constructor registers the templates, since a kind without one
 * cannot open; tests then look at Find, OpenWindows and the FreeWindowOpen flag. Closing goes two
 * ways: Free.Close takes a window off the list at once, while a screen's own Close plays out over
 * about half a second and then opens the follow-up. Tests of the second way must therefore run
 * frames.
 */
using Hexpop.Engine;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Screens;

/// <summary>Which free windows may open when, one of each kind, the open flag, closing all, and the windows remembered.</summary>
public class FreeWindowRulesTests
{
    readonly FrameworkFixture f = new();

    public FreeWindowRulesTests()
    {
        // LotteryDialog is not in this list, and the test of a missing template depends on that.
        foreach (var type in new[]
        {
            WindowKind.LevelStartDialog, WindowKind.LanguageDialog, WindowKind.BuyItemDialog, WindowKind.RedeemCodeDialog, WindowKind.MapRewardDialog,
            WindowKind.About, WindowKind.MonthSignIn, WindowKind.Challenge, WindowKind.DiamondShop, WindowKind.ShopDialog,
        })
        {
            f.AddFreeWindow(type);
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
        // The first window raises the open flag. A second one that is not allowed over it is
        // turned away without an exception, so Find is the way to tell.
        f.Free.Open(WindowKind.Challenge);

        f.Free.Open(second);

        Assert.Equal(opens, f.Free.Find(second) is not null);
    }

    [Fact]
    public void The_open_flag_goes_with_the_last_screen_so_any_screen_may_open_again()
    {
        f.Free.Open(WindowKind.Challenge);
        f.Free.Open(WindowKind.LanguageDialog);
        Assert.True(f.Flow.FreeWindowOpen);

        // Closing the window opened first is not enough: the flag stays up until the last one
        // goes.
        f.Free.Close(WindowKind.Challenge);
        Assert.True(f.Flow.FreeWindowOpen);
        f.Free.Close(WindowKind.LanguageDialog);
        Assert.False(f.Flow.FreeWindowOpen);

        // This kind is refused while another window is open, so its opening proves that the block
        // is gone.
        f.Free.Open(WindowKind.LevelStartDialog);
        Assert.NotNull(f.Free.Find(WindowKind.LevelStartDialog));
    }

    [Fact]
    public void A_type_already_open_is_not_opened_twice()
    {
        f.Free.Open(WindowKind.LanguageDialog, 1);
        var first = f.Free.Find(WindowKind.LanguageDialog);

        // The different parameter shows that the second call neither builds a window nor hands new
        // parameters to the open one.
        f.Free.Open(WindowKind.LanguageDialog, 2);

        Assert.Same(first, f.Free.Find(WindowKind.LanguageDialog));
        Assert.Equal([1], ((TestFreeWindow)first!).Params);
        // The fixture names each node after its window kind; "LanguageUI" is the node of
        // LanguageDialog.
        Assert.Single(f.Windows.Canvas.Children, c => c.Name == "LanguageUI");
    }

    [Fact]
    public void Nothing_opens_while_the_map_character_walks()
    {
        f.Flow.AvatarWalking = true;

        f.Free.Open(WindowKind.LevelStartDialog);
        // The form that takes a list must obey the walking flag just as the single one does.
        f.Free.Open([WindowKind.DiamondShop, WindowKind.Challenge]);

        Assert.Empty(f.Free.OpenWindows);
        Assert.False(f.Flow.FreeWindowOpen);
    }

    [Fact]
    public void Closing_all_screens_keeps_the_transit_overlay()
    {
        // The overlay is not opened through Free, yet it is listed in OpenWindows. It does not
        // hold the open flag up: at the end it is still listed while the flag is down.
        var overlay = TransitOverlay.Create(f.Loop.World)!;
        f.Free.Open(WindowKind.Challenge);
        f.Free.Open(WindowKind.LanguageDialog);

        f.Free.CloseAll();
        f.Loop.Run(1);

        Assert.Equal([WindowKind.TransitOverlay], f.Free.OpenWindows.Keys);
        Assert.Same(overlay, f.Free.Find(WindowKind.TransitOverlay));
        Assert.True(Node.IsAlive(overlay.Node));
        Assert.False(f.Flow.FreeWindowOpen);
        Assert.DoesNotContain(f.Windows.Canvas.Children, c => c.Name is "DareUI" or "LanguageUI");
    }

    [Fact]
    public void A_screen_asked_for_second_opens_again_when_the_first_closes_and_is_then_forgotten()
    {
        f.Free.Open([WindowKind.DiamondShop, WindowKind.Challenge]);
        Assert.NotNull(f.Free.Find(WindowKind.DiamondShop));
        // keepRemembered closes the window without forgetting it, so closing DiamondShop can bring
        // it back. Coming back uses up the memory, which is why the last close leaves nothing
        // open.
        f.Free.Close(WindowKind.Challenge, keepRemembered: true);

        f.Free.Close(WindowKind.DiamondShop);

        Assert.NotNull(f.Free.Find(WindowKind.Challenge));
        Assert.DoesNotContain(WindowKind.Challenge, WindowLayers.Instance.Free.Remembered);
        f.Free.Close(WindowKind.Challenge);
        Assert.Empty(f.Free.OpenWindows);
    }

    [Fact]
    public void A_screen_without_a_template_is_not_opened_and_leaves_the_flag_down()
    {
        // Must be in place before the open, or the error naming the template path would be missed.
        using var log = new LogCapture();

        f.Free.Open(WindowKind.LotteryDialog);

        Assert.Null(f.Free.Find(WindowKind.LotteryDialog));
        Assert.False(f.Flow.FreeWindowOpen);
        Assert.Contains(log.Errors, e => e.Contains("Prefabs/UI/LotteryUI", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screen_goes_through_its_states_and_gets_its_parameters()
    {
        f.Free.Open(WindowKind.MonthSignIn, "day", 3);
        // Keep the reference before closing: the recorded states and release count are read after
        // the window's node is gone.
        var screen = (TestFreeWindow)f.Free.Find(WindowKind.MonthSignIn)!;

        Assert.Equal(["day", 3], screen.Params);
        Assert.Equal(WindowState.Open, screen.State);

        f.Free.Close(WindowKind.MonthSignIn);
        f.Loop.Run(1);

        Assert.Equal([WindowState.Opening, WindowState.Open, WindowState.Closing], screen.States);
        Assert.Equal(1, screen.Released);
        Assert.False(Node.IsAlive(screen.Node));
    }

    [Fact]
    public void A_screen_closing_itself_asking_for_another_hands_over_after_its_close_and_nothing_else_follows()
    {
        f.Free.Open(WindowKind.MonthSignIn);
        var screen = f.Free.Find(WindowKind.MonthSignIn)!;
        // A flag the usual close rules may use up. It must still be set at the end, because an
        // explicit follow-up is the only thing to come.
        f.Flow.RedeemCodeRewardPending = true;
        f.Free.FollowUp = WindowKind.ShopDialog;

        screen.Close(openFollowUp: true);
        // At 0.45 s the close is still playing, so the old window is there and the new one is not.
        // By 0.55 s they have changed places.
        f.Run(0.45f);
        Assert.Null(f.Free.Find(WindowKind.ShopDialog));
        Assert.NotNull(f.Free.Find(WindowKind.MonthSignIn));
        f.Run(0.1f);

        Assert.Null(f.Free.Find(WindowKind.MonthSignIn));
        Assert.NotNull(f.Free.Find(WindowKind.ShopDialog));
        Assert.True(f.Flow.RedeemCodeRewardPending);
    }

    [Fact]
    public void A_screen_taken_down_by_a_scene_change_during_its_close_leaves_nothing_to_follow()
    {
        f.Free.Open(WindowKind.MonthSignIn);
        f.Free.FollowUp = WindowKind.ShopDialog;
        f.Free.Find(WindowKind.MonthSignIn)!.Close(openFollowUp: true);

        // No frame has run since the close began, so the window goes in mid-close. The full second
        // afterwards is longer than a close takes, and would expose a late follow-up.
        f.Free.CloseAll();
        f.Run(1f);

        Assert.Null(f.Free.Find(WindowKind.ShopDialog));
    }

    [Fact]
    public void A_second_close_of_a_closing_screen_is_ignored()
    {
        f.Free.Open(WindowKind.Challenge);
        f.Free.FollowUp = WindowKind.ShopDialog;
        var screen = f.Free.Find(WindowKind.Challenge)!;

        screen.Close(openFollowUp: true);
        // This call does not ask for the follow-up. If it took effect, it could cancel the
        // ShopDialog that the first call asked for.
        screen.Close();
        f.Run(1f);

        Assert.NotNull(f.Free.Find(WindowKind.ShopDialog));
        Assert.Single(f.Free.OpenWindows);
    }
}
