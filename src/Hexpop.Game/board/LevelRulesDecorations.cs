using static Hexpop.Game.board.LevelRulesCells;

namespace Hexpop.Game.board;

/// <summary>
/// Decorations ("sub" over a bubble, "down" magic balls under it): known keys on cells that hold a bubble, chains
/// that hang on a lock, and magic balls only for buckets the level offers.
/// </summary>
public static class LevelRulesDecorations
{
    static readonly HashSet<string> TopKeys = ["S", "L", "Suo", "YunDian", "Men", "Men1"];
    static readonly string[] MagicBalls = ["MF1", "MF2", "MF3", "MF4"];
    const int BoosterBubbleAttributes = 31;

    public static void Check(LevelFile file, Dictionary<(int Row, int Col), BUBBLEDATA> cells, BubbleKinds kinds, List<string> problems)
    {
        CheckPlaces(file.sub, "sub", TopKeys.Contains, cells, problems);
        CheckPlaces(file.down, "down", k => MagicBalls.Contains(k), cells, problems);
        foreach (var group in file.sub.GroupBy(s => (s.row, s.col)))
        {
            var keys = group.Select(s => s.key).ToList();
            if (keys.Count != keys.Distinct().Count() || (keys.Contains("Men") && keys.Contains("Men1")))
            {
                problems.Add($"cell {At(group.Key.row, group.Key.col)} wears the same decoration twice or both doors");
            }
        }
        if (file.down.GroupBy(d => (d.row, d.col)).Any(g => g.Count() > 1))
        {
            problems.Add("a cell holds two magic balls");
        }
        CheckMagicBallBuckets(file, problems);
        CheckChains(file, cells, kinds, problems);
    }

    static void CheckPlaces(List<BUBBLEDATA> items, string list, Func<string, bool> known,
        Dictionary<(int Row, int Col), BUBBLEDATA> cells, List<string> problems)
    {
        foreach (var d in items)
        {
            if (!known(d.key))
            {
                problems.Add($"{list} key {d.key} at {At(d.row, d.col)} is unknown");
            }
            else if (!cells.TryGetValue((d.row, d.col), out var b))
            {
                problems.Add($"{list} {d.key} at {At(d.row, d.col)} has no bubble to sit on");
            }
            else if (b.i != 0)
            {
                problems.Add($"{list} {d.key} at {At(d.row, d.col)} sits on a covered cell of a piece, where it never shows");
            }
        }
    }

    // Ball k charges bucket 1, 2, 4 or 5; a bucket without a booster would only score it.
    static void CheckMagicBallBuckets(LevelFile file, List<string> problems)
    {
        int[] offered = [file.G1, file.G2, file.G4, file.G5];
        foreach (var d in file.down)
        {
            var ball = Array.IndexOf(MagicBalls, d.key);
            if (ball >= 0 && offered[ball] != 1)
            {
                problems.Add($"magic ball {d.key} charges a bucket the level does not offer");
            }
        }
    }

    // The chain check after every shot breaks each chain that no lock holds, through other chained bubbles.
    static void CheckChains(LevelFile file, Dictionary<(int Row, int Col), BUBBLEDATA> cells, BubbleKinds kinds, List<string> problems)
    {
        var chains = file.sub.Where(s => s.key == "L").Select(s => (s.row, s.col)).ToHashSet();
        var locks = file.sub.Where(s => s.key == "Suo").Select(s => (s.row, s.col));
        var held = Walk(locks, chains.Contains);
        problems.AddRange(chains.Where(c => !held.Contains(c)).Order().Select(c => $"chain at {At(c.row, c.col)} hangs on no lock"));
        // A chained booster bubble hands its booster out when the chain breaks and again when it pops.
        foreach (var c in chains)
        {
            if (cells.TryGetValue(c, out var b) && kinds.Has(b.key) && kinds.Get(b.key).attributes == BoosterBubbleAttributes)
            {
                problems.Add($"booster bubble at {At(c.row, c.col)} wears a chain");
            }
        }
    }
}
