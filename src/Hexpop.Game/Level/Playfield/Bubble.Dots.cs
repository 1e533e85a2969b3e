using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The dots a popped bubble wore fly to one bubble low on the board, which they pop, or unlock when it wears a lock;
/// <see cref="DotsChoice"/> decides which.
/// </summary>
public sealed partial class Bubble
{
    const float DotsAddSeconds = 0.3f;
    const float DotsFlightSeconds = 0.5f;
    const float DotsBend = 15f;
    const float DotsFallbackCheck = 2f;
    const float DotsRemovalSeconds = 0.6f;

    /// <summary>The dots this popped bubble wore fly to one bubble low on the board.</summary>
    public void SendDots() => StartRoutine(DotsRoutine());

    IEnumerator DotsRoutine()
    {
        yield return new WaitSeconds(0.01f);
        var targets = DotsTargets(board, EngineLoop.Current.GameRandom);
        if (targets.Count > 0)
        {
            var target = targets[EngineLoop.Current.GameRandom.Between(0, targets.Count - 1)];
            FlyDots(target);
        }
        yield return new WaitSeconds(DotsFallbackCheck);
        board.Resolver?.FallBubble(false);
    }

    /// <summary>The bubbles the dots may choose from, after the draw between special and plain ones.</summary>
    public List<Bubble> DotsTargets(Board board, IRandomSource random) =>
        DotsChoice.Choose(board.Model, State.MagicBallKind, random).ConvertAll(board.ViewOf);

    // The dots gather on this bubble, then fly along a slight curve to the target's centre.
    void FlyDots(Bubble target)
    {
        var fx = Node.AddChild("fx_diandian_fly");
        fx.LocalPosition = new Vector3(0f, 0f, -1f);
        fx.AddBehaviour(new Sprite { Picture = BubblePictures.Dots(1), Size = new Vector2(Diameter, Diameter), SortOrder = 15 });
        fx.SetParent(target.Node, keepWorldPosition: true);
        fx.LocalScale = new Vector2(0.4f);
        var bendSide = EngineLoop.Current.CosmeticRandom.Between(0, 99) <= 49;
        fx.ScaleTo(1.3f, DotsAddSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            fx.LocalScale = Vector2.One;
            var control = BendPoint(fx.LocalPosition, bendSide);
            fx.LocalMovePath([control, Vector3.Zero], DotsFlightSeconds, 20).SetEase(Ease.InSine)
                .OnComplete(() => DotsArrive(fx, target));
        });
    }

    /// <summary>The curve's control point: off the middle of the way to the centre, to one side, by a fifteenth.</summary>
    public static Vector3 BendPoint(Vector3 a, bool leftOfTheWay)
    {
        var m = a / 2f;
        var d = m - a;
        return leftOfTheWay
            ? new Vector3(m.X + (d.Y / DotsBend), m.Y - (d.X / DotsBend), a.Z)
            : new Vector3(m.X - (d.Y / DotsBend), m.Y + (d.X / DotsBend), a.Z);
    }

    static void DotsArrive(Node fx, Bubble target)
    {
        fx.Destroy();
        if (!Node.IsAlive(target.Node) || target.State.Popping || target.State.Falling)
        {
            return;
        }
        var removal = target.AddDecoration("fx_diandian_remove", BubblePictures.Dots(2));
        removal.ScaleTo(1.6f, DotsRemovalSeconds).SetEase(Ease.OutSine);
        removal.GetBehaviour<Sprite>()!.FadeTo(0f, DotsRemovalSeconds).OnComplete(removal.Destroy);
        if (target.LockMark is not null && target.CloudMark is null)
        {
            target.BreakLock();
            return;
        }
        target.PlayRemoveCloud();
        target.Pop(false, 0f);
        target.board.Resolver?.FallBubble(false);
    }

    /// <summary>Breaks this bubble's lock; the bubble stays.</summary>
    public void BreakLock()
    {
        if (LockMark is null)
        {
            return;
        }
        LockMark.Destroy();
        LockMark = null;
        PlayFade(BubblePictures.Lock, 1f);
    }
}
