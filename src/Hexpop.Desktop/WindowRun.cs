using Hexpop.Desktop.Input;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Startup;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Hexpop.Game.Startup;
using Raylib_cs;

namespace Hexpop.Desktop;

/// <summary>Runs the game in the window: input, a step and a drawn frame, sixty times a second.</summary>
public static class WindowRun
{
    public static void Run(RunContext run, GameWindow window, FontSet? fonts, StartFrame? startFrame, long? frames)
    {
        var loop = run.Loop;
        using var renderer = new Renderer(loop.Resources, fonts);
        startFrame?.GiveTo(renderer.Textures);
        Raylib.SetTargetFPS(60);
        var windowInput = new WindowInput();
        var events = new List<InputEvent>();
        long frame = 0;
        bool focused = Raylib.IsWindowFocused();
        while (!window.CloseRequested && !AppLifecycle.QuitRequested && (frames is null || frame < frames))
        {
            if ((bool)Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                AppLifecycle.Pause(!focused);
            }
            loop.Input.BeginFrame();
            if (run.Script is not null)
            {
                run.PlayScript(frame);
            }
            else
            {
                events.Clear();
                windowInput.Read(frame, window.Letterbox, events);
                foreach (var e in events)
                {
                    e.ApplyTo(loop.Input);
                    run.Recorder?.Add(e);
                }
            }
            if (loop.Input.IsKeyPressed(Key.F11))
            {
                GameWindow.ToggleFullscreen();
            }
            loop.Step(Raylib.GetFrameTime());
            loop.Audio.Update();
            Raylib.BeginDrawing();
            renderer.Draw(loop, window.Letterbox);
            Raylib.EndDrawing();
            frame++;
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
        run.HostFacts["missingPictures"] = renderer.Textures.Missing.Order(StringComparer.Ordinal).ToList();
        run.HostFacts["missingGlyphs"] = renderer.Fonts?.Lacking.Order().Select(cp => $"U+{cp:X4}").ToList();
    }
}
