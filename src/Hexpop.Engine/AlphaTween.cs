/*
 * Interpolates from the alpha found in Begin to the end value, at the progress t that Apply
 * receives: from 1 to 0.2, t 0.5 gives 0.6.
 */
namespace Hexpop.Engine;

/// <summary>Fades a drawable's alpha to an end value.</summary>
public sealed class AlphaTween : ValueTween
{
    readonly Drawable drawable;
    readonly float end;
    float start;

    internal AlphaTween(Drawable drawable, float end, float duration)
        : base(duration, drawable)
    {
        this.drawable = drawable;
        this.end = end;
    }

    private protected override void Begin() => start = drawable.Alpha;

    private protected override void Apply(float t) => drawable.Alpha = start + ((end - start) * t);
}
