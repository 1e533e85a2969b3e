/*
 * Pins down the values in the bubble table that the game's rules depend on: type, behaviour code,
 * picture, shape and what happens on detaching. ContentData loads the shipped tables once and
 * parses a cell through Number, so the tests share that read-only data and need no set-up. Colour
 * families, named kinds and multi-cell pieces are checked by key, and the closing tests sweep the
 * whole table. Rows with an empty key are left out of those sweeps.
 */
using Hexpop.Engine;

namespace Hexpop.Game.Tests.Content;

/// <summary>
/// Types 1 to 5 are the colours and are shared between families; from 6 upwards a type belongs to a
/// single kind.
/// </summary>
public class BubbleTableTests
{
    /// <summary>
    /// Columns that must hold an integer in each keyed row.
    /// </summary>
    static readonly string[] Columns = ["type", "attributes", "img", "shape", "belf", "down"];

    /// <summary>
    /// The keys are listed in colour order, since the test takes a key's position as its expected
    /// type: in "A1 B1 C1 D1 E1", C1 is third and must have type 3.
    /// </summary>
    public static TheoryData<string, int, int, int> Families() => new()
    {
        // first keys of each family, the picture range it must use, and its behaviour code
        { "A B C D E", 1, 5, 0 },
        { "A1 B1 C1 D1 E1", 6, 10, 1 },
        { "AJ BJ CJ DJ EJ", 21, 25, 100 },
        { "AA AB AC AD AE", 30, 34, 7 },
        { "JA JB JC JD JE", 35, 39, 101 },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_colour_family_has_one_key_per_colour_in_its_picture_range(string keys, int firstImg, int lastImg, int attributes)
    {
        var family = keys.Split(' ');
        for (var colour = 1; colour <= 5; colour++)
        {
            var key = family[colour - 1];
            Assert.Equal(colour, ContentData.Number(key, "type"));
            Assert.InRange(ContentData.Number(key, "img"), firstImg, lastImg);
            Assert.Equal(attributes, ContentData.Number(key, "attributes"));
            Assert.Equal(0, ContentData.Number(key, "shape"));
        }
        // Each range spans five pictures, so five different numbers inside it mean that each
        // picture is used once, though not necessarily in colour order.
        Assert.Equal(5, family.Select(k => ContentData.Number(k, "img")).Distinct().Count());
    }

    [Theory]
    [InlineData("AJ BJ CJ DJ EJ", 1)]
    [InlineData("JA JB JC JD JE", 2)]
    public void Trapped_elves_show_their_figure_and_burst_when_detached_so_they_still_count(string keys, int figure)
    {
        Assert.All(keys.Split(' '), k =>
        {
            Assert.Equal(figure, ContentData.Number(k, "belf"));
            Assert.Equal(1, ContentData.Number(k, "down"));
        });
    }

    [Fact]
    public void Every_kind_that_is_not_a_colour_has_a_type_of_its_own()
    {
        // Groups the keys by type and reports a clash as the keys joined by a slash. Types below 6
        // are left out because the colour families share them.
        var shared = ContentData.Bubble.Keys.Where(k => k.Length > 0)
            .GroupBy(k => ContentData.Number(k, "type"))
            .Where(g => g.Key >= 6 && g.Count() > 1)
            .Select(g => string.Join("/", g));

        Assert.Empty(shared);
        Assert.DoesNotContain(ContentData.Bubble.Keys.Where(k => k.Length > 0), k => ContentData.Number(k, "type") is < 1);
    }

    /// <summary>
    /// Checks the behaviour code and also that the type is 6 or more, so that none of these kinds
    /// can pass for a colour.
    /// </summary>
    [Theory]
    // the bucket and button boosters
    [InlineData("M", 11)]
    [InlineData("L", 10)]
    [InlineData("O", 13)]
    [InlineData("N", 12)]
    [InlineData("BB", 20)]
    [InlineData("JZ", 14)]
    [InlineData("JL", 15)]
    // kinds recognised by name
    [InlineData("BBB", 32)]
    [InlineData("RS", 9)]
    [InlineData("GR", 30)]
    [InlineData("G", 0)]
    [InlineData("H", 0)]
    [InlineData("KV", 0)]
    // board kinds
    [InlineData("JM", 2)]
    [InlineData("QP", 3)]
    [InlineData("TC", 4)]
    [InlineData("GD", 5)]
    [InlineData("BK", 6)]
    [InlineData("ADD3", 7)]
    [InlineData("SUB3", 8)]
    [InlineData("HQ", 10)]
    [InlineData("SD", 11)]
    [InlineData("BQ", 12)]
    [InlineData("MQ", 13)]
    [InlineData("ZD", 20)]
    [InlineData("TCH", 31)]
    public void Named_kinds_have_their_behaviour(string key, int attributes)
    {
        Assert.Equal(attributes, ContentData.Number(key, "attributes"));
        Assert.True(ContentData.Number(key, "type") >= 6, $"{key} must not be a colour");
    }

    /// <summary>
    /// The types are fixed numbers here, so renumbering these rows fails even if the types stay
    /// unique.
    /// </summary>
    [Theory]
    [InlineData("QP", 7)]
    [InlineData("SH", 8)]
    [InlineData("TC", 9)]
    [InlineData("GD", 10)]
    [InlineData("BK", 11)]
    [InlineData("HD", 17)]
    [InlineData("SJ", 19)]
    public void Kinds_whose_removal_depends_on_their_type_have_that_type(string key, int type)
    {
        Assert.Equal(type, ContentData.Number(key, "type"));
    }

    /// <summary>
    /// HD and SJ must be the complete set of rows with shape 2, so a new multi-cell piece has to be
    /// added here. Picture 11 is reserved for KV: no other keyed row may use it.
    /// </summary>
    [Fact]
    public void Multi_cell_pieces_burst_when_detached_and_the_flying_piece_uses_picture_11()
    {
        var pieces = ContentData.Bubble.Keys.Where(k => k.Length > 0 && ContentData.Number(k, "shape") == 2).Order().ToList();

        Assert.Equal(["HD", "SJ"], pieces);
        Assert.All(pieces, k => Assert.Equal(1, ContentData.Number(k, "down")));
        Assert.Equal(11, ContentData.Number("KV", "img"));
        Assert.DoesNotContain(ContentData.Bubble.Keys.Where(k => k is not ("" or "KV")), k => ContentData.Number(k, "img") == 11);
    }

    [Fact]
    public void Every_row_holds_integers_and_a_picture_that_matches_the_picture_list()
    {
        var resources = new Resources(RepoPaths.Content);
        // Maps a picture number to its path, so a row's img and sprite cells can be checked
        // against each other.
        var pictureList = File.ReadAllLines(Path.Combine(RepoPaths.Content, "Img", "bubble", "BubbleSprite.txt")).Skip(1)
            .Select(l => l.Split('\t')).ToDictionary(c => int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture), c => c[1]);

        foreach (var (key, row) in ContentData.Bubble.Where(r => r.Key.Length > 0))
        {
            // Runs before Number parses img, so a bad cell is reported with its key, column and
            // text instead of as a bare format error.
            Assert.All(Columns, c => Assert.True(int.TryParse(row[c], out _), $"{key}.{c} = \"{row[c]}\""));
            Assert.Equal(pictureList[ContentData.Number(key, "img")], row["sprite"]);
            Assert.NotNull(resources.PictureFile(row["sprite"]));
        }
    }

    /// <summary>
    /// Compares the typed rows with the raw cells, so a row lost or added during conversion shows
    /// up. Both sides are sorted because order does not matter.
    /// </summary>
    [Fact]
    public void The_typed_rows_hold_every_bubble_key()
    {
        Assert.Equal(ContentData.Bubble.Keys.Where(k => k.Length > 0).Order(), ContentData.Data.Bubbles.Keys.Order());
    }
}
