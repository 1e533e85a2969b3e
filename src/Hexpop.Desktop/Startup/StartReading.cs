namespace Hexpop.Desktop.Startup;

/// <summary>
/// What a start finds out while the window opens: the command line read and checked, and the start screen's
/// pictures decoded. Content and pictures are null when the run is not to go on.
/// </summary>
public sealed record StartReading(CommandLineReading CommandLine, RunContent? Content, StartChecks? Checks, StartPictures? Pictures)
{
    public static StartReading Of(string[] args)
    {
        var read = CommandLineReading.Of(args);
        if (read.Options is not { } options)
        {
            return new StartReading(read, null, null, null);
        }
        var content = RunContent.For(options);
        var checks = StartChecks.Of(options, content);
        if (checks.Problems.Count > 0)
        {
            return new StartReading(read, null, checks, null);
        }
        var pictures = StartPictures.Decode(options, content.Content);
        return new StartReading(read, content, checks, pictures);
    }
}
