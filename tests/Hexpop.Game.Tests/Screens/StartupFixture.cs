using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Screens;

/// <summary>The game started the way the host starts it, headless, on an empty store, 1/60 s a frame.</summary>
public sealed class StartupFixture
{
    public const float Frame = 1f / 60f;

    /// <param name="content">The content folder; the checkout's own when not given.</param>
    public StartupFixture(GameOptions? options = null, HttpClient? http = null, ManualWallClock? clock = null, string? content = null)
    {
        Clock = clock ?? new ManualWallClock(new DateTime(2026, 5, 1, 10, 20, 0));
        Loop = new EngineLoop(new Resources(content ?? RepoPaths.Content), Clock) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = Frame;
        if (http is not null)
        {
            Loop.Http = new HttpFetcher(Loop, http);
        }
        GameEntry.Start(Loop, Store, options ?? new GameOptions { Seed = 1, SystemCulture = System.Globalization.CultureInfo.InvariantCulture });
    }

    public ManualWallClock Clock { get; }
    public MemoryStore Store { get; } = new();
    public EngineLoop Loop { get; }
    public GameData Data => GameData.Instance;
    public string? Scene => Loop.Scenes.ActiveName;

    public void Run(float seconds) => Loop.Run((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; false when it did not within the frames given.</summary>
    public bool RunUntil(Func<bool> condition, int frames = 2000)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            Loop.Run(1);
        }
        return condition();
    }

    /// <summary>A press and a release in one frame at a point of the reference screen (pixels, y down).</summary>
    public void Tap(float x, float y)
    {
        var at = new Vector2(x, y);
        Loop.Input.BeginFrame();
        Loop.Input.PressPointer(at);
        Loop.Input.ReleasePointer(at);
        Loop.Step(Frame);
    }

    public void PressKey(Key key)
    {
        Loop.Input.BeginFrame();
        Loop.Input.PressKey(key);
        Loop.Step(Frame);
        Loop.Input.BeginFrame();
        Loop.Input.ReleaseKey(key);
        Loop.Step(Frame);
    }
}
