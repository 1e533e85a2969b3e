/*
 * Draws a dotted shot preview from a fixed pool of sprites, following the path that GuideTrace
 * computes. The pool is made once on attachment; after that Update picks the path for the frame: a
 * closed gate hides everything, a release goes to Release, and a hold goes to Refresh, which
 * checks the aim, runs the trace and has ShowTrace copy it to the nodes. Pressing and Settling act
 * as a latch shared by these paths, so the goal is told once per change between aiming and not
 * aiming.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The aiming guide: while the finger is held on the field, dots run from the launcher towards it, folded at the
/// walls, and a marker sits on the cell where the bubble would come to rest.
/// </summary>
public sealed class AimGuide : Behaviour
{
    const float RefreshInterval = 0.01f;
    const int CrawlPhases = 50;
    const float DotDepth = -25f;
    const float ColourDotSize = 0.26f;
    static readonly Vector2 PlainDotSize = new(0.18f, 0.17f);

    /// <summary>The anchor at the launcher; the guide starts here.</summary>
    public Node ShooterLayer = null!;
    public Node LandingMarker = null!;
    public Node[] Dots = [];
    public Vector3 Direction;
    /// <summary>
    /// Cached across refreshes: rebuilt only when found empty, and emptied here by a release or a
    /// change of the loaded type.
    /// </summary>
    public List<ShotCandidate> Candidates = [];
    public Vector3 EndPoint;
    /// <summary>
    /// True once the aim has been dropped, by a release or an invalid direction; it keeps
    /// CancelFireBubble from being repeated on later refreshes.
    /// </summary>
    public bool Pressing;
    /// <summary>
    /// True while a valid aim stands. Both flags start false, so whichever change comes first is
    /// reported.
    /// </summary>
    public bool Settling;
    public int ColourIndex;
    public int Index;
    /// <summary>
    /// Negative infinity makes the first elapsed time infinite, so the first refresh passes the
    /// throttle.
    /// </summary>
    public double Time = double.NegativeInfinity;

    readonly int dotCount;
    readonly Sprite[] dotSprites;
    readonly GuideTrace trace;
    readonly Board board;
    readonly LevelGoal goal;

    public AimGuide(int dotCount, Board board)
    {
        this.dotCount = dotCount;
        this.board = board;
        goal = board.Goal;
        dotSprites = new Sprite[dotCount];
        trace = new GuideTrace(dotCount);
    }

    public GuideTrace Trace => trace;

    protected override void OnAttached()
    {
        // The sprites must exist before HidePoints walks the array, whose entries are null until
        // then.
        GeneratePoints();
        HidePoints();
        Index = 0;
    }

    void GeneratePoints()
    {
        Dots = new Node[dotCount];
        for (var n = 0; n < dotCount; n++)
        {
            var dot = Node.AddChild("pointer" + n.ToString(CultureInfo.InvariantCulture));
            dotSprites[n] = dot.AddBehaviour(new Sprite { Size = new Vector2(ColourDotSize, ColourDotSize), SortOrder = 10 });
            Dots[n] = dot;
        }
    }

    public void HidePoints()
    {
        foreach (var sprite in dotSprites)
        {
            sprite.Visible = false;
        }
        // Null is tolerated here because attachment also hides the points; ShowTrace has no such
        // check and needs the marker set.
        if (LandingMarker is not null)
        {
            LandingMarker.ActiveSelf = false;
        }
    }

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        // Asked every frame, gates open or not, so that every press is judged on its own frame.
        var onControl = ControlTouch.BeganOnControl(loop);
        if (!ShotGate.AimOpen(board))
        {
            // The last shot can close the gate on its release frame before the guide has seen the release.
            HidePoints();
            return;
        }
        Shot.Load(board, board.Queue.Loaded);
        var input = loop.Input;
        // The release is tested first and regardless of onControl, so a press that began on a
        // control still resets the guide when it ends.
        if (input.PointerUp)
        {
            Release();
        }
        else if (input.PointerHeld && !onControl)
        {
            Refresh(input.PointerPosition);
        }
    }

    void Release()
    {
        HidePoints();
        Candidates.Clear();
        if (!Pressing)
        {
            Pressing = true;
            Settling = false;
            goal.CancelFireBubble();
        }
    }

    void Refresh(Vector2 touch)
    {
        var loop = EngineLoop.Current;
        if (loop.Clock.Time - Time < RefreshInterval)
        {
            return;
        }
        // Stamped before the checks below, so a refresh they turn away still uses up the interval.
        Time = loop.Clock.Time;
        var follow = this.board.Follow;
        // Returning here leaves the dots as they stand instead of hiding them.
        if (this.board.PopLayer.Children.Count > 0 || follow is null || !follow.Arrived || !this.board.ShooterDealt)
        {
            return;
        }
        if (this.board.Queue.Loaded is { } loaded && Node.IsAlive(loaded.Node) && loaded.State.Type != ColourIndex)
        {
            SetDotColour(loaded.State.Type);
        }

        var start = ShooterLayer.Position;
        Direction = AimRule.Direction(loop.Camera, start, touch);
        if (!AimRule.IsValid(Direction, loop.Clock.TimeScale, touch, loop.Camera.ScreenSize.Y))
        {
            HidePoints();
            if (!Pressing)
            {
                Pressing = true;
                Settling = false;
                goal.CancelFireBubble();
            }
            return;
        }
        if (!Settling)
        {
            Pressing = false;
            Settling = true;
            goal.BubbleReady();
        }

        // This local hides the field of the same name throughout the method, which is why the
        // field is written with "this." above.
        var board = this.board.Model;
        if (Candidates.Count == 0)
        {
            GuideCandidates.Rebuild(board, follow.LowestRow, Candidates);
        }
        trace.Run(board, Candidates, start, Direction, Index, this.board.LongAimGuide);
        ShowTrace();
        // Runs 0 to 49, then (49 + 1) % 50 gives 0 again; only a completed trace advances it.
        Index = (Index + 1) % CrawlPhases;
    }

    void ShowTrace()
    {
        for (var n = 0; n < dotCount; n++)
        {
            dotSprites[n].Visible = trace.DotShown[n];
            if (trace.DotShown[n])
            {
                Dots[n].Position = trace.Dots[n] with { Z = DotDepth };
            }
        }
        LandingMarker.ActiveSelf = trace.HasLanding;
        if (trace.HasLanding)
        {
            EndPoint = new Vector3(trace.LandingPosition, DotDepth);
            LandingMarker.Position = EndPoint;
        }
    }

    // Colour bubbles get dots of their colour; every other kind plain ones.
    void SetDotColour(int type)
    {
        ColourIndex = type;
        var picture = KindNumber.IsColour(type)
            ? ColourBlindMode.Picture(EngineLoop.Current.Resources, "Img/pointer/pointer" + type.ToString(CultureInfo.InvariantCulture))
            : "Img/pointer/pointer0";
        var size = KindNumber.IsColour(type) ? new Vector2(ColourDotSize, ColourDotSize) : PlainDotSize;
        foreach (var sprite in dotSprites)
        {
            sprite.Picture = picture;
            sprite.Size = size;
        }
        // Refresh calls this before testing the count, so a valid aim rebuilds the list in the
        // same pass.
        Candidates.Clear();
    }
}
