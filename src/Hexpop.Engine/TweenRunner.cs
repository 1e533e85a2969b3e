namespace Hexpop.Engine;

/// <summary>Runs every tween once a frame. Tweens created during a frame start advancing on the next one.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> running = [];
    readonly List<Tween> pending = [];

    /// <summary>Tweens still playing (those driven by a sequence count as part of it).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running)
            {
                n += IsLive(t) ? 1 : 0;
            }
            foreach (var t in pending)
            {
                n += IsLive(t) ? 1 : 0;
            }
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        pending.Add(tween);
        return tween;
    }

    /// <summary>
    /// Stops every tween of the target (for a node, also those of its drawables; a sequence when any of its tweens matches).
    /// With complete they jump to their end and run their completion callbacks. Returns how many were stopped.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        // Counts taken first: tweens started by completion callbacks are new and stay.
        var killed = KillIn(running, running.Count, target, complete);
        return killed + KillIn(pending, pending.Count, target, complete);
    }

    public void KillAll(bool complete = false)
    {
        KillIn(running, running.Count, null, complete);
        KillIn(pending, pending.Count, null, complete);
    }

    public bool IsTweening(object target)
    {
        foreach (var t in running)
        {
            if (IsLive(t) && t.Targets(target))
            {
                return true;
            }
        }
        foreach (var t in pending)
        {
            if (IsLive(t) && t.Targets(target))
            {
                return true;
            }
        }
        return false;
    }

    internal void BeginFrame()
    {
        foreach (var t in pending)
        {
            if (IsLive(t))
            {
                running.Add(t);
            }
        }
        pending.Clear();
    }

    internal void Step(float dt, float realDt)
    {
        var write = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (Advance(t, dt, realDt))
            {
                running[write++] = t;
            }
        }
        running.RemoveRange(write, running.Count - write);
    }

    /// <summary>Advances one tween; false once it is finished and should be dropped.</summary>
    static bool Advance(Tween t, float dt, float realDt)
    {
        if (!IsLive(t))
        {
            return false;
        }
        if (t.IsTargetGone())
        {
            t.MarkKilled();
            return false;
        }
        t.Elapsed += t.IgnoreTimeScale ? realDt : dt;
        if (!t.Evaluate(t.Elapsed))
        {
            return t.IsActive;
        }
        if (t.IsActive)
        {
            t.MarkComplete();
            t.NotifyComplete();
        }
        return false;
    }

    static bool IsLive(Tween t) => t.IsActive && t.Owner is null;

    static int KillIn(List<Tween> list, int count, object? target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            if (IsLive(t) && (target is null || t.Targets(target)))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }
}
