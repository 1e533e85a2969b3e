using System.Collections;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// What must outlive the bubble that started it: routines such as a magic ball's flight to its bucket, and the
/// pictures of area effects, which keep playing after the bubble that set them off has gone. Lives on the board.
/// </summary>
public sealed class BoardEffectHost : Behaviour
{
    const float EffectDepth = -30f;
    const int EffectSortOrder = 15;
    // An effect appears quickly and fades over the last part of its time.
    const float GrowShare = 0.15f;
    const float FadeShare = 0.4f;

    /// <summary>The runner of a board, made the first time it is needed.</summary>
    public static BoardEffectHost Of(Board board)
    {
        var holder = board.Node.Find("-Skill") ?? board.Node.AddChild("-Skill");
        return holder.GetBehaviour<BoardEffectHost>() ?? holder.AddBehaviour(new BoardEffectHost());
    }

    public Routine Run(IEnumerator routine) => StartRoutine(routine);

    /// <summary>Plays an effect picture at a world point for its length, drawn over the bubbles, then removes it.</summary>
    public Node Show(string name, string picture, Vector3 at, Vector2 size, float seconds)
    {
        var fx = Node.AddChild(name);
        fx.Position = at with { Z = EffectDepth };
        fx.LocalScale = new Vector2(0.6f);
        var sprite = fx.AddBehaviour(new Sprite { Picture = picture, Size = size, SortOrder = EffectSortOrder });
        fx.ScaleTo(1f, seconds * GrowShare).SetEase(Ease.OutSine);
        sprite.FadeTo(0f, seconds * FadeShare).SetDelay(seconds * (1f - FadeShare)).OnComplete(fx.Destroy);
        return fx;
    }
}
