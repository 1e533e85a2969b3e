/*
 * Draws the aiming guide by turning the held touch into a direction, running GuideTrace along it
 * and copying the result onto a fixed pool of dot nodes and a landing marker. Update drives it: a
 * release hides the guide, while a hold that did not begin on a control goes to Refresh, which
 * checks timing and board state, then aim, and only then traces. Refresh and Release share two
 * flags, so PassLevel hears of each change between ready and cancelled once instead of on every
 * refresh. readyBubbleParent and tipPoint must be assigned before the first trace.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The aiming guide: while the finger is held on the field, dots run from the launcher towards it, folded at the
/// walls, and a marker sits on the cell where the bubble would come to rest.
/// </summary>
public sealed class DrawLine : Behaviour
{
    const float RefreshInterval = 0.01f;
    /// <summary>
    /// GuideTrace shifts the dots by index/100 of the direction and spaces them 5 steps of 0.1
    /// apart. Fifty phases therefore cover exactly one gap of 0.5: after phase 49 (0.49) the wrap
    /// to 0 puts each dot where its neighbour was heading, so the crawl shows no jump. Changing the
    /// step or spacing there means changing this too.
    /// </summary>
    const int CrawlPhases = 50;
    const float DotDepth = -25f;
    const float ColourDotSize = 0.26f;
    static readonly Vector2 PlainDotSize = new(0.18f, 0.17f);

    public static DrawLine? Instance;

    /// <summary>The anchor at the launcher; the guide starts here.</summary>
    public Node readyBubbleParent = null!;
    public Node tipPoint = null!;
    public Node[] pointers = [];
    public Vector3 direction;
    /// <summary>
    /// Candidates reused between refreshes of one aim; an empty list is the signal for Refresh to
    /// rebuild it, so clearing it is how a rebuild is requested.
    /// </summary>
    public List<ShotCandidate> gameobj = [];
    public Vector3 endpos;
    /// <summary>
    /// Set once the cancel has been sent, and cleared when a valid aim sends BubbleReady;
    /// isReadyAnim runs opposite to it from then on.
    /// </summary>
    public bool isDownAnim;
    public bool isReadyAnim;
    public int colorindex;
    public int index;
    /// <summary>
    /// Clock time of the last refresh; negative infinity lets the first one through whatever the
    /// clock reads.
    /// </summary>
    public double time = double.NegativeInfinity;

    readonly int dotCount;
    readonly Sprite[] dotSprites;
    readonly GuideTrace trace;
    SpawnerShotBoard? board;

    public DrawLine(int dotCount)
    {
        this.dotCount = dotCount;
        dotSprites = new Sprite[dotCount];
        trace = new GuideTrace(dotCount);
    }

    public GuideTrace Trace => trace;

    protected override void OnAttached()
    {
        Instance = this;
        GeneratePoints();
        HidePoints();
        index = 0;
    }

    protected override void OnDestroy()
    {
        // A newer guide may already have taken Instance, and it must not be wiped by the old one
        // going away.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    void GeneratePoints()
    {
        pointers = new Node[dotCount];
        for (var n = 0; n < dotCount; n++)
        {
            var dot = Node.AddChild("pointer" + n.ToString(CultureInfo.InvariantCulture));
            dotSprites[n] = dot.AddBehaviour(new Sprite { Size = new Vector2(ColourDotSize, ColourDotSize), SortOrder = 10 });
            pointers[n] = dot;
        }
    }

    public void HidePoints()
    {
        foreach (var sprite in dotSprites)
        {
            sprite.Visible = false;
        }
        // OnAttached calls this too, when the marker may not have been assigned yet.
        if (tipPoint is not null)
        {
            tipPoint.ActiveSelf = false;
        }
    }

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        // Asked every frame, gates open or not, so that every press is judged on its own frame.
        var onControl = ControlTouch.BeganOnControl(loop);
        var spawner = BubbleSpawner.Instance;
        if (spawner is null || !ShotGate.AimOpen())
        {
            // The last shot can close the gate on its release frame before the guide has seen the release.
            HidePoints();
            return;
        }
        ReadyBubble.Load(spawner.Queue.ready_1);
        var input = loop.Input;
        if (input.PointerUp)
        {
            Release();
        }
        else if (input.PointerHeld && !onControl)
        {
            Refresh(spawner, input.PointerPosition);
        }
    }

    void Release()
    {
        HidePoints();
        gameobj.Clear();
        if (!isDownAnim)
        {
            isDownAnim = true;
            isReadyAnim = false;
            PassLevel.Instance.CancelFireBubble();
        }
    }

    void Refresh(BubbleSpawner spawner, Vector2 touch)
    {
        var loop = EngineLoop.Current;
        if (loop.Clock.Time - time < RefreshInterval)
        {
            return;
        }
        // Stamped before the board checks, so a refresh they turn away also waits out the
        // interval. The dots then stay as they were last shown.
        time = loop.Clock.Time;
        var follow = MapMoveSpawner.Instance;
        if (spawner.RemoveParent.Children.Count > 0 || follow is null || !follow.isMoveEnd || !spawner.initReady)
        {
            return;
        }
        if (spawner.Queue.ready_1 is { } loaded && Node.IsAlive(loaded.Node) && loaded.mType != colorindex)
        {
            SetDotColour(loaded.mType);
        }

        var start = readyBubbleParent.Position;
        direction = AimRule.Direction(loop.Camera, start, touch);
        // An invalid aim acts like a release but keeps the candidates, since the finger is still
        // down and may swing back to a valid angle.
        if (!AimRule.IsValid(direction, loop.Clock.TimeScale, touch, loop.Camera.ScreenSize.Y))
        {
            HidePoints();
            if (!isDownAnim)
            {
                isDownAnim = true;
                isReadyAnim = false;
                PassLevel.Instance.CancelFireBubble();
            }
            return;
        }
        if (!isReadyAnim)
        {
            isDownAnim = false;
            isReadyAnim = true;
            PassLevel.Instance.BubbleReady();
        }

        if (board?.Spawner != spawner)
        {
            board = new SpawnerShotBoard(spawner);
        }
        if (gameobj.Count == 0)
        {
            GuideCandidates.Rebuild(board, follow.lowrow, gameobj);
        }
        trace.Run(board, gameobj, start, direction, index, spawner.useyanchangxian);
        ShowTrace();
        index = (index + 1) % CrawlPhases;
    }

    void ShowTrace()
    {
        for (var n = 0; n < dotCount; n++)
        {
            dotSprites[n].Visible = trace.DotShown[n];
            if (trace.DotShown[n])
            {
                // The trace's own depth is dropped, so all dots lie on one plane.
                pointers[n].Position = trace.Dots[n] with { Z = DotDepth };
            }
        }
        tipPoint.ActiveSelf = trace.HasLanding;
        if (trace.HasLanding)
        {
            // Without a landing, endpos keeps its previous value; trace.HasLanding tells whether
            // it is current.
            endpos = new Vector3(trace.LandingPosition, DotDepth);
            tipPoint.Position = endpos;
        }
    }

    // Colour bubbles get dots of their colour; every other kind plain ones.
    void SetDotColour(int type)
    {
        colorindex = type;
        // Types 0 to 5 have a picture each, so type 3 loads pointer3 by way of ColourBlindMode;
        // type 6 and up share pointer0 at the smaller size.
        var picture = type < 6
            ? ColourBlindMode.Picture(EngineLoop.Current.Resources, "Img/pointer/pointer" + type.ToString(CultureInfo.InvariantCulture))
            : "Img/pointer/pointer0";
        var size = type < 6 ? new Vector2(ColourDotSize, ColourDotSize) : PlainDotSize;
        foreach (var sprite in dotSprites)
        {
            sprite.Picture = picture;
            sprite.Size = size;
        }
        gameobj.Clear();
    }
}
