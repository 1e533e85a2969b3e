/*
 * Passes the arguments to the matching command and returns its exit code.
 */
using System.CommandLine;
using Hexpop.Tools.Art;
using Hexpop.Tools.Levels;
using Hexpop.Tools.Sound;

var root = new RootCommand("Hexpop content tools")
{
    ArtCommand.Create(),
    SoundCommand.Create(),
    LevelsCommand.Create(),
};
return root.Parse(args).Invoke();
