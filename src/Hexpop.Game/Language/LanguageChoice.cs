using Hexpop.Game.Data;

namespace Hexpop.Game.Language;

/// <summary>
/// The language panel's buttons, one per language, and its tick list. A choice becomes the current language with its font and
/// text styles, is stored, and tells the open screens to look their texts up again.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The languages of the buttons 1 to 11, in the panel's order: the first seven as they always were, then the rest.</summary>
    static readonly LanguageType[] Buttons =
    [
        LanguageType.Korean, LanguageType.SimplifiedChinese, LanguageType.TraditionalChinese, LanguageType.English,
        LanguageType.German, LanguageType.Japanese, LanguageType.French,
        LanguageType.Spanish, LanguageType.Portuguese, LanguageType.Russian, LanguageType.Thai,
    ];

    /// <summary>The tick list's order, by language name: the buttons' order.</summary>
    static readonly string[] Ticks = [.. Buttons.Select(LanguageNames.NameOf)];

    public const int ButtonCount = 11;

    /// <summary>A language was chosen; screens that are open refresh their texts.</summary>
    public static event Action? Changed;

    /// <summary>The language of button 1 to 11.</summary>
    public static LanguageType OfButton(int langType) =>
        langType is >= 1 and <= ButtonCount
            ? Buttons[langType - 1]
            : throw new ArgumentOutOfRangeException(nameof(langType), langType, "The language buttons are numbered 1 to 11.");

    /// <summary>The tick shown for a language name, 0 to 10; -1 for a name that is no language.</summary>
    public static int TickOf(string languageName) => Array.IndexOf(Ticks, languageName);

    public static void ClickChange(int langType)
    {
        LanguageTexts.Current = OfButton(langType);
        var data = GameData.Instance;
        LanguageTexts.Use(LanguageFonts.FontOf(LanguageTexts.Current, data.Resources));
        data.LoadTextStyles(LanguageTexts.Column);
        Changed?.Invoke();
    }
}
