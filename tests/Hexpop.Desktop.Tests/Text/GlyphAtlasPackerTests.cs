/*
 * Checks GlyphAtlasPacker.Pack by its result alone: the positions, the atlas width and height, and
 * AllPlaced. A theory packs sets of random sizes and tests the rectangles pair by pair, so it
 * holds whatever packing order is used. Two facts cover the limits: a set that needs a large
 * atlas, and a glyph wider than the packer's maximum.
 */
using Hexpop.Desktop.Text;

namespace Hexpop.Desktop.Tests.Text;

public class GlyphAtlasPackerTests
{
    public static TheoryData<int, int, int> Sets => new()
    {
        // count, largest side, padding
        { 1, 10, 2 },
        { 30, 40, 2 },
        { 2, 64, 2 }, // two big glyphs: the case raylib's packer gets wrong
        { 3000, 34, 2 }, // a screenful of CJK
        { 200, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Places_every_glyph_inside_the_atlas_without_overlap(int count, int largest, int padding)
    {
        // Seeding with the count gives a row the same sizes on every run, so a failure can be
        // repeated.
        var random = new Random(count);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(1, largest + 1), random.Next(1, largest + 1))).ToList();

        var layout = GlyphAtlasPacker.Pack(sizes, padding);

        Assert.True(layout.AllPlaced);
        var rects = sizes.Select((s, i) => (X: layout.Positions[i].X, Y: layout.Positions[i].Y, W: s.Item1, H: s.Item2)).ToList();
        foreach (var r in rects)
        {
            Assert.InRange(r.X, padding, layout.Width - r.W - padding);
            Assert.InRange(r.Y, padding, layout.Height - r.H - padding);
        }
        // With padding, any two glyphs keep at least twice the padding apart.
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                var apart = a.X + a.W + (2 * padding) <= b.X || b.X + b.W + (2 * padding) <= a.X
                    || a.Y + a.H + (2 * padding) <= b.Y || b.Y + b.H + (2 * padding) <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Grows_past_a_square_when_the_glyphs_need_it()
    {
        var layout = GlyphAtlasPacker.Pack(Enumerable.Repeat((200, 200), 40).ToList(), 2);

        Assert.True(layout.AllPlaced);
        // A 200 pixel glyph with 2 pixels of padding on both sides takes 204, so 40 of them need
        // at least 1,664,640 pixels, more than a 1024 by 1024 atlas has.
        Assert.True(layout.Width * layout.Height >= 40 * 204 * 204);
    }

    [Fact]
    public void Says_which_glyph_cannot_fit_rather_than_dropping_it_silently()
    {
        var layout = GlyphAtlasPacker.Pack([(10, 10), (GlyphAtlasPacker.MaxSize + 1, 10)], 2);

        Assert.False(layout.AllPlaced);
        // The small glyph must keep a real position although its neighbour fails; (-1, -1) marks
        // the unplaced one.
        Assert.NotEqual(-1, layout.Positions[0].X);
        Assert.Equal((-1, -1), layout.Positions[1]);
    }
}
