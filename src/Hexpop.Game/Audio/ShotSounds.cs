namespace Hexpop.Game.Audio;

/// <summary>
/// The sound effects the shot, match and removal logic ask for, by key of the "Audio" table. The audio service
/// listens here; a key with a gap is not played again within that many milliseconds of game time.
/// </summary>
public static class ShotSounds
{
    static readonly Dictionary<string, double> LastPlayed = new(StringComparer.Ordinal);
    static Hexpop.Engine.EngineLoop? clockOwner;

    public static event Action<string>? Played;

    public static void Play(string key, int gapMilliseconds = 0)
    {
        // A new engine loop starts its clock at 0 again, so the times of an older loop's plays mean nothing.
        var loop = Hexpop.Engine.EngineLoop.CurrentOrNull;
        if (loop != clockOwner)
        {
            LastPlayed.Clear();
            clockOwner = loop;
        }
        var now = loop?.Clock.Time ?? 0d;
        if (gapMilliseconds > 0 && LastPlayed.TryGetValue(key, out var last) && now >= last && (now - last) * 1000d < gapMilliseconds)
        {
            return;
        }
        LastPlayed[key] = now;
        Played?.Invoke(key);
        Hexpop.Game.Audio.SoundController.Current?.PlayNow(key, false, gapMilliseconds);
    }
}
