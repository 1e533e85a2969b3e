using System.Globalization;
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// The whole loop in the real window, from a fresh start: the map, level 1's start panel, a win and its board, the
/// map with level 2 open, a loss on level 2 that costs a life, and the life coming back once the clock has moved on
/// half an hour. Each check stops its own run of the same script at its frame.
/// </summary>
public class EndToEndRunTests
{
    /// <summary>
    /// Taps on the reference screen. Level 1's shots are the level bot's own for seed 1 (written by
    /// <c>hexpop-tools levels play --levels 1 --first-seed 1 --script</c>), moved to the frame the level starts here.
    /// </summary>
    public const string Script = """
        # the map is up from about frame 110
        150 down 195 970     # level 1
        152 up 195 970
        220 down 360 1020    # Play; the level takes its first shot at frame 281
        222 up 360 1020
        299 down 621.90 727.66
        302 up 621.90 727.66
        384 down 11.51 833.64
        387 up 11.51 833.64
        489 down 510 985     # swap
        492 up 510 985
        505 down 704.30 826.38
        508 up 704.30 826.38
        1300 down 500 770    # Next on the win board
        1302 up 500 770
        1560 down 360 1020   # Play on level 2's start panel, offered on the map
        1562 up 360 1020
        # five shots under the greens on the right, far from every elf
        1800 down 556 440
        1806 up 556 440
        2000 down 556 440
        2006 up 556 440
        2200 down 556 440
        2206 up 556 440
        2400 down 556 440
        2406 up 556 440
        2600 down 556 440
        2606 up 556 440
        2800 down 640 350    # no more shots: the offer of more is closed
        2802 up 640 350
        2950 down 640 290    # close the lose screen
        2952 up 640 290
        3200 clock 30        # half an hour later
        """;

    public static TheoryData<int, string, int, string[]> Steps => new()
    {
        // Level 1 won with its stars, 200 coins, the life back; the map offers level 2.
        { 1500, "Play", 5, ["Panel Play", "Panel TipWin", "Panel Play"] },
        // Level 2 lost, the offer of more shots refused: its life is gone, and the map says when the next one comes.
        { 3150, "", 4, ["Panel Play", "Panel TipWin", "Panel Play", "Panel NowBuyBubbleUI", "Panel TipFail", "Panel Lose"] },
        { 3300, "", 5, ["Panel Play", "Panel TipWin", "Panel Play", "Panel NowBuyBubbleUI", "Panel TipFail", "Panel Lose"] },
    };

    [WindowTheory]
    [MemberData(nameof(Steps))]
    public void The_loop_from_the_map_through_a_win_and_a_loss_and_back(int frames, string topPanel, int lives, string[] panelsOpened)
    {
        // The script spends level 2's shots exactly; a new budget needs a new script, not a puzzling failure.
        var level2 = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "level", "Level_2.json")))!;
        Assert.True((int)level2["BallNumber"]! == 5, "the script fires five shots to lose level 2, whose budget has changed");
        using var run = new HexpopProcess();

        // The script plays levels, not adverts: no interstitial comes between them.
        var (code, output, errors) = run.Run(["--fixed-step", "--seed", "1", "--adverts", "empty", "--input", run.WriteFile("loop.txt", Script),
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", run.PathOf("shot.png"), "--dump-state", run.PathOf("state.json")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var state = run.ReadJson("state.json");
        Assert.Equal("MapScene", (string?)state["scene"]);
        var panels = state["ui"]!["panels"]!.AsArray().Select(p => (string)p!).ToList();
        Assert.Equal(topPanel, panels.FirstOrDefault() ?? "");
        Assert.Equal(panelsOpened, output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Panel ", StringComparison.Ordinal)));
        var save = SaveRecord.Read(Path.Combine(run.Folder, "data", "save.db"));
        Assert.Equal(1, save.Passed);
        Assert.InRange(save.Level(1).Stars, 1, 3);
        Assert.Equal((0, 0), save.Level(2));
        Assert.Equal(200, save.Coins);
        Assert.Equal(lives, save.Lives);
        Assert.Empty(state["host"]!["missingPictures"]!.AsArray());
    }
}
