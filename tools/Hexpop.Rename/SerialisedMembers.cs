/*
 * Works out which property and field names end up as JSON keys, so that a rename can be refused
 * before it changes stored or exchanged data. FindAsync scans the types of each project for
 * JsonSerializable attributes and hands each root type to Add, which follows member types, array
 * elements and type arguments and records the source types it meets. IsKey then answers from that
 * set. AllTypes, the walk over namespaces and nested types, also serves SymbolLookup.ListAsync.
 */
using Microsoft.CodeAnalysis;

namespace Hexpop.Rename;

/// <summary>
/// The source types a System.Text.Json context writes or reads ([JsonSerializable(typeof(T))] and the types their
/// members hold). Their property and field names are JSON keys unless a [JsonPropertyName] says otherwise.
/// </summary>
public sealed class SerialisedMembers
{
    /// <summary>
    /// Holds display strings, not symbols, because symbols from two projects' compilations need not
    /// compare equal. It is also the visited set that ends the recursion in Add.
    /// </summary>
    readonly HashSet<string> types = new(StringComparer.Ordinal);

    public static async Task<SerialisedMembers> FindAsync(Solution solution, CancellationToken cancel)
    {
        var result = new SerialisedMembers();
        foreach (var project in solution.Projects)
        {
            var compilation = await project.GetCompilationAsync(cancel).ConfigureAwait(false);
            if (compilation is null)
            {
                continue;
            }
            foreach (var type in AllTypes(compilation.Assembly.GlobalNamespace))
            {
                foreach (var attribute in type.GetAttributes().Where(a => a.AttributeClass?.Name == "JsonSerializableAttribute"))
                {
                    // Takes the type from the first constructor argument; an attribute whose first
                    // argument is not a type adds nothing.
                    if (attribute.ConstructorArguments is [{ Value: ITypeSymbol root }, ..])
                    {
                        result.Add(root);
                    }
                }
            }
        }
        return result;
    }

    public IEnumerable<string> Types => types.Order(StringComparer.Ordinal);

    /// <summary>Whether renaming this member would change a JSON key.</summary>
    public bool IsKey(ISymbol symbol)
    {
        if (symbol is not (IPropertySymbol or IFieldSymbol) || symbol.ContainingType is not { } owner)
        {
            return false;
        }
        // OriginalDefinition makes a member of Box<int> match the entry recorded as Box<T>, the
        // form Add stores.
        return types.Contains(owner.OriginalDefinition.ToDisplayString())
            && !symbol.GetAttributes().Any(a => a.AttributeClass?.Name == "JsonPropertyNameAttribute");
    }

    void Add(ITypeSymbol type)
    {
        switch (type)
        {
            case IArrayTypeSymbol array:
                Add(array.ElementType);
                break;
            case INamedTypeSymbol named:
                // Type arguments are followed even when the generic type is not in source:
                // Dictionary<string, Score> records nothing for Dictionary but still reaches
                // Score.
                foreach (var argument in named.TypeArguments)
                {
                    Add(argument);
                }
                // The set's Add returns false for a type already recorded, so a Node with a Node
                // property is walked once instead of recursing without end.
                if (named.Locations.Any(l => l.IsInSource) && types.Add(named.OriginalDefinition.ToDisplayString()))
                {
                    foreach (var member in named.GetMembers())
                    {
                        if (member is IPropertySymbol property)
                        {
                            Add(property.Type);
                        }
                        else if (member is IFieldSymbol { IsImplicitlyDeclared: false } field)
                        {
                            Add(field.Type);
                        }
                    }
                }
                break;
        }
    }

    internal static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns)
    {
        foreach (var type in ns.GetTypeMembers())
        {
            foreach (var nested in WithNested(type))
            {
                yield return nested;
            }
        }
        foreach (var child in ns.GetNamespaceMembers())
        {
            foreach (var type in AllTypes(child))
            {
                yield return type;
            }
        }
    }

    static IEnumerable<INamedTypeSymbol> WithNested(INamedTypeSymbol type)
    {
        yield return type;
        foreach (var nested in type.GetTypeMembers().SelectMany(WithNested))
        {
            yield return nested;
        }
    }
}
