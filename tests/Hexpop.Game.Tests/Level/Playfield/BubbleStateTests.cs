/*
 * Tests the rules' bubble state without a scene: what a pop is worth, and how elements gather on a
 * bubble until a reset. Small helpers build a kind and a state marked with what popped it, which
 * PopScore then weighs together.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class BubbleStateTests
{
    static BubbleKind Kind(int type, BubbleBehaviour behaviour = BubbleBehaviour.Plain) => new(type, behaviour, 1, 0, 0, 0);

    /// <summary>
    /// "group" has no case and so yields an unmarked state. A misspelt cause would do the same and
    /// be scored as an ordinary pop, so new causes need their own case here.
    /// </summary>
    static BubbleState Popped(string cause)
    {
        var b = new BubbleState();
        switch (cause)
        {
            case "fire carried":
                b.HasFire = true;
                break;
            case "lightning":
                b.PoppedByLightning = true;
                break;
            case "four elements":
                b.PoppedByFourElements = true;
                break;
            case "bomb":
                b.PoppedByBomb = true;
                break;
            case "spike":
                b.PoppedBySpike = true;
                break;
        }
        return b;
    }

    /// <summary>
    /// The base is 10 or 250, times the factor: lightning at factor 2 gives 500. The higher base
    /// comes from the cause, from an element the bubble carries, or from its kind, as with ice and
    /// the flower piece.
    /// </summary>
    [Theory]
    [InlineData(1, BubbleBehaviour.Plain, "group", 1, 10)]
    [InlineData(1, BubbleBehaviour.Plain, "group", 3, 30)]
    [InlineData(1, BubbleBehaviour.Plain, "lightning", 2, 500)]
    [InlineData(1, BubbleBehaviour.Plain, "four elements", 1, 250)]
    [InlineData(1, BubbleBehaviour.Plain, "fire carried", 1, 250)]
    [InlineData(12, BubbleBehaviour.Ice, "group", 1, 250)]
    [InlineData(KindNumber.FlowerPiece, BubbleBehaviour.Plain, "group", 2, 500)]
    [InlineData(KindNumber.Stone, BubbleBehaviour.Plain, "group", 1, 10)]
    // The bomb pays its victims itself, and a spike's pop is an ordinary one.
    [InlineData(1, BubbleBehaviour.Plain, "bomb", 1, 10)]
    [InlineData(1, BubbleBehaviour.Plain, "spike", 1, 10)]
    public void A_pop_scores_by_what_the_bubble_is_and_what_popped_it(
        int type, BubbleBehaviour behaviour, string cause, int factor, int score)
    {
        Assert.Equal(score, Popped(cause).PopScore(Kind(type, behaviour), factor));
    }

    /// <summary>
    /// ChangeKind replaces the key but adds to the elements, so after fire, ice and wood the key is
    /// wood's while the count is 3.
    /// </summary>
    [Fact]
    public void Elements_put_on_a_bubble_add_up_and_a_reset_clears_them()
    {
        var b = new BubbleState();
        b.Reset(new BubbleCell("A", -1, -1, 0, 0), Kind(1), inShooter: true);

        b.ChangeKind(SpecialKeys.Fire, Kind(13, BubbleBehaviour.Fire));
        b.ChangeKind(SpecialKeys.Ice, Kind(12, BubbleBehaviour.Ice));
        b.ChangeKind(SpecialKeys.Wood, Kind(15, BubbleBehaviour.Wood));

        Assert.Equal(3, b.ElementCount);
        Assert.True(b.HasSkill && b.BreaksThroughChain && b.Converted);
        Assert.Equal(SpecialKeys.Wood, b.Key);

        // The same object is reset for a board cell, so nothing gathered before may survive.
        b.Reset(new BubbleCell("A", 2, 3, 0, 0), Kind(1), inShooter: false);
        Assert.Equal(0, b.ElementCount);
        Assert.False(b.HasSkill || b.Converted);
        Assert.True(b.DropsAtDeadLine);
    }
}
