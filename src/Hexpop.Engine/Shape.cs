using System.Numerics;

namespace Hexpop.Engine;

/// <summary>A plain filled rectangle or circle centred on its node (panel dimmers, debug marks).</summary>
public sealed class Shape : Drawable
{
    public ShapeKind Kind { get; set => SetLook(ref field, value); } = ShapeKind.Rectangle;
    public Vector2 Size { get; set => SetLook(ref field, value); } = Vector2.One;
}
