using Hexpop.Desktop.Input;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Startup;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Hexpop.Game.Startup;
using Raylib_cs;

namespace Hexpop.Desktop;

/// <summary>
/// Runs the game in the window: input, a step and a frame, sixty times a second. A frame where nothing that shows
/// changed and no input came keeps the picture on screen instead of drawing it again. Without the focus, or
/// minimised, the loop slows to a few frames a second (the game, its sound and its timers go on) and is back at
/// sixty as soon as the focus returns; fixed-step runs always run at sixty.
/// </summary>
public static class WindowRun
{
    public const int FrameRate = 60;
    public const int BackgroundRate = 5;

    public static void Run(RunContext run, GameWindow window, FontSet? fonts, StartFrame? startFrame, long? frames)
    {
        var loop = run.Loop;
        using var renderer = new Renderer(loop.Resources, fonts);
        startFrame?.GiveTo(renderer.Textures);
        var events = new WindowEvents(read: run.Script is null);
        var pacer = new FramePacer();
        var redraw = new RedrawRule();
        var steadyMaxFrame = loop.Clock.MaxFrameTime;
        long frame = 0;
        long drawn = 0;
        bool focused = Raylib.IsWindowFocused();
        bool minimised = false;
        var seconds = 1f / FrameRate;
        events.Poll(frame, window.Letterbox);
        while (!window.CloseRequested && !AppLifecycle.QuitRequested && (frames is null || frame < frames))
        {
            if ((bool)Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                AppLifecycle.Pause(!focused);
                redraw.Invalidate();
            }
            if ((bool)Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                redraw.Invalidate();
            }
            var background = (!focused || minimised) && !run.Options.FixedFrames;
            // A slowed-down frame is longer than the clock's guard against stalls; the game's time still keeps up.
            loop.Clock.MaxFrameTime = background ? Math.Max(steadyMaxFrame, 1.5f / BackgroundRate) : steadyMaxFrame;
            loop.Input.BeginFrame();
            if (run.Script is not null)
            {
                run.PlayScript(frame);
            }
            foreach (var e in events.Pending)
            {
                e.ApplyTo(loop.Input);
                run.Recorder?.Add(e);
            }
            events.Pending.Clear();
            if (loop.Input.IsKeyPressed(Key.F11))
            {
                GameWindow.ToggleFullscreen();
            }
            loop.Step(seconds);
            loop.Audio.Update();
            var box = window.Letterbox;
            var changes = VisibleChanges.Count;
            if (!minimised && redraw.ShouldDraw(changes, loop.Input.Received, box))
            {
                Raylib.BeginDrawing();
                renderer.Draw(loop, box);
                Rlgl.DrawRenderBatchActive();
                Raylib.SwapScreenBuffer();
                redraw.Drawn(changes, box);
                drawn++;
            }
            frame++;
            seconds = background
                ? pacer.Wait(BackgroundRate, () => Woken(loop, events, frame, window))
                : pacer.Wait(FrameRate);
            events.Poll(frame, window.Letterbox);
        }
        if (run.Options.Screenshot is { } path)
        {
            // The last state drawn once more, read back before it is shown.
            Raylib.BeginDrawing();
            renderer.Draw(loop, window.Letterbox);
            try
            {
                run.ScreenshotFailed = !Screenshot.Take(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"--screenshot {path}: could not be written ({IoMessage.Of(e)}).");
                run.ScreenshotFailed = true;
            }
            Raylib.EndDrawing();
        }
        var (width, height) = window.Size;
        run.HostFacts["window"] = new Dictionary<string, object?> { ["width"] = width, ["height"] = height };
        run.HostFacts["drawnFrames"] = drawn;
        run.HostFacts["missingPictures"] = renderer.Textures.Missing.Order(StringComparer.Ordinal).ToList();
        run.HostFacts["missingGlyphs"] = renderer.Fonts?.Lacking.Order().Select(cp => $"U+{cp:X4}").ToList();
    }

    /// <summary>
    /// Between the slices of a slowed-down wait the music is fed, as at full speed; the wait ends when the focus came
    /// back, input came, or the window is to close.
    /// </summary>
    static bool Woken(EngineLoop loop, WindowEvents events, long frame, GameWindow window)
    {
        loop.Audio.Update();
        events.Poll(frame, window.Letterbox);
        return (Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized()) || events.Pending.Count > 0 || window.CloseRequested;
    }
}
