using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>What one column's cells must hold for the game to read them; <see cref="Check"/> gives the problem or null.</summary>
public sealed class CellRule(Func<string, string, string?> check)
{
    /// <summary>Any text but an empty one.</summary>
    public static readonly CellRule Text = new((_, cell) => cell.Length == 0 ? "the cell is empty." : null);

    public static readonly CellRule WholeNumber = new((_, cell) => IsInteger(cell) ? null : "not a whole number.");

    /// <summary>A bubble table "attributes" code that names a behaviour.</summary>
    public static readonly CellRule BehaviourCode = new((_, cell) =>
        int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code) && Enum.IsDefined((BubbleBehaviour)code)
            ? null
            : "not a behaviour code.");

    /// <summary>A whole number or empty (the reader keeps its own value then).</summary>
    public static readonly CellRule OptionalWholeNumber = new((_, cell) => cell.Length == 0 || IsInteger(cell) ? null : "not a whole number.");

    public static readonly CellRule OptionalNumber = new((_, cell) =>
        cell.Length == 0 || float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) ? null : "not a number.");

    /// <summary>Colours as red-green-blue, or empty.</summary>
    public static readonly CellRule OptionalColours = new((_, cell) =>
    {
        if (cell.Length == 0)
        {
            return null;
        }
        try
        {
            StyleColours.Parse(cell);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    });

    /// <summary>A place "x-y" on the map, or "0" where a list of places ends.</summary>
    public static readonly CellRule PlaceOrEnd = new((_, cell) => cell == "0" || IsPlace(cell) ? null : "not a place \"x-y\" nor the end mark \"0\".");

    /// <summary>"first!last": a range of level numbers.</summary>
    public static readonly CellRule LevelRange = new((_, cell) =>
        cell.Split('!') is [var first, var last] && IsInteger(first) && IsInteger(last) ? null : "not a range \"first!last\".");

    readonly Func<string, string, string?> check = check;

    /// <summary>The problem with a cell of a row, or null when it is sound.</summary>
    public string? Check(string rowKey, string cell) => check(rowKey, cell);

    /// <summary>Places for the rows "1" to <paramref name="count"/>; further rows may hold the end mark.</summary>
    public static CellRule Places(int count) => new((row, cell) =>
    {
        var isPlace = IsPlace(cell);
        if (int.TryParse(row, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= count)
        {
            return isPlace ? null : string.Create(CultureInfo.InvariantCulture, $"the page has {count} levels, so rows 1 to {count} need a place \"x-y\".");
        }
        return isPlace || cell == "0" ? null : "not a place \"x-y\" nor the end mark \"0\".";
    });

    static bool IsPlace(string cell) => MapButtonRow.TryParsePlace(cell, out _);

    static bool IsInteger(string cell) => int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    /// <summary>A cell <see cref="WholeNumber"/> has passed, as its number.</summary>
    public static int ParseWholeNumber(string cell) => int.Parse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
