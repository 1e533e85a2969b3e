using Hexpop.Game.Level;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.PlayLoop;

/// <summary>What one level scene leaves to the next: nothing of its own record, all of the play history.</summary>
public sealed class LevelRecordTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_played_again_starts_on_a_record_of_its_own_while_the_losses_in_a_row_carry_on()
    {
        game.EnterLevel(2);
        var first = game.Run;
        var shots = first.ShotsLeft;
        first.ShotsLeft = 1;
        first.PieceFlightStarted = true;
        game.Open<LossPanel>(WindowKind.Loss);
        game.Seconds(1f);
        game.Tap("Lose/close");
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");
        // A win flag left set by the level before would keep every shot of the next one from being fired.
        first.Won = true;

        game.EnterLevel(2);

        var second = game.Run;
        Assert.NotSame(first, second);
        Assert.False(second.Won);
        Assert.False(second.PieceFlightStarted);
        Assert.True(second.CanFire());
        // The help after one loss adds five shots to the file's.
        Assert.Equal(shots + 5, second.ShotsLeft);
        Assert.Equal((1, 2), (game.History.LossStreak, game.History.LossStreakLevel));
        Assert.Equal(2, game.History.Level);
        Assert.False(game.History.Lost);
    }
}
