/*
 * Adapts the live `Board` to `IShotBoard`, so that shot code can ask about geometry and bubbles
 * without handling board objects. Nothing is cached: each query goes back to the board or its
 * helpers, so an answer holds only until the board changes. `At` turns a bubble into a
 * `BubbleView`, reducing its marks to booleans by whether they are present.
 */
using System.Numerics;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>The running board, read through the board arrays and the placeholders, for the shot rules.</summary>
public sealed class SpawnerShotBoard(Board spawner) : IShotBoard
{
    public Board Spawner { get; } = spawner;

    public int Rows => Board.Rows;
    public int Cols => Board.Cols;

    public bool IsValidPos(int row, int col) => BoardGeometry.IsValidPos(row, col);

    public int GetAround(int row, int col, Span<Cell> into) => Cell.Around(row, col, into);

    public Vector2 CellCentre(int row, int col) => Spawner.GetSquare(row, col).Position2;

    public Vector3 MoveToPos(Vector3 point) => Spawner.MoveToPos(point);

    /// <summary>
    /// An empty cell and a popping bubble both give false, as the pattern fails on null; `At` still
    /// reports a popping one with `Exists` true and `Removed` set.
    /// </summary>
    public bool Holds(int row, int col) => Spawner.GetBubble(row, col) is { Popping: false };

    public bool IsChained(int row, int col) => Spawner.GetBubble(row, col)?.ChainMark is not null;

    public bool IsLocked(int row, int col) => Spawner.GetBubble(row, col)?.LockMark is not null;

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
            Key = b.Cell.Key,
            Type = b.Type,
            Behaviour = Spawner.Kinds.Get(b.Cell.Key).Behaviour,
            Removed = b.Popping,
            Falling = b.Falling,
            Chained = b.ChainMark is not null,
            Locked = b.LockMark is not null,
            Infected = b.InfectionMark is not null,
            DoorClosed = b.DoorMark is not null && !b.DoorOpen,
        };
    }
}
