namespace Hexpop.Game.Bag;

/// <summary>
/// One cell of the item bag: a booster type's owned count, or its timed boosters with the time the first of them
/// has left. An empty entry fills the last row.
/// </summary>
public sealed record BagEntry(int BoosterType, int Count, long SecondsLeft, bool Timed)
{
    public static readonly BagEntry Empty = new(-1, 0, 0, false);

    public bool IsEmpty => BoosterType < 0;
}
