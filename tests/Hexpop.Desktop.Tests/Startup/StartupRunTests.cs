/*
 * Starts the game with given arguments and checks what its caller sees: exit code, console output
 * and the files in its data folder. One test covers arguments that are refused, the other a short
 * good run whose log must also hold raylib's earliest lines. Each case has its own HexpopProcess,
 * so no data folder carries over.
 */
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>Runs whose window opens while the command line is still being read.</summary>
public class StartupRunTests
{
    [WindowTheory]
    [InlineData(new[] { "--frames", "-1" }, "--frames -1: a whole number of frames, 0 or more.")]
    [InlineData(new[] { "--content", "no-such-folder" }, "--content no-such-folder: no such folder.")]
    [InlineData(new[] { "--input", "no-such-script.txt" }, "--input no-such-script.txt: Could not find file")]
    [InlineData(new[] { "--level", "10015" }, "--level 10015: no such level in")]
    [InlineData(new[] { "--lang", "Klingon" }, "--lang Klingon: unknown language")]
    public void A_run_the_command_line_rules_out_closes_its_window_and_says_why_in_one_line(string[] args, string why)
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(args);

        Assert.Equal(GameHost.BadArguments, code);
        Assert.Equal("", output);
        // Only the start is compared, because a message may go on with details such as a full
        // path.
        Assert.StartsWith(why, errors, StringComparison.Ordinal);
        // TrimEnd drops the closing line break, which would otherwise split off an empty second
        // entry and fail Single.
        Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.False(Directory.Exists(run.PathOf("data")), "a refused run made its data folder");
    }

    [WindowFact]
    public void Raylib_lines_from_before_the_log_file_opened_are_in_it_and_not_on_the_console()
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(["--scene", "demo", "--frames", "2"]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var log = File.ReadAllText(run.PathOf(Path.Combine("data", "hexpop.log")));
        Assert.Contains("raylib: Initializing raylib", log, StringComparison.Ordinal);
        Assert.Contains("raylib: GL: OpenGL device information", log, StringComparison.Ordinal);
        Assert.DoesNotContain("raylib: Initializing raylib", output + errors, StringComparison.Ordinal);
    }
}
