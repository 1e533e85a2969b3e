using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Bag;

/// <summary>What the item bag lists, in booster-type order: each owned count, then each type's timed boosters.</summary>
public static class BagContents
{
    public const int CellsPerRow = 3;

    /// <summary>Booster type 0 is drawn with its reward code's picture; the others with type + 3.</summary>
    const int TypeZeroPicture = 17;

    public static List<BagEntry> Load(long now)
    {
        var entries = new List<BagEntry>();
        for (var type = 0; type < BoosterStock.TypeCount; type++)
        {
            var owned = BoosterStock.OwnedCount(type);
            if (owned > 0)
            {
                entries.Add(new BagEntry(type, owned, 0, false));
            }
            var timed = BoosterStock.TimedSecondsLeft(type, now);
            if (timed.Count > 0)
            {
                entries.Add(new BagEntry(type, timed.Count, timed.Min(), true));
            }
        }
        return entries;
    }

    /// <summary>The entries with empty ones after them up to a whole number of rows.</summary>
    public static List<BagEntry> Padded(IReadOnlyList<BagEntry> entries)
    {
        var cells = entries.ToList();
        while (cells.Count % CellsPerRow != 0)
        {
            cells.Add(BagEntry.Empty);
        }
        return cells;
    }

    public static int PictureCode(int boosterType) => boosterType == 0 ? TypeZeroPicture : boosterType + 3;

    public static string Picture(int boosterType) =>
        "Img/SigninUI/signin_icon_" + PictureCode(boosterType).ToString(CultureInfo.InvariantCulture);

    /// <summary>The text ids of a booster's name and description, from the bag's description table.</summary>
    public static (string Name, string Remark) TextIds(int boosterType)
    {
        var row = (boosterType + 3).ToString(CultureInfo.InvariantCulture);
        return GameData.Instance.ItemShopNotes.TryGetValue(row, out var cells)
            ? (cells.GetValueOrDefault("name", ""), cells.GetValueOrDefault("remark", ""))
            : ("", "");
    }

    /// <summary>Time left as hours, minutes and seconds ("23:59:10").</summary>
    public static string TimeLeft(long seconds)
    {
        var left = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{left / 3600:00}:{left / 60 % 60:00}:{left % 60:00}");
    }
}
