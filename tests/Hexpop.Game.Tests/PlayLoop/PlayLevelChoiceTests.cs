using Hexpop.Game.Map;

namespace Hexpop.Game.Tests.PlayLoop;

public class PlayLevelChoiceTests
{
    [Theory]
    [InlineData(5, 9, 5)]
    [InlineData(10, 9, 10)]
    [InlineData(11, 9, null)]
    [InlineData(0, 9, 10)]
    [InlineData(-1, 0, 1)]
    [InlineData(590, 589, 590)]
    // Every level passed: the last level is offered again, never one past it.
    [InlineData(0, 590, 590)]
    [InlineData(591, 590, null)]
    public void The_start_panel_offers_a_passed_or_the_next_level_and_none_past_the_last(int selected, int passed, int? offered) =>
        Assert.Equal(offered, PlayLevelChoice.For(selected, passed));
}
