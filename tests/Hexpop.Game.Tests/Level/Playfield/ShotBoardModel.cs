/*
 * Stands in for the game's board so that shot tracing and flight can be tested without a scene.
 * Positions, neighbours and validity come from BoardGeometry, while contents live in one array
 * that starts empty and changes through Put, Set, Clear and FillRows. A test fills the cells
 * first, then passes the board to PathTracer or ShotFlight, which read it through IShotBoard.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>A plain 150 x 11 board for the shot rules: cells laid out as the game lays them, bubbles set by hand.</summary>
public sealed class ShotBoardModel : IShotBoard
{
    readonly BubbleView[,] cells = new BubbleView[BoardGeometry.Rows, BoardGeometry.Cols];
    /// <summary>
    /// Scratch list that GetAround clears and refills on each call.
    /// </summary>
    readonly List<Vector2> around = new(6);

    public int Rows => BoardGeometry.Rows;
    public int Cols => BoardGeometry.Cols;

    public bool IsValidPos(int row, int col) => BoardGeometry.IsValidPos(row, col);

    public int GetAround(int row, int col, Span<Cell> into)
    {
        around.Clear();
        BoardGeometry.AppendAround(row, col, around);
        var n = 0;
        foreach (var c in around)
        {
            // BoardGeometry returns neighbours as vectors with the row in X and the column in Y.
            // The caller's span must have room for them all.
            into[n++] = new Cell((int)c.X, (int)c.Y);
        }
        return n;
    }

    public Vector2 CellCentre(int row, int col) => BoardGeometry.GetPosByRowAndCol(row, col);

    public Vector3 MoveToPos(Vector3 point) => BoardGeometry.MoveToPos(point);

    public BubbleView At(int row, int col) => cells[row, col];

    public bool Holds(int row, int col) => cells[row, col].Holds;

    public bool IsChained(int row, int col) => cells[row, col].Chained;

    public bool IsLocked(int row, int col) => cells[row, col].Locked;

    public BubbleView Put(int row, int col, int type, BubbleBehaviour behaviour = BubbleBehaviour.Plain, string? key = null)
    {
        // Without a key, the letter follows the type: 1 gives "A", 12 gives "L".
        var view = new BubbleView
        {
            Exists = true,
            Position = CellCentre(row, col),
            Key = key ?? ((char)('A' + type - 1)).ToString(),
            Type = type,
            Behaviour = behaviour,
        };
        cells[row, col] = view;
        return view;
    }

    public void Set(int row, int col, BubbleView view) => cells[row, col] = view;

    public void Clear(int row, int col) => cells[row, col] = BubbleView.Empty;

    /// <summary>Fills rows from the top with bubbles of one type.</summary>
    public void FillRows(int fromRow, int toRow, int type)
    {
        for (var row = fromRow; row <= toRow; row++)
        {
            // Odd rows are one bubble shorter: row 0 fills columns 0 to 10, row 1 only 0 to 9.
            for (var col = 0; col < Cols - (row & 1); col++)
            {
                Put(row, col, type);
            }
        }
    }
}
