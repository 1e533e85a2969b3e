using System.Numerics;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>Draws sprites: the picture at its pivot, mirrored, tinted and cut by its fill amount.</summary>
public sealed class SpriteDrawer(TextureCache textures, QuadPainter painter)
{
    readonly List<Vector2> fan = [];

    public void Draw(Sprite sprite, Matrix3x2 toWindow, bool inCanvas)
    {
        var fill = Math.Clamp(sprite.FillAmount, 0f, 1f);
        if (fill <= 0f || sprite.Tint.A <= 0f)
        {
            return;
        }
        var texture = textures.Get(sprite.Picture);
        var size = sprite.Size;
        if (size == Vector2.Zero)
        {
            // The picture's own size: one texture pixel is one reference pixel, a hundredth of a unit in the world.
            size = new Vector2(texture.Width, texture.Height) * (inCanvas ? 1f : 0.01f);
        }
        var topLeft = new Vector2(-sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y);
        var p = Vector2.Transform(topLeft, toWindow);
        var x = Vector2.TransformNormal(new Vector2(size.X, 0f), toWindow);
        var y = Vector2.TransformNormal(new Vector2(0f, -size.Y), toWindow);
        var color = Colors.ToColor(sprite.Tint);
        float w = texture.Width, h = texture.Height;
        if (fill < 1f && sprite.FillMethod == FillMethod.Radial)
        {
            RadialFill.Fan(fill, fan);
            painter.DrawFan(texture, fan, p, x, y, sprite.FlipX, sprite.FlipY, color);
            return;
        }
        var source = new Rectangle(0f, 0f, w, h);
        if (fill < 1f && sprite.FillMethod == FillMethod.Horizontal)
        {
            // Cut from the left of what is shown, which is the texture's right when mirrored.
            x *= fill;
            source = new Rectangle(sprite.FlipX ? w * (1f - fill) : 0f, 0f, w * fill, h);
        }
        else if (fill < 1f && sprite.FillMethod == FillMethod.Vertical)
        {
            p += y * (1f - fill);
            y *= fill;
            source = new Rectangle(0f, sprite.FlipY ? 0f : h * (1f - fill), w, h * fill);
        }
        if (sprite.FlipX)
        {
            source.Width = -source.Width;
        }
        if (sprite.FlipY)
        {
            source.Height = -source.Height;
        }
        painter.Draw(texture, source, p, x, y, color);
    }
}
