using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>The board as the shot, match and drop rules read it.</summary>
public interface IShotBoard
{
    int Rows { get; }
    int Cols { get; }

    bool IsValidPos(int row, int col);

    /// <summary>Writes the valid neighbours of a cell, in the board's fixed order, and returns how many there are.</summary>
    int GetAround(int row, int col, Span<Cell> into);

    /// <summary>World position of a cell's centre.</summary>
    Vector2 CellCentre(int row, int col);

    /// <summary>The point with its x folded back between the side walls.</summary>
    Vector3 MoveToPos(Vector3 point);

    BubbleView At(int row, int col);

    /// <summary>Whether the cell holds a bubble that is still part of the board (not popping): the attachment walks ask only this.</summary>
    bool Holds(int row, int col);

    /// <summary>The cell's bubble wears a chain.</summary>
    bool IsChained(int row, int col);

    /// <summary>The cell's bubble wears a lock.</summary>
    bool IsLocked(int row, int col);
}
