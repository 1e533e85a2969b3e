using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The bubbles a popped bubble's dots may fly to: one low on the board, never an obstacle, a kind that reacts to a
/// landing shot or one behind a door or chain. Half the time they favour special bubbles, otherwise plain ones.
/// </summary>
public static class DotsChoice
{
    const int Rows = 11;
    const int SpecialChances = 51;

    /// <param name="senderMagicBallKind">The magic ball the popped bubble wore, 0 for none: one makes every target special.</param>
    public static List<BubbleState> Choose(BoardModel board, int senderMagicBallKind, IRandomSource random)
    {
        var maxRow = board.LowestRow();
        var basic = new List<BubbleState>();
        foreach (var b in board.Bubbles())
        {
            if (b.Cell.Row > maxRow - Rows && !b.HasDoor && !b.Chained && b.Key != SpecialKeys.Mossy
                && !IsProof(board.Kinds.Get(b.Key).Behaviour))
            {
                basic.Add(b);
            }
        }
        var special = random.Between(0, 99) < SpecialChances;
        var chosen = new List<BubbleState>();
        foreach (var b in basic)
        {
            var behaviour = board.Kinds.Get(b.Key).Behaviour;
            var qualifies = special
                ? senderMagicBallKind != 0 || IsSpecial(b, behaviour)
                : senderMagicBallKind == 0 && behaviour is BubbleBehaviour.Plain or BubbleBehaviour.ColourChanger;
            if (qualifies)
            {
                chosen.Add(b);
            }
        }
        if (chosen.Count > 0)
        {
            return chosen;
        }
        foreach (var b in basic)
        {
            Log.Info("add SelectObj = attributes = "
                + ((int)board.Kinds.Get(b.Key).Behaviour).ToString(CultureInfo.InvariantCulture));
        }
        return basic;
    }

    // The dots never choose an obstacle, a kind that reacts to a landing shot or the minus-three bubble.
    static bool IsProof(BubbleBehaviour b) => b is BubbleBehaviour.Mirror or BubbleBehaviour.PassThrough or BubbleBehaviour.Spikes
        or BubbleBehaviour.Anchor or BubbleBehaviour.IceBlock or BubbleBehaviour.MinusThreeShots or BubbleBehaviour.Dye;

    static bool IsSpecial(BubbleState b, BubbleBehaviour behaviour) =>
        b.Key == SpecialKeys.Laser || behaviour is BubbleBehaviour.BoosterBubble or BubbleBehaviour.SmallElf or BubbleBehaviour.PlusThreeShots
        || behaviour.IsElement() || b.OverMagicGlow || b.Locked;
}
