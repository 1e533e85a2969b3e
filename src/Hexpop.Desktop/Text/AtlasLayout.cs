namespace Hexpop.Desktop.Text;

/// <summary>Where each glyph image sits in an atlas; a glyph that did not fit has position (-1, -1).</summary>
public sealed record AtlasLayout(int Width, int Height, (int X, int Y)[] Positions)
{
    public bool AllPlaced => Array.TrueForAll(Positions, p => p.X >= 0);
}
