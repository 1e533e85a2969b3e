namespace Hexpop.Desktop.Startup;

/// <summary>The command line read: the options of a run, or none and the exit code (help shown, or an error).</summary>
public sealed record CommandLineReading(HostOptions? Options, int ExitCode)
{
    public static CommandLineReading Of(string[] args)
    {
        HostOptions? options = null;
        var code = HostCommandLine.Invoke(args, o =>
        {
            options = o;
            return 0;
        });
        return new CommandLineReading(options, code);
    }
}
