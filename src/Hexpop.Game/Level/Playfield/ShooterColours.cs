using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// Which colour the shooter deals next: a colour of the bubbles near the bottom of the board, in proportion to them,
/// and never the same colour twice in a row while two or more colours are left on the board.
/// </summary>
public sealed class ShooterColours(Bubble?[,] board, BubbleKinds kinds)
{
    /// <summary>The colour last dealt, and how often in a row it came up.</summary>
    public string LastColour = "";
    public int LastColourRepeats;

    /// <summary>The level's colours that are still on the board, with their weights.</summary>
    public readonly List<ColourCandidate> Candidates = [];
    /// <summary>One colour entry per matching bubble in the twelve rows up from the lowest bubble.</summary>
    public readonly List<string> NearColours = [];

    static IRandomSource Random => EngineLoop.Current.GameRandom;

    public void GetBubbleShow(List<ColourWeight> gemSpawnChance)
    {
        Candidates.Clear();
        foreach (var entry in gemSpawnChance)
        {
            var type = kinds.Get(entry.Colour).Type;
            if (AnyOnBoardOfType(type))
            {
                Candidates.Add(new ColourCandidate(entry.Colour, true, entry.Weight));
            }
        }
    }

    bool AnyOnBoardOfType(int type)
    {
        for (var row = 0; row < BoardGeometry.Rows; row++)
        {
            var last = BoardGeometry.Cols - (row % 2);
            for (var col = 0; col < last; col++)
            {
                var b = Live(row, col);
                if (b is not null && !b.State.Falling && b.State.Type == type)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void CollectNearColours(List<ColourWeight> gemSpawnChance, int lowrow)
    {
        NearColours.Clear();
        var top = Math.Max(lowrow - 11, 0);
        for (var row = BoardGeometry.Rows - 1; row >= top; row--)
        {
            var last = BoardGeometry.Cols - (row % 2);
            for (var col = 0; col < last; col++)
            {
                var b = Live(row, col);
                if (b is null || b.State.Falling)
                {
                    continue;
                }
                var colour = BasicColourOf(b.State.Cell.Key, gemSpawnChance);
                if (colour is not null)
                {
                    NearColours.Add(colour);
                }
            }
        }
    }

    // Plain, elf ("J") and changer ("1") bubbles count as their basic colour; the other families do not.
    static string? BasicColourOf(string key, List<ColourWeight> gemSpawnChance)
    {
        foreach (var entry in gemSpawnChance)
        {
            var k = entry.Colour;
            if (key == k || (key.Length == k.Length + 1 && key.StartsWith(k, StringComparison.Ordinal) && key[^1] is 'J' or '1'))
            {
                return k;
            }
        }
        return null;
    }

    /// <summary>The shooter colour draw.</summary>
    public string GetBubbleRandomKey(List<ColourWeight> gemSpawnChance, int lowrow)
    {
        CollectNearColours(gemSpawnChance, lowrow);
        GetBubbleShow(gemSpawnChance);
        if (NearColours.Count == 0)
        {
            return gemSpawnChance[Random.Between(0, gemSpawnChance.Count - 1)].Colour;
        }
        var k = NearColours[Random.Between(0, NearColours.Count - 1)];
        if (k.Length == 0)
        {
            k = gemSpawnChance[0].Colour;
        }
        if (k != LastColour)
        {
            LastColourRepeats = 1;
        }
        else
        {
            LastColourRepeats++;
            if (LastColourRepeats >= 2 && Candidates.Count >= 2)
            {
                k = DrawByWeight(LastColour) ?? k;
            }
        }
        LastColour = k;
        return k;
    }

    /// <summary>A colour changer's next key: a colour on the board by weight, not its own while others are left.</summary>
    public string NextChangerColour(string key, List<ColourWeight> gemSpawnChance)
    {
        var k = DrawByWeight(null);
        if (string.IsNullOrEmpty(k))
        {
            k = gemSpawnChance[0].Colour;
        }
        if (k + "1" == key && Candidates.Count >= 2)
        {
            k = DrawByWeight(k);
            if (string.IsNullOrEmpty(k))
            {
                k = gemSpawnChance[0].Colour;
            }
        }
        return k + "1";
    }

    /// <summary>
    /// One entry of <see cref="Candidates"/> (leaving out one key) by weight: r from 0 to the sum less one, and
    /// the first entry whose running sum passes r. Null when nothing is left to draw from.
    /// </summary>
    string? DrawByWeight(string? except)
    {
        var sum = 0;
        string? first = null;
        foreach (var entry in Candidates)
        {
            if (entry.Colour != except)
            {
                sum += entry.Weight;
                first ??= entry.Colour;
            }
        }
        if (first is null)
        {
            return null;
        }
        var r = Random.Between(0, sum - 1);
        var running = 0;
        foreach (var entry in Candidates)
        {
            if (entry.Colour == except)
            {
                continue;
            }
            running += entry.Weight;
            if (running > r)
            {
                return entry.Colour;
            }
        }
        return first;
    }

    Bubble? Live(int row, int col)
    {
        var b = board[row, col];
        return b is not null && Node.IsAlive(b.Node) ? b : null;
    }
}
