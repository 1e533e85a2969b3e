/*
 * Converts between levels, numbered from 1, and map pages by adding up page sizes, so page 3
 * starts at 1 + 10 + 10 = 21.
 */
namespace Hexpop.Tools.Levels;

/// <summary>The map's 26 pages: 10, 10, 15 and 15 levels, then 25 each.</summary>
public static class MapPages
{
    public const int Count = 26;

    public static int Size(int page) => page switch
    {
        1 or 2 => 10,
        3 or 4 => 15,
        _ => 25,
    };

    public static int First(int page)
    {
        var first = 1;
        for (var p = 1; p < page; p++)
        {
            first += Size(p);
        }
        return first;
    }

    public static int PageOf(int level)
    {
        for (var page = 1; page < Count; page++)
        {
            if (level < First(page + 1))
            {
                return page;
            }
        }
        // Levels from 576 up end here, even past 600; zero or less gives page 1.
        return Count;
    }
}
