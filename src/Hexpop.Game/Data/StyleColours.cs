using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>
/// Colours of the text-style tables: red, green and blue from 0 to 255 joined by "-"; a cell may hold several
/// joined by "|" (the top and bottom of a gradient).
/// </summary>
public static class StyleColours
{
    public static List<Rgba> Parse(string cell)
    {
        var colours = new List<Rgba>();
        foreach (var colour in cell.Split('|'))
        {
            var parts = colour.Split('-');
            if (parts.Length != 3
                || !byte.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var r)
                || !byte.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var g)
                || !byte.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var b))
            {
                throw new FormatException($"Style colour \"{colour}\" is not red-green-blue from 0 to 255.");
            }
            colours.Add(Rgba.FromBytes(r, g, b));
        }
        return colours;
    }
}
