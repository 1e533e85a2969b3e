namespace Hexpop.Game.Data;

/// <summary>One row of the level remark table: the text ids of a level's goal and of what it brings new ("" when nothing).</summary>
public sealed record LevelRemarkRow(string GoalTextId, string NewsTextId)
{
    public static LevelRemarkRow Read(TableCells row) => new(row.Text("sRemark"), row.Text("sNew"));
}
