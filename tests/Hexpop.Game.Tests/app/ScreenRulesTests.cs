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
        foreach (var type in new[]
        {
            ScreenKind.PlayUI, ScreenKind.LanguageUI, ScreenKind.BuyDaojuUI, ScreenKind.cdkeyUI, ScreenKind.MapRewardUI,
            ScreenKind.aboutChinaUI, ScreenKind.SigninUI, ScreenKind.DareUI, ScreenKind.BuyGoldUI, ScreenKind.ChinaShopUI,
        })
        {
            f.AddScreen(type);
        }
    }

    [Theory]
    [InlineData(ScreenKind.LanguageUI, true)]
    [InlineData(ScreenKind.BuyDaojuUI, true)]
    [InlineData(ScreenKind.cdkeyUI, true)]
    [InlineData(ScreenKind.MapRewardUI, true)]
    [InlineData(ScreenKind.aboutChinaUI, true)]
    [InlineData(ScreenKind.PlayUI, false)]
    [InlineData(ScreenKind.SigninUI, false)]
    public void While_a_screen_is_open_only_a_few_types_may_open_over_it(ScreenKind second, bool opens)
    {
        f.Screens.OpenUI(ScreenKind.DareUI);

        f.Screens.OpenUI(second);

        Assert.Equal(opens, f.Screens.GetUI(second) is not null);
    }

    [Fact]
    public void The_open_flag_goes_with_the_last_screen_so_any_screen_may_open_again()
    {
        f.Screens.OpenUI(ScreenKind.DareUI);
        f.Screens.OpenUI(ScreenKind.LanguageUI);
        Assert.True(f.Flow.ScreenOpen);

        f.Screens.CloseUI(ScreenKind.DareUI);
        Assert.True(f.Flow.ScreenOpen);
        f.Screens.CloseUI(ScreenKind.LanguageUI);
        Assert.False(f.Flow.ScreenOpen);

        f.Screens.OpenUI(ScreenKind.PlayUI);
        Assert.NotNull(f.Screens.GetUI(ScreenKind.PlayUI));
    }

    [Fact]
    public void A_type_already_open_is_not_opened_twice()
    {
        f.Screens.OpenUI(ScreenKind.LanguageUI, 1);
        var first = f.Screens.GetUI(ScreenKind.LanguageUI);

        f.Screens.OpenUI(ScreenKind.LanguageUI, 2);

        Assert.Same(first, f.Screens.GetUI(ScreenKind.LanguageUI));
        Assert.Equal([1], ((TestScreen)first!).Params);
        Assert.Single(f.Panels.CanvasTransform.Children, c => c.Name == "LanguageUI");
    }

    [Fact]
    public void Nothing_opens_while_the_map_character_walks()
    {
        f.Flow.AvatarWalking = true;

        f.Screens.OpenUI(ScreenKind.PlayUI);
        f.Screens.OpenUI([ScreenKind.BuyGoldUI, ScreenKind.DareUI]);

        Assert.Empty(f.Screens.OpenScreens);
        Assert.False(f.Flow.ScreenOpen);
    }

    [Fact]
    public void Closing_all_screens_keeps_the_transit_overlay()
    {
        var overlay = LoadingSceneUI.Create(f.Loop.World)!;
        f.Screens.OpenUI(ScreenKind.DareUI);
        f.Screens.OpenUI(ScreenKind.LanguageUI);

        f.Screens.CloseUIAll();
        f.Loop.Run(1);

        Assert.Equal([ScreenKind.LoadingSceneUI], f.Screens.OpenScreens.Keys);
        Assert.Same(overlay, f.Screens.GetUI(ScreenKind.LoadingSceneUI));
        Assert.True(Node.IsAlive(overlay.Node));
        Assert.False(f.Flow.ScreenOpen);
        Assert.DoesNotContain(f.Panels.CanvasTransform.Children, c => c.Name is "DareUI" or "LanguageUI");
    }

    [Fact]
    public void A_screen_asked_for_second_opens_again_when_the_first_closes_and_is_then_forgotten()
    {
        f.Screens.OpenUI([ScreenKind.BuyGoldUI, ScreenKind.DareUI]);
        Assert.NotNull(f.Screens.GetUI(ScreenKind.BuyGoldUI));
        f.Screens.CloseUI(ScreenKind.DareUI, bDouble: true);

        f.Screens.CloseUI(ScreenKind.BuyGoldUI);

        Assert.NotNull(f.Screens.GetUI(ScreenKind.DareUI));
        Assert.DoesNotContain(ScreenKind.DareUI, ScreenManager.PreviousScreen);
        f.Screens.CloseUI(ScreenKind.DareUI);
        Assert.Empty(f.Screens.OpenScreens);
    }

    [Fact]
    public void A_screen_without_a_template_is_not_opened_and_leaves_the_flag_down()
    {
        using var log = new LogCapture();

        f.Screens.OpenUI(ScreenKind.LotteryUI);

        Assert.Null(f.Screens.GetUI(ScreenKind.LotteryUI));
        Assert.False(f.Flow.ScreenOpen);
        Assert.Contains(log.Errors, e => e.Contains("Prefabs/UI/LotteryUI", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screen_goes_through_its_states_and_gets_its_parameters()
    {
        f.Screens.OpenUI(ScreenKind.SigninUI, "day", 3);
        var screen = (TestScreen)f.Screens.GetUI(ScreenKind.SigninUI)!;

        Assert.Equal(["day", 3], screen.Params);
        Assert.Equal(ScreenState.Ready, screen.State);

        f.Screens.CloseUI(ScreenKind.SigninUI);
        f.Loop.Run(1);

        Assert.Equal([ScreenState.Loading, ScreenState.Ready, ScreenState.Closing], screen.States);
        Assert.Equal(1, screen.Released);
        Assert.False(Node.IsAlive(screen.Node));
    }

    [Fact]
    public void A_screen_closing_itself_asking_for_another_hands_over_after_its_close_and_nothing_else_follows()
    {
        f.Screens.OpenUI(ScreenKind.SigninUI);
        var screen = f.Screens.GetUI(ScreenKind.SigninUI)!;
        f.Flow.RedeemCodeRewardPending = true;
        f.Screens.OtherOpenUI = ScreenKind.ChinaShopUI;

        screen.CloseUI(bOpenOther: true);
        f.Run(0.45f);
        Assert.Null(f.Screens.GetUI(ScreenKind.ChinaShopUI));
        Assert.NotNull(f.Screens.GetUI(ScreenKind.SigninUI));
        f.Run(0.1f);

        Assert.Null(f.Screens.GetUI(ScreenKind.SigninUI));
        Assert.NotNull(f.Screens.GetUI(ScreenKind.ChinaShopUI));
        Assert.True(f.Flow.RedeemCodeRewardPending);
    }

    [Fact]
    public void A_screen_taken_down_by_a_scene_change_during_its_close_leaves_nothing_to_follow()
    {
        f.Screens.OpenUI(ScreenKind.SigninUI);
        f.Screens.OtherOpenUI = ScreenKind.ChinaShopUI;
        f.Screens.GetUI(ScreenKind.SigninUI)!.CloseUI(bOpenOther: true);

        f.Screens.CloseUIAll();
        f.Run(1f);

        Assert.Null(f.Screens.GetUI(ScreenKind.ChinaShopUI));
    }

    [Fact]
    public void A_second_close_of_a_closing_screen_is_ignored()
    {
        f.Screens.OpenUI(ScreenKind.DareUI);
        f.Screens.OtherOpenUI = ScreenKind.ChinaShopUI;
        var screen = f.Screens.GetUI(ScreenKind.DareUI)!;

        screen.CloseUI(bOpenOther: true);
        screen.CloseUI();
        f.Run(1f);

        Assert.NotNull(f.Screens.GetUI(ScreenKind.ChinaShopUI));
        Assert.Single(f.Screens.OpenScreens);
    }
}
