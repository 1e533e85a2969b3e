/*
 * Moves source files between folders in two phases: PlanAsync works out every new text in memory,
 * and Write then puts the result on disk. Planning goes over the moved files first, to learn which
 * namespace each of their types gets, and then over all documents, to rewrite qualifiers,
 * namespace declarations and usings. Symbols are looked up in the solution as it was opened, so
 * they still show the old namespaces. A file's edits are gathered as text changes in positions of
 * its original text and applied together, so no edit has to allow for the shift of another.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Hexpop.Rename;

/// <summary>One file to move, its paths relative to the solution's folder.</summary>
public sealed record FileMove(string From, string To);

/// <summary>A file's new place and text once the moves are applied.</summary>
public sealed record MovedFile(string OldPath, string NewPath, string Text);

/// <summary>
/// Moves files to other folders of their project: a moved file takes the namespace of its new folder, every file
/// that uses a moved type gets the using directive of its new namespace instead of the old one, and a name written
/// with its old namespace is written with the new one.
/// </summary>
public static class FolderMoves
{
    /// <summary>Reads "from TAB to" lines; blank lines and lines starting with # are skipped.</summary>
    public static IReadOnlyList<FileMove> Parse(string text)
    {
        var moves = new List<FileMove>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Skipped lines count too, so the number in the error is the line's number in the
            // file.
            lineNumber++;
            // Splitting on \n leaves a \r at the end of each line of a CRLF file, and it would
            // become part of the target path.
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var parts = line.Split('\t');
            // A line needs exactly one tab with text on both sides: "A.cs<TAB>Sub/A.cs" passes,
            // while a second tab or an empty side throws.
            if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0)
            {
                throw new FormatException($"line {lineNumber}: expected \"from<TAB>to\", got \"{line}\".");
            }
            moves.Add(new FileMove(parts[0], parts[1]));
        }
        return moves;
    }

    /// <summary>
    /// Returns just the files whose path or text changes and writes nothing. Throws
    /// FileNotFoundException when a path to move is not among the documents, and
    /// InvalidOperationException when a moved file has no namespace, or more than one, or its
    /// project has no file.
    /// </summary>
    public static async Task<IReadOnlyList<MovedFile>> PlanAsync(Solution solution, string root, IReadOnlyList<FileMove> moves, CancellationToken cancel)
    {
        var targets = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var move in moves)
        {
            // Full paths on both sides, as Documents uses full paths for its keys. If a file is
            // listed twice, the later target replaces the earlier one.
            targets[Path.GetFullPath(Path.Combine(root, move.From))] = Path.GetFullPath(Path.Combine(root, move.To));
        }
        var documents = Documents(solution);
        // All unknown paths are collected before anything is analysed, so one run reports them
        // together.
        var missing = targets.Keys.Where(path => !documents.ContainsKey(path)).ToList();
        if (missing.Count > 0)
        {
            throw new FileNotFoundException($"Not a document of the solution: {string.Join(", ", missing.Select(p => Path.GetRelativePath(root, p)))}");
        }

        // Where each type of a moved file goes, by its full name.
        var typeNamespaces = new Dictionary<string, string>(StringComparer.Ordinal);
        // The old namespaces of the moved files. Types that stay behind may live in them as well,
        // so being in this set does not mean that a namespace is going away.
        var movedNamespaces = new HashSet<string>(StringComparer.Ordinal);
        // The new namespace of each moved file, by its old full path.
        var newNamespaces = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (path, target) in targets)
        {
            var document = documents[path];
            var syntax = await document.GetSyntaxRootAsync(cancel).ConfigureAwait(false);
            // SingleOrDefault gives null for a file without a namespace and itself throws
            // InvalidOperationException for two or more, so a file past this point has exactly
            // one.
            var declaration = syntax!.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().SingleOrDefault()
                ?? throw new InvalidOperationException($"{Path.GetRelativePath(root, path)} declares no namespace.");
            var oldNamespace = declaration.Name.ToString();
            var newNamespace = NamespaceOf(document.Project, target);
            newNamespaces[path] = newNamespace;
            movedNamespaces.Add(oldNamespace);
            // Top-level types are enough here, since NeededNamespace climbs from a nested type to
            // its outermost one. The key carries no type parameters: Box<T> in Old is stored as
            // "Old.Box".
            foreach (var type in declaration.Members.OfType<BaseTypeDeclarationSyntax>())
            {
                typeNamespaces[$"{oldNamespace}.{type.Identifier.ValueText}"] = newNamespace;
            }
            // A delegate's syntax does not derive from BaseTypeDeclarationSyntax, so the loop
            // above passes it by.
            foreach (var type in declaration.Members.OfType<DelegateDeclarationSyntax>())
            {
                typeNamespaces[$"{oldNamespace}.{type.Identifier.ValueText}"] = newNamespace;
            }
        }

        var files = new List<MovedFile>();
        // The second pass needs the tables complete, because a file may use types of any moved
        // file. Files that stay are visited too, as their usings and qualifiers can change.
        foreach (var (path, document) in documents)
        {
            var newPath = targets.GetValueOrDefault(path, path);
            var text = await document.GetTextAsync(cancel).ConfigureAwait(false);
            var syntax = (CompilationUnitSyntax)(await document.GetSyntaxRootAsync(cancel).ConfigureAwait(false))!;
            var model = (await document.GetSemanticModelAsync(cancel).ConfigureAwait(false))!;
            var declaration = syntax.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault();
            // The namespace the file will have after the move, which decides the usings it can do
            // without.
            var ownNamespace = newNamespaces.GetValueOrDefault(path) ?? declaration?.Name.ToString() ?? "";

            var changes = new List<TextChange>();
            var needed = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var node in syntax.DescendantNodes())
            {
                switch (node)
                {
                    // A name in a type position, such as Old.Thing: the part left of the last dot
                    // is replaced and the type's name stays.
                    case QualifiedNameSyntax qualified when QualifierTarget(model, qualified.Left, qualified.Right, movedNamespaces, typeNamespaces, cancel) is { } ns:
                        changes.Add(new TextChange(qualified.Left.Span, ns));
                        break;
                    // The same for an expression such as Old.Thing.Create(), where the parser
                    // builds member accesses instead of qualified names.
                    case MemberAccessExpressionSyntax access when QualifierTarget(model, access.Expression, access.Name, movedNamespaces, typeNamespaces, cancel) is { } ns:
                        changes.Add(new TextChange(access.Expression.Span, ns));
                        break;
                    // A bare name reaches its type through a using or the enclosing namespace, so
                    // it is what can call for a using directive. The leftmost part of a dotted
                    // name counts as bare.
                    case SimpleNameSyntax name when !IsQualified(name) && !InDirective(name):
                        if (NeededNamespace(model.GetSymbolInfo(name, cancel), movedNamespaces, typeNamespaces) is { } used)
                        {
                            needed.Add(used);
                        }
                        break;
                    case SimpleNameSyntax name when name.Parent is MemberAccessExpressionSyntax access && access.Name == name:
                        // An extension method needs its class's namespace even when called on a value.
                        if (model.GetSymbolInfo(name, cancel).Symbol is IMethodSymbol { ReducedFrom: not null } extension
                            && NeededNamespace(extension.ContainingType, movedNamespaces, typeNamespaces) is { } extensionNamespace)
                        {
                            needed.Add(extensionNamespace);
                        }
                        break;
                }
            }
            // A file sees the types of its own namespace and of the enclosing ones without a
            // using. For A.B.C this drops A.B and A; the added dot keeps A.Bx from being taken for
            // a parent of A.Bxy.
            needed.RemoveWhere(ns => ns == ownNamespace || ownNamespace.StartsWith(ns + ".", StringComparison.Ordinal));

            if (newPath != path && declaration is not null)
            {
                // The new name is written even if it equals the old one, as for a file renamed
                // within its folder.
                changes.Add(new TextChange(declaration.Name.Span, newNamespaces[path]));
            }
            // Must follow the walk over the nodes: alias and static usings are rebuilt from the
            // changes gathered there. The block's change then spans those smaller ones, and the
            // filter below drops them so that none overlap.
            if (UsingsChange(syntax, text, movedNamespaces, needed, changes) is { } usings)
            {
                changes.Add(usings);
            }
            // An inner qualifier of a name already rewritten is dropped: the outer one covers it.
            var kept = changes.Where(c => !changes.Any(o => o.Span != c.Span && o.Span.Contains(c.Span))).ToList();
            // A file that neither moves nor changes is left out of the plan, so Write does not
            // touch it.
            if (newPath != path || kept.Count > 0)
            {
                files.Add(new MovedFile(path, newPath, text.WithChanges(kept.OrderBy(c => c.Span.Start)).ToString()));
            }
        }
        return files;
    }

    /// <summary>Writes the planned files, removing a moved file's old copy and any folder left empty.</summary>
    public static void Write(IEnumerable<MovedFile> files)
    {
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file.NewPath)!);
            // An existing target is an error just for a move; a file rewritten in place is
            // expected to exist.
            if (file.NewPath != file.OldPath && File.Exists(file.NewPath))
            {
                throw new IOException($"Cannot move {file.OldPath}: {file.NewPath} exists.");
            }
            // The false makes the encoding write no byte order mark.
            File.WriteAllText(file.NewPath, file.Text, new System.Text.UTF8Encoding(false));
            if (file.NewPath != file.OldPath)
            {
                // The old copy goes after the new one is written, so a failed write leaves it in
                // place.
                File.Delete(file.OldPath);
                RemoveEmptyFolders(Path.GetDirectoryName(file.OldPath)!);
            }
        }
    }

    /// <summary>
    /// Climbs from the folder until one still has an entry: with a/b/c empty and b holding nothing
    /// else, c goes, then b, and a stays if it has other files. At the root the parent is null,
    /// Directory.Exists gives false and the loop ends.
    /// </summary>
    static void RemoveEmptyFolders(string folder)
    {
        while (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Directory.Delete(folder);
            folder = Path.GetDirectoryName(folder)!;
        }
    }

    /// <summary>The C# documents of the solution by full path; a file linked into two projects counts once.</summary>
    static SortedDictionary<string, Document> Documents(Solution solution)
    {
        // Sorted by path, so the plan comes out in the same order on each run.
        var documents = new SortedDictionary<string, Document>(StringComparer.Ordinal);
        foreach (var project in solution.Projects.OrderBy(p => p.FilePath, StringComparer.Ordinal))
        {
            foreach (var document in project.Documents)
            {
                // Sources under an obj folder are build output and are neither moved nor
                // rewritten.
                if (document.FilePath is { } path && path.EndsWith(".cs", StringComparison.Ordinal)
                    && !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                {
                    // The first project in path order keeps a linked file, and that project's root
                    // namespace is the one NamespaceOf uses for it.
                    documents.TryAdd(Path.GetFullPath(path), document);
                }
            }
        }
        return documents;
    }

    /// <summary>The project's root namespace followed by the file's folders below the project.</summary>
    static string NamespaceOf(Project project, string path)
    {
        var projectFolder = Path.GetDirectoryName(project.FilePath) ?? throw new InvalidOperationException($"{project.Name} has no file.");
        var relative = Path.GetRelativePath(projectFolder, Path.GetDirectoryName(path)!);
        // The assembly name stands in when the project gives no default namespace.
        var root = project.DefaultNamespace ?? project.AssemblyName;
        // With root App, a file in Sub/Deep below the project gets App.Sub.Deep; one beside the
        // project file has the relative path "." and gets plain App.
        return relative == "." ? root : $"{root}.{relative.Replace(Path.DirectorySeparatorChar, '.')}";
    }

    /// <summary>
    /// True for the part after a dot or in an alias::name pair. Such a name is found through what
    /// stands before it, so it needs no using of its own.
    /// </summary>
    static bool IsQualified(SimpleNameSyntax name) =>
        name.Parent is QualifiedNameSyntax q && q.Right == name
        || name.Parent is MemberAccessExpressionSyntax m && m.Name == name
        || name.Parent is AliasQualifiedNameSyntax;

    /// <summary>
    /// Names inside a using directive or in a namespace's own name are not uses of a type. The
    /// check against the name's span matters: the whole body also has the namespace as its
    /// ancestor.
    /// </summary>
    static bool InDirective(SyntaxNode node) =>
        node.Ancestors().Any(a => a is UsingDirectiveSyntax || a is BaseNamespaceDeclarationSyntax ns && ns.Name.Span.Contains(node.Span));

    /// <summary>The new namespace to write in place of <paramref name="qualifier"/> when it names a moved type's old namespace.</summary>
    static string? QualifierTarget(SemanticModel model, SyntaxNode qualifier, SimpleNameSyntax right, HashSet<string> movedNamespaces,
        Dictionary<string, string> typeNamespaces, CancellationToken cancel)
    {
        if (model.GetSymbolInfo(qualifier, cancel).Symbol is not INamespaceSymbol ns || !movedNamespaces.Contains(ns.ToDisplayString()))
        {
            return null;
        }
        // Null when the type on the right stays where it is, so its qualifier is left alone. The
        // identifier has no type arguments, so Old.Box<int> looks up "Old.Box", the form PlanAsync
        // stored.
        return typeNamespaces.GetValueOrDefault($"{ns.ToDisplayString()}.{right.Identifier.ValueText}");
    }

    static string? NeededNamespace(SymbolInfo info, HashSet<string> movedNamespaces, Dictionary<string, string> typeNamespaces)
    {
        // When the name does not bind to a single symbol, the first candidate is used. The
        // constructor case below serves attributes, whose names bind to a constructor; locals,
        // methods and other symbols need no using.
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        return symbol switch
        {
            INamedTypeSymbol type => NeededNamespace(type, movedNamespaces, typeNamespaces),
            IMethodSymbol { MethodKind: MethodKind.Constructor } constructor => NeededNamespace(constructor.ContainingType, movedNamespaces, typeNamespaces),
            _ => null,
        };
    }

    /// <summary>The namespace a use of <paramref name="type"/> needs once the moves are done, when the moves touch it.</summary>
    static string? NeededNamespace(INamedTypeSymbol type, HashSet<string> movedNamespaces, Dictionary<string, string> typeNamespaces)
    {
        // A nested type moves with its outermost type, the one that typeNamespaces knows.
        while (type.ContainingType is { } outer)
        {
            type = outer;
        }
        var ns = type.ContainingNamespace.ToDisplayString();
        if (!movedNamespaces.Contains(ns))
        {
            return null;
        }
        // The metadata name of Box<T> is "Box`1", and cutting at the backtick gives the stored
        // key. A type that stays in a namespace others leave falls back to the old namespace,
        // because UsingsChange takes that using out unless it is asked for here.
        return typeNamespaces.GetValueOrDefault($"{ns}.{type.MetadataName.Split('`')[0]}", ns);
    }

    /// <summary>
    /// The file's using block with the moved namespaces taken out and the needed ones in, System first; alias, static
    /// and global usings follow in their order, with the names in them rewritten.
    /// </summary>
    static TextChange? UsingsChange(CompilationUnitSyntax syntax, SourceText text, HashSet<string> movedNamespaces, SortedSet<string> needed,
        List<TextChange> changes)
    {
        var usings = syntax.Usings;
        var plain = usings.Where(u => u.Alias is null && u.StaticKeyword.IsKind(SyntaxKind.None) && u.GlobalKeyword.IsKind(SyntaxKind.None)).ToList();
        var others = usings.Where(u => !plain.Contains(u)).Select(u => Rewritten(u, changes)).ToList();
        // Each moved namespace goes out, even if still in use; the needed set brings back those
        // that are.
        var kept = plain.Select(u => u.Name!.ToString()).Where(n => !movedNamespaces.Contains(n));
        var all = kept.Concat(needed).Distinct(StringComparer.Ordinal)
            .OrderBy(n => n == "System" || n.StartsWith("System.", StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(n => n, StringComparer.Ordinal)
            .ToList();
        // The order is compared too, so null means the block would come out the same, and a block
        // not in sorted order counts as changed.
        if (all.SequenceEqual(plain.Select(u => u.Name!.ToString()), StringComparer.Ordinal)
            && others.SequenceEqual(usings.Where(u => !plain.Contains(u)).Select(u => u.ToString()), StringComparer.Ordinal))
        {
            return null;
        }
        var block = string.Concat(all.Select(n => $"using {n};\n").Concat(others.Select(u => u + "\n")));
        if (usings.Count == 0)
        {
            // Reached with something to add, since an empty result for an empty block has returned
            // null above. The insertion goes after the leading trivia, so a header comment stays
            // on top.
            return new TextChange(new TextSpan(syntax.GetLeadingTrivia().Span.End, 0), block + "\n");
        }
        // SpanStart leaves out the trivia before the first using, which keeps a file header.
        // FullSpan takes in the line break after the last one, to match the break that ends the
        // new block.
        var start = usings[0].SpanStart;
        var end = usings[^1].FullSpan.End;
        if (all.Count == 0 && others.Count == 0)
        {
            // Take the blank line after the block too.
            var next = text.Lines.GetLineFromPosition(end);
            if (next.Span.IsEmpty)
            {
                end = next.EndIncludingLineBreak;
            }
        }
        return new TextChange(TextSpan.FromBounds(start, end), block);
    }

    /// <summary>A directive's text with the rewrites that fall inside it applied.</summary>
    static string Rewritten(UsingDirectiveSyntax directive, List<TextChange> changes)
    {
        // The text has no surrounding trivia, so its index 0 is the directive's SpanStart.
        var result = directive.ToString();
        // Applied from right to left, so the offsets of the changes still to come stay valid.
        foreach (var change in changes.Where(c => directive.Span.Contains(c.Span)).OrderByDescending(c => c.Span.Start))
        {
            // For "using X = Old.Thing;" at position 100, a change of Old at 110 gives start 10,
            // and New.Sub turns it into "using X = New.Sub.Thing;".
            var start = change.Span.Start - directive.SpanStart;
            result = string.Concat(result.AsSpan(0, start), change.NewText, result.AsSpan(start + change.Span.Length));
        }
        return result;
    }
}
