using System.Collections;

namespace Hexpop.Engine;

/// <summary>Owns every running routine and resumes them once a frame.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> running = [];
    readonly List<Routine> added = [];

    public int Count => running.Count + added.Count;

    /// <summary>Starts a routine; it runs up to its first wait at once. An owner ends it when destroyed.</summary>
    public Routine Start(IEnumerator body, Behaviour? owner = null)
    {
        var r = new Routine(body, owner);
        if (r.Resume())
        {
            added.Add(r);
        }
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
        foreach (var r in added)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    public void StopEverything()
    {
        foreach (var r in running)
        {
            r.Stop();
        }
        foreach (var r in added)
        {
            r.Stop();
        }
        running.Clear();
        added.Clear();
    }

    internal void FixedStepDone()
    {
        foreach (var r in running)
        {
            r.OnFixedStep();
        }
    }

    internal void Step(float dt, float realDt)
    {
        // Routines started during this step sit in 'added' and first resume next frame.
        var count = running.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Step(dt, realDt))
            {
                running[write++] = r;
            }
        }
        running.RemoveRange(write, running.Count - write);
        running.AddRange(added);
        added.Clear();
    }
}
