namespace Hexpop.Game.Lottery;

/// <summary>What a paid spin costs: coins or diamonds.</summary>
public sealed record SpinPrice(bool InCoins, int Amount);
