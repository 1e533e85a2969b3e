/*
 * Compares the renamed solution with the original document by document, gathers the differences by
 * old file path, then writes them and moves files whose name changed. Gathering finishes before
 * the first write, so a conflict between projects is thrown while the disk is still untouched.
 */
using Microsoft.CodeAnalysis;

namespace Hexpop.Rename;

/// <summary>Writes back the documents a rename changed, moving a file whose document the rename gave a new name.</summary>
public static class SolutionWriter
{
    public static async Task<(int Written, int Moved)> WriteAsync(Solution original, Solution renamed, CancellationToken cancel)
    {
        // Keyed by the old path because one file may belong to several projects and must be
        // written once.
        var changes = new SortedDictionary<string, (string NewPath, string Text, System.Text.Encoding? Encoding)>(StringComparer.Ordinal);
        foreach (var project in renamed.Projects)
        {
            foreach (var document in project.Documents)
            {
                var before = original.GetDocument(document.Id);
                if (before?.FilePath is not { } oldPath)
                {
                    continue;
                }
                // A type rename changes the document's Name, so the new path is built from it in
                // the file's old directory.
                var newPath = document.Name != before.Name
                    ? Path.Combine(Path.GetDirectoryName(oldPath)!, document.Name)
                    : document.FilePath ?? oldPath;
                var text = await document.GetTextAsync(cancel).ConfigureAwait(false);
                var oldText = await before.GetTextAsync(cancel).ConfigureAwait(false);
                if (newPath == oldPath && text.ContentEquals(oldText))
                {
                    continue;
                }
                var change = (newPath, text.ToString(), oldText.Encoding);
                // Two projects may share a file as long as their renames agree on its text;
                // otherwise neither version can stand for both.
                if (changes.TryGetValue(oldPath, out var earlier) && earlier.NewPath == newPath && earlier.Text != change.Item2)
                {
                    throw new InvalidOperationException($"{oldPath} is in two projects that renamed it differently.");
                }
                changes[oldPath] = change;
            }
        }
        var moved = 0;
        foreach (var (oldPath, (newPath, text, encoding)) in changes)
        {
            // Keeps the file's encoding where it is known and falls back to UTF-8 without a byte
            // order mark. The text goes to the old path first, then the file is moved.
            File.WriteAllText(oldPath, text, encoding ?? new System.Text.UTF8Encoding(false));
            if (newPath != oldPath)
            {
                if (File.Exists(newPath))
                {
                    throw new IOException($"Cannot move {oldPath}: {newPath} exists.");
                }
                File.Move(oldPath, newPath);
                moved++;
            }
        }
        return (changes.Count, moved);
    }
}
