using System.Globalization;
using System.Text.Json.Nodes;
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>
/// A scripted run on the level list that opens and closes two panels and a screen: the map list, the exit
/// question and the language choice. Each step is checked in its own run of the same script, stopped there.
/// </summary>
public class PanelScriptRunTests
{
    /// <summary>Taps on the reference screen (720 x 1280, y down), a press and the release two frames later.</summary>
    public const string Script = """
        # the level list is up from about frame 110
        150 down 360 1000   # Maps
        152 up 360 1000
        200 down 290 320    # map 2 in the map list
        202 up 290 320
        250 down 510 1130   # Quit
        252 up 510 1130
        300 down 490 760    # Keep playing
        302 up 490 760
        340 down 210 1130   # Language
        342 up 210 1130
        380 down 220 448    # Français
        382 up 220 448
        """;

    // The transit overlay is a screen that stays open for the whole run.
    public static TheoryData<int, string[], string[], int, string> Steps => new()
    {
        { 190, ["maplistPanel"], ["LoadingSceneUI"], 0, "English" },
        { 240, [], ["LoadingSceneUI"], 1, "English" },
        { 290, ["ExitUI"], ["LoadingSceneUI"], 1, "English" },
        { 330, [], ["LoadingSceneUI"], 1, "English" },
        { 370, [], ["LanguageUI", "LoadingSceneUI"], 1, "English" },
        { 440, [], ["LoadingSceneUI"], 1, "French" },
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
    public void Each_step_leaves_the_panels_and_screens_it_should(int frames, string[] panels, string[] screens, int page, string language)
    {
        using var run = new HexpopProcess();

        var (state, shot) = RunTo(run, frames);

        var ui = state["ui"]!;
        Assert.Equal("MapScene", (string?)state["scene"]);
        Assert.Equal(panels, ui["panels"]!.AsArray().Select(p => (string)p!));
        Assert.Equal(screens, ui["screens"]!.AsArray().Select(p => (string)p!));
        Assert.Equal(page, (int)ui["levelListPage"]!);
        Assert.Equal(language, (string?)state["startup"]!["language"]);
        // A panel or screen dims what is behind it: the corner of the level list is darker then.
        var corner = shot[shot.Width / 40, shot.Height / 2];
        var dimmed = corner.R + corner.G + corner.B < 330;
        Assert.Equal(panels.Length > 0 || screens.Contains("LanguageUI"), dimmed);
    }
}
