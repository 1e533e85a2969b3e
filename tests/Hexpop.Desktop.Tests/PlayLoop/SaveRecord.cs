using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>What a save holds of the player's progress and money, read straight from its file.</summary>
public sealed record SaveRecord(int Passed, int Coins, int Diamonds, int Lives, IReadOnlyDictionary<int, (int Stars, int Score)> Levels)
{
    const string Prefix = "168";
    const int LastLevel = 590;

    /// <summary>Opens the save as the game would; a file it would have to set aside as corrupt fails the test.</summary>
    public static SaveRecord Read(string path)
    {
        using var store = new SqliteStore(path);
        Assert.True(store.SetAsidePath is null, $"the save was set aside as corrupt: {store.SetAsidePath}");
        var levels = new Dictionary<int, (int, int)>();
        for (var level = 1; level <= LastLevel; level++)
        {
            var id = level.ToString(CultureInfo.InvariantCulture);
            var stars = store.GetInt(Prefix + "DB_LevelStar_" + id);
            var score = store.GetInt(Prefix + "DB_LevelScore_" + id);
            if (stars != 0 || score != 0)
            {
                levels[level] = (stars, score);
            }
        }
        return new SaveRecord(
            store.GetInt(Prefix + "DB_iNowPassLevelID"), store.GetInt(Prefix + "DB_GB"), store.GetInt(Prefix + "DB_GOLD"),
            store.GetInt(Prefix + "DB_LoveCount", -1), levels);
    }

    /// <summary>Gives the player full lives again, so that every run plays its levels as far as it gets.</summary>
    public static void RefillLives(string path)
    {
        using var store = new SqliteStore(path);
        store.SetInt(Prefix + "DB_LoveCount", 5);
        store.SetInt(Prefix + "DB_FullLoveTime", 0);
    }

    public (int Stars, int Score) Level(int level) => Levels.TryGetValue(level, out var l) ? l : (0, 0);

    /// <summary>Everything the earlier save held is still there: nothing passed, won or earned was lost.</summary>
    public void Keeps(SaveRecord earlier, string when)
    {
        Assert.True(Passed >= earlier.Passed, $"{when}: passed level fell from {earlier.Passed} to {Passed}");
        Assert.True(Coins >= earlier.Coins, $"{when}: coins fell from {earlier.Coins} to {Coins}");
        Assert.True(Diamonds >= earlier.Diamonds, $"{when}: diamonds fell from {earlier.Diamonds} to {Diamonds}");
        foreach (var (level, (stars, score)) in earlier.Levels)
        {
            var now = Level(level);
            Assert.True(now.Stars >= stars && now.Score >= score, $"{when}: level {level} fell from {stars}/{score} to {now.Stars}/{now.Score}");
        }
    }
}
