/*
 * Converts between input events and script text, one line per event. Parse cuts comments, splits
 * each line into words and hands them to ParseLine, which picks the verb, checks the word count
 * and builds the event; Format goes the other way through FormatLine. Malformed lines throw a
 * FormatException that names the line. A parsed list is in frame order, which InputScriptPlayer
 * relies on because it stops at the first event due later.
 */
using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Desktop.Input;

/// <summary>
/// Reads and writes the frame-stamped input script format (see README-input.md): one event a line,
/// "frame verb arguments", comments after '#'.
/// </summary>
public static class InputScript
{
    /// <summary>
    /// Starts with '#', so Parse skips it when a recorded script is loaded.
    /// </summary>
    const string Header = "# hexpop input script: <frame> <move|down|up x y | wheel amount | keydown|keyup key | clock minutes>";

    public static List<InputEvent> Parse(string text)
    {
        var events = new List<InputEvent>();
        var lineNumber = 0;
        // Parsed frames cannot be negative, so 0 lets the first event carry any frame.
        long lastFrame = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            // Blank and comment lines count too, so an error gives the line as a text editor
            // numbers it.
            lineNumber++;
            var hash = rawLine.IndexOf('#', StringComparison.Ordinal);
            var line = (hash >= 0 ? rawLine[..hash] : rawLine).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var e = ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), lineNumber);
            // Equal frames are allowed, so several events can share one; frames 5, 5, 3 fail at
            // the third line.
            if (e.Frame < lastFrame)
            {
                throw Error(lineNumber, $"frame {e.Frame} comes before frame {lastFrame} of an earlier line");
            }
            lastFrame = e.Frame;
            events.Add(e);
        }
        return events;
    }

    public static List<InputEvent> Load(string path) => Parse(File.ReadAllText(path));

    public static string Format(IEnumerable<InputEvent> events)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        w.WriteLine(Header);
        foreach (var e in events)
        {
            w.WriteLine(FormatLine(e));
        }
        return w.ToString();
    }

    static string FormatLine(InputEvent e) => e.Kind switch
    {
        InputEventKind.Move => $"{e.Frame} move {Number(e.Position.X)} {Number(e.Position.Y)}",
        InputEventKind.Down => $"{e.Frame} down {Number(e.Position.X)} {Number(e.Position.Y)}",
        InputEventKind.Up => $"{e.Frame} up {Number(e.Position.X)} {Number(e.Position.Y)}",
        InputEventKind.Wheel => $"{e.Frame} wheel {Number(e.Wheel)}",
        InputEventKind.KeyDown => $"{e.Frame} keydown {e.Key}",
        InputEventKind.Clock => $"{e.Frame} clock {Number(e.Minutes)}",
        _ => $"{e.Frame} keyup {e.Key}",
    };

    /// <summary>
    /// Keeps at most two decimals, so 0.256 is written as 0.26 and 7 as 7. WindowInput rounds to
    /// hundredths beforehand, so its values survive the round trip.
    /// </summary>
    static string Number(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static InputEvent ParseLine(string[] parts, int lineNumber)
    {
        if (parts.Length < 2)
        {
            throw Error(lineNumber, "expected '<frame> <event> ...'");
        }
        // NumberStyles.None accepts digits only, so a sign, a decimal point or a thousands
        // separator is refused.
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw Error(lineNumber, $"'{parts[0]}' is not a frame number");
        }
        var verb = parts[1].ToLowerInvariant();
        switch (verb)
        {
            case "move":
            case "down":
            case "up":
                Expect(parts, 4, lineNumber, "x y");
                var x = Float(parts[2], lineNumber);
                var y = Float(parts[3], lineNumber);
                return verb switch
                {
                    "move" => InputEvent.Move(frame, x, y),
                    "down" => InputEvent.Down(frame, x, y),
                    _ => InputEvent.Up(frame, x, y),
                };
            case "wheel":
                Expect(parts, 3, lineNumber, "amount");
                return InputEvent.Scroll(frame, Float(parts[2], lineNumber));
            case "keydown":
            case "keyup":
                Expect(parts, 3, lineNumber, "key");
                var key = KeyName(parts[2], lineNumber);
                return verb == "keydown" ? InputEvent.KeyDown(frame, key) : InputEvent.KeyUp(frame, key);
            case "clock":
                Expect(parts, 3, lineNumber, "minutes");
                return InputEvent.ClockForward(frame, Float(parts[2], lineNumber));
            default:
                throw Error(lineNumber, $"unknown event '{parts[1]}' (move, down, up, wheel, keydown, keyup, clock)");
        }
    }

    /// <summary>
    /// The count includes the frame and the verb: a move needs 4 words, a wheel 3. Extra words are
    /// an error, not ignored.
    /// </summary>
    static void Expect(string[] parts, int count, int lineNumber, string arguments)
    {
        if (parts.Length != count)
        {
            throw Error(lineNumber, $"'{parts[1]}' takes {arguments}");
        }
    }

    /// <summary>
    /// The finite check refuses NaN and infinity, including a value such as 1e99 that overflows a
    /// float to infinity.
    /// </summary>
    static float Float(string s, int lineNumber) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw Error(lineNumber, $"'{s}' is not a number");

    /// <summary>
    /// IsDefined is needed because TryParse also accepts a bare number that matches no named key.
    /// </summary>
    static Key KeyName(string s, int lineNumber) =>
        Enum.TryParse<Key>(s, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)
            ? key
            : throw Error(lineNumber, $"unknown key '{s}' ({string.Join(", ", Enum.GetNames<Key>().Skip(1))})");

    static FormatException Error(int lineNumber, string message) => new($"input script line {lineNumber}: {message}");
}
