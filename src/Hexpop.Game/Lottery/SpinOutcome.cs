namespace Hexpop.Game.Lottery;

/// <summary>What a press of the spin or reshuffle button came to.</summary>
public enum SpinOutcome
{
    Done,
    NeedCoins,
    NeedDiamonds,
    /// <summary>A spin is still showing: nothing happens.</summary>
    Busy,
}
