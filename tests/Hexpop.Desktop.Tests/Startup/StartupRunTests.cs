/*
 * Starts the real process with arguments that let the window open early, and checks what is left
 * behind: the exit code, the reason given and where raylib's first lines went.
 */
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>Runs whose window opens while the command line is still being read.</summary>
public class StartupRunTests
{
    /// <summary>
    /// A negative frame count ends with code 1, but a missing folder or script ends with
    /// GameHost.BadArguments, so callers can tell these apart.
    /// </summary>
    [WindowTheory]
    [InlineData(new[] { "--frames", "-1" }, 1, "--frames must not be negative")]
    [InlineData(new[] { "--content", "no-such-folder" }, GameHost.BadArguments, "does not exist")]
    [InlineData(new[] { "--input", "no-such-script.txt" }, GameHost.BadArguments, "no-such-script.txt")]
    public void A_run_the_command_line_rules_out_closes_its_window_and_says_why(string[] args, int expectedCode, string why)
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(args);

        Assert.Equal(expectedCode, code);
        // The two streams are joined, so the reason may come on either.
        Assert.Contains(why, output + errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Raylib_lines_from_before_the_log_file_opened_are_in_it_and_not_on_the_console()
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(["--scene", "demo", "--frames", "2"]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        // The log is read only after the run has returned its exit code, when nothing more is
        // being written to it.
        var log = File.ReadAllText(run.PathOf(Path.Combine("data", "hexpop.log")));
        Assert.Contains("raylib: Initializing raylib", log, StringComparison.Ordinal);
        Assert.Contains("raylib: GL: OpenGL device information", log, StringComparison.Ordinal);
        Assert.DoesNotContain("raylib: Initializing raylib", output + errors, StringComparison.Ordinal);
    }
}
