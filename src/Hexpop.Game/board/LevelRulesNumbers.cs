namespace Hexpop.Game.board;

/// <summary>The level's numbers: shots, star thresholds, buckets, ready colours and goal icon.</summary>
public static class LevelRulesNumbers
{
    public static void Check(LevelFile file, List<string> problems)
    {
        // The star bar divides by the thresholds and by their differences.
        if (!(file.star1 > 0 && file.star1 < file.star2 && file.star2 < file.star3))
        {
            problems.Add($"star thresholds {file.star1}, {file.star2}, {file.star3} must rise from above 0");
        }
        if (file.BallNumber < 3)
        {
            problems.Add($"{file.BallNumber} shots; a level starts with at least 3");
        }
        int[] gang = [file.G1, file.G2, file.G3, file.G4, file.G5];
        if (gang.Any(g => g is not (0 or 1)))
        {
            problems.Add("Gang flags are 0 or 1");
        }
        // The middle bucket has no booster to hand out: a charge there is wasted.
        if (file.G3 != 0)
        {
            problems.Add("bucket 3 carries no booster (Gang3 must be 0)");
        }
        if (new[] { file.R1, file.R2, file.R3, file.R4 }.Any(r => r is < 0 or > 5))
        {
            problems.Add("ready colours are 0 to 5");
        }
        if (file.LevelType is not (1 or 2))
        {
            problems.Add($"goal icon type {file.LevelType}; 1 is the small elf, 2 the big one");
        }
    }
}
