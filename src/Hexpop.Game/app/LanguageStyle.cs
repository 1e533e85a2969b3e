using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// Applies a row of a text-style table to a label: "Color" (the first colour when the cell holds a gradient),
/// "outColor", "outline" (width in pixels), "FontSize" (pixels) and "characterSpacing" (pixels). An empty cell
/// keeps the label's own value; the other columns have no meaning for our labels.
/// </summary>
public static class LanguageStyle
{
    public static void Apply(IReadOnlyDictionary<string, string> row, Label label)
    {
        if (Cell(row, "Color") is { } color)
        {
            label.Tint = StyleColours.Parse(color)[0].WithAlpha(label.Alpha);
        }
        if (Cell(row, "outColor") is { } outColor)
        {
            label.OutlineColor = StyleColours.Parse(outColor)[0];
        }
        if (Cell(row, "outline") is { } outline)
        {
            label.OutlineWidth = Number(outline);
        }
        if (Cell(row, "FontSize") is { } fontSize)
        {
            label.FontSize = int.Parse(fontSize, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        if (Cell(row, "characterSpacing") is { } spacing)
        {
            label.Spacing = Number(spacing);
        }
    }

    static string? Cell(IReadOnlyDictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var cell) && cell.Length > 0 ? cell : null;

    static float Number(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);
}
