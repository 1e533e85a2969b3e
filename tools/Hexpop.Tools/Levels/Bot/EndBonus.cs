namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// What a won level adds after the last shot: 100 for every bubble the final clear removes, and the fountain of
/// the shots left (and the bubbles waiting in the shooter) bursting for 1000, 2000, ... up to 9999 each.
/// Challenge levels fire nothing after the clear.
/// </summary>
public static class EndBonus
{
    const int ClearPoints = 100;
    const int FountainStep = 1000;
    const int FountainCap = 9999;
    const int ShooterSlots = 2;

    public static int For(int bubblesLeft, int shotsLeft, bool challenge)
    {
        var bonus = ClearPoints * bubblesLeft;
        if (challenge)
        {
            return bonus;
        }
        var launched = shotsLeft + Math.Min(shotsLeft, ShooterSlots);
        for (var k = 1; k <= launched; k++)
        {
            bonus += Math.Min(FountainStep * k, FountainCap);
        }
        return bonus;
    }
}
