using System.Numerics;

namespace Hexpop.Engine;

/// <summary>A polyline drawn as evenly spaced dots, such as the aiming guide. Points are in the node's space.</summary>
public sealed class DotLine : Drawable
{
    public List<Vector2> Points { get; } = [];
    public string? DotPicture { get; set; }
    public float DotSize { get; set; } = 0.12f;
    public float Spacing { get; set; } = 0.3f;
    /// <summary>Distance of the first dot from the start, so the dots can crawl along the line.</summary>
    public float Offset { get; set; }
}
