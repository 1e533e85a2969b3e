namespace Hexpop.Game.Data;

/// <summary>What one level file says, as read; the stored adjustments are applied later by <see cref="LevelRun"/>.</summary>
public sealed class LevelFile
{
    public int Shots;
    public int OneStarScore, TwoStarScore, ThreeStarScore;
    public int FirstShotColour, SecondShotColour, ThirdShotColour, FourthShotColour;
    public int FirstBucketOffer, SecondBucketOffer, ThirdBucketOffer, FourthBucketOffer, FifthBucketOffer;
    public int LevelType, GoalCount;
    public List<ColourWeight> ColourWeights = [];
    public List<BubbleCell> Bubbles = [];
    public List<BubbleCell> TopDecorations = [];
    public List<BubbleCell> FlyingPieces = [];
    public List<BubbleCell> MagicBalls = [];
}
