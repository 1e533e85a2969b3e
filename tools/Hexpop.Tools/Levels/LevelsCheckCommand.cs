/*
 * Runs LevelChecker over a content folder, the checkout's own unless --content names another, and
 * prints each problem on its own line. The exit code is 0 only when the list of problems is empty,
 * so a script can stop on it.
 */
using System.CommandLine;

namespace Hexpop.Tools.Levels;

/// <summary>`levels check`: every level file against every level rule; exits 1 when any breaks one.</summary>
public static class LevelsCheckCommand
{
    public static Command Create()
    {
        var content = LevelsCommand.ContentOption();
        var command = new Command("check", "Check the level files in content/Data/level against the level rules") { content };
        command.SetAction(result =>
        {
            var contentRoot = result.GetValue(content)?.FullName ?? RepoRoot.Content;
            var problems = LevelChecker.Check(contentRoot);
            foreach (var p in problems)
            {
                Console.WriteLine(p);
            }
            Console.WriteLine(problems.Count == 0 ? "Every level keeps every rule." : $"{problems.Count} problems");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
