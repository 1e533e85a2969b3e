using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>The level folder holds exactly the 590 numbered levels and the 14 challenge levels, under their resource names.</summary>
public static class LevelRulesFolder
{
    public const int ChallengeLevels = 14;

    /// <summary>Every level number the game can ask for, in order: 1 to 590, then 10001 to 10014.</summary>
    public static IEnumerable<int> Numbers() =>
        Enumerable.Range(1, LevelNumbers.Last).Concat(Enumerable.Range(10001, ChallengeLevels));

    public static string FileName(int level) => LevelFiles.NameOf(level) + ".json";

    /// <summary>The missing and the stray files among the names found.</summary>
    public static List<string> Problems(IEnumerable<string> fileNames)
    {
        var found = fileNames.ToHashSet(StringComparer.Ordinal);
        var expected = Numbers().Select(FileName).ToHashSet(StringComparer.Ordinal);
        var problems = new List<string>();
        problems.AddRange(expected.Where(n => !found.Contains(n)).Select(n => $"{n} is missing"));
        problems.AddRange(found.Where(n => !expected.Contains(n)).Order(StringComparer.Ordinal).Select(n => $"{n} is not a level the game loads"));
        return problems;
    }
}
