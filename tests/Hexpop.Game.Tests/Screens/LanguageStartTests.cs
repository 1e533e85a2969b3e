/*
 * Checks how the game settles its language at start-up and what follows from that choice: the text
 * column, the font and the text styles. A case usually seeds the store through the LanguageState
 * helper, calls a step of LanguageStart, then compares the process-wide LanguageTexts with the
 * stored keys. The command line outranks the stored language, which outranks the device's. Other
 * cases pin the tables from culture to device language and from language to font name.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Screens;

public sealed class LanguageStartTests : IDisposable
{
    readonly LanguageState state = new();

    /// <summary>
    /// LanguageTexts is shared by the whole process, so a case that left its language behind would
    /// change the result of later tests. xUnit builds a new instance for a case and disposes it
    /// afterwards, which puts English back.
    /// </summary>
    public void Dispose() => state.Dispose();

    /// <summary>A style table as one string, its rows in key order, so that two loads compare by value.</summary>
    static string Styles(Dictionary<string, TextStyleRow> table) =>
        string.Join(" ", table.OrderBy(r => r.Key, StringComparer.Ordinal)
            .Select(r => $"{r.Key}{{{string.Join("|", r.Value.Colours)},{r.Value with { Colours = [] }}}}"));

    /// <summary>
    /// Plain Chinese counts as Simplified. Russian and Thai exist as LanguageType values and can be
    /// asked for on the command line, yet a device set to them starts in English.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, LanguageType.Japanese)]
    [InlineData(DeviceLanguage.Chinese, LanguageType.SimplifiedChinese)]
    [InlineData(DeviceLanguage.ChineseSimplified, LanguageType.SimplifiedChinese)]
    [InlineData(DeviceLanguage.ChineseTraditional, LanguageType.TraditionalChinese)]
    [InlineData(DeviceLanguage.Korean, LanguageType.Korean)]
    [InlineData(DeviceLanguage.French, LanguageType.French)]
    [InlineData(DeviceLanguage.German, LanguageType.German)]
    [InlineData(DeviceLanguage.English, LanguageType.English)]
    [InlineData(DeviceLanguage.Unknown, LanguageType.English)]
    // Languages without texts of their own read as English, never as a column the tables lack.
    [InlineData(DeviceLanguage.Arabic, LanguageType.English)]
    [InlineData(DeviceLanguage.Finnish, LanguageType.English)]
    // These devices are left at the default.
    [InlineData(DeviceLanguage.Russian, LanguageType.English)]
    [InlineData(DeviceLanguage.Thai, LanguageType.English)]
    [InlineData(DeviceLanguage.Spanish, LanguageType.English)]
    [InlineData(DeviceLanguage.Portuguese, LanguageType.English)]
    public void A_first_start_takes_the_device_language(DeviceLanguage device, LanguageType expected)
    {
        LanguageStart.CheckLanguage(device);

        Assert.Equal(expected, LanguageTexts.Current);
        Assert.Equal(LanguageNames.NameOf(expected), LanguageTexts.Column);
        // The first start leaves this mark, and later starts go by it: once it is 1, the device
        // language is no longer consulted.
        Assert.Equal(1, state.Data.LoadInt("DB_FirstLanguage2"));
    }

    [Fact]
    public void A_later_start_keeps_the_stored_language_whatever_the_device_says()
    {
        LanguageStart.Apply(null, CultureInfo.GetCultureInfo("ja-JP"));
        // Clears the language held in memory but not the store, which imitates a restart. Japanese
        // can then come back only from DB_Language, as the second start is given a French culture.
        LanguageTexts.Reset();

        LanguageStart.Apply(null, CultureInfo.GetCultureInfo("fr-FR"));

        Assert.Equal(LanguageType.Japanese, LanguageTexts.Current);
        Assert.Equal("Japanese", state.StoredLanguage);
    }

    [Fact]
    public void A_later_start_of_a_device_the_detection_skips_stays_English()
    {
        LanguageStart.Apply(null, CultureInfo.GetCultureInfo("ru-RU"));
        LanguageTexts.Reset();

        // The Russian first start stored English and set the mark. A Japanese device would win on
        // a first start, so English here shows that a fallback result is kept like a detected one.
        LanguageStart.CheckLanguage(DeviceLanguage.Japanese);

        Assert.Equal(LanguageType.English, LanguageTexts.Current);
        Assert.Equal("English", state.StoredLanguage);
    }

    [Fact]
    public void The_start_up_step_stores_the_language_with_its_font_and_styles()
    {
        // Arabic has no texts, so this start goes through the English fallback and must still
        // store a language, pick a font and load styles.
        LanguageStart.Apply(null, CultureInfo.GetCultureInfo("ar-EG"));

        Assert.Equal(("English", "English"), (LanguageTexts.Column, state.StoredLanguage));
        Assert.Equal("MFYueYuan_Noncommercial-Regular SDF", LanguageTexts.Font?.Name);
        // The expected side is read straight from the English style table. Styles prints the
        // colours one by one and blanks them in the row, because a collection inside a record
        // prints as its type name and would hide a difference.
        Assert.Equal(Styles(state.Data.LoadRows("LanguageStyle_English", TextStyleRow.Read)), Styles(state.Data.TextStyles));
    }

    /// <summary>
    /// Names match whatever their case, and TRADITIONAL_CHINESE shows that an underscore is
    /// accepted too.
    /// </summary>
    [Theory]
    [InlineData("Thai", LanguageType.Thai)]
    [InlineData("russian", LanguageType.Russian)]
    [InlineData("TRADITIONAL_CHINESE", LanguageType.TraditionalChinese)]
    public void The_command_line_language_wins_and_is_stored(string requested, LanguageType expected)
    {
        // German in the store and a Korean device are both rivals to the request. Neither is an
        // expected result, so a pass can't come from the wrong source.
        state.Data.Save("DB_Language", "German");

        LanguageStart.Apply(requested, CultureInfo.GetCultureInfo("ko-KR"));

        Assert.Equal(expected, LanguageTexts.Current);
        Assert.Equal(LanguageNames.NameOf(expected), state.StoredLanguage);
        Assert.Equal(Styles(state.Data.LoadRows("LanguageStyle_" + LanguageNames.NameOf(expected), TextStyleRow.Read)), Styles(state.Data.TextStyles));
    }

    /// <summary>
    /// A culture code such as "ja" is not accepted as a language name.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("ja")]
    [InlineData("")]
    public void An_unknown_command_line_language_is_reported_and_ignored(string requested)
    {
        using var log = new LogCapture();
        state.Data.Save("DB_Language", "German");
        // Marks this as a later start. Without it the Korean device could decide once the request
        // is refused, and the stored German would not be what is tested.
        state.Data.Save("DB_FirstLanguage2", 1);

        LanguageStart.Apply(requested, CultureInfo.GetCultureInfo("ko-KR"));

        Assert.Equal(LanguageType.German, LanguageTexts.Current);
        Assert.Contains(log.Errors, e => e.Contains($"\"{requested}\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Korean", LanguageType.Korean)]
    [InlineData("", LanguageType.German)]
    [InlineData("ar", LanguageType.German)]
    [InlineData("korean", LanguageType.German)]
    public void The_stored_language_applies_only_when_it_is_one_of_ours(string stored, LanguageType expected)
    {
        // German is made current first, so a refused stored value shows as German staying in
        // place. The key under test is saved after this call, so that LoadLanguage reads that
        // value. Unlike the command line, the stored name must match in case: "korean" is refused.
        LanguageStart.SetLang("German");
        state.Data.Save("DB_Language", stored);

        LanguageStart.LoadLanguage();

        Assert.Equal(expected, LanguageTexts.Current);
        Assert.Equal(LanguageNames.NameOf(expected), LanguageTexts.Column);
    }

    /// <summary>
    /// Script or region decides between the Chinese variants: TW, HK and Hant give Traditional, CN
    /// and Hans give Simplified, and a bare "zh" stays the general value. Hindi has no counterpart
    /// and reads as Unknown, which a first start turns into English.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-SG", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("ja-JP", DeviceLanguage.Japanese)]
    [InlineData("pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("nb-NO", DeviceLanguage.Norwegian)]
    [InlineData("hr-HR", DeviceLanguage.SerboCroatian)]
    [InlineData("en-GB", DeviceLanguage.English)]
    [InlineData("hi-IN", DeviceLanguage.Unknown)]
    [InlineData("", DeviceLanguage.Unknown)]
    public void The_system_culture_reads_as_a_device_language(string culture, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguageOfCulture.Of(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// The names differ by language, but they all lead to one font file. Name and file are checked
    /// separately because labels can differ in the first while sharing the second.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "MFYueYuan_Noncommercial-Regular SDF")]
    [InlineData(LanguageType.SimplifiedChinese, "English_GROBOLD_SDF")]
    [InlineData(LanguageType.Russian, "fadexipue SDF")]
    [InlineData(LanguageType.TraditionalChinese, "fadexipue SDF")]
    [InlineData(LanguageType.Japanese, "hanyu SDF")]
    [InlineData(LanguageType.Thai, "taiyu SDF")]
    [InlineData(LanguageType.Korean, "MFYueYuan_Noncommercial-Regular SDF")]
    public void Every_font_name_resolves_to_the_merged_font(LanguageType type, string name)
    {
        var font = LanguageFonts.FontOf(type, state.Data.Resources);

        Assert.Equal(name, font?.Name);
        Assert.EndsWith("wqy-microhei.ttf", font?.File, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_the_font_file_there_is_no_font_and_labels_keep_their_own()
    {
        using var log = new LogCapture();
        var empty = Directory.CreateTempSubdirectory("hexpop-font-");
        try
        {
            // A content folder with nothing in it makes the font lookup fail. The failure is
            // logged under the font's name and yields null, which LanguageTexts.Use has to accept.
            var font = LanguageFonts.FontOf(LanguageType.Thai, new Resources(empty.FullName));
            LanguageTexts.Use(font);

            Assert.Null(LanguageTexts.Font);
            Assert.Contains(log.Errors, e => e.Contains("taiyu SDF", StringComparison.Ordinal));
        }
        finally
        {
            // Delete without the recursive flag throws if the folder holds anything, so this also
            // fails the test if the lookup wrote into it.
            empty.Delete();
        }
    }
}
