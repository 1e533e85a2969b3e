namespace Hexpop.Desktop.Startup;

/// <summary>
/// What a start finds out while the window opens: the command line read and checked. Content and checks are null
/// when the command line did not ask for a run (help, or a parse error); a run goes on only when they are good.
/// </summary>
public sealed record StartReading(CommandLineReading CommandLine, RunContent? Content, StartChecks? Checks)
{
    /// <summary>The options, content and checks of a run that is to go on; null when it is not.</summary>
    public (HostOptions Options, RunContent Content, StartChecks Checks)? Run =>
        CommandLine.Options is { } options && Content is { } content && Checks is { Problems.Count: 0 } checks
            ? (options, content, checks)
            : null;

    public static StartReading Of(string[] args)
    {
        var read = CommandLineReading.Of(args);
        if (read.Options is not { } options)
        {
            return new StartReading(read, null, null);
        }
        var content = RunContent.For(options);
        return new StartReading(read, content, StartChecks.Of(options, content));
    }
}
