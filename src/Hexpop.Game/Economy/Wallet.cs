using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Economy;

/// <summary>
/// The player's coins and diamonds. Additions saturate at the largest balance instead of wrapping; a spend that
/// the balance does not cover spends nothing and says so.
/// </summary>
public static class Wallet
{
    const string CoinsKey = "DB_GB";
    const string DiamondsKey = "DB_GOLD";

    /// <summary>Raised after any change of either balance, so the displays that are open can follow.</summary>
    public static event Action? Changed;

    public static int Coins => SaveRange.Count.ReadInt(CoinsKey);

    public static int Diamonds => SaveRange.Count.ReadInt(DiamondsKey);

    public static void AddCoins(int added)
    {
        SaveRange.Count.Add(CoinsKey, added);
        Changed?.Invoke();
    }

    public static void AddDiamonds(int added)
    {
        SaveRange.Count.Add(DiamondsKey, added);
        Changed?.Invoke();
    }

    /// <summary>
    /// Spends diamonds on <paramref name="what"/> (an analytics label) and plays the coin sound when asked.
    /// False, with nothing spent, when the balance is short; a price below one costs nothing.
    /// </summary>
    public static bool SpendDiamonds(int price, string what, bool playSound = true) =>
        Spend(DiamondsKey, price, what, playSound ? "ui_coin" : null);

    /// <summary>Spends coins on <paramref name="what"/>; false, with nothing spent, when the balance is short.</summary>
    public static bool SpendCoins(int price, string what) => Spend(CoinsKey, price, what, null);

    static bool Spend(string key, int price, string what, string? sound)
    {
        if (price < 1)
        {
            return true;
        }
        if (SaveRange.Count.ReadInt(key) < price)
        {
            Log.Info($"{key} short of {price.ToString(CultureInfo.InvariantCulture)} for {what}: nothing spent.");
            return false;
        }
        SaveRange.Count.Add(key, -price);
        NativeBridge.Current?.LogEvent($"Spend:{key}:{what}:{price.ToString(CultureInfo.InvariantCulture)}");
        if (sound is not null)
        {
            UISounds.Play(sound);
        }
        Changed?.Invoke();
        return true;
    }
}
