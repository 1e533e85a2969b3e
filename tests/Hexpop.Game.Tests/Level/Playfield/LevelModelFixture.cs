using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Tests.Content;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>
/// A level model built from a few level-file cells with the shipped bubble table, laid as the board lays them, and
/// nothing else: no scene, no engine loop. A shot lands and bursts here as the game's views would have it, its decisions taken by the game's
/// own rules.
/// </summary>
public sealed class LevelModelFixture
{
    public LevelModelFixture(params BubbleCell[] cells)
    {
        Level = new LevelModel(1, new BubbleKinds(ContentData.Data.Bubbles), new LevelRun(new PlayHistory(), new LevelFiles()));
        Rules = new ShotResolution(Board);
        foreach (var cell in cells)
        {
            Put(cell);
        }
    }

    public LevelModel Level { get; }
    public BoardModel Board => Level.Board;
    public ShotResolution Rules { get; }

    public static BubbleCell At(string key, int row, int col) => new(key, row, col, 0, 0);

    /// <summary>A key of the shipped table with this behaviour.</summary>
    public static string KeyOf(BubbleBehaviour behaviour) =>
        ContentData.Data.Bubbles.First(k => k.Value.Behaviour == behaviour).Key;

    public BubbleState Put(BubbleCell cell) => Board.Lay(cell, Board.Kinds.Get(cell.Key));

    /// <summary>The shot takes the cell it came to rest in, and the group it joins is found.</summary>
    public List<Cell> Land(string key, Cell cell)
    {
        var shot = new BubbleState();
        shot.Reset(At(key, -1, -1), Board.Kinds.Get(key), inShooter: true);
        shot.Cell = shot.Cell with { Row = cell.Row, Col = cell.Col };
        Board.Set(cell.Row, cell.Col, shot);
        return Rules.FindPopped(shot);
    }

    /// <summary>The cells burst: their bubbles leave the board at once, as a popping bubble does.</summary>
    public void Burst(IEnumerable<Cell> cells)
    {
        foreach (var cell in cells.ToList())
        {
            var bubble = Board.Get(cell.Row, cell.Col)!;
            bubble.Popping = true;
            Board.Vacate(bubble);
        }
    }
}
