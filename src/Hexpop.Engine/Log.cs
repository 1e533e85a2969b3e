/*
 * Passes each message to the registered listeners one after another, on the thread that called
 * Write. Gate guards the list while it is changed or copied, but is released before the listeners
 * run, so a slow one does not block other threads.
 */
namespace Hexpop.Engine;

/// <summary>The engine's log: plain lines, passed to every listener (the console, a file, the game's own callback).</summary>
public static class Log
{
    static readonly Lock Gate = new();
    static readonly List<Action<LogLevel, string>> Listeners = [];

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            Listeners.Add(listener);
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
        lock (Gate)
        {
            if (Listeners.Count == 0)
            {
                return;
            }
            // Looping over a copy lets a listener add or remove listeners; the change takes effect
            // from the next Write.
            snapshot = [.. Listeners];
        }
        foreach (var l in snapshot)
        {
            l(level, message);
        }
    }
}
