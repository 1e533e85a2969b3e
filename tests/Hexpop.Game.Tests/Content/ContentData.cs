using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Content;

/// <summary>The shipped content loaded the way start-up loads it, once for all content tests.</summary>
public static class ContentData
{
    static readonly Lazy<GameData> Loaded = new(() =>
    {
        var data = GameData.Init(new MemoryStore(), new Resources(RepoPaths.Content), new ManualWallClock(new DateTime(2024, 1, 15)));
        data.LoadTables();
        return data;
    });

    /// <summary>The data layer with every table loaded. Tests that call GameData.Init themselves do not disturb it.</summary>
    public static GameData Data => Loaded.Value;

    static readonly Lazy<Dictionary<string, Dictionary<string, string>>> BubbleCells = new(() => Data.LoadTable("Bubble"));

    /// <summary>The bubble table's cells as the file writes them, for the tests of the shipped content.</summary>
    public static Dictionary<string, Dictionary<string, string>> Bubble => BubbleCells.Value;

    public static int Number(string key, string column) =>
        int.Parse(Bubble[key][column], System.Globalization.CultureInfo.InvariantCulture);
}
