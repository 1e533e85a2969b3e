using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Map;

/// <summary>The currency counts of the map, counting towards a new value.</summary>
public class CountUpTextTests
{
    [Theory]
    [InlineData(1000, 1007, true, new[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007 })]
    [InlineData(1000, 1800, true, new[] { 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800 })]
    [InlineData(1800, 1000, false, new[] { 1700, 1600, 1500, 1400, 1300, 1200, 1100, 1000 })]
    [InlineData(500, 510, true, new[] { 501, 502, 503, 504, 505, 506, 507, 508, 509, 510 })]
    // Asked to count up to a value below: it goes there at once instead of away from it.
    [InlineData(1000, 900, true, new[] { 900 })]
    public void A_count_moves_an_eighth_of_the_gap_a_tenth_of_a_second_and_ends_on_the_value(int from, int to, bool up, int[] shown)
    {
        var loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        loop.Clock.FixedFrameTime = 0.05f;
        var text = new CountUpText(new Label());
        text.Show(from);
        var seen = new List<int>();
        loop.Routines.Start(text.CountTo(() => to, up));
        var frames = 0;

        for (; frames < 60 && (seen.Count == 0 || seen[^1] != to); frames++)
        {
            loop.Run(1, 0.05f);
            if (text.Shown != from && (seen.Count == 0 || seen[^1] != text.Shown))
            {
                seen.Add(text.Shown);
            }
        }

        Assert.Equal(shown, seen);
        // A tenth of a second a step, the first after a tenth of a second's wait.
        Assert.InRange(frames * 0.05f, (shown.Length * 0.1f) - 0.06f, (shown.Length * 0.1f) + 0.06f);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Label.Text);
    }
}
