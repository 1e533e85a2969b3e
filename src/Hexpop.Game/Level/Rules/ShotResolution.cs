using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The decisions of a landed shot, taken on the level's board model: the group that bursts, how neighbours react,
/// what the runs and praise texts count, the bubbles no longer hanging from the top row and the chains that break.
/// The shot resolution of the scene plays what these decide.
/// </summary>
public sealed class ShotResolution(BoardModel board)
{
    const int MinGroup = 3;
    const int LumpGroup = 7;
    const int BigLumpGroup = 17;
    const int BigDrop = 7;
    const int HugeDrop = 16;
    const int ElfRowsAboveLowest = 12;

    readonly GroupSearch groupSearch = new();
    readonly AttachmentCheck attachment = new();
    readonly ChainCheck chains = new();
    readonly List<int> rings = [];
    readonly List<Cell> unattached = [];
    readonly List<Cell> freeChains = [];
    readonly List<(Cell Mirror, string Key)> mirrorChanges = [];

    public BoardModel Board { get; } = board;

    /// <summary>The cells of the shot's same-coloured group, the shot's own cell first; each member bursts by its ring.</summary>
    public List<Cell> FindGroup(BubbleState shot)
    {
        var cells = new List<Cell>();
        groupSearch.Find(Board, new Cell(shot.Cell.Row, shot.Cell.Col), shot.Type, cells, rings);
        for (var n = 1; n < cells.Count; n++)
        {
            Board.Get(cells[n].Row, cells[n].Col)?.PopOrder = rings[n];
        }
        return cells;
    }

    /// <summary>The group that bursts: the same-coloured group when it has at least 3 bubbles, otherwise none.</summary>
    public List<Cell> FindPopped(BubbleState shot)
    {
        var cells = FindGroup(shot);
        if (cells.Count < MinGroup)
        {
            cells.Clear();
        }
        return cells;
    }

    public static NeighbourReaction ReactionOf(BubbleKind kind) => kind.Behaviour switch
    {
        BubbleBehaviour.PassThrough => NeighbourReaction.Bursts,
        BubbleBehaviour.Spikes => NeighbourReaction.Spikes,
        BubbleBehaviour.Anchor => NeighbourReaction.Anchor,
        BubbleBehaviour.IceBlock => NeighbourReaction.IceBlock,
        BubbleBehaviour.BoosterBubble => NeighbourReaction.BoosterBubble,
        BubbleBehaviour.Dye => NeighbourReaction.Dye,
        BubbleBehaviour.Fire or BubbleBehaviour.Ice or BubbleBehaviour.Wood or BubbleBehaviour.Bomb or BubbleBehaviour.Laser
            => NeighbourReaction.Blast,
        BubbleBehaviour.Lightning => NeighbourReaction.Lightning,
        _ when kind.Type == KindNumber.Stone => NeighbourReaction.Stone,
        _ => NeighbourReaction.None,
    };

    /// <param name="special">The shot set something off: a booster, an elf, an arrow or a neighbour's reaction.</param>
    /// <param name="comboKept">An anchor burst: the runs stay as they are.</param>
    public static ShotCount CountOf(int popped, bool special, bool comboKept)
    {
        if (comboKept)
        {
            return ShotCount.Unchanged;
        }
        if (popped > 0)
        {
            return ShotCount.Hit;
        }
        return special ? ShotCount.Unchanged : ShotCount.Miss;
    }

    /// <summary>A big group scores as one lump with a praise text; smaller ones score bubble by bubble.</summary>
    public static bool IsLump(int popped) => popped >= LumpGroup;

    public static bool IsBigLump(int popped) => popped >= BigLumpGroup;

    /// <summary>A big drop has a praise text, a bigger one another.</summary>
    public static bool IsBigDrop(int dropped) => dropped >= BigDrop;

    public static bool IsHugeDrop(int dropped) => dropped >= HugeDrop;

    /// <summary>Three freed elves in one group have a praise text, six another.</summary>
    public static bool IsElfPraise(int elves) => elves >= 3;

    public static bool IsBigElfPraise(int elves) => elves >= 6;

    /// <summary>The colour bubbles of the burst group: they score in the lump, not each on its own.</summary>
    public void MarkLumpScored(List<Cell> cells)
    {
        foreach (var cell in cells)
        {
            if (Board.Get(cell.Row, cell.Col) is { } b && KindNumber.IsColour(b.Type))
            {
                b.Scores = false;
            }
        }
    }

    /// <summary>The colour elves among the cells.</summary>
    public int ElvesIn(List<Cell> cells)
    {
        var elves = 0;
        foreach (var cell in cells)
        {
            if (Board.Get(cell.Row, cell.Col) is { } b && KindNumber.IsColour(b.Type) && Board.Kinds.Get(b.Key).Behaviour.IsElf())
            {
                elves++;
            }
        }
        return elves;
    }

    /// <summary>The mirror bubbles next to a burst group and the colour each takes from it, each mirror once.</summary>
    public List<(Cell Mirror, string Key)> MirrorChanges(List<Cell> cells)
    {
        mirrorChanges.Clear();
        Span<Cell> around = stackalloc Cell[6];
        foreach (var cell in cells)
        {
            if (Board.Get(cell.Row, cell.Col) is not { } g || !KindNumber.IsColour(g.Type))
            {
                continue;
            }
            var key = g.Type is >= 1 and <= 5 ? BubbleKinds.BasicColours[g.Type - 1] : "";
            var n = Board.GetAround(cell.Row, cell.Col, around);
            for (var k = 0; k < n; k++)
            {
                var near = around[k];
                if (Board.Get(near.Row, near.Col) is { Converted: false } m && Board.Kinds.Get(m.Key).Behaviour == BubbleBehaviour.Mirror
                    && !Changes(near))
                {
                    mirrorChanges.Add((near, key));
                }
            }
        }
        return mirrorChanges;
    }

    bool Changes(Cell mirror)
    {
        foreach (var (changed, _) in mirrorChanges)
        {
            if (changed == mirror)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Where a magic elf handing over a colour strikes: every bubble of that colour but the shot, no more than twelve
    /// rows above the lowest, behind no closed door.
    /// </summary>
    public List<Cell> ElfTargets(BubbleState shot, string colourKey)
    {
        var type = Board.Kinds.Get(colourKey).Type;
        var lowest = Board.LowestRow();
        var cells = new List<Cell>();
        foreach (var b in Board.Bubbles())
        {
            if (b != shot && b.Type == type && b.Cell.Row > lowest - ElfRowsAboveLowest && !b.DoorClosed)
            {
                cells.Add(new Cell(b.Cell.Row, b.Cell.Col));
            }
        }
        return cells;
    }

    /// <summary>Every bubble no longer hanging from row 0, less those an anchor bubble holds when <paramref name="anchorsHold"/>.</summary>
    public List<Cell> FindDetached(bool anchorsHold)
    {
        attachment.Unattached(Board, unattached);
        if (anchorsHold)
        {
            attachment.RemoveAnchored(Board, unattached);
        }
        return unattached;
    }

    /// <summary>Every chained bubble no longer held, through other chains, by a lock still on the board.</summary>
    public List<Cell> FindFreeChains()
    {
        chains.FreeChains(Board, freeChains);
        return freeChains;
    }
}
