/*
 * Makes one random change to the text of a level file or a table and returns it with a short
 * description of the change. The two public methods draw the kind of damage first, then the place,
 * and pass the work to helpers that edit bytes, JSON nodes or regex matches. The draws come from
 * one generator, so the same seed with the same calls in the same order gives the same damage.
 * Adding, removing or reordering a draw therefore changes what later calls produce for a seed. A
 * JSON helper that finds nothing to damage returns the text as it was, described as "unchanged".
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Hexpop.Engine;

namespace Hexpop.Game.Tests.Content;

/// <summary>Damages a content file the ways a bad disk, a bad edit or a hostile hand would, each draw from one seeded source.</summary>
public sealed partial class Mutator(ulong seed)
{
    /// <summary>
    /// These are pieces of JSON source, parsed before use, so "null" sets the property to a JSON
    /// null and "\"\"" to an empty string.
    /// </summary>
    static readonly string[] WrongValues = ["\"x\"", "[]", "{}", "null", "true", "1.5", "\"\""];
    /// <summary>
    /// The first two lie one step outside the range of a 32-bit int; -1, 0 and -2147483648 fit in
    /// an int but may break a rule on values.
    /// </summary>
    static readonly string[] HugeNumbers = ["2147483648", "-2147483649", "99999999999999999999", "1e308", "-1", "0", "-2147483648"];
    static readonly string[] BadCells = ["abc", "", "2147483648", "-1", "1e308", "\0", "0-", "-", "99999999999"];

    readonly SeededRandom random = new(seed);

    /// <summary>
    /// Gives 0 to count - 1, both included, so count must be at least 1.
    /// </summary>
    int Next(int count) => random.Between(0, count - 1);

    /// <summary>One mutation of a level file, with what was done.</summary>
    public (string What, string Text) LevelFile(string json)
    {
        // Next(8) gives 0 to 7; the default branch is 7, as likely as each of the others.
        switch (Next(8))
        {
            case 0:
                return FlipByte(json);
            case 1:
                // The cut is at most Length - 1, so at least the last character is lost, and a cut
                // at 0 leaves empty text.
                var cut = Next(json.Length);
                return ($"cut at {cut}", json[..cut]);
            case 2:
                return OnProperty(json, "removed", (parent, name) => parent.Remove(name));
            case 3:
                return Duplicate(json);
            case 4:
                var wrong = WrongValues[Next(WrongValues.Length)];
                // The value is parsed anew for each change, as a JsonNode can belong to only one
                // parent.
                return OnProperty(json, "set to " + wrong, (parent, name) => parent[name] = JsonNode.Parse(wrong));
            case 5:
                return Replace(json, NumberPattern(), HugeNumbers[Next(HugeNumbers.Length)], "number");
            case 6:
                return Replace(json, StringPattern(), "\"A\\u0000\"", "string with a NUL");
            default:
                return OnProperty(json, "emptied", (parent, name) => parent[name] = new JsonArray(), n => n is JsonArray);
        }
    }

    /// <summary>One mutation of one data line of a table (separator given), with what was done.</summary>
    public (string What, string Text) TableLine(string table, char separator)
    {
        // Index 0 is the title line and 1 the header, so data starts at 2. The text needs at least
        // those two lines, or the range below gets a negative count.
        var lines = table.Split('\n');
        // A table without rows has its header damaged instead.
        var data = Enumerable.Range(2, lines.Length - 2).Where(i => lines[i].Length > 0).DefaultIfEmpty(1).ToList();
        var at = data[Next(data.Count)];
        var line = lines[at];
        var cells = line.Split(separator);
        // Leaves out the key in cell 0 and the spare cell after the last separator. "A,1,0,1,"
        // splits into 5 cells, so the draw is 1 + (0 to 2), that is cell 1, 2 or 3. A line with a
        // single cell still gives 1, which is why the writes below check the length.
        var cell = 1 + Next(Math.Max(1, cells.Length - 2));
        string what;
        switch (Next(7))
        {
            case 0:
                (what, line) = FlipByte(line);
                break;
            case 1:
                var cutAt = Next(line.Length);
                (what, line) = ($"cut at {cutAt}", line[..cutAt]);
                break;
            case 2:
                what = $"cell {cell} removed";
                line = string.Join(separator, cells.Where((_, i) => i != cell));
                break;
            case 3:
                what = "line doubled";
                // The pair is stored as one array element; the final join turns it into two lines.
                line = line + "\n" + line;
                break;
            case 4:
                what = "line removed";
                lines = [.. lines.Where((_, i) => i != at)];
                // Returns here because at no longer points to the drawn line once it is gone, and
                // could lie past the end.
                return ($"line {at + 1} {what}", string.Join('\n', lines));
            case 5:
                var bad = BadCells[Next(BadCells.Length)];
                // The NUL is written as \0 in the description so that it stays readable in test
                // output.
                what = $"cell {cell} set to \"{bad.Replace("\0", "\\0", StringComparison.Ordinal)}\"";
                if (cell < cells.Length)
                {
                    cells[cell] = bad;
                }
                line = string.Join(separator, cells);
                break;
            default:
                what = $"separator put into cell {cell}";
                if (cell < cells.Length)
                {
                    // Pushes this cell and those after it one column to the right.
                    cells[cell] = "a" + separator + cells[cell];
                }
                line = string.Join(separator, cells);
                break;
        }
        lines[at] = line;
        return ($"line {at + 1} {what}", string.Join('\n', lines));
    }

    (string, string) FlipByte(string text)
    {
        // Works on UTF-8 bytes, not characters, so a flip can break a multi-byte character.
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length == 0)
        {
            return ("empty", text);
        }
        var i = Next(bytes.Length);
        var bit = Next(8);
        bytes[i] ^= (byte)(1 << bit);
        // Decoding replaces invalid bytes with U+FFFD. Flipping bit 1 of "A" (0x41) gives "C"
        // (0x43), but flipping bit 7 gives 0xC1, which is not valid UTF-8.
        return (string.Create(CultureInfo.InvariantCulture, $"bit {bit} of byte {i} flipped"), Encoding.UTF8.GetString(bytes));
    }

    (string, string) OnProperty(string json, string what, Action<JsonObject, string> change, Func<JsonNode?, bool>? which = null)
    {
        var root = JsonNode.Parse(json)!;
        var properties = new List<(JsonObject Parent, string Name)>();
        Collect(root, properties);
        // The filter sees the property's value; without one, each property in the tree is a
        // candidate.
        var candidates = properties.Where(p => which is null || which(p.Parent[p.Name])).ToList();
        if (candidates.Count == 0)
        {
            return ("unchanged", json);
        }
        var (parent, name) = candidates[Next(candidates.Count)];
        change(parent, name);
        // The tree is written out again in compact form, so the layout of the original text is
        // lost too.
        return ($"\"{name}\" {what}", root.ToJsonString());
    }

    /// <summary>
    /// Goes through objects and arrays depth first and records the owner with the name, because a
    /// change removes or replaces the property on its owner. Plain values and nulls end the
    /// descent.
    /// </summary>
    static void Collect(JsonNode? node, List<(JsonObject, string)> into)
    {
        if (node is JsonObject o)
        {
            foreach (var (name, value) in o.ToList())
            {
                into.Add((o, name));
                Collect(value, into);
            }
        }
        else if (node is JsonArray a)
        {
            foreach (var item in a)
            {
                Collect(item, into);
            }
        }
    }

    (string, string) Duplicate(string json)
    {
        var matches = PropertyPattern().Matches(json);
        if (matches.Count == 0)
        {
            return ("unchanged", json);
        }
        var m = matches[Next(matches.Count)];
        // Puts the copy before the match: "Row": 3 becomes "Row": 3, "Row": 3. Working on text is
        // what makes this possible, since a JsonObject cannot hold a name twice.
        return ($"{m.Value} doubled", json.Insert(m.Index, m.Value + ", "));
    }

    (string, string) Replace(string json, Regex pattern, string with, string what)
    {
        var matches = pattern.Matches(json);
        if (matches.Count == 0)
        {
            return ("unchanged", json);
        }
        var m = matches[Next(matches.Count)];
        // Splices by position, so other places with the same value stay untouched.
        return ($"{what} {m.Value} at {m.Index} set to {with}", json[..m.Index] + with + json[(m.Index + m.Length)..]);
    }

    /// <summary>
    /// Matches the whole digits right after a colon, so numbers listed in an array are passed over,
    /// and of 1.5 it takes the 1.
    /// </summary>
    [GeneratedRegex(@"(?<=:\s*)-?\d+")]
    private static partial Regex NumberPattern();

    /// <summary>
    /// The colon in front limits this to values; property names are not matched.
    /// </summary>
    [GeneratedRegex(@"(?<=:\s*)""[^""]*""")]
    private static partial Regex StringPattern();

    /// <summary>
    /// Covers properties with a number or a plain string as value, not objects, arrays, true, false
    /// or null.
    /// </summary>
    [GeneratedRegex(@"""\w+"":\s*(-?\d+|""[^""]*"")")]
    private static partial Regex PropertyPattern();
}
