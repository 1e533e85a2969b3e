/*
 * Gathers the folders and the calibration table and hands them to LevelWriter.WriteAll, which does
 * the writing. The table and the hand-authored levels come from the tools folder of the checkout
 * even when --content points elsewhere. New calibration rows therefore reach the level files only
 * when this command runs again.
 */
using System.CommandLine;

namespace Hexpop.Tools.Levels;

/// <summary>`levels generate`: writes the level files and the test fixture levels.</summary>
public static class LevelsGenerateCommand
{
    public static Command Create()
    {
        var content = LevelsCommand.ContentOption();
        var fixtures = new Option<DirectoryInfo?>("--fixtures") { Description = "Folder for the fixture levels (default: the game tests' fixtures/level)" };
        var command = new Command("generate", "Write the level files into content/Data/level and the fixture levels for the tests") { content, fixtures };
        command.SetAction(result =>
        {
            var contentRoot = result.GetValue(content)?.FullName ?? RepoRoot.Content;
            // The repository root is looked up only when --fixtures is not given.
            var fixtureFolder = result.GetValue(fixtures)?.FullName
                ?? Path.Combine(RepoRoot.Find(), "tests", "Hexpop.Game.Tests", "fixtures", "level");
            var written = LevelWriter.WriteAll(contentRoot, fixtureFolder, LevelCalibration.Read(LevelWriter.CalibrationPath), LevelWriter.AuthoredFolder);
            Console.WriteLine($"{written.Generated} levels generated ({written.Calibrated} with their calibrated shots and stars), {written.Authored} hand-authored, and the fixtures");
            return 0;
        });
        return command;
    }
}
