using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Input;

/// <summary>
/// One input event at a frame: a pointer move, press or release, a wheel turn, a key going down or up, or the wall
/// clock moved on by some minutes.
/// </summary>
public readonly record struct InputEvent(long Frame, InputEventKind Kind, Vector2 Position = default, float Wheel = 0f, Key Key = Key.None, float Minutes = 0f)
{
    public static InputEvent Move(long frame, float x, float y) => new(frame, InputEventKind.Move, new Vector2(x, y));
    public static InputEvent Down(long frame, float x, float y) => new(frame, InputEventKind.Down, new Vector2(x, y));
    public static InputEvent Up(long frame, float x, float y) => new(frame, InputEventKind.Up, new Vector2(x, y));
    public static InputEvent Scroll(long frame, float amount) => new(frame, InputEventKind.Wheel, Wheel: amount);
    public static InputEvent KeyDown(long frame, Key key) => new(frame, InputEventKind.KeyDown, Key: key);
    public static InputEvent KeyUp(long frame, Key key) => new(frame, InputEventKind.KeyUp, Key: key);
    public static InputEvent ClockForward(long frame, float minutes) => new(frame, InputEventKind.Clock, Minutes: minutes);

    /// <summary>Feeds this event into the engine's input for the current frame; a clock event moves the wall clock.</summary>
    public void ApplyTo(InputState input, IWallClock? clock = null)
    {
        switch (Kind)
        {
            case InputEventKind.Move:
                input.MovePointer(Position);
                break;
            case InputEventKind.Down:
                input.PressPointer(Position);
                break;
            case InputEventKind.Up:
                input.ReleasePointer(Position);
                break;
            case InputEventKind.Wheel:
                input.Scroll(Wheel);
                break;
            case InputEventKind.KeyDown:
                input.PressKey(Key);
                break;
            case InputEventKind.KeyUp:
                input.ReleaseKey(Key);
                break;
            case InputEventKind.Clock when clock is SystemWallClock shifted:
                shifted.Shift += TimeSpan.FromMinutes(Minutes);
                break;
            case InputEventKind.Clock:
                Log.Warning("input script: this run's wall clock cannot be moved");
                break;
        }
    }
}
