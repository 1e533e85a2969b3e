/*
 * Feeds argument arrays to HostCommandLine.Invoke and checks what comes back: the exit code, the
 * HostOptions handed to the callback and the text sent to the error writer. The callback only
 * stores the options and returns 0, so no game starts here. Accepted lines are compared with
 * expected options; refused ones must leave the options null and give a code other than 0. The
 * tests go through ParseWithErrors, directly or by way of Parse, and share no state.
 */
namespace Hexpop.Desktop.Tests.Host;

public class HostCommandLineTests
{
    static (int Code, HostOptions? Options) Parse(params string[] args)
    {
        var (code, options, _) = ParseWithErrors(args);
        return (code, options);
    }

    /// <summary>
    /// The options stay null unless Invoke calls the callback, so a null result shows that the line
    /// was refused before anything ran.
    /// </summary>
    static (int Code, HostOptions? Options, string Errors) ParseWithErrors(params string[] args)
    {
        HostOptions? seen = null;
        var errors = new StringWriter();
        var code = HostCommandLine.Invoke(
            args,
            o =>
            {
                seen = o;
                // With 0 returned here, a code other than 0 has to come from Invoke itself.
                return 0;
            },
            errors);
        return (code, seen, errors.ToString());
    }

    [Fact]
    public void Reads_every_option()
    {
        // The whole options object is compared, so a value that lands in the wrong property fails
        // too. --store, --buy and --headless are not given and have to keep their defaults; tests
        // below cover them.
        var (code, o) = Parse(
            "--level", "12", "--data-dir", "d", "--content", "c", "--seed", "42", "--lang", "Thai",
            "--input", "in.txt", "--record", "rec.txt", "--frames", "300", "--screenshot", "s.png",
            "--fixed-step", "--dump-state", "state.json", "--no-audio", "--scene", "glyphs");

        Assert.Equal(0, code);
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
    public void A_scripted_run_names_the_store_answer_and_what_it_buys()
    {
        // The space after the first comma must be trimmed, while order and repeats must be kept:
        // buying bubble_gold1 twice gives two entries, three in all.
        var (code, o) = Parse("--store", "approve", "--buy", "bubble_gold1, fivelives,bubble_gold1");

        Assert.Equal(0, code);
        Assert.Equal("approve", o!.Store);
        Assert.Equal(["bubble_gold1", "fivelives", "bubble_gold1"], o.Buy);
    }

    [Fact]
    public void Headless_runs_use_fixed_frames()
    {
        // --fixed-step is not given, so --headless has to turn on FixedFrames by itself.
        var (_, o) = Parse("--headless");

        Assert.True(o!.FixedFrames);
    }

    /// <summary>
    /// Each line is split at its spaces, so "--frames 1e3" becomes two arguments and a case cannot
    /// hold a value with a space in it. Several values sit just past an edge: level 591 follows the
    /// last ordinary level, 590, and 18446744073709551616 is one more than a ulong can hold. The
    /// last two cases test a missing value and an unknown option instead of a bad value.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames abc: a whole number of frames, 0 or more.")]
    [InlineData("--frames 1e3", "--frames 1e3: a whole number of frames, 0 or more.")]
    [InlineData("--frames 18446744073709551616", "--frames 18446744073709551616: a whole number of frames, 0 or more.")]
    [InlineData("--frames -5", "--frames -5: a whole number of frames, 0 or more.")]
    [InlineData("--frames +5", "--frames +5: a whole number of frames, 0 or more.")]
    [InlineData("--level 0", "--level 0: no such level; the levels are 1 to 590 and the challenge levels from 10001.")]
    [InlineData("--level -1", "--level -1: no such level; the levels are 1 to 590 and the challenge levels from 10001.")]
    [InlineData("--level 591", "--level 591: no such level; the levels are 1 to 590 and the challenge levels from 10001.")]
    [InlineData("--level 99999", "--level 99999: no such level; the levels are 1 to 590 and the challenge levels from 10001.")]
    [InlineData("--level twelve", "--level twelve: no such level; the levels are 1 to 590 and the challenge levels from 10001.")]
    [InlineData("--level 3.5", "--level 3.5: no such level; the levels are 1 to 590 and the challenge levels from 10001.")]
    [InlineData("--seed -1", "--seed -1: a whole number from 0 to 18446744073709551615.")]
    [InlineData("--seed 18446744073709551616", "--seed 18446744073709551616: a whole number from 0 to 18446744073709551615.")]
    [InlineData("--seed 0x10", "--seed 0x10: a whole number from 0 to 18446744073709551615.")]
    [InlineData("--lang Klingon", "--lang Klingon: unknown language; one of English, Simplified_Chinese, French, German, Japanese, Korean, Spanish, Portuguese, Russian, Thai, Traditional_Chinese.")]
    [InlineData("--scene menu", "--scene menu: unknown scene; one of glyphs, demo.")]
    [InlineData("--screenshot shot.jpg", "--screenshot shot.jpg: the picture is written as PNG: give a name ending in .png.")]
    [InlineData("--store sometimes", "--store sometimes: unknown answer; one of approve, cancel, fail, dialog.")]
    [InlineData("--buy bubble_gold1,goldbars", "--buy bubble_gold1,goldbars: not a list of store product names such as bubble_gold1,fivelives.")]
    [InlineData("--buy ,", "--buy ,: not a list of store product names such as bubble_gold1,fivelives.")]
    [InlineData("--level", "Required argument missing for option: '--level'.")]
    [InlineData("--levle 3", "Unrecognized command or argument '--levle'.")]
    public void A_bad_value_is_refused_with_a_line_naming_the_option_and_exit_code_2(string line, string message)
    {
        var (code, o, errors) = ParseWithErrors(line.Split(' '));

        Assert.Equal(2, code);
        Assert.Null(o);
        // Only the first line is compared, so further text may follow the message. The '\r' is cut
        // because StringWriter ends lines the way the platform does.
        Assert.Equal(message, errors.Split('\n')[0].TrimEnd('\r'));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--content")]
    [InlineData("--input")]
    [InlineData("--record")]
    [InlineData("--dump-state")]
    public void An_empty_path_is_refused(string option)
    {
        var (code, o, errors) = ParseWithErrors(option, "");

        Assert.Equal(2, code);
        Assert.Null(o);
        // Here the whole error text is compared, apart from white space at its end, so nothing may
        // follow the message.
        Assert.Equal($"{option} \"\": not a usable path.", errors.TrimEnd());
    }

    /// <summary>
    /// These are the accepted side of the edges refused above: 590 passes where 591 fails, and
    /// 10001 is the first challenge level.
    /// </summary>
    [Theory]
    [InlineData("--level 1", "Level", 1L)]
    [InlineData("--level 590", "Level", 590L)]
    [InlineData("--level 10001", "Level", 10001L)]
    [InlineData("--frames 0", "Frames", 0L)]
    [InlineData("--frames 9223372036854775807", "Frames", long.MaxValue)]
    [InlineData("--seed 0", "Seed", 0L)]
    public void Good_numbers_are_read(string line, string property, long expected)
    {
        var (code, o, errors) = ParseWithErrors(line.Split(' '));

        Assert.True(code == 0, errors);
        // The property is looked up by name, so renaming it in HostOptions breaks these cases at
        // run time, not at compile time. Converting to long lets one test serve differing number
        // types, but ulong.MaxValue would overflow, so the largest seed is checked in the next
        // test.
        Assert.Equal(expected, Convert.ToInt64(typeof(HostOptions).GetProperty(property)!.GetValue(o), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Names_are_read_as_typed_and_the_largest_seed_is_taken()
    {
        // The language and the .png ending are matched without regard to case, yet the options
        // keep the spelling typed: "japanese" is not turned into "Japanese".
        var (code, o, errors) = ParseWithErrors("--lang", "japanese", "--scene", "demo", "--screenshot", "SHOT.PNG", "--seed", "18446744073709551615");

        Assert.True(code == 0, errors);
        Assert.Equal(("japanese", "demo", "SHOT.PNG", ulong.MaxValue), (o!.Language, o.Scene, o.Screenshot, o.Seed));
    }

    /// <summary>
    /// The two strings of each case are gathered into the one params array.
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
