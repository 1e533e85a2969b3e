/*
 * Plays child tweens and callbacks from a list kept sorted by start time. The building methods
 * fill the list through Add and stretch Duration; after that the inherited Evaluate calls Render,
 * which turns round and progress into a second of the timeline and has DriveTo carry the items
 * there. The fields loop and time remember where the last Render stopped, and each item's Started
 * and Done flags tell what has run. Rewind clears all of these so that an enclosing sequence can
 * play this one again.
 */
namespace Hexpop.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Tweens are appended one after another or inserted at a time;
/// callbacks run in time order as the timeline passes them. Configure a tween fully before adding it; an endless one plays once here.
/// Playing backward (a yoyo round) moves the tweens back but runs no callbacks.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Item> items = [];
    float cursor;
    float lastAppendAt;
    float time;
    int loop;

    internal Sequence()
        : base(0f, null)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        var at = cursor;
        // Insert comes first because it sets Owner, which makes TotalDuration count an endless
        // tween as one round; without an owner it is infinite, and so would cursor be.
        Insert(at, tween);
        lastAppendAt = at;
        cursor = at + tween.TotalDuration;
        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Insert(lastAppendAt, tween);
        // After a 2 s Append, joining a 3 s tween moves cursor to 3, so the next Append waits for
        // the longer one.
        cursor = MathF.Max(cursor, lastAppendAt + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a tween starting at the given second of the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Owner is not null || tween == this)
        {
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        }
        tween.Owner = this;
        Add(new Item(at, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        cursor += MathF.Max(0f, seconds);
        Duration = MathF.Max(Duration, cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(cursor, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        Add(new Item(at, null, callback));
        return this;
    }

    /// <summary>
    /// One child with a lost target makes the whole sequence count as gone, even if that child has
    /// already finished.
    /// </summary>
    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone())
        {
            return true;
        }
        foreach (var item in items)
        {
            if (item.Tween is { } t && t.IsTargetGone())
            {
                return true;
            }
        }
        return false;
    }

    internal override bool Targets(object target)
    {
        if (base.Targets(target))
        {
            return true;
        }
        foreach (var item in items)
        {
            if (item.Tween is { } t && t.Targets(target))
            {
                return true;
            }
        }
        return false;
    }

    internal override void Rewind()
    {
        loop = 0;
        time = 0f;
        ResetItems();
    }

    private protected override void Begin()
    {
    }

    private protected override void Render(int loopIndex, float progress)
    {
        // Plays out the rounds a long frame skipped, so their callbacks still run. A yoyo going
        // from loop 0 to 2 drives to Duration, then back to 0, and rearms the callbacks for the
        // next forward round.
        while (loop < loopIndex)
        {
            var backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            DriveTo(backward ? 0f : Duration);
            loop++;
            if (LoopType == LoopType.Restart)
            {
                time = 0f;
                ResetItems();
            }
            else if (backward)
            {
                ResetCallbacks();
            }
        }
        DriveTo(Math.Clamp(Easing.Evaluate(Ease, progress), 0f, 1f) * Duration);
    }

    void Add(Item item)
    {
        // Equal start times keep the order in which they were added: a new item at 1 among 0, 1,
        // 1, 2 lands at index 3.
        var i = items.Count;
        while (i > 0 && items[i - 1].At > item.At)
        {
            i--;
        }
        items.Insert(i, item);
        Duration = MathF.Max(Duration, item.End);
    }

    void DriveTo(float to)
    {
        if (to < time)
        {
            // Latest first, so where children share a target the earliest one renders last and its
            // value stays.
            for (var i = items.Count - 1; i >= 0; i--)
            {
                DriveBackward(items[i], to);
            }
            time = to;
            return;
        }
        // Stop at every start and end on the way, so a long frame still runs events in time order.
        while (true)
        {
            var next = NextEventTime(to);
            for (var i = 0; i < items.Count; i++)
            {
                DriveForward(items[i], next);
            }
            time = next;
            if (next >= to)
            {
                return;
            }
        }
    }

    float NextEventTime(float to)
    {
        // Taking only times strictly after the current one makes each pass move on. From 0 to 1
        // with an item spanning 0.2 to 0.5, the stops are 0.2, 0.5 and 1.
        var next = to;
        foreach (var item in items)
        {
            if (item.At > time && item.At < next)
            {
                next = item.At;
            }
            if (item.End > time && item.End < next)
            {
                next = item.End;
            }
        }
        return next;
    }

    static void DriveForward(Item item, float to)
    {
        if (to < item.At || item.Done)
        {
            return;
        }
        if (item.Tween is null)
        {
            item.Done = true;
            TweenCallback.Run(item.Callback);
            return;
        }
        if (item.Tween.IsKilled)
        {
            return;
        }
        item.Started = true;
        if (item.Tween.Evaluate(to - item.At))
        {
            // The child's IsComplete stays unset, which lets it play again after a rewind or a
            // backward round.
            item.Done = true;
            item.Tween.NotifyComplete();
        }
    }

    static void DriveBackward(Item item, float to)
    {
        if (item.Tween is null || item.Tween.IsKilled || !item.Started || to >= item.End)
        {
            return;
        }
        item.Done = false;
        item.Tween.Evaluate(to - item.At);
        // The negative time made Evaluate show the start values if the child had begun; clearing
        // Started keeps further backward steps from rendering it again over earlier children.
        if (to < item.At)
        {
            item.Started = false;
        }
    }

    void ResetItems()
    {
        foreach (var item in items)
        {
            item.Done = false;
            item.Started = false;
            item.Tween?.Rewind();
        }
    }

    void ResetCallbacks()
    {
        foreach (var item in items)
        {
            if (item.Tween is null)
            {
                item.Done = false;
            }
        }
    }

    sealed class Item(float at, Tween? tween, Action? callback)
    {
        public float At { get; } = MathF.Max(0f, at);
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public float End => At + (Tween?.TotalDuration ?? 0f);
        public bool Started { get; set; }
        public bool Done { get; set; }
    }
}
