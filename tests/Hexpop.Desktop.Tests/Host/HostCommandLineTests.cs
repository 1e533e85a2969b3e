/*
 * Checks how command-line text turns into a HostOptions, without starting a game. Parse hands
 * HostCommandLine.Invoke a callback that keeps the options it receives and returns 0. Each test
 * then judges the exit code, the captured options, or both.
 */
namespace Hexpop.Desktop.Tests.Host;

public class HostCommandLineTests
{
    /// <summary>
    /// Options stays null when Invoke never calls back, which is how a refused command line is told
    /// from an accepted one.
    /// </summary>
    static (int Code, HostOptions? Options) Parse(params string[] args)
    {
        HostOptions? seen = null;
        var code = HostCommandLine.Invoke(args, o =>
        {
            seen = o;
            return 0;
        });
        return (code, seen);
    }

    [Fact]
    public void Reads_every_option()
    {
        var (code, o) = Parse(
            "--level", "12", "--data-dir", "d", "--content", "c", "--seed", "42", "--lang", "Thai",
            "--input", "in.txt", "--record", "rec.txt", "--frames", "300", "--screenshot", "s.png",
            "--fixed-step", "--dump-state", "state.json", "--no-audio", "--scene", "glyphs");

        Assert.Equal(0, code);
        // The two objects are built separately, so they match only by value: an option read into
        // the wrong property fails here.
        Assert.Equal(
            new HostOptions
            {
                Level = 12, DataDir = "d", Content = "c", Seed = 42, Language = "Thai", InputScript = "in.txt", Record = "rec.txt",
                Frames = 300, Screenshot = "s.png", FixedStep = true, DumpState = "state.json", NoAudio = true, Scene = "glyphs",
            },
            o);
    }

    [Fact]
    public void Nothing_given_means_a_normal_game_in_a_window()
    {
        var (_, o) = Parse();

        Assert.Equal(new HostOptions(), o);
        Assert.False(o!.FixedFrames);
    }

    [Fact]
    public void Headless_runs_use_fixed_frames()
    {
        var (_, o) = Parse("--headless");

        Assert.True(o!.FixedFrames);
    }

    /// <summary>
    /// The rows are a word for a number, two negative numbers and a misspelt option name.
    /// </summary>
    [Theory]
    [InlineData("--level", "twelve")]
    [InlineData("--frames", "-5")]
    [InlineData("--seed", "-1")]
    [InlineData("--levle", "3")]
    public void A_bad_command_line_fails_without_running(params string[] args)
    {
        var (code, o) = Parse(args);

        Assert.NotEqual(0, code);
        Assert.Null(o);
    }
}
