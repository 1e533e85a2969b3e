using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Map;

/// <summary>The short bursts the map plays on a button: a picture that grows and fades, gone after three seconds.</summary>
public static class MapEffects
{
    const int EffectOrder = 5;
    const float LifeSeconds = 3f;

    public static Node Burst(Node at, string picture, float size)
    {
        var effect = at.AddChild("effect");
        effect.LocalScale = new Vector2(0.3f);
        var sprite = effect.AddBehaviour(new Sprite { Picture = picture, Size = new Vector2(size), SortOrder = EffectOrder });
        effect.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutSine);
        sprite.FadeTo(0f, 0.8f).SetDelay(0.4f);
        Tweens.DelayedCall(LifeSeconds, effect.Destroy).SetTarget(effect);
        return effect;
    }
}
