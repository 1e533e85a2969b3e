/*
 * Runs the glyph scene in the game and compares its screenshot with the stored picture, one
 * horizontal band per language. The exit code and the list of missing glyphs are checked first,
 * then the picture's size, then the bands. Differing bands are collected before the test fails, so
 * one run names every language affected.
 */
using Hexpop.Desktop.Scenes;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>
/// The glyph scene against a checked picture, row by row, so a lost glyph or a spaced-out Thai mark names
/// its language. Set HEXPOP_UPDATE_GOLDEN=1 to take a new picture after a deliberate change (and look at it).
/// </summary>
public class GlyphSceneTests
{
    const int Threshold = 64;
    /// <summary>
    /// The most a band may differ and still pass: 60 pixels are accepted, 61 are not.
    /// </summary>
    const int AllowedPixels = 60;

    [WindowFact]
    public void Every_language_line_matches_the_checked_picture()
    {
        using var run = new HexpopProcess();
        var (code, output, errors) = run.Run(["--scene", "glyphs", "--frames", "3", "--screenshot", run.PathOf("glyphs.png"), "--dump-state", run.PathOf("state.json")]);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Empty(run.ReadJson("state.json")["host"]!["missingGlyphs"]!.AsArray());

        var golden = RepoPaths.Golden("glyphs.png");
        // Copied before the stored picture is loaded, so an updating run compares the new picture
        // with itself.
        if (Environment.GetEnvironmentVariable("HEXPOP_UPDATE_GOLDEN") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(golden)!);
            File.Copy(run.PathOf("glyphs.png"), golden, overwrite: true);
        }
        var actual = Pixels.Load(run.PathOf("glyphs.png"));
        var expected = Pixels.Load(golden);
        // The bands below use pixel positions of a 720x1280 picture, so another size has to fail
        // first.
        Assert.True(actual.Width == 720 && actual.Height == 1280, $"the window opened at {actual.Width}x{actual.Height}; the display must be at least 800x1423 for a full-size window");

        var failures = new List<string>();
        for (var i = 0; i < GlyphSamples.Lines.Length; i++)
        {
            // Scene heights rise from the middle of the picture while pixel rows count down from
            // its top. A line at height 500 is centred on pixel row 140 and compared from 90 to
            // 190.
            var centre = (int)(640f - (GlyphScene.FirstRowY - (i * GlyphScene.RowPitch)));
            var differing = actual.CountDifferent(expected, 0, centre - 50, 720, centre + 50, Threshold);
            if (differing > AllowedPixels)
            {
                failures.Add($"{GlyphSamples.Lines[i].Language}: {differing} pixels differ");
            }
        }
        if (failures.Count > 0)
        {
            // The name is fixed, so the next failing run overwrites this picture.
            var kept = Path.Combine(Path.GetTempPath(), "hexpop-glyphs-actual.png");
            File.Copy(run.PathOf("glyphs.png"), kept, overwrite: true);
            Assert.Fail($"{string.Join("; ", failures)} (this run's picture: {kept})");
        }
    }
}
