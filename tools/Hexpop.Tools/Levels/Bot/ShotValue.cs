namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// How much the bot likes an outcome: freeing elves and lifting the flying piece above all, then bubbles burst and
/// dropped, digging beside elves, and for a shot that bursts nothing, landing among its own colour.
/// </summary>
public static class ShotValue
{
    const double Win = 1_000_000;

    public static double Of(ShotOutcome o, int elvesLeft, int pieceRow)
    {
        if ((elvesLeft > 0 && o.Elves >= elvesLeft) || (pieceRow > 0 && o.PieceRow == 0))
        {
            return Win;
        }
        var value = (1000.0 * o.Elves) + (10.0 * o.Burst) + (14.0 * o.Dropped) + (6.0 * o.NearElves);
        if (pieceRow > 0)
        {
            value += (300.0 * (pieceRow - o.PieceRow)) - (40.0 * o.Dig);
        }
        if (o.Burst == 0)
        {
            value += (4.0 * o.SameNeighbours) - 30.0;
        }
        // Of two equal shots the higher landing keeps the board short.
        return value - (0.05 * o.Landing.Row);
    }
}
