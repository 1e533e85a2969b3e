using Hexpop.Game.board;

namespace Hexpop.Tools.Levels;

/// <summary>
/// Writes every level into the content folder: a hand-authored file where there is one, otherwise the generated
/// level with the shots and stars its calibration found; and the two fixtures into the tests' fixture folder.
/// </summary>
public static class LevelWriter
{
    public const string TallFixture = "Level_150_rows.json";
    public const string EveryKindFixture = "Level_every_kind.json";

    public static string LevelsFolder => Path.Combine(RepoRoot.Find(), "tools", "Hexpop.Tools", "Levels");
    public static string CalibrationPath => Path.Combine(LevelsFolder, LevelCalibration.FileName);
    public static string AuthoredFolder => Path.Combine(LevelsFolder, "Authored");

    public readonly record struct Written(int Generated, int Calibrated, int Authored);

    public static Written WriteAll(string contentRoot, string fixtureFolder, LevelCalibration calibration, string authoredFolder)
    {
        var levelFolder = Path.Combine(contentRoot, "Data", "level");
        Directory.CreateDirectory(levelFolder);
        var kinds = LevelChecker.ReadKinds(contentRoot);
        var built = new Dictionary<int, GeneratedLevel>();
        var rows = new Dictionary<int, LevelCalibration.Row>();
        var authored = 0;
        foreach (var level in LevelRulesFolder.Numbers())
        {
            var name = LevelRulesFolder.FileName(level);
            var handMade = Path.Combine(authoredFolder, name);
            if (File.Exists(handMade))
            {
                File.Copy(handMade, Path.Combine(levelFolder, name), overwrite: true);
                authored++;
                continue;
            }
            built[level] = LevelBuilder.Build(level, kinds, calibration);
            if (calibration.For(level, LevelCalibration.BoardHash(LevelText.Write(built[level]))) is { IsRejected: false } row)
            {
                rows[level] = row;
            }
        }
        // A page's budgets are set together: its median share to spare is the page's aim.
        var budgets = LevelBudgets.Solve(rows.Values);
        foreach (var (level, board) in built)
        {
            var written = board;
            if (rows.TryGetValue(level, out var row))
            {
                var budget = budgets.GetValueOrDefault(level, board.BallNumber);
                // Stars are measured on the budget once it is known; until then the board keeps its estimate.
                written = row.Star1 > 0
                    ? board.WithNumbers(budget, row.Star1, row.Star2, row.Star3)
                    : board.WithNumbers(budget, board.Star1, board.Star2, board.Star3);
            }
            File.WriteAllText(Path.Combine(levelFolder, LevelRulesFolder.FileName(level)), LevelText.Write(written));
        }
        var (generated, calibrated) = (built.Count, rows.Count);
        var table = BubbleKindList.Read(File.ReadAllText(Path.Combine(contentRoot, "Data", "Bubble.txt")));
        Directory.CreateDirectory(fixtureFolder);
        File.WriteAllText(Path.Combine(fixtureFolder, TallFixture), LevelText.Write(FixtureLevels.Tall()));
        File.WriteAllText(Path.Combine(fixtureFolder, EveryKindFixture), LevelText.Write(FixtureLevels.EveryKind(table)));
        return new Written(generated, calibrated, authored);
    }
}
