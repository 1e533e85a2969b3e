/*
 * Pins the rule that shifts a level's colours round a cycle of five, from plain colour numbers up
 * to bubble keys, spawn weights and fixed shooter colours. The key tests share a small hand-made
 * table in which a key's type is its colour and its picture number tells its family. Nothing
 * changes that table, so the tests can run in any order.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class ColourRotationTests
{
    // One key of each family and of the cases that must keep their key: an obstacle, and a coloured key
    // whose picture number lies outside the families' ranges.
    static readonly BubbleKinds Kinds = new(new Dictionary<string, BubbleKind>
    {
        ["A"] = Row(1, 1),
        ["B"] = Row(2, 2),
        ["C"] = Row(3, 3),
        ["D"] = Row(4, 4),
        ["E"] = Row(5, 5),
        ["C1"] = Row(3, 8),
        ["AJ"] = Row(1, 21),
        ["DA"] = Row(4, 33),
        ["JE"] = Row(5, 39),
        ["SH"] = Row(8, 13),
        ["ODD"] = Row(2, 12),
    });

    /// <summary>
    /// Sets just the colour type and the picture number, which the rotation tests vary; the other
    /// values stay zero.
    /// </summary>
    static BubbleKind Row(int type, int img) => new(type, 0, img, 0, 0, 0);

    /// <summary>
    /// The result is (t - 1 + randomindex) % 5 + 1: for 4 and 2 that is 5 % 5 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(1, 2, 3)]
    [InlineData(4, 2, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 4, 4)]
    [InlineData(1, 4, 5)]
    public void Colour_numbers_move_round_the_cycle_of_five(int t, int randomindex, int rotated) =>
        Assert.Equal(rotated, ColourRotation.Rotate(t, randomindex));

    /// <summary>
    /// Swapping a letter would not do: "DA" has colour 4, three steps on is colour 2, and that
    /// family's member for 2 is "AB".
    /// </summary>
    [Theory]
    [InlineData("A", 0, "A")]
    [InlineData("E", 0, "E")]
    [InlineData("A", 2, "C")]
    [InlineData("D", 2, "A")]
    [InlineData("E", 2, "B")]
    [InlineData("C1", 2, "E1")]
    [InlineData("AJ", 1, "BJ")]
    [InlineData("DA", 3, "AB")]
    [InlineData("JE", 1, "JA")]
    [InlineData("SH", 3, "SH")]
    [InlineData("ODD", 3, "ODD")]
    public void A_key_takes_the_member_of_its_own_family_for_the_rotated_colour(string key, int randomindex, string resolved) =>
        Assert.Equal(resolved, ColourRotation.ResolveKey(key, Kinds, randomindex));

    /// <summary>
    /// The list is changed in place, keeping order and weights. "C1" has colour 3 and becomes plain
    /// "E", not "E1" as ResolveKey would give; "SH" lies outside the five colours and stays.
    /// </summary>
    [Fact]
    public void The_level_colours_become_basic_keys_of_the_rotated_colours_with_their_weights()
    {
        List<ColourWeight> chances = [new("A", 10), new("C1", 20), new("SH", 30), new("JE", 40)];

        ColourRotation.RotateChances(chances, Kinds, 2);

        Assert.Equal([new ColourWeight("C", 10), new ColourWeight("E", 20), new ColourWeight("SH", 30), new ColourWeight("B", 40)], chances);
    }

    /// <summary>
    /// Indexes 1 to 5 rotate like colours, so 4 with 3 gives 2, "B". The tried indexes above 5 give
    /// "A" without rotation: 9 with 4 would otherwise end at "E".
    /// </summary>
    [Theory]
    [InlineData(2, 0, "B")]
    [InlineData(2, 4, "A")]
    [InlineData(1, 0, "A")]
    [InlineData(5, 0, "E")]
    [InlineData(3, 3, "A")]
    [InlineData(4, 3, "B")]
    [InlineData(6, 0, "A")]
    [InlineData(9, 4, "A")]
    public void Fixed_shooter_colours_follow_the_board_rotation(int index, int randomindex, string key) =>
        Assert.Equal(key, ColourRotation.GetKey(index, randomindex));

    /// <summary>
    /// The key is looked up even when the rotation is 0, so an unknown key cannot slip through
    /// unchanged.
    /// </summary>
    [Fact]
    public void A_key_missing_from_the_table_is_an_error_naming_it()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => ColourRotation.ResolveKey("ZZ", Kinds, 0));

        Assert.Contains("\"ZZ\"", e.Message, StringComparison.Ordinal);
    }
}
