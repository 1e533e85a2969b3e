/*
 * Loads a solution through MSBuild and compiles each project before handing it over. Load failures
 * only produce warnings on standard error; compile errors are printed and turn the result into
 * null, which callers must check.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.MSBuild;

namespace Hexpop.Rename;

/// <summary>Opens a solution and makes sure it compiles: a rename over broken code would miss references.</summary>
public static class SolutionLoader
{
    public static async Task<Solution?> OpenAsync(string path)
    {
        using var workspace = MSBuildWorkspace.Create();
        var failures = new List<string>();
        // Registered before the solution is opened, so that failures raised during loading are
        // collected.
        using var handler = workspace.RegisterWorkspaceFailedHandler(e =>
        {
            if (e.Diagnostic.Kind == WorkspaceDiagnosticKind.Failure)
            {
                failures.Add(e.Diagnostic.Message);
            }
        });
        var solution = await workspace.OpenSolutionAsync(Path.GetFullPath(path)).ConfigureAwait(false);
        foreach (var failure in failures)
        {
            Console.Error.WriteLine($"warning: {failure}");
        }
        var errors = new List<string>();
        // Projects go in path order to keep the error list stable from run to run.
        foreach (var project in solution.Projects.OrderBy(p => p.FilePath, StringComparer.Ordinal))
        {
            var compilation = await project.GetCompilationAsync().ConfigureAwait(false);
            var projectErrors = compilation?.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList() ?? [];
            // At most five errors per project are kept, so one broken project cannot bury the
            // others.
            errors.AddRange(projectErrors.Take(5).Select(d => $"{project.Name}: {d}"));
        }
        if (errors.Count > 0)
        {
            Console.Error.WriteLine($"{path} does not compile (restore or build it first):");
            foreach (var error in errors)
            {
                Console.Error.WriteLine($"  {error}");
            }
            return null;
        }
        return solution;
    }
}
