namespace Hexpop.Game.Tests.Content;

/// <summary>
/// A content folder of its own for one test: the tables and the panel list copied, so they can be damaged, the
/// rest (pictures, sounds, fonts, level files) linked to the checkout's.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("hexpop-content-").FullName;
        var source = RepoPaths.Content;
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            if (name != "Data" && name != "UIPanelType.json")
            {
                Directory.CreateSymbolicLink(Path.Combine(Root, name), entry);
            }
        }
        File.Copy(Path.Combine(source, "UIPanelType.json"), Path.Combine(Root, "UIPanelType.json"));
        var data = Directory.CreateDirectory(Path.Combine(Root, "Data")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(data, "level"), Path.Combine(source, "Data", "level"));
        foreach (var table in Directory.EnumerateFiles(Path.Combine(source, "Data"), "*.txt"))
        {
            File.Copy(table, Path.Combine(data, Path.GetFileName(table)));
        }
    }

    public string Root { get; }

    public string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>Puts back the checkout's text of a file ("Data/Bubble.txt").</summary>
    public void Restore(string file) => File.Copy(Path.Combine(RepoPaths.Content, file), PathOf(file), overwrite: true);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
