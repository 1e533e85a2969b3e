using System.Numerics;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// A copy of the running board that the bot may change to try a shot out: the game's own trace, group and
/// attachment rules read it as they read the real board.
/// </summary>
public sealed class BotBoard : IShotBoard
{
    const int Size = BoardGeometry.Rows * BoardGeometry.Cols;

    readonly BubbleView[] views = new BubbleView[Size];
    readonly Vector2[] centres = new Vector2[Size];
    readonly float offsetStep;

    public BotBoard(IShotBoard source, float offsetStep)
    {
        this.offsetStep = offsetStep;
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Cols; col++)
            {
                centres[Index(row, col)] = source.CellCentre(row, col);
            }
        }
    }

    public int Rows => BoardGeometry.Rows;
    public int Cols => BoardGeometry.Cols;

    static int Index(int row, int col) => (row * BoardGeometry.Cols) + col;

    /// <summary>Takes every cell from the running board.</summary>
    public void CopyFrom(IShotBoard source)
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Cols; col++)
            {
                views[Index(row, col)] = IsValidPos(row, col) ? source.At(row, col) : BubbleView.Empty;
            }
        }
    }

    public void Set(Cell cell, BubbleView view) => views[Index(cell.Row, cell.Col)] = view;

    public bool IsValidPos(int row, int col) => BoardGeometry.IsValidPos(row, col);

    public int GetAround(int row, int col, Span<Cell> into) => Cell.Around(row, col, into);

    public Vector2 CellCentre(int row, int col) => centres[Index(row, col)];

    public Vector3 MoveToPos(Vector3 point) => BoardGeometry.MoveToPos(point, offsetStep);

    public BubbleView At(int row, int col) => views[Index(row, col)];

    public bool Holds(int row, int col) => views[Index(row, col)].Holds;

    public bool IsChained(int row, int col) => views[Index(row, col)].Chained;

    public bool IsLocked(int row, int col) => views[Index(row, col)].Locked;
}
