using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>The goal icon's pulse as a freed elf arrives: it jumps, swells, shrinks and settles.</summary>
public static class GoalIconPulse
{
    public static void PulseFull(Node icon) => Pulse(icon, 1f);

    /// <summary>The pulse of flying-object levels, which settles smaller.</summary>
    public static void PulseSmall(Node icon) => Pulse(icon, 0.7f);

    static void Pulse(Node icon, float settle)
    {
        Tweens.Kill(icon);
        icon.LocalScale = new Vector2(1.6f);
        Tweens.Sequence()
            .Append(icon.ScaleTo(2f, 0.13f).SetEase(Ease.InOutSine))
            .Append(icon.ScaleTo(0.5f, 0.18f).SetEase(Ease.OutSine))
            .Append(icon.ScaleTo(settle, 0.18f).SetEase(Ease.OutSine))
            .SetTarget(icon);
    }
}
