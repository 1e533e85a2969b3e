using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>Runs the real hexpop executable, the one built beside the tests, in a scratch folder of its own.</summary>
public sealed class HexpopProcess : IDisposable
{
    public HexpopProcess()
    {
        Folder = Path.Combine(Path.GetTempPath(), $"hexpop-run-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Folder);
    }

    /// <summary>Where the run's data, scripts and outputs go; removed afterwards.</summary>
    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public string WriteFile(string name, string text)
    {
        var path = PathOf(name);
        File.WriteAllText(path, text);
        return path;
    }

    public JsonNode ReadJson(string name) => JsonNode.Parse(File.ReadAllText(PathOf(name)))!;

    /// <summary>
    /// Runs hexpop with the repository's content and this run's data folder (unless others are given); returns its exit code and output.
    /// Without a display, DISPLAY is removed; a given display name replaces it.
    /// </summary>
    public (int Code, string Output, string Errors) Run(IEnumerable<string> args, bool withDisplay = true, string? display = null)
    {
        var exe = typeof(GameHost).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Folder,
        };
        info.ArgumentList.Add(exe);
        foreach (var a in new[] { "--no-audio" }.Concat(args))
        {
            info.ArgumentList.Add(a);
        }
        if (!args.Contains("--data-dir"))
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(PathOf("data"));
        }
        if (!args.Contains("--content"))
        {
            info.ArgumentList.Add("--content");
            info.ArgumentList.Add(RepoPaths.Content);
        }
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
        }
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("hexpop did not finish within two minutes");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
