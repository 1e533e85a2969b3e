using Hexpop.Desktop.Platform;
using Hexpop.Engine;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// The run's log: raylib's lines are held from the start, since the window opens before the command line has said
/// where the log file goes; once it is open, our lines go to it and to the console, raylib's to it.
/// </summary>
public sealed class RunLog : IDisposable
{
    LogFile? file;

    public RunLog() => RaylibLog.Hold();

    public void Open(string dataDir)
    {
        file = LogFile.Open(Path.Combine(dataDir, "hexpop.log"));
        Log.AddListener(file.Write);
        Log.AddListener(LogFile.ToConsole);
        RaylibLog.WriteTo(file);
    }

    public void Dispose()
    {
        if (file is null)
        {
            return;
        }
        RaylibLog.WriteTo(null);
        Log.RemoveListener(LogFile.ToConsole);
        Log.RemoveListener(file.Write);
        file.Dispose();
    }
}
