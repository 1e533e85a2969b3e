/*
 * Checks when routines advance and when they end: with their behaviour's node, after a wait in
 * game time, or by throwing. Routines are iterators started either through a behaviour, which ties
 * them to its node, or through loop.Routines, which does not. A routine runs to its first yield as
 * soon as it is started and then resumes as frames are stepped. Local functions serve as the
 * routine bodies, so they can count or set flags the test reads.
 */
using System.Collections;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void A_routine_ends_with_the_node_of_its_behaviour()
    {
        var loop = TestLoop.Create();
        var owner = loop.World.AddChild("owner").AddBehaviour<Probe>();
        var ticks = 0;
        var routine = owner.StartRoutine(Tick());
        loop.Frames(3);
        // One tick from the start itself plus one for each of the three frames.
        Assert.Equal(4, ticks);

        owner.Node.Destroy();
        loop.Frames(5);

        // Destroy came before these frames, so not even the first of them may resume the routine.
        Assert.Equal(4, ticks);
        Assert.True(routine.IsDone);

        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_ends_when_its_node_is_destroyed_during_a_wait()
    {
        var loop = TestLoop.Create();
        var owner = loop.World.AddChild("owner").AddBehaviour<Probe>();
        var resumed = false;
        owner.StartRoutine(Wait());
        loop.Frames(30);
        // Half of the one-second wait has passed. The 60 frames that follow would carry a living
        // routine well past its end.
        owner.Node.Destroy();

        loop.Frames(60);

        Assert.False(resumed);

        IEnumerator Wait()
        {
            yield return new WaitSeconds(1f);
            resumed = true;
        }
    }

    /// <summary>
    /// Frames last 1/60 s and the wait counts from the start call, so one second is over on frame
    /// 60 and not on frame 59.
    /// </summary>
    [Theory]
    [InlineData(1f, 59, false)]
    [InlineData(1f, 60, true)]
    [InlineData(0.5f, 30, true)]
    public void A_wait_of_seconds_resumes_once_that_much_game_time_has_passed(float seconds, int frames, bool resumed)
    {
        var loop = TestLoop.Create();
        var done = false;
        loop.Routines.Start(Wait());

        loop.Frames(frames);

        Assert.Equal(resumed, done);

        IEnumerator Wait()
        {
            yield return new WaitSeconds(seconds);
            done = true;
        }
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_the_others_go_on()
    {
        var loop = TestLoop.Create();
        // TestLoop turns rethrowing on; left on, the exception would come out of Frames and the
        // logging could not be observed.
        loop.RethrowErrors = false;
        var errors = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        }
        Log.AddListener(Listen);
        try
        {
            var ticks = 0;
            var failing = loop.Routines.Start(Fail());
            loop.Routines.Start(Count());

            loop.Frames(3);

            Assert.True(failing.IsDone);
            // One tick at the start and three from the frames: the failure in the first frame cost
            // the other routine nothing.
            Assert.Equal(4, ticks);
            Assert.Single(errors);
            Assert.Contains("routine", errors[0], StringComparison.Ordinal);

            IEnumerator Count()
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
        }
        finally
        {
            // The log is shared by the whole process, so a listener left behind would go on
            // collecting messages from other tests.
            Log.RemoveListener(Listen);
        }

        static IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
