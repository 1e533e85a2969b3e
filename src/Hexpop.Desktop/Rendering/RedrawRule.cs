namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Whether a frame is drawn or the picture on screen stays: a frame is drawn when something that shows changed
/// since the last drawn one (the engine's count of visible changes moved), input came, the window's letterbox
/// changed, or the picture was given up (focus back, the window restored). Otherwise drawing it again would give the
/// same picture.
/// </summary>
public sealed class RedrawRule
{
    long drawnChanges;
    Letterbox drawnBox;
    bool stale = true;

    /// <summary>The picture on screen may be gone or out of date: the next frame is drawn whatever else holds.</summary>
    public void Invalidate() => stale = true;

    public bool ShouldDraw(long changes, bool input, Letterbox box) => stale || input || changes != drawnChanges || box != drawnBox;

    /// <summary>A frame was drawn with the tree at this count of changes, in this letterbox.</summary>
    public void Drawn(long changes, Letterbox box)
    {
        drawnChanges = changes;
        drawnBox = box;
        stale = false;
    }
}
