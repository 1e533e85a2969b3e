using Hexpop.Game.board;

namespace Hexpop.Tools.Levels;

/// <summary>
/// Makes one level from its plan and keeps it only when it keeps every level rule; a board that breaks one (a
/// placement that left a spider without prey, say) is drawn again with the next seed.
/// </summary>
public static class LevelBuilder
{
    const int Attempts = 40;

    public static LevelPlan PlanFor(int level) =>
        LevelManager.IsChallengeLevel(level) ? ChallengePlans.All[level - ChallengePlans.First] : LevelCurve.Plan(level);

    public static GeneratedLevel Build(int level, BubbleKinds kinds)
    {
        var plan = PlanFor(level);
        var problems = new List<string>();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var generated = LevelGenerator.Build(plan, (ulong)level + ((ulong)attempt * 100_003UL));
            if (LevelManager.IsChallengeLevel(level))
            {
                generated.BallNumber = LevelRulesByNumber.ChallengeRunShots;
            }
            var name = LevelRulesFolder.FileName(level);
            problems = LevelRules.Problems(level, LevelFileReader.Parse(name, LevelText.Write(generated)), kinds);
            if (problems.Count == 0)
            {
                return generated;
            }
        }
        throw new InvalidOperationException($"Level {level} breaks the level rules on every seed: {string.Join("; ", problems)}");
    }
}
