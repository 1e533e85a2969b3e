/*
 * Prepare creates the object and runs Make, which works through its steps in order and stops at
 * the first failure with an exit code; null means the run may go on. Script and Parts are filled
 * along the way, so ExitCode has to be looked at before Parts is used. Disposing the setup
 * disposes Parts.
 */
using Hexpop.Desktop.Input;
using Hexpop.Engine;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// The part of a start made once the first frame is up: the content checked, the input script read and the run's
/// parts made. An exit code instead ends the run at once.
/// </summary>
public sealed class RunSetup : IDisposable
{
    RunSetup(string dataDir)
    {
        DataDir = dataDir;
    }

    public string DataDir { get; }
    public int? ExitCode { get; private set; }
    public InputScriptPlayer? Script { get; private set; }
    public RunParts? Parts { get; private set; }

    public static RunSetup Prepare(HostOptions options, RunContent content, string dataDir)
    {
        var setup = new RunSetup(dataDir);
        setup.ExitCode = setup.Make(options, content);
        return setup;
    }

    int? Make(HostOptions options, RunContent content)
    {
        if (!Directory.Exists(content.Content.ContentRoot))
        {
            Log.Error($"Content folder {content.Content.ContentRoot} does not exist.");
            return GameHost.BadArguments;
        }
        // Without an input script this step is skipped and Script stays null, which is not an
        // error.
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                Script = new InputScriptPlayer(InputScript.Load(scriptPath));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"Input script {scriptPath}: {e.Message}");
                return GameHost.BadArguments;
            }
        }
        Log.Info($"Hexpop: content {content.Content.ContentRoot}, data {DataDir}.");
        try
        {
            // Made last, so the earlier failures return with no parts to dispose.
            Parts = RunParts.Make(options, content.Content, content.Shipped, DataDir);
        }
        catch (StoreUnavailableException e)
        {
            Log.Error(e.Message);
            return GameHost.Failed;
        }
        return null;
    }

    /// <summary>
    /// Parts is null when Make stopped early, and disposing then does nothing.
    /// </summary>
    public void Dispose() => Parts?.Dispose();
}
