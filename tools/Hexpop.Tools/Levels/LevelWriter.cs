using System.Globalization;

namespace Hexpop.Tools.Levels;

/// <summary>Writes the generated levels into the content folder and the two fixtures into the tests' fixture folder.</summary>
public static class LevelWriter
{
    public const string TallFixture = "Level_150_rows.json";
    public const string EveryKindFixture = "Level_every_kind.json";

    public static int WriteAll(string contentRoot, string fixtureFolder)
    {
        var levelFolder = Path.Combine(contentRoot, "Data", "level");
        Directory.CreateDirectory(levelFolder);
        foreach (var plan in LevelPlans.All)
        {
            var file = Path.Combine(levelFolder, FileName(plan.Number));
            File.WriteAllText(file, LevelText.Write(LevelGenerator.Build(plan, (ulong)plan.Number)));
        }
        var kinds = BubbleKindList.Read(File.ReadAllText(Path.Combine(contentRoot, "Data", "Bubble.txt")));
        Directory.CreateDirectory(fixtureFolder);
        File.WriteAllText(Path.Combine(fixtureFolder, TallFixture), LevelText.Write(FixtureLevels.Tall()));
        File.WriteAllText(Path.Combine(fixtureFolder, EveryKindFixture), LevelText.Write(FixtureLevels.EveryKind(kinds)));
        return LevelPlans.All.Count + 2;
    }

    /// <summary>Levels from 102 on carry "_1" in their name.</summary>
    static string FileName(int level) =>
        "Level_" + level.ToString(CultureInfo.InvariantCulture) + (level >= 102 ? "_1" : "") + ".json";
}
