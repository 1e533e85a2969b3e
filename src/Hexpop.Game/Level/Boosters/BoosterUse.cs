using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Boosters;

/// <summary>Spending one booster of the player's stock, with the counters that use feeds.</summary>
public static class BoosterUse
{
    /// <summary>Types 0 to 3 are chosen before a level, 4 to 6 are the in-level buttons.</summary>
    const int FirstButtonType = 4;

    /// <summary>Counts the use for the tasks and the shop, then takes a timed booster if one is usable, else an owned one.</summary>
    public static void Spend(int booster)
    {
        PlayerProgress.Instance.AddLifetimeTaskCount(booster < FirstButtonType ? "Use_gbdj" : "Use_zsdj", 1);
        var data = GameData.Instance;
        var usedKey = "DB_UseDaoju" + booster.ToString(CultureInfo.InvariantCulture);
        // The shop's weighting counts from 1 for a booster never used.
        data.Save(usedKey, Math.Max(1, data.LoadInt(usedKey)) + 1);
        BoosterStock.SpendOne(booster);
    }
}
