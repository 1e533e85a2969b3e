using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels;

/// <summary>
/// Makes one level from its plan and keeps it only when it keeps every level rule and the bot has not found it
/// unwinnable; a board that fails (a placement that left a spider without prey, say) is drawn again with the next seed.
/// </summary>
public static class LevelBuilder
{
    const int Attempts = 40;

    public static LevelPlan PlanFor(int level) =>
        LevelNumbers.IsChallenge(level) ? ChallengePlans.All[level - ChallengePlans.First] : LevelCurve.Plan(level);

    public static GeneratedLevel Build(int level, BubbleKinds kinds, LevelCalibration calibration)
    {
        var plan = PlanFor(level);
        var problems = new List<string>();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var generated = LevelGenerator.Build(plan, (ulong)level + ((ulong)attempt * 100_003UL));
            if (LevelNumbers.IsChallenge(level))
            {
                generated.BallNumber = LevelRulesByNumber.ChallengeRunShots;
            }
            var name = LevelRulesFolder.FileName(level);
            var text = LevelText.Write(generated);
            problems = LevelRules.Problems(level, LevelFileReader.Parse(name, text), kinds);
            if (calibration.For(level, LevelCalibration.BoardHash(text)) is { IsRejected: true })
            {
                problems.Add("the bot rejected this board");
            }
            if (problems.Count == 0)
            {
                return generated;
            }
        }
        throw new InvalidOperationException($"Level {level} breaks the level rules on every seed: {string.Join("; ", problems)}");
    }
}
