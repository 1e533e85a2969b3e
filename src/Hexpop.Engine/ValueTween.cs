namespace Hexpop.Engine;

/// <summary>A tween of one value: the progress is eased, then applied.</summary>
public abstract class ValueTween : Tween
{
    private protected ValueTween(float duration, object? target)
        : base(duration, target)
    {
    }

    private protected sealed override void Render(int loopIndex, float progress) => Apply(Easing.Evaluate(Ease, progress));

    /// <summary>Sets the value for the eased progress t (0 is the start, 1 the end; eases may go beyond).</summary>
    private protected abstract void Apply(float t);
}
