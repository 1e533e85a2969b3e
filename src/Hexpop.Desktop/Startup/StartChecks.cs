/*
 * Of runs the checks in turn over one shared list of problems, so a single start can report
 * several bad options together. Only a missing content folder ends it early. The script that was
 * read travels with the result, so a caller need not load it again; it is null both when none was
 * asked for and when reading failed, and only the problem list tells these apart.
 */
using System.Globalization;
using Hexpop.Desktop.Input;
using Hexpop.Game.Data;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// The command line's values checked against the machine before the window is shown: the content folder, the
/// level's file, the input script (read here) and the files the run will write. Each problem is a line naming the option.
/// </summary>
public sealed record StartChecks(IReadOnlyList<string> Problems, InputScriptPlayer? Script)
{
    const int FirstChallengeLevel = 10001;

    public static StartChecks Of(HostOptions options, RunContent content)
    {
        var problems = new List<string>();
        var root = content.Content.ContentRoot;
        if (!Directory.Exists(root))
        {
            problems.Add(options.Content is null
                ? $"The content folder {root} is missing: the game is not installed completely."
                : $"--content {options.Content}: no such folder.");
            // The level check looks inside this folder, so going on would add a misleading second
            // problem.
            return new StartChecks(problems, null);
        }
        if (options.Level is { } level && !LevelExists(content, level))
        {
            problems.Add($"--level {level}: no such level in {root}; the levels are 1 to {LevelNumbers.Last}{ChallengeLevels(content)}.");
        }
        var script = ReadScript(options.InputScript, problems);
        Writable("--record", options.Record, problems);
        Writable("--dump-state", options.DumpState, problems);
        Writable("--screenshot", options.Screenshot, problems);
        return new StartChecks(problems, script);
    }

    /// <summary>
    /// A level counts as present when its path resolves with .json, with .txt or as it stands.
    /// </summary>
    static bool LevelExists(RunContent content, int level)
    {
        var path = LevelFiles.PathOf(level);
        return content.Content.ContentFile(path + ".json") is not null
            || content.Content.ContentFile(path + ".txt") is not null
            || content.Content.ContentFile(path) is not null;
    }

    /// <summary>
    /// Counts up from the first challenge level and stops at the first gap. With files for 10001,
    /// 10002 and 10004, last goes from 10000 to 10002 and the text says 10001 to 10002; with no
    /// 10001 it stays at 10000 and the text is empty.
    /// </summary>
    static string ChallengeLevels(RunContent content)
    {
        var last = FirstChallengeLevel - 1;
        while (LevelNumbers.IsChallenge(last + 1) && LevelExists(content, last + 1))
        {
            last++;
        }
        return last < FirstChallengeLevel
            ? ""
            : string.Create(CultureInfo.InvariantCulture, $" and the challenge levels {FirstChallengeLevel} to {last}");
    }

    static InputScriptPlayer? ReadScript(string? path, List<string> problems)
    {
        if (path is null)
        {
            return null;
        }
        try
        {
            return new InputScriptPlayer(InputScript.Load(path));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            problems.Add($"--input {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether the run can write this file at its end: its folder made, the file opened for writing and left as it was.</summary>
    static void Writable(string option, string? path, List<string> problems)
    {
        if (path is null)
        {
            return;
        }
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            problems.Add($"{option} {path}: that is a folder; give a file name.");
            return;
        }
        try
        {
            // GetDirectoryName gives null for a root path, and an existing root was already turned
            // away as a folder. Folders made here stay after the check.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // FileMode.Open does not truncate, so an existing file keeps its contents. A missing
            // one is created and, through DeleteOnClose, removed again when the stream is disposed
            // at the end of the try block.
            using var file = File.Exists(full)
                ? new FileStream(full, FileMode.Open, FileAccess.Write)
                : new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{option} {path}: cannot be written ({IoMessage.Of(e)}).");
        }
    }
}
