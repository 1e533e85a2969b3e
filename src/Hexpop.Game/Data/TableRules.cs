using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>
/// The columns and rows a table must hold where a bad cell would otherwise surface far from the file: a map page
/// without its buttons, a screen without its texts, a bubble kind that cannot be drawn.
/// </summary>
public sealed class TableRules
{
    static readonly TableRules None = new([], []);

    TableRules(List<(string Column, CellRule Rule)> columns, List<string> requiredRows)
    {
        Columns = columns;
        RequiredRows = requiredRows;
    }

    public IReadOnlyList<(string Column, CellRule Rule)> Columns { get; }
    public IReadOnlyList<string> RequiredRows { get; }

    public static TableRules For(string tableName) => tableName switch
    {
        "Language" or "LanguageLogin" => new([.. LanguageNames.All.Select(n => (n, CellRule.Text))], []),
        _ when tableName.StartsWith("LanguageStyle_", StringComparison.Ordinal) => new(
            [("Color", CellRule.OptionalColours), ("outColor", CellRule.OptionalColours), ("FontSize", CellRule.OptionalWholeNumber),
             ("outline", CellRule.OptionalNumber), ("characterSpacing", CellRule.OptionalNumber),
             ("ID_FaceDilate", CellRule.OptionalNumber), ("ID_OutlineSoftness", CellRule.OptionalNumber)], []),
        "Bubble" => new(
            [("type", CellRule.WholeNumber), ("attributes", CellRule.BehaviourCode), ("img", CellRule.WholeNumber), ("shape", CellRule.WholeNumber),
             ("belf", CellRule.WholeNumber), ("down", CellRule.WholeNumber)],
            // The colours rotate into one another on every level; a kind only some levels use refuses those alone.
            [.. BubbleKinds.BasicColours]),
        "Audio" => new([("name", CellRule.Text)], []),
        "MapBtnConfig" => MapButtons(),
        "MapBtnConfig_min" => new([("Pos1", CellRule.PlaceOrEnd), ("Pos2", CellRule.PlaceOrEnd), ("Pos3", CellRule.PlaceOrEnd)], []),
        "Mapicon" => new([("icon", CellRule.Text), ("unicon", CellRule.Text)], []),
        "MapReward" => new(
            [("Mapid", CellRule.WholeNumber), ("inumber", CellRule.WholeNumber), ("iStar", CellRule.WholeNumber), ("Reward", CellRule.WholeNumber),
             ("RewardCount", CellRule.WholeNumber), ("mapnumber", CellRule.LevelRange)], []),
        "LevelReward" => new([("RewardID", CellRule.WholeNumber), ("RewardCount", CellRule.WholeNumber)], []),
        _ => None,
    };

    // Column "mapN" places page N's levels, one row each from row "1".
    static TableRules MapButtons()
    {
        var columns = new List<(string, CellRule)>();
        var before = 0;
        var most = 0;
        for (var page = 0; page < GameData.PageCount; page++)
        {
            var levels = Math.Min(GameData.PlacesOnPage(page), LevelNumbers.Last - before);
            before += GameData.PlacesOnPage(page);
            most = Math.Max(most, levels);
            columns.Add(("map" + (page + 1).ToString(CultureInfo.InvariantCulture), CellRule.Places(levels)));
        }
        return new(columns, [.. Enumerable.Range(1, most).Select(n => n.ToString(CultureInfo.InvariantCulture))]);
    }
}
