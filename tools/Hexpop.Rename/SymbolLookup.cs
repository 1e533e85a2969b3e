/*
 * Translates between the dotted names of the map and Roslyn symbols. FindAsync runs Find on each
 * project's compilation, which walks from the global namespace down the name parts and picks
 * symbols of the wanted kind; Locals digs variables out of method bodies. ListAsync goes the other
 * way and prints names in the form Find reads, including the doubled type name for constructors.
 * Lookups return lists, since overloads, generic variants or several projects can match one name.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Hexpop.Rename;

/// <summary>Finds the source symbols a map line names, in the projects that declare them.</summary>
public static class SymbolLookup
{
    public static async Task<IReadOnlyList<ISymbol>> FindAsync(Solution solution, RenameEntry entry, CancellationToken cancel)
    {
        return await FindAsync(solution, entry.Kind, entry.Parts, cancel).ConfigureAwait(false);
    }

    /// <summary>
    /// Takes bare parts rather than an entry, so SolutionRenamer can also look for a symbol under
    /// its new name. Projects go in path order, which keeps the first match stable between lookups.
    /// </summary>
    public static async Task<IReadOnlyList<ISymbol>> FindAsync(Solution solution, SymbolKind kind, string[] parts, CancellationToken cancel)
    {
        var found = new List<ISymbol>();
        foreach (var project in solution.Projects.OrderBy(p => p.FilePath, StringComparer.Ordinal))
        {
            var compilation = await project.GetCompilationAsync(cancel).ConfigureAwait(false);
            if (compilation is null)
            {
                continue;
            }
            found.AddRange(Find(compilation, kind, parts).Where(s => s.Locations.Any(l => l.IsInSource)));
        }
        return found;
    }

    static IEnumerable<ISymbol> Find(Compilation compilation, SymbolKind kind, string[] parts)
    {
        // For the parameter Game.Board.Place.cell the containers are the first two of four parts,
        // Place is the name looked up and cell is matched last. For the field Game.Board.size the
        // containers are also two parts, and size is the name itself.
        var containerLength = kind is SymbolKind.Parameter or SymbolKind.Local ? parts.Length - 2 : parts.Length - 1;
        IEnumerable<INamespaceOrTypeSymbol> containers = [compilation.Assembly.GlobalNamespace];
        foreach (var part in parts[..containerLength])
        {
            // Each step keeps all matches, because one name can stand for both Board and Board<T>.
            // A part that matches nothing leaves an empty set, and the result is then empty.
            containers = containers.SelectMany(c => c.GetMembers(part)).OfType<INamespaceOrTypeSymbol>().ToList();
        }
        var name = parts[containerLength];
        var members = containers.SelectMany(c => c.GetMembers(name));
        // Roslyn names constructors ".ctor", so a lookup by type name misses them. Repeating the
        // type name, as in Game.Board.Board.size, selects the instance constructors here.
        var methods = members.OfType<IMethodSymbol>()
            .Concat(containers.OfType<INamedTypeSymbol>().Where(t => t.Name == name).SelectMany(t => t.InstanceConstructors));
        // Implicit fields are dropped because they are compiler-made, and only ordinary methods
        // count as methods, which leaves out accessors, operators and constructors. Parameters and
        // locals accept constructors through the combined list.
        return kind switch
        {
            SymbolKind.Type => members.OfType<INamedTypeSymbol>(),
            SymbolKind.Field => members.OfType<IFieldSymbol>().Where(f => !f.IsImplicitlyDeclared),
            SymbolKind.Property => members.OfType<IPropertySymbol>(),
            SymbolKind.Event => members.OfType<IEventSymbol>(),
            SymbolKind.Method => members.OfType<IMethodSymbol>().Where(m => m.MethodKind is MethodKind.Ordinary),
            SymbolKind.Parameter => methods.SelectMany(m => m.Parameters).Where(p => p.Name == parts[^1]),
            SymbolKind.Local => methods.SelectMany(m => Locals(compilation, m)).Where(l => l.Name == parts[^1]),
            _ => [],
        };
    }

    /// <summary>
    /// Reads variables from the method's syntax, since Roslyn does not list locals as members. The
    /// walk goes into nested lambdas and local functions too.
    /// </summary>
    static IEnumerable<ILocalSymbol> Locals(Compilation compilation, IMethodSymbol method)
    {
        foreach (var reference in method.DeclaringSyntaxReferences)
        {
            var node = reference.GetSyntax();
            var model = compilation.GetSemanticModel(node.SyntaxTree);
            foreach (var declared in node.DescendantNodes())
            {
                // These node types cover plain declarations, names introduced by out var, patterns
                // and deconstruction, foreach variables and catch variables. A node that declares
                // something else, or nothing, fails the ILocalSymbol test.
                if (declared is VariableDeclaratorSyntax or SingleVariableDesignationSyntax or ForEachStatementSyntax or CatchDeclarationSyntax
                    && model.GetDeclaredSymbol(declared) is ILocalSymbol local)
                {
                    yield return local;
                }
            }
        }
    }

    /// <summary>Every source type, member and parameter as "kind, tab, qualified name, tab, file:line", in a stable order.</summary>
    public static async Task<IReadOnlyList<string>> ListAsync(Solution solution, CancellationToken cancel)
    {
        // The set merges equal lines, such as those from a file compiled into two projects, and
        // ordinal sorting makes the order independent of culture.
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var project in solution.Projects)
        {
            var compilation = await project.GetCompilationAsync(cancel).ConfigureAwait(false);
            if (compilation is null)
            {
                continue;
            }
            foreach (var type in SerialisedMembers.AllTypes(compilation.Assembly.GlobalNamespace).Where(t => t.Locations.Any(l => l.IsInSource)))
            {
                var typeName = type.ToDisplayString(QualifiedName);
                lines.Add($"type\t{typeName}\t{FileOf(type)}");
                foreach (var member in type.GetMembers().Where(m => !m.IsImplicitlyDeclared && m.Locations.Any(l => l.IsInSource)))
                {
                    var kind = member switch
                    {
                        IFieldSymbol => "field",
                        IPropertySymbol => "property",
                        IEventSymbol => "event",
                        IMethodSymbol { MethodKind: MethodKind.Ordinary } => "method",
                        _ => null,
                    };
                    if (kind is not null)
                    {
                        lines.Add($"{kind}\t{typeName}.{member.Name}\t{FileOf(member)}");
                    }
                    // Constructors get no line of their own, but their parameters are listed.
                    if (member is IMethodSymbol { MethodKind: MethodKind.Ordinary or MethodKind.Constructor } method)
                    {
                        // A constructor's parameter is written as Type.Type.parameter, which is
                        // the form Find resolves.
                        var methodName = method.MethodKind == MethodKind.Constructor ? type.Name : method.Name;
                        foreach (var parameter in method.Parameters)
                        {
                            lines.Add($"parameter\t{typeName}.{methodName}.{parameter.Name}\t{FileOf(parameter)}");
                        }
                    }
                }
            }
        }
        return [.. lines];
    }

    /// <summary>
    /// Leaves out type parameters, so Board&lt;T&gt; prints as Board; the map's identifier check
    /// would reject the angle brackets.
    /// </summary>
    static readonly SymbolDisplayFormat QualifiedName = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameAndContainingTypesAndNamespaces,
        genericsOptions: SymbolDisplayGenericsOptions.None);

    static string FileOf(ISymbol symbol) =>
        symbol.Locations.FirstOrDefault(l => l.IsInSource)?.GetLineSpan() is { } span
            ? $"{Path.GetFileName(span.Path)}:{span.StartLinePosition.Line + 1}"
            : "";
}
