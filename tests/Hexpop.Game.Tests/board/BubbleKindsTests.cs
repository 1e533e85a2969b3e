/*
 * Hands BubbleKinds a one-row table built in the test and checks that asking for its kind throws a
 * FormatException whose message names the row, the column and the problem.
 */
using Hexpop.Game.board;

namespace Hexpop.Game.Tests.board;

public class BubbleKindsTests
{
    // A table handed over without the loader's checks still cannot yield a kind with an unknown behaviour.
    [Theory]
    [InlineData("16", "not a behaviour code")]
    [InlineData("-1", "not a behaviour code")]
    [InlineData("fire", "not an integer")]
    public void A_behaviour_code_the_game_does_not_know_is_refused_naming_row_and_column(string attributes, string problem)
    {
        // The other columns hold valid integers, so a refusal can only come from the attributes
        // cell under test.
        var kinds = new BubbleKinds(new Dictionary<string, Dictionary<string, string>>
        {
            ["Q"] = new() { ["type"] = "7", ["attributes"] = attributes, ["img"] = "1", ["shape"] = "0", ["belf"] = "0", ["down"] = "0" },
        });

        var e = Assert.Throws<FormatException>(() => kinds.Get("Q"));

        Assert.Contains("row \"Q\", column \"attributes\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
