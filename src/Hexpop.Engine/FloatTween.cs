namespace Hexpop.Engine;

/// <summary>Drives any float: read at the start through a getter (or from a fixed start), written through a setter.</summary>
public sealed class FloatTween : ValueTween
{
    readonly Func<float>? getter;
    readonly Action<float> setter;
    readonly float end;
    float start;

    internal FloatTween(Func<float>? getter, float from, Action<float> setter, float end, float duration)
        : base(duration, null)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        start = from;
    }

    private protected override void Begin()
    {
        if (getter is not null)
        {
            start = getter();
        }
    }

    private protected override void Apply(float t) => setter(start + ((end - start) * t));
}
