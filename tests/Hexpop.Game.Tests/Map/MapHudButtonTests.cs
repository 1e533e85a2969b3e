using Hexpop.Engine;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Map;

/// <summary>
/// What the map's display does when pressed: the back key asks whether to leave the game and a second press takes
/// the question back; a shop that is not open yet says so, and a screen the game lacks has no button.
/// </summary>
public class MapHudButtonTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void A_second_back_key_closes_the_quit_question(float after)
    {
        var f = new MapFixture();
        f.OpenMap();
        f.Run(1f);

        f.Back();
        f.Run(after);
        Assert.Equal(WindowKind.QuitGame, WindowLayers.Instance.Stack.TopKind);

        f.Back();
        f.Run(1f);
        Assert.Equal(0, WindowLayers.Instance.Stack.Count);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("TopCenter")]
    [InlineData("TopRight")]
    public void The_shop_buttons_say_the_shop_is_not_open_yet(string button)
    {
        var f = new MapFixture();
        f.OpenMap();
        f.Run(1f);

        f.Tap(f.Hud.Node.Find(button)!);
        f.Run(0.5f);

        Assert.Equal("The shop isn't open yet: nothing can be bought here for now.", f.Hud.Node.Find("note")!.Find("text")!.GetBehaviour<Label>()!.Text);
        Assert.Equal(0, WindowLayers.Instance.Stack.Count);
    }

    [Fact]
    public void The_sign_in_button_is_not_shown_while_the_game_has_no_sign_in_screen()
    {
        var f = new MapFixture();
        f.OpenMap();

        Assert.False(f.Hud.Node.Find("signin")!.ActiveSelf);
    }
}
