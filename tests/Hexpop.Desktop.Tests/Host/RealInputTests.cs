/*
 * Sends real mouse and key events to a running game window with Xdotool and checks what the game
 * made of them. The evidence comes from two files the game leaves at its end, the state dump and
 * the input recording, so the test waits for the exit before reading either. The recording is then
 * fed to a second, headless run, whose demo state must match the first.
 */
using System.Diagnostics;
using Hexpop.Desktop.Input;
using Hexpop.Desktop.Tests.Window;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>The window's own mouse and keys, through a resized window's letterbox, recorded as a script.</summary>
public class RealInputTests
{
    [PointerFact]
    public void A_click_in_a_resized_window_reaches_the_game_in_reference_pixels_and_is_recorded()
    {
        using var run = new HexpopProcess();
        // Started directly because HexpopProcess.Run returns only after the game has ended, and
        // here the input must arrive while it is running.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
        {
            typeof(GameHost).Assembly.Location, "--scene", "demo", "--frames", "240", "--no-audio", "--content", RepoPaths.Content,
            "--data-dir", run.PathOf("data"), "--record", run.PathOf("rec.txt"), "--dump-state", run.PathOf("state.json"),
        })
        {
            info.ArgumentList.Add(a);
        }
        using var game = Process.Start(info)!;
        // Both streams are drained from the start, because a full pipe would block the game before
        // its last frame.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var window = Xdotool.WaitForWindow("Hexpop", TimeSpan.FromSeconds(20));

        // Half the reference size: a window pixel is two reference pixels.
        Xdotool.Run("windowsize", window, "360", "640");
        // The pauses let the game see each change in a frame of its own. They add up to 700 ms,
        // and all the input has to arrive before the 240 frames run out.
        Thread.Sleep(300);
        Xdotool.Run("mousemove", "--window", window, "50", "100");
        Thread.Sleep(100);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(100);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(100);
        Xdotool.Run("keydown", "Escape");
        Thread.Sleep(100);
        Xdotool.Run("keyup", "Escape");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end after its frames");
        Assert.True(game.ExitCode == 0, output.Result + errors.Result);
        var state = run.ReadJson("state.json");
        Assert.Equal(1, (int?)state["demo"]!["taps"]);
        Assert.Equal(1, (int?)state["demo"]!["backPresses"]);
        // Window point (50, 100) doubled is (100, 200); precision 0 compares rounded to whole
        // pixels.
        Assert.Equal(100f, (float)state["demo"]!["lastTap"]!["x"]!, 0);
        Assert.Equal(200f, (float)state["demo"]!["lastTap"]!["y"]!, 0);

        // The recording holds reference pixels, not window pixels, so it can be replayed without
        // knowing the window's size.
        var recorded = InputScript.Load(run.PathOf("rec.txt"));
        var down = Assert.Single(recorded, e => e.Kind == InputEventKind.Down);
        Assert.Equal(100f, down.Position.X, 0);
        Assert.Equal(200f, down.Position.Y, 0);
        Assert.Contains(recorded, e => e.Kind == InputEventKind.KeyDown && e.Key == Key.Escape);

        // The recording played back without a window gives the same taps.
        var replay = run.Run(["--headless", "--scene", "demo", "--input", run.PathOf("rec.txt"), "--frames", "240", "--dump-state", run.PathOf("replay.json")], withDisplay: false);
        Assert.Equal(0, replay.Code);
        Assert.Equal(state["demo"]!.ToJsonString(), run.ReadJson("replay.json")["demo"]!.ToJsonString());
    }
}
