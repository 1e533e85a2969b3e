using System.Numerics;
using System.Runtime.InteropServices;

namespace Hexpop.Engine;

/// <summary>A polyline drawn as evenly spaced dots, such as the aiming guide. Points are in the node's space.</summary>
public sealed class DotLine : Drawable
{
    readonly List<Vector2> points = [];

    public IReadOnlyList<Vector2> Points => points;
    public string? DotPicture { get; set => SetLook(ref field, value); }
    public float DotSize { get; set => SetLook(ref field, value); } = 0.12f;
    public float Spacing { get; set => SetLook(ref field, value); } = 0.3f;
    /// <summary>Distance of the first dot from the start, so the dots can crawl along the line.</summary>
    public float Offset { get; set => SetLook(ref field, value); }

    /// <summary>The line now runs through these points.</summary>
    public void SetPoints(params ReadOnlySpan<Vector2> through)
    {
        if (through.SequenceEqual(CollectionsMarshal.AsSpan(points)))
        {
            return;
        }
        points.Clear();
        points.AddRange(through);
        LookChanged();
    }
}
