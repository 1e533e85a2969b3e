using Hexpop.Game.Data;

namespace Hexpop.Game.Shop;

/// <summary>What a gift pack of the store-product table holds, as reward codes and counts, in the order it is granted.</summary>
public static class GiftPackContents
{
    // The booster columns skill1 to skill7 hold these reward codes, in the table's order.
    static readonly int[] BoosterCodes = [4, 5, 6, 8, 9, 7, 17];

    public static List<(int Code, int Count)> Of(StoreProductRow pack)
    {
        var contents = new List<(int Code, int Count)>();
        Add(contents, 1, pack.Lives);
        Add(contents, 3, pack.Diamonds);
        for (var i = 0; i < pack.BoosterColumns.Count && i < BoosterCodes.Length; i++)
        {
            Add(contents, BoosterCodes[i], pack.BoosterColumns[i]);
        }
        Add(contents, 10, (int)MathF.Round(pack.UnlimitedLivesHours));
        return contents;
    }

    static void Add(List<(int Code, int Count)> contents, int code, int count)
    {
        if (count > 0)
        {
            contents.Add((code, count));
        }
    }
}
