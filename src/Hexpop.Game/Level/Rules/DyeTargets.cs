using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The cells a dye source colours: its first ring, and the six second-ring cells two steps away in a straight line
/// (the same six offsets for either row parity); the other six second-ring cells are left alone.
/// </summary>
public static class DyeTargets
{
    public static (List<Vector2> Ring1, List<Vector2> Ring2) For(int row, int col)
    {
        var ring1 = BoardGeometry.GetAround(row, col);
        var second = new List<Vector2>();
        BoardGeometry.GetAnimAllList(second, ring1, row, col);
        var ring2 = second.FindAll(cell => IsStraight((int)cell.X - row, (int)cell.Y - col));
        return (ring1, ring2);
    }

    static bool IsStraight(int dRow, int dCol) =>
        (dRow == 0 && dCol is -2 or 2) || (dRow is -2 or 2 && dCol is -1 or 1);
}
