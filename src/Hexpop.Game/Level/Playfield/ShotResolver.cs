using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// Plays what a landed shot removes, as <see cref="ShotResolution"/> decides it on the level model: the same-coloured
/// group around it, the reactions of special bubbles next to it, the score and combo that follow, and, once the
/// bursts have played, every bubble no longer hanging from the top row. Also runs two turn rules of the board: chains
/// without a lock break, and spiders throw webs every third shot.
/// </summary>
public sealed class ShotResolver(Board board) : Behaviour
{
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

    readonly ShotResolution rules = new(board.Model);
    bool scrollRequested;
    float scrollToY;

    CameraFollow? Follow => board.Follow;

    int Factor => ComboFactor.Of(board.Combo);

    protected override void OnDestroy() => StateProbe.Unregister("shot");

    protected override void Start()
    {
        // Score, counters and cues belong to one level.
        ShotScene.Build(board);
        StateProbe.Register("shot", ShotState);
    }

    /// <summary>Score, combo and shots, for scripted runs and tests.</summary>
    Dictionary<string, object?> ShotState() => new()
    {
        ["score"] = board.LevelScore.Score,
        ["combo"] = board.Combo,
        ["noKill"] = board.MissStreak,
        ["shotsLeft"] = board.Run.ShotsLeft,
        ["shootIndex"] = ShotsResolved,
    };

    /// <summary>Resolves a landed shot; <paramref name="mkey"/> is the colour a magic-elf shot hands over, empty otherwise.</summary>
    public void Resolve(Bubble bubble, string mkey)
    {
        board.ScrollPending = true;
        SkillRemoveTime = 0f;
        scrollRequested = false;
        var special = false;
        var comboKept = false;

        if (bubble.State.HasSkill)
        {
            if (SkillShot(bubble))
            {
                return;
            }
            special = true;
        }
        var behaviour = board.Kinds.Get(bubble.State.Cell.Key).Behaviour;
        if (behaviour == BubbleBehaviour.MagicElf)
        {
            MagicElfShot(bubble, mkey);
            special = true;
        }
        else if (behaviour == BubbleBehaviour.Arrow)
        {
            special = true;
        }

        var cells = rules.FindPopped(bubble.State);
        foreach (var cell in cells)
        {
            board.Model.Get(cell.Row, cell.Col)?.PopQueued = true;
        }
        NeighbourReactions(bubble, ref special, ref comboKept);
        SkillTexts(bubble);
        ScoreGroup(cells);

        if (cells.Count == 0 && !special)
        {
            ShotSounds.Play("b_hit_no_match");
        }
        else if (cells.Count > 0)
        {
            ElfTexts(cells);
        }
        board.Level.CountShot(ShotResolution.CountOf(cells.Count, special, comboKept));
        board.LevelScore.BubbleCombo(board.Combo);
        board.Goal.CueMiss(cells.Count > 0 || special);
        board.SetBubbleCheck();
        SpreadColour(cells);
        foreach (var cell in cells)
        {
            board.GetBubble(cell.Row, cell.Col)?.Pop(false, 0f);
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

    // Returns true when the shot was parked (the first two of three ice shots) and the turn ends here.
    bool SkillShot(Bubble bubble)
    {
        if (bubble.State.HasIce && bubble.State.ElementCount < 3)
        {
            if (board.IceShotsParked < 3)
            {
                board.ParkedIceSlots[Math.Max(0, board.IceShotsParked - 1)] = bubble.Node;
                board.IceShotsParked++;
                board.Queue.ReloadIceShot(bubble);
                AttachmentCheckPending = false;
                DropUnattached(true);
                return true;
            }
            var highest = bubble.Node.Position.Y;
            foreach (var parked in board.ParkedIceSlots)
            {
                if (parked?.GetBehaviour<Bubble>() is { } p)
                {
                    highest = MathF.Max(highest, p.Node.Position.Y);
                }
            }
            ScrollIfFarAbove(highest);
            foreach (var parked in board.ParkedIceSlots)
            {
                parked?.GetBehaviour<Bubble>()?.Pop(false, SkillRemoveTime);
            }
            bubble.Pop(false, SkillRemoveTime);
            board.IceShotsParked = 0;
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

    void MagicElfShot(Bubble shot, string mkey)
    {
        Log.Info("mkey=" + mkey);
        if (mkey.Length > 0)
        {
            foreach (var b in Bubbles(rules.ElfTargets(shot.State, mkey)))
            {
                b.AddScore(250 * Factor);
                b.State.PoppedByElf = true;
                b.Pop(false, 1f);
            }
            shot.Pop(false, 0.05f);
        }
        else
        {
            shot.State.PoppedByElf = true;
            shot.Pop(false, 1f);
        }
        ShotSounds.Play("skill_super_4");
    }

    void NeighbourReactions(Bubble shot, ref bool special, ref bool comboKept)
    {
        var (r, c) = (shot.State.Cell.Row, shot.State.Cell.Col);
        foreach (var cell in BoardGeometry.GetAround(r, c))
        {
            var n = board.GetBubble((int)cell.X, (int)cell.Y);
            if (n is null || n.State.Converted)
            {
                continue;
            }
            n.PlayRemoveCloud();
            n.RemoveInfection();
            switch (ShotResolution.ReactionOf(board.Kinds.Get(n.State.Cell.Key)))
            {
                case NeighbourReaction.Bursts:
                    n.Pop(false, 0f);
                    break;
                case NeighbourReaction.Spikes:
                    foreach (var g in BoardGeometry.GetAround(r, c))
                    {
                        if (board.GetBubble((int)g.X, (int)g.Y) is { } spiky && spiky.State.Cell.Key == SpecialKeys.Soft)
                        {
                            spiky.Pop(false, 0f);
                        }
                    }
                    if (!shot.State.Popping)
                    {
                        shot.State.PoppedBySpike = true;
                        shot.Pop(false, 0f);
                    }
                    ShotSounds.Play("b_spikey");
                    break;
                case NeighbourReaction.Anchor:
                    n.Pop(false, 0f);
                    special = true;
                    comboKept = true;
                    break;
                case NeighbourReaction.IceBlock:
                    n.Pop(false, 0f);
                    shot.ResetPos();
                    shot.Pop(false, 0f);
                    break;
                case NeighbourReaction.BoosterBubble:
                    n.Pop(false, 0f);
                    shot.ResetPos();
                    shot.Pop(false, 0f);
                    special = true;
                    break;
                case NeighbourReaction.Dye:
                    n.DyeAround(shot.State.Cell.Key);
                    ShotSounds.Play("b_color_ball");
                    if (!shot.State.Popping)
                    {
                        shot.State.PoppedBySpike = true;
                        shot.Pop(false, 0f);
                    }
                    special = true;
                    break;
                // Each pop starts its own effect.
                case NeighbourReaction.Blast:
                    ScrollIfFarAbove(MathF.Max(shot.Node.Position.Y, n.Node.Position.Y));
                    if (!shot.State.Popping)
                    {
                        shot.ResetPos();
                        shot.Pop(false, SkillRemoveTime);
                    }
                    n.Pop(false, SkillRemoveTime);
                    special = true;
                    break;
                case NeighbourReaction.Lightning:
                    ScrollIfFarAbove(n.Node.Position.Y);
                    n.Pop(false, SkillRemoveTime);
                    special = true;
                    break;
                case NeighbourReaction.Stone:
                    ShotSounds.Play("b_stone");
                    break;
            }
        }
    }

    void SkillTexts(Bubble shot)
    {
        var elements = shot.State.ElementCount;
        if (elements >= 3)
        {
            ShotSounds.Play("combo1");
            board.LevelScore.ShowGameText(elements == 3 ? 5 : 6, shot.Node.Position, 0);
        }
    }

    // Big groups score as one lump shown in a praise text; smaller ones score bubble by bubble as they burst.
    void ScoreGroup(List<Cell> cells)
    {
        if (!ShotResolution.IsLump(cells.Count))
        {
            return;
        }
        ShotSounds.Play("combo1");
        rules.MarkLumpScored(cells);
        var at = board.GetSquare(cells[0].Row, cells[0].Col).Position;
        var big = ShotResolution.IsBigLump(cells.Count);
        board.LevelScore.ShowGameText(big ? 8 : 7, at, cells.Count * 10 * Factor);
        if (big)
        {
            board.Goal.CueBigGroup();
        }
        else
        {
            board.Goal.CueBigDrop(true);
        }
    }

    void ElfTexts(List<Cell> cells)
    {
        var elves = rules.ElvesIn(cells);
        if (ShotResolution.IsElfPraise(elves))
        {
            ShotSounds.Play("combo1");
            var at = board.GetSquare(cells[0].Row, cells[0].Col).Position;
            board.LevelScore.ShowGameText(ShotResolution.IsBigElfPraise(elves) ? 4 : 3, at, 0);
        }
    }

    // Mirror bubbles next to a burst group take its colour.
    void SpreadColour(List<Cell> cells)
    {
        foreach (var (mirror, key) in rules.MirrorChanges(cells))
        {
            board.GetBubble(mirror.Row, mirror.Col)?.ChangeTo(key);
        }
    }

    /// <summary>The cells of the shot's same-coloured group, ring numbers set on its bubbles; the shot's own cell first.</summary>
    public List<Cell> FindGroup(Bubble bubble) => rules.FindGroup(bubble.State);

    /// <summary>The group that bursts: the same-coloured group when it has at least 3 bubbles, otherwise none.</summary>
    public List<Cell> FindPopped(Bubble bubble) => rules.FindPopped(bubble.State);

    // Anchors hold what hangs from them unless an attachment check is still pending.
    List<Bubble> Detached() => Bubbles(rules.FindDetached(anchorsHold: !AttachmentCheckPending));

    /// <summary>Marks what will fall: kinds that burst when detached burst now, the rest are marked falling.</summary>
    public void DropUnattached(bool fallBubble)
    {
        var detached = Detached();
        // Bursting detached bubbles cannot detach others: what hung from them was already in the list.
        foreach (var b in detached)
        {
            if (board.Kinds.Get(b.State.Cell.Key).BurstsWhenDetached)
            {
                b.Pop(false, 0f);
            }
            else
            {
                b.State.Falling = true;
            }
        }
        DropPending = fallBubble;
    }

    /// <summary>Drops every unattached bubble, praises a big drop, refreshes the board for the next turn and scrolls.</summary>
    public void FallBubble(bool opendoor)
    {
        var falling = Detached();
        if (ShotResolution.IsBigDrop(falling.Count))
        {
            ShotSounds.Play("combo2");
            var at = falling[0].Node.Position;
            var huge = ShotResolution.IsHugeDrop(falling.Count);
            board.LevelScore.ShowGameText(huge ? 10 : 9, at, 0);
            board.Goal.CueBigDrop(!huge);
        }
        var flyLevel = board.Run.IsFlyingObjectLevel;
        foreach (var b in falling)
        {
            if (board.Kinds.Get(b.State.Cell.Key).BurstsWhenDetached)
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
        board.ChangeRandom(opendoor);
        Follow?.MoveLevelUp();
    }

    // Taken before anything plays: a burst may take other cells with it.
    List<Bubble> Bubbles(List<Cell> cells)
    {
        var list = new List<Bubble>(cells.Count);
        foreach (var cell in cells)
        {
            if (board.GetBubble(cell.Row, cell.Col) is { } b)
            {
                list.Add(b);
            }
        }
        return list;
    }

    protected override void Update()
    {
        if (board.PopLayer.Children.Count > 0)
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
        foreach (var b in Bubbles(rules.FindFreeChains()))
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
        SpiderTurn.Play(board, EngineLoop.Current.GameRandom);
    }
}
