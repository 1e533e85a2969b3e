/*
 * Expands numbers and ranges into one list, in the order written and with repeats kept.
 */
using System.Globalization;

namespace Hexpop.Tools.Levels;

/// <summary>Reads a list of level numbers such as "1-20,36,10001-10014".</summary>
public static class LevelList
{
    public static List<int> Parse(string text)
    {
        var levels = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-');
            var first = int.Parse(ends[0], CultureInfo.InvariantCulture);
            // A number alone is a range of one, so "1-3,7" gives 1, 2, 3, 7; a range written
            // backwards adds nothing.
            var last = ends.Length > 1 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : first;
            for (var n = first; n <= last; n++)
            {
                levels.Add(n);
            }
        }
        return levels;
    }
}
