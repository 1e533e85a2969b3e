/*
 * Runs the game for a fixed number of frames and judges the start screen and the map from what the
 * run leaves behind: a JSON dump of its state and a screenshot. Both tests go through FreshRun,
 * which checks the exit code and loads the two results; 4 frames stop on the start screen, 200
 * reach the map. The HexpopProcess has to stay undisposed until both files are read, since they
 * are found through it.
 */
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>A fresh start in the real window: the start screen with its loading bar, then the map.</summary>
public class StartScreenRunTests
{
    static (System.Text.Json.Nodes.JsonNode State, Pixels Shot) FreshRun(HexpopProcess run, int frames)
    {
        var (code, output, errors) = run.Run(["--fixed-step", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", run.PathOf("shot.png"), "--dump-state", run.PathOf("state.json")]);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        return (run.ReadJson("state.json"), Pixels.Load(run.PathOf("shot.png")));
    }

    [WindowFact]
    public void The_start_screen_comes_first_with_its_bar_full_as_soon_as_the_map_is_built()
    {
        using var run = new HexpopProcess();

        var (state, shot) = FreshRun(run, 4);

        Assert.Equal("InitGame", (string?)state["scene"]);
        Assert.Equal(100, (int)state["startup"]!["progress"]!);
        // The probe points assume a layout 720 wide and are scaled to the shot: at a width of
        // 1440, x 150 is read at 300.
        var s = shot.Width / 720f;
        // A bar filled only partway from the left could pass at 150 but would fail at 560.
        foreach (var x in new[] { 150, 560 })
        {
            var filled = shot[(int)(x * s), (int)(1100 * s)];
            Assert.True(filled.G > filled.R + 40 && filled.G > 150, $"the bar is not filled at {x}: {filled.R},{filled.G},{filled.B}");
        }
        var title = shot.Count(0, (int)(150 * s), shot.Width, (int)(450 * s), c => c.R > 200 && c.G < 110);
        Assert.True(title > 500, "no red letters of the title on the start screen");
    }

    [WindowFact]
    public void Once_the_bar_is_full_and_start_up_done_the_map_takes_over()
    {
        using var run = new HexpopProcess();

        var (state, shot) = FreshRun(run, 200);

        Assert.Equal("MapScene", (string?)state["scene"]);
        Assert.Equal("MapScene", (string?)state["ui"]!["sceneType"]);
        Assert.Equal(0, (int)state["ui"]!["mapPage"]!);
        var s = shot.Width / 720f;
        var ribbon = shot[(int)(200 * s), (int)(150 * s)];
        Assert.True(ribbon.R > 190 && ribbon.G < 120, $"no page name ribbon on the map: {ribbon.R},{ribbon.G},{ribbon.B}");
        Assert.Empty(state["host"]!["missingPictures"]!.AsArray());
        Assert.Empty(state["host"]!["missingGlyphs"]!.AsArray());
    }
}
