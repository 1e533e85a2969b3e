/*
 * Places a rectangle or circle, centred on its node, as a single tinted quad whose texture alone
 * tells the two kinds apart.
 */
using System.Numerics;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>Draws plain rectangles and circles, both as textured quads (a circle texture, not triangle fans).</summary>
public sealed class ShapeDrawer(TextureCache textures, QuadPainter painter)
{
    public void Draw(Shape shape, Matrix3x2 toWindow)
    {
        if (shape.Tint.A <= 0f)
        {
            return;
        }
        var texture = shape.Kind == ShapeKind.Circle ? textures.Circle : TextureCache.White;
        var half = shape.Size / 2f;
        // With y up, the top-left corner is at minus half the width and plus half the height: a
        // 7.2 x 12.8 shape starts at (-3.6, 6.4). The y edge below is negative for the same
        // reason.
        var p = Vector2.Transform(new Vector2(-half.X, half.Y), toWindow);
        var x = Vector2.TransformNormal(new Vector2(shape.Size.X, 0f), toWindow);
        var y = Vector2.TransformNormal(new Vector2(0f, -shape.Size.Y), toWindow);
        painter.Draw(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), p, x, y, Colors.ToColor(shape.Tint));
    }
}
