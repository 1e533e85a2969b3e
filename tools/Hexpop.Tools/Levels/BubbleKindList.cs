using System.Globalization;

namespace Hexpop.Tools.Levels;

/// <summary>The keys of the bubble table with their kind number and shape, read from the table's text.</summary>
public static class BubbleKindList
{
    public readonly record struct Kind(string Key, int Type, int Shape);

    /// <summary>Lines 0 and 1 are the comment and the header; the columns are key, type, attributes, img, shape, ...</summary>
    public static List<Kind> Read(string tableText) =>
        [.. tableText.Split('\n').Skip(2).Where(l => l.Length > 0).Select(l => l.Split(','))
            .Select(c => new Kind(c[0], int.Parse(c[1], CultureInfo.InvariantCulture), int.Parse(c[4], CultureInfo.InvariantCulture)))];
}
