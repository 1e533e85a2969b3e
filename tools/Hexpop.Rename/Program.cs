/*
 * Runs the rename tool from the command line. RunAsync reads the arguments, opens the solution and
 * then takes one of four ways: moving files, listing symbols, auditing, or applying the rename
 * map. The last two share the searches for serialised members and for enums used as text, which
 * the renamer takes as input. Changes are worked out on a solution in memory and written at the
 * end, and a dry run leaves out that last step. The result of each way becomes the exit code of
 * the process.
 */
using System.Diagnostics;
using Hexpop.Rename;
using Microsoft.Build.Locator;

// MSBuild must be found before any type of the workspace is loaded: the work is in another class.
MSBuildLocator.RegisterDefaults();
return await RenameCommand.RunAsync(args).ConfigureAwait(false);

static class RenameCommand
{
    const string Usage = """
        hexpop-rename [--solution FILE] [--map FILE] [--dry-run] [--audit] [--list] [--moves FILE]

        Renames every symbol the map names across the solution with Roslyn's renamer and writes the files back
        (a renamed type renames its file). Build or restore the solution first.
          --solution FILE  the solution (default Hexpop.sln)
          --map FILE       the rename map (default tools/Hexpop.Rename/renames.tsv)
          --dry-run        report what would change, write nothing
          --audit          list the serialised types and the enums whose names are turned into text, then stop
          --list           print every declared type, member and parameter as a map line's kind and name, then stop
          --moves FILE     move the files of "from TAB to" lines instead: namespaces follow the folders, usings follow the types
        Exit code 0 when every line was renamed, already renamed or not found; 1 when a line was refused; 2 on bad input.
        """;

    /// <summary>
    /// When several modes are given, --moves wins over --list, and --list over --audit, by the
    /// order of the checks below.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        // This default and the map's are relative to the current directory, so the tool is meant
        // to be started in the solution's folder.
        var solutionPath = "Hexpop.sln";
        var mapPath = Path.Combine("tools", "Hexpop.Rename", "renames.tsv");
        var dryRun = false;
        var audit = false;
        var list = false;
        string? movesPath = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard asks for a value after the option. A trailing "--solution" fails it,
                // falls to the default case and ends with exit code 2. The ++i takes the value, so
                // the loop does not read it as an option.
                case "--solution" when i + 1 < args.Length: solutionPath = args[++i]; break;
                case "--map" when i + 1 < args.Length: mapPath = args[++i]; break;
                case "--dry-run": dryRun = true; break;
                case "--audit": audit = true; break;
                case "--list": list = true; break;
                case "--moves" when i + 1 < args.Length: movesPath = args[++i]; break;
                // Returns at once, so arguments after it are not checked.
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                default:
                    Console.Error.WriteLine($"Unknown argument \"{args[i]}\".{Environment.NewLine}{Usage}");
                    return 2;
            }
        }
        IReadOnlyList<RenameEntry> map;
        try
        {
            // Audit and list make no use of the map, so they run even where there is no map file.
            // Reading it before the solution is opened reports a bad map without the wait for
            // loading.
            map = audit || list ? [] : RenameMap.Parse(File.ReadAllText(mapPath));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{mapPath}: {e.Message}");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var solution = await SolutionLoader.OpenAsync(solutionPath).ConfigureAwait(false);
        if (solution is null)
        {
            return 2;
        }
        if (movesPath is not null)
        {
            return await MoveAsync(solution, solutionPath, movesPath, dryRun).ConfigureAwait(false);
        }
        // Comes before the "Opened" line is printed, which keeps that line out of the listing.
        if (list)
        {
            foreach (var line in await SymbolLookup.ListAsync(solution, default).ConfigureAwait(false))
            {
                Console.WriteLine(line);
            }
            return 0;
        }
        Console.WriteLine($"Opened {solutionPath}: {solution.Projects.Count()} projects in {clock.Elapsed.TotalSeconds:F1} s.");
        // Both searches look at the solution before any rename, so they report the names as they
        // stand in the source.
        var serialised = await SerialisedMembers.FindAsync(solution, default).ConfigureAwait(false);
        var namesInText = await NamesInText.FindAsync(solution, default).ConfigureAwait(false);
        if (audit)
        {
            Console.WriteLine("Serialised types (their member names are JSON keys):");
            foreach (var type in serialised.Types)
            {
                Console.WriteLine($"  {type}");
            }
            Console.WriteLine("Enums whose names are turned into text:");
            foreach (var (name, where) in namesInText.All)
            {
                Console.WriteLine($"  {name}: {string.Join(", ", where)}");
            }
            return 0;
        }
        var renamer = new SolutionRenamer(serialised, namesInText);
        // The callback prints the outcomes as they are reported. Lines already renamed are left
        // out there, but the summary still counts them.
        var (renamed, results) = await renamer.ApplyAsync(solution, map, r =>
        {
            if (r.Outcome != Outcome.AlreadyRenamed)
            {
                Console.WriteLine($"{r.Entry}: {r.Message}");
            }
        }, default).ConfigureAwait(false);
        // A dry run has done all the renaming in memory by now; it skips the writing and reports 0
        // files written and 0 moved.
        var (written, moved) = dryRun ? (0, 0) : await SolutionWriter.WriteAsync(solution, renamed, default).ConfigureAwait(false);
        // Grouped in the order of the enum's values, giving text such as "12 renamed, 1 refused".
        var counts = results.GroupBy(r => r.Outcome).OrderBy(g => g.Key).Select(g => $"{g.Count()} {Describe(g.Key)}");
        Console.WriteLine($"{map.Count} lines: {string.Join(", ", counts)}. {written} files written, {moved} moved{(dryRun ? " (dry run)" : "")}; {clock.Elapsed.TotalSeconds:F1} s.");
        // One refused line is enough for exit code 1, in a dry run too. The other renames have
        // been written by then, unless it is a dry run.
        return results.Any(r => r.Outcome == Outcome.Refused) ? 1 : 0;
    }

    static async Task<int> MoveAsync(Microsoft.CodeAnalysis.Solution solution, string solutionPath, string movesPath, bool dryRun)
    {
        IReadOnlyList<FileMove> moves;
        try
        {
            // A moves file that cannot be read or parsed is bad input and gives 2, while a plan
            // that fails further down gives 1.
            moves = FolderMoves.Parse(File.ReadAllText(movesPath));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{movesPath}: {e.Message}");
            return 2;
        }
        // Paths in the moves file are relative to the solution's folder, whatever the current
        // directory is. The full path is taken first because a bare "Hexpop.sln" has no folder
        // part.
        var root = Path.GetDirectoryName(Path.GetFullPath(solutionPath))!;
        IReadOnlyList<MovedFile> files;
        try
        {
            files = await FolderMoves.PlanAsync(solution, root, moves, default).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        if (!dryRun)
        {
            FolderMoves.Write(files);
        }
        // The plan holds moved files and files that were changed in place; comparing the two paths
        // tells them apart.
        Console.WriteLine($"{moves.Count} moves: {files.Count(f => f.NewPath != f.OldPath)} files moved, {files.Count(f => f.NewPath == f.OldPath)} others rewritten{(dryRun ? " (dry run)" : "")}.");
        return 0;
    }

    /// <summary>
    /// The last arm covers Refused, and any outcome added later would also read "refused" until it
    /// gets an arm of its own.
    /// </summary>
    static string Describe(Outcome outcome) => outcome switch
    {
        Outcome.Renamed => "renamed",
        Outcome.AlreadyRenamed => "already renamed",
        Outcome.NotFound => "not found",
        _ => "refused",
    };
}
