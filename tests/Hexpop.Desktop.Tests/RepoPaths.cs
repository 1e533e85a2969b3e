using System.Runtime.CompilerServices;

namespace Hexpop.Desktop.Tests;

/// <summary>Finds the checkout the tests run from.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string Golden(string name) => Path.Combine(Root, "tests", "Hexpop.Desktop.Tests", "Golden", name);

    // Builds with a separate output folder put the assembly outside the checkout, so the source file's own
    // folder is the second place to look.
    static string FindRoot([CallerFilePath] string sourceFile = "") =>
        FindAbove(AppContext.BaseDirectory) ?? FindAbove(Path.GetDirectoryName(sourceFile) ?? "")
        ?? throw new InvalidOperationException("Hexpop.sln not found above the test assembly or its sources.");

    static string? FindAbove(string start)
    {
        for (var dir = string.IsNullOrEmpty(start) ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hexpop.sln")))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
