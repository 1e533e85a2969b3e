using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// One thing to draw this frame: the drawable, its transform from node space to its layer's space
/// (world units, or canvas pixels), its depth, and its place in the draw order.
/// </summary>
public readonly record struct DrawItem(Drawable Drawable, Matrix3x2 Transform, float Z, Canvas? Canvas, int CanvasSequence, int Sequence)
{
    public bool InCanvas => Canvas is not null;
}
