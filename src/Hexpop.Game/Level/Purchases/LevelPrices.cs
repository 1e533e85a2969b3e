using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Purchases;

/// <summary>The diamond prices of the help sold inside a level, from the configuration table, and what is on sale for a tap.</summary>
public static class LevelPrices
{
    public const string ContinueRow = "BuyBubble1";
    /// <summary>Shots a continue adds.</summary>
    public const int ContinueShots = 5;

    /// <summary>The price in diamonds of a row of the configuration table; null, with an error, when it has none.</summary>
    public static int? Diamonds(string row)
    {
        if (GameData.Instance.SystemSettings.TryGetValue(row, out var cells)
            && int.TryParse(cells.GetValueOrDefault("V"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) && price >= 0)
        {
            return price;
        }
        Log.Error($"The configuration table has no price in V for '{row}': nothing is sold.");
        return null;
    }

    /// <summary>The charge type sold for a tapped bucket: buckets 3, 4 and 5 are sold as types 4, 3 and 4.</summary>
    public static int BucketType(int bucket) => bucket switch
    {
        3 => 4,
        4 => 3,
        5 => 4,
        _ => bucket,
    };

    public static string BucketRow(int type) => "Gang" + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The booster type sold for an in-level button: 3 the magic elf (6), 2 the magic arrow (5), else the bomb (4).</summary>
    public static int BoosterType(int button) => button switch
    {
        3 => 6,
        2 => 5,
        _ => 4,
    };

    public static string BoosterRow(int type) => "GameSkill" + type.ToString(CultureInfo.InvariantCulture);
}
