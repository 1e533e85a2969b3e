using Hexpop.Engine;

namespace Hexpop.Desktop.Input;

/// <summary>Plays a script's events into the engine's input, frame by frame.</summary>
public sealed class InputScriptPlayer(IReadOnlyList<InputEvent> events)
{
    int next;

    /// <summary>The frame of the last event; a run of the script needs at least one frame more.</summary>
    public long LastFrame => events.Count == 0 ? -1 : events[^1].Frame;

    /// <summary>Applies every event stamped with this frame (or an earlier one not yet played); clock events move the clock.</summary>
    public void Play(long frame, InputState input, InputRecorder? recorder = null, IWallClock? clock = null)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            events[next].ApplyTo(input, clock);
            recorder?.Add(events[next] with { Frame = frame });
            next++;
        }
    }
}
