namespace Hexpop.Game.board;

/// <summary>What one level file says, as read; the stored adjustments are applied later by <see cref="LevelManager"/>.</summary>
public sealed class LevelFile
{
    public int BallNumber;
    public int star1, star2, star3;
    public int R1, R2, R3, R4;
    public int G1, G2, G3, G4, G5;
    public int LevelType, LevelCount;
    public List<LevelObject> ObjChance = [];
    public List<BUBBLEDATA> bubble = [];
    public List<BUBBLEDATA> sub = [];
    public List<BUBBLEDATA> kvsub = [];
    public List<BUBBLEDATA> down = [];
}
