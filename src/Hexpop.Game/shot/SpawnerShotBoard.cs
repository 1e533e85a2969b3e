using System.Numerics;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>The running board, read through the board arrays and the placeholders, for the shot rules.</summary>
public sealed class SpawnerShotBoard(BubbleSpawner spawner) : IShotBoard
{
    public BubbleSpawner Spawner { get; } = spawner;

    public int Rows => BubbleSpawner.rows;
    public int Cols => BubbleSpawner.cols;

    public bool IsValidPos(int row, int col) => BoardGeometry.IsValidPos(row, col);

    // The board's neighbour order, written out without a list: the attachment walk asks for every cell's neighbours.
    public int GetAround(int row, int col, Span<Cell> into)
    {
        if (!IsValidPos(row, col))
        {
            return 0;
        }
        var shifted = (row & 1) == 1 ? col + 1 : col - 1;
        var n = 0;
        Add(row, col - 1, into, ref n);
        Add(row, col + 1, into, ref n);
        Add(row - 1, col, into, ref n);
        Add(row + 1, col, into, ref n);
        Add(row - 1, shifted, into, ref n);
        Add(row + 1, shifted, into, ref n);
        return n;
    }

    static void Add(int row, int col, Span<Cell> into, ref int n)
    {
        if (BoardGeometry.IsValidPos(row, col))
        {
            into[n++] = new Cell(row, col);
        }
    }

    public Vector2 CellCentre(int row, int col) => Spawner.GetSquare(row, col).Position2;

    public Vector3 MoveToPos(Vector3 point) => Spawner.MoveToPos(point);

    public bool Holds(int row, int col) => Spawner.GetBubble(row, col) is { isRemove: false };

    public bool IsChained(int row, int col) => Spawner.GetBubble(row, col)?.fx_lian_obj is not null;

    public bool IsLocked(int row, int col) => Spawner.GetBubble(row, col)?.fx_suo_obj is not null;

    public BubbleView At(int row, int col)
    {
        var b = Spawner.GetBubble(row, col);
        if (b is null)
        {
            return BubbleView.Empty;
        }
        return new BubbleView
        {
            Exists = true,
            Position = b.Node.Position2,
            Key = b.mBubbleData.key,
            Type = b.mType,
            Attributes = Spawner.Kinds.Get(b.mBubbleData.key).attributes,
            Removed = b.isRemove,
            Falling = b.isFall,
            Chained = b.fx_lian_obj is not null,
            Locked = b.fx_suo_obj is not null,
            Infected = b.fx_ganran_obj is not null,
            DoorClosed = b.SubMenObj is not null && !b.bMenOpen,
        };
    }
}
