using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Desktop;

/// <summary>
/// The run's log file in the data folder, rewritten at each start. A write that fails (a full disk, say) stops the
/// file for the rest of the run and is reported once through <c>failed</c>; the game and the console log go on.
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly Lock gate = new();
    readonly StreamWriter writer;
    readonly Action<string> failed;
    bool stopped;

    LogFile(string path, StreamWriter writer, Action<string> failed)
    {
        Path = path;
        this.writer = writer;
        this.failed = failed;
    }

    public string Path { get; }

    /// <summary>Opens the file; throws IOException or UnauthorizedAccessException when it cannot be made.</summary>
    public static LogFile Open(string path, Action<string> failed)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new LogFile(path, new StreamWriter(stream) { AutoFlush = true }, failed);
    }

    /// <summary>Whether a write has failed and the file is no longer written.</summary>
    public bool Stopped
    {
        get
        {
            lock (gate)
            {
                return stopped;
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {Tag(level)} {message}");
        string? problem = null;
        lock (gate)
        {
            if (stopped)
            {
                return;
            }
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stopped = true;
                problem = IoMessage.Of(e);
            }
        }
        if (problem is not null)
        {
            failed($"The log file {Path} can no longer be written ({problem}); log lines go to standard error only.");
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
            try
            {
                writer.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Lines still buffered from a failed write; the failure was reported then.
            }
        }
    }
}
