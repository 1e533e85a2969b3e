/*
 * Builds level text in memory for the tests: set the fields or chain Bubble and Row, then call
 * ToString, which writes the current state each time. Values go into the text unescaped, so keys
 * must not contain quotes or backslashes. The key order and the lack of spaces matter, because
 * other tests replace exact fragments of the result.
 */
using System.Globalization;
using System.Text;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>Writes small level files for tests; cells are (key, row, col) and the other values sensible defaults.</summary>
public sealed class LevelJson
{
    public int BallNumber = 20;
    public (int R1, int R2, int R3, int R4) Ready;
    public (int G1, int G2, int G3, int G4, int G5) Gang;
    public string[] Chances = ["A", "B", "C"];
    public List<(string Key, int Row, int Col, int I)> Bubbles = [];
    public List<(string Key, int Row, int Col)> Sub = [];
    public List<(string Key, int Row, int Col)> Kvsub = [];
    public List<(string Key, int Row, int Col)> Down = [];

    /// <summary>
    /// Appends without looking for a cell already listed, so adding the same position twice writes
    /// it twice.
    /// </summary>
    public LevelJson Bubble(string key, int row, int col, int i = 0)
    {
        Bubbles.Add((key, row, col, i));
        return this;
    }

    /// <summary>A full row of one key.</summary>
    public LevelJson Row(string key, int row)
    {
        // Even rows have 11 cells and odd rows 10: row 4 fills columns 0 to 10, row 5 columns 0 to
        // 9.
        for (var col = 0; col < 11 - (row % 2); col++)
        {
            Bubble(key, row, col);
        }
        return this;
    }

    public override string ToString()
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{{\"BallNumber\":{BallNumber},\"Star\":{{\"star1\":1000,\"star2\":2000,\"star3\":3000}},");
        s.Append(CultureInfo.InvariantCulture, $"\"ReadyBubble\":{{\"R1\":{Ready.R1},\"R2\":{Ready.R2},\"R3\":{Ready.R3},\"R4\":{Ready.R4}}},");
        s.Append(CultureInfo.InvariantCulture, $"\"Gang\":{{\"Gang1\":{Gang.G1},\"Gang2\":{Gang.G2},\"Gang3\":{Gang.G3},\"Gang4\":{Gang.G4},\"Gang5\":{Gang.G5}}},");
        s.Append("\"LevelType\":{\"Type\":1,\"Number\":1},\"ObjChance\":[");
        // Each colour gets the same weight of 100, so the defaults favour none.
        s.Append(string.Join(",", Chances.Select(k => $"{{\"Key\":\"{k}\",\"P\":100}}")));
        s.Append("],\"bubble\":[");
        s.Append(string.Join(",", Bubbles.Select(b => Cell(b.Key, b.Row, b.Col, b.I))));
        s.Append("],\"sub\":[");
        s.Append(string.Join(",", Sub.Select(b => Cell(b.Key, b.Row, b.Col, 0))));
        s.Append("],\"kvsub\":[");
        s.Append(string.Join(",", Kvsub.Select(b => Cell(b.Key, b.Row, b.Col, 0))));
        s.Append("],\"down\":[");
        s.Append(string.Join(",", Down.Select(b => Cell(b.Key, b.Row, b.Col, 0))));
        s.Append("]}");
        return s.ToString();
    }

    /// <summary>
    /// The row is written as x and the column as y, which is the way round the level reader
    /// expects.
    /// </summary>
    static string Cell(string key, int row, int col, int i) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"key\":\"{key}\",\"x\":{row},\"y\":{col},\"s\":0,\"i\":{i}}}");
}
