/*
 * Checks that the two random streams of a loop are independent: two loops share a seed, one makes
 * extra cosmetic draws, and the game draws must still match.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class RandomSourceTests
{
    [Fact]
    public void Cosmetic_draws_never_shift_the_game_draws_of_a_seed()
    {
        var quiet = TestLoop.Create();
        quiet.SeedRandom(42);
        var expected = Enumerable.Range(0, 20).Select(_ => quiet.GameRandom.Between(1, 5)).ToArray();

        var busy = TestLoop.Create();
        busy.SeedRandom(42);
        var drawn = new int[20];
        for (var i = 0; i < drawn.Length; i++)
        {
            busy.CosmeticRandom.Value();
            busy.CosmeticRandom.Value();
            drawn[i] = busy.GameRandom.Between(1, 5);
        }

        Assert.Equal(expected, drawn);
        Assert.All(drawn, v => Assert.InRange(v, 1, 5));
        // Together with the range check, this shows that Between includes both of its ends: 1 and
        // 5 must each turn up in the 20 draws.
        Assert.Equal(5, drawn.Distinct().Count());
    }
}
