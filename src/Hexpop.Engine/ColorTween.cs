/*
 * Blends the whole tint from the colour found in Begin. Drawable.Alpha is stored in Tint, so an
 * AlphaTween on the same drawable overwrites part of this result.
 */
namespace Hexpop.Engine;

/// <summary>Changes a drawable's tint (alpha included) to an end colour.</summary>
public sealed class ColorTween : ValueTween
{
    readonly Drawable drawable;
    readonly Rgba end;
    Rgba start;

    internal ColorTween(Drawable drawable, Rgba end, float duration)
        : base(duration, drawable)
    {
        this.drawable = drawable;
        this.end = end;
    }

    private protected override void Begin() => start = drawable.Tint;

    private protected override void Apply(float t) => drawable.Tint = Rgba.Lerp(start, end, t);
}
