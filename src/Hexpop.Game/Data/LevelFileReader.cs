/*
 * Turns a level file's JSON text into a `LevelFile`, or throws a `LevelLoadException` that names
 * the fault. `Parse` builds the document, checks that the root is an object, then fills the result
 * through a nested `Reader` that carries the file name for messages. The reader's methods all
 * fetch values through `Required`, so a missing key is reported the same way everywhere. Reading
 * stops at the first fault, and no partly filled level is returned.
 */
using System.Globalization;
using System.Text.Json;

namespace Hexpop.Game.Data;

/// <summary>
/// Reads a level file. Every key is required and the top-level numbers must be JSON integers; cell items and weights
/// may be numbers or strings holding decimal integers, and "ObjChance" must list at least one colour. Any fault names
/// the file and the key, or for text that is not JSON the line and position.
/// </summary>
public static class LevelFileReader
{
    /// <summary>
    /// `name` serves only the messages; `LevelFiles.Read` passes the resource path.
    /// `LevelFiles.Problem` catches `LevelLoadException` alone, so a fault of the file must surface
    /// as that type.
    /// </summary>
    public static LevelFile Parse(string name, string text)
    {
        JsonDocument document;
        try
        {
            // Removing the CR LF pairs also joins a string value broken across two lines, which
            // the JSON parser would refuse as raw control characters.
            document = JsonDocument.Parse(text.Replace("\r\n", "", StringComparison.Ordinal));
        }
        catch (JsonException e)
        {
            throw new LevelLoadException(string.Create(CultureInfo.InvariantCulture,
                $"Level file \"{name}\", line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: not valid JSON."), e);
        }
        // The elements are views into the document and die with it. The level keeps only ints and
        // strings made from them, so it outlives the disposal.
        using (document)
        {
            var reader = new Reader(name);
            var root = document.RootElement;
            // Without this check a root such as `[]` would be reported as a missing "Star" key.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new LevelLoadException($"Level file \"{name}\" does not hold a JSON object.");
            }
            var star = reader.Child(root, "Star");
            var ready = reader.Child(root, "ReadyBubble");
            var gang = reader.Child(root, "Gang");
            var levelType = reader.Child(root, "LevelType");
            return new LevelFile
            {
                Shots = reader.Integer(root, "BallNumber"),
                OneStarScore = reader.Integer(star, "star1", "Star"),
                TwoStarScore = reader.Integer(star, "star2", "Star"),
                ThreeStarScore = reader.Integer(star, "star3", "Star"),
                FirstShotColour = reader.Integer(ready, "R1", "ReadyBubble"),
                SecondShotColour = reader.Integer(ready, "R2", "ReadyBubble"),
                ThirdShotColour = reader.Integer(ready, "R3", "ReadyBubble"),
                FourthShotColour = reader.Integer(ready, "R4", "ReadyBubble"),
                FirstBucketOffer = reader.Integer(gang, "Gang1", "Gang"),
                SecondBucketOffer = reader.Integer(gang, "Gang2", "Gang"),
                ThirdBucketOffer = reader.Integer(gang, "Gang3", "Gang"),
                FourthBucketOffer = reader.Integer(gang, "Gang4", "Gang"),
                FifthBucketOffer = reader.Integer(gang, "Gang5", "Gang"),
                LevelType = reader.Integer(levelType, "Type", "LevelType"),
                GoalCount = reader.Integer(levelType, "Number", "LevelType"),
                ColourWeights = reader.Chances(root),
                Bubbles = reader.Cells(root, "bubble"),
                TopDecorations = reader.Cells(root, "sub"),
                FlyingPieces = reader.Cells(root, "kvsub"),
                MagicBalls = reader.Cells(root, "down"),
            };
        }
    }

    sealed class Reader(string file)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers write `throw` and the compiler
        /// knows that the path ends there.
        /// </summary>
        LevelLoadException Fault(string what) => new($"Level file \"{file}\": {what}");

        JsonElement Required(JsonElement parent, string key, string path)
        {
            // The kind is tested first because `TryGetProperty` throws its own exception on
            // anything but an object. A bare number in a cell list is thus reported as
            // "bubble[0].key" missing.
            if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value))
            {
                throw Fault($"key \"{path}\" is missing.");
            }
            return value;
        }

        public JsonElement Child(JsonElement parent, string key)
        {
            var value = Required(parent, key, key);
            if (value.ValueKind != JsonValueKind.Object)
            {
                throw Fault($"key \"{key}\" is not an object.");
            }
            return value;
        }

        /// <summary>
        /// `parentKey` only lengthens the path in messages, as in "Star.star1"; `parent` must
        /// already be that child. A quoted "5", 5.0 and a number beyond 32 bits are all refused.
        /// </summary>
        public int Integer(JsonElement parent, string key, string? parentKey = null)
        {
            var path = parentKey is null ? key : parentKey + "." + key;
            var value = Required(parent, key, path);
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var n))
            {
                throw Fault($"key \"{path}\" holds {value.GetRawText()}, not an integer.");
            }
            return n;
        }

        JsonElement Array(JsonElement root, string key)
        {
            var value = Required(root, key, key);
            if (value.ValueKind != JsonValueKind.Array)
            {
                throw Fault($"key \"{key}\" is not an array.");
            }
            return value;
        }

        /// <summary>
        /// Strings come back unescaped and other values as written, so 3 and "3" give the same
        /// text.
        /// </summary>
        static string TextOf(JsonElement value) =>
            value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();

        string Text(JsonElement item, string key, string path) => TextOf(Required(item, key, path));

        int NumberText(JsonElement item, string key, string path)
        {
            var value = Required(item, key, path);
            // A JSON integer reads the same as its text; only the other forms need the text parsed.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
            {
                return number;
            }
            var text = TextOf(value);
            // Only a leading sign is allowed: "-2" passes, while "5.0", " 5" and an empty string
            // are faults.
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            {
                throw Fault($"key \"{path}\" holds \"{text}\", not an integer.");
            }
            return n;
        }

        public List<ColourWeight> Chances(JsonElement root)
        {
            var list = new List<ColourWeight>();
            var index = 0;
            foreach (var entry in Array(root, "ObjChance").EnumerateArray())
            {
                // The index counts from zero, so a second entry without a weight is reported as
                // "ObjChance[1].P".
                var at = $"ObjChance[{index}].";
                list.Add(new ColourWeight(Text(entry, "Key", at + "Key"), NumberText(entry, "P", at + "P")));
                index++;
            }
            if (list.Count == 0)
            {
                throw Fault("key \"ObjChance\" is an empty list: the shooter would have no colour to load.");
            }
            return list;
        }

        /// <summary>
        /// Keeps the file's order and accepts an empty array, unlike `Chances`; the key itself must
        /// still be present.
        /// </summary>
        public List<BubbleCell> Cells(JsonElement root, string key)
        {
            var list = new List<BubbleCell>();
            var index = 0;
            foreach (var item in Array(root, key).EnumerateArray())
            {
                var at = $"{key}[{index}].";
                list.Add(new BubbleCell(
                    Text(item, "key", at + "key"),
                    NumberText(item, "x", at + "x"),
                    NumberText(item, "y", at + "y"),
                    NumberText(item, "s", at + "s"),
                    NumberText(item, "i", at + "i")));
                index++;
            }
            return list;
        }
    }
}
