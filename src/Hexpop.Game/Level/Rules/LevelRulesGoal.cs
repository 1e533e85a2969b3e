using Hexpop.Game.Data;
using static Hexpop.Game.Level.Rules.LevelRulesCells;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The goal can be met: enough trapped elves, each bursting rather than vanishing when it drops; or, on a
/// flying-object level, one piece in a free cell that has a row below it to search and a row above it to climb to.
/// </summary>
public static class LevelRulesGoal
{
    public static void Check(LevelFile file, Dictionary<(int Row, int Col), BubbleCell> cells, BubbleKinds kinds, List<string> problems)
    {
        var elves = cells.Values.Where(b => kinds.Has(b.Key) && kinds.Get(b.Key).Behaviour.IsElf()).ToList();
        if (file.FlyingPieces.Count > 0)
        {
            CheckFlyingPiece(file, cells, elves.Count, problems);
            return;
        }
        if (file.GoalCount < 1 || file.GoalCount > elves.Count)
        {
            problems.Add($"goal of {file.GoalCount} elves with {elves.Count} on the board");
        }
        // A dropped bubble is deleted without its pop, so an elf that does not burst on a drop is never counted.
        foreach (var key in elves.Select(e => e.Key).Distinct().Where(k => !kinds.Get(k).BurstsWhenDetached))
        {
            problems.Add($"elf kind {key} does not burst when it drops, so a dropped one is lost");
        }
    }

    static void CheckFlyingPiece(LevelFile file, Dictionary<(int Row, int Col), BubbleCell> cells, int elves, List<string> problems)
    {
        if (file.FlyingPieces.Count != 1)
        {
            problems.Add($"{file.FlyingPieces.Count} flying pieces; a flying-object level has one");
        }
        var piece = file.FlyingPieces[0];
        // The search for a target starts in the row below the piece; a piece in row 0 has nowhere to climb to.
        if (!BoardGeometry.IsValidPos(piece.Row, piece.Col) || piece.Row < 1 || piece.Row > BoardGeometry.Rows - 2)
        {
            problems.Add($"flying piece at {At(piece.Row, piece.Col)} must sit in rows 1 to {BoardGeometry.Rows - 2}");
        }
        if (piece.Part != 0)
        {
            problems.Add("the flying piece is one cell (i 0)");
        }
        if (cells.ContainsKey((piece.Row, piece.Col)))
        {
            problems.Add($"flying piece at {At(piece.Row, piece.Col)} shares its cell with a bubble");
        }
        if (file.GoalCount != 1)
        {
            problems.Add($"a flying-object level has a goal of 1, not {file.GoalCount}");
        }
        // Freeing an elf must not count towards the goal of the flying piece.
        if (elves > 0)
        {
            problems.Add($"{elves} trapped elves on a flying-object level");
        }
    }
}
