namespace Hexpop.Game.Data;

/// <summary>The bubble table's columns, read once at load into what each key is.</summary>
public static class BubbleTable
{
    public static BubbleKind Read(TableCells row) => new(
        row.WholeNumber("type"),
        (BubbleBehaviour)CellRule.ParseWholeNumber(row.Checked("attributes", CellRule.BehaviourCode)),
        row.WholeNumber("img"),
        row.WholeNumber("shape"),
        row.WholeNumber("belf"),
        row.WholeNumber("down"));
}
