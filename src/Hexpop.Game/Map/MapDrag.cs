using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// Drags the map page with the pointer and scrolls it with the wheel, keeping it within its bounds. A press
/// that moves further than a little way is a drag: the level button under it does not open on release.
/// Nothing moves while the avatar walks, while a panel or a screen is open, or while a top button is held.
/// </summary>
public sealed class MapDrag : Behaviour
{
    /// <summary>Canvas pixels a press may move and still count as a tap.</summary>
    public const float TapSlop = 14f;

    /// <summary>Canvas pixels the page moves for one wheel step.</summary>
    public const float WheelStep = 90f;

    Node canvas = null!;
    bool dragging;
    Vector2 pressedAt;
    Vector2 last;

    public static MapDrag? Current { get; private set; }

    /// <summary>The press now held (or just released) has moved the page.</summary>
    public bool Dragged { get; private set; }

    protected override void OnAttached()
    {
        Current = this;
        canvas = CanvasSpace.CanvasOf(Node) ?? throw new InvalidOperationException("The map page belongs on a canvas.");
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Whether the page may follow the pointer now.</summary>
    public static bool CanMove()
    {
        var flow = ScreenFlowFlags.Instance;
        return !flow.AvatarWalking && !flow.FreeWindowOpen && WindowLayers.Instance.Stack.Count == 0 && MapHud.Current?.TopButtonHeld != true;
    }

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        var input = loop.Input;
        var at = Canvas.ScreenToCanvas(input.PointerPosition);
        if (input.PointerDown)
        {
            Dragged = false;
            // A press on the heads-up display is not a drag of the page under it.
            var hit = PointerHits.Topmost(loop);
            dragging = hit is null || CanvasSpace.CanvasOf(hit.Node) == canvas;
            pressedAt = at;
            last = at;
        }
        var movable = CanMove();
        if (dragging && input.PointerHeld && movable)
        {
            if (!Dragged && Vector2.Distance(at, pressedAt) > TapSlop)
            {
                // The page catches up with the pointer from where it was pressed.
                Dragged = true;
                last = pressedAt;
            }
            if (Dragged)
            {
                Tweens.Kill(Node);
                Node.LocalPosition += new Vector3(at - last, 0f);
                Node.LocalRotation = 0f;
            }
            last = at;
        }
        if (!input.PointerHeld)
        {
            dragging = false;
        }
        if (input.Wheel != 0f && movable)
        {
            Tweens.Kill(Node);
            Node.LocalPosition -= new Vector3(0f, input.Wheel * WheelStep, 0f);
        }
        if (movable && MapPagePlacement.Current is { } manager)
        {
            Node.LocalPosition = manager.Clamp(Node.LocalPosition);
        }
    }
}
