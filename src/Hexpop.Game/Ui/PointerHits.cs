using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// The topmost event trigger under the pointer, in draw order: higher canvas sort order first, then later in the
/// tree. Worked out once per frame and pointer position, and only when asked (on press and release frames).
/// </summary>
public static class PointerHits
{
    static EngineLoop? loopSeen;
    static long frame = -1;
    static Vector2 position;
    static EventTrigger? topmost;
    static int topmostOrder;

    public static EventTrigger? Topmost(EngineLoop loop)
    {
        var at = Canvas.ScreenToCanvas(loop.Input.PointerPosition);
        if (loopSeen != loop || frame != loop.Clock.FrameCount || position != at)
        {
            loopSeen = loop;
            frame = loop.Clock.FrameCount;
            position = at;
            topmost = null;
            topmostOrder = int.MinValue;
            Visit(loop.World, null, 0);
        }
        return topmost;
    }

    static void Visit(Node node, Node? canvas, int sortOrder)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        if (node.GetBehaviour<Canvas>() is { Enabled: true } c)
        {
            canvas = node;
            sortOrder = c.SortOrder;
        }
        if (node.GetBehaviour<CanvasGroup>() is { Interactable: false })
        {
            return;
        }
        // Later in the tree draws on top within a sort order, so ties go to the later trigger.
        if (canvas is not null && sortOrder >= topmostOrder && node.GetBehaviour<EventTrigger>() is { Enabled: true } t && t.Contains(canvas, position))
        {
            topmost = t;
            topmostOrder = sortOrder;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvas, sortOrder);
        }
    }
}
