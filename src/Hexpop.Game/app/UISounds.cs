namespace Hexpop.Game.app;

/// <summary>The sound effects the screens ask for, by key of the "Audio" table. The audio service listens here.</summary>
public static class UISounds
{
    public static event Action<string>? Played;

    public static void Play(string key) => Played?.Invoke(key);
}
