using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.FindSymbols;

namespace Hexpop.Rename;

/// <summary>
/// A tuple element or anonymous-type member written as just <c>s.row</c> takes its name from the member; renaming
/// the member would rename the element too and break code that reads <c>.row</c>. Before the rename, such
/// elements get their name written out, so they keep it.
/// </summary>
public static class InferredNames
{
    public static async Task<Solution> KeepAsync(Solution solution, ISymbol symbol, CancellationToken cancel)
    {
        if (symbol is not (IFieldSymbol or IPropertySymbol))
        {
            return solution;
        }
        var references = await SymbolFinder.FindReferencesAsync(symbol, solution, cancel).ConfigureAwait(false);
        var byDocument = references.SelectMany(r => r.Locations).GroupBy(l => l.Document.Id);
        foreach (var group in byDocument)
        {
            var document = solution.GetDocument(group.Key)!;
            var root = await document.GetSyntaxRootAsync(cancel).ConfigureAwait(false);
            if (root is null)
            {
                continue;
            }
            var model = await document.GetSemanticModelAsync(cancel).ConfigureAwait(false);
            var named = new Dictionary<SyntaxNode, SyntaxNode>();
            foreach (var location in group)
            {
                var node = root.FindNode(location.Location.SourceSpan, getInnermostNodeForTie: true);
                var expression = node.Parent is MemberAccessExpressionSyntax access && access.Name == node ? access : node;
                switch (expression.Parent)
                {
                    case ArgumentSyntax { NameColon: null, Parent: TupleExpressionSyntax tuple } argument
                        when model is not null && NamesFlow(tuple, model, cancel):
                        named[argument] = argument.WithNameColon(SyntaxFactory.NameColon(symbol.Name))
                            .WithLeadingTrivia(argument.GetLeadingTrivia());
                        break;
                    case AnonymousObjectMemberDeclaratorSyntax { NameEquals: null } member:
                        named[member] = member.WithNameEquals(SyntaxFactory.NameEquals(symbol.Name))
                            .WithLeadingTrivia(member.GetLeadingTrivia());
                        break;
                }
            }
            if (named.Count > 0)
            {
                var fixedRoot = root.ReplaceNodes(named.Keys, (original, _) => Normalised(named[original]));
                solution = solution.WithDocumentSyntaxRoot(document.Id, fixedRoot);
            }
        }
        return solution;
    }

    // The inferred names matter only where the tuple keeps its own type: not where it is converted to a tuple type
    // with other names (or none), not on the left of a deconstruction, not compared with ==.
    static bool NamesFlow(TupleExpressionSyntax tuple, SemanticModel model, CancellationToken cancel)
    {
        if (tuple.Parent is AssignmentExpressionSyntax assignment && assignment.Left == tuple
            || tuple.Parent is BinaryExpressionSyntax)
        {
            return false;
        }
        var info = model.GetTypeInfo(tuple, cancel);
        return info.Type is INamedTypeSymbol { IsTupleType: true } natural
            && info.ConvertedType is INamedTypeSymbol { IsTupleType: true } converted
            && natural.TupleElements.Select(e => e.Name).SequenceEqual(converted.TupleElements.Select(e => e.Name), StringComparer.Ordinal);
    }

    // "row: s.row" rather than "row:s.row".
    static SyntaxNode Normalised(SyntaxNode node) => node switch
    {
        ArgumentSyntax a => a.WithNameColon(a.NameColon!.WithColonToken(a.NameColon.ColonToken.WithTrailingTrivia(SyntaxFactory.Space)))
            .WithExpression(a.Expression.WithoutLeadingTrivia()),
        AnonymousObjectMemberDeclaratorSyntax m => m.WithNameEquals(m.NameEquals!
                .WithName(m.NameEquals.Name.WithTrailingTrivia(SyntaxFactory.Space))
                .WithEqualsToken(m.NameEquals.EqualsToken.WithTrailingTrivia(SyntaxFactory.Space)))
            .WithExpression(m.Expression.WithoutLeadingTrivia()),
        _ => node,
    };
}
