/*
 * Creates the log folder if needed, empties the file and appends one time-stamped, tagged line per
 * Write. One lock covers Write and Dispose, so lines from several threads do not mix. ToConsole is
 * static and uses neither the file nor the lock.
 */
using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Desktop;

/// <summary>The run's log file in the data folder, rewritten at each start.</summary>
public sealed class LogFile : IDisposable
{
    readonly Lock gate = new();
    readonly StreamWriter writer;

    LogFile(StreamWriter writer)
    {
        this.writer = writer;
    }

    public static LogFile Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // FileShare.Read lets another program read the log while the game runs.
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // AutoFlush passes each line on at once, so the last lines before a crash are not left in
        // the writer's buffer.
        return new LogFile(new StreamWriter(stream) { AutoFlush = true });
    }

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {Tag(level)} {message}");
        lock (gate)
        {
            writer.WriteLine(line);
        }
    }

    /// <summary>Writes engine log lines to the console too: information to standard output, problems to standard error.</summary>
    public static void ToConsole(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(message);
        }
        else
        {
            Console.Error.WriteLine($"{Tag(level)} {message}");
        }
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }
}
