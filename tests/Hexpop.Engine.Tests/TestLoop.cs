using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

/// <summary>A fresh engine loop for one test: fixed 1/60 s frames, errors rethrown.</summary>
static class TestLoop
{
    public const float Frame = 1f / 60f;

    public static EngineLoop Create(float frameSeconds = Frame)
    {
        var loop = new EngineLoop(new Resources(AppContext.BaseDirectory)) { RethrowErrors = true };
        loop.Clock.FixedFrameTime = frameSeconds;
        loop.SeedRandom(1);
        return loop;
    }

    /// <summary>Steps one frame of the loop's fixed length.</summary>
    public static void Frames(this EngineLoop loop, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Input.BeginFrame();
            loop.Step(0f);
        }
    }
}
