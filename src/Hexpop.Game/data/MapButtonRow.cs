using System.Globalization;
using System.Numerics;
using Hexpop.Game.app;

namespace Hexpop.Game.data;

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
        MapPageGeometry.TryParseCell(row.Checked(column, CellRule.PlaceOrEnd), out var xy) ? xy : null;
}
