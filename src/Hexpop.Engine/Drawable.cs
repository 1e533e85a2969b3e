namespace Hexpop.Engine;

/// <summary>Base of the behaviours that describe something to draw. The engine only describes; the host draws.</summary>
public abstract class Drawable : Behaviour
{
    /// <summary>Drawn in ascending sort order, then by the node's world z (higher z first, further away).</summary>
    public int SortOrder { get; set => SetLook(ref field, value); }
    public Rgba Tint { get; set => SetLook(ref field, value); } = Rgba.White;
    public bool Visible { get; set => SetLook(ref field, value); } = true;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Goes up each time the look changes, so a host can tell whether the drawable would draw the same as before.</summary>
    public int LookVersion { get; private set; }

    /// <summary>Stores a value of the look, counting a change when it differs from the one held.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LookChanged();
        }
    }

    protected void LookChanged()
    {
        LookVersion++;
        VisibleChanges.Mark();
    }
}
