namespace Hexpop.Engine;

/// <summary>Base of the behaviours that describe something to draw. The engine only describes; the host draws.</summary>
public abstract class Drawable : Behaviour
{
    /// <summary>Drawn in ascending sort order, then by the node's world z (higher z first, further away).</summary>
    public int SortOrder { get; set => VisibleChanges.Set(ref field, value); }
    public Rgba Tint { get; set => VisibleChanges.Set(ref field, value); } = Rgba.White;
    public bool Visible { get; set => VisibleChanges.Set(ref field, value); } = true;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }
}
