/*
 * Runs the real executable from an input script and judges it by what it leaves behind: exit code,
 * error text, state dump, screenshot and recording. Each test owns a HexpopProcess, whose folder
 * holds the script and the outputs and is deleted at the end, so files must be read before the
 * test returns. Most tests share one script and the arguments DemoRun builds around it. Windowed
 * runs that check frames or pictures pass --fixed-step, while headless runs have their display
 * taken away.
 */
using Hexpop.Desktop.Tests.Window;
using Raylib_cs;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>The real executable driven by an input script, in a window and without one.</summary>
public class ScriptedRunTests
{
    /// <summary>
    /// The expected values below depend on these lines: two presses, one Escape, a second press at
    /// (500, 980) released 20 pixels further on each axis, and a last event at frame 17.
    /// </summary>
    const string Script = """
        # two taps, the second dragged a little, then the back key
        5 down 200 300
        8 up 200 300
        10 down 500 980
        12 move 520 1000
        14 up 520 1000
        16 keydown Escape
        17 keyup Escape
        """;

    /// <summary>
    /// Writes the script into the run's folder as a side effect, then lists the arguments. Thirty
    /// frames leave twelve after the last event at frame 17. Extra arguments go last, and the state
    /// is found in state.json.
    /// </summary>
    static string[] DemoRun(HexpopProcess run, params string[] more) =>
        ["--scene", "demo", "--input", run.WriteFile("taps.txt", Script), "--frames", "30", "--dump-state", run.PathOf("state.json"), .. more];

    [WindowFact]
    public void A_scripted_run_in_the_window_leaves_a_picture_and_a_state_that_show_the_input()
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(DemoRun(run, "--fixed-step", "--screenshot", run.PathOf("shot.png")));

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var state = run.ReadJson("state.json");
        Assert.Equal("demo", (string?)state["scene"]);
        Assert.Equal(30, (int?)state["frame"]);
        Assert.Equal(2, (int?)state["demo"]!["taps"]);
        Assert.Equal(1, (int?)state["demo"]!["backPresses"]);
        // The tap is reported where it was pressed, 500, not where the drag let go, 520.
        Assert.Equal(500f, (float?)state["demo"]!["lastTap"]!["x"]);
        // The marker is in scene units: 500 lies 140 pixels right of the middle of a 720-wide
        // screen, which matches 1.4 at 100 pixels to a unit.
        Assert.Equal(1.4f, (float)state["demo"]!["marker"]!["x"]!, 3);
        Assert.Empty(state["host"]!["missingGlyphs"]!.AsArray());

        var shot = Pixels.Load(run.PathOf("shot.png"));
        Assert.Equal((int?)state["host"]!["window"]!["width"], shot.Width);
        // The steps 37 and 101, wrapped at the edges, scatter the 200 samples over the picture
        // instead of following one row, so a plain background gives few distinct colours.
        var distinct = Enumerable.Range(0, 200).Select(i => shot[(i * 37) % shot.Width, (i * 101) % shot.Height]).Distinct().Count();
        Assert.True(distinct > 20, $"the picture looks blank: {distinct} colours in 200 samples");
        // The marker went to the second tap: canvas (500, 980) on the reference screen.
        var scale = shot.Width / 720f;
        // The screenshot may be smaller than the reference screen. At 360 wide the scale is 0.5
        // and the pixel read is (250, 490); one factor serves both axes, so the window must keep
        // the reference proportions.
        var marker = shot[(int)(500 * scale), (int)(980 * scale)];
        Assert.True(marker.R > 200 && marker.G < 100, $"no marker at the second tap: {marker.R},{marker.G},{marker.B}");
        Assert.True(File.Exists(run.PathOf(Path.Combine("data", "hexpop.log"))));
    }

    [WindowFact]
    public void A_scripted_shot_in_a_level_is_fired_and_lands_the_same_with_or_without_a_window()
    {
        using var run = new HexpopProcess();
        // Press, drag and release end at frame 40, which leaves about 200 of the 240 frames for
        // the shot to land.
        var script = run.WriteFile("shot.txt", "30 down 360 500\n34 move 300 450\n40 up 300 450\n");
        string[] level = ["--level", "1", "--seed", "7", "--input", script, "--frames", "240"];

        // The window needs --fixed-step to be comparable: a headless run uses fixed frames by
        // itself, while a window run has to ask for them.
        var windowed = run.Run([.. level, "--fixed-step", "--dump-state", run.PathOf("window.json"), "--screenshot", run.PathOf("level.png")]);
        var headless = run.Run([.. level, "--headless", "--dump-state", run.PathOf("headless.json")], withDisplay: false);

        Assert.True(windowed.Code == 0 && headless.Code == 0, windowed.Errors + headless.Errors);
        var inWindow = run.ReadJson("window.json");
        Assert.Equal("GameScene", (string?)inWindow["scene"]);
        Assert.Equal(1, (int?)inWindow["shot"]!["shootIndex"]);
        // Comparing the boards as JSON text makes any difference in a value or in the order fail.
        Assert.Equal(inWindow["board"]!.ToJsonString(), run.ReadJson("headless.json")["board"]!.ToJsonString());
        Assert.Equal(7, (int?)inWindow["host"]!["seed"]);
        var shot = Pixels.Load(run.PathOf("level.png"));
        // Counts pixels strong in blue and weak in red over the whole picture; the threshold of
        // 2000 keeps a few stray pixels from passing.
        Assert.True(shot.Count(0, 0, shot.Width, shot.Height, c => c.B > 150 && c.R < 120) > 2000, "no blue bubbles or sky in the level picture");
    }

    [Fact]
    public void A_headless_run_needs_no_display_and_reaches_the_same_state()
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(DemoRun(run, "--headless", "--screenshot", run.PathOf("shot.png")), withDisplay: false);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var state = run.ReadJson("state.json");
        Assert.Equal(30, (int?)state["frame"]);
        // Thirty fixed frames at 60 a second make exactly half a second.
        Assert.Equal(0.5, (double?)state["time"]);
        Assert.Equal(2, (int?)state["demo"]!["taps"]);
        Assert.True((bool?)state["host"]!["headless"]);
        // Asking for a screenshot without a window is not an error: the run still exits with 0,
        // writes no picture and says why.
        Assert.False(File.Exists(run.PathOf("shot.png")));
        Assert.Contains("--screenshot needs a window", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_with_a_script_and_no_frame_count_plays_the_whole_script()
    {
        using var run = new HexpopProcess();

        var (code, _, _) = run.Run(["--headless", "--scene", "demo", "--input", run.WriteFile("taps.txt", Script), "--dump-state", run.PathOf("state.json")], withDisplay: false);

        Assert.Equal(0, code);
        // Frames count from 0, so playing the event at frame 17 takes 18 frames.
        Assert.Equal(18, (int?)run.ReadJson("state.json")["frame"]);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "the display :987 cannot be reached")]
    public void Without_a_display_a_window_run_stops_with_a_clear_message_instead_of_crashing(string? display, string why)
    {
        using var run = new HexpopProcess();

        // HexpopProcess.Run removes DISPLAY first and then sets the given name, so the null row
        // runs with none and the other row with one that leads nowhere.
        var (code, _, errors) = run.Run(["--scene", "demo", "--frames", "2"], withDisplay: false, display: display);

        Assert.Equal(GameHost.BadArguments, code);
        Assert.Contains(why, errors, StringComparison.Ordinal);
        Assert.Contains("--headless", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_script_stops_the_run_naming_the_line()
    {
        using var run = new HexpopProcess();
        var script = run.WriteFile("bad.txt", "1 down 10 10\n2 jump 10 10\n");

        var (code, _, errors) = run.Run(["--headless", "--input", script], withDisplay: false);

        Assert.Equal(GameHost.BadArguments, code);
        Assert.Contains("line 2: unknown event 'jump'", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Recording_a_scripted_run_writes_what_it_played()
    {
        using var run = new HexpopProcess();

        var (code, _, _) = run.Run(DemoRun(run, "--headless", "--record", run.PathOf("rec.txt")), withDisplay: false);

        Assert.Equal(0, code);
        // Both sides are compared as parsed events, so the script's comment line and its spacing
        // do not matter.
        Assert.Equal(Desktop.Input.InputScript.Parse(Script), Desktop.Input.InputScript.Load(run.PathOf("rec.txt")));
    }

    [WindowFact]
    public void Another_content_folder_is_read_and_what_it_lacks_shows_as_placeholders_not_a_crash()
    {
        using var run = new HexpopProcess();
        var content = run.PathOf("mod");
        Directory.CreateDirectory(Path.Combine(content, "Img", "bubble"));
        // Only the red bubble is copied, so red must be found and blue must be listed as missing.
        File.Copy(Path.Combine(RepoPaths.Content, "Img", "bubble", "bubble_red.png"), Path.Combine(content, "Img", "bubble", "bubble_red.png"));

        // Giving --content here stops HexpopProcess.Run from adding the repository's own folder.
        var (code, output, errors) = run.Run(DemoRun(run, "--content", content, "--fixed-step"));

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var host = run.ReadJson("state.json")["host"]!;
        var missing = host["missingPictures"]!.AsArray().Select(n => (string?)n).ToList();
        Assert.Contains("Img/bubble/bubble_blue", missing);
        Assert.DoesNotContain("Img/bubble/bubble_red", missing);
        Assert.Empty(host["missingGlyphs"]!.AsArray()); // the shipped font stands in
    }
}
