using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// How a floating praise text plays, by its type: a stretch-and-settle pop, for some a rise, and from 1.5 s a fade.
/// Types 1 and 2 bring an effect of their own (flames, ribbons); types outside 1 to 10 only grow slowly.
/// </summary>
public static class PraiseTextAnimation
{
    public const float FadeFrom = 1.5f;
    /// <summary>Alpha lost per second of the fade: 0.03 every hundredth of a second.</summary>
    public const float FadePerSecond = 3f;
    const float EffectSeconds = 5f;
    const float SlowGrowSeconds = 5f;
    const float RiseBy = 0.5f;
    const float DropTextHeight = 0.3f;

    /// <summary>The seconds after which a text of the type has finished, fade included.</summary>
    public static float Lifetime(int type) => Fades(type) ? FadeFrom + (1f / FadePerSecond) : SlowGrowSeconds;

    public static bool Fades(int type) => type is >= 1 and <= 10;

    /// <summary>Shows the text and plays its type's animation; <paramref name="colours"/> are its style's top and bottom colours.</summary>
    public static void ShowGameText(int type, Node text, Label label, IReadOnlyList<Rgba> colours)
    {
        text.ActiveSelf = true;
        switch (type)
        {
            case 1 or 2:
                text.LocalScale = new Vector2(0.5f, 0.8f);
                AddEffect(type, text);
                Stretch(text);
                break;
            case 7 or 8:
                text.LocalScale = new Vector2(0.5f, 0.8f);
                Stretch(text);
                break;
            case >= 3 and <= 6:
                text.LocalScale = Vector2.Zero;
                var riseTo = text.LocalPosition.Y + RiseBy;
                Tweens.Sequence()
                    .AppendInterval(0.35f)
                    .Append(text.ScaleTo(new Vector2(0.5f, 2f), 0.08f).SetEase(Ease.InSine))
                    .Append(text.ScaleTo(new Vector2(1.2f, 0.9f), 0.08f).SetEase(Ease.OutSine))
                    .Append(text.ScaleTo(Vector2.One, 0.03f).SetEase(Ease.OutSine))
                    .AppendInterval(0.15f)
                    .Append(text.LocalMoveYTo(riseTo, 1.5f).SetEase(Ease.InSine))
                    .SetTarget(text);
                break;
            case 9 or 10:
                text.LocalScale = new Vector2(0.5f, 0.5f);
                Tweens.Sequence()
                    .Append(text.ScaleTo(new Vector2(0.5f, 2f), 0.1f).SetEase(Ease.InSine))
                    .Append(text.ScaleTo(new Vector2(1.2f, 0.9f), 0.15f).SetEase(Ease.OutSine))
                    .Append(text.ScaleTo(Vector2.One, 0.1f).SetEase(Ease.OutSine))
                    .SetTarget(text);
                text.LocalMoveYTo(DropTextHeight, 1.5f).SetDelay(0.5f).SetEase(Ease.InSine);
                break;
            default:
                text.ScaleTo(0.8f, SlowGrowSeconds).SetEase(Ease.InOutSine);
                return;
        }
        Fade(label, colours.Count > 0 ? colours[0] : label.Tint);
    }

    static void Stretch(Node text) =>
        Tweens.Sequence()
            .Append(text.ScaleTo(new Vector2(0.8f, 1.6f), 0.3f).SetEase(Ease.InOutSine))
            .Append(text.ScaleTo(new Vector2(1.2f, 0.9f), 0.2f).SetEase(Ease.InOutSine))
            .Append(text.ScaleTo(new Vector2(0.7f, 1.2f), 0.1f).SetEase(Ease.InSine))
            .Append(text.ScaleTo(Vector2.One, 0.1f).SetEase(Ease.OutSine))
            .SetTarget(text);

    // The text keeps its style's colour as it fades; its outline turns white and fades with it.
    static void Fade(Label label, Rgba colour) =>
        Tweens.FloatTo(1f, 0f, 1f / FadePerSecond, a =>
        {
            label.Tint = colour.WithAlpha(a);
            label.OutlineColor = Rgba.White.WithAlpha(a);
        }).SetDelay(FadeFrom).SetEase(Ease.Linear).SetTarget(label);

    // Flames behind the first praise text, ribbons of colour behind the second, both gone after five seconds.
    static void AddEffect(int type, Node text)
    {
        var parent = text.Parent ?? text;
        var fx = parent.AddChild(type == 1 ? "fireTip" : "caidai");
        fx.LocalPosition = text.LocalPosition + new Vector3(0f, 0f, 0.5f);
        if (type == 1)
        {
            fx.AddBehaviour(new Sprite { Picture = "Img/fx/combo_flames", Size = new Vector2(4.2f, 0.93f), SortOrder = 19 });
        }
        else
        {
            fx.AddBehaviour(new ParticleEmitter
            {
                Picture = "Img/fx/sparkle",
                Burst = 40,
                Lifetime = 1.6f,
                MinSpeed = 1.5f,
                MaxSpeed = 4f,
                Direction = 90f,
                Spread = 160f,
                Gravity = new Vector2(0f, -3f),
                StartSize = 0.2f,
                EndSize = 0.12f,
                StartColor = new Rgba(1f, 0.45f, 0.75f),
                EndColor = new Rgba(0.4f, 0.8f, 1f, 0f),
                MaxParticles = 40,
                SortOrder = 19,
            });
        }
        Tweens.DelayedCall(EffectSeconds, fx.Destroy).SetTarget(fx);
    }
}
