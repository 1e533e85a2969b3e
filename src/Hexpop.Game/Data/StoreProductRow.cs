namespace Hexpop.Game.Data;

/// <summary>One row of the store-product table, as far as the game reads it: the dollar price as written ("0.99"), maybe blank.</summary>
public sealed record StoreProductRow(string DollarPrice)
{
    public static StoreProductRow Read(TableCells row) => new(row.Text("iMoneyiosen"));
}
