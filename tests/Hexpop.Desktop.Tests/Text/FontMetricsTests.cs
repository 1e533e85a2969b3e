/*
 * Checks the metrics read from font files and the factor and shift that let the Thai font share a
 * line with the base font.
 */
using Hexpop.Desktop.Text;

namespace Hexpop.Desktop.Tests.Text;

public class FontMetricsTests
{
    static FontMetrics Read(string name) => FontMetrics.Read(File.ReadAllBytes(Path.Combine(RepoPaths.Content, "Font", name)));

    [Fact]
    public void Reads_the_shipped_fonts_metrics()
    {
        var wqy = Read("wqy-microhei.ttf");
        var thai = Read("NotoSansThai-Regular.ttf");

        // The two fonts count in different units per em, so their raw ascents and descents cannot
        // be compared without scaling.
        Assert.Equal(2048, wqy.UnitsPerEm);
        Assert.Equal(1000, thai.UnitsPerEm);
        Assert.True(wqy.Ascent > 0 && wqy.Descent < 0);
        Assert.True(thai.Ascent > 0 && thai.Descent < 0);
    }

    [Fact]
    public void Thai_is_asked_for_larger_and_moved_up_to_share_the_base_baseline()
    {
        var (factor, shift) = Read("NotoSansThai-Regular.ttf").MatchTo(Read("wqy-microhei.ttf"), 32f);

        // Without this the Thai glyphs come out about a quarter too small.
        Assert.InRange(factor, 1.27f, 1.31f);
        // A negative shift moves the glyphs up, here by about three pixels at size 32.
        Assert.InRange(shift, -3.5f, -2.5f);
    }

    [Fact]
    public void A_font_matched_to_itself_is_unchanged()
    {
        var wqy = Read("wqy-microhei.ttf");

        Assert.Equal((1f, 0f), wqy.MatchTo(wqy, 40f));
    }

    /// <summary>
    /// An empty file and a header that lists no tables must both end in InvalidDataException, not
    /// in an index error from reading past the end.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })] // no tables
    public void A_file_that_is_not_a_font_is_refused(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => FontMetrics.Read(bytes));
    }
}
