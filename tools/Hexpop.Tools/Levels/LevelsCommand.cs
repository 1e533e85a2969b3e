using System.CommandLine;

namespace Hexpop.Tools.Levels;

/// <summary>`levels`: generate the level files, check them against the level rules, and play them with the bot.</summary>
public static class LevelsCommand
{
    public static Command Create() =>
        new("levels", "Generate, check and play the game's levels")
        {
            LevelsGenerateCommand.Create(),
            LevelsCheckCommand.Create(),
            LevelsPlayCommand.Create(),
        };

    public static Option<DirectoryInfo?> ContentOption() =>
        new("--content") { Description = "Content folder (default: the checkout's content/)" };
}
