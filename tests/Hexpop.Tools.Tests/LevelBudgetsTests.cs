using Hexpop.Tools.Levels;

namespace Hexpop.Tools.Tests;

public class LevelBudgetsTests
{
    static LevelCalibration.Row Row(int level, int[] needed, int fired) => new(level, "board", needed, fired, 0, 0, 0);

    // A steady level: every play needs about 20 shots.
    static int[] Steady => [18, 19, 19, 20, 20, 20, 21, 21, 22];

    [Theory]
    [InlineData(new[] { 10, 11, 12, 30 }, 12, 30)] // the worst play sets the floor
    [InlineData(new[] { 10, 10, 10, 10, 10 }, 10, 12)] // the median play plus two
    [InlineData(new[] { 10, 10, 10, 11, 11 }, 14, 14)] // what the median play fired
    public void A_budget_never_falls_below_its_floors(int[] needed, int fired, int floor)
    {
        // Page 26 aims at 10 % to spare, so only the floors can hold these budgets up.
        var budgets = LevelBudgets.Solve([Row(576, needed, fired)]);

        Assert.True(budgets[576] >= floor, $"budget {budgets[576]} below {floor}");
    }

    [Fact]
    public void An_earlier_page_is_given_at_least_as_much_to_spare_as_the_page_after_it()
    {
        // Page 26's levels are held up by a long worst play; page 25's steady levels alone would be tight.
        var rows = new List<LevelCalibration.Row>();
        for (var level = 576; level <= 590; level++)
        {
            rows.Add(Row(level, [10, 10, 11, 11, 12, 12, 13, 18], 11));
        }
        for (var level = 551; level <= 575; level++)
        {
            rows.Add(Row(level, Steady, 20));
        }

        var budgets = LevelBudgets.Solve(rows);

        Assert.True(PageSpare(rows, budgets, 551, 575) >= PageSpare(rows, budgets, 576, 590) - 0.005);
    }

    static double PageSpare(List<LevelCalibration.Row> rows, Dictionary<int, int> budgets, int first, int last)
    {
        var spares = rows.Where(r => r.Level >= first && r.Level <= last)
            .SelectMany(r => r.Needed.Select(n => (double)(budgets[r.Level] - n) / budgets[r.Level])).Order().ToList();
        return spares[spares.Count / 2];
    }
}
