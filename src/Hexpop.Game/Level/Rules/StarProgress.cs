namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The star bar of a level score: stars 1, 2 and 3 sit at 48 %, 80 % and 100 % of the bar, and each band between two
/// thresholds fills its stretch evenly. Worked in single precision, as the bar's thresholds are compared.
/// </summary>
public static class StarProgress
{
    public const float OneStarFill = 0.48f;
    public const float TwoStarFill = 0.8f;
    public const float ThreeStarFill = 1f;

    /// <summary>The bar's fill and the stars of the band the score is in (a score equal to a threshold is still in the band below).</summary>
    public static (float Fill, int Stars) Of(int score, float star1, float star2, float star3)
    {
        float s = score;
        if (s > star3)
        {
            return (1f, 3);
        }
        if (s > star2)
        {
            return ((80f + (20f * (s - star2) / (star3 - star2))) / 100f, 2);
        }
        if (s > star1)
        {
            return ((48f + (32f * (s - star1) / (star2 - star1))) / 100f, 1);
        }
        return (48f * s / star1 / 100f, 0);
    }

    /// <summary>How many star images a fill has reached.</summary>
    public static int StarsReached(float fill) => fill >= ThreeStarFill ? 3 : fill >= TwoStarFill ? 2 : fill >= OneStarFill ? 1 : 0;
}
