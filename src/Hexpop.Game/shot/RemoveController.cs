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
public sealed class RemoveController : Behaviour
{
    const int MinGroup = 3;
    const int LumpGroup = 7;
    const int BigLumpGroup = 17;
    const float ScrollAbove = 6f;
    const int MirrorAttributes = 2;
    const int ColourLimit = 6;

    public static RemoveController? Instance;

    /// <summary>Flying-object levels: the piece's flight has started, so the camera keeps near it.</summary>
    public static bool bwhileturestart;

    /// <summary>A fall is pending; it runs when the burst animations are over.</summary>
    public bool isFallBubble;
    /// <summary>An attachment check is pending; it runs when the burst animations are over.</summary>
    public bool isFallBubbleCheck;
    /// <summary>Delay for removals far above the view: the time for the view to scroll there.</summary>
    public float skillRemoveTime;
    /// <summary>Shots resolved in the level.</summary>
    public int shootIndex;
    /// <summary>A resolved shot is waiting for the spider turn.</summary>
    public bool bPlayzhizhuOne;

    /// <summary>How often the camera has handed the turn back since the level started.</summary>
    public int TurnsResumed { get; private set; }

    readonly GroupSearch groupSearch = new();
    readonly AttachmentCheck attachment = new();
    readonly ChainCheck chains = new();
    readonly List<Cell> group = [];
    readonly List<int> rings = [];
    readonly List<Cell> unattached = [];
    readonly List<Cell> freeChains = [];
    SpawnerShotBoard? board;
    bool scrollRequested;
    float scrollToY;

    static BubbleSpawner Spawner => BubbleSpawner.Instance ?? throw new InvalidOperationException("No board is running.");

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

    protected override void OnAttached() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            StateProbe.Unregister("shot");
        }
    }

    protected override void Start()
    {
        // Score, counters and cues belong to one level.
        GameUI.Reset();
        PassLevel.Reset();
        ShotScene.Build(Spawner);
        StateProbe.Register("shot", ShotState);
    }

    /// <summary>Score, combo and shots, for scripted runs and tests.</summary>
    Dictionary<string, object?> ShotState() => new()
    {
        ["score"] = GameUI.Instance.iNowScore,
        ["combo"] = BubbleSpawner.Instance?.Combo,
        ["noKill"] = BubbleSpawner.Instance?.NoKill,
        ["shotsLeft"] = LevelManager.Instance.iBubbleCount,
        ["shootIndex"] = shootIndex,
    };

    /// <summary>Resolves a landed shot; <paramref name="mkey"/> is the colour a magic-elf shot hands over, empty otherwise.</summary>
    public void CheckRemove(BubbleObj bubble, string mkey)
    {
        var spawner = Spawner;
        spawner.isCheckMove = true;
        skillRemoveTime = 0f;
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
        var attributes = Attributes(bubble);
        if (attributes == 15)
        {
            MagicElfShot(spawner, bubble, mkey);
            special = true;
        }
        else if (attributes == 14)
        {
            special = true;
        }

        var cells = findClearBubble(bubble);
        foreach (var cell in cells)
        {
            spawner.GetBubble(cell.Row, cell.Col)?.isReadyRemove = true;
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
                spawner.NoKill++;
            }
        }
        else if (cells.Count > 0)
        {
            ElfTexts(spawner, cells);
            if (!comboKept)
            {
                spawner.Combo++;
                spawner.NoKill = 0;
            }
        }
        GameUI.Instance.BubbleCombo(spawner.Combo);
        PassLevel.Instance.GirlAni_fault(cells.Count > 0 || special);
        spawner.SetBubbleCheck();
        SpreadColour(spawner, cells);
        foreach (var cell in cells)
        {
            spawner.GetBubble(cell.Row, cell.Col)?.RemoveBubble(false, 0f);
        }
        FinishTurn();
    }

    void FinishTurn()
    {
        if (scrollRequested)
        {
            MapMoveSpawner.Instance?.MoveCamera(scrollToY);
        }
        else
        {
            isFallBubbleCheck = true;
        }
        shootIndex++;
        Log.Info("shootIndex++");
        bPlayzhizhuOne = true;
        StartRoutine(FindSuo());
    }

    static bool HasSkill(BubbleObj b) => b.skillhuo || b.skillmu || b.skilldian || b.skillbing || b.skillzhadan || b.skillbbb;

    static int ElementCount(BubbleObj b) =>
        (b.skillhuo ? 1 : 0) + (b.skillmu ? 1 : 0) + (b.skilldian ? 1 : 0) + (b.skillbing ? 1 : 0);

    static int Attributes(BubbleObj b) => Spawner.Kinds.Get(b.mBubbleData.key).attributes;

    // Returns true when the shot was parked (the first two of three ice shots) and the turn ends here.
    bool SkillShot(BubbleSpawner spawner, BubbleObj bubble)
    {
        if (bubble.skillbing && ElementCount(bubble) < 3)
        {
            if (spawner.skillBingCount < 3)
            {
                spawner.skillBingsquares[Math.Max(0, spawner.skillBingCount - 1)] = bubble.Node;
                spawner.skillBingCount++;
                spawner.Queue.createReadyBubbleBing(bubble);
                isFallBubbleCheck = false;
                checkFall(true);
                return true;
            }
            var highest = bubble.Node.Position.Y;
            foreach (var parked in spawner.skillBingsquares)
            {
                if (parked?.GetBehaviour<BubbleObj>() is { } p)
                {
                    highest = MathF.Max(highest, p.Node.Position.Y);
                }
            }
            ScrollIfFarAbove(highest);
            foreach (var parked in spawner.skillBingsquares)
            {
                parked?.GetBehaviour<BubbleObj>()?.RemoveBubble(false, skillRemoveTime);
            }
            bubble.RemoveBubble(false, skillRemoveTime);
            spawner.skillBingCount = 0;
            return false;
        }
        ScrollIfFarAbove(bubble.Node.Position.Y);
        bubble.RemoveBubble(false, skillRemoveTime);
        return false;
    }

    // An effect far above the view waits for the view to scroll there.
    void ScrollIfFarAbove(float y)
    {
        var follow = MapMoveSpawner.Instance;
        if (follow is null || y - EngineLoop.Current.Camera.Position.Y <= ScrollAbove)
        {
            return;
        }
        skillRemoveTime = follow.GetTime(y);
        scrollRequested = true;
        scrollToY = y;
    }

    void MagicElfShot(BubbleSpawner spawner, BubbleObj shot, string mkey)
    {
        Log.Info("mkey=" + mkey);
        if (mkey.Length > 0)
        {
            var type = spawner.Kinds.Get(mkey).type;
            var lowest = LowestRow(spawner);
            foreach (var b in spawner.BoardBubbles().ToList())
            {
                if (b == shot || b.mType != type || b.mBubbleData.row <= lowest - 12 || (b.SubMenObj is not null && !b.bMenOpen))
                {
                    continue;
                }
                b.AddScore(250 * Factor);
                b.isRemoveByJingling = true;
                b.RemoveBubble(false, 1f);
            }
            shot.RemoveBubble(false, 0.05f);
        }
        else
        {
            shot.isRemoveByJingling = true;
            shot.RemoveBubble(false, 1f);
        }
        ShotSounds.Play("skill_super_4");
    }

    static int LowestRow(BubbleSpawner spawner)
    {
        var lowest = 0;
        foreach (var b in spawner.BoardBubbles())
        {
            lowest = Math.Max(lowest, b.mBubbleData.row);
        }
        return lowest;
    }

    void NeighbourReactions(BubbleSpawner spawner, BubbleObj shot, ref bool special, ref bool comboKept)
    {
        var (r, c) = (shot.mBubbleData.row, shot.mBubbleData.col);
        foreach (var cell in BoardGeometry.GetAround(r, c))
        {
            var n = spawner.GetBubble((int)cell.X, (int)cell.Y);
            if (n is null || n.isCheck)
            {
                continue;
            }
            n.PlayRemoveCloud();
            n.PlayRemoveGanran();
            var kind = spawner.Kinds.Get(n.mBubbleData.key);
            switch (kind.attributes)
            {
                case 3:
                    n.RemoveBubble(false, 0f);
                    break;
                case 4:
                    foreach (var g in BoardGeometry.GetAround(r, c))
                    {
                        if (spawner.GetBubble((int)g.X, (int)g.Y) is { } spiky && spiky.mBubbleData.key == "G")
                        {
                            spiky.RemoveBubble(false, 0f);
                        }
                    }
                    if (!shot.isRemove)
                    {
                        shot.isRemoveByTiechi = true;
                        shot.RemoveBubble(false, 0f);
                    }
                    ShotSounds.Play("b_spikey");
                    break;
                case 5:
                    n.RemoveBubble(false, 0f);
                    special = true;
                    comboKept = true;
                    break;
                case 6:
                    n.RemoveBubble(false, 0f);
                    shot.ResetPos();
                    shot.RemoveBubble(false, 0f);
                    break;
                case 31:
                    n.RemoveBubble(false, 0f);
                    shot.ResetPos();
                    shot.RemoveBubble(false, 0f);
                    special = true;
                    break;
                case 9:
                    n.Ranse(shot.mBubbleData.key);
                    ShotSounds.Play("b_color_ball");
                    if (!shot.isRemove)
                    {
                        shot.isRemoveByTiechi = true;
                        shot.RemoveBubble(false, 0f);
                    }
                    special = true;
                    break;
                // Fire, ice, wood, the laser and the board bomb go off with the shot; each pop starts its own effect.
                case 10 or 12 or 13 or 20 or 32:
                    ScrollIfFarAbove(MathF.Max(shot.Node.Position.Y, n.Node.Position.Y));
                    if (!shot.isRemove)
                    {
                        shot.ResetPos();
                        shot.RemoveBubble(false, skillRemoveTime);
                    }
                    n.RemoveBubble(false, skillRemoveTime);
                    special = true;
                    break;
                case 11:
                    ScrollIfFarAbove(n.Node.Position.Y);
                    n.RemoveBubble(false, skillRemoveTime);
                    special = true;
                    break;
                default:
                    if (kind.type == 8)
                    {
                        ShotSounds.Play("b_stone");
                    }
                    break;
            }
        }
    }

    static void SkillTexts(BubbleObj shot)
    {
        var elements = ElementCount(shot);
        if (elements >= 3)
        {
            ShotSounds.Play("combo1");
            GameUI.Instance.ShowGameText(elements == 3 ? 5 : 6, shot.Node.Position, 0);
        }
    }

    // Big groups score as one lump shown in a praise text; smaller ones score bubble by bubble as they burst.
    static void ScoreGroup(BubbleSpawner spawner, List<Cell> cells)
    {
        if (cells.Count < LumpGroup)
        {
            return;
        }
        ShotSounds.Play("combo1");
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is { } b && b.mType < ColourLimit)
            {
                b.isAddScore = false;
            }
        }
        var at = spawner.GetSquare(cells[0].Row, cells[0].Col).Position;
        GameUI.Instance.ShowGameText(cells.Count >= BigLumpGroup ? 8 : 7, at, cells.Count * 10 * Factor);
        if (cells.Count >= BigLumpGroup)
        {
            PassLevel.Instance.GirlAni_lively1();
        }
        else
        {
            PassLevel.Instance.GirlAni_happy2(true);
        }
    }

    static void ElfTexts(BubbleSpawner spawner, List<Cell> cells)
    {
        var elves = 0;
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is { } b && b.mType < ColourLimit
                && spawner.Kinds.Get(b.mBubbleData.key).attributes is 100 or 101)
            {
                elves++;
            }
        }
        if (elves >= 3)
        {
            ShotSounds.Play("combo1");
            var at = spawner.GetSquare(cells[0].Row, cells[0].Col).Position;
            GameUI.Instance.ShowGameText(elves >= 6 ? 4 : 3, at, 0);
        }
    }

    // Mirror bubbles next to a burst group take its colour.
    static void SpreadColour(BubbleSpawner spawner, List<Cell> cells)
    {
        foreach (var cell in cells)
        {
            if (spawner.GetBubble(cell.Row, cell.Col) is not { } g || g.mType >= ColourLimit)
            {
                continue;
            }
            var key = g.mType is >= 1 and <= 5 ? ColourRotation.BasicKeys[g.mType - 1] : "";
            foreach (var around in BoardGeometry.GetAround(cell.Row, cell.Col))
            {
                if (spawner.GetBubble((int)around.X, (int)around.Y) is { } m && !m.isCheck
                    && spawner.Kinds.Get(m.mBubbleData.key).attributes == MirrorAttributes)
                {
                    m.ChangeTo(key);
                }
            }
        }
    }

    /// <summary>The cells of the shot's same-coloured group, ring numbers set on its bubbles; the shot's own cell first.</summary>
    public List<Cell> findSameBubble(BubbleObj bubble)
    {
        var spawner = Spawner;
        var cells = new List<Cell>();
        groupSearch.Find(Board, new Cell(bubble.mBubbleData.row, bubble.mBubbleData.col), bubble.mType, cells, rings);
        for (var n = 0; n < cells.Count; n++)
        {
            if (n > 0 && spawner.GetBubble(cells[n].Row, cells[n].Col) is { } b)
            {
                b.iRemoveIndex = rings[n];
            }
        }
        return cells;
    }

    /// <summary>The group that bursts: the same-coloured group when it has at least 3 bubbles, otherwise none.</summary>
    public List<Cell> findClearBubble(BubbleObj bubble)
    {
        var cells = findSameBubble(bubble);
        if (cells.Count < MinGroup)
        {
            cells.Clear();
        }
        return cells;
    }

    /// <summary>Every bubble no longer hanging from row 0.</summary>
    public List<Cell> checkFallBubble()
    {
        attachment.Unattached(Board, unattached);
        return unattached;
    }

    /// <summary>The unattached cells less those an anchor bubble holds (unless an attachment check is still pending).</summary>
    public List<Cell> checkFallBubbleGuadian(List<Cell> list)
    {
        if (!isFallBubbleCheck)
        {
            attachment.RemoveAnchored(Board, list);
        }
        return list;
    }

    /// <summary>Marks what will fall: kinds that burst when detached burst now, the rest are marked falling.</summary>
    public void checkFall(bool fallBubble)
    {
        var spawner = Spawner;
        var detached = Bubbles(spawner, checkFallBubbleGuadian(checkFallBubble()));
        // Bursting detached bubbles cannot detach others: what hung from them was already in the list.
        foreach (var b in detached)
        {
            if (spawner.Kinds.Get(b.mBubbleData.key).down == 1)
            {
                b.RemoveBubble(false, 0f);
            }
            else
            {
                b.isFall = true;
            }
        }
        isFallBubble = fallBubble;
    }

    /// <summary>Drops every unattached bubble, praises a big drop, refreshes the board for the next turn and scrolls.</summary>
    public void FallBubble(bool opendoor)
    {
        var spawner = Spawner;
        var falling = Bubbles(spawner, checkFallBubbleGuadian(checkFallBubble()));
        if (falling.Count >= 7)
        {
            ShotSounds.Play("combo2");
            var at = falling[0].Node.Position;
            GameUI.Instance.ShowGameText(falling.Count >= 16 ? 10 : 9, at, 0);
            PassLevel.Instance.GirlAni_happy2(falling.Count < 16);
        }
        var flyLevel = LevelManager.Instance.bflylevel;
        foreach (var b in falling)
        {
            if (spawner.Kinds.Get(b.mBubbleData.key).down == 1)
            {
                b.RemoveBubble(false, 0f);
            }
            else
            {
                b.FallBubble(flyLevel);
            }
        }
        // Checking again would find nothing: every unattached bubble has just left the board.
        isFallBubble = false;
        spawner.ChangeRandom(opendoor);
        MapMoveSpawner.Instance?.MoveLevelUp();
    }

    static List<BubbleObj> Bubbles(BubbleSpawner spawner, List<Cell> cells)
    {
        var list = new List<BubbleObj>(cells.Count);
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
        var spawner = BubbleSpawner.Instance;
        if (spawner is null || spawner.RemoveParent.Children.Count > 0)
        {
            return;
        }
        if (isFallBubbleCheck)
        {
            isFallBubbleCheck = false;
            checkFall(true);
        }
        if (isFallBubble)
        {
            isFallBubble = false;
            FallBubble(true);
        }
    }

    /// <summary>Chains hold only while they hang, through other chains, on a lock still on the board.</summary>
    IEnumerator FindSuo()
    {
        yield return new WaitSeconds(skillRemoveTime + 0.1f);
        BreakLooseChains();
    }

    /// <summary>Breaks every chain no longer held by a lock; the chained bubbles stay.</summary>
    public void BreakLooseChains()
    {
        chains.FreeChains(Board, freeChains);
        foreach (var b in Bubbles(Spawner, freeChains))
        {
            b.RemoveBubble(false, 0f);
        }
    }

    /// <summary>The camera has arrived after a turn: every third resolved shot the spiders throw their webs.</summary>
    public void Playzhizhu()
    {
        TurnsResumed++;
        if (!bPlayzhizhuOne || shootIndex <= 0 || shootIndex % 3 != 0)
        {
            return;
        }
        bPlayzhizhuOne = false;
        SpiderTurn.Play(Spawner, EngineLoop.Current.GameRandom);
    }
}
