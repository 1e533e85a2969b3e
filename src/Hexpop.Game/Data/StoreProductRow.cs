using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>
/// One row of the store-product table: what a product costs and what it holds. <see cref="Kind"/> is 1 for a
/// diamond pack, 2 a bundle, 3 a booster bundle of the booster shop, 4 an item used in the running level.
/// Boosters sit in <see cref="BoosterColumns"/> as the table writes them: skill1 to skill7.
/// </summary>
public sealed record StoreProductRow(
    string Key,
    int PayId,
    string StoreId,
    int Kind,
    int Money,
    string DollarPrice,
    int Diamonds,
    int Lives,
    float UnlimitedLivesHours,
    string Description,
    IReadOnlyList<int> BoosterColumns)
{
    public const int DiamondPack = 1;
    public const int Bundle = 2;
    public const int BoosterBundle = 3;
    public const int LevelItem = 4;

    public static StoreProductRow Read(TableCells row) => new(
        row.Key,
        row.WholeNumber("payid"),
        row.RequiredText("googlekey"),
        row.WholeNumber("iType"),
        row.WholeNumber("iMoney"),
        row.Text("iMoneyiosen").Trim(),
        row.WholeNumber("igold"),
        row.WholeNumber("ilove"),
        float.Parse(row.Checked("iLoveInfinite", CellRule.OptionalNumber) is { Length: > 0 } hours ? hours : "0", CultureInfo.InvariantCulture),
        row.Text("desc"),
        [.. Enumerable.Range(1, 7).Select(i => row.WholeNumber("skill" + i.ToString(CultureInfo.InvariantCulture)))]);
}
