using System.Collections;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>The feel every button shares: the squash while held, the bounce of an accepted press, the pause after it.</summary>
public static class Buttons
{
    /// <summary>How long a screen waits after an accepted press before it acts.</summary>
    public const float PressSeconds = 0.03f;

    /// <summary>False while an accepted press plays out; presses are ignored then.</summary>
    public static bool PressesAccepted = true;

    /// <summary>A routine that acts once an accepted press has had its moment.</summary>
    public static IEnumerator AfterPress(Action act)
    {
        yield return new WaitSeconds(PressSeconds);
        act();
    }

    /// <summary>Makes a node a pressable button; the returned trigger reports its clicks.</summary>
    public static EventTrigger Make(Node obj, Vector2 size)
    {
        if (obj.GetBehaviour<ButtonEffect>() is null)
        {
            obj.AddBehaviour(new ButtonEffect());
        }
        if (obj.GetBehaviour<EventTrigger>() is { } existing)
        {
            return existing;
        }
        var effect = obj.GetBehaviour<ButtonEffect>()!;
        var trigger = obj.AddBehaviour(new EventTrigger { Size = size });
        trigger.PointerDown += effect.ButtonDown;
        trigger.PointerUp += effect.ButtonUp;
        return trigger;
    }

    /// <summary>A press has been accepted: the button bounces back and presses are ignored for half a second.</summary>
    public static void AcceptPress(Node obj)
    {
        PressesAccepted = false;
        obj.ScaleTo(1f, 0.334f).SetEase(Ease.OutBounce);
        Tweens.DelayedCall(0.5f, () => PressesAccepted = true);
    }
}
