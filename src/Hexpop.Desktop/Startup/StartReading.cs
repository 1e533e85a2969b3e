namespace Hexpop.Desktop.Startup;

/// <summary>What a start finds out while the window opens: the command line read and the start screen's pictures decoded.</summary>
public sealed record StartReading(CommandLineReading CommandLine, RunContent? Content, StartPictures? Pictures)
{
    public static StartReading Of(string[] args)
    {
        var read = CommandLineReading.Of(args);
        if (read.Options is not { } options)
        {
            return new StartReading(read, null, null);
        }
        var content = RunContent.For(options);
        var pictures = StartPictures.Decode(options, content.Content);
        return new StartReading(read, content, pictures);
    }
}
