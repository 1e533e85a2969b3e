using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Text;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Layout;

/// <summary>One thing the renderer draws this frame: where it lands on the reference screen and when it is drawn.</summary>
public sealed record DrawnPart(Drawable Drawable, int Order, ScreenBox Box, Canvas? Layer)
{
    public Node Node => Drawable.Node;
}

/// <summary>
/// Where everything the renderer would draw lands, worked out the renderer's way: its own draw list and order,
/// a sprite's size and pivot, a label laid out by the label drawer's own layout, each cut to its clip.
/// </summary>
public sealed class DrawnBounds(FontSet fonts, TextureCache textures)
{
    readonly DrawList list = new();
    readonly LabelLayout layout = new(fonts);

    public List<DrawnPart> Measure(EngineLoop loop)
    {
        list.Build(loop.World);
        var box = Letterbox.Fit((int)Letterbox.ReferenceSize.X, (int)Letterbox.ReferenceSize.Y);
        var world = ScreenViews.World(loop.Camera, box);
        var canvas = ScreenViews.Canvas(box);
        var parts = new List<DrawnPart>();
        for (var i = 0; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            var layer = item.InCanvas ? canvas : world;
            var toScreen = item.Transform * layer;
            ScreenBox? drawn = item.Drawable switch
            {
                Sprite s => SpriteBox(s, toScreen, item.InCanvas),
                Label l => LabelBox(l, toScreen, item.InCanvas),
                Shape sh => Quad(new Vector2(-sh.Size.X / 2f, sh.Size.Y / 2f), sh.Size, toScreen),
                _ => null,
            };
            if (drawn is { } b && Cut(b, item.Clip, layer) is { } shown)
            {
                parts.Add(new DrawnPart(item.Drawable, i, shown, item.Canvas));
            }
        }
        return parts;
    }

    /// <summary>What is left of a box once cut to its clip, as the renderer's scissor cuts it; null when nothing is.</summary>
    static ScreenBox? Cut(ScreenBox box, LayerRect? clip, Matrix3x2 layer)
    {
        if (clip is not { } c)
        {
            return box;
        }
        var r = c.Through(layer);
        var cut = new ScreenBox(Math.Max(box.MinX, r.MinX), Math.Max(box.MinY, r.MinY), Math.Min(box.MaxX, r.MaxX), Math.Min(box.MaxY, r.MaxY));
        return cut.Width > 0f && cut.Height > 0f ? cut : null;
    }

    ScreenBox? SpriteBox(Sprite sprite, Matrix3x2 toScreen, bool inCanvas)
    {
        if (sprite.FillAmount <= 0f || sprite.Tint.A <= 0f)
        {
            return null;
        }
        var size = sprite.Size;
        if (size == Vector2.Zero)
        {
            var texture = textures.Get(sprite.Picture);
            size = new Vector2(texture.Width, texture.Height) * (inCanvas ? 1f : 0.01f);
        }
        return Quad(new Vector2(-sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y), size, toScreen);
    }

    static ScreenBox Quad(Vector2 topLeft, Vector2 size, Matrix3x2 toScreen)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(topLeft, toScreen),
            Vector2.Transform(topLeft + new Vector2(size.X, 0f), toScreen),
            Vector2.Transform(topLeft + new Vector2(0f, -size.Y), toScreen),
            Vector2.Transform(topLeft + new Vector2(size.X, -size.Y), toScreen),
        ];
        return ScreenBox.Around(corners);
    }

    /// <summary>The text block as the label drawer lays it out: lines centred on the node, placed by alignment.</summary>
    ScreenBox? LabelBox(Label label, Matrix3x2 toScreen, bool inCanvas)
    {
        if (!layout.Lay(label, toScreen, inCanvas))
        {
            return null;
        }
        var origin = Vector2.Transform(Vector2.Zero, toScreen);
        var top = -layout.Lines.Count * layout.LineHeight / 2f;
        ScreenBox? block = null;
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var width = layout.Lines[l].Width;
            if (width <= 0f)
            {
                continue;
            }
            var startX = label.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => -width,
                _ => -width / 2f,
            };
            var lineTop = top + (l * layout.LineHeight);
            Span<Vector2> corners =
            [
                origin + (startX * layout.Right) + (lineTop * layout.Down),
                origin + ((startX + width) * layout.Right) + ((lineTop + layout.LineHeight) * layout.Down),
            ];
            var line = ScreenBox.Around(corners);
            block = block is { } b ? b.Union(line) : line;
        }
        return block;
    }
}
