namespace Hexpop.Tools.Levels;

/// <summary>Everything one level file holds, as the generator produced it.</summary>
public sealed class GeneratedLevel
{
    public int BallNumber;
    public int Star1, Star2, Star3;
    public int[] Ready = [0, 0, 0, 0];
    /// <summary>Buckets 1 to 5 that carry a booster.</summary>
    public int[] Buckets = [];
    public int GoalType = 1;
    public int GoalCount;
    public List<string> Colours = [];
    public List<LevelCell> Bubbles = [];
    public List<LevelCell> Sub = [];
    public List<LevelCell> KvSub = [];
    public List<LevelCell> Down = [];

    /// <summary>The same level with other shots and star thresholds.</summary>
    public GeneratedLevel WithNumbers(int ballNumber, int star1, int star2, int star3)
    {
        var copy = (GeneratedLevel)MemberwiseClone();
        (copy.BallNumber, copy.Star1, copy.Star2, copy.Star3) = (ballNumber, star1, star2, star3);
        return copy;
    }
}
