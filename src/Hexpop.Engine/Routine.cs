/*
 * Drives an iterator through its waits, keeping nested iterators on a stack with the innermost on
 * top. Resume runs the top iterator until it yields something to wait for, stores that wait in a
 * field and returns true. Step, called once a frame, checks the stored wait and calls Resume only
 * when it is over. Both return false once the routine is done, which tells the runner to drop it.
 */
using System.Collections;

namespace Hexpop.Engine;

/// <summary>A running timed routine: an iterator resumed by the engine after each wait.</summary>
public sealed class Routine
{
    internal const float TimeTolerance = 1e-5f;

    readonly Stack<IEnumerator> stack = new();
    float waitLeft;
    bool waitReal;
    Func<bool>? waitCondition;
    Routine? waitRoutine;
    bool waitFixed;

    internal Routine(IEnumerator body, Behaviour? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    public Behaviour? Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>
    /// Only sets the flag; the runner drops the routine when its next Step returns false, so this
    /// can be called while the running list is being walked.
    /// </summary>
    public void Stop() => IsDone = true;

    internal void OnFixedStep() => waitFixed = false;

    /// <summary>Advances the routine; returns false once it has finished.</summary>
    internal bool Step(float dt, float realDt)
    {
        if (IsDone)
        {
            return false;
        }
        if (Owner is not null && (Owner.IsRemoved || Owner.Node.IsDestroyed))
        {
            IsDone = true;
            return false;
        }
        // Overshoot is dropped, not carried over: a 0.5 s wait at 0.2 s a frame leaves 0.3, then
        // 0.1, and resumes on the third frame. A wait of zero or less skips this block and resumes
        // on the next Step.
        if (waitLeft > 0f)
        {
            waitLeft -= waitReal ? realDt : dt;
            // A hair's tolerance: sixty frames of 1/60 s add up to a shade under one second in floats.
            if (waitLeft > TimeTolerance)
            {
                return true;
            }
            waitLeft = 0f;
        }
        if (waitCondition is not null)
        {
            if (!waitCondition())
            {
                return true;
            }
            waitCondition = null;
        }
        if (waitRoutine is not null)
        {
            // A stopped routine counts as done too, so its waiter goes on.
            if (!waitRoutine.IsDone)
            {
                return true;
            }
            waitRoutine = null;
        }
        if (waitFixed)
        {
            return true;
        }
        return Resume();
    }

    internal bool Resume()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            // The iterator may have stopped its own routine while it ran; what it yielded is then
            // ignored.
            if (IsDone)
            {
                return false;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitSeconds w:
                    waitLeft = w.Seconds;
                    waitReal = false;
                    return true;
                case WaitRealSeconds w:
                    waitLeft = w.Seconds;
                    waitReal = true;
                    return true;
                case WaitUntil w:
                    if (w.Condition())
                    {
                        continue;
                    }
                    waitCondition = w.Condition;
                    return true;
                case WaitFixedStep:
                    waitFixed = true;
                    return true;
                case Routine r:
                    if (r.IsDone)
                    {
                        continue;
                    }
                    waitRoutine = r;
                    return true;
                case IEnumerator nested:
                    // The nested iterator starts within this same call, and its parent continues
                    // without losing a frame once it ends.
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
