namespace Hexpop.Engine;

/// <summary>
/// The engine's log: plain lines, passed to every listener (the console, a file, the game's own callback).
/// A warning or error that comes again is passed on only at its 10th, 100th, 1000th... time, with its count, so an
/// error raised every frame cannot flood the log; <see cref="ReportRepeats"/> gives the final counts. Logging
/// never throws: a listener that fails is dropped and the others are told.
/// </summary>
public static class Log
{
    /// <summary>How many different lines are counted at once; past that the counts start again.</summary>
    const int CountedLines = 512;

    static readonly Lock Gate = new();
    static readonly List<Action<LogLevel, string>> Listeners = [];
    static readonly Dictionary<(LogLevel Level, string Message), Repeat> Repeats = [];

    /// <summary>Adds a listener; it will see the first of every line from now on, so the counts start again.</summary>
    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            Listeners.Add(listener);
            Repeats.Clear();
        }
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            Listeners.Remove(listener);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] snapshot;
        string line;
        lock (Gate)
        {
            if (Listeners.Count == 0 || Counted(level, message) is not { } counted)
            {
                return;
            }
            line = counted;
            snapshot = [.. Listeners];
        }
        Pass(level, line, snapshot);
    }

    /// <summary>Writes how often each repeated line came in all, where that was not said yet (at the end of a run).</summary>
    public static void ReportRepeats()
    {
        List<(LogLevel, string)> totals = [];
        Action<LogLevel, string>[] snapshot;
        lock (Gate)
        {
            foreach (var (key, repeat) in Repeats)
            {
                if (repeat.Count > repeat.Reported)
                {
                    totals.Add((key.Level, $"Seen {repeat.Count} times in all: {FirstLine(key.Message)}"));
                }
            }
            Repeats.Clear();
            snapshot = [.. Listeners];
        }
        foreach (var (level, line) in totals)
        {
            Pass(level, line, snapshot);
        }
    }

    /// <summary>The line to pass on, or null when it is a repeat not due to be shown.</summary>
    static string? Counted(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            return message;
        }
        var key = (level, message);
        if (!Repeats.TryGetValue(key, out var repeat))
        {
            if (Repeats.Count >= CountedLines)
            {
                Repeats.Clear();
            }
            Repeats[key] = new Repeat(1, 1);
            return message;
        }
        var count = repeat.Count + 1;
        if (count < repeat.Reported * 10)
        {
            Repeats[key] = repeat with { Count = count };
            return null;
        }
        Repeats[key] = new Repeat(count, count);
        return $"Seen {count} times so far: {FirstLine(message)}";
    }

    static void Pass(LogLevel level, string line, Action<LogLevel, string>[] listeners)
    {
        List<Exception>? failures = null;
        foreach (var l in listeners)
        {
            try
            {
                l(level, line);
            }
            catch (Exception e)
            {
                RemoveListener(l);
                (failures ??= []).Add(e);
            }
        }
        foreach (var e in failures ?? [])
        {
            Write(LogLevel.Error, $"A log listener failed and was dropped: {e.GetType().Name}: {e.Message}");
        }
    }

    static string FirstLine(string message)
    {
        var end = message.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? message : message[..end].TrimEnd('\r');
    }

    readonly record struct Repeat(long Count, long Reported);
}
