using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The board of a level scene: loads the selected level, lays out the grid's placeholders, turns the level's cells
/// into bubbles with the play's colour rotation, runs the opening scroll and then deals the shooter its bubbles.
/// </summary>
public sealed partial class Board : Behaviour
{
    public const int Rows = BoardGeometry.Rows;
    public const int Cols = BoardGeometry.Cols;

    /// <summary>The level has started: pause and the back key test it.</summary>
    public bool Started;

    /// <summary>Half a bubble; the side walls sit at 3.6 less this.</summary>
    public float OffsetStep
    {
        get => Model.OffsetStep;
        set => Model.OffsetStep = value;
    }
    /// <summary>This play's colour rotation, 0 to 4.</summary>
    public int ColourRotation = 1;

    public Node BubbleLayer = null!;
    public Node FlyingPieceLayer = null!;
    public Node CellLayer = null!;
    public Node FallLayer = null!;
    public Node PopLayer = null!;
    public Node ShooterLayer = null!;
    public Node? LineParent;
    /// <summary>The level's shot resolution, on the same node; none on a board built without a level scene.</summary>
    public ShotResolver? Resolver;
    /// <summary>The camera that follows the level's lowest bubble, on the same node.</summary>
    public CameraFollow? Follow;
    /// <summary>The level's rules: the board's bubble states, the session's goal and score, the combo.</summary>
    public LevelModel Level { get; }
    /// <summary>The grid of bubble states the rules read; the bubbles in <see cref="Cells"/> draw them.</summary>
    public BoardModel Model => Level.Board;
    /// <summary>The level's session: its goal, its statistics and how it ended.</summary>
    public LevelGoal Goal => Level.Goal;
    /// <summary>The level screen's score, star bar, praise texts and buy button.</summary>
    public LevelScore LevelScore => Level.Score;
    /// <summary>The shooter stand that slides in, and the glow switched on when it arrives.</summary>
    public Node? ShooterStand;
    public Node? StandGlow;

    /// <summary>The bubble drawing each cell's state of <see cref="Model"/>.</summary>
    public readonly Bubble?[,] Cells = new Bubble?[Rows, Cols];
    public readonly Node[,] CellNodes = new Node[Rows, Cols];
    public readonly Node[,] FlyCellNodes = new Node[Rows, Cols];
    public Bubble? FlyingPiece;

    public int Combo
    {
        get => Level.Combo;
        set => Level.Combo = value;
    }

    public int MissStreak
    {
        get => Level.MissStreak;
        set => Level.MissStreak = value;
    }

    public int IceShotsParked;
    public Node?[] ParkedIceSlots = new Node?[3];
    public bool LongAimGuide;
    public bool CanScroll;
    public bool Built;
    public bool OpeningScrollDone;
    public bool ShooterDealt;
    public bool ScrollPending;

    /// <summary>The message of a level that refused to load; null when the board was built.</summary>
    public string? LoadError;

    public BubbleKinds Kinds => Model.Kinds;
    public BubblePictures Pictures { get; set; } = null!;
    public ShooterLine Queue { get; }
    public ShooterColours Draw { get; private set; } = null!;

    int readyBallCount;

    public Board(LevelModel level)
    {
        Level = level;
        Queue = new ShooterLine(this);
        // The shot's path meets a bubble where it is drawn, which an arriving shot may push off its cell for a moment.
        level.Board.DrawnAt = (row, col) => Cells[row, col]!.Node.Position2;
    }

    /// <summary>The level this board loads.</summary>
    public int LevelNumber => Level.LevelNumber;

    /// <summary>The record of this board's level, made by the level scene.</summary>
    public LevelRun Run => Level.Run;

    public List<ColourCandidate> ColourCandidates => Draw.Candidates;

    protected override void OnAttached() => Started = false;

    // A board made since keeps its own probes.
    protected override void OnDestroy()
    {
        StateProbe.Unregister("board", BoardState);
        StateProbe.Unregister("shooter", Queue.Keys);
    }

    protected override void Start()
    {
        Combo = 0;
        MissStreak = 0;
        Built = false;
        ShooterDealt = false;
        Queue.Moving = false;
        ScrollPending = false;
        CanScroll = true;
        LongAimGuide = LevelNumber < 13;
        Queue.Length = 2;
        Draw = new ShooterColours(Cells, Kinds);
        StateProbe.Register("board", BoardState);
        StateProbe.Register("shooter", Queue.Keys);

        BuildCells();
        try
        {
            Run.Load(LevelNumber);
            IceShotsParked = 0;
            ParkedIceSlots = new Node?[3];
            BuildBubbles();
        }
        catch (LevelLoadException e)
        {
            RefuseLevel(e.Message);
            return;
        }
        StartRoutine(GameInitEnd());
    }

    // A level that cannot be played leaves an empty board with the reason on it; the game itself goes on.
    void RefuseLevel(string message)
    {
        LoadError = message;
        Log.Error("The level cannot be played: " + message);
        BubbleLayer.DestroyChildren();
        Array.Clear(Cells);
        Model.Clear();
        FlyingPieceLayer.DestroyChildren();
        FlyingPiece = null;
        var note = Node.AddChild("LoadError");
        note.LocalPosition = new Vector3(0f, 1f, -30f);
        note.AddBehaviour(new Label { Text = message, FontSize = 28f, MaxWidth = 640f, Tint = Rgba.White, OutlineWidth = 2f });
    }

    /// <summary>One placeholder per grid position, the invalid ones included, at the cell's centre.</summary>
    public void BuildCells()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Cols; col++)
            {
                Cells[row, col] = null;
                Model.Set(row, col, null);
                var box = CellLayer.AddChild("square");
                var p = BoardGeometry.GetPosByRowAndCol(row, col);
                box.LocalPosition = new Vector3(p.X, p.Y, 0f);
                CellNodes[row, col] = box;
                FlyCellNodes[row, col] = box;
            }
        }
    }

    /// <summary>Draws the play's colour rotation and builds the board from the level's four cell lists.</summary>
    public void BuildBubbles()
    {
        ColourRotation = EngineLoop.Current.GameRandom.Between(0, 4);
        var path = LevelFiles.PathOf(LevelNumber);
        WithItem(path, "ObjChance", 0, "", () => Hexpop.Game.Level.Rules.ColourRotation.RotateChances(Run.ColourWeights, Kinds, ColourRotation));
        for (var n = 0; n < Run.Bubbles.Count; n++)
        {
            var data = Run.Bubbles[n];
            WithItem(path, "bubble", n, data.Key, () => LayBubble(data));
        }
        for (var n = 0; n < Run.TopDecorations.Count; n++)
        {
            var data = Run.TopDecorations[n];
            WithItem(path, "sub", n, data.Key, () => Occupant(data).AddTopDecoration(data));
        }
        for (var n = 0; n < Run.FlyingPieces.Count; n++)
        {
            var data = Run.FlyingPieces[n];
            WithItem(path, "kvsub", n, data.Key, () => LayFlyingPiece(data));
        }
        for (var n = 0; n < Run.MagicBalls.Count; n++)
        {
            var data = Run.MagicBalls[n];
            WithItem(path, "down", n, data.Key, () => Occupant(data).AddMagicBall(data));
        }
    }

    // Faults of the design data stop the build with the file, the list item and the key named.
    static void WithItem(string path, string list, int index, string key, Action build)
    {
        var item = $"Level file \"{path}\": {list}[{index.ToString(CultureInfo.InvariantCulture)}] (key \"{key}\")";
        try
        {
            build();
        }
        catch (KeyNotFoundException e)
        {
            throw new LevelLoadException($"{item}: {e.Message}", e);
        }
        catch (FormatException e)
        {
            throw new LevelLoadException($"{item}: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            throw new LevelLoadException($"{item}: {e.Message}", e);
        }
    }

    Bubble Occupant(BubbleCell data)
    {
        CheckCell(data);
        return GetBubble(data.Row, data.Col) ?? throw new ArgumentException(CellText(data) + " holds no bubble to decorate.");
    }

    static void CheckCell(BubbleCell data)
    {
        if (!BoardGeometry.IsValidPos(data.Row, data.Col))
        {
            throw new ArgumentException(CellText(data) + " is not a cell of the board.");
        }
    }

    static string CellText(BubbleCell data) =>
        string.Create(CultureInfo.InvariantCulture, $"row {data.Row}, column {data.Col}");

    /// <summary>Creates one board bubble with its key resolved: "@" a level colour, a coloured key rotated.</summary>
    public void LayBubble(BubbleCell data)
    {
        CheckCell(data);
        if (data.Key == SpecialKeys.RandomColour)
        {
            var chances = Run.ColourWeights;
            if (chances.Count == 0)
            {
                throw new ArgumentException("an \"@\" cell needs a colour in \"ObjChance\", which is empty.");
            }
            data.Key = chances[EngineLoop.Current.GameRandom.Between(0, chances.Count - 1)].Colour;
        }
        else
        {
            data.Key = Hexpop.Game.Level.Rules.ColourRotation.ResolveKey(data.Key, Kinds, ColourRotation);
        }
        var kind = Kinds.Get(data.Key);
        var state = Model.Lay(data, kind);
        var bubble = AddBubble(GetSquare(data.Row, data.Col).Position, BubbleLayer, state);
        // A cell listed twice keeps the later bubble; the earlier one must not linger unseen by the board.
        Cells[data.Row, data.Col]?.Node.Destroy();
        Cells[data.Row, data.Col] = bubble;
        bubble.ShowKind(kind);
    }

    /// <summary>The flying-object piece: not part of the board's array.</summary>
    public void LayFlyingPiece(BubbleCell data)
    {
        CheckCell(data);
        var bubble = AddBubble(GetSquare(data.Row, data.Col).Position, FlyingPieceLayer);
        FlyingPiece = bubble;
        data.Key = SpecialKeys.FlyingPiece;
        bubble.SetUpFlyingPiece(data);
    }

    /// <summary>Makes a bubble object at a world point under a container.</summary>
    public Bubble AddBubble(Vector3 vec, Node parent) => AddBubble(vec, parent, new BubbleState());

    Bubble AddBubble(Vector3 vec, Node parent, BubbleState state)
    {
        var node = parent.AddChild("Bubble");
        node.Position = vec;
        return node.AddBehaviour(new Bubble(this, state));
    }

    /// <summary>Makes a shooter bubble at a world point.</summary>
    public Bubble AddShooterBubble(Vector3 vec)
    {
        readyBallCount++;
        var bubble = AddBubble(vec, ShooterLayer);
        bubble.Node.Name = "ReadyBubble" + readyBallCount.ToString(CultureInfo.InvariantCulture);
        return bubble;
    }

    IEnumerator GameInitEnd()
    {
        yield return null;
        Built = true;
    }

    protected override void Update()
    {
        var follow = Follow;
        if (Built && !OpeningScrollDone && follow is not null)
        {
            OpeningScrollDone = true;
            follow.MoveLevelUp();
        }
        if (follow is null || !Built || !OpeningScrollDone)
        {
            return;
        }
        if (EngineLoop.Current.Input.PointerHeld && !follow.Arrived)
        {
            follow.ScrollFast();
        }
        if (follow.Arrived && !ShooterDealt)
        {
            HandOver();
        }
    }

    // The opening scroll has ended: fill the shooter and slide its stand in.
    void HandOver()
    {
        ShooterDealt = true;
        Queue.Deal();
        if (ShooterStand is not null)
        {
            var camera = EngineLoop.Current.Camera;
            var size = camera.OrthographicSize;
            var viewWidth = 2f * size * camera.ScreenSize.X / camera.ScreenSize.Y;
            var y = viewWidth >= 7.2f ? -0.4f : 6.4f - size - 0.4f;
            ShooterStand.LocalMoveTo(new Vector3(0f, y, 0f), 0.3f).OnComplete(MoveEnd);
        }
        Started = true;
    }

    public void MoveEnd()
    {
        CanScroll = false;
        if (StandGlow is not null)
        {
            StandGlow.ActiveSelf = true;
        }
    }

    public Node GetSquare(int row, int col) => CellNodes[row, col];

    /// <summary>The bubble drawing a state of the board.</summary>
    public Bubble ViewOf(BubbleState state) =>
        Cells[state.Cell.Row, state.Cell.Col] is { } b && b.State == state
            ? b
            : throw new InvalidOperationException("The state has no bubble on the board.");

    /// <summary>The bubble takes the cell its state names, in the model and on screen.</summary>
    public void Place(Bubble bubble)
    {
        var (row, col) = (bubble.State.Cell.Row, bubble.State.Cell.Col);
        Cells[row, col] = bubble;
        Model.Set(row, col, bubble.State);
    }

    /// <summary>The bubble leaves its cell, unless another has taken it since.</summary>
    public void Vacate(Bubble bubble)
    {
        var (row, col) = (bubble.State.Cell.Row, bubble.State.Cell.Col);
        if (BoardGeometry.IsValidPos(row, col) && Cells[row, col] == bubble)
        {
            Cells[row, col] = null;
            Model.Vacate(bubble.State);
        }
    }

    /// <summary>Takes the bubbles destroyed without leaving their cells off the board.</summary>
    public void ForgetDestroyed()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Cols; col++)
            {
                if (Cells[row, col] is { } b && !Node.IsAlive(b.Node))
                {
                    Cells[row, col] = null;
                    Model.Set(row, col, null);
                }
            }
        }
    }

    /// <summary>The bubble in a cell, or null when it is empty or its bubble is gone.</summary>
    public Bubble? GetBubble(int row, int col)
    {
        var b = Cells[row, col];
        return b is not null && Node.IsAlive(b.Node) ? b : null;
    }

    /// <summary>The second ring around a cell through occupied cells only.</summary>
    public void GetAnimList(List<Vector2> vecPos, List<Vector2> list, int row, int col) =>
        BoardGeometry.GetAnimAllList(vecPos, list, row, col, (r, c) => GetBubble(r, c) is not null);

    public Vector3 MoveToPos(Vector3 nowPos) => BoardGeometry.MoveToPos(nowPos, OffsetStep);

    /// <summary>Pushes a board bubble away from an arriving one and lets it spring back onto its cell.</summary>
    public void PlayHitAnim(Bubble obj1, Bubble? obj2, float elasticity, float time1, float time2)
    {
        if (obj2 is null || !Node.IsAlive(obj2.Node) || obj2.State.Falling || obj2.State.Popping)
        {
            return;
        }
        var from = obj2.Node.Position;
        var to = obj1.Node.Position;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        var centre = GetSquare(obj2.State.Cell.Row, obj2.State.Cell.Col).Position;
        var push = 0.15f * elasticity;
        var pushed = new Vector3(centre.X - (MathF.Cos(angle) * push), centre.Y - (MathF.Sin(angle) * push), from.Z);
        var home = centre with { Z = from.Z };
        var node = obj2.Node;
        Tweens.Kill(node);
        node.MoveTo(pushed, time1).OnComplete(() => node.MoveTo(home, time2));
    }

    /// <summary>Clears every board bubble's once-a-turn mark.</summary>
    public void SetBubbleCheck() => Model.ClearTurnMarks();

    /// <summary>The end-of-turn refresh: changers recolour, doors toggle, booster bubbles re-choose, and shooter
    /// bubbles whose colour has left the board take one that is still there.</summary>
    public void ChangeRandom(bool opendoor)
    {
        GetBubbleShow();
        foreach (var b in BoardBubbles())
        {
            if (b.State.Cell.Key.Length == 0)
            {
                continue;
            }
            if (Kinds.Get(b.State.Cell.Key).Behaviour == BubbleBehaviour.ColourChanger && !b.State.Converted)
            {
                b.ChangeToRandom();
            }
            if (opendoor && b.DoorMark is not null)
            {
                b.SubDoor(false, false);
            }
            b.PickBoosterBucket();
        }
        GetBubbleShow();
        foreach (var slot in new[] { Queue.Loaded, Queue.Next, Queue.Third })
        {
            if (slot is not null && Node.IsAlive(slot.Node) && !IsShown(slot.State.Cell.Key))
            {
                slot.ReadyBubbleChange();
            }
        }
    }

    bool IsShown(string key)
    {
        foreach (var show in ColourCandidates)
        {
            if (show.Colour == key)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every live bubble of the board's valid cells, row by row.</summary>
    public IEnumerable<Bubble> BoardBubbles()
    {
        for (var row = 0; row < Rows; row++)
        {
            var last = Cols - (row % 2);
            for (var col = 0; col < last; col++)
            {
                if (GetBubble(row, col) is { } b)
                {
                    yield return b;
                }
            }
        }
    }

    int LowestRow => Follow?.LowestRow ?? 0;

    public void GetBubbleShow() => Draw.GetBubbleShow(Run.ColourWeights);

    public void CollectNearColours() => Draw.CollectNearColours(Run.ColourWeights, LowestRow);

    public string GetBubbleRandomKey() => Draw.GetBubbleRandomKey(Run.ColourWeights, LowestRow);

    public string NextChangerColour(string key) => Draw.NextChangerColour(key, Run.ColourWeights);

    /// <summary>Every board cell with its resolved key, for scripted runs and tests.</summary>
    Dictionary<string, object?> BoardState()
    {
        var cells = new List<BoardCell>();
        foreach (var b in BoardBubbles())
        {
            cells.Add(new BoardCell(b.State.Cell.Row, b.State.Cell.Col, b.State.Cell.Key));
        }
        var state = new Dictionary<string, object?>
        {
            ["randomindex"] = ColourRotation,
            ["cells"] = cells,
        };
        if (LoadError is not null)
        {
            state["error"] = LoadError;
        }
        return state;
    }
}
