using System.Numerics;
using System.Text;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Draws labels glyph by glyph from the font atlas of the size they appear at on screen, honouring a zero
/// advance so combining marks sit on their base (raylib's DrawTextEx would space them out). The text block
/// is centred on its node vertically and placed by its alignment horizontally; a text too wide for its fit width is
/// drawn smaller.
/// </summary>
public sealed class LabelDrawer(FontSet fonts, QuadPainter painter)
{
    static readonly Vector2[] OutlineDirections = MakeOutlineDirections();

    readonly LabelLayout layout = new(fonts);

    public void Draw(Label label, Matrix3x2 toWindow, bool inCanvas)
    {
        if (!layout.Lay(label, toWindow, inCanvas))
        {
            return;
        }
        var atlas = layout.Atlas;
        var k = layout.Scale;
        var lineHeight = layout.LineHeight;
        var right = layout.Right;
        var down = layout.Down;
        var origin = Vector2.Transform(Vector2.Zero, toWindow);
        var upright = right.Y == 0f && down.X == 0f;
        var top = -layout.Lines.Count * lineHeight / 2f;
        if (label.OutlineWidth > 0f && label.OutlineColor.A > 0f)
        {
            var outline = Colors.ToColor(label.OutlineColor.WithAlpha(label.OutlineColor.A * label.Tint.A));
            foreach (var d in OutlineDirections)
            {
                DrawLines(label, atlas, k, lineHeight, top, origin + (d.X * label.OutlineWidth * right) + (d.Y * label.OutlineWidth * down), right, down, upright, outline);
            }
        }
        DrawLines(label, atlas, k, lineHeight, top, origin, right, down, upright, Colors.ToColor(label.Tint));
    }

    void DrawLines(Label label, GlyphAtlas atlas, float k, float lineHeight, float top, Vector2 origin, Vector2 right, Vector2 down, bool upright, Color color)
    {
        var text = label.Text;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var startX = label.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => -line.Width,
                _ => -line.Width / 2f,
            };
            var pen = origin + (startX * right) + ((top + (l * lineHeight)) * down);
            if (upright)
            {
                // Whole pixels keep glyphs drawn at their atlas size sharp.
                pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            }
            var i = line.Start;
            var end = line.Start + line.Length;
            while (i < end)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var used);
                i += used;
                if (!atlas.TryGet(rune.Value, out var g))
                {
                    pen += atlas.Advance(rune.Value) * k * right;
                    continue;
                }
                if (g.HasPicture)
                {
                    var p = pen + (g.OffsetX * k * right) + (g.OffsetY * k * down);
                    painter.Draw(atlas.Texture, new Rectangle(g.AtlasX, g.AtlasY, g.Width, g.Height), p, g.Width * k * right, g.Height * k * down, color);
                }
                if (g.Advance > 0f)
                {
                    pen += ((g.Advance * k) + label.Spacing) * right;
                }
            }
        }
    }

    static Vector2[] MakeOutlineDirections()
    {
        var d = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4f);
            d[i] = new Vector2(c, s);
        }
        return d;
    }
}
