namespace Hexpop.Engine;

/// <summary>
/// The game's content by resource path ("Data/Bubble", "Data/level/Level_12", "Img/gameui/game_icon_elf_1"),
/// resolved under the content folder with the file's extension added.
/// </summary>
public sealed class Resources(string contentRoot)
{
    static readonly string[] TextExtensions = [".txt", ".json", ""];
    static readonly string[] PictureExtensions = [".png"];
    static readonly string[] SoundExtensions = [".wav", ".ogg"];

    public string ContentRoot { get; } = Path.GetFullPath(contentRoot);

    /// <summary>The text of a text resource, or null when there is none.</summary>
    public string? ReadText(string path) => ReadNamedText(path)?.Text;

    /// <summary>
    /// A text resource with the name of its file under the content folder ("Data/Bubble.txt"), for messages that
    /// point at the file; null when there is none.
    /// </summary>
    public (string Name, string Text)? ReadNamedText(string path)
    {
        var file = Resolve(path, TextExtensions);
        return file is null ? null : (Path.GetRelativePath(ContentRoot, file).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText(file));
    }

    /// <summary>The file behind a picture path, or null.</summary>
    public string? PictureFile(string path) => Resolve(path, PictureExtensions);

    public string? SoundFile(string path) => Resolve(path, SoundExtensions);

    /// <summary>A file under the content folder by its path with extension ("Font/wqy-microhei.ttf").</summary>
    public string? ContentFile(string relative) => Resolve(relative, [""]);

    /// <summary>Finds the file for a path; paths that leave the content folder, or hold a NUL, are refused.</summary>
    public string? Resolve(string path, IReadOnlyList<string> extensions)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\0', StringComparison.Ordinal))
        {
            return null;
        }
        var rootWithSep = ContentRoot.EndsWith(Path.DirectorySeparatorChar) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        foreach (var ext in extensions)
        {
            var full = Path.GetFullPath(Path.Combine(ContentRoot, path + ext));
            if (!full.StartsWith(rootWithSep, StringComparison.Ordinal))
            {
                return null;
            }
            if (File.Exists(full))
            {
                return full;
            }
        }
        return null;
    }

    /// <summary>Finds the content folder: the "content" folder beside the program, or above it in a source checkout.</summary>
    public static string FindContentRoot(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        return Path.Combine(startDirectory, "content");
    }
}
