using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels;

/// <summary>
/// Writes every level into the content folder: a hand-authored file where there is one, otherwise the generated
/// level; either with the shots and stars its calibration found for its board. Also writes the two fixtures into
/// the tests' fixture folder.
/// </summary>
public static class LevelWriter
{
    public const string TallFixture = "Level_150_rows.json";
    public const string EveryKindFixture = "Level_every_kind.json";

    public static string LevelsFolder => Path.Combine(RepoRoot.Find(), "tools", "Hexpop.Tools", "Levels");
    public static string CalibrationPath => Path.Combine(LevelsFolder, LevelCalibration.FileName);
    public static string AuthoredFolder => Path.Combine(LevelsFolder, "Authored");

    public readonly record struct Written(int Generated, int Calibrated, int Authored);

    public static bool IsAuthored(int level) => File.Exists(Path.Combine(AuthoredFolder, LevelRulesFolder.FileName(level)));

    public static Written WriteAll(string contentRoot, string fixtureFolder, LevelCalibration calibration, string authoredFolder)
    {
        var levelFolder = Path.Combine(contentRoot, "Data", "level");
        Directory.CreateDirectory(levelFolder);
        var kinds = LevelChecker.ReadKinds(contentRoot);
        var texts = new Dictionary<int, string>();
        var rows = new Dictionary<int, LevelCalibration.Row>();
        var authored = 0;
        foreach (var level in LevelRulesFolder.Numbers())
        {
            var handMade = Path.Combine(authoredFolder, LevelRulesFolder.FileName(level));
            if (File.Exists(handMade))
            {
                texts[level] = File.ReadAllText(handMade);
                authored++;
            }
            else
            {
                texts[level] = LevelText.Write(LevelBuilder.Build(level, kinds, calibration));
            }
            if (calibration.For(level, LevelCalibration.BoardHash(texts[level])) is { IsRejected: false } row)
            {
                rows[level] = row;
            }
        }
        // A page's budgets are set together: its median share to spare is the page's aim.
        var budgets = LevelBudgets.Solve(rows.Values);
        foreach (var (level, text) in texts)
        {
            var written = text;
            if (rows.TryGetValue(level, out var row))
            {
                var budget = budgets.GetValueOrDefault(level, LevelFileReader.Parse(LevelRulesFolder.FileName(level), text).Shots);
                // Stars are measured on the budget once it is known; until then the board keeps its estimate.
                written = LevelText.WithNumbers(text, budget, row.Star1 > 0 ? (row.Star1, row.Star2, row.Star3) : null);
            }
            File.WriteAllText(Path.Combine(levelFolder, LevelRulesFolder.FileName(level)), written);
        }
        var table = BubbleKindList.Read(File.ReadAllText(Path.Combine(contentRoot, "Data", "Bubble.txt")));
        Directory.CreateDirectory(fixtureFolder);
        File.WriteAllText(Path.Combine(fixtureFolder, TallFixture), LevelText.Write(FixtureLevels.Tall()));
        File.WriteAllText(Path.Combine(fixtureFolder, EveryKindFixture), LevelText.Write(FixtureLevels.EveryKind(table)));
        return new Written(texts.Count - authored, rows.Count, authored);
    }
}
