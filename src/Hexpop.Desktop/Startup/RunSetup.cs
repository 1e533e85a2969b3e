using Hexpop.Desktop.Input;
using Hexpop.Engine;

namespace Hexpop.Desktop.Startup;

/// <summary>The part of a start made once the first frame is up: the run's parts made, the options having been checked.</summary>
public sealed class RunSetup : IDisposable
{
    RunSetup(string dataDir, InputScriptPlayer? script, RunParts parts)
    {
        DataDir = dataDir;
        Script = script;
        Parts = parts;
    }

    public string DataDir { get; }
    public InputScriptPlayer? Script { get; }
    public RunParts Parts { get; }

    /// <summary>The parts of the run; <paramref name="usable"/> says whether the data folder can be written.</summary>
    public static RunSetup Prepare(HostOptions options, RunContent content, StartChecks checks, string dataDir, bool usable, PlayerNotes notes)
    {
        Log.Info($"Hexpop: content {content.Content.ContentRoot}, data {dataDir}.");
        var parts = RunParts.Make(options, content.Content, content.Shipped, dataDir, usable, notes);
        return new RunSetup(dataDir, checks.Script, parts);
    }

    public void Dispose() => Parts.Dispose();
}
