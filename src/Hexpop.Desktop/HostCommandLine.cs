/*
 * Builds the options, parses the arguments and turns the result into one HostOptions for the
 * caller's run delegate. Numbers go through the parser made by Number, while texts keep their
 * typed form and are tested by Check. Both report into the parse result, so Invoke finds the
 * failures in one list and returns before run is called. Otherwise the exit code is the one run
 * gives, or the library's own for help.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using Hexpop.Desktop.Scenes;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Platform;

namespace Hexpop.Desktop;

/// <summary>
/// The hexpop command line. Every value is checked as it is read: a bad one is refused with a line naming the
/// option, on standard error, and exit code 2, before anything runs.
/// </summary>
public static class HostCommandLine
{
    /// <summary>
    /// The one list behind both the --scene help text and its check, which matches case exactly,
    /// unlike --lang.
    /// </summary>
    public static readonly string[] Scenes = [GlyphScene.Name, DemoScene.Name];

    /// <summary>Parses the arguments and runs <paramref name="run"/> with them; returns the exit code (help and errors included).</summary>
    public static int Invoke(string[] args, Func<HostOptions, int> run, TextWriter? errors = null)
    {
        var level = Number<int>("--level", "Go straight into level N: 1 to 590, or a challenge level from 10001", LevelNumber, NoSuchLevel);
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the save and the log (default: the user's data folder)" };
        var content = new Option<string?>("--content") { Description = "Read the game's content from this folder instead" };
        // The type itself is the range here: parsing fails on overflow, so 18446744073709551616 is
        // refused and not wrapped to 0.
        var seed = Number<ulong>("--seed", "Seed of the game's random draws", _ => true, "a whole number from 0 to 18446744073709551615");
        var lang = new Option<string?>("--lang") { Description = "Language: " + string.Join(", ", LanguageNames.All) + " (any case)" };
        var input = new Option<string?>("--input") { Description = "Play this input script (frame-stamped events) instead of the mouse and keys" };
        var record = new Option<string?>("--record") { Description = "Write the input the run received as an input script" };
        var frames = Number<long>("--frames", "Quit after N frames", n => n >= 0, "a whole number of frames, 0 or more");
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a picture of the last frame to this .png path" };
        var fixedStep = new Option<bool>("--fixed-step") { Description = "Advance every frame by 1/60 s whatever the real time" };
        var headless = new Option<bool>("--headless") { Description = "No window: run as fast as possible with fixed 1/60 s frames" };
        var dumpState = new Option<string?>("--dump-state") { Description = "Write the game's state as JSON at the end" };
        var noAudio = new Option<bool>("--no-audio") { Description = "Do not open the sound device" };
        var scene = new Option<string?>("--scene") { Description = "Show a diagnostic scene instead of the game: " + string.Join(", ", Scenes) };
        var store = new Option<string?>("--store") { Description = "How the test store answers a purchase: " + string.Join(", ", SandboxAnswer.Words) + " (default: the stored setting, else dialog)" };
        var adverts = new Option<string?>("--adverts") { Description = "How the test adverts answer a load: " + string.Join(", ", AdvertFillWords.Words) + " (default: the stored setting, else fill)" };
        var buy = new Option<string?>("--buy") { Description = "Buy these store products one after another once the game has started (names separated by commas)" };
        // These checks take only a yes or no from each lookup; the word travels on as typed, so a
        // language given in capitals stays so in HostOptions.
        Check(store, word => SandboxAnswer.TryParse(word, out _), "unknown answer; one of " + string.Join(", ", SandboxAnswer.Words));
        Check(adverts, word => AdvertFillWords.TryParse(word, out _), "unknown answer; one of " + string.Join(", ", AdvertFillWords.Words));
        Check(buy, names => ProductNames(names).All(n => ProductCatalogue.KeyOf(n) is not null), "not a list of store product names such as bubble_gold1,fivelives");
        Check(lang, name => LanguageNames.TryGetTypeIgnoringCase(name, out _), "unknown language; one of " + string.Join(", ", LanguageNames.All));
        Check(scene, name => Scenes.Contains(name, StringComparer.Ordinal), "unknown scene; one of " + string.Join(", ", Scenes));
        Check(screenshot, path => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase), "the picture is written as PNG: give a name ending in .png");
        foreach (var path in new[] { dataDir, content, input, record, screenshot, dumpState })
        {
            Check(path, IsPath, "not a usable path");
        }
        // An option must be listed here to be recognised and copied in the action below to reach
        // the run.
        var root = new RootCommand("Hexpop, a bubble shooter")
        {
            level, dataDir, content, seed, lang, input, record, frames, screenshot, fixedStep, headless, dumpState, noAudio, scene, store, adverts, buy,
        };
        // Runs only from parsed.Invoke, after the error test, so the values read here have passed
        // their checks.
        root.SetAction(r => run(new HostOptions
        {
            Level = r.GetValue(level),
            DataDir = r.GetValue(dataDir),
            Content = r.GetValue(content),
            Seed = r.GetValue(seed),
            Language = r.GetValue(lang),
            InputScript = r.GetValue(input),
            Record = r.GetValue(record),
            Frames = r.GetValue(frames),
            Screenshot = r.GetValue(screenshot),
            FixedStep = r.GetValue(fixedStep),
            Headless = r.GetValue(headless),
            DumpState = r.GetValue(dumpState),
            NoAudio = r.GetValue(noAudio),
            Scene = r.GetValue(scene),
            Store = r.GetValue(store),
            Adverts = r.GetValue(adverts),
            Buy = r.GetValue(buy) is { } names ? ProductNames(names) : [],
        }));
        var parsed = root.Parse(args);
        // Errors are handled before Invoke, since the library's own error action would also print
        // the help and return 1, not 2.
        if (parsed.Errors.Count > 0)
        {
            errors ??= Console.Error;
            foreach (var e in parsed.Errors)
            {
                errors.WriteLine(e.Message);
            }
            return GameHost.BadArguments;
        }
        return parsed.Invoke();
    }

    /// <summary>
    /// Serves both the --buy check and the action, so the names checked are the names passed on, in
    /// the same order. Empty entries are kept: "a, b," gives "a", "b" and "", and the empty one is
    /// looked up like the others.
    /// </summary>
    static string[] ProductNames(string names) => names.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>The levels a run can go straight into: the map's and the challenge levels (whose files are checked later).</summary>
    static bool LevelNumber(int n) => n is >= 1 and <= LevelNumbers.Last || LevelNumbers.IsChallenge(n);

    /// <summary>
    /// LevelNumber tests against LevelNumbers.Last, while 590 is written out here and in the
    /// option's description, so a new last level means changing these texts too.
    /// </summary>
    const string NoSuchLevel = "no such level; the levels are 1 to 590 and the challenge levels from 10001";

    /// <summary>A whole-number option read in plain digits only (no sign, exponent or separators) and checked against its range.</summary>
    static Option<T?> Number<T>(string name, string description, Func<T, bool> allowed, string range)
        where T : struct, IBinaryInteger<T>
    {
        return new Option<T?>(name)
        {
            Description = description,
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 0 ? "" : r.Tokens[0].Value;
                // The range is asked only about a number that parsed: --level 0 parses and is then
                // refused by it, while --level 99999999999 overflows int and fails before it.
                if (T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && allowed(value))
                {
                    return value;
                }
                r.AddError($"{name} {Shown(text)}: {range}.");
                // The error just added makes Invoke return before run, so this null is not
                // mistaken for an option left out.
                return null;
            },
        };
    }

    static void Check(Option<string?> option, Func<string, bool> allowed, string why)
    {
        // The validator runs during Parse, and its error joins the same list as the library's own.
        // A null value means the option was not given, and passes.
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } value && !allowed(value))
            {
                r.AddError($"{option.Name} {Shown(value)}: {why}.");
            }
        });
    }

    static bool IsPath(string path)
    {
        if (path.Length == 0 || path.Contains('\0', StringComparison.Ordinal))
        {
            return false;
        }
        try
        {
            // Called only for its exceptions; the path goes on as typed. Nothing is looked up on
            // disk, so a missing or write-protected folder passes here and is met when the path is
            // used.
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>A value as typed, quoted when it is empty or has spaces, control characters escaped.</summary>
    static string Shown(string value)
    {
        var plain = string.Concat(value.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return plain.Length == 0 || plain.Contains(' ', StringComparison.Ordinal) ? $"\"{plain}\"" : plain;
    }
}
