using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Language;

/// <summary>
/// Applies a row of a text-style table to a label: the colour (the first when the row holds a gradient), the
/// outline's colour and width, the font size and the spacing. What the row leaves empty keeps the label's own value.
/// </summary>
public static class LanguageStyle
{
    public static void Apply(TextStyleRow row, Label label)
    {
        if (row.Colours.Count > 0)
        {
            label.Tint = row.Colours[0].WithAlpha(label.Alpha);
        }
        if (row.OutlineColour is { } outlineColour)
        {
            label.OutlineColor = outlineColour;
        }
        if (row.OutlineWidth is { } outline)
        {
            label.OutlineWidth = outline;
        }
        if (row.FontSize is { } fontSize)
        {
            label.FontSize = fontSize;
        }
        if (row.Spacing is { } spacing)
        {
            label.Spacing = spacing;
        }
    }
}
