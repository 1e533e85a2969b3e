/*
 * Turns map entries into Roslyn renames on an immutable Solution, passing the result of each
 * rename on to the next. For each entry it looks up the symbol, checks for reasons to refuse, then
 * renames; when the old name is missing it looks for the new one to tell finished work from a
 * wrong name. A refused or missing entry leaves the solution unchanged and does not stop the run.
 * Nothing reaches the disk here: the caller gets the final solution and one result per entry.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Rename;

namespace Hexpop.Rename;

/// <summary>
/// AlreadyRenamed means the old name is gone and the new one was found where the map would put it;
/// NotFound means neither was found.
/// </summary>
public enum Outcome { Renamed, AlreadyRenamed, NotFound, Refused }

public sealed record EntryResult(RenameEntry Entry, Outcome Outcome, string Message);

/// <summary>
/// Applies the map to a solution in memory, one line at a time, finding each symbol afresh in the solution the
/// previous renames left. Parameters go first, then members, then types from the innermost out, so a line's
/// qualified name still holds when its turn comes.
/// </summary>
public sealed class SolutionRenamer(SerialisedMembers serialised, NamesInText namesInText)
{
    /// <summary>
    /// With types Game.Board and Game.Board.Cell in the map, Cell has three parts and goes before
    /// Board with two. Were Board renamed first, a lookup of Game.Board.Cell would find nothing.
    /// </summary>
    public static IEnumerable<RenameEntry> InApplyOrder(IEnumerable<RenameEntry> entries) =>
        entries
            .OrderBy(e => e.Kind switch { SymbolKind.Parameter or SymbolKind.Local => 0, SymbolKind.Type => 2, _ => 1 })
            .ThenByDescending(e => e.Kind == SymbolKind.Type ? e.Parts.Length : 0)
            .ThenBy(e => e.Line);

    public async Task<(Solution Solution, IReadOnlyList<EntryResult> Results)> ApplyAsync(
        Solution solution, IEnumerable<RenameEntry> entries, Action<EntryResult>? report, CancellationToken cancel)
    {
        var results = new List<EntryResult>();
        var list = entries.ToList();
        // Maps a type's old full name to the same name with only its last part replaced:
        // Game.Board renamed to Grid gives Game.Grid. Containers keep their old names here and
        // RenamedParts resolves them. ToDictionary throws on a repeated key, so entries must be
        // unique by kind and old name, as RenameMap.Parse ensures.
        var renamedTypes = list.Where(e => e.Kind == SymbolKind.Type)
            .ToDictionary(e => e.OldName, e => string.Join('.', e.Parts[..^1].Append(e.NewName)), StringComparer.Ordinal);
        var renamedMethods = list.Where(e => e.Kind == SymbolKind.Method).ToDictionary(e => e.OldName, e => e.NewName, StringComparer.Ordinal);
        foreach (var entry in InApplyOrder(list))
        {
            EntryResult result;
            (solution, result) = await ApplyAsync(solution, entry, renamedTypes, renamedMethods, cancel).ConfigureAwait(false);
            results.Add(result);
            // The callback sees results in the order they are applied, whereas the returned list
            // is sorted back into map order.
            report?.Invoke(result);
        }
        return (solution, results.OrderBy(r => r.Entry.Line).ToList());
    }

    // Where a line's symbol would be now if the map had already been applied: its containers under their new names.
    static string[] RenamedParts(RenameEntry entry, Dictionary<string, string> renamedTypes)
    {
        var parts = entry.Parts[..^1].Append(entry.NewName).ToArray();
        // Tries the longest container first and stops above one part, since a type in the map has
        // at least two.
        for (var length = parts.Length - 1; length > 1; length--)
        {
            if (renamedTypes.TryGetValue(string.Join('.', entry.Parts[..length]), out var container))
            {
                // Recurses because the container's own containers may be renamed too. Take
                // Game.Board.Cell.size to extent, with Board to Grid and Cell to Tile: length 3
                // matches Game.Board.Cell, the inner call matches Game.Board and gives
                // Game.Grid.Tile, and appending the rest gives Game.Grid.Tile.extent.
                var inner = RenamedParts(new RenameEntry(0, SymbolKind.Type, string.Join('.', entry.Parts[..length]), container.Split('.')[^1], false), renamedTypes);
                return [.. inner, .. parts[length..]];
            }
        }
        return parts;
    }

    /// <summary>
    /// Handles one entry. The returned solution is the one passed in unless the outcome is Renamed.
    /// </summary>
    async Task<(Solution, EntryResult)> ApplyAsync(
        Solution solution, RenameEntry entry, Dictionary<string, string> renamedTypes, Dictionary<string, string> renamedMethods, CancellationToken cancel)
    {
        var found = await SymbolLookup.FindAsync(solution, entry, cancel).ConfigureAwait(false);
        if (found.Count == 0)
        {
            var renamedParts = RenamedParts(entry, renamedTypes);
            if (entry.Kind is SymbolKind.Parameter or SymbolKind.Local)
            {
                // The method the parameter or local sits in may have a new name too (a constructor takes its type's).
                var method = string.Join('.', entry.Parts[..^1]);
                // The method map is keyed by old names, hence the key built from entry.Parts. For
                // Game.Board.Board.size with Board renamed to Grid, the repeated name marks a
                // constructor, so the method part takes the new type name and the lookup goes to
                // Game.Grid.Grid.
                renamedParts[^2] = renamedMethods.TryGetValue(method, out var newMethod) ? newMethod
                    : entry.Parts[^2] == entry.Parts[^3] ? renamedParts[^3]
                    : renamedParts[^2];
            }
            var already = await SymbolLookup.FindAsync(solution, entry.Kind, renamedParts, cancel).ConfigureAwait(false);
            return already.Count > 0
                ? (solution, new EntryResult(entry, Outcome.AlreadyRenamed, "already renamed"))
                : (solution, new EntryResult(entry, Outcome.NotFound, "not found"));
        }
        // The first reason found wins, and the later checks, which go through whole compilations
        // or method bodies, run only when the earlier ones pass.
        var refusal = Refusal(entry, found)
            ?? await TypeNameTakenAsync(solution, entry, cancel).ConfigureAwait(false)
            ?? await LocalNameTakenAsync(solution, entry, found, cancel).ConfigureAwait(false);
        if (refusal is not null)
        {
            return (solution, new EntryResult(entry, Outcome.Refused, refusal));
        }
        // One rename covers all overloads of a method, which is why Refusal lets several methods
        // of one type through and the loop below runs once for them. Strings and comments stay as
        // they are. RenameFile gives the document a new name, which SolutionWriter later turns
        // into a file move.
        var options = new SymbolRenameOptions(
            RenameOverloads: entry.Kind == SymbolKind.Method,
            RenameInStrings: false,
            RenameInComments: false,
            RenameFile: entry.Kind == SymbolKind.Type);
        // A parameter is renamed in every overload that has it, a local in every scope of the method that declares
        // it; each rename gives a new solution to look in again.
        var count = entry.Kind is SymbolKind.Parameter or SymbolKind.Local ? found.Count : 1;
        for (var i = 0; i < count; i++)
        {
            // Each pass leaves one match fewer under the old name, so the first match of a fresh
            // lookup is the next symbol to rename.
            var symbol = i == 0 ? found[0] : (await SymbolLookup.FindAsync(solution, entry, cancel).ConfigureAwait(false))[0];
            var kept = await InferredNames.KeepAsync(solution, symbol, cancel).ConfigureAwait(false);
            // A symbol belongs to the solution it was found in, so once KeepAsync has returned a
            // different solution it must be looked up again before the renamer can use it.
            if (kept != solution)
            {
                solution = kept;
                symbol = (await SymbolLookup.FindAsync(solution, entry, cancel).ConfigureAwait(false))[0];
            }
            solution = await Renamer.RenameSymbolAsync(solution, symbol, options, entry.NewName, cancel).ConfigureAwait(false);
        }
        return (solution, new EntryResult(entry, Outcome.Renamed, count > 1 ? $"renamed in {count} overloads" : "renamed"));
    }

    /// <summary>
    /// Returns the reason an entry must not be applied, or null when these checks pass. It expects
    /// at least one found symbol.
    /// </summary>
    string? Refusal(RenameEntry entry, IReadOnlyList<ISymbol> found)
    {
        // A parameter or local steps up two levels, past its method, so that overloads in one type
        // count as a single container.
        var containers = found.Select(s => s.Kind is Microsoft.CodeAnalysis.SymbolKind.Parameter or Microsoft.CodeAnalysis.SymbolKind.Local
                ? s.ContainingSymbol.ContainingSymbol
                : s.ContainingSymbol)
            .Distinct(SymbolEqualityComparer.Default).Count();
        // Two overloads Play(int n) and Play(string n) give two parameters n but one container, so
        // they are renamed together. For types, fields, properties and events a second match is
        // enough to refuse.
        var ambiguous = entry.Kind switch
        {
            SymbolKind.Method or SymbolKind.Parameter or SymbolKind.Local => containers > 1,
            _ => found.Count > 1,
        };
        if (ambiguous)
        {
            return $"ambiguous: {found.Count} symbols match ({string.Join(", ", found.Select(Describe))})";
        }
        var symbol = found[0];
        // Comes before the enum rule and ignores '!', so forcing does not get past a JSON key.
        if (serialised.IsKey(symbol))
        {
            return "its name is a JSON key of a serialised type; keep it, or give it [JsonPropertyName] first";
        }
        if (symbol is IFieldSymbol { ContainingType.TypeKind: TypeKind.Enum } member && !entry.Force
            && namesInText.WhereNamed(member.ContainingType) is { } where)
        {
            return $"{member.ContainingType.Name}'s names are turned into text ({string.Join(", ", where.Take(3))}); write the kind with '!' to rename anyway";
        }
        // Parameters and locals are not members of a type, so their clashes are left to
        // LocalNameTakenAsync.
        if (entry.Kind is not (SymbolKind.Parameter or SymbolKind.Local) && Clashes(symbol, entry.NewName))
        {
            return $"{symbol.ContainingSymbol.ToDisplayString()} already has a {entry.NewName}";
        }
        return null;
    }

    // A second type of the same name elsewhere would make references in files that see both change meaning.
    static async Task<string?> TypeNameTakenAsync(Solution solution, RenameEntry entry, CancellationToken cancel)
    {
        if (entry.Kind != SymbolKind.Type)
        {
            return null;
        }
        foreach (var project in solution.Projects)
        {
            var compilation = await project.GetCompilationAsync(cancel).ConfigureAwait(false);
            // Searches by simple name among the types declared in each project, whatever their
            // namespace or containing type.
            var taken = compilation?.GetSymbolsWithName(entry.NewName, SymbolFilter.Type, cancel).FirstOrDefault();
            if (taken is not null)
            {
                return $"the type {taken.ToDisplayString()} already has the name {entry.NewName}";
            }
        }
        return null;
    }

    // A parameter or local given the name of another one in the same member would be captured by it.
    static async Task<string?> LocalNameTakenAsync(Solution solution, RenameEntry entry, IReadOnlyList<ISymbol> found, CancellationToken cancel)
    {
        if (entry.Kind is not (SymbolKind.Parameter or SymbolKind.Local))
        {
            return null;
        }
        foreach (var symbol in found)
        {
            var member = symbol.ContainingSymbol;
            // Climbs out of lambdas and local functions to the enclosing method, because a name
            // declared elsewhere in that method can conflict with one inside them.
            while (member is IMethodSymbol { MethodKind: MethodKind.LambdaMethod or MethodKind.LocalFunction } && member.ContainingSymbol is IMethodSymbol outer)
            {
                member = outer;
            }
            foreach (var reference in member.DeclaringSyntaxReferences)
            {
                var node = await reference.GetSyntaxAsync(cancel).ConfigureAwait(false);
                // Syntax that belongs to no document of the solution has no model to ask here and
                // is passed over.
                if (solution.GetDocument(node.SyntaxTree) is not { } document
                    || await document.GetSemanticModelAsync(cancel).ConfigureAwait(false) is not { } model)
                {
                    continue;
                }
                foreach (var inner in node.DescendantNodesAndSelf())
                {
                    var declared = model.GetDeclaredSymbol(inner, cancel);
                    // The symbol being renamed is left out of the comparison so that it cannot
                    // clash with itself.
                    if (declared is ILocalSymbol or IParameterSymbol && declared.Name == entry.NewName && !SymbolEqualityComparer.Default.Equals(declared, symbol))
                    {
                        return $"{member.ToDisplayString()} already has a {entry.NewName}";
                    }
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Tells whether the symbol's container already holds the new name. Keeping the same name is no
    /// clash, otherwise the symbol would be found clashing with itself.
    /// </summary>
    static bool Clashes(ISymbol symbol, string newName)
    {
        if (newName == symbol.Name)
        {
            return false;
        }
        // Compiler-made members do not count. A member may not take its enclosing type's name
        // either, which C# forbids. In a namespace, child namespaces count as well as types.
        return symbol.ContainingSymbol switch
        {
            INamedTypeSymbol type => type.GetMembers(newName).Any(m => !m.IsImplicitlyDeclared) || type.GetTypeMembers(newName).Length > 0
                || (symbol is not INamedTypeSymbol && type.Name == newName),
            INamespaceSymbol ns => ns.GetMembers(newName).Any(),
            _ => false,
        };
    }

    /// <summary>
    /// Adds the file name of the first source location, so that equal names in an ambiguity message
    /// can be told apart.
    /// </summary>
    static string Describe(ISymbol symbol)
    {
        var where = symbol.Locations.FirstOrDefault(l => l.IsInSource)?.GetLineSpan();
        return where is { } span ? $"{symbol.ToDisplayString()} in {Path.GetFileName(span.Path)}" : symbol.ToDisplayString();
    }
}
