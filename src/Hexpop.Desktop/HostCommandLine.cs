/*
 * Declares the options, checks them, and hands the parsed values to the caller's delegate as one
 * HostOptions. The delegate runs only when parsing succeeds and no help was asked for; otherwise
 * System.CommandLine prints the help or the errors itself. Either way the caller gets a single
 * exit code.
 */
using System.CommandLine;

namespace Hexpop.Desktop;

/// <summary>The hexpop command line.</summary>
public static class HostCommandLine
{
    /// <summary>Parses the arguments and runs <paramref name="run"/> with them; returns the exit code (help and errors included).</summary>
    public static int Invoke(string[] args, Func<HostOptions, int> run)
    {
        // Nullable value types keep an option that was left out (null) apart from an explicit 0;
        // the plain bool switches are false unless given.
        var level = new Option<int?>("--level") { Description = "Go straight into level N" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the save and the log (default: the user's data folder)" };
        var content = new Option<string?>("--content") { Description = "Read the game's content from this folder instead" };
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the game's random draws" };
        var lang = new Option<string?>("--lang") { Description = "Language name, such as English or Japanese" };
        var input = new Option<string?>("--input") { Description = "Play this input script (frame-stamped events) instead of the mouse and keys" };
        var record = new Option<string?>("--record") { Description = "Write the input the run received as an input script" };
        // Without it, a headless run takes its length from the input script: a last frame of 120
        // gives 121 frames, and no script gives one.
        var frames = new Option<long?>("--frames") { Description = "Quit after N frames" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a picture of the last frame to this .png path" };
        var fixedStep = new Option<bool>("--fixed-step") { Description = "Advance every frame by 1/60 s whatever the real time" };
        var headless = new Option<bool>("--headless") { Description = "No window: run as fast as possible with fixed 1/60 s frames" };
        var dumpState = new Option<string?>("--dump-state") { Description = "Write the game's state as JSON at the end" };
        var noAudio = new Option<bool>("--no-audio") { Description = "Do not open the sound device" };
        var scene = new Option<string?>("--scene") { Description = "Show a diagnostic scene instead of the game: glyphs, demo" };
        // Runs as part of parsing, so a bad count stops the run before it starts. An omitted value
        // is null and does not match the pattern: -1 is refused, while 0 passes and makes a
        // headless run step no frames.
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<long?>() is < 0)
            {
                r.AddError("--frames must not be negative.");
            }
        });
        // An option is recognised only if it is listed here; a new one also needs its line in the
        // action below.
        var root = new RootCommand("Hexpop, a bubble shooter")
        {
            level, dataDir, content, seed, lang, input, record, frames, screenshot, fixedStep, headless, dumpState, noAudio, scene,
        };
        // Values are looked up by the option objects themselves, not by name, so the lambda
        // captures the same instances that were added to the root command.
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
        }));
        // Parse collects errors instead of throwing; Invoke then either reports them or runs the
        // action, whose return value becomes the exit code.
        return root.Parse(args).Invoke();
    }
}
