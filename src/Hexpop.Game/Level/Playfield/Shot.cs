/*
 * Carries one bubble from aiming to rest, split between frame and physics updates. Update reads
 * the pointer and calls Fire, which sets Fired and has PlanFlight trace the resting cell into Row
 * and Col. A short routine then sets Flying, and FixedUpdate moves the node until the flight
 * reports Landed. The next Update with the shot gate open sees that flag and calls Land, which
 * places the bubble, advances the queue and leaves the match logic and snap to a routine on the
 * board. The model field is filled only in Fire, so planning and flying must come after it.
 */
using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The shot of the loaded bubble: fired when the finger is lifted with a valid aim, its resting cell decided at once
/// by tracing its path, then flown a fixed distance per physics step, bursting pass-through bubbles on the way,
/// and snapped into its cell, which hands it to the match logic and asks the shooter for the next bubble.
/// </summary>
public sealed class Shot(Board levelBoard) : Behaviour
{
    const float LandingZ = -10f;
    /// <summary>
    /// Depth of the node throughout the flight; the landing snap later brings it to LandingZ.
    /// </summary>
    const float FlightZ = -20f;
    /// <summary>
    /// Measured centre to centre, and a distance of exactly 0.64 still counts as contact.
    /// </summary>
    const float ContactDistance = 0.64f;
    const int ElfSearchRows = 11;

    public bool Fired;
    public Vector3 Direction;
    /// <summary>
    /// Holds (-1, -1) until a flight is planned; after that it follows the flight's EndPos on each
    /// physics step and is the point BurstOnContact measures from.
    /// </summary>
    public Vector2 Contact = new(-1f, -1f);
    public Vector3 Position;
    public Vector3 PreviousPosition;
    public Vector3 TargetDirection;
    /// <summary>
    /// Latched from the camera follow and kept until Fire clears both flags together.
    /// </summary>
    public bool FastScroll;
    public bool Landed;
    public bool Flying;
    public int Row;
    public int Col;
    /// <summary>
    /// A -1 here or in TouchedCol means the trace met no bubble, which sends the magic elf looking
    /// for the nearest one.
    /// </summary>
    public int TouchedRow;
    public int TouchedCol;
    /// <summary>
    /// Taken before the shot joins the bubble layer, so its own cell does not count.
    /// </summary>
    public int LowestRowAtFiring;

    readonly PathTracer path = new();
    readonly ShotFlight flight = new();
    readonly List<Cell> nearby = [];
    Bubble bubble = null!;
    /// <summary>
    /// The grid model, not the Board behaviour. Several methods have a local named board, so they
    /// reach this one through this.board.
    /// </summary>
    BoardModel board = null!;
    float topRowY;

    Board Board => levelBoard;

    /// <summary>The loaded bubble's shot behaviour, given to it the first time it is loaded.</summary>
    public static void Load(Board board, Bubble? loaded)
    {
        // A bubble loaded again after a swap keeps its existing Shot; ShooterLine only switches
        // Enabled on and off.
        if (loaded is not null && Node.IsAlive(loaded.Node) && loaded.Node.GetBehaviour<Shot>() is null)
        {
            loaded.Node.AddBehaviour(new Shot(board));
        }
    }

    protected override void Start()
    {
        bubble = Node.GetBehaviour<Bubble>() ?? throw new InvalidOperationException("A shot needs its bubble.");
        Ready();
    }

    /// <summary>The bubble is loaded: it waits for a touch.</summary>
    public void Ready()
    {
        Fired = false;
        Landed = false;
        Flying = false;
    }

    bool IsLoaded(Board board) => board.Queue.Loaded == bubble;

    protected override void Update()
    {
        var board = Board;
        // A shut gate also holds back the landing, since this return comes before the Fired
        // branch. FixedUpdate does not ask the gate, so a flight under way goes on.
        if (!ShotGate.ShotOpen(board))
        {
            return;
        }
        var follow = board.Follow;
        if (follow?.FastScroll == true)
        {
            FastScroll = true;
        }
        // Comes before the loaded test, so from firing until Land the pointer is no longer read.
        if (Fired)
        {
            if (CheckCollision())
            {
                Land();
            }
            return;
        }
        if (!IsLoaded(board))
        {
            return;
        }
        var input = EngineLoop.Current.Input;
        if (input.PointerHeld || input.PointerUp)
        {
            Direction = Aim(input.PointerPosition);
        }
        if (input.PointerUp && board.Run.CanFire())
        {
            Fire(board, follow, input.PointerPosition);
        }
    }

    Vector3 Aim(Vector2 touch) => AimRule.Direction(EngineLoop.Current.Camera, Node.Position, touch);

    void Fire(Board board, CameraFollow? follow, Vector2 touch)
    {
        // Refuses while bubbles are in the pop layer, the queue is moving or the camera has not
        // arrived. The release is dropped, not stored, so the player has to touch again.
        if (board.PopLayer.Children.Count > 0 || board.Queue.Moving || follow is null || !follow.Arrived)
        {
            return;
        }
        if (FastScroll)
        {
            FastScroll = false;
            follow.FastScroll = false;
        }
        // Tested before the aim, so lifting the finger on the swap button swaps the queue and
        // never fires.
        if (SwapButton.IsOn(CameraFollow.NodeUnderPointer(touch)))
        {
            board.Queue.Swap();
            return;
        }
        var loop = EngineLoop.Current;
        if (ControlTouch.BeganOnControl(loop))
        {
            return;
        }
        Direction = Aim(touch);
        if (!AimRule.IsValid(Direction, loop.Clock.TimeScale, touch, loop.Camera.ScreenSize.Y))
        {
            return;
        }
        // Nothing has been spent up to here. The model and the lowest row must be set before
        // PlanFlight, which passes both to the trace.
        Fired = true;
        this.board = board.Model;
        LowestRowAtFiring = LowestRow(board);
        PlanFlight();
        if (board.Kinds.Get(bubble.State.Cell.Key).Behaviour == BubbleBehaviour.Arrow)
        {
            ShotSounds.Play("skill_super_3");
            bubble.OnMagicArrowFired();
        }
        if (!IsIceShot() || board.IceShotsParked == 3)
        {
            board.Run.SpendShot();
        }
        board.Goal.OnShotFired();
        ShotSounds.Play("b_shoot");
    }

    // Three ice shots cost one shot: the count goes down with the third.
    bool IsIceShot() => bubble.State.HasIce && ElementCount() < 3;

    /// <summary>
    /// Ice with wood gives 2 and still counts as an ice shot; ice with wood and fire gives 3, so
    /// that bubble costs a shot each time.
    /// </summary>
    int ElementCount() =>
        (bubble.State.HasIce ? 1 : 0) + (bubble.State.HasWood ? 1 : 0) + (bubble.State.HasLightning ? 1 : 0) + (bubble.State.HasFire ? 1 : 0);

    static int LowestRow(Board board)
    {
        // Row numbers grow downwards, so the lowest bubble has the largest row. An empty board
        // gives 0.
        var lowest = 0;
        foreach (var child in board.BubbleLayer.Children)
        {
            if (child.GetBehaviour<Bubble>() is { } b && !child.IsDestroyed && b.State.Cell.Row > lowest)
            {
                lowest = b.State.Cell.Row;
            }
        }
        return lowest;
    }

    /// <summary>Decides where the shot comes to rest and starts its flight.</summary>
    public void PlanFlight()
    {
        var arrow = Board.Kinds.Get(bubble.State.Cell.Key).Behaviour == BubbleBehaviour.Arrow;
        var target = path.TraceShot(board, Node.Position, Direction, arrow, LowestRowAtFiring);
        (Row, Col) = (target.Target.Row, target.Target.Col);
        (TouchedRow, TouchedCol) = (target.Touched.Row, target.Touched.Col);
        Contact = target.EndPos;
        topRowY = board.CellCentre(0, 0).Y;
        StartRoutine(StartFlightRoutine(target));
    }

    IEnumerator StartFlightRoutine(ShotTarget target)
    {
        Position = PreviousPosition = Node.Position;
        Contact = new Vector2(Position.X, Position.Y);
        TargetDirection = Direction;
        flight.Start(Position, TargetDirection, target);
        // Flying is set only after flight.Start and this wait, so no physics step can advance a
        // flight that has not been set up.
        yield return new WaitSeconds(0.01f);
        Landed = false;
        Flying = true;
    }

    protected override void FixedUpdate()
    {
        if (Landed || !Flying)
        {
            return;
        }
        // The step that lands still moves the node and bursts contacts below; only later steps
        // return early.
        Landed = flight.Step(board, topRowY);
        Position = flight.NowPos;
        PreviousPosition = flight.OldPos;
        Contact = new Vector2(flight.EndPos.X, flight.EndPos.Y);
        Node.Position = new Vector3(flight.Place, FlightZ);
        BurstOnContact();
    }

    // Pass-through bubbles the shot touches burst; a magic arrow scores and bursts everything it touches.
    void BurstOnContact()
    {
        var board = Board;
        var arrow = board.Kinds.Get(bubble.State.Cell.Key).Behaviour == BubbleBehaviour.Arrow;
        nearby.Clear();
        var grid = new GridLocator(this.board);
        Span<Cell> near = stackalloc Cell[GridLocator.MaxNear];
        var n = grid.Near(this.board, Contact, near);
        for (var k = 0; k < n; k++)
        {
            var b = board.GetBubble(near[k].Row, near[k].Col);
            // Skipping bubbles already popping keeps one that stays in reach over several steps
            // from being scored again.
            if (b is null || b.State.Popping || Vector2.Distance(b.Node.Position2, Contact) > ContactDistance)
            {
                continue;
            }
            if (arrow)
            {
                // Scores is raised only around AddScore and lowered before the pop.
                b.State.Scores = true;
                // The cast cuts off the fraction: a factor of 1.25 would make 312.5 into 312.
                b.AddScore((int)(250 * ComboFactor.Arrow(board.Combo)));
                b.State.Scores = false;
                b.State.PoppedByArrow = true;
                b.Pop(false, 0f);
            }
            else if (board.Kinds.Get(b.State.Cell.Key).Behaviour == BubbleBehaviour.PassThrough)
            {
                b.Pop(false, 0f);
            }
        }
    }

    public bool CheckCollision() => Landed;

    /// <summary>The landing: the shot becomes a board bubble in its cell and the match logic takes over.</summary>
    public bool Land()
    {
        var board = Board;
        // The world position is kept so the bubble does not jump when it changes layers.
        Node.SetParent(board.BubbleLayer, keepWorldPosition: true);
        var behaviour = board.Kinds.Get(bubble.State.Cell.Key).Behaviour;
        // An arrow takes no cell: it is resolved, pops itself, and the queue moves on at once.
        if (behaviour == BubbleBehaviour.Arrow)
        {
            board.Resolver?.Resolve(bubble, "");
            bubble.Pop(false, 0f);
            Enabled = false;
            board.Queue.LoadNext();
            return true;
        }
        // Chosen before the cell is taken, while the grid is still as the shot found it. It stays
        // empty for other bubbles, or when no coloured bubble is found.
        var key = behaviour == BubbleBehaviour.MagicElf ? MagicElfKey(board) : "";
        // Pushes the snap's first stop a third of Direction past the previous flight position, so
        // the bubble presses forward before settling.
        PreviousPosition += Direction / 3f;
        var p = board.MoveToPos(PreviousPosition);
        Enabled = false;
        TakeCell(board);
        bubble.TakeCell(Row, Col);
        // Runs on the board because this behaviour has just been disabled and resolving may remove
        // the shot's node.
        board.StartRoutine(LandingRoutine(board, bubble, p, key));
        // With one to three ice shots parked, the queue is not advanced here and the next bubble
        // stays in slot 2.
        var parked = IsIceShot() && board.IceShotsParked is > 0 and < 4;
        if (!parked)
        {
            board.Queue.LoadNext();
        }
        return true;
    }

    // A "G" or pass-through bubble still in the target cell bursts, so no bubble is left on the board unseen by it.
    void TakeCell(Board board)
    {
        if (board.GetBubble(Row, Col) is { } occupant && occupant != bubble)
        {
            occupant.Pop(false, 0f);
        }
    }

    // The colour the magic elf takes: what it landed against, else a coloured neighbour, else a low coloured bubble.
    string MagicElfKey(Board board)
    {
        if (TouchedRow == -1 || TouchedCol == -1)
        {
            NearestBoardBubble(board);
        }
        if (TouchedRow >= 0 && board.GetBubble(TouchedRow, TouchedCol) is { } touched && board.Kinds.Get(touched.State.Cell.Key).IsColour)
        {
            return touched.State.Cell.Key;
        }
        var key = "";
        // X carries the row and Y the column. The loop does not stop at a match, so the last
        // coloured neighbour wins.
        foreach (var cell in BoardGeometry.GetAround(Row, Col))
        {
            if (board.GetBubble((int)cell.X, (int)cell.Y) is { } b && board.Kinds.Get(b.State.Cell.Key).IsColour)
            {
                key = b.State.Cell.Key;
            }
        }
        if (key.Length > 0)
        {
            return key;
        }
        foreach (var child in board.BubbleLayer.Children)
        {
            // With a lowest row of 20, rows 10 and below on the screen qualify. Again the last
            // match in child order is taken.
            if (child.GetBehaviour<Bubble>() is { } b && b != bubble && b.State.Cell.Row > LowestRowAtFiring - ElfSearchRows
                && board.Kinds.Get(b.State.Cell.Key).IsColour)
            {
                key = b.State.Cell.Key;
            }
        }
        return key;
    }

    void NearestBoardBubble(Board board)
    {
        var best = float.MaxValue;
        foreach (var child in board.BubbleLayer.Children)
        {
            // The shot is already in this layer by now and would be its own nearest bubble, so it
            // is skipped, as are bubbles without a row. If none remain, the touched cell is left
            // as it was.
            if (child.GetBehaviour<Bubble>() is not { } b || b == bubble || b.State.Cell.Row == -1)
            {
                continue;
            }
            var d = Vector3.Distance(child.Position, Node.Position);
            if (d < best)
            {
                best = d;
                (TouchedRow, TouchedCol) = (b.State.Cell.Row, b.State.Cell.Col);
            }
        }
    }

    /// <summary>The landing routine: the match logic first, then the snap into the cell and the knock-back around it.</summary>
    static IEnumerator LandingRoutine(Board board, Bubble shot, Vector3 p, string key)
    {
        board.Resolver?.Resolve(shot, key);
        // Resolving can destroy the shot or set it falling, and then there is no cell to snap
        // into. A magic elf that took a colour skips the snap as well.
        if (!Node.IsAlive(shot.Node) || shot.State.Falling || key.Length > 0)
        {
            yield break;
        }
        var (r, c) = (shot.State.Cell.Row, shot.State.Cell.Col);
        var centre = board.GetSquare(r, c).Position;
        var node = shot.Node;
        // The moves run one after another for 0.21 s in all: forward to p, into the cell at depth
        // -11, then back to -10.
        Tweens.Sequence()
            .Append(node.MoveTo(p, 0.05f))
            .Append(node.MoveTo(centre with { Z = LandingZ - 1f }, 0.15f))
            .Append(node.MoveTo(centre with { Z = LandingZ }, 0.01f))
            .SetTarget(node);
        var ring = BoardGeometry.GetAround(r, c);
        foreach (var cell in ring)
        {
            board.PlayHitAnim(shot, board.GetBubble((int)cell.X, (int)cell.Y), 1.6f, 0.1f, 0.35f);
        }
        var second = new List<Vector2>();
        // Fills the list with the cells for the weaker knock-back, at 0.8 where the direct
        // neighbours get 1.6.
        board.GetAnimList(second, ring, r, c);
        foreach (var cell in second)
        {
            board.PlayHitAnim(shot, board.GetBubble((int)cell.X, (int)cell.Y), 0.8f, 0.12f, 0.3f);
        }
        yield return new WaitSeconds(0.2f);
    }
}
