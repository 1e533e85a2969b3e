using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The fixed hexagonal grid: 150 rows of 11 positions, odd rows shifted right by half a bubble and one cell shorter.
/// Cells in lists are (row, col) carried as the x and y of a vector.
/// </summary>
public static class BoardGeometry
{
    public const int Rows = 150;
    public const int Cols = 11;

    /// <summary>Half a bubble: the radius in world units.</summary>
    public const float DefaultOffsetStep = 0.32f;

    // The row pitch factor is this single-precision value, not sqrt(3)/2; positions must match it to the last bit.
    const float RowFactor = 0.8657598495483398f;

    /// <summary>The cell's centre in the board containers' space; defined for any row and column.</summary>
    public static Vector2 GetPosByRowAndCol(int row, int col)
    {
        float parity = row % 2;
        float xPx = (parity * 32f) + ((2 * col) * 32f) + 32f + -352f;
        float rowPx = (-2 * row) * 32f;
        float yPx = (rowPx * RowFactor) + 640f;
        yPx += -32f;
        return new Vector2(xPx / 100f, yPx / 100f);
    }

    public static bool IsValidPos(int row, int col) =>
        row >= 0 && row < Rows && col >= 0 && col < Cols - (row % 2);

    /// <summary>The valid neighbours of a valid cell: left, right, up, down, then the two on the shifted side.</summary>
    public static List<Vector2> GetAround(int row, int col)
    {
        var list = new List<Vector2>(6);
        AppendAround(row, col, list);
        return list;
    }

    /// <summary>Adds the neighbours of a cell to a list, in <see cref="GetAround"/> order.</summary>
    public static void AppendAround(int row, int col, List<Vector2> into)
    {
        if (!IsValidPos(row, col))
        {
            return;
        }
        var shifted = row % 2 == 1 ? col + 1 : col - 1;
        AddIfValid(row, col - 1, into);
        AddIfValid(row, col + 1, into);
        AddIfValid(row - 1, col, into);
        AddIfValid(row + 1, col, into);
        AddIfValid(row - 1, shifted, into);
        AddIfValid(row + 1, shifted, into);
    }

    static void AddIfValid(int r, int c, List<Vector2> into)
    {
        if (IsValidPos(r, c))
        {
            into.Add(new Vector2(r, c));
        }
    }

    /// <summary>
    /// Appends to vecPos the cells one step beyond the first ring _list of (row, col), in the order they are found.
    /// With a filter only occupied cells count, both as ring cells to step from and as cells to add.
    /// </summary>
    public static void GetAnimAllList(List<Vector2> vecPos, List<Vector2> list, int row, int col, Func<int, int, bool>? occupied = null)
    {
        var around = new List<Vector2>(6);
        var centre = new Vector2(row, col);
        foreach (var p in list)
        {
            if (occupied is not null && !occupied((int)p.X, (int)p.Y))
            {
                continue;
            }
            around.Clear();
            AppendAround((int)p.X, (int)p.Y, around);
            foreach (var n in around)
            {
                if (n == centre || list.Contains(n) || vecPos.Contains(n))
                {
                    continue;
                }
                if (occupied is null || occupied((int)n.X, (int)n.Y))
                {
                    vecPos.Add(n);
                }
            }
        }
    }

    /// <summary>
    /// Folds x back between the side walls at +-(3.6 - offsetStep) by reflecting it as often as it takes; y and z stay.
    /// </summary>
    public static Vector3 MoveToPos(Vector3 nowPos, float offsetStep = DefaultOffsetStep)
    {
        var x = nowPos.X;
        if (x >= -(3.6 - offsetStep) && x <= 3.6 - offsetStep)
        {
            return nowPos;
        }
        var w = 3.6f - offsetStep;
        var twoW = 2f * w;
        // k reflections: an odd count mirrors the point, an even one only shifts it.
        var k = MathF.Round(x / twoW);
        var folded = k % 2f == 0f ? x - (twoW * k) : (twoW * k) - x;
        return new Vector3(Math.Clamp(folded, -w, w), nowPos.Y, nowPos.Z);
    }
}
