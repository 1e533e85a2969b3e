/*
 * Runs the shell functions of scripts/lib/apt.sh in a real bash process and checks exit codes,
 * output and the apt-get calls made. The constructor writes fake package tools into a temporary
 * folder, and RunHelpers puts that folder first on the PATH unless told otherwise. The fake
 * apt-get only logs its arguments, so the log shows what would have been installed. xUnit creates
 * the class anew for each test case, so each starts with fresh tools and no log.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Hexpop.Tools.Tests;

/// <summary>
/// The install helpers every script sources, run in strict mode as the scripts run them. The package tools are
/// stand-ins on the PATH that answer as Debian's do, followed by a long tail of output, so a helper that stops
/// reading early (and kills the writer with SIGPIPE) fails here instead of on a fresh machine.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class InstallHelperTests : IDisposable
{
    const string Installed = "present-pkg";
    const string Available = "available-pkg";
    const string Missing = "no-such-pkg";

    readonly string bin = Directory.CreateTempSubdirectory("hexpop-apt-").FullName;
    string AptLog => Path.Combine(bin, "apt-get.log");

    public InstallHelperTests()
    {
        // About a megabyte after the line that matters: far more than a pipe holds.
        const string tail = "for i in $(seq 40000); do echo \"     500 http://example.invalid/debian stable/main\"; done";
        // The package name is taken from the last argument, so options before it do not matter.
        // Doubled braces mark C# values here, which leaves the shell's own single braces as they
        // are.
        WriteTool("dpkg-query", $$"""
            name="${@: -1}"
            if [ "$name" = "{{Installed}}" ]; then printf 'install ok installed'; {{tail}}; exit 0; fi
            echo "dpkg-query: no packages found matching $name" >&2; exit 1
            """);
        // An unknown package only gets a note on standard error and the script still exits with 0,
        // so a helper has to judge by the output, not by the exit code.
        WriteTool("apt-cache", $$"""
            name="$2"
            case "$name" in
              {{Installed}}) printf '%s:\n  Installed: 1.0\n  Candidate: 1.0\n' "$name"; {{tail}} ;;
              {{Available}}) printf '%s:\n  Installed: (none)\n  Candidate: 2.1-3\n' "$name"; {{tail}} ;;
              *) echo "N: Unable to locate package $name" >&2 ;;
            esac
            """);
        WriteTool("apt-get", $"echo \"$*\" >> '{AptLog}'");
        // Reports user id 0, so the helpers see themselves running as root.
        WriteTool("id", "echo 0");
    }

    public void Dispose() => Directory.Delete(bin, recursive: true);

    [Theory]
    [InlineData("installed " + Installed, 0)]
    [InlineData("installed " + Available, 1)]
    [InlineData("installed " + Missing, 1)]
    [InlineData("known " + Installed, 0)]
    [InlineData("known " + Available, 0)]
    [InlineData("known " + Missing, 1)]
    public void Queries_answer_in_strict_mode(string call, int expected)
    {
        // The query is the last command, so its status becomes the exit code of bash.
        var run = RunHelpers(call);
        Assert.Equal(expected, run.ExitCode);
    }

    [Fact]
    public void Installs_only_what_is_missing()
    {
        // A bar separates alternatives. The fake tools do not know other-pkg, so the pair falls
        // back to available-pkg, which is why that name is expected twice.
        var run = RunHelpers($"need_packages {Installed} {Available} 'other-pkg|{Available}'");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Installing: {Available} {Available}", run.Output, StringComparison.Ordinal);
        // Single fails unless exactly one logged call starts with "install"; other apt-get calls
        // may stand beside it.
        var install = File.ReadAllLines(AptLog).Single(line => line.StartsWith("install", StringComparison.Ordinal));
        Assert.EndsWith($"{Available} {Available}", install, StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_to_do_when_all_are_installed()
    {
        // The second argument is met by its installed alternative, even though no list offers the
        // first.
        var run = RunHelpers($"need_packages {Installed} '{Missing}|{Installed}'");

        Assert.Equal(0, run.ExitCode);
        // The log appears with the first apt-get call, so its absence means apt-get was not run at
        // all.
        Assert.False(File.Exists(AptLog));
    }

    [Fact]
    public void A_package_no_list_offers_stops_the_run_by_name()
    {
        // The word "after" is printed only if the shell goes on past the failed helper.
        var run = RunHelpers($"need_packages {Available} {Missing}; echo after");

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains($"No package list offers: {Missing}", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("after", run.Output, StringComparison.Ordinal);
        // Reading the log throws if it does not exist, so this also requires that apt-get was
        // called for something other than an install.
        Assert.DoesNotContain("install", File.ReadAllText(AptLog), StringComparison.Ordinal);
    }

    // The real package tools, where this machine has them: the shell itself is installed, a made-up name is not.
    [Fact]
    public void Real_package_tools_answer_in_strict_mode()
    {
        if (!File.Exists("/usr/bin/dpkg-query"))
        {
            return;
        }
        Assert.Equal(0, RunHelpers("installed bash", fakeTools: false).ExitCode);
        Assert.Equal(1, RunHelpers("installed hexpop-no-such-package", fakeTools: false).ExitCode);
        Assert.Equal(1, RunHelpers("known hexpop-no-such-package", fakeTools: false).ExitCode);
    }

    (int ExitCode, string Output) RunHelpers(string call, bool fakeTools = true)
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-c");
        // Strict mode is switched on before the helpers are sourced, so it covers the sourcing as
        // well as the call.
        start.ArgumentList.Add($"set -euo pipefail; source '{HelpersPath()}'; {call}");
        if (fakeTools)
        {
            // The fakes come first and win over the real tools, while bash, seq and the rest are
            // still found further along the PATH.
            start.Environment["PATH"] = $"{bin}:{Environment.GetEnvironmentVariable("PATH")}";
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If they were read only after the wait, a
        // full pipe could block the shell and the wait would never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    void WriteTool(string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/usr/bin/env bash\n" + body + "\n");
        // Without the execute bit the shell could not run the file as a command.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// The compiler fills in sourceFile with this source file's path when the argument is omitted.
    /// Two folders up from its own is the repository root, so the script is found whatever the
    /// working directory is.
    /// </summary>
    static string HelpersPath([CallerFilePath] string sourceFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(sourceFile)!, "..", "..", "scripts", "lib", "apt.sh"));
}
