using System.Numerics;

namespace Hexpop.Game.Data;

/// <summary>One row of the path-marker table: the markers walked past from a level to the next, up to the first end mark.</summary>
public sealed record MapMarkerRow(IReadOnlyList<Vector2> Places)
{
    static readonly string[] Columns = ["Pos1", "Pos2", "Pos3"];

    public static MapMarkerRow Read(TableCells row)
    {
        var places = Columns.Select(c => MapButtonRow.Place(row, c)).ToList();
        return new([.. places.TakeWhile(p => p.HasValue).Select(p => p!.Value)]);
    }
}
