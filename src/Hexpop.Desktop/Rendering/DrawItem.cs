using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// One thing to draw this frame: the drawable, its transform from node space to its layer's space
/// (world units, or canvas pixels), its depth, its place in the draw order, and the rectangle of its layer's space
/// it is cut to, if any.
/// </summary>
public readonly record struct DrawItem(Drawable Drawable, Matrix3x2 Transform, float Z, Canvas? Canvas, int CanvasSequence, int Sequence, LayerRect? Clip = null)
{
    public bool InCanvas => Canvas is not null;
}

/// <summary>An upright rectangle of a layer's space (world units, or canvas pixels).</summary>
public readonly record struct LayerRect(Vector2 Min, Vector2 Max)
{
    public LayerRect Intersect(LayerRect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The rectangle around this one once taken through a transform, as window pixels.</summary>
    public ScreenRect Through(Matrix3x2 transform)
    {
        var a = Vector2.Transform(Min, transform);
        var b = Vector2.Transform(Max, transform);
        var c = Vector2.Transform(new Vector2(Min.X, Max.Y), transform);
        var d = Vector2.Transform(new Vector2(Max.X, Min.Y), transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X, max.Y);
    }
}
