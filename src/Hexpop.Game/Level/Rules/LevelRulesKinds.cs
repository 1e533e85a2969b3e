/*
 * Checks a level's special bubbles against their neighbours and the level's bucket flags, adding a
 * line to the caller's problem list for each breach instead of throwing. Check runs the piece and
 * spider tests, then the booster one. They share the cell map, looked up by row and column, and
 * the kind table, where Has guards each Get so that an unknown key is passed over and not looked
 * up.
 */
using Hexpop.Game.Data;
using static Hexpop.Game.Level.Rules.LevelRulesCells;

namespace Hexpop.Game.Level.Rules;

/// <summary>Special kinds placed so they work: multi-cell pieces as whole flowers, spiders with prey, booster bubbles with a booster.</summary>
public static class LevelRulesKinds
{
    // A spider acts on plain bubbles of the lowest rows, itself among them.
    const int SpiderReach = 10;

    public static void Check(int level, LevelFile file, Dictionary<(int Row, int Col), BubbleCell> cells, BubbleKinds kinds, List<string> problems)
    {
        CheckPieces(cells, kinds, problems);
        CheckSpiders(file, cells, kinds, problems);
        // Challenge levels roll at least one booster at load.
        var offersBooster = file.FirstBucketOffer == 1 || file.SecondBucketOffer == 1 || file.FourthBucketOffer == 1 || file.FifthBucketOffer == 1 || LevelNumbers.IsChallenge(level);
        // Bucket 3 does not count: with only its flag set, LevelRun.OfferedBoosters would be
        // empty, so a booster bubble is still reported.
        if (!offersBooster
            && cells.Values.Any(b => kinds.Has(b.Key) && kinds.Get(b.Key).Behaviour == BubbleBehaviour.BoosterBubble))
        {
            problems.Add("a booster bubble on a level whose buckets offer no booster");
        }
    }

    // The main cell of a piece pops every neighbour when it goes, so its six neighbours must be its own cells.
    static void CheckPieces(Dictionary<(int Row, int Col), BubbleCell> cells, BubbleKinds kinds, List<string> problems)
    {
        var pieceCells = cells.Values.Where(b => kinds.Has(b.Key) && kinds.Get(b.Key).IsPiece).ToList();
        foreach (var main in pieceCells.Where(b => b.Part == 0))
        {
            var around = BoardGeometry.GetAround(main.Row, main.Col);
            // A neighbour without a bubble becomes a default cell and is not dropped, so the list
            // keeps one entry per neighbour.
            var parts = around.Select(n => cells.TryGetValue(((int)n.X, (int)n.Y), out var b) ? b : default).ToList();
            // Part numbers must all differ: 1, 2, 3, 4, 5, 5 gives five distinct values and is
            // reported. Their order around the main cell is not compared.
            if (around.Count != 6 || parts.Any(b => b.Key != main.Key || b.Part == 0)
                || parts.Select(b => b.Part).Distinct().Count() != 6)
            {
                problems.Add($"piece {main.Key} at {At(main.Row, main.Col)} is not a full flower of seven cells");
            }
        }
        // The loop above starts from main cells, so a covered cell whose main is absent or of
        // another key is only caught here.
        foreach (var covered in pieceCells.Where(b => b.Part != 0))
        {
            var hasMain = BoardGeometry.GetAround(covered.Row, covered.Col)
                .Any(n => cells.TryGetValue(((int)n.X, (int)n.Y), out var b) && b.Key == covered.Key && b.Part == 0);
            if (!hasMain)
            {
                problems.Add($"covered cell of {covered.Key} at {At(covered.Row, covered.Col)} is beside no main cell");
            }
        }
        // Unknown kinds count as no piece here, so a nonzero part on one is reported too.
        foreach (var odd in cells.Values.Where(b => b.Part != 0 && !(kinds.Has(b.Key) && kinds.Get(b.Key).IsPiece)))
        {
            problems.Add($"bubble {odd.Key} at {At(odd.Row, odd.Col)} has part number {odd.Part} but is no piece");
        }
    }

    static void CheckSpiders(LevelFile file, Dictionary<(int Row, int Col), BubbleCell> cells, BubbleKinds kinds, List<string> problems)
    {
        var decorated = file.TopDecorations.Select(s => (row: s.Row, col: s.Col)).ToHashSet();
        foreach (var spider in cells.Values.Where(b => kinds.Has(b.Key) && kinds.Get(b.Key).Behaviour == BubbleBehaviour.Spider))
        {
            // Reach is counted in rows, up and down, whatever the column: a spider in row 20
            // accepts prey in rows 10 to 30.
            var prey = cells.Values.Any(b => Math.Abs(b.Row - spider.Row) <= SpiderReach && IsPrey(b, kinds, decorated));
            if (!prey)
            {
                problems.Add($"spider at {At(spider.Row, spider.Col)} has no plain bubble within reach");
            }
        }
    }

    static bool IsPrey(BubbleCell b, BubbleKinds kinds, HashSet<(int, int)> decorated)
    {
        // Tested before the kind table is asked, so a random-colour bubble counts as prey even if
        // the table has no entry for it.
        if (b.Key == SpecialKeys.RandomColour)
        {
            return !decorated.Contains((b.Row, b.Col));
        }
        // The mossy key is ruled out by name, whatever its kind entry says; a top decoration on
        // the cell also rules a bubble out.
        return kinds.Has(b.Key) && b.Key != SpecialKeys.Mossy && kinds.Get(b.Key) is { IsColour: true } kind && kind.Behaviour.IsPlainOrShotCount()
            && !decorated.Contains((b.Row, b.Col));
    }
}
