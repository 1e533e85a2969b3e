using System.Globalization;
using Hexpop.Desktop.Tests.Window;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Map;
using Hexpop.Game.Settings;

namespace Hexpop.Desktop.Tests.Text;

/// <summary>
/// The texts of the level-start panel's middle, the settings ticks, the language buttons and the start screen, laid
/// out with the fonts the game draws them with, in every language: each keeps to the lines its box has room for.
/// </summary>
[Collection(WindowGroup.Name)]
public sealed class TextFitTests(WindowFixture window) : IDisposable
{
    const int MapLevels = 590;

    readonly GameData data = Load();

    public void Dispose() => LanguageTexts.Reset();

    static GameData Load()
    {
        var data = GameData.Init(new MemoryStore(), new Resources(RepoPaths.Content), new ManualWallClock(new DateTime(2026, 5, 1)));
        data.LoadTables();
        data.LoadStartScreenTexts();
        return data;
    }

    public static TheoryData<string> Languages() => [.. LanguageNames.All];

    sealed class Scaled(GlyphAtlas atlas, float k) : IGlyphAdvances
    {
        public float Advance(int codepoint) => atlas.Advance(codepoint) * k;
    }

    /// <summary>The lines a label of this size and wrap width shows the text on, as the label drawer lays it out.</summary>
    List<TextLine> Lines(string text, float size, float maxWidth)
    {
        var atlas = window.Fonts.For(FontSet.AtlasSizeFor(size), text);
        var lines = new List<TextLine>();
        TextLayout.Layout(text, maxWidth, 0f, new Scaled(atlas, size / atlas.Size), lines);
        return lines;
    }

    void FitsLines(string text, float size, float maxWidth, int most, List<string> wrong)
    {
        var n = Lines(text, size, maxWidth).Count;
        if (n > most)
        {
            wrong.Add($"{n} lines, room for {most}: {text.Replace('\n', '/')}");
        }
    }

    void FitsWidth(string text, float size, float width, List<string> wrong)
    {
        var widest = Lines(text, size, 0f).Max(l => l.Width);
        if (widest > width)
        {
            wrong.Add($"{widest:0} px, room for {width:0}: {text}");
        }
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void The_level_start_panel_s_goal_novelty_and_loss_help_fit_the_panel(string language)
    {
        LanguageTexts.Column = language;
        var wrong = new List<string>();

        var remarks = Enumerable.Range(1, MapLevels).Select(LevelStartTexts.Remark).Distinct();
        foreach (var remark in remarks)
        {
            FitsLines(remark, LevelStartPanel.RemarkFontSize, LevelStartPanel.RemarkWidth, LevelStartPanel.RemarkLines, wrong);
        }
        var help = LanguageText.Transform(LanguageTexts.Of("PlayUILossHelp"), "8");
        FitsLines(help, LevelStartPanel.RemarkFontSize, LevelStartPanel.RemarkWidth, 1, wrong);

        Assert.Empty(wrong);
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void The_settings_ticks_and_the_loading_word_keep_to_one_line(string language)
    {
        LanguageTexts.Column = language;
        var wrong = new List<string>();

        FitsLines(LanguageTexts.Of("SettingsColourBlind"), 30f, SettingsPanel.TickTextWidth, 1, wrong);
        FitsLines(LanguageTexts.Of("SettingsPush"), 30f, SettingsPanel.TickTextWidth, 1, wrong);
        // The loading word with its dots, on the bar's width.
        _ = LanguageNames.TryGetType(language, out var type);
        FitsWidth(data.StartScreenTexts["Login_Loading"].Texts[type] + "...", 32f, 500f, wrong);

        Assert.Empty(wrong);
    }

    [WindowFact]
    public void Every_language_s_own_name_fits_its_button_beside_the_tick()
    {
        var wrong = new List<string>();
        for (var b = 1; b <= LanguageChoice.ButtonCount; b++)
        {
            var name = LanguagePanel.OwnName(b);
            FitsWidth(name, 34f, 280f, wrong);
        }

        Assert.Empty(wrong);
    }
}
