namespace Hexpop.Engine;

/// <summary>Tweens of the running engine that are not tied to a node or drawable helper, and killing by target.</summary>
public static class Tweens
{
    static TweenRunner Runner => EngineLoop.Current.Tweens;

    /// <summary>Drives a float from its current value (read when the tween starts) to the end value.</summary>
    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.Add(new FloatTween(getter, 0f, setter, end, duration));

    /// <summary>Calls back with a float going from one value to another.</summary>
    public static FloatTween FloatTo(float from, float to, float duration, Action<float> onValue) =>
        Runner.Add(new FloatTween(null, from, onValue, to, duration));

    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>Runs the callback after the given seconds of game time.</summary>
    public static Sequence DelayedCall(float seconds, Action callback) =>
        Runner.Add(new Sequence()).AppendInterval(seconds).AppendCallback(callback);

    /// <inheritdoc cref="TweenRunner.Kill"/>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static void KillAll(bool complete = false) => Runner.KillAll(complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
