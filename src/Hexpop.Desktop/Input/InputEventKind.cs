/*
 * Selects which InputEvent fields ApplyTo reads and which verb InputScript writes.
 */
namespace Hexpop.Desktop.Input;

public enum InputEventKind
{
    Move,
    Down,
    Up,
    Wheel,
    KeyDown,
    KeyUp,
    Clock,
}
