using System.Numerics;

namespace Hexpop.Engine;

/// <summary>
/// Marks a subtree as screen interface, drawn over the world in the 720 x 1280 reference space:
/// positions in pixels, origin at the screen centre, y up. Higher sort order canvases draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set => VisibleChanges.Set(ref field, value); }

    /// <summary>Turns a screen point (pixels, origin top-left, y down) into canvas space.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X - (Camera.ReferenceWidth / 2f), (Camera.ReferenceHeight / 2f) - screen.Y);

    public static Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X + (Camera.ReferenceWidth / 2f), (Camera.ReferenceHeight / 2f) - canvas.Y);
}
