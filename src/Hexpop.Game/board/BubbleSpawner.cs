using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.board;

/// <summary>
/// The board of a level scene: loads the selected level, lays out the grid's placeholders, turns the level's cells
/// into bubbles with the play's colour rotation, runs the opening scroll and then deals the shooter its bubbles.
/// </summary>
public sealed partial class BubbleSpawner : Behaviour
{
    public const int rows = BoardGeometry.rows;
    public const int cols = BoardGeometry.cols;

    public static BubbleSpawner? Instance;
    /// <summary>The level has started: pause and the back key test it.</summary>
    public static bool IsWait;

    /// <summary>Half a bubble; the side walls sit at 3.6 less this.</summary>
    public float offsetStep = BoardGeometry.DefaultOffsetStep;
    /// <summary>This play's colour rotation, 0 to 4.</summary>
    public int randomindex = 1;

    public Node BallParent = null!;
    public Node TopBallFlyParent = null!;
    public Node BoxParent = null!;
    public Node FallParent = null!;
    public Node RemoveParent = null!;
    public Node ReadyBubbleParent = null!;
    public Node? LineParent;
    /// <summary>The shooter stand that slides in, and the glow switched on when it arrives.</summary>
    public Node? moveObj;
    public Node? Par_emitter_light;

    public readonly BubbleObj?[,] BubbleArray = new BubbleObj?[rows, cols];
    public readonly Node[,] squares = new Node[rows, cols];
    public readonly Node[,] BubbleFlyArray = new Node[rows, cols];
    public BubbleObj? BubbleFlyObj;

    public int Combo;
    public int NoKill;
    public int skillBingCount;
    public Node?[] skillBingsquares = new Node?[3];
    public bool useyanchangxian;
    public bool gameMove;
    public bool initEnd;
    public bool initMoveLevelUp;
    public bool initReady;
    public bool isCheckMove;

    /// <summary>The message of a level that refused to load; null when the board was built.</summary>
    public string? LoadError;

    public BubbleKinds Kinds { get; set; } = null!;
    public BubblePictures Pictures { get; set; } = null!;
    public ShooterQueue Queue { get; }
    public ShooterColourDraw Draw { get; private set; } = null!;

    int readyBallCount;

    public BubbleSpawner()
    {
        Queue = new ShooterQueue(this);
    }

    static LevelManager Level => LevelManager.Instance;

    public List<BubbleShow> gameBubbleShow => Draw.gameBubbleShow;

    protected override void OnAttached()
    {
        Instance = this;
        IsWait = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            StateProbe.Unregister("board");
            StateProbe.Unregister("shooter");
        }
    }

    protected override void Start()
    {
        Combo = 0;
        NoKill = 0;
        initEnd = false;
        Instance = this;
        initReady = false;
        Queue.isReadyMove = false;
        isCheckMove = false;
        gameMove = true;
        useyanchangxian = Level.iNowSelectLevelIndex < 13;
        Queue.iReadyNum = 2;
        Draw = new ShooterColourDraw(BubbleArray, Kinds);
        StateProbe.Register("board", BoardState);
        StateProbe.Register("shooter", Queue.Keys);

        createBox();
        try
        {
            Level.LoadLevelData(-1);
            skillBingCount = 0;
            skillBingsquares = new Node?[3];
            createBubble();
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
        BallParent.DestroyChildren();
        Array.Clear(BubbleArray);
        TopBallFlyParent.DestroyChildren();
        BubbleFlyObj = null;
        var note = Node.AddChild("LoadError");
        note.LocalPosition = new Vector3(0f, 1f, -30f);
        note.AddBehaviour(new Label { Text = message, FontSize = 28f, MaxWidth = 640f, Tint = Rgba.White, OutlineWidth = 2f });
    }

    /// <summary>One placeholder per grid position, the invalid ones included, at the cell's centre.</summary>
    public void createBox()
    {
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                BubbleArray[row, col] = null;
                var box = BoxParent.AddChild("square");
                var p = BoardGeometry.GetPosByRowAndCol(row, col);
                box.LocalPosition = new Vector3(p.X, p.Y, 0f);
                squares[row, col] = box;
                BubbleFlyArray[row, col] = box;
            }
        }
    }

    /// <summary>Draws the play's colour rotation and builds the board from the level's four cell lists.</summary>
    public void createBubble()
    {
        randomindex = EngineLoop.Current.GameRandom.Between(0, 4);
        var path = LevelManager.GetLevelResourcePath(Level.iNowSelectLevelIndex);
        WithItem(path, "ObjChance", 0, "", () => ColourRotation.RotateChances(Level.gemSpawnChance, Kinds, randomindex));
        for (var n = 0; n < Level.LTbubble.Count; n++)
        {
            var data = Level.LTbubble[n];
            WithItem(path, "bubble", n, data.key, () => SpawnerInitData(data));
        }
        for (var n = 0; n < Level.LTsub.Count; n++)
        {
            var data = Level.LTsub[n];
            WithItem(path, "sub", n, data.key, () => Occupant(data).InitTop(data));
        }
        for (var n = 0; n < Level.Lkvsub.Count; n++)
        {
            var data = Level.Lkvsub[n];
            WithItem(path, "kvsub", n, data.key, () => SpawnerInitDataFly(data));
        }
        for (var n = 0; n < Level.LTDown.Count; n++)
        {
            var data = Level.LTDown[n];
            WithItem(path, "down", n, data.key, () => Occupant(data).InitDown(data));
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

    BubbleObj Occupant(BUBBLEDATA data)
    {
        CheckCell(data);
        return GetBubble(data.row, data.col) ?? throw new ArgumentException(CellText(data) + " holds no bubble to decorate.");
    }

    static void CheckCell(BUBBLEDATA data)
    {
        if (!BoardGeometry.IsValidPos(data.row, data.col))
        {
            throw new ArgumentException(CellText(data) + " is not a cell of the board.");
        }
    }

    static string CellText(BUBBLEDATA data) =>
        string.Create(CultureInfo.InvariantCulture, $"row {data.row}, column {data.col}");

    /// <summary>Creates one board bubble with its key resolved: "@" a level colour, a coloured key rotated.</summary>
    public void SpawnerInitData(BUBBLEDATA data)
    {
        CheckCell(data);
        if (data.key == "@")
        {
            var chances = Level.gemSpawnChance;
            if (chances.Count == 0)
            {
                throw new ArgumentException("an \"@\" cell needs a colour in \"ObjChance\", which is empty.");
            }
            data.key = chances[EngineLoop.Current.GameRandom.Between(0, chances.Count - 1)].key;
        }
        else
        {
            data.key = ColourRotation.ResolveKey(data.key, Kinds, randomindex);
        }
        var bubble = createBall(GetSquare(data.row, data.col).Position, BallParent);
        // A cell listed twice keeps the later bubble; the earlier one must not linger unseen by the board.
        BubbleArray[data.row, data.col]?.Node.Destroy();
        BubbleArray[data.row, data.col] = bubble;
        bubble.InitData(data, false);
    }

    /// <summary>The flying-object piece: not part of the board's array.</summary>
    public void SpawnerInitDataFly(BUBBLEDATA data)
    {
        CheckCell(data);
        var bubble = createBall(GetSquare(data.row, data.col).Position, TopBallFlyParent);
        BubbleFlyObj = bubble;
        data.key = "KV";
        bubble.InitDataFly(data);
    }

    /// <summary>Makes a bubble object at a world point under a container.</summary>
    public static BubbleObj createBall(Vector3 vec, Node parent)
    {
        var node = parent.AddChild("Bubble");
        node.Position = vec;
        return node.AddBehaviour(new BubbleObj());
    }

    /// <summary>Makes a shooter bubble at a world point.</summary>
    public BubbleObj createReadyBall(Vector3 vec)
    {
        readyBallCount++;
        var bubble = createBall(vec, ReadyBubbleParent);
        bubble.Node.Name = "ReadyBubble" + readyBallCount.ToString(CultureInfo.InvariantCulture);
        return bubble;
    }

    IEnumerator GameInitEnd()
    {
        yield return null;
        initEnd = true;
    }

    protected override void Update()
    {
        var follow = MapMoveSpawner.Instance;
        if (initEnd && !initMoveLevelUp && follow is not null)
        {
            initMoveLevelUp = true;
            follow.MoveLevelUp();
        }
        if (follow is null || !initEnd || !initMoveLevelUp)
        {
            return;
        }
        if (EngineLoop.Current.Input.PointerHeld && !follow.isMoveEnd)
        {
            follow.quickMove();
        }
        if (follow.isMoveEnd && !initReady)
        {
            HandOver();
        }
    }

    // The opening scroll has ended: fill the shooter and slide its stand in.
    void HandOver()
    {
        initReady = true;
        Queue.initReadyBubble(false, false);
        if (moveObj is not null)
        {
            var camera = EngineLoop.Current.Camera;
            var size = camera.OrthographicSize;
            var viewWidth = 2f * size * camera.ScreenSize.X / camera.ScreenSize.Y;
            var y = viewWidth >= 7.2f ? -0.4f : 6.4f - size - 0.4f;
            moveObj.LocalMoveTo(new Vector3(0f, y, 0f), 0.3f).OnComplete(MoveEnd);
        }
        IsWait = true;
    }

    public void MoveEnd()
    {
        gameMove = false;
        if (Par_emitter_light is not null)
        {
            Par_emitter_light.ActiveSelf = true;
        }
    }

    public Node GetSquare(int row, int col) => squares[row, col];

    /// <summary>The bubble in a cell, or null when it is empty or its bubble is gone.</summary>
    public BubbleObj? GetBubble(int row, int col)
    {
        var b = BubbleArray[row, col];
        return b is not null && Node.IsAlive(b.Node) ? b : null;
    }

    /// <summary>The second ring around a cell through occupied cells only.</summary>
    public void GetAnimList(List<Vector2> vecPos, List<Vector2> _list, int row, int col) =>
        BoardGeometry.GetAnimAllList(vecPos, _list, row, col, (r, c) => GetBubble(r, c) is not null);

    public Vector3 MoveToPos(Vector3 nowPos) => BoardGeometry.MoveToPos(nowPos, offsetStep);

    /// <summary>Pushes a board bubble away from an arriving one and lets it spring back onto its cell.</summary>
    public void PlayHitAnim(BubbleObj obj1, BubbleObj? obj2, float elasticity, float time1, float time2)
    {
        if (obj2 is null || !Node.IsAlive(obj2.Node) || obj2.isFall || obj2.isRemove)
        {
            return;
        }
        var from = obj2.Node.Position;
        var to = obj1.Node.Position;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        var centre = GetSquare(obj2.mBubbleData.row, obj2.mBubbleData.col).Position;
        var push = 0.15f * elasticity;
        var pushed = new Vector3(centre.X - (MathF.Cos(angle) * push), centre.Y - (MathF.Sin(angle) * push), from.Z);
        var home = centre with { Z = from.Z };
        var node = obj2.Node;
        Tweens.Kill(node);
        node.MoveTo(pushed, time1).OnComplete(() => node.MoveTo(home, time2));
    }

    /// <summary>Clears every board bubble's once-a-turn mark.</summary>
    public void SetBubbleCheck()
    {
        foreach (var b in BoardBubbles())
        {
            b.isCheck = false;
        }
    }

    /// <summary>The end-of-turn refresh: changers recolour, doors toggle, booster bubbles re-choose, and shooter
    /// bubbles whose colour has left the board take one that is still there.</summary>
    public void ChangeRandom(bool opendoor)
    {
        GetBubbleShow();
        foreach (var b in BoardBubbles())
        {
            if (b.mBubbleData.key.Length == 0)
            {
                continue;
            }
            if (Kinds.Get(b.mBubbleData.key).attributes == 1 && !b.isCheck)
            {
                b.ChangeToRandom();
            }
            if (opendoor && b.SubMenObj is not null)
            {
                b.SubDoor(false, false);
            }
            b.tianchongRandom();
        }
        GetBubbleShow();
        foreach (var slot in new[] { Queue.ready_1, Queue.ready_2, Queue.ready_3 })
        {
            if (slot is not null && Node.IsAlive(slot.Node) && !IsShown(slot.mBubbleData.key))
            {
                slot.ReadyBubbleChange();
            }
        }
    }

    bool IsShown(string key)
    {
        foreach (var show in gameBubbleShow)
        {
            if (show.key == key)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every live bubble of the board's valid cells, row by row.</summary>
    public IEnumerable<BubbleObj> BoardBubbles()
    {
        for (var row = 0; row < rows; row++)
        {
            var last = cols - (row % 2);
            for (var col = 0; col < last; col++)
            {
                if (GetBubble(row, col) is { } b)
                {
                    yield return b;
                }
            }
        }
    }

    int LowRow => MapMoveSpawner.Instance?.lowrow ?? 0;

    public void GetBubbleShow() => Draw.GetBubbleShow(Level.gemSpawnChance);

    public void GetBubbleShow1() => Draw.GetBubbleShow1(Level.gemSpawnChance, LowRow);

    public string GetBubbleRandomKey() => Draw.GetBubbleRandomKey(Level.gemSpawnChance, LowRow);

    public string GetBubbleRandomKeyStep2(string _key) => Draw.GetBubbleRandomKeyStep2(_key, Level.gemSpawnChance);

    /// <summary>Every board cell with its resolved key, for scripted runs and tests.</summary>
    Dictionary<string, object?> BoardState()
    {
        var cells = new List<BoardCell>();
        foreach (var b in BoardBubbles())
        {
            cells.Add(new BoardCell(b.mBubbleData.row, b.mBubbleData.col, b.mBubbleData.key));
        }
        var state = new Dictionary<string, object?>
        {
            ["randomindex"] = randomindex,
            ["cells"] = cells,
        };
        if (LoadError is not null)
        {
            state["error"] = LoadError;
        }
        return state;
    }
}
