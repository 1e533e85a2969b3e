using System.Numerics;

namespace Hexpop.Engine;

/// <summary>
/// What the pointer and keys did this frame. The host (window, script or test) fills it before each frame;
/// positions are in screen pixels of the 720 x 1280 reference space, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];

    public Vector2 PointerPosition { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer is down (including the frame it went down).</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The pointer came up this frame.</summary>
    public bool PointerUp { get; private set; }
    public float Wheel { get; private set; }
    /// <summary>Some input came this frame: the pointer moved, went down or up, the wheel turned, a key went down or up.</summary>
    public bool Received { get; private set; }

    /// <summary>Clears the one-frame edges; call at the start of each frame before feeding events.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Wheel = 0f;
        Received = false;
        pressed.Clear();
        released.Clear();
    }

    public void MovePointer(Vector2 screen)
    {
        PointerPosition = screen;
        Received = true;
    }

    public void PressPointer(Vector2 screen)
    {
        PointerPosition = screen;
        Received = true;
        if (!PointerHeld)
        {
            PointerDown = true;
            PointerHeld = true;
        }
    }

    public void ReleasePointer(Vector2 screen)
    {
        PointerPosition = screen;
        Received = true;
        if (PointerHeld)
        {
            PointerUp = true;
            PointerHeld = false;
        }
    }

    public void Scroll(float amount)
    {
        Wheel += amount;
        Received = true;
    }

    public void PressKey(Key key)
    {
        Received = true;
        if (held.Add(key))
        {
            pressed.Add(key);
        }
    }

    public void ReleaseKey(Key key)
    {
        Received = true;
        if (held.Remove(key))
        {
            released.Add(key);
        }
    }

    public bool IsKeyHeld(Key key) => held.Contains(key);
    public bool IsKeyPressed(Key key) => pressed.Contains(key);

    /// <summary>Takes this frame's press of the key, so nothing updated after the taker sees it.</summary>
    public void TakeKeyPress(Key key) => pressed.Remove(key);
    public bool IsKeyReleased(Key key) => released.Contains(key);
}
