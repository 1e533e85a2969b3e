/*
 * Builds a Roslyn solution in memory from project, file and text triples and mirrors those files
 * in a temporary folder. ErrorsAsync compiles a solution, and ApplyAsync runs a rename map over
 * one that must compile first. Both work in memory, while Read and Exists look at the disk, so
 * they see a change only after a writer has saved it. Dispose deletes the folder with all it
 * holds.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Hexpop.Rename.Tests;

/// <summary>
/// A small solution in memory, its files also written to a folder of its own so a rename can be written back:
/// each project holds the given files and references the framework.
/// </summary>
public sealed class FixtureSolution : IDisposable
{
    /// <summary>
    /// The runtime lists its own assemblies in this setting, so fixtures compile against the same
    /// framework the tests run on.
    /// </summary>
    static readonly MetadataReference[] Framework =
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();

    readonly AdhocWorkspace workspace = new();

    public string Folder { get; } = Directory.CreateTempSubdirectory("rename-fixture-").FullName;

    public Solution Solution { get; }

    public FixtureSolution(params (string Project, string File, string Text)[] files)
    {
        // Roslyn solutions are immutable: each Add returns a new one, so the result has to be
        // assigned back or the addition is lost.
        var solution = workspace.CurrentSolution;
        foreach (var project in files.GroupBy(f => f.Project))
        {
            var id = ProjectId.CreateNewId();
            // The .csproj path only gives the project a location; no such file is written.
            solution = solution.AddProject(ProjectInfo.Create(id, VersionStamp.Default, project.Key, project.Key, LanguageNames.CSharp,
                    filePath: Path.Combine(Folder, project.Key, project.Key + ".csproj"),
                    compilationOptions: new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable),
                    metadataReferences: Framework).WithDefaultNamespace(project.Key));
            // These usings stand in for the SDK's implicit ones, so fixture code can name List or
            // Func directly. The document has no file path and is not on disk.
            solution = solution.AddDocument(DocumentId.CreateNewId(id), "Usings.cs",
                SourceText.From("global using System;\nglobal using System.Collections.Generic;\nglobal using System.Linq;\n"));
            foreach (var (_, file, text) in project)
            {
                var path = Path.Combine(Folder, project.Key, file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, text);
                // The document carries the path just written, which ties the solution in memory to
                // the copy on disk.
                solution = solution.AddDocument(DocumentId.CreateNewId(id), file, SourceText.From(text, System.Text.Encoding.UTF8), filePath: path);
            }
        }
        Solution = solution;
    }

    public static FixtureSolution Of(string text) => new(("App", "Code.cs", text));

    public string Read(string project, string file) => File.ReadAllText(Path.Combine(Folder, project, file));

    public bool Exists(string project, string file) => File.Exists(Path.Combine(Folder, project, file));

    /// <summary>The text of the one project's Code.cs.</summary>
    public static async Task<string> CodeAsync(Solution solution) =>
        (await solution.Projects.Single().Documents.Single(d => d.Name == "Code.cs").GetTextAsync()).ToString();

    public static async Task<List<string>> ErrorsAsync(Solution solution)
    {
        var errors = new List<string>();
        foreach (var project in solution.Projects)
        {
            var compilation = await project.GetCompilationAsync();
            errors.AddRange(compilation!.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString()));
        }
        return errors;
    }

    public async Task<(Solution Solution, IReadOnlyList<EntryResult> Results)> ApplyAsync(Solution solution, string map)
    {
        // Starting from code that compiles means that errors found afterwards come from the
        // rename.
        Assert.Empty(await ErrorsAsync(solution));
        var renamer = new SolutionRenamer(
            await SerialisedMembers.FindAsync(solution, default),
            await NamesInText.FindAsync(solution, default));
        return await renamer.ApplyAsync(solution, RenameMap.Parse(map), null, default);
    }

    public void Dispose()
    {
        workspace.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
