/*
 * Finds where enum values or names pass through text. FindAsync walks every syntax node of the
 * solution, Named and Invoked decide from the semantic model which enums a node involves, and Add
 * records the place under the enum's full name. The finished index is read through All, for
 * listing, and WhereNamed, for a single enum.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Hexpop.Rename;

/// <summary>
/// The enums whose member names the code turns into text or reads from text (ToString, interpolation, string
/// concatenation, Enum.Parse/TryParse/GetName/GetNames): renaming one of their members may change a file, a key or
/// a save, so it is refused unless the map forces it.
/// </summary>
public sealed class NamesInText
{
    /// <summary>
    /// Places as "file:line", without repeats, by the enum's display name. Add and WhereNamed must
    /// build that key in the same way.
    /// </summary>
    readonly SortedDictionary<string, List<string>> uses = new(StringComparer.Ordinal);

    public IEnumerable<(string Enum, IReadOnlyList<string> Where)> All =>
        uses.Select(u => (u.Key, (IReadOnlyList<string>)u.Value));

    /// <summary>
    /// Null means that no such use was found; a list that exists has at least one entry.
    /// </summary>
    public IReadOnlyList<string>? WhereNamed(INamedTypeSymbol enumType) =>
        uses.TryGetValue(enumType.OriginalDefinition.ToDisplayString(), out var where) ? where : null;

    public static async Task<NamesInText> FindAsync(Solution solution, CancellationToken cancel)
    {
        var result = new NamesInText();
        // Projects and documents are taken in path order, so the places are listed in the same
        // order on each run.
        foreach (var project in solution.Projects.OrderBy(p => p.FilePath, StringComparer.Ordinal))
        {
            foreach (var document in project.Documents.OrderBy(d => d.FilePath, StringComparer.Ordinal))
            {
                var root = await document.GetSyntaxRootAsync(cancel).ConfigureAwait(false);
                var model = await document.GetSemanticModelAsync(cancel).ConfigureAwait(false);
                if (root is null || model is null)
                {
                    continue;
                }
                foreach (var node in root.DescendantNodes())
                {
                    foreach (var named in Named(node, model, cancel))
                    {
                        var line = node.GetLocation().GetLineSpan();
                        // Roslyn counts lines from zero, hence the added one.
                        result.Add(named, $"{Path.GetFileName(line.Path)}:{line.StartLinePosition.Line + 1}");
                    }
                }
            }
        }
        return result;
    }

    void Add(INamedTypeSymbol enumType, string where)
    {
        // Enums that come from referenced assemblies have no source here to rename, so they are
        // not recorded.
        if (!enumType.Locations.Any(l => l.IsInSource))
        {
            return;
        }
        var name = enumType.OriginalDefinition.ToDisplayString();
        if (!uses.TryGetValue(name, out var list))
        {
            uses[name] = list = [];
        }
        // One line can name the same enum twice, as an interpolated string with two values of it
        // does.
        if (!list.Contains(where))
        {
            list.Add(where);
        }
    }

    static IEnumerable<INamedTypeSymbol> Named(SyntaxNode node, SemanticModel model, CancellationToken cancel)
    {
        switch (node)
        {
            case InterpolationSyntax interpolation:
                return EnumOf(model.GetTypeInfo(interpolation.Expression, cancel).Type);
            // Adding an enum to a number is also an AddExpression, so the result must be a string.
            // Either operand may be the enum.
            case BinaryExpressionSyntax binary when binary.IsKind(SyntaxKind.AddExpression)
                && model.GetTypeInfo(binary, cancel).Type?.SpecialType == SpecialType.System_String:
                return EnumOf(model.GetTypeInfo(binary.Left, cancel).Type).Concat(EnumOf(model.GetTypeInfo(binary.Right, cancel).Type));
            case InvocationExpressionSyntax invocation when model.GetSymbolInfo(invocation, cancel).Symbol is IMethodSymbol method:
                return Invoked(invocation, method, model, cancel);
            default:
                return [];
        }
    }

    static IEnumerable<INamedTypeSymbol> Invoked(InvocationExpressionSyntax invocation, IMethodSymbol method, SemanticModel model, CancellationToken cancel)
    {
        // Decided by the type of the receiver, so a ToString on anything but an enum or a nullable
        // enum yields nothing.
        if (method.Name == "ToString" && invocation.Expression is MemberAccessExpressionSyntax access)
        {
            return EnumOf(model.GetTypeInfo(access.Expression, cancel).Type);
        }
        if (method.ContainingType?.SpecialType != SpecialType.System_Enum
            || method.Name is not ("Parse" or "TryParse" or "GetName" or "GetNames" or "Format"))
        {
            return [];
        }
        // Covers the generic form, such as Enum.Parse<Color>(text), where the enum is a type
        // argument.
        var found = method.TypeArguments.SelectMany(EnumOf).ToList();
        foreach (var argument in invocation.ArgumentList.Arguments)
        {
            // Covers Enum.Parse(typeof(Color), text). The typeof expression itself has the type
            // System.Type, so the enum must be read from the type inside it.
            if (argument.Expression is TypeOfExpressionSyntax typeOf)
            {
                found.AddRange(EnumOf(model.GetTypeInfo(typeOf.Type, cancel).Type));
            }
            // Covers a value handed over directly, as in Enum.GetName(color).
            found.AddRange(EnumOf(model.GetTypeInfo(argument.Expression, cancel).Type));
        }
        return found;
    }

    /// <summary>
    /// Gives one enum or none. Color? is unwrapped to Color, and a null type, from an expression
    /// without one, gives an empty result.
    /// </summary>
    static IEnumerable<INamedTypeSymbol> EnumOf(ITypeSymbol? type)
    {
        if (type is INamedTypeSymbol { TypeKind: TypeKind.Enum } named)
        {
            return [named];
        }
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
        {
            return EnumOf(nullable.TypeArguments[0]);
        }
        return [];
    }
}
