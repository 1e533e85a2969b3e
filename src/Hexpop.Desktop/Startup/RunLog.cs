using Hexpop.Desktop.Platform;
using Hexpop.Engine;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// The run's log: raylib's lines are held from the start, since the window opens before the command line has said
/// where the log file goes; once it is open, our lines go to it and to the console, raylib's to it. Without a file
/// (a data folder that cannot be written) the console has them all; a file that stops taking lines is said once,
/// on standard error and to the player.
/// </summary>
public sealed class RunLog : IDisposable
{
    readonly PlayerNotes notes;
    LogFile? file;
    bool open;

    public RunLog(PlayerNotes notes)
    {
        this.notes = notes;
        RaylibLog.Hold();
    }

    /// <summary>Starts the log: to the console, and to a file in the data folder when <paramref name="dataDir"/> is given.</summary>
    public void Open(string? dataDir)
    {
        open = true;
        Log.AddListener(LogFile.ToConsole);
        if (dataDir is not null)
        {
            var path = Path.Combine(dataDir, "hexpop.log");
            try
            {
                file = LogFile.Open(path, notes.Tell);
                Log.AddListener(file.Write);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                notes.Tell($"No log file: {path} cannot be written ({IoMessage.Of(e)}).");
            }
        }
        RaylibLog.WriteTo(file);
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }
        Log.ReportRepeats();
        RaylibLog.WriteTo(null);
        Log.RemoveListener(LogFile.ToConsole);
        if (file is not null)
        {
            Log.RemoveListener(file.Write);
            file.Dispose();
        }
    }
}
