using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// A column of entries that scrolls inside a window of its panel, by drag and by the wheel over it, the entries fading out at
/// the window's edges. A drag may start on an entry's button: once the finger has moved, its release is no tap.
/// </summary>
public sealed class ScrollList
{
    /// <summary>How far the finger may move before a press becomes a drag.</summary>
    const float DragSlop = 12f;

    readonly Node window;
    readonly Vector2 windowSize;
    readonly float top;
    readonly float bottom;
    readonly float wheelStep;
    readonly List<(Node Node, CanvasGroup Group, float Half)> entries = [];
    float contentHeight;
    bool pressed;
    float pressY;
    float lastY;

    /// <summary>The window spans windowTop to windowBottom of the panel's space, the given width across its centre.</summary>
    public ScrollList(Node panel, float windowTop, float windowBottom, float width, float wheelStep)
    {
        top = windowTop;
        bottom = windowBottom;
        this.wheelStep = wheelStep;
        windowSize = new Vector2(width, windowTop - windowBottom);
        window = panel.AddChild("window");
        window.LocalPosition = new Vector3(0f, (windowTop + windowBottom) / 2f, 0f);
        Content = panel.AddChild("content");
    }

    /// <summary>The node the entries hang under; it moves up as the list scrolls down.</summary>
    public Node Content { get; }

    /// <summary>How far the list is scrolled, 0 at its top.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => Math.Max(0f, contentHeight - (top - bottom));

    /// <summary>The finger has moved since it went down: its release is a drag, not a tap.</summary>
    public bool Dragged { get; private set; }

    /// <summary>Places an entry under the last one, taking the given height of the column.</summary>
    public void Add(Node entry, float height)
    {
        entry.LocalPosition = new Vector3(0f, top - contentHeight - (height / 2f), 0f);
        contentHeight += height;
        entries.Add((entry, entry.GetBehaviour<CanvasGroup>() ?? entry.AddBehaviour(new CanvasGroup()), height / 2f));
        ScrollTo(Offset);
    }

    /// <summary>Takes this frame's pointer and wheel; call while the panel takes input.</summary>
    public void Update(InputState input)
    {
        var at = Canvas.ScreenToCanvas(input.PointerPosition);
        if (input.PointerDown)
        {
            pressed = IsOver(at);
            Dragged = false;
            pressY = lastY = at.Y;
        }
        if (pressed && input.PointerHeld)
        {
            Dragged |= Math.Abs(at.Y - pressY) > DragSlop;
            if (Dragged)
            {
                ScrollTo(Offset + (at.Y - lastY));
            }
            lastY = at.Y;
        }
        if (input.PointerUp)
        {
            pressed = false;
        }
        if (input.Wheel != 0f && IsOver(at))
        {
            ScrollTo(Offset - (input.Wheel * wheelStep));
        }
    }

    /// <summary>Scrolls as little as needed for the entry to be wholly in the window.</summary>
    public void Show(Node entry)
    {
        var half = entries.Find(e => e.Node == entry).Half;
        var y = entry.LocalPosition.Y;
        var offset = Math.Clamp(Offset, bottom + half - y, top - half - y);
        ScrollTo(offset);
    }

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        Content.LocalPosition = new Vector3(0f, Offset, 0f);
        foreach (var (node, group, half) in entries)
        {
            var y = node.LocalPosition.Y + Offset;
            var over = Math.Max(y + half - top, bottom - (y - half));
            var share = Math.Clamp(1f - (over / half), 0f, 1f);
            node.ActiveSelf = share > 0f;
            group.Alpha = share;
            group.Interactable = share >= 0.99f;
        }
    }

    bool IsOver(Vector2 canvasPoint) =>
        CanvasSpace.CanvasOf(window) is { } canvas && CanvasSpace.Contains(window, canvas, windowSize, canvasPoint);
}
