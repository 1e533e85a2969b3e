using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// What a level file must hold for its board to build and its level to be winnable. The board trusts its files,
/// so the content tools and the content test check every shipped level against these rules instead.
/// </summary>
public static class LevelRules
{
    /// <summary>Every rule the level breaks, one line each; empty when it keeps them all.</summary>
    public static List<string> Problems(int level, LevelFile file, BubbleKinds kinds)
    {
        var problems = new List<string>();
        var cells = LevelRulesCells.Check(file, kinds, problems);
        LevelRulesNumbers.Check(file, problems);
        LevelRulesColours.Check(file, kinds, problems);
        LevelRulesDecorations.Check(file, cells, kinds, problems);
        LevelRulesKinds.Check(level, file, cells, kinds, problems);
        LevelRulesGoal.Check(file, cells, kinds, problems);
        LevelRulesByNumber.Check(level, file, problems);
        return problems;
    }
}
