/*
 * Turns a plan and a seed into a finished level in passes over shared collections: keys maps each
 * cell to its bubble key, plain lists the cells still holding an untouched colour, and middle is
 * the part of plain open to special kinds. Build paints first, since elves and coloured specials
 * derive their keys from the paint, and then each pass takes cells out of the lists so that no
 * later pass overwrites them. One LevelRandom feeds the passes in turn, so adding, dropping or
 * reordering a draw changes what follows it, and with it the board hash that calibration rows are
 * matched by.
 */
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels;

/// <summary>
/// Builds a level from its plan: a board of the plan's outline hanging from row 0, painted in colour patches so groups
/// are there to be found, trapped elves (or the flying piece) in the lower rows wearing the colour around them, and the
/// plan's special kinds and decorations on plain colour bubbles. The same plan and seed always give the same level.
/// </summary>
public static class LevelGenerator
{
    /// <summary>
    /// Colour numbers start at 1, so colour n is ColourKeys[n - 1]; a plan can use five colours at
    /// most.
    /// </summary>
    public static readonly string[] ColourKeys = ["A", "B", "C", "D", "E"];
    /// <summary>
    /// Holds both elf forms, "AJ" (small) and "JA" (big). Static fields are set in textual order,
    /// so this must stay below ColourKeys.
    /// </summary>
    static readonly HashSet<string> ElfKeys = [.. ColourKeys.Select(k => k + "J"), .. ColourKeys.Select(k => "J" + k)];

    public static GeneratedLevel Build(LevelPlan plan, ulong seed)
    {
        var random = new LevelRandom(seed);
        // Sorted by row, then column. Painting, the candidate lists and the written bubbles follow
        // this order, so it is part of what makes a seed repeatable.
        var keys = new SortedDictionary<(int Row, int Col), string>();
        var parts = new Dictionary<(int Row, int Col), int>();
        foreach (var cell in BoardShapes.Cells(plan.Shape, plan.Rows))
        {
            keys[cell] = "";
        }
        Paint(keys, plan.Colours, plan.Cluster, plan.Noise, random);
        // Row 0 holds the board up: it keeps plain colours.
        var plain = keys.Keys.Where(c => c.Row > 0).ToList();

        var kvsub = new List<LevelCell>();
        var goal = plan.Elves;
        if (plan.Flying)
        {
            var piece = PieceCell(keys, plan.Rows, random);
            // The piece's cell leaves the board altogether: no bubble is written there, and no
            // later pass can choose it.
            keys.Remove(piece);
            plain.Remove(piece);
            kvsub.Add(new LevelCell(SpecialKeys.FlyingPiece, piece.Row, piece.Col));
            goal = 1;
        }
        else
        {
            PlaceElves(plan, keys, plain, random);
            // The goal counts the elves really placed, because the band may run out of cells
            // first: six asked for with four cells free gives a goal of 4.
            goal = Math.Min(goal, keys.Values.Count(IsElf));
        }

        // Rows from a third of the way down, never above row 2, to the last but one: 13 rows give
        // rows 4 to 11.
        var middle = plain.Where(c => c.Row >= Math.Max(2, plan.Rows / 3) && c.Row < plan.Rows - 1).ToList();
        // Flowers go first because each needs seven plain cells together, which scattered specials
        // would break up.
        foreach (var key in plan.Flowers)
        {
            PlaceFlower(key, keys, parts, plain, middle, random);
        }
        foreach (var (key, count) in plan.Specials)
        {
            // The count is an upper limit: placing stops quietly when middle is empty.
            for (var n = 0; n < count && middle.Count > 0; n++)
            {
                var cell = Take(middle, random);
                plain.Remove(cell);
                keys[cell] = key;
            }
        }
        foreach (var (family, count) in plan.ColouredSpecials)
        {
            for (var n = 0; n < count && middle.Count > 0; n++)
            {
                var cell = Take(middle, random);
                plain.Remove(cell);
                // Reads the painted colour before replacing it: on a "B" cell, "changer" gives
                // "B1" and "plus3" gives "AB".
                keys[cell] = Family(family, keys[cell]);
            }
        }
        // The lowest nine rows, but never above row 2: 16 rows give rows 7 to 15. This includes
        // the bottom row, which middle leaves out.
        var low = plain.Where(c => c.Row >= plan.Rows - 9 && c.Row >= 2).ToList();
        for (var n = 0; n < plan.Spiders && low.Count > 0; n++)
        {
            var cell = Take(low, random);
            plain.Remove(cell);
            middle.Remove(cell);
            keys[cell] = SpecialKeys.Spider;
        }
        for (var n = 0; n < plan.RandomCells; n++)
        {
            // Nothing checks for an empty list here, so Take throws when plain has run out; the
            // magic balls below do the same.
            var cell = Take(plain, random);
            middle.Remove(cell);
            keys[cell] = SpecialKeys.RandomColour;
        }

        var sub = new List<LevelCell>();
        for (var n = 0; n < plan.Locks; n++)
        {
            LayLockAndChains(keys, plain, middle, random, sub);
        }
        foreach (var (key, count) in plan.Decorations)
        {
            for (var n = 0; n < count && plain.Count > 0; n++)
            {
                var cell = Take(plain, random);
                // The bubble keeps its colour in keys and the decoration is a second item on the
                // same cell. Leaving plain stops a cell from getting two; middle is not updated,
                // as nothing below reads it.
                sub.Add(new LevelCell(key, cell.Row, cell.Col));
            }
        }
        var down = new List<LevelCell>();
        foreach (var ball in plan.MagicBalls)
        {
            var cell = Take(plain, random);
            down.Add(new LevelCell(ball, cell.Row, cell.Col));
        }

        // Cells outside a flower have no entry in parts and get 0, the same number as a flower's
        // centre.
        var bubbles = keys.Select(k => new LevelCell(k.Value, k.Key.Row, k.Key.Col, parts.GetValueOrDefault(k.Key))).ToList();
        // With 130 bubbles, 1950 rounds up to 2000 for the first star, the others become 6000 and
        // 12000, and 130 / 3 = 43 gives 45 shots. BoardHash skips these numbers, so changing them
        // leaves calibration rows matching.
        var star1 = RoundUp(bubbles.Count * 15, 100);
        return new GeneratedLevel
        {
            BallNumber = Math.Max(10, RoundUp(bubbles.Count / 3, 5)),
            OneStarScore = star1,
            TwoStarScore = (star1 * 2) + 2000,
            ThreeStarScore = (star1 * 3) + 6000,
            Ready = plan.Ready,
            Buckets = plan.Buckets,
            GoalType = plan.BigElves && !plan.Flying ? 2 : 1,
            GoalCount = goal,
            Colours = [.. ColourKeys.Take(plan.Colours)],
            Bubbles = bubbles,
            Sub = sub,
            FlyingPieces = kvsub,
            Down = down,
        };
    }

    /// <summary>
    /// Paints the board in clusters of one colour, two cells up to the plan's cluster size, no cluster touching
    /// another of its colour; then a share of cells is drawn alone. Bigger clusters make bigger groups.
    /// </summary>
    static void Paint(SortedDictionary<(int Row, int Col), string> keys, int colours, int cluster, double noise, LevelRandom random)
    {
        var colourOf = new Dictionary<(int Row, int Col), int>();
        foreach (var start in keys.Keys)
        {
            if (colourOf.ContainsKey(start))
            {
                continue;
            }
            // Avoids the colours of painted neighbours. When they already use up the whole
            // palette, any colour is drawn and the cluster then touches one of its own colour.
            var taken = HexGrid.Around(start.Row, start.Col).Where(colourOf.ContainsKey).Select(c => colourOf[c]).ToHashSet();
            var free = Enumerable.Range(1, colours).Where(c => !taken.Contains(c)).ToList();
            var colour = free.Count > 0 ? free[random.Between(0, free.Count - 1)] : random.Between(1, colours);
            // The drawn size is a limit, not a promise: Grow stops sooner when it is hemmed in.
            Grow(keys, colourOf, start, colour, random.Between(2, Math.Max(2, cluster)), random);
        }
        // Noise as a percentage: 0.05 gives 5, so draws 0 to 4 of 0 to 99 recolour the cell,
        // perhaps in its old colour. The loop runs over a copy of the keys because assigning to a
        // SortedDictionary breaks its enumeration.
        var alone = (int)Math.Round(noise * 100);
        foreach (var cell in keys.Keys.ToList())
        {
            var colour = random.Between(0, 99) < alone ? random.Between(1, colours) : colourOf[cell];
            keys[cell] = ColourKeys[colour - 1];
        }
    }

    // A cell joins the cluster only if no other cluster of its colour touches it.
    static void Grow(SortedDictionary<(int Row, int Col), string> keys, Dictionary<(int Row, int Col), int> colourOf,
        (int Row, int Col) start, int colour, int size, LevelRandom random)
    {
        var members = new HashSet<(int Row, int Col)> { start };
        colourOf[start] = colour;
        var frontier = HexGrid.Around(start.Row, start.Col).ToList();
        while (members.Count < size && frontier.Count > 0)
        {
            var cell = Take(frontier, random);
            // The frontier may hold repeats and cells off the board; they are dropped here.
            // Members are left out of the neighbour test, since they carry the colour themselves.
            // Each pass uses up one entry, so the loop ends.
            if (!keys.ContainsKey(cell) || colourOf.ContainsKey(cell)
                || HexGrid.Around(cell.Row, cell.Col).Any(n => !members.Contains(n) && colourOf.TryGetValue(n, out var c) && c == colour))
            {
                continue;
            }
            members.Add(cell);
            colourOf[cell] = colour;
            frontier.AddRange(HexGrid.Around(cell.Row, cell.Col));
        }
    }

    static void PlaceElves(LevelPlan plan, SortedDictionary<(int Row, int Col), string> keys, List<(int Row, int Col)> plain,
        LevelRandom random)
    {
        // Counted from the bottom: 13 rows with ElfRows 5 give rows 8 to 12. Row 0 is never in
        // plain, so it gets no elf.
        var band = plain.Where(c => c.Row >= plan.Rows - plan.ElfRows).ToList();
        for (var n = 0; n < plan.Elves && band.Count > 0; n++)
        {
            var cell = Take(band, random);
            plain.Remove(cell);
            var colour = keys[cell];
            keys[cell] = plan.BigElves ? "J" + colour : colour + "J";
        }
    }

    static bool IsElf(string key) => ElfKeys.Contains(key);

    // The piece waits in a pocket of the second lowest row, near the middle, with bubbles all round it.
    static (int Row, int Col) PieceCell(SortedDictionary<(int Row, int Col), string> keys, int rows, LevelRandom random)
    {
        var row = Math.Max(1, rows - 2);
        var candidates = keys.Keys.Where(c => c.Row == row && c.Col is >= 3 and <= 7
            && HexGrid.Around(c.Row, c.Col).All(keys.ContainsKey)).ToList();
        // With no enclosed cell in columns 3 to 7, any cell of the row will do, so the shape must
        // give that row at least one.
        if (candidates.Count == 0)
        {
            candidates = [.. keys.Keys.Where(c => c.Row == row)];
        }
        return candidates[random.Between(0, candidates.Count - 1)];
    }

    /// <summary>The coloured member of a family for the colour of a plain key: "A1"-style changers or "AA"-style +3 bubbles.</summary>
    static string Family(string family, string plainKey) => family switch
    {
        "changer" => plainKey + "1",
        "plus3" => "A" + plainKey,
        _ => throw new ArgumentException($"Unknown family {family}.", nameof(family)),
    };

    // A main cell with its six neighbours, all plain, becomes one seven-cell piece.
    static void PlaceFlower(string key, SortedDictionary<(int Row, int Col), string> keys, Dictionary<(int Row, int Col), int> parts,
        List<(int Row, int Col)> plain, List<(int Row, int Col)> middle, LevelRandom random)
    {
        // Only the centre must be in middle; its neighbours need only be plain, so a piece can
        // reach one row beyond middle.
        var centres = middle.Where(c => c.Row >= 2 && HexGrid.Around(c.Row, c.Col).Count() == 6
            && HexGrid.Around(c.Row, c.Col).All(plain.Contains)).ToList();
        if (centres.Count == 0)
        {
            return;
        }
        var centre = centres[random.Between(0, centres.Count - 1)];
        // The centre is part 0 and the neighbours are parts 1 to 6 in HexGrid.Around's order,
        // which therefore decides the part numbers in the level file.
        var cells = HexGrid.Around(centre.Row, centre.Col).Prepend(centre).ToList();
        for (var part = 0; part < cells.Count; part++)
        {
            keys[cells[part]] = key;
            parts[cells[part]] = part;
            plain.Remove(cells[part]);
            middle.Remove(cells[part]);
        }
    }

    static void LayLockAndChains(SortedDictionary<(int Row, int Col), string> keys, List<(int Row, int Col)> plain,
        List<(int Row, int Col)> middle, LevelRandom random, List<LevelCell> sub)
    {
        // A copy, so Take does not shorten middle; the lock's cell is removed from both lists
        // below.
        var candidates = middle.Where(plain.Contains).ToList();
        if (candidates.Count == 0)
        {
            return;
        }
        var lockCell = Take(candidates, random);
        plain.Remove(lockCell);
        middle.Remove(lockCell);
        sub.Add(new LevelCell(DecorationKeys.Lock, lockCell.Row, lockCell.Col));
        var chained = 0;
        foreach (var cell in HexGrid.Around(lockCell.Row, lockCell.Col))
        {
            // Chains the first two plain neighbours, without a draw. The count is tested first
            // because plain.Remove both tests and removes: a third neighbour must stay in plain.
            if (chained < 2 && keys.ContainsKey(cell) && plain.Remove(cell))
            {
                middle.Remove(cell);
                sub.Add(new LevelCell(DecorationKeys.Chain, cell.Row, cell.Col));
                chained++;
            }
        }
    }

    /// <summary>
    /// Removes the cell from the given list only; callers must take it out of the other lists
    /// themselves.
    /// </summary>
    static (int Row, int Col) Take(List<(int Row, int Col)> cells, LevelRandom random)
    {
        if (cells.Count == 0)
        {
            throw new InvalidOperationException("The plan asks for more cells than the board has.");
        }
        var index = random.Between(0, cells.Count - 1);
        var cell = cells[index];
        cells.RemoveAt(index);
        return cell;
    }

    /// <summary>
    /// For values from 0 up: 1950 in steps of 100 gives 2000, and 2000 stays 2000.
    /// </summary>
    static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
