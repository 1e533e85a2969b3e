using Hexpop.Desktop.Rendering;
using Raylib_cs;

namespace Hexpop.Desktop.Input;

/// <summary>
/// Polls the window and reads its mouse and keys once after every poll, keeping the events until the next frame
/// takes them: a slowed-down frame polls more than once while it waits, and raylib keeps a press only until the
/// next poll. A scripted run polls for the window's own events (focus, closing) and reads nothing.
/// </summary>
public sealed class WindowEvents(bool read)
{
    readonly WindowInput input = new();

    /// <summary>Events read since the last frame took them.</summary>
    public List<InputEvent> Pending { get; } = [];

    public void Poll(long frame, Letterbox box)
    {
        Raylib.PollInputEvents();
        if (read)
        {
            input.Read(frame, box, Pending);
        }
    }
}
