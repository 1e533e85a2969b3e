namespace Hexpop.Tools.Levels;

/// <summary>Everything one level file holds, as the generator produced it.</summary>
public sealed class GeneratedLevel
{
    public int BallNumber;
    public int OneStarScore, TwoStarScore, ThreeStarScore;
    public int[] Ready = [0, 0, 0, 0];
    /// <summary>Buckets 1 to 5 that carry a booster.</summary>
    public int[] Buckets = [];
    public int GoalType = 1;
    public int GoalCount;
    public List<string> Colours = [];
    public List<LevelCell> Bubbles = [];
    public List<LevelCell> Sub = [];
    public List<LevelCell> FlyingPieces = [];
    public List<LevelCell> Down = [];
}
