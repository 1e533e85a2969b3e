using System.CommandLine;
using Hexpop.Tools.Art;
using Hexpop.Tools.Sound;

var root = new RootCommand("Hexpop content tools")
{
    ArtCommand.Create(),
    SoundCommand.Create(),
};
return root.Parse(args).Invoke();
