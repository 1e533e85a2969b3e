/*
 * Makes two fixed test levels: Tall passes a hand-written plan to LevelGenerator, while EveryKind
 * lays out its board cell by cell. EveryKind places the multi-cell pieces first and marks their
 * cells as taken, then fills the free cells with the single bubbles and keeps the last one for the
 * flying piece. Decorations and magic balls come after that, because At finds their cells by
 * looking up a bubble's key in the finished list.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels;

/// <summary>The two test levels: a board of all 150 rows, and one that holds every bubble kind and decoration once.</summary>
public static class FixtureLevels
{
    const int EveryKindRows = 7;
    /// <summary>
    /// Each centre lies at least one cell from every edge, so HexGrid.Around yields all six
    /// neighbours and the flower gets its seven cells.
    /// </summary>
    static readonly (int Row, int Col)[] PieceCentres = [(2, 3), (2, 7), (4, 3), (4, 7)];
    static readonly string[] Decorations =
        [DecorationKeys.Cloud, DecorationKeys.Lock, DecorationKeys.Dots, DecorationKeys.Door, DecorationKeys.ClosedDoor];
    static readonly string[] DecoratedKeys = BubbleKinds.BasicColours;
    static readonly string[] MagicBallKeys = ["A1", "B1", "C1", "D1"];

    public static GeneratedLevel Tall() => LevelGenerator.Build(
        new LevelPlan(150, 5, HexGrid.Rows, 8, 60)
        {
            Buckets = [1, 2, 4, 5],
            RandomCells = 10,
            Decorations = [(DecorationKeys.Cloud, 10)],
        },
        seed: 150);

    /// <summary>
    /// Every key of the bubble table once (the multi-cell pieces as seven-cell flowers, the flying piece in "kvsub"),
    /// one "@" cell, every top decoration once and the four magic balls, packed into the top seven rows.
    /// </summary>
    public static GeneratedLevel EveryKind(IReadOnlyList<BubbleKindList.Kind> kinds)
    {
        // Sorting by type and then by ordinal key makes the layout independent of the order of the
        // table's lines.
        var ordered = kinds.OrderBy(k => k.Type).ThenBy(k => k.Key, StringComparer.Ordinal).ToList();
        var pieces = ordered.Where(k => k.Shape == 2).Select(k => k.Key).ToList();
        var singles = ordered.Where(k => k.Shape != 2 && k.Key != SpecialKeys.FlyingPiece).Select(k => k.Key).Append(SpecialKeys.RandomColour).ToList();

        var bubbles = new List<LevelCell>();
        var taken = new HashSet<(int, int)>();
        for (var p = 0; p < pieces.Count; p++)
        {
            var (row, col) = PieceCentres[p];
            bubbles.Add(new LevelCell(pieces[p], row, col));
            taken.Add((row, col));
            // The centre is added without a part number; its neighbours get 1 to 6 in the order of
            // HexGrid.Around.
            var part = 1;
            foreach (var cell in HexGrid.Around(row, col))
            {
                bubbles.Add(new LevelCell(pieces[p], cell.Row, cell.Col, part++));
                taken.Add(cell);
            }
        }
        var free = new List<(int Row, int Col)>();
        for (var row = 0; row < EveryKindRows; row++)
        {
            for (var col = 0; col < HexGrid.Width(row); col++)
            {
                if (!taken.Contains((row, col)))
                {
                    free.Add((row, col));
                }
            }
        }
        // Equal counts fail too, because one cell must stay free for the flying piece. The seven
        // rows hold 74 cells; two flowers at the first two centres leave 60, so 59 singles fit and
        // 60 throw.
        if (free.Count <= singles.Count)
        {
            throw new InvalidOperationException("The bubble table has more kinds than the fixture's rows can hold.");
        }
        for (var n = 0; n < singles.Count; n++)
        {
            bubbles.Add(new LevelCell(singles[n], free[n].Row, free[n].Col));
        }
        // Free cells were listed row by row, so this is the last cell of the bottom row, beyond
        // those the singles took.
        var flyingCell = free[^1];
        bubbles.Sort((a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Col.CompareTo(b.Col));

        return new GeneratedLevel
        {
            BallNumber = 30,
            OneStarScore = 1000,
            TwoStarScore = 3000,
            ThreeStarScore = 6000,
            Buckets = [1, 2, 4, 5],
            GoalType = 1,
            GoalCount = 1,
            Colours = [.. DecoratedKeys],
            Bubbles = bubbles,
            Sub = TopDecorations(bubbles),
            FlyingPieces = [new LevelCell(SpecialKeys.FlyingPiece, flyingCell.Row, flyingCell.Col)],
            Down = [.. DecorationKeys.MagicBalls.Select((ball, n) => At(bubbles, MagicBallKeys[n], ball))],
        };
    }

    /// <summary>One of each top decoration on the plain colours, and a chain beside the lock so the lock holds it.</summary>
    static List<LevelCell> TopDecorations(List<LevelCell> bubbles)
    {
        // Decoration n goes on basic colour n, so there must be at least as many basic colours as
        // decorations.
        var sub = Decorations.Select((deco, n) => At(bubbles, DecoratedKeys[n], deco)).ToList();
        var lockCell = sub.Single(s => s.Key == DecorationKeys.Lock);
        // Neighbours are tried in the order of HexGrid.Around, up to the first that fits. Single
        // throws if a cell tried on the way holds no bubble.
        var chain = HexGrid.Around(lockCell.Row, lockCell.Col)
            .Select(c => bubbles.Single(b => b.Row == c.Row && b.Col == c.Col))
            .First(b => b.I == 0 && !sub.Any(s => s.Row == b.Row && s.Col == b.Col));
        sub.Add(new LevelCell(DecorationKeys.Chain, chain.Row, chain.Col));
        return sub;
    }

    static LevelCell At(List<LevelCell> bubbles, string bubbleKey, string itemKey)
    {
        var b = bubbles.First(x => x.Key == bubbleKey);
        return new LevelCell(itemKey, b.Row, b.Col);
    }
}
