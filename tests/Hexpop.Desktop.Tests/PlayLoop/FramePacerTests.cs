/*
 * Tests how FramePacer spaces frames, without waiting in real time. FakeTime gives the pacer both
 * its tick source and its sleep, and the two share one counter, so a sleep lasts just as long as
 * asked. Each test adds work between waits and compares the elapsed time and the returned lengths
 * with the expected frame length.
 */
using System.Diagnostics;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>The pacer on a clock that moves only when it sleeps, or when a frame's work is said to take time.</summary>
public class FramePacerTests
{
    sealed class FakeTime
    {
        public long Ticks;
        public List<TimeSpan> Sleeps { get; } = [];

        public FramePacer Pacer() => new(() => Ticks, Sleep);

        public void Work(double seconds) => Ticks += (long)(seconds * Stopwatch.Frequency);

        public double Seconds => Ticks / (double)Stopwatch.Frequency;

        void Sleep(TimeSpan span)
        {
            Sleeps.Add(span);
            Ticks += (long)(span.TotalSeconds * Stopwatch.Frequency);
        }
    }

    [Fact]
    public void Sixty_frames_take_a_second_and_each_reports_its_length_without_a_sleep_of_nothing()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        var lengths = new List<float>();
        // This first wait sets the pacer's starting point, so it is left out of the measurement.
        pacer.Wait(60);
        var start = time.Seconds;

        for (var i = 0; i < 60; i++)
        {
            // With 4 ms of work in a 16.7 ms frame, about 12.7 ms is left to sleep.
            time.Work(0.004);
            lengths.Add(pacer.Wait(60));
        }

        Assert.InRange(time.Seconds - start, 0.998, 1.002);
        Assert.InRange(lengths.Sum(), 0.998, 1.002);
        Assert.All(time.Sleeps, s => Assert.True(s >= TimeSpan.FromMilliseconds(1), $"slept {s}"));
    }

    [Fact]
    public void A_slow_frame_is_made_up_by_the_next_and_a_stall_is_not_rushed_after()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        pacer.Wait(60);
        var start = time.Seconds;

        // 25 ms overruns the first frame by 8.3 ms, so the second is cut to 8.3 ms and both end at
        // 33.3 ms.
        time.Work(0.025);
        pacer.Wait(60);
        pacer.Wait(60);
        Assert.InRange(time.Seconds - start, (2 / 60.0) - 0.002, (2 / 60.0) + 0.002);

        time.Work(0.5);
        var afterStall = pacer.Wait(60);
        var next = pacer.Wait(60);
        Assert.InRange(afterStall, 0.5, 0.52);
        Assert.InRange(next, (1 / 60.0) - 0.002, (1 / 60.0) + 0.002);
    }

    [Fact]
    public void A_slowed_wait_is_cut_into_slices_and_ends_at_the_slice_its_wake_comes()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        pacer.Wait(60);
        var asked = 0;

        var slow = pacer.Wait(5, () => false);
        // The wake answers true when asked the third time, ending the wait near 50 ms instead of
        // 200.
        var woken = pacer.Wait(5, () => ++asked == 3);

        Assert.InRange(slow, 0.2, 0.202);
        Assert.All(time.Sleeps, s => Assert.True(s <= TimeSpan.FromMilliseconds(17), $"slept {s} at once"));
        Assert.InRange(woken, 3 / 60.0, (3 / 60.0) + 0.003);
        Assert.InRange(pacer.Wait(60), (1 / 60.0) - 0.002, (1 / 60.0) + 0.002);
    }
}
