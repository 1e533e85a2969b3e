namespace Hexpop.Game.Lottery;

/// <summary>A prize of the wheel's pool: a reward code and count, and its weight for each number of spins already made.</summary>
public sealed record WheelPrize(int Row, int Code, int Count, IReadOnlyList<int> Weights)
{
    /// <summary>The weight after <paramref name="spinsMade"/> spins; the last column holds for every later spin.</summary>
    public int WeightAfter(int spinsMade) => Weights[Math.Min(spinsMade, Weights.Count - 1)];
}
