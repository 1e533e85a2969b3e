using Hexpop.Game.Data;

namespace Hexpop.Game.Economy;

/// <summary>The player's coins and diamonds. Additions saturate at the largest balance instead of wrapping.</summary>
public static class Wallet
{
    const string CoinsKey = "DB_GB";
    const string DiamondsKey = "DB_GOLD";

    public static void AddCoins(int added) => SaveRange.Count.Add(CoinsKey, added);

    public static void AddDiamonds(int added) => SaveRange.Count.Add(DiamondsKey, added);
}
