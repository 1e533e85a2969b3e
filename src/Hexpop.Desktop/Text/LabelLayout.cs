using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Text;

/// <summary>
/// How a label lies on the window: the atlas it is drawn from, its scale from atlas pixels, its lines, and the
/// window directions of one text pixel. A label with a fit width too narrow for its text is laid out again smaller.
/// </summary>
public sealed class LabelLayout(FontSet fonts)
{
    readonly ScaledAdvances advances = new();

    public List<TextLine> Lines { get; } = [];
    public GlyphAtlas Atlas { get; private set; } = null!;
    /// <summary>Label pixels per atlas pixel.</summary>
    public float Scale { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>One text pixel to the right and one down, in window pixels.</summary>
    public Vector2 Right { get; private set; }
    public Vector2 Down { get; private set; }

    /// <summary>Lays the label out; false when it draws nothing (no text, see-through, or under a pixel tall).</summary>
    public bool Lay(Label label, Matrix3x2 toWindow, bool inCanvas)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || label.Tint.A <= 0f || label.FontSize <= 0f)
        {
            return false;
        }
        // One text pixel is a hundredth of a unit in the world and one pixel on a canvas.
        var unit = inCanvas ? 1f : 0.01f;
        Right = Vector2.TransformNormal(new Vector2(unit, 0f), toWindow);
        Down = Vector2.TransformNormal(new Vector2(0f, -unit), toWindow);
        if (!LayAt(label, label.FontSize))
        {
            return false;
        }
        var widest = 0f;
        foreach (var line in Lines)
        {
            widest = Math.Max(widest, line.Width);
        }
        return label.FitWidth <= 0f || widest <= label.FitWidth || LayAt(label, label.FontSize * label.FitWidth / widest);
    }

    bool LayAt(Label label, float size)
    {
        var onScreen = size * Down.Length();
        if (onScreen < 1f)
        {
            return false;
        }
        Atlas = fonts.For(FontSet.AtlasSizeFor(onScreen), label.Text);
        Scale = size / Atlas.Size;
        advances.Atlas = Atlas;
        advances.Scale = Scale;
        TextLayout.Layout(label.Text, label.MaxWidth, label.Spacing, advances, Lines);
        LineHeight = Atlas.LineHeight * Scale;
        return true;
    }

    sealed class ScaledAdvances : IGlyphAdvances
    {
        public GlyphAtlas? Atlas { get; set; }
        public float Scale { get; set; }

        public float Advance(int codepoint) => Atlas!.Advance(codepoint) * Scale;
    }
}
