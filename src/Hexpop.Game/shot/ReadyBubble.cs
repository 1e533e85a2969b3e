/*
 * Runs a shot as a small state machine on flags that Update and FixedUpdate share. Update reads
 * the pointer only for the bubble in the queue's ready_1 place, and Fire sets move once its checks
 * pass. CheckCollisionRowAndCol then fixes the resting cell and starts MovePos, which raises
 * canMove so that FixedUpdate can step the flight. When a step reports the end, isMoveEnd makes
 * the next open Update call disposeBubble, which disables this behaviour and starts HitAnim, where
 * RemoveController resolves the shot.
 */
using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The shot of the loaded bubble: fired when the finger is lifted with a valid aim, its resting cell decided at once
/// by tracing its path, then flown a fixed distance per physics step, bursting pass-through bubbles on the way,
/// and snapped into its cell, which hands it to the match logic and asks the shooter for the next bubble.
/// </summary>
public sealed class ReadyBubble : Behaviour
{
    const float LandingZ = -10f;
    const float FlightZ = -20f;
    const float ContactDistance = 0.64f;
    const int ArrowAttributes = 14;
    const int MagicElfAttributes = 15;
    const int PassThroughAttributes = 3;
    const int ElfSearchRows = 11;

    public bool move;
    public Vector3 direction;
    /// <summary>
    /// Holds the search's end point at first, then the flight's current point, from which contacts
    /// are measured.
    /// </summary>
    public Vector2 endpos = new(-1f, -1f);
    public Vector3 nowPos;
    public Vector3 oldPos;
    public Vector3 targetDirection;
    public bool isQuick;
    public bool isMoveEnd;
    public bool canMove;
    public int row;
    public int col;
    /// <summary>
    /// The bubble the shot lands against, as opposed to row and col, the cell it comes to rest in;
    /// -1 means that none was touched.
    /// </summary>
    public int _row;
    public int _col;
    /// <summary>
    /// Lowest occupied row when the shot was fired; rows count downwards, so it is the highest row
    /// number.
    /// </summary>
    public int mrow;

    readonly ShotFlight flight = new();
    readonly List<Cell> nearby = [];
    BubbleObj bubble = null!;
    SpawnerShotBoard board = null!;
    float topRowY;

    static BubbleSpawner Spawner => BubbleSpawner.Instance ?? throw new InvalidOperationException("No board is running.");

    /// <summary>The loaded bubble's shot behaviour, given to it the first time it is loaded.</summary>
    public static void Load(BubbleObj? loaded)
    {
        // A bubble loaded again keeps the behaviour it has, and its flags are not reset here.
        if (loaded is not null && Node.IsAlive(loaded.Node) && loaded.Node.GetBehaviour<ReadyBubble>() is null)
        {
            loaded.Node.AddBehaviour(new ReadyBubble());
        }
    }

    protected override void Start()
    {
        bubble = Node.GetBehaviour<BubbleObj>() ?? throw new InvalidOperationException("A shot needs its bubble.");
        Ready();
    }

    /// <summary>The bubble is loaded: it waits for a touch.</summary>
    public void Ready()
    {
        move = false;
        isMoveEnd = false;
        canMove = false;
    }

    bool IsLoaded(BubbleSpawner spawner) => spawner.Queue.ready_1 == bubble;

    protected override void Update()
    {
        var spawner = Spawner;
        // A closed gate also holds back the landing: a flight that ended meanwhile is resolved
        // once the gate opens.
        if (!ShotGate.ShotOpen(spawner))
        {
            return;
        }
        var follow = MapMoveSpawner.Instance;
        // Copied here and held until Fire gets past its first check, which clears both copies.
        if (follow?.isQuick == true)
        {
            isQuick = true;
        }
        if (move)
        {
            if (checkCollision())
            {
                disposeBubble();
            }
            return;
        }
        if (!IsLoaded(spawner))
        {
            return;
        }
        var input = EngineLoop.Current.Input;
        if (input.PointerHeld || input.PointerUp)
        {
            direction = Aim(input.PointerPosition);
        }
        // CheckBubble is asked only on release, after the aim has been updated for the same
        // pointer position.
        if (input.PointerUp && LevelManager.Instance.CheckBubble())
        {
            Fire(spawner, follow, input.PointerPosition);
        }
    }

    Vector3 Aim(Vector2 touch) => AimRule.Direction(EngineLoop.Current.Camera, Node.Position, touch);

    void Fire(BubbleSpawner spawner, MapMoveSpawner? follow, Vector2 touch)
    {
        // Nothing fires while bubbles are still bursting, the queue is moving or the camera is
        // under way; the release is dropped, not kept for later.
        if (spawner.RemoveParent.Children.Count > 0 || spawner.Queue.isReadyMove || follow is null || !follow.isMoveEnd)
        {
            return;
        }
        if (isQuick)
        {
            isQuick = false;
            follow.isQuick = false;
        }
        // Tested before the aim, so a release on the change control swaps the bubbles and costs no
        // shot.
        if (ChangeController.IsOn(MapMoveSpawner.TouchChecker(touch)))
        {
            spawner.Queue.ChangeBubble();
            return;
        }
        var loop = EngineLoop.Current;
        if (ControlTouch.BeganOnControl(loop))
        {
            return;
        }
        direction = Aim(touch);
        if (!AimRule.IsValid(direction, loop.Clock.TimeScale, touch, loop.Camera.ScreenSize.Y))
        {
            return;
        }
        move = true;
        // The board and lowest row must be set before CheckCollisionRowAndCol, which passes both
        // to the target search.
        board = new SpawnerShotBoard(spawner);
        mrow = LowestRow(spawner);
        CheckCollisionRowAndCol();
        var attributes = spawner.Kinds.Get(bubble.mBubbleData.key).attributes;
        if (attributes == ArrowAttributes)
        {
            ShotSounds.Play("skill_super_3");
            bubble.addfx_mofajian_remove();
        }
        // RemoveController raises skillBingCount for each ice shot it parks, so ice fired at a
        // count below 3 is free and at 3 costs one. Other bubbles pay at once.
        if (!IsIceShot() || spawner.skillBingCount == 3)
        {
            LevelManager.Instance.CutBubble();
        }
        PassLevel.Instance.BubbleFire();
        ShotSounds.Play("b_shoot");
    }

    // Three ice shots cost one shot: the count goes down with the third.
    bool IsIceShot() => bubble.skillbing && ElementCount() < 3;

    /// <summary>
    /// Ice with one other element gives 2 and keeps the three-for-one rule; ice with two others
    /// gives 3 and is paid for and resolved as a single shot.
    /// </summary>
    int ElementCount() =>
        (bubble.skillbing ? 1 : 0) + (bubble.skillmu ? 1 : 0) + (bubble.skilldian ? 1 : 0) + (bubble.skillhuo ? 1 : 0);

    static int LowestRow(BubbleSpawner spawner)
    {
        var lowest = 0;
        foreach (var child in spawner.BallParent.Children)
        {
            if (child.GetBehaviour<BubbleObj>() is { } b && !child.IsDestroyed && b.mBubbleData.row > lowest)
            {
                lowest = b.mBubbleData.row;
            }
        }
        return lowest;
    }

    /// <summary>Decides where the shot comes to rest and starts its flight.</summary>
    public void CheckCollisionRowAndCol()
    {
        var arrow = Spawner.Kinds.Get(bubble.mBubbleData.key).attributes == ArrowAttributes;
        var target = TargetSearch.Find(board, Node.Position, direction, arrow, mrow);
        (row, col) = (target.Target.Row, target.Target.Col);
        (_row, _col) = (target.Touched.Row, target.Touched.Col);
        endpos = target.EndPos;
        topRowY = board.CellCentre(0, 0).Y;
        StartRoutine(MovePos(target));
    }

    IEnumerator MovePos(ShotTarget target)
    {
        nowPos = oldPos = Node.Position;
        // From here on endpos follows the flight; the resting place lives on in row and col.
        endpos = new Vector2(nowPos.X, nowPos.Y);
        targetDirection = direction;
        flight.Start(nowPos, targetDirection, target);
        // FixedUpdate stays idle until canMove is set, so no step can run before the flight has
        // its start and target.
        yield return new WaitSeconds(0.01f);
        isMoveEnd = false;
        canMove = true;
    }

    protected override void FixedUpdate()
    {
        if (isMoveEnd || !canMove)
        {
            return;
        }
        isMoveEnd = flight.Step(board, topRowY);
        nowPos = flight.NowPos;
        oldPos = flight.OldPos;
        endpos = new Vector2(flight.EndPos.X, flight.EndPos.Y);
        Node.Position = new Vector3(flight.Place, FlightZ);
        // Needs the endpos set just above, and runs on the last step too, so bubbles touched on
        // arrival still burst.
        BurstOnContact();
    }

    // Pass-through bubbles the shot touches burst; a magic arrow scores and bursts everything it touches.
    void BurstOnContact()
    {
        var spawner = board.Spawner;
        var arrow = spawner.Kinds.Get(bubble.mBubbleData.key).attributes == ArrowAttributes;
        nearby.Clear();
        var grid = new GridLocator(board);
        Span<Cell> near = stackalloc Cell[GridLocator.MaxNear];
        var n = grid.Near(board, endpos, near);
        for (var k = 0; k < n; k++)
        {
            var b = spawner.GetBubble(near[k].Row, near[k].Col);
            // Skipping bubbles already marked isRemove keeps the arrow from scoring one again on
            // later steps.
            if (b is null || b.isRemove || Vector2.Distance(b.Node.Position2, endpos) > ContactDistance)
            {
                continue;
            }
            if (arrow)
            {
                // The arrow scores at its own factor, fraction cut off; the flag is lowered before
                // the burst, as ScoreGroup does for bubbles already scored.
                b.isAddScore = true;
                b.AddScore((int)(250 * ComboFactor.Arrow(spawner.Combo)));
                b.isAddScore = false;
                b.isRemoveByJian = true;
                b.RemoveBubble(false, 0f);
            }
            else if (spawner.Kinds.Get(b.mBubbleData.key).attributes == PassThroughAttributes)
            {
                b.RemoveBubble(false, 0f);
            }
        }
    }

    public bool checkCollision() => isMoveEnd;

    /// <summary>The landing: the shot becomes a board bubble in its cell and the match logic takes over.</summary>
    public bool disposeBubble()
    {
        var spawner = Spawner;
        Node.SetParent(spawner.BallParent, keepWorldPosition: true);
        var attributes = spawner.Kinds.Get(bubble.mBubbleData.key).attributes;
        if (attributes == ArrowAttributes)
        {
            // An arrow takes no cell: it is resolved and burst where it is, without the snap, and
            // the next bubble is loaded at once.
            RemoveController.Instance?.CheckRemove(bubble, "");
            bubble.RemoveBubble(false, 0f);
            Enabled = false;
            spawner.Queue.createReadyBubble();
            return true;
        }
        var key = attributes == MagicElfAttributes ? MagicElfKey(spawner) : "";
        // Moves the point a third of the aim vector onward; the result, p, is the first stop of
        // the snap in HitAnim.
        oldPos += direction / 3f;
        var p = spawner.MoveToPos(oldPos);
        Enabled = false;
        // Must come before SetBubble, while the cell still answers with its old occupant.
        TakeCell(spawner);
        bubble.SetBubble(row, col);
        spawner.StartRoutine(HitAnim(spawner, bubble, p, key));
        // A parked ice shot gets its successor from SkillShot through createReadyBubbleBing, so
        // loading another here would be one too many. CheckRemove leaves the count above 0 after
        // parking and at 0 after the third shot, which then loads normally.
        var parked = IsIceShot() && spawner.skillBingCount is > 0 and < 4;
        if (!parked)
        {
            spawner.Queue.createReadyBubble();
        }
        return true;
    }

    // A "G" or pass-through bubble still in the target cell bursts, so no bubble is left on the board unseen by it.
    void TakeCell(BubbleSpawner spawner)
    {
        if (spawner.GetBubble(row, col) is { } occupant && occupant != bubble)
        {
            occupant.RemoveBubble(false, 0f);
        }
    }

    // The colour the magic elf takes: what it landed against, else a coloured neighbour, else a low coloured bubble.
    string MagicElfKey(BubbleSpawner spawner)
    {
        if (_row == -1 || _col == -1)
        {
            NearestBoardBubble(spawner);
        }
        if (_row >= 0 && spawner.GetBubble(_row, _col) is { } touched && spawner.Kinds.Get(touched.mBubbleData.key).type <= 5)
        {
            return touched.mBubbleData.key;
        }
        var key = "";
        // The loop does not stop at a match, so the last coloured neighbour in GetAround's order
        // decides.
        foreach (var cell in BoardGeometry.GetAround(row, col))
        {
            if (spawner.GetBubble((int)cell.X, (int)cell.Y) is { } b && spawner.Kinds.Get(b.mBubbleData.key).type < 6)
            {
                key = b.mBubbleData.key;
            }
        }
        if (key.Length > 0)
        {
            return key;
        }
        foreach (var child in spawner.BallParent.Children)
        {
            // With mrow 20 rows 10 and below qualify, and the last match wins. If none does, the
            // key stays empty and MagicElfShot bursts only the elf itself.
            if (child.GetBehaviour<BubbleObj>() is { } b && b != bubble && b.mBubbleData.row > mrow - ElfSearchRows
                && spawner.Kinds.Get(b.mBubbleData.key).type < 6)
            {
                key = b.mBubbleData.key;
            }
        }
        return key;
    }

    void NearestBoardBubble(BubbleSpawner spawner)
    {
        // Leaves _row and _col at -1 when the board holds no other bubble; the caller checks for
        // that.
        var best = float.MaxValue;
        foreach (var child in spawner.BallParent.Children)
        {
            if (child.GetBehaviour<BubbleObj>() is not { } b || b == bubble || b.mBubbleData.row == -1)
            {
                continue;
            }
            var d = Vector3.Distance(child.Position, Node.Position);
            if (d < best)
            {
                best = d;
                (_row, _col) = (b.mBubbleData.row, b.mBubbleData.col);
            }
        }
    }

    /// <summary>The landing routine: the match logic first, then the snap into the cell and the knock-back around it.</summary>
    static IEnumerator HitAnim(BubbleSpawner spawner, BubbleObj shot, Vector3 p, string key)
    {
        RemoveController.Instance?.CheckRemove(shot, key);
        // A shot that burst, is falling or handed over a colour has no cell to settle in, so the
        // snap and knock-back are skipped.
        if (!Node.IsAlive(shot.Node) || shot.isFall || key.Length > 0)
        {
            yield break;
        }
        var (r, c) = (shot.mBubbleData.row, shot.mBubbleData.col);
        var centre = spawner.GetSquare(r, c).Position;
        var node = shot.Node;
        // Reaches the cell centre at Z -11 and then settles to the resting -10, about 0.21 seconds
        // in all.
        Tweens.Sequence()
            .Append(node.MoveTo(p, 0.05f))
            .Append(node.MoveTo(centre with { Z = LandingZ - 1f }, 0.15f))
            .Append(node.MoveTo(centre with { Z = LandingZ }, 0.01f))
            .SetTarget(node);
        var ring = BoardGeometry.GetAround(r, c);
        foreach (var cell in ring)
        {
            spawner.PlayHitAnim(shot, spawner.GetBubble((int)cell.X, (int)cell.Y), 1.6f, 0.1f, 0.35f);
        }
        // The second ring, gathered from the first, is knocked with half the strength, 0.8 against
        // 1.6.
        var second = new List<Vector2>();
        spawner.GetAnimList(second, ring, r, c);
        foreach (var cell in second)
        {
            spawner.PlayHitAnim(shot, spawner.GetBubble((int)cell.X, (int)cell.Y), 0.8f, 0.12f, 0.3f);
        }
        yield return new WaitSeconds(0.2f);
    }
}
