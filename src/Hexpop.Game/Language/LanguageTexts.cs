using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Language;

/// <summary>
/// The current language for the whole process and the texts it shows: every screen looks its texts up here.
/// </summary>
public static class LanguageTexts
{
    public static LanguageType Current = LanguageType.English;

    /// <summary>The column of the text tables that lookups read.</summary>
    public static string Column = LanguageNames.NameOf(LanguageType.English);

    /// <summary>The font of the current language; null keeps each label's own font.</summary>
    public static FontAsset? Font { get; private set; }

    /// <summary>Back to a process that has not chosen a language (tests).</summary>
    public static void Reset()
    {
        Current = LanguageType.English;
        Column = LanguageNames.NameOf(LanguageType.English);
        Font = null;
    }

    /// <summary>Takes the current language's font, settles the column name on the language's own name and stores it.</summary>
    public static void Use(FontAsset? font)
    {
        Font = font;
        Column = LanguageNames.NameOf(Current);
        GameData.Instance.Save("DB_Language", Column);
    }

    /// <summary>The text of an id in the current language, untransformed; "" for no id. A missing id or column throws.</summary>
    public static string Of(string? key) =>
        key is null ? "" : Lookup(GameData.Instance.Texts, "Language", key);

    /// <summary>
    /// Looks a text up (in the start screen's table with <paramref name="startScreen"/>), transforms it, puts it on
    /// the label and, with <paramref name="styled"/>, applies the id's row of the style table. No id leaves the
    /// label as it is; an id the table lacks is reported and shown as it is, so that one lost row takes no screen down.
    /// </summary>
    public static void Show(string? key, Label text, string level = "", bool styled = false, bool startScreen = false)
    {
        if (key is null)
        {
            return;
        }
        var data = GameData.Instance;
        var table = startScreen ? data.StartScreenTexts : data.Texts;
        if (!table.ContainsKey(key))
        {
            Log.Error($"Text id \"{key}\" is not in the table {(startScreen ? "LanguageLogin" : "Language")}: the id is shown.");
            text.Text = key;
            return;
        }
        var raw = startScreen ? Lookup(data.StartScreenTexts, "LanguageLogin", key) : Lookup(data.Texts, "Language", key);
        text.Text = LanguageText.Transform(raw, level);
        if (styled)
        {
            var style = data.TextStyles.TryGetValue(key, out var row)
                ? row
                : throw new KeyNotFoundException($"Text id \"{key}\" has no row in the text-style table.");
            LanguageStyle.Apply(style, text);
        }
    }

    static string Lookup(Dictionary<string, TextRow> table, string tableName, string key)
    {
        if (!table.TryGetValue(key, out var row))
        {
            throw new KeyNotFoundException($"Text id \"{key}\" is not in the table {tableName}.");
        }
        return LanguageNames.TryGetType(Column, out var language) && row.Texts.TryGetValue(language, out var text)
            ? text
            : throw new KeyNotFoundException($"The table {tableName} has no column \"{Column}\" (text id \"{key}\").");
    }
}
