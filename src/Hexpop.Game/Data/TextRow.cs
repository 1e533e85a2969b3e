namespace Hexpop.Game.Data;

/// <summary>One row of a text table: a text id's text in each language, from the column named after the language.</summary>
public sealed record TextRow(IReadOnlyDictionary<LanguageType, string> Texts)
{
    public static TextRow Read(TableCells row) =>
        new(Enum.GetValues<LanguageType>().ToDictionary(language => language, language => row.RequiredText(LanguageNames.NameOf(language))));
}
