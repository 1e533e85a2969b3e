using System.CommandLine;
using Hexpop.Tools.Art;

var root = new RootCommand("Hexpop content tools")
{
    ArtCommand.Create(),
};
return root.Parse(args).Invoke();
