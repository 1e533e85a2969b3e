using System.Diagnostics;

namespace Hexpop.Desktop;

/// <summary>
/// Holds the window's loop to a frame rate by sleeping until each frame is due, never spinning, and measures how
/// long each frame took. Frames fall due at even steps, so a late wake-up is made up by the next one; after a stall
/// longer than a frame, counting starts again from then instead of rushing to catch up.
/// </summary>
public sealed class FramePacer(Func<long>? ticks = null, Action<TimeSpan>? sleep = null)
{
    /// <summary>While slowed down, the wait is cut into slices this long, so a wake-up is seen within one 60th of a second.</summary>
    public const int SliceRate = 60;

    readonly Func<long> now = ticks ?? Stopwatch.GetTimestamp;
    readonly Action<TimeSpan> sleep = sleep ?? Thread.Sleep;
    long due = -1;
    long started;

    /// <summary>
    /// Waits until the next frame is due at this many frames a second, or until wake says so between slices;
    /// returns the seconds since the last wait ended.
    /// </summary>
    public float Wait(int rate, Func<bool>? wake = null)
    {
        var period = Stopwatch.Frequency / rate;
        var at = now();
        if (due < 0)
        {
            due = at;
            started = at;
        }
        due += period;
        if (at - due > period)
        {
            due = at;
        }
        var slice = Stopwatch.Frequency / SliceRate;
        while (at < due)
        {
            var ms = Math.Ceiling(Math.Min(due - at, slice) * 1000.0 / Stopwatch.Frequency);
            sleep(TimeSpan.FromMilliseconds(ms));
            at = now();
            if (at < due && wake is not null && wake())
            {
                due = at;
            }
        }
        var seconds = (float)((at - started) / (double)Stopwatch.Frequency);
        started = at;
        return seconds;
    }
}
