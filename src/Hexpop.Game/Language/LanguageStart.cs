using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Language;

/// <summary>
/// Settles the language at start-up: the stored one, or on the first start the device's, or the one asked for on
/// the command line; then the language's font and text styles.
/// </summary>
public static class LanguageStart
{
    const string LanguageKey = "DB_Language";
    const string DeviceCheckedKey = "DB_FirstLanguage2";

    /// <summary>
    /// Makes a name the current language. A name that is not one of ours gives English, and the column name is
    /// always the language's own, so no lookup ever reads a column the tables lack.
    /// </summary>
    public static void SetLang(string name)
    {
        LanguageTexts.Current = LanguageNames.TryGetType(name, out var type) ? type : LanguageType.English;
        LanguageTexts.Column = LanguageNames.NameOf(LanguageTexts.Current);
    }

    /// <summary>The stored language becomes the current one; an empty or unknown stored name changes nothing.</summary>
    public static void LoadLanguage()
    {
        if (LanguageNames.TryGetType(GameData.Instance.LoadString(LanguageKey), out var type))
        {
            LanguageTexts.Current = type;
            LanguageTexts.Column = LanguageNames.NameOf(type);
        }
    }

    /// <summary>The stored language, and on the very first start the device's language as well.</summary>
    public static void CheckLanguage(DeviceLanguage device)
    {
        LoadLanguage();
        var data = GameData.Instance;
        if (data.LoadInt(DeviceCheckedKey) == 1)
        {
            return;
        }
        data.Save(DeviceCheckedKey, 1);
        if (LanguageDetection.NameFor(device) is { } name)
        {
            SetLang(name);
        }
    }

    /// <summary>
    /// The start-up step, once the tables are loaded: stored or first-start language, then the requested one
    /// (a language name, case ignored; null for none), then its font and text styles. The result is stored.
    /// </summary>
    public static void Apply(string? requested, CultureInfo systemCulture)
    {
        CheckLanguage(DeviceLanguageOfCulture.Of(systemCulture));
        if (requested is not null)
        {
            Request(requested);
        }
        var data = GameData.Instance;
        LanguageTexts.Use(LanguageFonts.FontOf(LanguageTexts.Current, data.Resources));
        data.LoadTextStyles(LanguageTexts.Column);
    }

    static void Request(string requested)
    {
        if (LanguageNames.TryGetTypeIgnoringCase(requested, out var type))
        {
            SetLang(LanguageNames.NameOf(type));
            return;
        }
        Log.Error($"Language \"{requested}\" is not one of {string.Join(", ", LanguageNames.All)}; keeping {LanguageTexts.Column}.");
    }
}
