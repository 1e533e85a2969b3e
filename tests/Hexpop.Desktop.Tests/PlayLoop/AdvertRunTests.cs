using Hexpop.Desktop.Tests.Host;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// The continue offer's video in a headless run from a fresh save: level 1 is run out of shots, the video watched
/// and closed after its countdown, and the level plays on; with every advert load failing there is no video to press.
/// </summary>
public class AdvertRunTests
{
    /// <summary>Taps on the reference screen: level 1, four shots thrown away on the left, then the video and its Close.</summary>
    const string Script = """
        960 down 195 970     # level 1
        962 up 195 970
        1030 down 360 1020   # Play
        1032 up 360 1020
        1109 down 621.90 727.66
        1112 up 621.90 727.66
        1194 down 11.51 833.64
        1197 up 11.51 833.64
        1310 down 150 600
        1313 up 150 600
        1400 down 150 600
        1403 up 150 600
        1490 down 150 600
        1493 up 150 600
        1580 down 150 600
        1583 up 150 600
        1730 down 360 1102   # the video button under the offer
        1732 up 360 1102
        2080 down 360 1110   # Close, once the countdown has run out
        2082 up 360 1110
        """;

    [Theory]
    [InlineData("fill", new string[0])]
    [InlineData("fail", new[] { "NowBuyBubbleUI" })]
    public void A_watched_video_carries_level_one_past_its_last_shot_and_with_no_video_the_offer_waits(string adverts, string[] panelsLeft)
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(["--headless", "--seed", "1", "--adverts", adverts, "--input", run.WriteFile("video.txt", Script),
            "--frames", "2200", "--dump-state", run.PathOf("state.json")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var state = run.ReadJson("state.json");
        Assert.Equal("GameScene", (string?)state["scene"]);
        Assert.Equal("Playing", (string?)state["session"]!["result"]);
        Assert.Equal(panelsLeft, state["ui"]!["panels"]!.AsArray().Select(p => (string?)p));
        Assert.Equal(["Panel Play", "Panel NowBuyBubbleUI"],
            output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Panel ", StringComparison.Ordinal)));
    }
}
