namespace Hexpop.Game.Tests;

/// <summary>Finds the checkout the tests run from, so content is read from the repository itself.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hexpop.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Hexpop.sln not found above the test assembly.");
    }
}
