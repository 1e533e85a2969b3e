namespace Hexpop.Game.Data;

/// <summary>One row of the gift-box reward table: what a level's box holds, and the text id of the hint shown before it opens.</summary>
public sealed record GiftBoxRewardRow(int RewardKind, int RewardCount, string HintTextId)
{
    public static GiftBoxRewardRow Read(TableCells row) =>
        new(row.WholeNumber("RewardID"), row.WholeNumber("RewardCount"), row.Text("Remark"));
}
