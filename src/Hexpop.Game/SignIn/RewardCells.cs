using System.Globalization;

namespace Hexpop.Game.SignIn;

/// <summary>A reward written in two cells of a table row: a reward code and its count.</summary>
public static class RewardCells
{
    /// <summary>The reward, or null when a cell is missing, not a number, or not above zero (an empty slot).</summary>
    public static (int Code, int Count)? Read(Dictionary<string, string> row, string codeColumn, string countColumn) =>
        row.TryGetValue(codeColumn, out var code) && row.TryGetValue(countColumn, out var count)
        && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) && c > 0
        && int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? (c, n)
            : null;

    public static Dictionary<string, string>? Row(IReadOnlyDictionary<string, Dictionary<string, string>> table, int key) =>
        table.TryGetValue(key.ToString(CultureInfo.InvariantCulture), out var row) ? row : null;
}
