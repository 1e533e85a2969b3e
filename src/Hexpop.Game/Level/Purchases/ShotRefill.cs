using Hexpop.Engine;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Level.Purchases;

/// <summary>
/// Bought shots reach the level: with none left the shooter is dealt anew; otherwise the shots are added to the
/// queue as it stands and the buy button goes. Either way the near-loss warning goes and the counter is redrawn.
/// </summary>
public static class ShotRefill
{
    public static void Add(Board board, int shots)
    {
        var run = board.Run;
        var queue = board.Queue;
        if (run.ShotsLeft <= 0)
        {
            run.ShotsLeft = 0;
            run.AddShots(shots);
            Clear(ref queue.Loaded);
            Clear(ref queue.Next);
            Clear(ref queue.Third);
            queue.Deal();
        }
        else
        {
            run.AddShots(shots);
            // A queue on the move fills its empty slot itself when it arrives.
            if (!queue.Moving)
            {
                queue.Deal();
            }
            board.LevelScore.KillNowBuyBubble();
        }
        board.Goal.OnShotsAdded();
    }

    static void Clear(ref Bubble? slot)
    {
        if (slot is not null && Node.IsAlive(slot.Node))
        {
            slot.Node.Destroy();
        }
        slot = null;
    }
}
