/*
 * Selects the outline of a Shape, whose Kind starts as Rectangle.
 */
namespace Hexpop.Engine;

public enum ShapeKind
{
    Rectangle,
    Circle,
}
