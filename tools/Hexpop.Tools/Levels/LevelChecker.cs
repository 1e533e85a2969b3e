using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels;

/// <summary>Checks a level folder against the game's level rules: the set of files, then every file on its own.</summary>
public static class LevelChecker
{
    /// <summary>Problems as "file: problem" lines; empty when every file keeps every rule.</summary>
    public static List<string> Check(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Data", "level");
        var kinds = ReadKinds(contentRoot);
        var names = Directory.Exists(folder) ? Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>() : [];
        var problems = LevelRulesFolder.Problems(names).Select(p => "level folder: " + p).ToList();
        foreach (var level in LevelRulesFolder.Numbers())
        {
            var name = LevelRulesFolder.FileName(level);
            var path = Path.Combine(folder, name);
            if (!File.Exists(path))
            {
                continue;
            }
            try
            {
                var file = LevelFileReader.Parse(name, File.ReadAllText(path));
                problems.AddRange(LevelRules.Problems(level, file, kinds).Select(p => $"{name}: {p}"));
            }
            catch (LevelLoadException e)
            {
                problems.Add(e.Message);
            }
        }
        return problems;
    }

    public static BubbleKinds ReadKinds(string contentRoot)
    {
        var text = File.ReadAllText(Path.Combine(contentRoot, "Data", "Bubble.txt"));
        return new BubbleKinds(TableLoader.Read(text, TableLoader.SeparatorFor("Bubble"), "Bubble", BubbleTable.Read));
    }
}
