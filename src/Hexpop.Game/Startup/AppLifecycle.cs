namespace Hexpop.Game.Startup;

/// <summary>Where the host and the game meet about the application's life: focus, quitting.</summary>
public static class AppLifecycle
{
    /// <summary>Set when the game asks to be closed; the host ends the run at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>The window lost (true) or regained (false) the player's attention.</summary>
    public static void Pause(bool pause) => GameStartup.Current?.OnApplicationPause(pause);

    /// <summary>The run is ending.</summary>
    public static void Quit() => GameStartup.Current?.OnApplicationQuit();

    /// <summary>A new run (tests).</summary>
    public static void Reset() => QuitRequested = false;
}
