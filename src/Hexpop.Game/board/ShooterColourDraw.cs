using Hexpop.Engine;

namespace Hexpop.Game.board;

/// <summary>
/// Which colour the shooter deals next: a colour of the bubbles near the bottom of the board, in proportion to them,
/// and never the same colour twice in a row while two or more colours are left on the board.
/// </summary>
public sealed class ShooterColourDraw(BubbleObj?[,] board, BubbleKinds kinds)
{
    /// <summary>The colour last dealt, and how often in a row it came up.</summary>
    public string readykey = "";
    public int readyindex;

    /// <summary>The level's colours that are still on the board, with their weights.</summary>
    public readonly List<BubbleShow> gameBubbleShow = [];
    /// <summary>One colour entry per matching bubble in the twelve rows up from the lowest bubble.</summary>
    public readonly List<string> gameBubbleShow1 = [];

    static IRandomSource Random => EngineLoop.Current.GameRandom;

    public void GetBubbleShow(List<LevelObject> gemSpawnChance)
    {
        gameBubbleShow.Clear();
        foreach (var entry in gemSpawnChance)
        {
            var type = kinds.Get(entry.key).type;
            if (AnyOnBoardOfType(type))
            {
                gameBubbleShow.Add(new BubbleShow(entry.key, true, entry.value));
            }
        }
    }

    bool AnyOnBoardOfType(int type)
    {
        for (var row = 0; row < BoardGeometry.rows; row++)
        {
            var last = BoardGeometry.cols - (row % 2);
            for (var col = 0; col < last; col++)
            {
                var b = Live(row, col);
                if (b is not null && !b.isFall && b.mType == type)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void GetBubbleShow1(List<LevelObject> gemSpawnChance, int lowrow)
    {
        gameBubbleShow1.Clear();
        var top = Math.Max(lowrow - 11, 0);
        for (var row = BoardGeometry.rows - 1; row >= top; row--)
        {
            var last = BoardGeometry.cols - (row % 2);
            for (var col = 0; col < last; col++)
            {
                var b = Live(row, col);
                if (b is null || b.isFall)
                {
                    continue;
                }
                var colour = BasicColourOf(b.mBubbleData.key, gemSpawnChance);
                if (colour is not null)
                {
                    gameBubbleShow1.Add(colour);
                }
            }
        }
    }

    // Plain, elf ("J") and changer ("1") bubbles count as their basic colour; the other families do not.
    static string? BasicColourOf(string key, List<LevelObject> gemSpawnChance)
    {
        foreach (var entry in gemSpawnChance)
        {
            var k = entry.key;
            if (key == k || (key.Length == k.Length + 1 && key.StartsWith(k, StringComparison.Ordinal) && key[^1] is 'J' or '1'))
            {
                return k;
            }
        }
        return null;
    }

    /// <summary>The shooter colour draw.</summary>
    public string GetBubbleRandomKey(List<LevelObject> gemSpawnChance, int lowrow)
    {
        GetBubbleShow1(gemSpawnChance, lowrow);
        GetBubbleShow(gemSpawnChance);
        if (gameBubbleShow1.Count == 0)
        {
            return gemSpawnChance[Random.Between(0, gemSpawnChance.Count - 1)].key;
        }
        var k = gameBubbleShow1[Random.Between(0, gameBubbleShow1.Count - 1)];
        if (k.Length == 0)
        {
            k = gemSpawnChance[0].key;
        }
        if (k != readykey)
        {
            readyindex = 1;
        }
        else
        {
            readyindex++;
            if (readyindex >= 2 && gameBubbleShow.Count >= 2)
            {
                k = DrawByWeight(readykey) ?? k;
            }
        }
        readykey = k;
        return k;
    }

    /// <summary>A colour changer's next key: a colour on the board by weight, not its own while others are left.</summary>
    public string GetBubbleRandomKeyStep2(string _key, List<LevelObject> gemSpawnChance)
    {
        var k = DrawByWeight(null);
        if (string.IsNullOrEmpty(k))
        {
            k = gemSpawnChance[0].key;
        }
        if (k + "1" == _key && gameBubbleShow.Count >= 2)
        {
            k = DrawByWeight(k);
            if (string.IsNullOrEmpty(k))
            {
                k = gemSpawnChance[0].key;
            }
        }
        return k + "1";
    }

    /// <summary>
    /// One entry of <see cref="gameBubbleShow"/> (leaving out one key) by weight: r from 0 to the sum less one, and
    /// the first entry whose running sum passes r. Null when nothing is left to draw from.
    /// </summary>
    string? DrawByWeight(string? except)
    {
        var sum = 0;
        string? first = null;
        foreach (var entry in gameBubbleShow)
        {
            if (entry.key != except)
            {
                sum += entry.P;
                first ??= entry.key;
            }
        }
        if (first is null)
        {
            return null;
        }
        var r = Random.Between(0, sum - 1);
        var running = 0;
        foreach (var entry in gameBubbleShow)
        {
            if (entry.key == except)
            {
                continue;
            }
            running += entry.P;
            if (running > r)
            {
                return entry.key;
            }
        }
        return first;
    }

    BubbleObj? Live(int row, int col)
    {
        var b = board[row, col];
        return b is not null && Node.IsAlive(b.Node) ? b : null;
    }
}
