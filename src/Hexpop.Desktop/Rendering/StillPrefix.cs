using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>One drawn item as it lands in the window: what it is, how its look stands, where it goes and what cuts it.</summary>
public readonly record struct PlacedItem(Drawable Drawable, int LookVersion, Matrix3x2 ToWindow, ScreenRect Cut);

/// <summary>
/// How many of a frame's first items, in draw order, are kept as one picture (the still layer) instead of being
/// drawn again: those that have stayed as they are for a while, up to the first that did not. The layer holds while
/// none of its items changes, and is drawn again, bigger or smaller, when one does or when more items have settled.
/// Items are matched by their place in the order, so one appearing or going away below others unsettles those.
/// </summary>
public sealed class StillPrefix(int settleFrames)
{
    List<PlacedItem> last = [];
    List<PlacedItem> current = [];
    readonly List<int> unchanged = [];

    /// <summary>How many leading items the still layer holds.</summary>
    public int Held { get; private set; }

    /// <summary>The layer's picture is gone (the window was resized): the next frame draws it again.</summary>
    public void Forget() => Held = 0;

    /// <summary>Takes this frame's items; true when the still layer must be drawn again, holding <see cref="Held"/> items.</summary>
    public bool Next(IReadOnlyList<PlacedItem> items)
    {
        current.Clear();
        current.AddRange(items);
        var same = 0;
        var settled = -1;
        for (var i = 0; i < current.Count; i++)
        {
            var kept = i < last.Count && current[i] == last[i];
            if (i < unchanged.Count)
            {
                unchanged[i] = kept ? unchanged[i] + 1 : 0;
            }
            else
            {
                unchanged.Add(0);
            }
            if (kept && same == i)
            {
                same++;
            }
            if (settled < 0 && unchanged[i] < settleFrames)
            {
                settled = i;
            }
        }
        if (settled < 0)
        {
            settled = current.Count;
        }
        unchanged.RemoveRange(current.Count, unchanged.Count - current.Count);
        (last, current) = (current, last);
        if (Held <= same && settled <= Held)
        {
            return false;
        }
        Held = settled;
        return Held > 0;
    }
}
