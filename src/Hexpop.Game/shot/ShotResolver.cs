using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// What a landed shot removes: the same-coloured group around it, the reactions of special bubbles next to it, the
/// score and combo that follow, and, once the bursts have played, every bubble no longer hanging from the top row.
/// Also runs two turn rules of the board: chains without a lock break, and spiders throw webs every third shot.
/// </summary>
public sealed class ShotResolver : Behaviour
{
    const int MinGroup = 3;
    const int LumpGroup = 7;
    const int BigLumpGroup = 17;
    const float ScrollAbove = 6f;

    /// <summary>A fall is pending; it runs when the burst animations are over.</summary>
    public bool DropPending;
    /// <summary>An attachment check is pending; it runs when the burst animations are over.</summary>
    public bool AttachmentCheckPending;
    /// <summary>Delay for removals far above the view: the time for the view to scroll there.</summary>
    public float SkillRemoveTime;
    /// <summary>Shots resolved in the level.</summary>
    public int ShotsResolved;
    /// <summary>A resolved shot is waiting for the spider turn.</summary>
    public bool SpiderTurnPending;

    /// <summary>How often the camera has handed the turn back since the level started.</summary>
    public int TurnsResumed { get; private set; }

    readonly GroupSearch groupSearch = new();
    readonly AttachmentCheck attachment = new();
    readonly ChainCheck chains = new();
    readonly List<int> rings = [];
    readonly List<Cell> unattached = [];
    readonly List<Cell> freeChains = [];
    SpawnerShotBoard? board;
    bool scrollRequested;
    float scrollToY;

    static Board Spawner => Game.board.Board.Instance ?? throw new InvalidOperationException("No board is running.");

    static CameraFollow? Follow => Game.board.Board.Instance?.Follow;

    static int Factor => ComboFactor.Of(Spawner.Combo);

    SpawnerShotBoard Board
    {
        get
        {
            var spawner = Spawner;
            if (board?.Spawner != spawner)
            {
                board = new SpawnerShotBoard(spawner);
            }
            return board;
        }
    }

    protected override void OnDestroy() => StateProbe.Unregister("shot");

    protected override void Start()
    {
        // Score, counters and cues belong to one level.
        ShotScene.Build(Spawner);
        StateProbe.Register("shot", ShotState);
    }

    /// <summary>Score, combo and shots, for scripted runs and tests.</summary>
    Dictionary<string, object?> ShotState() => new()
    {
        ["score"] = Game.board.Board.Instance?.LevelScore.Score,
        ["combo"] = Game.board.Board.Instance?.Combo,
        ["noKill"] = Game.board.Board.Instance?.MissStreak,
        ["shotsLeft"] = Game.board.Board.Instance?.Run.ShotsLeft,
        ["shootIndex"] = ShotsResolved,
    };

    /// <summary>Resolves a landed shot; <paramref name="mkey"/> is the colour a magic-elf shot hands over, empty otherwise.</summary>
    public void Resolve(Bubble bubble, string mkey)
    {
        var spawner = Spawner;
        spawner.ScrollPending = true;
        SkillRemoveTime = 0f;
        scrollRequested = false;
        var special = false;
        var comboKept = false;

        if (HasSkill(bubble))
        {
            if (SkillShot(spawner, bubble))
            {
                return;
            }
            special = true;
        }
        var behaviour = spawner.Kinds.Get(bubble.Cell.Key).Behaviour;
        if (behaviour == BubbleBehaviour.MagicElf)
        {
            MagicElfShot(spawner, bubble, mkey);
            special = true;
        }
        else if (behaviour == BubbleBehaviour.Arrow)
        {
            special = true;
        }

        var cells = FindPopped(bubble);
        foreach (var cell in cells)
        {
            spawner.GetBubble(cell.Row, cell.Col)?.PopQueued = true;
        }
        NeighbourReactions(spawner, bubble, ref special, ref comboKept);
        SkillTexts(bubble);
        ScoreGroup(spawner, cells);

        if (cells.Count == 0 && !special)
        {
            ShotSounds.Play("b_hit_no_match");
            if (!comboKept)
            {
                spawner.Combo = 0;
                spawner.MissStreak++;
            }
        }
        else if (cells.Count > 0)
        {
            ElfTexts(spawner, cells);
            if (!comboKept)
            {
                spawner.Combo++;
                spawner.MissStreak = 0;
            }
        }
        spawner.LevelScore.BubbleCombo(spawner.Combo);
        spawner.Goal.CueMiss(cells.Count > 0 || special);
        spawner.SetBubbleCheck();
        SpreadColour(spawner, cells);
        foreach (var cell in cells)
        {
            spawner.GetBubble(cell.Row, cell.Col)?.Pop(false, 0f);
        }
        FinishTurn();
    }

    void FinishTurn()
    {
        if (scrollRequested)
        {
            Follow?.MoveCamera(scrollToY);
        }
        else
        {
            AttachmentCheckPending = true;
        }
        ShotsResolved++;
        Log.Info("shootIndex++");
        SpiderTurnPending = true;
        StartRoutine(ReleaseUnlockedChainsRoutine());
    }

    static bool HasSkill(Bubble b) => b.HasFire || b.HasWood || b.HasLightning || b.HasIce || b.IsBomb || b.HasLaser;

    static int ElementCount(Bubble b) =>
        (b.HasFire ? 1 : 0) + (b.HasWood ? 1 : 0) + (b.HasLightning ? 1 : 0) + (b.HasIce ? 1 : 0);

    // Returns true when the shot was parked (the first two of three ice shots) and the turn ends here.
    bool SkillShot(Board spawner, Bubble bubble)
    {
        if (bubble.HasIce && ElementCount(bubble) < 3)
        {
            if (spawner.IceShotsParked < 3)
            {
                spawner.ParkedIceSlots[Math.Max(0, spawner.IceShotsParked - 1)] = bubble.Node;
                spawner.IceShotsParked++;
                spawner.Queue.ReloadIceShot(bubble);
                AttachmentCheckPending = false;
                DropUnattached(true);
                return true;
            }
            var highest = bubble.Node.Position.Y;
            foreach (var parked in spawner.ParkedIceSlots)
            {
                if (parked?.GetBehaviour<Bubble>() is { } p)
                {
                    highest = MathF.Max(highest, p.Node.Position.Y);
                }
            }
            ScrollIfFarAbove(highest);
            foreach (var parked in spawner.ParkedIceSlots)
            {
                parked?.GetBehaviour<Bubble>()?.Pop(false, SkillRemoveTime);
            }
            bubble.Pop(false, SkillRemoveTime);
            spawner.IceShotsParked = 0;
            return false;
        }
        ScrollIfFarAbove(bubble.Node.Position.Y);
        bubble.Pop(false, SkillRemoveTime);
        return false;
    }

    // An effect far above the view waits for the view to scroll there.
    void ScrollIfFarAbove(float y)
    {
        var follow = Follow;
        if (follow is null || y - EngineLoop.Current.Camera.Position.Y <= ScrollAbove)
        {
            return;
        }
        SkillRemoveTime = follow.GetTime(y);
        scrollRequested = true;
        scrollToY = y;
    }

    void MagicElfShot(Board spawner, Bubble shot, string mkey)
    {
        Log.Info("mkey=" + mkey);
        if (mkey.Length > 0)
        {
            var type = spawner.Kinds.Get(mkey).Type;
            var lowest = LowestRow(spawner);
            foreach (var b in spawner.BoardBubbles().ToList())
            {
                if (b == shot || b.Type != type || b.Cell.Row <= lowest - 12 || (b.DoorMark is not null && !b.DoorOpen))
                {
                    continue;
                }
                b.AddScore(250 * Factor);
                b.PoppedByElf = true;
                b.Pop(false, 1f);
            }
            shot.Pop(false, 0.05f);
        }
        else
        {
            shot.PoppedByElf = true;
            shot.Pop(false, 1f);
        }
        ShotSounds.Play("skill_super_4");
    }

    static int LowestRow(Board spawner)
    {
        var lowest = 0;
        foreach (var b in spawner.BoardBubbles())
        {
            lowest = Math.Max(lowest, b.Cell.Row);
        }
        return lowest;
    }

    void NeighbourReactions(Board spawner, Bubble shot, ref bool special, ref bool comboKept)
    {
        var (r, c) = (shot.Cell.Row, shot.Cell.Col);
        foreach (var cell in BoardGeometry.GetAround(r, c))
        {
            var n = spawner.GetBubble((int)cell.X, (int)cell.Y);
            if (n is null || n.Converted)
            {
                continue;
            }
            n.PlayRemoveCloud();
            n.RemoveInfection();
            var kind = spawner.Kinds.Get(n.Cell.Key);
            switch (kind.Behaviour)
            {
                case BubbleBehaviour.PassThrough:
                    n.Pop(false, 0f);
                    break;
                case BubbleBehaviour.Spikes:
                    foreach (var g in BoardGeometry.GetAround(r, c))
                    {
                        if (spawner.GetBubble((int)g.X, (int)g.Y) is { } spiky && spiky.Cell.Key == SpecialKeys.Soft)
                        {
                            spiky.Pop(false, 0f);
                        }
                    }
                    if (!shot.Popping)
                    {
                        shot.PoppedBySpike = true;
                        shot.Pop(false, 0f);
                    }
                    ShotSounds.Play("b_spikey");
                    break;
                case BubbleBehaviour.Anchor:
                    n.Pop(false, 0f);
                    special = true;
                    comboKept = true;
                    break;
                case BubbleBehaviour.IceBlock:
                    n.Pop(false, 0f);
                    shot.ResetPos();
                    shot.Pop(false, 0f);
                    break;
                case BubbleBehaviour.BoosterBubble:
                    n.Pop(false, 0f);
                    shot.ResetPos();
                    shot.Pop(false, 0f);
                    special = true;
                    break;
                case BubbleBehaviour.Dye:
                    n.DyeAround(shot.Cell.Key);
                    ShotSounds.Play("b_color_ball");
                    if (!shot.Popping)
                    {
                        shot.PoppedBySpike = true;
                        shot.Pop(false, 0f);
                    }
                    special = true;
                    break;
                // Fire, ice, wood, the laser and the board bomb go off with the shot; each pop starts its own effect.
                case BubbleBehaviour.Fire or BubbleBehaviour.Ice or BubbleBehaviour.Wood or BubbleBehaviour.Bomb or BubbleBehaviour.Laser:
                    ScrollIfFarAbove(MathF.Max(shot.Node.Position.Y, n.Node.Position.Y));
                    if (!shot.Popping)
                    {
                        shot.ResetPos();
                        shot.Pop(false, SkillRemoveTime);
                    }
                    n.Pop(false, SkillRemoveTime);
                    special = true;
                    break;
                case BubbleBehaviour.Lightning:
                    ScrollIfFarAbove(n.Node.Position.Y);
                    n.Pop(false, SkillRemoveTime);
                    special = true;
                    break;
                default:
                    if (kind.Type == KindNumber.Stone)
                    {
                        ShotSounds.Play("b_stone");
                    }
                    break;
            }
        }
    }

    static void SkillTexts(Bubble shot)
    {
        var elements = ElementCount(shot);
        if (elements >= 3)
        {
            ShotSounds.Play("combo1");
            Spawner.LevelScore.ShowGameText(elements == 3 ? 5 : 6, shot.Node.Position, 0);
        }
    }

    // Big groups score as one lump shown in a praise text; smaller ones score bubble by bubble as they burst.
    static void ScoreGroup(Board spawner, List<Cell> cells)
    {
        if (cells.Count < LumpGroup)
        {
            return;
        }
        ShotSounds.Play("combo1");
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is { } b && KindNumber.IsColour(b.Type))
            {
                b.Scores = false;
            }
        }
        var at = spawner.GetSquare(cells[0].Row, cells[0].Col).Position;
        spawner.LevelScore.ShowGameText(cells.Count >= BigLumpGroup ? 8 : 7, at, cells.Count * 10 * Factor);
        if (cells.Count >= BigLumpGroup)
        {
            spawner.Goal.CueBigGroup();
        }
        else
        {
            spawner.Goal.CueBigDrop(true);
        }
    }

    static void ElfTexts(Board spawner, List<Cell> cells)
    {
        var elves = 0;
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is { } b && KindNumber.IsColour(b.Type)
                && spawner.Kinds.Get(b.Cell.Key).Behaviour.IsElf())
            {
                elves++;
            }
        }
        if (elves >= 3)
        {
            ShotSounds.Play("combo1");
            var at = spawner.GetSquare(cells[0].Row, cells[0].Col).Position;
            spawner.LevelScore.ShowGameText(elves >= 6 ? 4 : 3, at, 0);
        }
    }

    // Mirror bubbles next to a burst group take its colour.
    static void SpreadColour(Board spawner, List<Cell> cells)
    {
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is not { } g || !KindNumber.IsColour(g.Type))
            {
                continue;
            }
            var key = g.Type is >= 1 and <= 5 ? ColourRotation.BasicKeys[g.Type - 1] : "";
            foreach (var around in BoardGeometry.GetAround(cell.Row, cell.Col))
            {
                if (spawner.GetBubble((int)around.X, (int)around.Y) is { } m && !m.Converted
                    && spawner.Kinds.Get(m.Cell.Key).Behaviour == BubbleBehaviour.Mirror)
                {
                    m.ChangeTo(key);
                }
            }
        }
    }

    /// <summary>The cells of the shot's same-coloured group, ring numbers set on its bubbles; the shot's own cell first.</summary>
    public List<Cell> FindGroup(Bubble bubble)
    {
        var spawner = Spawner;
        var cells = new List<Cell>();
        groupSearch.Find(Board, new Cell(bubble.Cell.Row, bubble.Cell.Col), bubble.Type, cells, rings);
        for (var n = 0; n < cells.Count; n++)
        {
            if (n > 0 && spawner.GetBubble(cells[n].Row, cells[n].Col) is { } b)
            {
                b.PopOrder = rings[n];
            }
        }
        return cells;
    }

    /// <summary>The group that bursts: the same-coloured group when it has at least 3 bubbles, otherwise none.</summary>
    public List<Cell> FindPopped(Bubble bubble)
    {
        var cells = FindGroup(bubble);
        if (cells.Count < MinGroup)
        {
            cells.Clear();
        }
        return cells;
    }

    /// <summary>Every bubble no longer hanging from row 0.</summary>
    public List<Cell> FindUnattached()
    {
        attachment.Unattached(Board, unattached);
        return unattached;
    }

    /// <summary>The unattached cells less those an anchor bubble holds (unless an attachment check is still pending).</summary>
    public List<Cell> ExceptAnchored(List<Cell> list)
    {
        if (!AttachmentCheckPending)
        {
            attachment.RemoveAnchored(Board, list);
        }
        return list;
    }

    /// <summary>Marks what will fall: kinds that burst when detached burst now, the rest are marked falling.</summary>
    public void DropUnattached(bool fallBubble)
    {
        var spawner = Spawner;
        var detached = Bubbles(spawner, ExceptAnchored(FindUnattached()));
        // Bursting detached bubbles cannot detach others: what hung from them was already in the list.
        foreach (var b in detached)
        {
            if (spawner.Kinds.Get(b.Cell.Key).BurstsWhenDetached)
            {
                b.Pop(false, 0f);
            }
            else
            {
                b.Falling = true;
            }
        }
        DropPending = fallBubble;
    }

    /// <summary>Drops every unattached bubble, praises a big drop, refreshes the board for the next turn and scrolls.</summary>
    public void FallBubble(bool opendoor)
    {
        var spawner = Spawner;
        var falling = Bubbles(spawner, ExceptAnchored(FindUnattached()));
        if (falling.Count >= 7)
        {
            ShotSounds.Play("combo2");
            var at = falling[0].Node.Position;
            spawner.LevelScore.ShowGameText(falling.Count >= 16 ? 10 : 9, at, 0);
            spawner.Goal.CueBigDrop(falling.Count < 16);
        }
        var flyLevel = spawner.Run.IsFlyingObjectLevel;
        foreach (var b in falling)
        {
            if (spawner.Kinds.Get(b.Cell.Key).BurstsWhenDetached)
            {
                b.Pop(false, 0f);
            }
            else
            {
                b.FallBubble(flyLevel);
            }
        }
        // Checking again would find nothing: every unattached bubble has just left the board.
        DropPending = false;
        spawner.ChangeRandom(opendoor);
        Follow?.MoveLevelUp();
    }

    static List<Bubble> Bubbles(Board spawner, List<Cell> cells)
    {
        var list = new List<Bubble>(cells.Count);
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is { } b)
            {
                list.Add(b);
            }
        }
        return list;
    }

    protected override void Update()
    {
        var spawner = Game.board.Board.Instance;
        if (spawner is null || spawner.PopLayer.Children.Count > 0)
        {
            return;
        }
        if (AttachmentCheckPending)
        {
            AttachmentCheckPending = false;
            DropUnattached(true);
        }
        if (DropPending)
        {
            DropPending = false;
            FallBubble(true);
        }
    }

    /// <summary>Chains hold only while they hang, through other chains, on a lock still on the board.</summary>
    IEnumerator ReleaseUnlockedChainsRoutine()
    {
        yield return new WaitSeconds(SkillRemoveTime + 0.1f);
        BreakLooseChains();
    }

    /// <summary>Breaks every chain no longer held by a lock; the chained bubbles stay.</summary>
    public void BreakLooseChains()
    {
        chains.FreeChains(Board, freeChains);
        foreach (var b in Bubbles(Spawner, freeChains))
        {
            b.Pop(false, 0f);
        }
    }

    /// <summary>The camera has arrived after a turn: every third resolved shot the spiders throw their webs.</summary>
    public void PlaySpiderTurn()
    {
        TurnsResumed++;
        if (!SpiderTurnPending || ShotsResolved <= 0 || ShotsResolved % 3 != 0)
        {
            return;
        }
        SpiderTurnPending = false;
        SpiderTurn.Play(Spawner, EngineLoop.Current.GameRandom);
    }
}
