using System.Collections;

namespace Hexpop.Engine;

/// <summary>Owns every running routine and resumes them once a frame.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> running = [];
    readonly List<Routine> added = [];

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
        // The running list may be mid-step (called from a routine); stopped routines drop out on their next step.
        added.Clear();
    }

    internal void FixedStepDone()
    {
        foreach (var r in running)
        {
            r.OnFixedStep();
        }
    }

    /// <summary>Routines started since the last frame join the running ones.</summary>
    internal void BeginFrame()
    {
        running.AddRange(added);
        added.Clear();
    }

    internal void Step(float dt, float realDt)
    {
        // Routines started during this step sit in 'added' and first resume next frame.
        var write = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (StepGuarded(r, dt, realDt))
            {
                running[write++] = r;
            }
        }
        running.RemoveRange(write, running.Count - write);
    }

    /// <summary>A routine that throws is logged and ended; the others go on (unless the loop rethrows, in tests).</summary>
    static bool StepGuarded(Routine r, float dt, float realDt)
    {
        try
        {
            return r.Step(dt, realDt);
        }
        catch (Exception e) when (EngineLoop.CurrentOrNull is not { RethrowErrors: true })
        {
            r.Stop();
            var owner = r.Owner is null ? "" : $" of {r.Owner.GetType().Name} on '{r.Owner.Node.Name}'";
            Log.Error($"Error in a routine{owner}: {e}");
            return false;
        }
    }
}
