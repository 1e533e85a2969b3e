using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>
/// The bubbles the player fires next: the loaded one (slot 1), the next one (slot 2) and, with the three-slot
/// booster, a third. Slots are filled from the level's fixed colours first, then from the shooter colour draw.
/// </summary>
public sealed class ShooterQueue(BubbleSpawner spawner)
{
    static readonly float[] SlotScales = [1f, 0.8f, 0.6f];

    public BubbleObj? ready_1;
    public BubbleObj? ready_2;
    public BubbleObj? ready_3;
    /// <summary>Queue length: 2, or 3 after the three-slot booster.</summary>
    public int iReadyNum = 2;
    /// <summary>The queue is moving; firing and bucket taps wait.</summary>
    public bool isReadyMove;
    public float movetime = 0.2f;

    /// <summary>Slot markers "ready1" to "ready3"; the scene sets them.</summary>
    public readonly Node?[] slots = new Node?[3];

    static LevelManager Level => LevelManager.Instance;

    /// <summary>The keys in the slots, loaded first.</summary>
    public List<string> Keys()
    {
        var keys = new List<string>(3);
        foreach (var b in new[] { ready_1, ready_2, ready_3 })
        {
            if (b is not null && Node.IsAlive(b.Node))
            {
                keys.Add(b.mBubbleData.key);
            }
        }
        return keys;
    }

    /// <summary>Fills the empty slots (bcut false) or trims the queue to the shots left (bcut true).</summary>
    public void initReadyBubble(bool isusekey, bool bcut)
    {
        _ = isusekey;
        if (bcut)
        {
            Trim();
            return;
        }
        isReadyMove = false;
        var key1 = Level.R1 != 0 ? GetKey(Level.R1) : "";
        var key2 = Level.R2 != 0 ? GetKey(Level.R2) : "";
        Level.R1 = 0;
        Level.R2 = 0;
        var shots = Level.iBubbleCount;
        if (iReadyNum == 2)
        {
            ready_1 ??= CreateLoaded(key1);
            ready_2 ??= Create(1, key2);
            return;
        }
        if (ready_1 is null)
        {
            if (shots < 1)
            {
                return;
            }
            ready_1 = CreateLoaded(key1);
        }
        if (ready_2 is null)
        {
            if (shots < 2)
            {
                return;
            }
            ready_2 = Create(1, key2);
        }
        if (ready_3 is null && shots >= 3)
        {
            ready_3 = Create(2, "");
        }
    }

    void Trim()
    {
        var shots = Level.iBubbleCount;
        if (iReadyNum == 2)
        {
            if (shots < 2)
            {
                Destroy(ref ready_2);
            }
            if (shots < 1)
            {
                Destroy(ref ready_1);
            }
            return;
        }
        if (shots <= 2)
        {
            Destroy(ref ready_3);
        }
        if (shots <= 1)
        {
            Destroy(ref ready_2);
        }
        if (shots <= 0)
        {
            Destroy(ref ready_1);
        }
    }

    static void Destroy(ref BubbleObj? slot)
    {
        slot?.Node.Destroy();
        slot = null;
    }

    /// <summary>Slot 1 has been fired: the others move up and the last slot is refilled when they arrive.</summary>
    public void createReadyBubble()
    {
        isReadyMove = true;
        ready_1 = null;
        if (ready_2 is not null)
        {
            ready_1 = ready_2;
            ready_2 = null;
            Load(ready_1);
            Action arrived = iReadyNum == 2 ? Ready2BubbleRotateEnd : Ready3BubbleRotateEnd;
            MoveToSlot(ready_1, 0).OnComplete(arrived);
        }
        if (iReadyNum == 3 && ready_3 is not null)
        {
            ready_2 = ready_3;
            ready_3 = null;
            Unload(ready_2);
            MoveToSlot(ready_2, 1);
        }
    }

    public void Ready2BubbleRotateEnd()
    {
        isReadyMove = false;
        if (Level.iBubbleCount >= 2)
        {
            ready_2 = Create(1, NextFixedKey());
        }
    }

    public void Ready3BubbleRotateEnd()
    {
        isReadyMove = false;
        if (Level.iBubbleCount >= 3 && ready_3 is null)
        {
            ready_3 = Create(2, NextFixedKey());
        }
    }

    // The level's third and fourth fixed colours are dealt by the first two refills.
    string NextFixedKey()
    {
        if (Level.R3 != 0)
        {
            var key = GetKey(Level.R3);
            Level.R3 = 0;
            return key;
        }
        if (Level.R4 != 0)
        {
            var key = GetKey(Level.R4);
            Level.R4 = 0;
            return key;
        }
        return "";
    }

    /// <summary>Swaps the loaded and next bubbles, or rotates all three; a loaded elemental booster stays loaded.</summary>
    public void ChangeBubble()
    {
        ShotSounds.Play("b_change");
        PassLevel.Instance.ChangeBubble();
        if (ready_1 is { } loaded && (loaded.skillbing || loaded.skilldian || loaded.skillhuo || loaded.skillmu))
        {
            return;
        }
        isReadyMove = true;
        if (iReadyNum == 3 && Level.iBubbleCount > 2)
        {
            (ready_1, ready_2, ready_3) = (ready_2, ready_3, ready_1);
            Load(ready_1);
            Unload(ready_2);
            Unload(ready_3);
            MoveIfAny(ready_1, 0, null);
            MoveIfAny(ready_2, 1, ChangeBubbleRotateEnd);
            MoveIfAny(ready_3, 2, ChangeBubbleRotateEnd);
            return;
        }
        if (ready_2 is null)
        {
            isReadyMove = false;
            return;
        }
        (ready_1, ready_2) = (ready_2, ready_1);
        Load(ready_1);
        Unload(ready_2);
        MoveIfAny(ready_1, 0, null);
        MoveIfAny(ready_2, 1, ChangeBubbleRotateEnd);
    }

    void MoveIfAny(BubbleObj? bubble, int slot, Action? arrived)
    {
        if (bubble is null)
        {
            arrived?.Invoke();
            return;
        }
        MoveToSlot(bubble, slot).OnComplete(arrived);
    }

    public void ChangeBubbleRotateEnd() => isReadyMove = false;

    /// <summary>Loads a copy of a parked ice shot, with the elements it carries.</summary>
    public void createReadyBubbleBing(BubbleObj obj)
    {
        var copy = spawner.createReadyBall(SlotPoint(0));
        copy.InitData(obj.mBubbleData, true);
        copy.skillbing = obj.skillbing;
        copy.skillmu = obj.skillmu;
        copy.skillhuo = obj.skillhuo;
        copy.skilldian = obj.skilldian;
        copy.createfx();
        ready_1 = copy;
        Load(copy);
    }

    /// <summary>Destroys a shooter bubble 0.2 s later.</summary>
    public void DesyReady(BubbleObj obj) => spawner.StartRoutine(IEDestroyLater(obj.Node));

    static IEnumerator IEDestroyLater(Node node)
    {
        yield return new WaitSeconds(0.2f);
        if (Node.IsAlive(node))
        {
            node.Destroy();
        }
    }

    string GetKey(int index) => ColourRotation.GetKey(index, spawner.randomindex);

    BubbleObj CreateLoaded(string key)
    {
        var bubble = Create(0, key);
        bubble.Node.LocalScale = new Vector2(SlotScales[1]);
        bubble.Node.ScaleTo(1f, 0.01f);
        Load(bubble);
        return bubble;
    }

    // Only the loaded bubble answers the finger.
    static void Load(BubbleObj? bubble)
    {
        ReadyBubble.Load(bubble);
        if (bubble?.Node.GetBehaviour<ReadyBubble>() is { } shot)
        {
            shot.Enabled = true;
        }
    }

    static void Unload(BubbleObj? bubble)
    {
        if (bubble?.Node.GetBehaviour<ReadyBubble>() is { } shot)
        {
            shot.Enabled = false;
        }
    }

    BubbleObj Create(int slot, string key)
    {
        var bubble = spawner.createReadyBall(SlotPoint(slot));
        var resolved = key.Length > 0 ? key : spawner.GetBubbleRandomKey();
        bubble.InitData(new BUBBLEDATA(resolved, -1, -1, 1, 0), true);
        bubble.Node.LocalScale = new Vector2(SlotScales[slot]);
        return bubble;
    }

    MoveTween MoveToSlot(BubbleObj bubble, int slot)
    {
        bubble.Node.LocalScale = new Vector2(SlotScales[slot]);
        Tweens.Kill(bubble.Node);
        return bubble.Node.LocalMoveTo(SlotLocal(slot), movetime);
    }

    Vector3 SlotPoint(int slot)
    {
        var marker = slots[slot] ?? throw new InvalidOperationException($"The scene has no slot marker \"ready{slot + 1}\".");
        return marker.Position - new Vector3(0f, 0f, 20f);
    }

    Vector3 SlotLocal(int slot) => spawner.ReadyBubbleParent.InverseTransformPoint(SlotPoint(slot));
}
