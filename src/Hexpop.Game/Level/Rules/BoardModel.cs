using System.Numerics;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The level's grid of 150 x 11 cells and the bubble state in each: what the shot, match, drop and chain rules read.
/// A bubble is where its cell's centre is unless the scene tells the board where it is drawn (pushed aside for a
/// moment by an arriving shot, say), which is where a shot's path meets it.
/// </summary>
public sealed class BoardModel(BubbleKinds kinds) : IShotBoard
{
    public const int RowCount = BoardGeometry.Rows;
    public const int ColCount = BoardGeometry.Cols;

    readonly BubbleState?[,] cells = new BubbleState?[RowCount, ColCount];

    public BubbleKinds Kinds { get; } = kinds;

    /// <summary>Half a bubble; the side walls sit at 3.6 less this.</summary>
    public float OffsetStep { get; set; } = BoardGeometry.DefaultOffsetStep;

    /// <summary>Where the bubble of an occupied cell is drawn; without it, at the cell's centre.</summary>
    public Func<int, int, Vector2>? DrawnAt { get; set; }

    public int Rows => RowCount;
    public int Cols => ColCount;

    /// <summary>The bubble in a cell, or null when it is empty.</summary>
    public BubbleState? Get(int row, int col) => cells[row, col];

    /// <summary>Puts a bubble in a cell, replacing what was there.</summary>
    public void Set(int row, int col, BubbleState? bubble) => cells[row, col] = bubble;

    /// <summary>Lays a bubble of the level file, its key resolved, in its cell: a cell listed twice keeps the later one.</summary>
    public BubbleState Lay(BubbleCell cell, BubbleKind kind)
    {
        var bubble = new BubbleState();
        bubble.Reset(cell, kind, inShooter: false);
        cells[cell.Row, cell.Col] = bubble;
        return bubble;
    }

    /// <summary>Empties the cell if it still holds this bubble: another may have taken it since.</summary>
    public void Vacate(BubbleState bubble)
    {
        var (row, col) = (bubble.Cell.Row, bubble.Cell.Col);
        if (BoardGeometry.IsValidPos(row, col) && cells[row, col] == bubble)
        {
            cells[row, col] = null;
        }
    }

    public void Clear() => Array.Clear(cells);

    /// <summary>Every bubble of the board's valid cells, row by row.</summary>
    public IEnumerable<BubbleState> Bubbles()
    {
        for (var row = 0; row < RowCount; row++)
        {
            var last = ColCount - (row % 2);
            for (var col = 0; col < last; col++)
            {
                if (cells[row, col] is { } b)
                {
                    yield return b;
                }
            }
        }
    }

    /// <summary>A new turn: every bubble may change again.</summary>
    public void ClearTurnMarks()
    {
        foreach (var b in Bubbles())
        {
            b.Converted = false;
        }
    }

    /// <summary>The lowest row that holds a bubble; 0 on an empty board.</summary>
    public int LowestRow()
    {
        var lowest = 0;
        foreach (var b in Bubbles())
        {
            lowest = Math.Max(lowest, b.Cell.Row);
        }
        return lowest;
    }

    public bool IsValidPos(int row, int col) => BoardGeometry.IsValidPos(row, col);

    public int GetAround(int row, int col, Span<Cell> into) => Cell.Around(row, col, into);

    public Vector2 CellCentre(int row, int col) => BoardGeometry.GetPosByRowAndCol(row, col);

    public Vector3 MoveToPos(Vector3 point) => BoardGeometry.MoveToPos(point, OffsetStep);

    public bool Holds(int row, int col) => cells[row, col] is { Popping: false };

    public bool IsChained(int row, int col) => cells[row, col]?.Chained == true;

    public bool IsLocked(int row, int col) => cells[row, col]?.Locked == true;

    public BubbleView At(int row, int col)
    {
        if (cells[row, col] is not { } b)
        {
            return BubbleView.Empty;
        }
        return new BubbleView
        {
            Exists = true,
            Position = DrawnAt?.Invoke(row, col) ?? CellCentre(row, col),
            Key = b.Key,
            Type = b.Type,
            Behaviour = Kinds.Get(b.Key).Behaviour,
            Removed = b.Popping,
            Falling = b.Falling,
            Chained = b.Chained,
            Locked = b.Locked,
            Infected = b.Infected,
            DoorClosed = b.DoorClosed,
        };
    }
}
