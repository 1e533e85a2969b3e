using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The flying-object level at run time: once the opening scroll is over, a poll every half second looks for the
/// highest free cell the trapped elf can reach and flies it there along the path found; a flight that ends in row 0
/// wins the level. While a flight is planned or running the shot gates stay shut.
/// </summary>
public sealed class FlyingObjectLevel : Behaviour
{
    const float FirstPoll = 0.1f;
    const float PollEvery = 0.5f;
    const float FigureSecondsPerCell = 0.11f;
    const float TwinSecondsPerCell = 0.1099f;
    const float FollowAfter = 0.5f;
    const float GoalFlightSeconds = 1f;
    const float ReadySeconds = 0.3f;
    const string FigureName = "fx_flyobj";

    public static FlyingObjectLevel? Instance;

    /// <summary>The poller has not been started yet.</summary>
    public bool bMoveNextBubble = true;
    /// <summary>The next poll searches without comparing grids.</summary>
    public bool binit = true;
    /// <summary>Polls run so far; a test or the bot waits for one after the board has settled.</summary>
    public int Polls { get; private set; }
    /// <summary>The figure's animation, by name ("elfin_ready", "elfin_Fly", "elfin_hit", "elfin_Static").</summary>
    public string figureAnimation = "elfin_Static";

    readonly Grid grid = new();
    FindPath path = null!;
    Node? twin;
    Node? flyBg;

    static LevelManager Level => LevelManager.Instance;

    protected override void OnAttached()
    {
        Instance = this;
        Grid.action = grid;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            FindPath.action = null;
            Grid.action = null;
        }
    }

    protected override void Start()
    {
        FindPath.bpath = false;
        FindPath.bpath2 = false;
        RemoveController.bwhileturestart = false;
        Grid.ResetPlan();
        path = new FindPath(grid, Waypoint);
        FindPath.action = path;
    }

    protected override void Update()
    {
        var spawner = BubbleSpawner.Instance;
        if (bMoveNextBubble && Level.bflylevel && spawner is { initReady: true })
        {
            RemoveController.bwhileturestart = true;
            ShowFlyBg(spawner);
            MoveNextBubble();
        }
        if (FindPath.bpath2 && spawner?.BubbleFlyObj is { } piece && twin is not null)
        {
            TurnTowards(piece, twin);
            MapMoveSpawner.Instance?.MoveLevelUp();
        }
    }

    /// <summary>Starts the poller, once.</summary>
    public void MoveNextBubble()
    {
        if (!bMoveNextBubble)
        {
            return;
        }
        bMoveNextBubble = false;
        StartRoutine(IEMoveNextBubble());
    }

    IEnumerator IEMoveNextBubble()
    {
        yield return new WaitSeconds(FirstPoll);
        while (true)
        {
            MoveNextBubbleSSS();
            if (FindPath.bpath)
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
        var spawner = BubbleSpawner.Instance;
        if (LevelManager.bWin || !RemoveController.bwhileturestart || !Level.bflylevel || FindPath.bpath || spawner is null)
        {
            return;
        }
        var unchanged = grid.Refresh((r, c) => spawner.GetBubble(r, c) is not null);
        if (binit)
        {
            binit = false;
        }
        else if (unchanged)
        {
            return;
        }
        if (FindOverPos(spawner) is not { } target || spawner.BubbleFlyObj is not { } piece)
        {
            return;
        }
        path.FindingPath(piece.mBubbleData.row, piece.mBubbleData.col, target.Row, target.Col, false);
    }

    /// <summary>The cell the piece would fly to, or null when it stays.</summary>
    public Cell? FindOverPos(BubbleSpawner spawner)
    {
        if (spawner.BubbleFlyObj is not { } piece)
        {
            return null;
        }
        var at = new Cell(piece.mBubbleData.row, piece.mBubbleData.col);
        return FlyingObjectRules.FindOverPos(path, at, (r, c) => BoardGeometry.IsValidPos(r, c) && spawner.GetBubble(r, c) is null);
    }

    // A waypoint is the cell's place in the flying layer, lifted by the ball anchor's height.
    Vector3 Waypoint(int row, int col)
    {
        var spawner = BubbleSpawner.Instance!;
        var cell = spawner.BubbleFlyArray[row, col].LocalPosition;
        var lift = spawner.TopBallFlyParent.LocalPosition.Y - spawner.BoxParent.LocalPosition.Y;
        return cell with { Y = cell.Y + lift };
    }

    /// <summary>Starts the planned flight: the figure gets ready, then flies.</summary>
    public void MovePeople()
    {
        if (!FindPath.bpath || FindPath.bpath2 || LevelManager.bWin || BubbleSpawner.Instance?.BubbleFlyObj is not { } piece)
        {
            return;
        }
        Grid.iPosIndex = 0;
        FindPath.bpath2 = true;
        figureAnimation = "elfin_ready";
        StartRoutine(IEFly(piece));
    }

    IEnumerator IEFly(BubbleObj piece)
    {
        yield return new WaitSeconds(ReadySeconds);
        figureAnimation = "elfin_Fly";
        FlyGrid(piece);
    }

    /// <summary>The flight: the figure and its hidden twin, slightly ahead, follow one curve through every waypoint.</summary>
    public void FlyGrid(BubbleObj piece)
    {
        twin ??= piece.Node.Parent!.AddChild("objS");
        twin.LocalPosition = piece.Node.LocalPosition;
        var waypoints = Grid.Twaypoints;
        twin.LocalMovePath(waypoints, Grid.TCount * TwinSecondsPerCell).SetEase(Ease.Linear);
        piece.Node.LocalMovePath(waypoints, Grid.TCount * FigureSecondsPerCell).SetEase(Ease.Linear).OnComplete(() => ResUpdate(piece));
        if (Grid.Tx == 0)
        {
            LevelManager.bWin = true;
        }
        StartRoutine(IEFollow());
    }

    IEnumerator IEFollow()
    {
        yield return new WaitSeconds(FollowAfter);
        FollowTarget();
    }

    static void FollowTarget()
    {
        if (MapMoveSpawner.Instance is { } follow)
        {
            (follow.BubbleFlyObjrow, follow.BubbleFlyObjcol) = (Grid.Tx, Grid.Ty);
            follow.MoveLevelUp();
        }
    }

    /// <summary>The figure has arrived: it takes its new cell, and a flight into row 0 ends the level won.</summary>
    public void ResUpdate(BubbleObj piece)
    {
        figureAnimation = "elfin_hit";
        piece.mBubbleData = piece.mBubbleData with { row = Grid.Tx, col = Grid.Ty };
        if (piece.Node.Find(FigureName) is { } figure)
        {
            figure.LocalRotation = 0f;
        }
        FollowTarget();
        var digit = EngineLoop.Current.GameRandom.Between(1, 3).ToString(CultureInfo.InvariantCulture);
        ShotSounds.Play("vo_elf_save" + digit, 300);
        if (Grid.Tx == 0)
        {
            LevelManager.bWin = true;
            PassLevel.Instance.FlyOver();
            FlyToGoal(piece);
            flyBg?.ActiveSelf = false;
        }
        else
        {
            figureAnimation = "elfin_Static";
        }
        FindPath.bpath2 = false;
        if (!LevelManager.bWin)
        {
            FindPath.bpath = false;
        }
    }

    // The freed elf leaves for the goal counter at the top of the screen and is gone.
    void FlyToGoal(BubbleObj piece)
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
    static void TurnTowards(BubbleObj piece, Node twin)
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

    void ShowFlyBg(BubbleSpawner spawner)
    {
        flyBg ??= FlyDeadLine.Build(spawner);
        flyBg.ActiveSelf = true;
    }
}
