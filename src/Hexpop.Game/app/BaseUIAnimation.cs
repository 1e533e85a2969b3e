using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>
/// The shared screen helper. The current language lives here for the whole process, and every screen looks its
/// texts up through it.
/// </summary>
public sealed class BaseUIAnimation
{
    public static LanguageType LanguageTp = LanguageType.English;
    /// <summary>The column of the text tables that lookups read.</summary>
    public static string Language = LanguageNames.NameOf(LanguageType.English);

    /// <summary>The one instance.</summary>
    public static BaseUIAnimation action { get; private set; } = new();

    /// <summary>The font of the current language; null keeps each label's own font.</summary>
    public FontAsset? MyTMP_FontAsset;

    /// <summary>Back to a process that has not chosen a language (tests).</summary>
    public static void ResetLanguage()
    {
        LanguageTp = LanguageType.English;
        Language = LanguageNames.NameOf(LanguageType.English);
        action = new BaseUIAnimation();
    }

    /// <summary>Takes the current language's font, settles the column name on the language's own name and stores it.</summary>
    public static void LoadLanguage(FontAsset? fontAsset)
    {
        action.MyTMP_FontAsset = fontAsset;
        Language = LanguageNames.NameOf(LanguageTp);
        DataManager.Instance.SaveUserDate("DB_Language", Language);
    }

    /// <summary>The text of an id in the current language, untransformed; "" for no id. A missing id or column throws.</summary>
    public static string GetLanguage(string? key) =>
        key is null ? "" : Lookup(DataManager.Instance.dDataLanguage, "Language", key);

    /// <summary>
    /// Looks a text up (in the start screen's table with <paramref name="isLoginData"/>), transforms it, puts it on
    /// the label and, with <paramref name="isMaxFont"/>, applies the id's row of the style table. No id leaves the
    /// label as it is.
    /// </summary>
    public static void SetLanguageFont(string? key, Label text, string LEVELID = "", bool isMaxFont = false, bool isLoginData = false)
    {
        if (key is null)
        {
            return;
        }
        var data = DataManager.Instance;
        var raw = isLoginData ? Lookup(data.dLoginDataLanguage, "LanguageLogin", key) : Lookup(data.dDataLanguage, "Language", key);
        text.Text = LanguageText.Transform(raw, LEVELID);
        if (isMaxFont)
        {
            var style = data.dDataLanguageStyle.TryGetValue(key, out var row)
                ? row
                : throw new KeyNotFoundException($"Text id \"{key}\" has no row in the text-style table.");
            LanguageStyle.Apply(style, text);
        }
    }

    static string Lookup(Dictionary<string, Dictionary<string, string>> table, string tableName, string key)
    {
        if (!table.TryGetValue(key, out var row))
        {
            throw new KeyNotFoundException($"Text id \"{key}\" is not in the table {tableName}.");
        }
        return row.TryGetValue(Language, out var text)
            ? text
            : throw new KeyNotFoundException($"The table {tableName} has no column \"{Language}\" (text id \"{key}\").");
    }
}
