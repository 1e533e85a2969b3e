using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>
/// One row of a text-style table: what a text id's label looks like. An empty cell is an empty list or null here,
/// and keeps the label's own value; the other columns have no meaning for our labels.
/// </summary>
/// <param name="Colours">"Color": the text colour, or the top and bottom of a gradient.</param>
/// <param name="OutlineColour">"outColor": the first colour of the cell.</param>
/// <param name="OutlineWidth">"outline", in pixels.</param>
/// <param name="FontSize">"FontSize", in pixels.</param>
/// <param name="Spacing">"characterSpacing", in pixels.</param>
public sealed record TextStyleRow(IReadOnlyList<Rgba> Colours, Rgba? OutlineColour, float? OutlineWidth, int? FontSize, float? Spacing)
{
    public static TextStyleRow Read(TableCells row)
    {
        var colours = row.Checked("Color", CellRule.OptionalColours);
        var outlineColours = row.Checked("outColor", CellRule.OptionalColours);
        var fontSize = row.Checked("FontSize", CellRule.OptionalWholeNumber);
        return new(
            colours.Length > 0 ? StyleColours.Parse(colours) : [],
            outlineColours.Length > 0 ? StyleColours.Parse(outlineColours)[0] : null,
            Number(row.Checked("outline", CellRule.OptionalNumber)),
            fontSize.Length > 0 ? CellRule.ParseWholeNumber(fontSize) : null,
            Number(row.Checked("characterSpacing", CellRule.OptionalNumber)));
    }

    static float? Number(string cell) => cell.Length > 0 ? float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture) : null;
}
