namespace Hexpop.Desktop.Rendering;

/// <summary>
/// The order things are drawn in: the world first, then each canvas by its sort order; inside a layer by
/// sort order, then further away (higher z) first, then in tree order.
/// </summary>
public sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    /// <summary>The comparison as a delegate made once: sorting with a comparer object makes a new one each time.</summary>
    public static readonly Comparison<DrawItem> Comparison = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        var c = a.InCanvas.CompareTo(b.InCanvas);
        if (c != 0)
        {
            return c;
        }
        if (a.InCanvas)
        {
            c = a.Canvas!.SortOrder.CompareTo(b.Canvas!.SortOrder);
            if (c != 0)
            {
                return c;
            }
            c = a.CanvasSequence.CompareTo(b.CanvasSequence);
            if (c != 0)
            {
                return c;
            }
        }
        c = a.Drawable.SortOrder.CompareTo(b.Drawable.SortOrder);
        if (c != 0)
        {
            return c;
        }
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
