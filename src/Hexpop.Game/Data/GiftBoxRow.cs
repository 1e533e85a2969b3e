namespace Hexpop.Game.Data;

/// <summary>One row of the gift-box picture table: the box's pictures once the level before is passed and until then.</summary>
public sealed record GiftBoxRow(string OpenPicture, string WrappedPicture)
{
    public static GiftBoxRow Read(TableCells row) => new(row.RequiredText("icon"), row.RequiredText("unicon"));
}
