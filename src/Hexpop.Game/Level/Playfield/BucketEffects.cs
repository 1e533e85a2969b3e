using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>The looks of the buckets: the splash of a catch, the flash on the bucket, the charged glow and sparks.</summary>
public static class BucketEffects
{
    const string Glow = "Img/bucket/bucket_glow";
    const string Sparkle = "Img/fx/sparkle";
    static readonly Vector2 GlowSize = new(1.5f, 1.7f);

    /// <summary>Sparkles where a bubble went in, gone after the given seconds.</summary>
    public static void Catch(Node parent, Vector3 worldAt, float seconds)
    {
        var fx = parent.AddChild("rudai");
        fx.Position = worldAt with { Z = parent.Position.Z - 1f };
        fx.AddBehaviour(new ParticleEmitter
        {
            Picture = Sparkle,
            Burst = 10,
            Lifetime = 0.5f,
            MinSpeed = 1f,
            MaxSpeed = 2.5f,
            Direction = 90f,
            Spread = 140f,
            Gravity = new Vector2(0f, -4f),
            StartSize = 0.22f,
            EndSize = 0.05f,
            EndColor = new Rgba(1f, 0.85f, 0.3f, 0f),
        });
        Tweens.DelayedCall(seconds, fx.Destroy).SetTarget(fx);
    }

    /// <summary>A light flashing up over the bucket, gone after the given seconds.</summary>
    public static void Flash(Node bucket, float seconds)
    {
        var fx = bucket.AddChild("Rudai_fz");
        fx.LocalPosition = new Vector3(0f, 0.1f, -0.2f);
        var sprite = fx.AddBehaviour(new Sprite { Picture = Glow, Size = GlowSize, Tint = Rgba.White.WithAlpha(0.8f) });
        fx.LocalScale = new Vector2(0.8f);
        fx.ScaleTo(1.15f, 0.5f).SetEase(Ease.OutSine);
        sprite.FadeTo(0f, 0.6f).SetEase(Ease.InSine);
        Tweens.DelayedCall(seconds, fx.Destroy).SetTarget(fx);
    }

    /// <summary>The glow behind a charged bucket, breathing until it is destroyed.</summary>
    public static Node ChargedGlow(Node holder)
    {
        var fx = holder.AddChild("par_jinenglight");
        fx.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var sprite = fx.AddBehaviour(new Sprite { Picture = Glow, Size = GlowSize });
        sprite.FadeTo(0.45f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return fx;
    }

    /// <summary>Sparks rising from a charged bucket: the sign that it can be tapped.</summary>
    public static Node RisingSparks(Node area)
    {
        var fx = area.AddChild("lizifly");
        fx.LocalPosition = new Vector3(0f, 0.3f, -0.3f);
        fx.AddBehaviour(new ParticleEmitter
        {
            Picture = Sparkle,
            Rate = 10f,
            Lifetime = 0.9f,
            MinSpeed = 0.6f,
            MaxSpeed = 1.2f,
            Direction = 90f,
            Spread = 50f,
            StartSize = 0.18f,
            EndSize = 0.04f,
            EndColor = new Rgba(1f, 0.95f, 0.6f, 0f),
            MaxParticles = 20,
        });
        return fx;
    }

    /// <summary>A burst of light beside the loaded bubble as a bucket's skill goes onto it.</summary>
    public static Node SkillSpark(Node bucket)
    {
        var fx = bucket.AddChild("juneng");
        var sprite = fx.AddBehaviour(new Sprite { Picture = Glow, Size = new Vector2(1.2f, 1.2f) });
        fx.ScaleTo(1.4f, 0.4f).SetEase(Ease.OutSine);
        sprite.FadeTo(0f, 0.6f).SetDelay(0.2f);
        Tweens.DelayedCall(1f, fx.Destroy).SetTarget(fx);
        return fx;
    }
}
