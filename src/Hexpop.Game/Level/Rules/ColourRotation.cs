using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// One draw per play shifts every colour number along 1-2-3-4-5-1, so a level keeps its pattern but changes its colours.
/// A coloured key belongs to one of five families, told apart by the range of its picture number.
/// </summary>
public static class ColourRotation
{
    static readonly (int MinImg, int MaxImg, string[] Keys)[] Families =
    [
        (int.MinValue, 5, BubbleKinds.BasicColours),
        (6, 10, ["A1", "B1", "C1", "D1", "E1"]),
        (21, 25, ["AJ", "BJ", "CJ", "DJ", "EJ"]),
        (30, 34, ["AA", "AB", "AC", "AD", "AE"]),
        (35, 39, ["JA", "JB", "JC", "JD", "JE"]),
    ];

    /// <summary>The colour number t after the rotation; values outside 1-5 come out shifted but are not colours.</summary>
    public static int Rotate(int t, int rotation)
    {
        var rotated = t + rotation;
        return rotated > 5 ? rotated - 5 : rotated;
    }

    /// <summary>The key a board cell shows: the same family's member for the rotated colour, or the key itself.</summary>
    public static string ResolveKey(string key, BubbleKinds kinds, int rotation)
    {
        var kind = kinds.Get(key);
        if (!kind.IsColour)
        {
            return key;
        }
        var rotated = Rotate(kind.Type, rotation);
        if (rotated is < 1 or > 5)
        {
            return key;
        }
        foreach (var (minImg, maxImg, keys) in Families)
        {
            if (kind.Picture >= minImg && kind.Picture <= maxImg)
            {
                return keys[rotated - 1];
            }
        }
        return key;
    }

    /// <summary>Rewrites the level's colour weights in place: every colour entry becomes the basic key of its rotated colour.</summary>
    public static void RotateChances(List<ColourWeight> gemSpawnChance, BubbleKinds kinds, int rotation)
    {
        for (var n = 0; n < gemSpawnChance.Count; n++)
        {
            var entry = gemSpawnChance[n];
            var kind = kinds.Get(entry.Colour);
            if (!kind.IsColour)
            {
                continue;
            }
            var rotated = Rotate(kind.Type, rotation);
            if (rotated is >= 1 and <= 5)
            {
                gemSpawnChance[n] = entry with { Colour = BubbleKinds.BasicColours[rotated - 1] };
            }
        }
    }

    /// <summary>The fixed shooter colour of a level's "R" value (1-5), in the board's rotated sense; anything else gives "A".</summary>
    public static string GetKey(int index, int rotation)
    {
        var t = Rotate(index, rotation);
        return t is >= 2 and <= 5 ? BubbleKinds.BasicColours[t - 1] : BubbleKinds.BasicColours[0];
    }
}
