namespace Hexpop.Desktop.Text;

/// <summary>
/// A glyph in an atlas: its pixels' place in the atlas, where the picture sits relative to the pen
/// (x right, y down from the top of the line) and how far the pen moves on. All in pixels at the atlas's size.
/// </summary>
public readonly record struct Glyph(int AtlasX, int AtlasY, int Width, int Height, float OffsetX, float OffsetY, float Advance)
{
    public bool HasPicture => Width > 0 && Height > 0;
}
