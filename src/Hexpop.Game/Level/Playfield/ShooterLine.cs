using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The bubbles the player fires next: the loaded one (slot 1), the next one (slot 2) and, with the three-slot
/// booster, a third. Slots are filled from the level's fixed colours first, then from the shooter colour draw.
/// </summary>
public sealed class ShooterLine(Board board)
{
    static readonly float[] SlotScales = [1f, 0.8f, 0.6f];

    public Bubble? Loaded;
    public Bubble? Next;
    public Bubble? Third;
    /// <summary>Queue length: 2, or 3 after the three-slot booster.</summary>
    public int Length = 2;
    /// <summary>The queue is moving; firing and bucket taps wait.</summary>
    public bool Moving;
    public float MoveSeconds = 0.2f;

    /// <summary>Slot markers "ready1" to "ready3"; the scene sets them.</summary>
    public readonly Node?[] Slots = new Node?[3];

    LevelRun Run => board.Run;

    /// <summary>The keys in the slots, loaded first.</summary>
    public List<string> Keys()
    {
        var keys = new List<string>(3);
        foreach (var b in new[] { Loaded, Next, Third })
        {
            if (b is not null && Node.IsAlive(b.Node))
            {
                keys.Add(b.State.Cell.Key);
            }
        }
        return keys;
    }

    /// <summary>Fills the empty slots.</summary>
    public void Deal()
    {
        Moving = false;
        var key1 = Run.FirstShotColour != 0 ? GetKey(Run.FirstShotColour) : "";
        var key2 = Run.SecondShotColour != 0 ? GetKey(Run.SecondShotColour) : "";
        Run.FirstShotColour = 0;
        Run.SecondShotColour = 0;
        var shots = Run.ShotsLeft;
        if (Length == 2)
        {
            Loaded ??= CreateLoaded(key1);
            Next ??= Create(1, key2);
            return;
        }
        if (Loaded is null)
        {
            if (shots < 1)
            {
                return;
            }
            Loaded = CreateLoaded(key1);
        }
        if (Next is null)
        {
            if (shots < 2)
            {
                return;
            }
            Next = Create(1, key2);
        }
        if (Third is null && shots >= 3)
        {
            Third = Create(2, "");
        }
    }

    /// <summary>Trims the queue to the shots left.</summary>
    public void Trim()
    {
        var shots = Run.ShotsLeft;
        if (Length == 2)
        {
            if (shots < 2)
            {
                Destroy(ref Next);
            }
            if (shots < 1)
            {
                Destroy(ref Loaded);
            }
            return;
        }
        if (shots <= 2)
        {
            Destroy(ref Third);
        }
        if (shots <= 1)
        {
            Destroy(ref Next);
        }
        if (shots <= 0)
        {
            Destroy(ref Loaded);
        }
    }

    static void Destroy(ref Bubble? slot)
    {
        slot?.Node.Destroy();
        slot = null;
    }

    /// <summary>Slot 1 has been fired: the others move up and the last slot is refilled when they arrive.</summary>
    public void LoadNext()
    {
        Moving = true;
        Loaded = null;
        if (Next is not null)
        {
            Loaded = Next;
            Next = null;
            Load(Loaded);
            Action arrived = Length == 2 ? FinishSwap : FinishRotate;
            MoveToSlot(Loaded, 0).OnComplete(arrived);
        }
        if (Length == 3 && Third is not null)
        {
            Next = Third;
            Third = null;
            Unload(Next);
            MoveToSlot(Next, 1);
        }
    }

    public void FinishSwap()
    {
        Moving = false;
        if (Run.ShotsLeft >= 2)
        {
            Next = Create(1, NextFixedKey());
        }
    }

    public void FinishRotate()
    {
        Moving = false;
        if (Run.ShotsLeft >= 3 && Third is null)
        {
            Third = Create(2, NextFixedKey());
        }
    }

    // The level's third and fourth fixed colours are dealt by the first two refills.
    string NextFixedKey()
    {
        if (Run.ThirdShotColour != 0)
        {
            var key = GetKey(Run.ThirdShotColour);
            Run.ThirdShotColour = 0;
            return key;
        }
        if (Run.FourthShotColour != 0)
        {
            var key = GetKey(Run.FourthShotColour);
            Run.FourthShotColour = 0;
            return key;
        }
        return "";
    }

    /// <summary>Swaps the loaded and next bubbles, or rotates all three; a loaded elemental booster stays loaded.</summary>
    public void Swap()
    {
        ShotSounds.Play("b_change");
        board.Goal.ChangeBubble();
        if (Loaded is { } loaded && (loaded.State.HasIce || loaded.State.HasLightning || loaded.State.HasFire || loaded.State.HasWood))
        {
            return;
        }
        Moving = true;
        if (Length == 3 && Run.ShotsLeft > 2)
        {
            (Loaded, Next, Third) = (Next, Third, Loaded);
            Load(Loaded);
            Unload(Next);
            Unload(Third);
            MoveIfAny(Loaded, 0, null);
            MoveIfAny(Next, 1, ChangeBubbleRotateEnd);
            MoveIfAny(Third, 2, ChangeBubbleRotateEnd);
            return;
        }
        if (Next is null)
        {
            Moving = false;
            return;
        }
        (Loaded, Next) = (Next, Loaded);
        Load(Loaded);
        Unload(Next);
        MoveIfAny(Loaded, 0, null);
        MoveIfAny(Next, 1, ChangeBubbleRotateEnd);
    }

    void MoveIfAny(Bubble? bubble, int slot, Action? arrived)
    {
        if (bubble is null)
        {
            arrived?.Invoke();
            return;
        }
        MoveToSlot(bubble, slot).OnComplete(arrived);
    }

    public void ChangeBubbleRotateEnd() => Moving = false;

    /// <summary>Loads a copy of a parked ice shot, with the elements it carries.</summary>
    public void ReloadIceShot(Bubble obj)
    {
        var copy = board.AddShooterBubble(SlotPoint(0));
        copy.SetUp(obj.State.Cell, true);
        copy.State.HasIce = obj.State.HasIce;
        copy.State.HasWood = obj.State.HasWood;
        copy.State.HasFire = obj.State.HasFire;
        copy.State.HasLightning = obj.State.HasLightning;
        copy.AddDecorations();
        Loaded = copy;
        Load(copy);
    }

    /// <summary>Destroys a shooter bubble 0.2 s later.</summary>
    public void DestroyLater(Bubble obj) => board.StartRoutine(DestroyLaterRoutine(obj.Node));

    static IEnumerator DestroyLaterRoutine(Node node)
    {
        yield return new WaitSeconds(0.2f);
        if (Node.IsAlive(node))
        {
            node.Destroy();
        }
    }

    string GetKey(int index) => ColourRotation.GetKey(index, board.ColourRotation);

    Bubble CreateLoaded(string key)
    {
        var bubble = Create(0, key);
        bubble.Node.LocalScale = new Vector2(SlotScales[1]);
        bubble.Node.ScaleTo(1f, 0.01f);
        Load(bubble);
        return bubble;
    }

    // Only the loaded bubble answers the finger.
    void Load(Bubble? bubble)
    {
        Shot.Load(board, bubble);
        if (bubble?.Node.GetBehaviour<Shot>() is { } shot)
        {
            shot.Enabled = true;
        }
    }

    static void Unload(Bubble? bubble)
    {
        if (bubble?.Node.GetBehaviour<Shot>() is { } shot)
        {
            shot.Enabled = false;
        }
    }

    Bubble Create(int slot, string key)
    {
        var bubble = board.AddShooterBubble(SlotPoint(slot));
        var resolved = key.Length > 0 ? key : board.GetBubbleRandomKey();
        bubble.SetUp(new BubbleCell(resolved, -1, -1, 1, 0), true);
        bubble.Node.LocalScale = new Vector2(SlotScales[slot]);
        return bubble;
    }

    MoveTween MoveToSlot(Bubble bubble, int slot)
    {
        bubble.Node.LocalScale = new Vector2(SlotScales[slot]);
        Tweens.Kill(bubble.Node);
        return bubble.Node.LocalMoveTo(SlotLocal(slot), MoveSeconds);
    }

    Vector3 SlotPoint(int slot)
    {
        var marker = Slots[slot] ?? throw new InvalidOperationException($"The scene has no slot marker \"ready{slot + 1}\".");
        return marker.Position - new Vector3(0f, 0f, 20f);
    }

    Vector3 SlotLocal(int slot) => board.ShooterLayer.InverseTransformPoint(SlotPoint(slot));
}
