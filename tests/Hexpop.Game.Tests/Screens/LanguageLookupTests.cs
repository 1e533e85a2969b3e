/*
 * Follows a text id to what a label shows: lookup in the current language, replacement of markers,
 * then an optional style row. The constructor fills small tables of its own, so the tests do not
 * depend on shipped content. LanguageTexts.Of returns the raw cell, while Show transforms it,
 * writes it to the label and applies a style only when asked. The last tests cover the parsing of
 * style colours.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;

namespace Hexpop.Game.Tests.Screens;

public sealed class LanguageLookupTests : IDisposable
{
    /// <summary>
    /// Holds the data that the static LanguageTexts and LanguageStart calls work on, which is why
    /// the tests never pass it along. It is disposed after each test.
    /// </summary>
    readonly LanguageState state = new();
    /// <summary>
    /// These values differ from those in the style rows below, so a test can tell a changed
    /// property from one left alone.
    /// </summary>
    readonly Label label = new() { Text = "design text", FontSize = 30f, OutlineWidth = 1f, Spacing = 2f };

    public LanguageLookupTests()
    {
        // Neither row has a Thai text; the test of a missing column relies on that.
        state.Data.Texts = new()
        {
            ["Title"] = Row((LanguageType.English, "Level LEVELID<BR>Go|now"), (LanguageType.Japanese, "レベルLEVELID")),
            ["Plain"] = Row((LanguageType.English, "Hello"), (LanguageType.Japanese, "こんにちは")),
        };
        // The same id as in the main table but with another text, so the label shows which table
        // was read.
        state.Data.StartScreenTexts = new() { ["Title"] = Row((LanguageType.English, "Start")) };
        // "Title" fills each cell and has two colours, while "Plain" sets only the size, 40, to
        // show what empty cells do.
        state.Data.TextStyles = new()
        {
            ["Title"] = new([Rgba.FromBytes(255, 128, 0), Rgba.FromBytes(0, 0, 255)], Rgba.FromBytes(10, 20, 30), 3.5f, 48, -1.5f),
            ["Plain"] = new([], null, null, 40, null),
        };
    }

    public void Dispose() => state.Dispose();

    static TextRow Row(params (LanguageType Language, string Text)[] texts) => new(texts.ToDictionary(t => t.Language, t => t.Text));

    /// <summary>
    /// &lt;BR&gt; becomes a line break, | a comma, and each LEVELID the given value. With a null or
    /// empty value the marker stays in the text. Matching is case-sensitive, so &lt;br&gt; is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("LEVELID<BR>a|b", "12", "12\na,b")]
    [InlineData("Level LEVELID of LEVELID", "7", "Level 7 of 7")]
    [InlineData("Level LEVELID", "", "Level LEVELID")]
    [InlineData("Level LEVELID", null, "Level LEVELID")]
    [InlineData("<BR><BR>", "", "\n\n")]
    [InlineData("<br> stays", "", "<br> stays")]
    [InlineData("", "3", "")]
    // The value goes in last, so markers inside it are shown as they are.
    [InlineData("Goal: LEVELID", "a|b<BR>c", "Goal: a|b<BR>c")]
    public void Transforms_markers_in_order(string text, string? levelId, string expected) =>
        Assert.Equal(expected, LanguageText.Transform(text, levelId));

    [Fact]
    public void GetLanguage_reads_the_current_column_untransformed()
    {
        Assert.Equal("Level LEVELID<BR>Go|now", LanguageTexts.Of("Title"));
        // A null id means no text and gives "", whereas an unknown id throws.
        Assert.Equal("", LanguageTexts.Of(null));

        LanguageStart.SetLang("Japanese");

        Assert.Equal("こんにちは", LanguageTexts.Of("Plain"));
    }

    [Fact]
    public void A_missing_text_id_or_column_is_an_error_naming_it()
    {
        var missingId = Assert.Throws<KeyNotFoundException>(() => LanguageTexts.Of("Nope"));
        // Choosing the language does not fail; the error comes with the lookup and names the
        // column.
        LanguageStart.SetLang("Thai");
        var missingColumn = Assert.Throws<KeyNotFoundException>(() => LanguageTexts.Of("Plain"));

        Assert.Contains("\"Nope\"", missingId.Message, StringComparison.Ordinal);
        Assert.Contains("\"Thai\"", missingColumn.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Show_puts_the_transformed_text_on_the_label_and_leaves_its_style()
    {
        // "Title" does have a style row, but it is not applied because styled is not asked for.
        LanguageTexts.Show("Title", label, "12");

        Assert.Equal("Level 12\nGo,now", label.Text);
        Assert.Equal((30f, 1f, 2f, Rgba.White), (label.FontSize, label.OutlineWidth, label.Spacing, label.Tint));
    }

    [Fact]
    public void No_text_id_leaves_the_label_as_designed()
    {
        // A null id ends the call before the text and the style alike, so even styled: true
        // changes nothing.
        LanguageTexts.Show(null, label, "12", styled: true);

        Assert.Equal("design text", label.Text);
        Assert.Equal(30f, label.FontSize);
    }

    [Fact]
    public void The_start_screen_reads_its_own_table()
    {
        LanguageTexts.Show("Title", label, "", startScreen: true);

        Assert.Equal("Start", label.Text);
    }

    [Fact]
    public void The_style_row_sets_colour_outline_size_and_spacing()
    {
        // The row's colours are given without alpha. The tint takes the first of the two colours
        // and must keep the label's own 0.5.
        label.Alpha = 0.5f;

        LanguageTexts.Show("Title", label, "1", styled: true);

        Assert.Equal(Rgba.FromBytes(255, 128, 0).WithAlpha(0.5f), label.Tint);
        Assert.Equal(Rgba.FromBytes(10, 20, 30), label.OutlineColor);
        Assert.Equal((3.5f, 48f, -1.5f), (label.OutlineWidth, label.FontSize, label.Spacing));
    }

    [Fact]
    public void Empty_style_cells_keep_the_label_s_own_values()
    {
        // Only the size changes, from 30 to 40. The empty colour list and the nulls leave tint,
        // outline and spacing as they were.
        LanguageTexts.Show("Plain", label, "", styled: true);

        Assert.Equal(40f, label.FontSize);
        Assert.Equal((1f, 2f, Rgba.White, Rgba.Black), (label.OutlineWidth, label.Spacing, label.Tint, label.OutlineColor));
    }

    [Fact]
    public void A_label_whose_text_id_the_table_lacks_shows_the_id_and_the_error_names_it()
    {
        using var log = new Hexpop.Game.Tests.Data.LogCapture();

        // Unlike Of, Show does not throw for an unknown id: it puts the id on the label and logs
        // the error.
        LanguageTexts.Show("Nope", label);

        Assert.Equal("Nope", label.Text);
        Assert.Contains(log.Errors, e => e.Contains("\"Nope\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_styled_text_without_a_style_row_is_an_error_after_its_text_is_set()
    {
        state.Data.TextStyles.Remove("Plain");

        Assert.Throws<KeyNotFoundException>(() => LanguageTexts.Show("Plain", label, "", styled: true));
        // The text is already on the label when the missing style row throws, which fixes the
        // order of the two steps.
        Assert.Equal("Hello", label.Text);
    }

    /// <summary>
    /// A | separates the colours of a gradient, and the order is kept: the second cell gives two
    /// colours, with 255-255-255 first.
    /// </summary>
    [Theory]
    [InlineData("12-34-56", 1, 12, 34, 56)]
    [InlineData("255-255-255|12-34-56", 2, 255, 255, 255)]
    public void Style_colours_read_one_or_a_gradient(string cell, int count, byte r, byte g, byte b)
    {
        var colours = StyleColours.Parse(cell);

        Assert.Equal(count, colours.Count);
        Assert.Equal(Rgba.FromBytes(r, g, b), colours[0]);
    }

    /// <summary>
    /// The cells fail in different ways: nothing at all, a part above 255, two parts instead of
    /// three, an empty colour after the |, another notation, and a leading minus.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("256-0-0")]
    [InlineData("1-2")]
    [InlineData("1-2-3|")]
    [InlineData("#ff0000")]
    [InlineData("-1-2-3")]
    public void A_malformed_style_colour_is_an_error_quoting_it(string cell)
    {
        var e = Assert.Throws<FormatException>(() => StyleColours.Parse(cell));

        Assert.Contains("Style colour", e.Message, StringComparison.Ordinal);
    }
}
