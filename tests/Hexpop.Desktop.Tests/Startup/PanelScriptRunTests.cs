using System.Globalization;
using System.Text.Json.Nodes;
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>
/// A scripted run on the map that opens and closes panels, one over another: the map list, the exit question,
/// then the settings with the language panel over them. Each step is checked in its own run of the same script,
/// stopped there.
/// </summary>
public class PanelScriptRunTests
{
    /// <summary>Taps on the reference screen (720 x 1280, y down), a press and the release two frames later.</summary>
    public const string Script = """
        # the map is up from about frame 110
        150 down 74 1210    # corner menu
        152 up 74 1210
        180 down 228 1239   # map list
        182 up 228 1239
        230 down 155 625    # map 2 in the list
        232 up 155 625
        300 keydown Escape  # the exit question
        301 keyup Escape
        340 down 490 760    # keep playing
        342 up 490 760
        380 down 74 1210    # corner menu
        382 up 74 1210
        410 down 144 1090   # settings
        412 up 144 1090
        470 down 360 820    # language
        472 up 360 820
        520 down 360 944    # Français
        522 up 360 944
        560 down 640 240    # close the language panel
        562 up 640 240
        600 down 640 260    # close the settings
        602 up 640 260
        """;

    // The panel on top comes first. The transit overlay is a screen that stays open for the whole run.
    public static TheoryData<int, string[], int, string> Steps => new()
    {
        { 210, ["maplistPanel"], 0, "English" },
        { 280, [], 1, "English" },
        { 330, ["ExitUI"], 1, "English" },
        { 370, [], 1, "English" },
        { 450, ["set1Panel"], 1, "English" },
        { 510, ["yuyanPanel", "set1Panel"], 1, "English" },
        { 550, ["yuyanPanel", "set1Panel"], 1, "French" },
        { 590, ["set1Panel"], 1, "French" },
        { 650, [], 1, "French" },
    };

    public static (JsonNode State, Pixels Shot) RunTo(HexpopProcess run, int frames)
    {
        var (code, output, errors) = run.Run(["--fixed-step", "--input", run.WriteFile("panels.txt", Script), "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--screenshot", run.PathOf("shot.png"), "--dump-state", run.PathOf("state.json")]);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        return (run.ReadJson("state.json"), Pixels.Load(run.PathOf("shot.png")));
    }

    [WindowTheory]
    [MemberData(nameof(Steps))]
    public void Each_step_leaves_the_panels_it_should(int frames, string[] panels, int page, string language)
    {
        using var run = new HexpopProcess();

        var (state, shot) = RunTo(run, frames);

        var ui = state["ui"]!;
        Assert.Equal("MapScene", (string?)state["scene"]);
        Assert.Equal(panels, ui["panels"]!.AsArray().Select(p => (string)p!));
        Assert.Equal(["LoadingSceneUI"], ui["screens"]!.AsArray().Select(p => (string)p!));
        Assert.Equal(page, (int)ui["mapPage"]!);
        Assert.Equal(language, (string?)state["startup"]!["language"]);
        // A panel dims what is behind it: the map's left edge, which no panel covers, is darker then.
        var edge = shot[shot.Width / 40, shot.Height / 2];
        var dimmed = edge.R + edge.G + edge.B < 550;
        Assert.Equal(panels.Length > 0, dimmed);
    }
}
