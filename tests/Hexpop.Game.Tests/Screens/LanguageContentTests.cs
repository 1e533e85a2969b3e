/*
 * Checks the shipped text and style tables against the ids the game uses and against each other.
 * ContentData.Data supplies the tables, and TextIdsInUse gathers ids from declarations and from a
 * scan of the sources; the scan has tests of its own, as the id checks can only cover what it
 * finds. Several tests collect the offending keys and expect none, so a failure lists them.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Tests.Content;

namespace Hexpop.Game.Tests.Screens;

public class LanguageContentTests
{
    static Dictionary<string, TextRow> Language => ContentData.Data.Texts;

    /// <summary>A row's text in the language of that column name; "" when the row has none.</summary>
    static string TextIn(TextRow row, string language) =>
        LanguageNames.TryGetType(language, out var type) && row.Texts.TryGetValue(type, out var text) ? text : "";

    /// <summary>
    /// A language added to LanguageNames.All is covered by the tests below with no change here.
    /// </summary>
    public static TheoryData<string> Languages() => [.. LanguageNames.All];

    [Fact]
    public void Every_text_id_the_game_uses_is_in_the_table()
    {
        // Praise texts are gathered by a separate scan, so all three sources are needed for full
        // cover.
        var used = TextIdsInUse.Declared.Concat(TextIdsInUse.InSources()).Concat(TextIdsInUse.PraiseTextsInSources());

        Assert.Empty(used.Where(id => !Language.ContainsKey(id)).Distinct());
    }

    /// <summary>
    /// An id counts only if the literal is the whole argument, so "Guide" + level gives nothing. A
    /// space inside the quotes belongs to the id, as in " tiaozhan4"; one before the quotes does
    /// not. startScreen: true puts the id in the other list.
    /// </summary>
    [Theory]
    [InlineData("""t = LanguageTexts.Of("ComboText");""", "ComboText", "")]
    [InlineData("""LanguageTexts.Show( "Login_Loading", label, startScreen: true);""", "", "Login_Loading")]
    [InlineData("""LanguageTexts.Show(" tiaozhan4", label)""", " tiaozhan4", "")]
    [InlineData("""LevelTexts.Set("BubbleBuyTipText", hud.TipText);""", "BubbleBuyTipText", "")]
    [InlineData("""LanguageTexts.Of("Guide" + level)""", "", "")]
    [InlineData("""LanguageTexts.Of(key)""", "", "")]
    public void The_source_scan_finds_whole_literal_ids_only_and_tells_the_start_screen_s_table_apart(string source, string main, string login)
    {
        Assert.Equal(main, string.Concat(TextIdsInUse.LiteralIds(source)));
        Assert.Equal(login, string.Concat(TextIdsInUse.LiteralIds(source, loginTable: true)));
    }

    [Fact]
    public void The_source_scan_finds_the_praise_texts_of_the_match_logic()
    {
        // The first set is the minimum expected, so further ids found by the scan do not fail the
        // test.
        Assert.Superset(new SortedSet<string>(["KillBubble3", "KillBubble7", "KillBubble10"]), TextIdsInUse.PraiseTextsInSources());
    }

    [Fact]
    public void Every_start_screen_text_id_is_in_its_table()
    {
        var data = ContentData.Data;
        // These texts have their own load step, which must come before StartScreenTexts is read.
        data.LoadStartScreenTexts();

        var used = TextIdsInUse.InSources(loginTable: true);
        // Guards against a scan that finds nothing, since Assert.All passes on an empty
        // collection.
        Assert.Contains("Login_Loading", used);
        Assert.All(used, id => Assert.True(data.StartScreenTexts.ContainsKey(id), id));
        Assert.All(data.StartScreenTexts.Where(r => r.Key.Length > 0),
            r => Assert.All(LanguageNames.All, name => Assert.NotEqual("", TextIn(r.Value, name))));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_has_words_in_every_language(string language)
    {
        // TextIn gives "" for a missing language and Trim empties a blank cell, so both are
        // caught. Rows with an empty key are skipped.
        var empty = Language.Where(r => r.Key.Length > 0 && TextIn(r.Value, language).Trim().Length == 0);

        Assert.Empty(empty.Select(r => r.Key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_level_marker_is_kept_in_every_translation(string language)
    {
        // Splitting gives one piece more than there are markers: two markers make three pieces,
        // and 3 - 1 = 2.
        static int Markers(string text) => text.Split(LanguageText.LevelMarker).Length - 1;

        var lost = Language.Where(r => r.Key.Length > 0 && Markers(TextIn(r.Value, language)) != Markers(TextIn(r.Value, "English")));

        Assert.Empty(lost.Select(r => r.Key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_a_style_table_that_styles_a_label(string language)
    {
        var style = ContentData.Data.LoadRows("LanguageStyle_" + language, TextStyleRow.Read);
        var english = ContentData.Data.LoadRows("LanguageStyle_English", TextStyleRow.Read);

        // The key sets must match both ways: a row missing from this language fails, and so does
        // one that English lacks.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), style.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, row) in style.Where(r => r.Key.Length > 0))
        {
            Assert.True(Language.ContainsKey(key), $"{key} is styled but has no text");
            // Nothing is asserted on the label; a row that cannot be applied fails the test by
            // throwing.
            LanguageStyle.Apply(row, new Label());
        }
        Assert.All(Enumerable.Range(1, 10), n => Assert.Equal(2, style["KillBubble" + n].Colours.Count));
    }
}
