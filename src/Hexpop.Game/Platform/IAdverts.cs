namespace Hexpop.Game.Platform;

/// <summary>
/// The advert provider's rewarded video. A video is loaded, then shown; every answer comes back as an event,
/// raised on the main thread from the engine loop. An advertising service replaces the sandbox by implementing this.
/// </summary>
public interface IAdverts
{
    /// <summary>A video is loaded and can be shown.</summary>
    event Action? Loaded;

    /// <summary>No video came (no fill or an error), with the provider's message.</summary>
    event Action<string>? LoadFailed;

    /// <summary>The loaded video is on screen.</summary>
    event Action? Shown;

    /// <summary>The video was watched to its end: the player has earned the reward. Comes before <see cref="Dismissed"/>.</summary>
    event Action? Rewarded;

    /// <summary>The video has gone from the screen, watched or skipped.</summary>
    event Action? Dismissed;

    /// <summary>Asks for a video; ignored while one is loading or loaded.</summary>
    void Load();

    /// <summary>Shows the loaded video; false when none is loaded. A shown video is used up.</summary>
    bool Show();
}
