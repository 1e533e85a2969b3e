/*
 * Checks the language choice behind the panel without opening it: from button number to language,
 * stored setting, tick position and change event. The state fixture supplies the player data,
 * whose tables are loaded before each case and released afterwards.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.PlayLoop;

public sealed class LanguageChoiceTests : IDisposable
{
    readonly LanguageState state = new();

    public LanguageChoiceTests() => state.Data.LoadTables();

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Buttons count from 1 and ticks from 0, so button 4, English, has tick 3.
    /// </summary>
    [Theory]
    [InlineData(1, "Korean", 0)]
    [InlineData(2, "Simplified_Chinese", 1)]
    [InlineData(3, "Traditional_Chinese", 2)]
    [InlineData(4, "English", 3)]
    [InlineData(5, "German", 4)]
    [InlineData(6, "Japanese", 5)]
    [InlineData(7, "French", 6)]
    [InlineData(8, "Spanish", 7)]
    [InlineData(9, "Portuguese", 8)]
    [InlineData(10, "Russian", 9)]
    [InlineData(11, "Thai", 10)]
    public void A_language_button_makes_its_language_current_stores_it_and_ticks_it(int button, string language, int tick)
    {
        var refreshed = 0;
        void Refresh() => refreshed++;
        LanguageChoice.Changed += Refresh;
        try
        {
            LanguageChoice.ClickChange(button);
        }
        finally
        {
            // The event is shared by the whole process, so the handler must come off even if the
            // change throws.
            LanguageChoice.Changed -= Refresh;
        }

        Assert.Equal(language, LanguageTexts.Column);
        Assert.Equal(language, state.StoredLanguage);
        Assert.Equal(tick, LanguageChoice.TickOf(LanguageTexts.Column));
        Assert.Equal(1, refreshed);
        Assert.NotEmpty(state.Data.TextStyles);
    }

    /// <summary>
    /// Names are matched by case: "English" has tick 3, while "english" gives -1.
    /// </summary>
    [Theory]
    [InlineData("ar")]
    [InlineData("english")]
    [InlineData("")]
    public void A_name_that_is_no_language_shows_no_tick(string language) =>
        Assert.Equal(-1, LanguageChoice.TickOf(language));

    /// <summary>
    /// Both sides are sorted because button order differs from list order; a missing or doubled
    /// language would still break the equality.
    /// </summary>
    [Fact]
    public void The_buttons_hold_every_language_once() =>
        Assert.Equal(LanguageNames.All.Order(), Enumerable.Range(1, LanguageChoice.ButtonCount).Select(b => LanguageNames.NameOf(LanguageChoice.OfButton(b))).Order());
}
