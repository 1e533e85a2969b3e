namespace Hexpop.Game.Startup;

/// <summary>A service start-up waits for: its name for the trace, and whether it exists and has reported ready.</summary>
public sealed record StartupService(string Name, Func<bool> IsReady);
