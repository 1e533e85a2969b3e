namespace Hexpop.Game.Audio;

/// <summary>The sound effects the screens ask for, by key of the "Audio" table, played through the sound service.</summary>
public static class UISounds
{
    public static void Play(string key) => SoundController.Current?.Play(key, 0);
}
