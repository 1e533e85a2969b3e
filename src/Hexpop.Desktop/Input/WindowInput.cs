using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Input;

/// <summary>
/// Turns the window's mouse (the finger) and keys into input events in reference pixels, through the letterbox.
/// Positions are rounded to hundredths so a recorded script replays exactly what the game received.
/// On the desktop raylib reports a touch screen's touches as the mouse, so this one path serves both.
/// </summary>
public sealed class WindowInput
{
    static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
    ];

    Vector2? last;

    public void Read(long frame, Letterbox box, List<InputEvent> into)
    {
        var p = Round(box.WindowToReference(Raylib.GetMousePosition()));
        if (last != p)
        {
            into.Add(InputEvent.Move(frame, p.X, p.Y));
            last = p;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            into.Add(InputEvent.Down(frame, p.X, p.Y));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            into.Add(InputEvent.Up(frame, p.X, p.Y));
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            into.Add(InputEvent.Scroll(frame, MathF.Round(wheel * 100f) / 100f));
        }
        foreach (var (raylibKey, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                into.Add(InputEvent.KeyDown(frame, key));
            }
            if (Raylib.IsKeyReleased(raylibKey))
            {
                into.Add(InputEvent.KeyUp(frame, key));
            }
        }
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X * 100f) / 100f, MathF.Round(v.Y * 100f) / 100f);
}
