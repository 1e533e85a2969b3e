namespace Hexpop.Game.Data;

/// <summary>One row of the map star-reward table: reward number k of a map, the stars it needs, what it pays, and the map's levels.</summary>
public sealed record MapStarRewardRow(int Map, int Number, int StarsNeeded, int RewardKind, int RewardCount, int FirstLevel, int LastLevel)
{
    public static MapStarRewardRow Read(TableCells row)
    {
        var levels = row.Checked("mapnumber", CellRule.LevelRange).Split('!');
        return new(
            row.WholeNumber("Mapid"),
            row.WholeNumber("inumber"),
            row.WholeNumber("iStar"),
            row.WholeNumber("Reward"),
            row.WholeNumber("RewardCount"),
            CellRule.ParseWholeNumber(levels[0]),
            CellRule.ParseWholeNumber(levels[1]));
    }
}
