using Hexpop.Desktop.Text;

namespace Hexpop.Desktop.Tests.Text;

public class TextLayoutTests
{
    /// <summary>Every character 10 px wide, except combining marks (U+0300..U+036F, U+0E31, U+0E34..U+0E3A, U+0E47..U+0E4E), which take no room.</summary>
    sealed class TenPixels : IGlyphAdvances
    {
        public float Advance(int cp) => cp is (>= 0x300 and <= 0x36F) or 0xE31 or (>= 0xE34 and <= 0xE3A) or (>= 0xE47 and <= 0xE4E) ? 0f : 10f;
    }

    [Theory]
    [InlineData("abc", 0f, 0f, "abc|30")]
    [InlineData("abc", 0f, 2f, "abc|34")] // spacing between characters, not after the last
    [InlineData("", 0f, 0f, "|0")]
    [InlineData("a\nbc", 0f, 0f, "a|10", "bc|20")]
    [InlineData("ab cd", 35f, 0f, "ab|20", "cd|20")] // breaks at the space
    [InlineData("abc def", 30f, 0f, "abc|30", "def|30")] // the space that overflows is the break
    [InlineData("ab cd ef", 55f, 0f, "ab cd|50", "ef|20")]
    [InlineData("abcdef", 25f, 0f, "ab|20", "cd|20", "ef|20")] // no space: between characters (CJK, Thai)
    [InlineData("ab\u0301c", 20f, 0f, "ab\u0301|20", "c|10")] // a mark stays on its base
    [InlineData("สวัสดี", 0f, 0f, "สวัสดี|40")] // Thai: the two marks add nothing
    [InlineData("abc", 5f, 0f, "a|10", "b|10", "c|10")] // narrower than one character: one a line
    public void Breaks_lines_and_measures_them(string text, float maxWidth, float spacing, params string[] expected)
    {
        var lines = new List<TextLine>();

        TextLayout.Layout(text, maxWidth, spacing, new TenPixels(), lines);

        Assert.Equal(expected, lines.Select(l => $"{text.Substring(l.Start, l.Length)}|{l.Width}"));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_count_once()
    {
        var lines = new List<TextLine>();

        TextLayout.Layout("a\U0001F600b", 0f, 0f, new TenPixels(), lines);

        Assert.Equal(30f, lines[0].Width);
    }
}
