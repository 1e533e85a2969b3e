namespace Hexpop.Engine;

/// <summary>
/// A value animated over time. The tween helpers create it and hand it to the running engine; it starts advancing
/// on the next frame. A tween whose target node is destroyed stops quietly, without its completion callback.
/// </summary>
public abstract class Tween
{
    Action? onComplete;
    Action? onStart;
    bool started;

    private protected Tween(float duration, object? target)
    {
        Duration = MathF.Max(0f, duration);
        Target = target;
    }

    /// <summary>Seconds of one loop, delay not included.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    /// <summary>Number of rounds; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>Out-quad unless set: a gentle slow-down, the usual default for interface motion.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>Advances by real seconds, so it keeps playing while game time is paused.</summary>
    public bool IgnoreTimeScale { get; internal set; }
    /// <summary>What <see cref="Tweens.Kill"/> matches; the node or drawable the tween animates.</summary>
    public object? Target { get; internal set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal Sequence? Owner { get; set; }
    internal float Elapsed { get; set; }

    /// <summary>Inside a sequence an endless tween plays once.</summary>
    int EffectiveLoops => Loops < 0 && Owner is not null ? 1 : Loops;

    /// <summary>Delay plus every loop; infinite for an endless tween.</summary>
    internal float TotalDuration => EffectiveLoops < 0 ? float.PositiveInfinity : Delay + (Duration * EffectiveLoops);

    /// <summary>Stops the tween; with complete it first jumps to its end and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        else
        {
            IsKilled = true;
        }
    }

    /// <summary>Jumps to the end (the end of the first round for an endless tween) and runs the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }
        EnsureStarted();
        RenderEnd();
        IsComplete = true;
        NotifyComplete();
    }

    internal void SetOnComplete(Action? action) => onComplete = action;

    internal void SetOnStart(Action? action) => onStart = action;

    internal void MarkComplete() => IsComplete = true;

    internal void MarkKilled() => IsKilled = true;

    internal void NotifyComplete() => TweenCallback.Run(onComplete);

    /// <summary>
    /// Shows the tween as it is the given seconds after it was started (delay included).
    /// Returns true once it has played to its end.
    /// </summary>
    internal bool Evaluate(float time)
    {
        if (time < Delay)
        {
            // Only a sequence playing backward comes back before the start.
            if (started)
            {
                Render(0, 0f);
            }
            return false;
        }
        EnsureStarted();
        var t = time - Delay;
        var loops = EffectiveLoops;
        if (Duration <= 0f || (loops >= 0 && t >= (Duration * Math.Max(loops, 1)) - Routine.TimeTolerance))
        {
            RenderEnd();
            return true;
        }
        var index = (int)(t / Duration);
        var fraction = (t - (index * Duration)) / Duration;
        Render(index, IsBackward(index) ? 1f - fraction : fraction);
        return false;
    }

    /// <summary>True when the thing being animated is gone, which stops the tween quietly.</summary>
    internal virtual bool IsTargetGone() => IsGone(Target);

    /// <summary>True when killing by this target should stop the tween: the target itself, or a node whose behaviour it animates.</summary>
    internal virtual bool Targets(object target) =>
        ReferenceEquals(Target, target) || (target is Node node && Target is Behaviour b && b.Node == node);

    /// <summary>Readies the tween to be played again from the start by its sequence.</summary>
    internal virtual void Rewind()
    {
    }

    /// <summary>Reads the start values; runs once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at the given progress (0..1, already turned around on a backward round).</summary>
    private protected abstract void Render(int loopIndex, float progress);

    bool IsBackward(int loopIndex) => LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    void EnsureStarted()
    {
        if (started)
        {
            return;
        }
        started = true;
        Begin();
        TweenCallback.Run(onStart);
    }

    void RenderEnd()
    {
        var loops = EffectiveLoops;
        var last = loops > 0 ? loops - 1 : (loops < 0 && LoopType == LoopType.Yoyo ? 1 : 0);
        Render(last, IsBackward(last) ? 0f : 1f);
    }

    static bool IsGone(object? target) => target switch
    {
        Node n => n.IsDestroyed,
        Behaviour b => b.IsRemoved || (b.Node is not null && b.Node.IsDestroyed),
        _ => false,
    };
}
