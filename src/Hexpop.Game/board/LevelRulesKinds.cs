/*
 * Reports faults in a level's special bubbles by adding messages to the caller's list, so one pass
 * can gather several and the level itself stays unchanged. Check runs the piece and spider tests,
 * then tests booster bubbles against the level's bucket flags. The tests are independent and share
 * only the cells and the kinds table. Kinds.Has comes before Kinds.Get throughout, so a key
 * missing from the table is passed over instead of looked up.
 */
using static Hexpop.Game.board.LevelRulesCells;

namespace Hexpop.Game.board;

/// <summary>Special kinds placed so they work: multi-cell pieces as whole flowers, spiders with prey, booster bubbles with a booster.</summary>
public static class LevelRulesKinds
{
    const int SpiderAttributes = 30;
    const int BoosterBubbleAttributes = 31;
    // A spider acts on plain bubbles of the lowest rows, itself among them.
    const int SpiderReach = 10;

    public static void Check(int level, LevelFile file, Dictionary<(int Row, int Col), BUBBLEDATA> cells, BubbleKinds kinds, List<string> problems)
    {
        CheckPieces(cells, kinds, problems);
        CheckSpiders(file, cells, kinds, problems);
        // Challenge levels roll at least one booster at load.
        var offersBooster = file.G1 == 1 || file.G2 == 1 || file.G4 == 1 || file.G5 == 1 || LevelManager.IsChallengeLevel(level);
        // G3 is left out because LevelRulesNumbers requires it to be 0.
        if (!offersBooster
            && cells.Values.Any(b => kinds.Has(b.key) && kinds.Get(b.key).attributes == BoosterBubbleAttributes))
        {
            problems.Add("a booster bubble on a level whose buckets offer no booster");
        }
    }

    // The main cell of a piece pops every neighbour when it goes, so its six neighbours must be its own cells.
    static void CheckPieces(Dictionary<(int Row, int Col), BUBBLEDATA> cells, BubbleKinds kinds, List<string> problems)
    {
        var pieceCells = cells.Values.Where(b => kinds.Has(b.key) && kinds.Get(b.key).shape == 2).ToList();
        foreach (var main in pieceCells.Where(b => b.i == 0))
        {
            var around = BoardGeometry.GetAround(main.row, main.col);
            var parts = around.Select(n => cells.TryGetValue(((int)n.X, (int)n.Y), out var b) ? b : default).ToList();
            // Six different non-zero part numbers are required, in no set order: 1, 2, 3, 4, 5, 5
            // has only five distinct values and is reported.
            if (around.Count != 6 || parts.Any(b => b.key != main.key || b.i == 0)
                || parts.Select(b => b.i).Distinct().Count() != 6)
            {
                problems.Add($"piece {main.key} at {At(main.row, main.col)} is not a full flower of seven cells");
            }
        }
        // The loop above starts from main cells, so a covered cell with no main beside it is found
        // only here.
        foreach (var covered in pieceCells.Where(b => b.i != 0))
        {
            var hasMain = BoardGeometry.GetAround(covered.row, covered.col)
                .Any(n => cells.TryGetValue(((int)n.X, (int)n.Y), out var b) && b.key == covered.key && b.i == 0);
            if (!hasMain)
            {
                problems.Add($"covered cell of {covered.key} at {At(covered.row, covered.col)} is beside no main cell");
            }
        }
        foreach (var odd in cells.Values.Where(b => b.i != 0 && !(kinds.Has(b.key) && kinds.Get(b.key).shape == 2)))
        {
            problems.Add($"bubble {odd.key} at {At(odd.row, odd.col)} has part number {odd.i} but is no piece");
        }
    }

    static void CheckSpiders(LevelFile file, Dictionary<(int Row, int Col), BUBBLEDATA> cells, BubbleKinds kinds, List<string> problems)
    {
        var decorated = file.sub.Select(s => (s.row, s.col)).ToHashSet();
        foreach (var spider in cells.Values.Where(b => kinds.Has(b.key) && kinds.Get(b.key).attributes == SpiderAttributes))
        {
            // Distance counts rows only, up or down, whatever the column: a spider in row 12
            // reaches rows 2 to 22. The spider's own attribute of 30 is not among those IsPrey
            // accepts from the table.
            var prey = cells.Values.Any(b => Math.Abs(b.row - spider.row) <= SpiderReach && IsPrey(b, kinds, decorated));
            if (!prey)
            {
                problems.Add($"spider at {At(spider.row, spider.col)} has no plain bubble within reach");
            }
        }
    }

    static bool IsPrey(BUBBLEDATA b, BubbleKinds kinds, HashSet<(int, int)> decorated)
    {
        // This key counts as prey without a lookup in the kinds table, unless file.sub lists its
        // cell.
        if (b.key == "@")
        {
            return !decorated.Contains((b.row, b.col));
        }
        return kinds.Has(b.key) && b.key != "H" && kinds.Get(b.key) is { IsColour: true, attributes: 0 or 7 or 8 }
            && !decorated.Contains((b.row, b.col));
    }
}
