namespace Hexpop.Desktop.Text;

/// <summary>How far the pen moves after a character, in pixels at the size being laid out; combining marks move it 0.</summary>
public interface IGlyphAdvances
{
    float Advance(int codepoint);
}
