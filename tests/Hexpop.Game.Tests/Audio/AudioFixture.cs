/*
 * Sets up an engine loop, a save and the audio services for tests, and records what would be
 * played. The controllers are reached through their static Current, so a new fixture replaces the
 * state the previous test left.
 */
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Audio;

/// <summary>A running engine with the music and sound services started over a fresh store, their output recorded.</summary>
sealed class AudioFixture
{
    public const float FrameSeconds = 1f / 60f;

    public AudioFixture(Action<MemoryStore>? prepare = null, string? content = null)
    {
        Loop = new EngineLoop(new Resources(content ?? RepoPaths.Content)) { RethrowErrors = true, Audio = Out };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        var store = new MemoryStore();
        // Must run before GameData and the services start, as they read the stored switches then.
        prepare?.Invoke(store);
        Store = store;
        GameData.Init(store, Loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        SceneManager.Reset();
        AudioServices.Ensure();
        // Each effect loads over one frame.
        Frames(1);
    }

    public EngineLoop Loop { get; }
    public MemoryStore Store { get; }
    public RecordingAudio Out { get; } = new();
    public MusicController Music => MusicController.Current!;
    public SoundController Sound => SoundController.Current!;

    public void Frames(int count) => Loop.Run(count, FrameSeconds);

    /// <summary>
    /// Rounds to the nearest frame, so 1 s is 60 frames even if the division lands slightly under.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));
}
