using Hexpop.Engine;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Map;

/// <summary>
/// What the map's display does when pressed: the back key asks whether to leave the game and a second press takes
/// the question back.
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
}
