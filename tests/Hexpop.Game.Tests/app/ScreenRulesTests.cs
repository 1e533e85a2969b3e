/*
 * Pins down the rules UIManager applies when screens open and close. The constructor registers
 * templates, and the tests call f.Screens and look at its table of open screens, at
 * f.Flow.bUiIsOpen and at the states recorded by TestScreen. That flag and the table must agree:
 * the flag goes up with the first screen and drops with the last. Closing through the manager
 * takes effect at once, while a screen's own CloseUI takes about half a second and may hand over
 * to OtherOpenUI.
 */
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.Tests.data;

namespace Hexpop.Game.Tests.app;

/// <summary>Which screens may open when, one of each type, the open flag, closing all, and the screens remembered.</summary>
public class ScreenRulesTests
{
    readonly FrameworkFixture f = new();

    /// <summary>
    /// LotteryUI is missing from this list on purpose, because one test needs a type without a
    /// template.
    /// </summary>
    public ScreenRulesTests()
    {
        foreach (var type in new[]
        {
            EnumUIType.PlayUI, EnumUIType.LanguageUI, EnumUIType.BuyDaojuUI, EnumUIType.cdkeyUI, EnumUIType.MapRewardUI,
            EnumUIType.aboutChinaUI, EnumUIType.SigninUI, EnumUIType.DareUI, EnumUIType.BuyGoldUI, EnumUIType.ChinaShopUI,
        })
        {
            f.AddScreen(type);
        }
    }

    [Theory]
    [InlineData(EnumUIType.LanguageUI, true)]
    [InlineData(EnumUIType.BuyDaojuUI, true)]
    [InlineData(EnumUIType.cdkeyUI, true)]
    [InlineData(EnumUIType.MapRewardUI, true)]
    [InlineData(EnumUIType.aboutChinaUI, true)]
    [InlineData(EnumUIType.PlayUI, false)]
    [InlineData(EnumUIType.SigninUI, false)]
    public void While_a_screen_is_open_only_a_few_types_may_open_over_it(EnumUIType second, bool opens)
    {
        // DareUI raises the open flag first; from then on a type opens only if it is among those
        // allowed on top of another screen.
        f.Screens.OpenUI(EnumUIType.DareUI);

        f.Screens.OpenUI(second);

        Assert.Equal(opens, f.Screens.GetUI(second) is not null);
    }

    [Fact]
    public void The_open_flag_goes_with_the_last_screen_so_any_screen_may_open_again()
    {
        f.Screens.OpenUI(EnumUIType.DareUI);
        f.Screens.OpenUI(EnumUIType.LanguageUI);
        Assert.True(f.Flow.bUiIsOpen);

        // One of two screens closes, so the flag has to stay up; it follows the number of screens
        // left, not the latest close.
        f.Screens.CloseUI(EnumUIType.DareUI);
        Assert.True(f.Flow.bUiIsOpen);
        f.Screens.CloseUI(EnumUIType.LanguageUI);
        Assert.False(f.Flow.bUiIsOpen);

        f.Screens.OpenUI(EnumUIType.PlayUI);
        Assert.NotNull(f.Screens.GetUI(EnumUIType.PlayUI));
    }

    [Fact]
    public void A_type_already_open_is_not_opened_twice()
    {
        f.Screens.OpenUI(EnumUIType.LanguageUI, 1);
        var first = f.Screens.GetUI(EnumUIType.LanguageUI);

        // LanguageUI may open over other screens, so only the check for an open screen of the same
        // type stops this call. The first instance keeps its parameter 1 and the 2 is dropped.
        f.Screens.OpenUI(EnumUIType.LanguageUI, 2);

        Assert.Same(first, f.Screens.GetUI(EnumUIType.LanguageUI));
        Assert.Equal([1], ((TestScreen)first!).Params);
        Assert.Single(f.Panels.canvasTransform.Children, c => c.Name == "LanguageUI");
    }

    [Fact]
    public void Nothing_opens_while_the_map_character_walks()
    {
        f.Flow.bGrilMoveing = true;

        f.Screens.OpenUI(EnumUIType.PlayUI);
        // The list form has to obey the same block as the single form, so both are tried.
        f.Screens.OpenUI([EnumUIType.BuyGoldUI, EnumUIType.DareUI]);

        Assert.Empty(f.Screens.dicOpenUIs);
        Assert.False(f.Flow.bUiIsOpen);
    }

    [Fact]
    public void Closing_all_screens_keeps_the_transit_overlay()
    {
        // The overlay registers itself in the same table as ordinary screens, so CloseUIAll has to
        // skip it by type; it must outlive the change it covers.
        var overlay = LoadingSceneUI.Create(f.Loop.World)!;
        f.Screens.OpenUI(EnumUIType.DareUI);
        f.Screens.OpenUI(EnumUIType.LanguageUI);

        f.Screens.CloseUIAll();
        f.Loop.Run(1);

        Assert.Equal([EnumUIType.LoadingSceneUI], f.Screens.dicOpenUIs.Keys);
        Assert.Same(overlay, f.Screens.GetUI(EnumUIType.LoadingSceneUI));
        Assert.True(Node.IsAlive(overlay.Node));
        Assert.False(f.Flow.bUiIsOpen);
        Assert.DoesNotContain(f.Panels.canvasTransform.Children, c => c.Name is "DareUI" or "LanguageUI");
    }

    [Fact]
    public void A_screen_asked_for_second_opens_again_when_the_first_closes_and_is_then_forgotten()
    {
        f.Screens.OpenUI([EnumUIType.BuyGoldUI, EnumUIType.DareUI]);
        Assert.NotNull(f.Screens.GetUI(EnumUIType.BuyGoldUI));
        // Closing with bDouble puts DareUI on the remembered list, so that closing BuyGoldUI opens
        // it again.
        f.Screens.CloseUI(EnumUIType.DareUI, bDouble: true);

        f.Screens.CloseUI(EnumUIType.BuyGoldUI);

        Assert.NotNull(f.Screens.GetUI(EnumUIType.DareUI));
        // The list is static and shared by all managers. An entry left behind would reopen DareUI
        // after a later close, which the final check for an empty table also guards against.
        Assert.DoesNotContain(EnumUIType.DareUI, UIManager.oldUI);
        f.Screens.CloseUI(EnumUIType.DareUI);
        Assert.Empty(f.Screens.dicOpenUIs);
    }

    [Fact]
    public void A_screen_without_a_template_is_not_opened_and_leaves_the_flag_down()
    {
        using var log = new LogCapture();

        f.Screens.OpenUI(EnumUIType.LotteryUI);

        Assert.Null(f.Screens.GetUI(EnumUIType.LotteryUI));
        // Raising the flag before the template is found would block most later screens with
        // nothing on display.
        Assert.False(f.Flow.bUiIsOpen);
        Assert.Contains(log.Errors, e => e.Contains("Prefabs/UI/LotteryUI", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screen_goes_through_its_states_and_gets_its_parameters()
    {
        f.Screens.OpenUI(EnumUIType.SigninUI, "day", 3);
        var screen = (TestScreen)f.Screens.GetUI(EnumUIType.SigninUI)!;

        Assert.Equal(["day", 3], screen.Params);
        Assert.Equal(EnumObjectState.Ready, screen.state);

        f.Screens.CloseUI(EnumUIType.SigninUI);
        f.Loop.Run(1);

        // Each state is recorded once and in this order, and release happens a single time even
        // though the node is destroyed as well.
        Assert.Equal([EnumObjectState.Loading, EnumObjectState.Ready, EnumObjectState.Closing], screen.States);
        Assert.Equal(1, screen.Released);
        Assert.False(Node.IsAlive(screen.Node));
    }

    [Fact]
    public void A_screen_closing_itself_asking_for_another_hands_over_after_its_close_and_nothing_else_follows()
    {
        f.Screens.OpenUI(EnumUIType.SigninUI);
        var screen = f.Screens.GetUI(EnumUIType.SigninUI)!;
        f.Flow.bcdkeyReward = true;
        // The successor is named before the close starts, and bOpenOther tells the closing screen
        // to open it at the end.
        f.Screens.OtherOpenUI = EnumUIType.ChinaShopUI;

        screen.CloseUI(bOpenOther: true);
        // At 0.45 s the old screen is still closing and the new one must not exist yet; by 0.55 s
        // they have changed places.
        f.Run(0.45f);
        Assert.Null(f.Screens.GetUI(EnumUIType.ChinaShopUI));
        Assert.NotNull(f.Screens.GetUI(EnumUIType.SigninUI));
        f.Run(0.1f);

        Assert.Null(f.Screens.GetUI(EnumUIType.SigninUI));
        Assert.NotNull(f.Screens.GetUI(EnumUIType.ChinaShopUI));
        // The flag is still set, so the handover did not use it up to trigger anything of its own.
        Assert.True(f.Flow.bcdkeyReward);
    }

    [Fact]
    public void A_screen_taken_down_by_a_scene_change_during_its_close_leaves_nothing_to_follow()
    {
        f.Screens.OpenUI(EnumUIType.SigninUI);
        f.Screens.OtherOpenUI = EnumUIType.ChinaShopUI;
        f.Screens.GetUI(EnumUIType.SigninUI)!.CloseUI(bOpenOther: true);

        // Interrupts the close halfway. The pending handover must be dropped with the screen, or
        // ChinaShopUI would appear later in the next scene; one second is well past the normal
        // closing time.
        f.Screens.CloseUIAll();
        f.Run(1f);

        Assert.Null(f.Screens.GetUI(EnumUIType.ChinaShopUI));
    }

    [Fact]
    public void A_second_close_of_a_closing_screen_is_ignored()
    {
        f.Screens.OpenUI(EnumUIType.DareUI);
        f.Screens.OtherOpenUI = EnumUIType.ChinaShopUI;
        var screen = f.Screens.GetUI(EnumUIType.DareUI)!;

        screen.CloseUI(bOpenOther: true);
        // This call lacks bOpenOther. If it restarted the close or replaced the first request,
        // ChinaShopUI would not open; two handovers are ruled out by the single entry in the
        // table.
        screen.CloseUI();
        f.Run(1f);

        Assert.NotNull(f.Screens.GetUI(EnumUIType.ChinaShopUI));
        Assert.Single(f.Screens.dicOpenUIs);
    }
}
