using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>The level's numbers: shots, star thresholds, buckets, ready colours and goal icon.</summary>
public static class LevelRulesNumbers
{
    public static void Check(LevelFile file, List<string> problems)
    {
        // The star bar divides by the thresholds and by their differences.
        if (!(file.OneStarScore > 0 && file.OneStarScore < file.TwoStarScore && file.TwoStarScore < file.ThreeStarScore))
        {
            problems.Add($"star thresholds {file.OneStarScore}, {file.TwoStarScore}, {file.ThreeStarScore} must rise from above 0");
        }
        if (file.Shots < 3)
        {
            problems.Add($"{file.Shots} shots; a level starts with at least 3");
        }
        int[] gang = [file.FirstBucketOffer, file.SecondBucketOffer, file.ThirdBucketOffer, file.FourthBucketOffer, file.FifthBucketOffer];
        if (gang.Any(g => g is not (0 or 1)))
        {
            problems.Add("Gang flags are 0 or 1");
        }
        // The middle bucket has no booster to hand out: a charge there is wasted.
        if (file.ThirdBucketOffer != 0)
        {
            problems.Add("bucket 3 carries no booster (Gang3 must be 0)");
        }
        if (new[] { file.FirstShotColour, file.SecondShotColour, file.ThirdShotColour, file.FourthShotColour }.Any(r => r is < 0 or > 5))
        {
            problems.Add("ready colours are 0 to 5");
        }
        if (file.LevelType is not (1 or 2))
        {
            problems.Add($"goal icon type {file.LevelType}; 1 is the small elf, 2 the big one");
        }
    }
}
