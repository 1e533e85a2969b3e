using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The dead line of a flying-object level: a band low on the screen, riding with the camera. A board bubble that
/// comes to touch it drops at once; a shooter bubble is let through the first time (it starts inside the band) and
/// drops when it touches it again, so the board cannot be built down into it.
/// </summary>
public sealed class DropLine(Board board) : Behaviour
{
    /// <summary>The line's height below the camera's centre, in world units.</summary>
    public const float BelowCamera = 2.5f;
    const float BubbleRadius = 0.3f;
    const float BandHeight = 0.08f;

    readonly HashSet<Bubble> touching = [];
    readonly List<Bubble> seen = [];
    readonly List<Bubble> started = [];

    /// <summary>The band under the camera, hidden until the level's poller starts.</summary>
    public static Node Build(Board board)
    {
        var camera = EngineLoop.Current.Camera.Node;
        var band = camera.AddChild("FlyBg");
        band.LocalPosition = new System.Numerics.Vector3(0f, -BelowCamera, -6f);
        band.AddBehaviour(new Shape { Size = new System.Numerics.Vector2(7.2f, BandHeight), Tint = new Rgba(1f, 0.35f, 0.35f, 0.6f) });
        band.AddBehaviour(new DropLine(board));
        band.ActiveSelf = false;
        return band;
    }

    protected override void FixedUpdate()
    {
        // The band rides on the camera, which outlives the level scene: once the board is gone it does nothing.
        if (!Node.IsAlive(board.Node))
        {
            return;
        }
        var lineY = EngineLoop.Current.Camera.Position.Y - BelowCamera;
        seen.Clear();
        started.Clear();
        Collect(board.BubbleLayer, lineY);
        Collect(board.ShooterLayer, lineY);
        touching.IntersectWith(seen);
        // A drop moves the bubble to another container, so the touches are handled once the containers are read.
        foreach (var b in started)
        {
            Touch(b);
        }
    }

    void Collect(Node parent, float lineY)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Height first: most bubbles are above the line, and a bubble's state lies apart from it.
            if (children[i].IsDestroyed || children[i].GetBehaviour<Bubble>() is not { } b || b.Node.Position.Y - BubbleRadius >= lineY)
            {
                continue;
            }
            if (b.State.Falling)
            {
                continue;
            }
            seen.Add(b);
            if (touching.Add(b))
            {
                started.Add(b);
            }
        }
    }

    // The start of a touch; nothing happens before the first shot, after the win, or to the flying piece.
    void Touch(Bubble b)
    {
        var run = board.Run;
        if (run.Won || !run.BoardLive || b.State.IsFlyingPiece || !run.PieceFlightStarted)
        {
            return;
        }
        if (!b.State.DropsAtDeadLine)
        {
            b.State.DropsAtDeadLine = true;
            return;
        }
        ShotSounds.Play("sfx_bubbles_deadlline", 300);
        b.FallBubble(true);
        board.Resolver?.AttachmentCheckPending = true;
    }
}
