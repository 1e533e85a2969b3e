using System.Globalization;
using System.Numerics;

namespace Hexpop.Game.Data;

/// <summary>
/// One row of the level-button table: the row is a button's number on its page, and each page's place for it,
/// null where that page has no such button ("0").
/// </summary>
public sealed record MapButtonRow(IReadOnlyList<Vector2?> PlaceOnPage)
{
    public static MapButtonRow Read(TableCells row) =>
        new([.. Enumerable.Range(1, GameData.PageCount).Select(page => Place(row, "map" + page.ToString(CultureInfo.InvariantCulture)))]);

    /// <summary>The place of a "x-y" cell; null for the end mark.</summary>
    internal static Vector2? Place(TableCells row, string column) =>
        TryParsePlace(row.Checked(column, CellRule.PlaceOrEnd), out var xy) ? xy : null;

    /// <summary>Reads a cell "x-y"; "0", an empty or a malformed cell ends a list.</summary>
    public static bool TryParsePlace(string? cell, out Vector2 xy)
    {
        xy = default;
        if (string.IsNullOrEmpty(cell) || cell == "0")
        {
            return false;
        }
        var dash = cell.IndexOf('-', StringComparison.Ordinal);
        if (dash <= 0
            || !int.TryParse(cell.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(cell.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var y))
        {
            return false;
        }
        xy = new Vector2(x, y);
        return true;
    }
}
