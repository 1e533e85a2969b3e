/*
 * Adapts the spawner's live board to the interface the shot rules use. It stores no board state:
 * each query goes back to the spawner, so answers follow the board as bubbles change. At gathers
 * one cell's flags into a single view.
 */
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

    public int GetAround(int row, int col, Span<Cell> into) => Cell.Around(row, col, into);

    public Vector2 CellCentre(int row, int col) => Spawner.GetSquare(row, col).Position2;

    public Vector3 MoveToPos(Vector3 point) => Spawner.MoveToPos(point);

    /// <summary>
    /// The pattern also fails on null, so an empty cell and a bubble marked as removed both give
    /// false.
    /// </summary>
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
        // A removed bubble still gets Exists = true here, with Removed set, although Holds denies
        // it. Position is the bubble node's own, not the cell centre.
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
