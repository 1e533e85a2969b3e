using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Map;

/// <summary>
/// The star rewards of the map pages: three per map (maps are 1-based here, as in the table and the store keys),
/// each paid once when the map's stars reach its threshold.
/// </summary>
public static class MapRewardData
{
    public const int RewardsPerMap = 3;

    static GameData Data => GameData.Instance;

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first row, in key order "1", "2", …, of reward k of the map; null when the table has none.</summary>
    public static MapStarRewardRow? FindRow(int map, int k)
    {
        var table = Data.MapStarRewards;
        for (var key = 1; table.TryGetValue(Number(key), out var row); key++)
        {
            if (row.Map == map && row.Number == k)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>The stars the map's levels hold now.</summary>
    public static int Stars(int map) => PlayerProgress.Instance.PageStars(map - 1);

    public static bool IsClaimed(int map, int k) => Data.LoadInt(ClaimKey(map, k)) == 1;

    /// <summary>Reached and not yet paid.</summary>
    public static bool IsClaimable(int map, int k) =>
        FindRow(map, k) is { } row && Stars(map) >= row.StarsNeeded && !IsClaimed(map, k);

    public static bool AnyClaimable(int map)
    {
        for (var k = 1; k <= RewardsPerMap; k++)
        {
            if (IsClaimable(map, k))
            {
                return true;
            }
        }
        return false;
    }

    public static bool AnyClaimableOnAnyMap()
    {
        for (var map = 1; map <= MapPages.Count; map++)
        {
            if (AnyClaimable(map))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Records a reward as paid; the first reward ever paid also sets "DB_First_Reward".</summary>
    public static void MarkClaimed(int map, int k)
    {
        Data.Save(ClaimKey(map, k), 1);
        if (Data.LoadInt("DB_First_Reward") == 0)
        {
            Data.Save("DB_First_Reward", 1);
        }
    }

    /// <summary>The first and last level of a map as the table writes them ("first!last").</summary>
    public static (string First, string Last) LevelRange(int rowKey)
    {
        var row = Data.MapStarRewards[Number(rowKey)];
        return (Number(row.FirstLevel), Number(row.LastLevel));
    }

    static string ClaimKey(int map, int k) => "DB_MapReward" + Number(map) + "_" + Number(k);
}
