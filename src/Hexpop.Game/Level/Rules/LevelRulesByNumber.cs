using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// Rules tied to the level's number: the tutorial steps that tap buckets need those buckets to carry a booster
/// (a tap on a bare bucket is ignored and the tutorial waits for ever), and the challenge levels share one run budget.
/// </summary>
public static class LevelRulesByNumber
{
    /// <summary>A challenge run plays four levels on the first one's shots, and any level may be drawn first.</summary>
    public const int ChallengeRunShots = 60;
    /// <summary>Challenge boards fit the screen: no scrolling.</summary>
    public const int ChallengeRows = 11;

    static readonly Dictionary<int, int[]> TutorialBuckets = new()
    {
        [5] = [2],
        [14] = [2, 4],
    };

    static readonly HashSet<int> TutorialsWithAnyBucket = [8, 11, 24, 27, 41, 44, 81];

    public static void Check(int level, LevelFile file, List<string> problems)
    {
        int[] gang = [file.FirstBucketOffer, file.SecondBucketOffer, file.ThirdBucketOffer, file.FourthBucketOffer, file.FifthBucketOffer];
        if (TutorialBuckets.TryGetValue(level, out var buckets))
        {
            foreach (var bucket in buckets.Where(b => gang[b - 1] != 1))
            {
                problems.Add($"the tutorial of level {level} taps bucket {bucket}, which offers no booster");
            }
        }
        if (TutorialsWithAnyBucket.Contains(level) && !gang.Contains(1))
        {
            problems.Add($"the tutorial of level {level} needs a bucket with a booster");
        }
        if (LevelNumbers.IsChallenge(level))
        {
            CheckChallenge(file, problems);
        }
    }

    static void CheckChallenge(LevelFile file, List<string> problems)
    {
        if (file.Shots != ChallengeRunShots)
        {
            problems.Add($"a challenge level holds the run's {ChallengeRunShots} shots, not {file.Shots}");
        }
        if (file.Bubbles.Count > 0 && file.Bubbles.Max(b => b.Row) >= ChallengeRows)
        {
            problems.Add($"a challenge board fits in {ChallengeRows} rows");
        }
        if (file.FlyingPieces.Count > 0)
        {
            problems.Add("a challenge level has a goal of elves, not a flying piece");
        }
    }
}
