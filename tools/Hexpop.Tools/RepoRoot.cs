/*
 * Walks up the parent folders, from the working folder first and then from the program's own,
 * until one holds Hexpop.sln.
 */
namespace Hexpop.Tools;

/// <summary>Finds the checkout (the folder holding Hexpop.sln) so generators write into its content folder.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        return FindAbove(Directory.GetCurrentDirectory()) ?? FindAbove(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("Hexpop.sln not found above the working folder or the program.");
    }

    /// <summary>
    /// Searches the disk again on each read and throws as Find does; whether the content folder
    /// exists is not checked.
    /// </summary>
    public static string Content => Path.Combine(Find(), "content");

    static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hexpop.sln")))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
