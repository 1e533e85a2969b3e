/*
 * Runs the start checks in-process on hand-made options and reads the problems they report. The
 * refused cases are built inside a temporary run folder and must each give one problem with the
 * expected beginning; the good case must give none and leave the disk as it was.
 */
using Hexpop.Desktop.Startup;
using Hexpop.Desktop.Tests.Host;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>Values the command line reads well but the machine refuses: each is one line naming the option.</summary>
public class StartChecksTests
{
    /// <summary>
    /// The checkout's content stands in only for loading the content; the options being checked
    /// keep their own Content, null when a case sets none.
    /// </summary>
    static StartChecks Check(HostOptions options) =>
        StartChecks.Of(options, RunContent.For(options with { Content = options.Content ?? RepoPaths.Content }));

    /// <summary>
    /// Options come from a function because their paths need the test's own run folder; {0} in a
    /// message stands for that folder. Messages that end in "(" or ": " stop before the detail of
    /// the error. Folders cannot be made under /proc, nor below a plain file, which is what those
    /// two cases rely on.
    /// </summary>
    public static TheoryData<string, Func<HexpopProcess, HostOptions>, string> Refused => new()
    {
        { "a challenge level past the last", _ => new HostOptions { Level = 10015 }, "--level 10015: no such level in " + RepoPaths.Content + "; the levels are 1 to 590 and the challenge levels 10001 to 10014." },
        { "a content folder that is not there", run => new HostOptions { Content = run.PathOf("nothing") }, "--content {0}/nothing: no such folder." },
        { "an input script that is not there", run => new HostOptions { InputScript = run.PathOf("none.txt") }, "--input {0}/none.txt: Could not find file '{0}/none.txt'." },
        { "an input script with a bad line", run => new HostOptions { InputScript = run.WriteFile("bad.txt", "5 jump 1 2\n") }, "--input {0}/bad.txt: " },
        { "a recording under a file", run => new HostOptions { Record = Path.Combine(run.WriteFile("file", ""), "rec.txt") }, "--record {0}/file/rec.txt: cannot be written (" },
        { "a state dump in a folder that cannot be made", _ => new HostOptions { DumpState = "/proc/hexpop/state.json" }, "--dump-state /proc/hexpop/state.json: cannot be written (" },
        { "a picture named after a folder", run => new HostOptions { Screenshot = Directory.CreateDirectory(run.PathOf("shot.png")).FullName }, "--screenshot {0}/shot.png: that is a folder; give a file name." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_the_machine_refuses_is_one_line_naming_the_option(string what, Func<HexpopProcess, HostOptions> options, string message)
    {
        using var run = new HexpopProcess();

        var problems = Check(options(run)).Problems;

        var expected = message.Replace("{0}", run.Folder, StringComparison.Ordinal);
        // Exactly one problem is allowed, so a bad value may not set off a second complaint.
        Assert.True(problems.Count == 1 && problems[0].StartsWith(expected, StringComparison.Ordinal), $"{what}: {string.Join(" | ", problems)}");
    }

    [Fact]
    public void Good_values_pass_and_leave_no_file_behind()
    {
        // Covers an output in a folder not made yet, an output file that already exists and a new
        // one; 10014 is the last challenge level.
        using var run = new HexpopProcess();
        var existing = run.WriteFile("old.json", "kept");

        var checks = Check(new HostOptions
        {
            Level = 10014,
            InputScript = run.WriteFile("taps.txt", "5 down 200 300\n8 up 200 300\n"),
            Record = run.PathOf("out/rec.txt"),
            DumpState = existing,
            Screenshot = run.PathOf("shot.png"),
        });

        Assert.Empty(checks.Problems);
        // The script is already parsed by the check, and its last line is at frame 8.
        Assert.Equal(8, checks.Script!.LastFrame);
        Assert.False(File.Exists(run.PathOf("out/rec.txt")));
        Assert.False(File.Exists(run.PathOf("shot.png")));
        // Testing that the file can be written must not empty it.
        Assert.Equal("kept", File.ReadAllText(existing));
    }
}
