/*
 * Follows a player from the lose panel or win board to the map with an advert ready to show.
 * LoadedInterstitial must run first: it installs the advert behaviour and answers its load, and
 * the returned test double then counts the shows. Each test requires both the arrival on the map
 * and exactly one show.
 */
using Hexpop.Game.Adverts;
using Hexpop.Game.Level;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Adverts;

namespace Hexpop.Game.Tests.PlayLoop;

/// <summary>A loaded interstitial comes on the way from a finished level to the map; the way is the same with or without it.</summary>
public sealed class InterstitialFlowTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    TestAdverts LoadedInterstitial()
    {
        var adverts = new TestAdverts();
        var node = game.Loop.World.AddChild("Adverts");
        // The node has to outlast the change from the level scene to the map.
        node.Persistent = true;
        Interstitials.Current = node.AddBehaviour(new Interstitials(adverts, () => AdvertRemoval.Removed));
        // A frame runs before the answer so that the new behaviour has had its turn in the loop
        // when the load is filled.
        game.Frame();
        adverts.AnswerLoad(fills: true);
        return adverts;
    }

    [Theory]
    [InlineData("Lose/restart")]
    [InlineData("Lose/close")]
    public void Leaving_the_lose_panel_shows_the_loaded_interstitial_and_goes_to_the_map(string button)
    {
        var adverts = LoadedInterstitial();
        game.EnterLevel(2);
        game.Open<LossPanel>(WindowKind.Loss);
        game.Seconds(1f);

        game.Tap(button);
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");

        Assert.Equal(1, adverts.Shows);
    }

    [Fact]
    public void Next_on_the_win_board_shows_the_loaded_interstitial_and_goes_to_the_map()
    {
        var adverts = LoadedInterstitial();
        game.EnterLevel(3);
        game.Run.Stars = 2;
        game.Run.Won = true;
        // Lets the level take in the win before the board rises.
        game.Frame();
        game.WinBoard.Rise();
        game.Until(() => game.Find("WinPanmove/Movepanel1/Movepanel2/ButtonNext").ActiveSelf, what: "the win board's buttons");

        game.Tap("WinPanmove/Movepanel1/Movepanel2/ButtonNext");
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");

        Assert.Equal(1, adverts.Shows);
    }
}
