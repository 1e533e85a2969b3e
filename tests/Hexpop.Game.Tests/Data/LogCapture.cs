using Hexpop.Engine;

namespace Hexpop.Game.Tests.Data;

/// <summary>Collects the error and warning lines the engine log receives while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string> listener;

    public LogCapture()
    {
        listener = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(message);
            }
            else if (level == LogLevel.Warning)
            {
                Warnings.Add(message);
            }
        };
        Log.AddListener(listener);
    }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public void Dispose() => Log.RemoveListener(listener);
}
