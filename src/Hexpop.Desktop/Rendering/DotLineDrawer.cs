/*
 * Has DotPlacement fill a reused list with dot positions in the line's own space, then maps each
 * to the window and paints it there. The list is overwritten by each Draw.
 */
using System.Numerics;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>Draws a dotted line as one small textured quad per dot.</summary>
public sealed class DotLineDrawer(TextureCache textures, QuadPainter painter)
{
    readonly List<Vector2> dots = [];

    public void Draw(DotLine line, Matrix3x2 toWindow)
    {
        if (line.Tint.A <= 0f)
        {
            return;
        }
        DotPlacement.Place(line.Points, line.Spacing, line.Offset, dots);
        if (dots.Count == 0)
        {
            return;
        }
        var texture = line.DotPicture is null ? textures.Circle : textures.Get(line.DotPicture);
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        // TransformNormal leaves out the translation, so x and y are the quad's edges. The minus
        // sign turns the picture's downward axis into the line's upward one, and half of both
        // edges centres the quad on its dot.
        var x = Vector2.TransformNormal(new Vector2(line.DotSize, 0f), toWindow);
        var y = Vector2.TransformNormal(new Vector2(0f, -line.DotSize), toWindow);
        var half = (x + y) / 2f;
        var color = Colors.ToColor(line.Tint);
        foreach (var dot in dots)
        {
            painter.Draw(texture, source, Vector2.Transform(dot, toWindow) - half, x, y, color);
        }
    }
}
