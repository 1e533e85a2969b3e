using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The flying-object level at run time: once the opening scroll is over, a poll every half second looks for the
/// highest free cell the trapped elf can reach and flies it there along the path found; a flight that ends in row 0
/// wins the level. While a flight is planned or running the shot gates stay shut.
/// </summary>
public sealed class FlyingObjectLevel(Board board) : Behaviour
{
    const float FirstPoll = 0.1f;
    const float PollEvery = 0.5f;
    const float FigureSecondsPerCell = 0.11f;
    const float TwinSecondsPerCell = 0.1099f;
    const float FollowAfter = 0.5f;
    const float GoalFlightSeconds = 1f;
    const float ReadySeconds = 0.3f;
    const string FigureName = "fx_flyobj";

    /// <summary>The poller has not been started yet.</summary>
    public bool PollerNotStarted = true;
    /// <summary>The next poll searches without comparing grids.</summary>
    public bool FirstPollPending = true;
    /// <summary>Polls run so far; a test or the bot waits for one after the board has settled.</summary>
    public int Polls { get; private set; }

    readonly FlightGrid grid = new();
    FlightPathSearch path = null!;
    Node? twin;
    Node? flyBg;

    LevelRun Run => board.Run;

    FlightPlan Flight => Run.Flight;

    // The band rides on the camera, which outlives the level scene: it goes with its level.
    protected override void OnDestroy()
    {
        if (flyBg is not null && Node.IsAlive(flyBg))
        {
            flyBg.Destroy();
        }
    }

    protected override void Start()
    {
        Run.PieceFlightStarted = false;
        path = new FlightPathSearch(grid, Waypoint, Run);
    }

    protected override void Update()
    {
        if (PollerNotStarted && Run.IsFlyingObjectLevel && board.ShooterDealt)
        {
            Run.PieceFlightStarted = true;
            ShowFlyBg(board);
            MoveNextBubble();
        }
        if (Flight.Running && board.FlyingPiece is { } piece && twin is not null)
        {
            TurnTowards(piece, twin);
            board.Follow?.MoveLevelUp();
        }
    }

    /// <summary>Starts the poller, once.</summary>
    public void MoveNextBubble()
    {
        if (!PollerNotStarted)
        {
            return;
        }
        PollerNotStarted = false;
        StartRoutine(PollRoutine());
    }

    IEnumerator PollRoutine()
    {
        yield return new WaitSeconds(FirstPoll);
        while (true)
        {
            MoveNextBubbleSSS();
            if (Flight.PlannedOrRunning)
            {
                MovePeople();
            }
            yield return new WaitSeconds(PollEvery);
        }
    }

    /// <summary>One poll: when the board's cells have changed, plan a flight to the highest cell the piece can reach.</summary>
    public void MoveNextBubbleSSS()
    {
        Polls++;
        if (Run.Won || !Run.PieceFlightStarted || !Run.IsFlyingObjectLevel || Flight.PlannedOrRunning)
        {
            return;
        }
        var unchanged = grid.Refresh((r, c) => board.GetBubble(r, c) is not null);
        if (FirstPollPending)
        {
            FirstPollPending = false;
        }
        else if (unchanged)
        {
            return;
        }
        if (FindOverPos(board) is not { } target || board.FlyingPiece is not { } piece)
        {
            return;
        }
        path.FindingPath(piece.State.Cell.Row, piece.State.Cell.Col, target.Row, target.Col, false);
    }

    /// <summary>The cell the piece would fly to, or null when it stays.</summary>
    public Cell? FindOverPos(Board board)
    {
        if (board.FlyingPiece is not { } piece)
        {
            return null;
        }
        var at = new Cell(piece.State.Cell.Row, piece.State.Cell.Col);
        return FlyingObjectRules.FindOverPos(path, at, (r, c) => BoardGeometry.IsValidPos(r, c) && board.GetBubble(r, c) is null);
    }

    // A waypoint is the cell's place in the flying layer, lifted by the ball anchor's height.
    Vector3 Waypoint(int row, int col)
    {
        var cell = board.FlyCellNodes[row, col].LocalPosition;
        var lift = board.FlyingPieceLayer.LocalPosition.Y - board.CellLayer.LocalPosition.Y;
        return cell with { Y = cell.Y + lift };
    }

    /// <summary>Starts the planned flight: the figure gets ready, then flies.</summary>
    public void MovePeople()
    {
        if (!Flight.PlannedOrRunning || Flight.Running || Run.Won || board.FlyingPiece is not { } piece)
        {
            return;
        }
        Flight.Running = true;
        StartRoutine(FlyRoutine(piece));
    }

    IEnumerator FlyRoutine(Bubble piece)
    {
        yield return new WaitSeconds(ReadySeconds);
        FlyGrid(piece);
    }

    /// <summary>The flight: the figure and its hidden twin, slightly ahead, follow one curve through every waypoint.</summary>
    public void FlyGrid(Bubble piece)
    {
        twin ??= piece.Node.Parent!.AddChild("objS");
        twin.LocalPosition = piece.Node.LocalPosition;
        var waypoints = Flight.Waypoints;
        twin.LocalMovePath(waypoints, Flight.CellCount * TwinSecondsPerCell).SetEase(Ease.Linear);
        piece.Node.LocalMovePath(waypoints, Flight.CellCount * FigureSecondsPerCell).SetEase(Ease.Linear).OnComplete(() => ResUpdate(piece));
        if (Flight.TargetRow == 0)
        {
            Run.Won = true;
        }
        StartRoutine(FollowRoutine());
    }

    IEnumerator FollowRoutine()
    {
        yield return new WaitSeconds(FollowAfter);
        FollowTarget();
    }

    void FollowTarget()
    {
        if (board.Follow is { } follow)
        {
            (follow.PieceRow, follow.PieceCol) = (Flight.TargetRow, Flight.TargetCol);
            follow.MoveLevelUp();
        }
    }

    /// <summary>The figure has arrived: it takes its new cell, and a flight into row 0 ends the level won.</summary>
    public void ResUpdate(Bubble piece)
    {
        piece.State.Cell = piece.State.Cell with { Row = Flight.TargetRow, Col = Flight.TargetCol };
        if (piece.Node.Find(FigureName) is { } figure)
        {
            figure.LocalRotation = 0f;
        }
        FollowTarget();
        var digit = EngineLoop.Current.GameRandom.Between(1, 3).ToString(CultureInfo.InvariantCulture);
        ShotSounds.Play("vo_elf_save" + digit, 300);
        if (Flight.TargetRow == 0)
        {
            Run.Won = true;
            board.Goal.FlyOver();
            FlyToGoal(piece);
            flyBg?.ActiveSelf = false;
        }
        Flight.Running = false;
        if (!Run.Won)
        {
            Flight.PlannedOrRunning = false;
        }
    }

    // The freed elf leaves for the goal counter at the top of the screen and is gone.
    void FlyToGoal(Bubble piece)
    {
        var camera = EngineLoop.Current.Camera;
        var top = camera.ScreenToWorld(new Vector2(camera.ScreenSize.X * 0.15f, camera.ScreenSize.Y * 0.05f));
        piece.Node.MoveTo(new Vector3(top, piece.Node.Position.Z), GoalFlightSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            ShotSounds.Play("ui_collect", 300);
            piece.Node.Destroy();
        });
    }

    // The figure's up direction points from it to the twin.
    static void TurnTowards(Bubble piece, Node twin)
    {
        if (piece.Node.Find(FigureName) is not { } figure)
        {
            return;
        }
        var d = twin.Position2 - piece.Node.Position2;
        if (d.LengthSquared() > 1e-8f)
        {
            figure.LocalRotation = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) - 90f;
        }
    }

    void ShowFlyBg(Board board)
    {
        flyBg ??= DropLine.Build(board);
        flyBg.ActiveSelf = true;
    }
}
