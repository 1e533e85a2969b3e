using Hexpop.Engine;
using Hexpop.Game.Startup;

namespace Hexpop.Desktop;

/// <summary>Runs the game with no window, sound or drawing, as fast as it goes, 1/60 s a frame.</summary>
public static class HeadlessRun
{
    public static void Run(RunContext run, long frames)
    {
        var loop = run.Loop;
        for (long frame = 0; frame < frames && !AppLifecycle.QuitRequested; frame++)
        {
            loop.Input.BeginFrame();
            run.PlayScript(frame);
            loop.Step(RunContext.FrameSeconds);
        }
        if (run.Options.Screenshot is not null)
        {
            Log.Warning("--screenshot needs a window; none is taken in a headless run.");
        }
    }
}
