/*
 * Writes level JSON by hand and changes the numbers in existing level text without parsing it.
 * Both paths share BallNumberLine and StarLine, so they format those lines alike. The layout is a
 * contract: WithNumbers and LevelCalibration.BoardHash recognise a line by the key it starts with,
 * and the hash covers the other lines character by character, so a change of spacing or order
 * there detaches boards from their calibration rows.
 */
using System.Globalization;
using System.Text;

namespace Hexpop.Tools.Levels;

/// <summary>Writes a level in the level-file JSON: the ten keys in a fixed order, one cell item per line.</summary>
public static class LevelText
{
    /// <summary>
    /// Ready must hold at least four numbers.
    /// </summary>
    public static string Write(GeneratedLevel level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append(BallNumberLine(level.BallNumber)).Append('\n');
        text.Append(StarLine(level.OneStarScore, level.TwoStarScore, level.ThreeStarScore)).Append('\n');
        var r = level.Ready;
        Line(text, $"\"ReadyBubble\": {{\"R1\": {r[0]}, \"R2\": {r[1]}, \"R3\": {r[2]}, \"R4\": {r[3]}}},");
        // Buckets become five flags: [1, 2, 4] gives 1, 1, 0, 1, 0. Numbers outside 1 to 5 are
        // dropped.
        var gang = Enumerable.Range(1, 5).Select(n => $"\"Gang{n}\": {(level.Buckets.Contains(n) ? 1 : 0)}");
        Line(text, $"\"Gang\": {{{string.Join(", ", gang)}}},");
        Line(text, $"\"LevelType\": {{\"Type\": {level.GoalType}, \"Number\": {level.GoalCount}}},");
        var chances = level.Colours.Select(k => $"{{\"Key\": \"{Checked(k)}\", \"P\": 100}}");
        Line(text, $"\"ObjChance\": [{string.Join(", ", chances)}],");
        Cells(text, "bubble", level.Bubbles, ",");
        Cells(text, "sub", level.Sub, ",");
        Cells(text, "kvsub", level.FlyingPieces, ",");
        // The last member of the object, so no comma follows it.
        Cells(text, "down", level.Down, "");
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>
    /// A level's text (generated or written by hand, one key per line) with other shots and, when given, other star
    /// thresholds; the board is left as it is.
    /// </summary>
    public static string WithNumbers(string levelText, int ballNumber, (int Star1, int Star2, int Star3)? stars)
    {
        // Splitting and joining on the same character leaves the other lines exactly as they were,
        // so the board's hash does not change. A matched line is replaced whole, which is why its
        // key must stand alone on it.
        var lines = levelText.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var key = lines[n].TrimStart();
            if (key.StartsWith("\"BallNumber\"", StringComparison.Ordinal))
            {
                lines[n] = BallNumberLine(ballNumber);
            }
            else if (stars is { } s && key.StartsWith("\"Star\"", StringComparison.Ordinal))
            {
                lines[n] = StarLine(s.Star1, s.Star2, s.Star3);
            }
        }
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Ends in a comma, as does StarLine, so neither key may come last in the object.
    /// </summary>
    static string BallNumberLine(int ballNumber) =>
        string.Create(CultureInfo.InvariantCulture, $"  \"BallNumber\": {ballNumber},");

    static string StarLine(int star1, int star2, int star3) =>
        string.Create(CultureInfo.InvariantCulture, $"  \"Star\": {{\"star1\": {star1}, \"star2\": {star2}, \"star3\": {star3}}},");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture can be applied;
    /// a plain string parameter would arrive already formatted in the machine's culture.
    /// </summary>
    static void Line(StringBuilder text, FormattableString line) =>
        text.Append("  ").Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

    static void Cells(StringBuilder text, string name, List<LevelCell> cells, string after)
    {
        if (cells.Count == 0)
        {
            Line(text, $"\"{name}\": []{after}");
            return;
        }
        Line(text, $"\"{name}\": [");
        for (var n = 0; n < cells.Count; n++)
        {
            var c = cells[n];
            // JSON allows no comma after the last item.
            var comma = n < cells.Count - 1 ? "," : "";
            Line(text, $"  {{\"key\": \"{Checked(c.Key)}\", \"x\": {c.Row}, \"y\": {c.Col}, \"s\": 0, \"i\": {c.I}}}{comma}");
        }
        Line(text, $"]{after}");
    }

    /// <summary>Keys are written without escaping, so only letters, digits and "@" may appear in them.</summary>
    static string Checked(string key) =>
        key.Length > 0 && key.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '@')
            ? key
            : throw new ArgumentException($"\"{key}\" is not a key a level file can hold.", nameof(key));
}
