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
        var (generated, calibrated, authored) = (0, 0, 0);
        foreach (var level in Hexpop.Game.board.LevelRulesFolder.Numbers())
        {
            var name = Hexpop.Game.board.LevelRulesFolder.FileName(level);
            var target = Path.Combine(levelFolder, name);
            var handMade = Path.Combine(authoredFolder, name);
            if (File.Exists(handMade))
            {
                File.Copy(handMade, target, overwrite: true);
                authored++;
                continue;
            }
            var built = LevelBuilder.Build(level, kinds);
            if (calibration.For(level, LevelCalibration.BoardHash(LevelText.Write(built))) is { } row)
            {
                built = built.WithNumbers(Hexpop.Game.board.LevelManager.IsChallengeLevel(level) ? built.BallNumber : row.Budget,
                    row.Star1, row.Star2, row.Star3);
                calibrated++;
            }
            File.WriteAllText(target, LevelText.Write(built));
            generated++;
        }
        var table = BubbleKindList.Read(File.ReadAllText(Path.Combine(contentRoot, "Data", "Bubble.txt")));
        Directory.CreateDirectory(fixtureFolder);
        File.WriteAllText(Path.Combine(fixtureFolder, TallFixture), LevelText.Write(FixtureLevels.Tall()));
        File.WriteAllText(Path.Combine(fixtureFolder, EveryKindFixture), LevelText.Write(FixtureLevels.EveryKind(table)));
        return new Written(generated, calibrated, authored);
    }
}
