using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// Takes the pointer for an interface node: a press on its rectangle, the release that follows, and a click when
/// the release is over it too. Only the topmost trigger under the pointer takes a press, so a trigger with no
/// handlers (a dimming mask) blocks what lies below it.
/// </summary>
public sealed class EventTrigger : Behaviour
{
    bool pressed;

    /// <summary>The rectangle centred on the node, in the node's own space (canvas pixels before scaling).</summary>
    public Vector2 Size { get; set; }

    public event Action? PointerDown;
    public event Action? PointerUp;
    public event Action? Click;

    /// <summary>Something happens on a click: a button, as opposed to a drag surface or a blocking mask.</summary>
    public bool IsButton => Click is not null;

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        var input = loop.Input;
        if (input.PointerDown && PointerHits.Topmost(loop) == this)
        {
            pressed = true;
            PointerDown?.Invoke();
        }
        if (input.PointerUp && pressed)
        {
            pressed = false;
            PointerUp?.Invoke();
            if (PointerHits.Topmost(loop) == this)
            {
                Click?.Invoke();
            }
        }
    }

    /// <summary>Whether a canvas point is on this trigger.</summary>
    public bool Contains(Node canvas, Vector2 point) => CanvasSpace.Contains(Node, canvas, Size, point);
}
