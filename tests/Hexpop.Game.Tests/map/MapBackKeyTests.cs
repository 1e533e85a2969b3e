using Hexpop.Engine;
using Hexpop.Game.app;

namespace Hexpop.Game.Tests.map;

/// <summary>The back key on the map: it asks whether to leave the game, and a second press takes the question back.</summary>
public class MapBackKeyTests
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
        Assert.Equal(UIPanelType.ExitUI, UI.Instance.GetTopPanelType());

        f.Back();
        f.Run(1f);
        Assert.Equal(0, UI.Instance.GetPanelCount());
    }
}
