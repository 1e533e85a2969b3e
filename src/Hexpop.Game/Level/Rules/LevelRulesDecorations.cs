using Hexpop.Game.Data;
using static Hexpop.Game.Level.Rules.LevelRulesCells;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// Decorations ("sub" over a bubble, "down" magic balls under it): known keys on cells that hold a bubble, chains
/// that hang on a lock, and magic balls only for buckets the level offers.
/// </summary>
public static class LevelRulesDecorations
{
    static readonly HashSet<string> TopKeys =
        [DecorationKeys.Cloud, DecorationKeys.Chain, DecorationKeys.Lock, DecorationKeys.Dots, DecorationKeys.Door, DecorationKeys.ClosedDoor];

    public static void Check(LevelFile file, Dictionary<(int Row, int Col), BubbleCell> cells, BubbleKinds kinds, List<string> problems)
    {
        CheckPlaces(file.TopDecorations, "sub", TopKeys.Contains, cells, problems);
        CheckPlaces(file.MagicBalls, "down", k => DecorationKeys.MagicBalls.Contains(k), cells, problems);
        foreach (var group in file.TopDecorations.GroupBy(s => (row: s.Row, col: s.Col)))
        {
            var keys = group.Select(s => s.Key).ToList();
            if (keys.Count != keys.Distinct().Count() || (keys.Contains(DecorationKeys.Door) && keys.Contains(DecorationKeys.ClosedDoor)))
            {
                problems.Add($"cell {At(group.Key.row, group.Key.col)} wears the same decoration twice or both doors");
            }
        }
        if (file.MagicBalls.GroupBy(d => (row: d.Row, col: d.Col)).Any(g => g.Count() > 1))
        {
            problems.Add("a cell holds two magic balls");
        }
        CheckMagicBallBuckets(file, problems);
        CheckChains(file, cells, kinds, problems);
    }

    static void CheckPlaces(List<BubbleCell> items, string list, Func<string, bool> known,
        Dictionary<(int Row, int Col), BubbleCell> cells, List<string> problems)
    {
        foreach (var d in items)
        {
            if (!known(d.Key))
            {
                problems.Add($"{list} key {d.Key} at {At(d.Row, d.Col)} is unknown");
            }
            else if (!cells.TryGetValue((d.Row, d.Col), out var b))
            {
                problems.Add($"{list} {d.Key} at {At(d.Row, d.Col)} has no bubble to sit on");
            }
            else if (b.Part != 0)
            {
                problems.Add($"{list} {d.Key} at {At(d.Row, d.Col)} sits on a covered cell of a piece, where it never shows");
            }
        }
    }

    // Ball k charges bucket 1, 2, 4 or 5; a bucket without a booster would only score it.
    static void CheckMagicBallBuckets(LevelFile file, List<string> problems)
    {
        int[] offered = [file.FirstBucketOffer, file.SecondBucketOffer, file.FourthBucketOffer, file.FifthBucketOffer];
        foreach (var d in file.MagicBalls)
        {
            var ball = Array.IndexOf(DecorationKeys.MagicBalls, d.Key);
            if (ball >= 0 && offered[ball] != 1)
            {
                problems.Add($"magic ball {d.Key} charges a bucket the level does not offer");
            }
        }
    }

    // The chain check after every shot breaks each chain that no lock holds, through other chained bubbles.
    static void CheckChains(LevelFile file, Dictionary<(int Row, int Col), BubbleCell> cells, BubbleKinds kinds, List<string> problems)
    {
        var chains = file.TopDecorations.Where(s => s.Key == DecorationKeys.Chain).Select(s => (row: s.Row, col: s.Col)).ToHashSet();
        var locks = file.TopDecorations.Where(s => s.Key == DecorationKeys.Lock).Select(s => (row: s.Row, col: s.Col));
        var held = Walk(locks, chains.Contains);
        problems.AddRange(chains.Where(c => !held.Contains(c)).Order().Select(c => $"chain at {At(c.row, c.col)} hangs on no lock"));
        // A chained booster bubble hands its booster out when the chain breaks and again when it pops.
        foreach (var c in chains)
        {
            if (cells.TryGetValue(c, out var b) && kinds.Has(b.Key) && kinds.Get(b.Key).Behaviour == BubbleBehaviour.BoosterBubble)
            {
                problems.Add($"booster bubble at {At(c.row, c.col)} wears a chain");
            }
        }
    }
}
