using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The end of a won level: every bubble left on the board bursts for 100 points, then the shots the player has left
/// are fired one by one as a fountain into the buckets, each bursting in the air for a growing bonus.
/// </summary>
public sealed partial class Board
{
    const float SlotTravelSeconds = 0.2f;
    const float ShotTravelSeconds = 0.05f;
    const float CurveBend = 5f;
    const int SweepStep = 2;

    /// <summary>The sideways sweep of the automatic shots: -5, -3, ..., 5, 3, ..., -5, back and forth.</summary>
    public static int SweepIndex = -5;

    /// <summary>Shots left when the automatic firing began.</summary>
    public int ShotsLeftAtWin;
    /// <summary>No automatic shot is on its way to the launcher.</summary>
    public bool NoBonusShotInFlight = true;

    /// <summary>The fountain has fired every shot left (or a challenge level has none): the win can be checked.</summary>
    public event Action? BonusShotsSpent;
    /// <summary>The sweep is rising (false: falling).</summary>
    public bool SweepRising = true;

    /// <summary>The final clear, then the automatic firing.</summary>
    public void WinFallBubble() => StartRoutine(WinSweepRoutine());

    IEnumerator WinSweepRoutine()
    {
        yield return new WaitSeconds(0.1f);
        var left = new List<Bubble>(BubbleLayer.Children.Count);
        BubbleLayer.GetBehavioursInChildren(left);
        foreach (var bubble in left)
        {
            if (bubble.Node.Parent == BubbleLayer && !bubble.State.Popping)
            {
                bubble.State.ScoresFlat100 = true;
                bubble.Pop(false, 0f);
            }
        }
        // What would not go (a chain that only broke) goes without a score.
        BubbleLayer.DestroyChildren();
        ForgetDestroyed();
        if (Resolver is { } remove)
        {
            remove.AttachmentCheckPending = true;
            remove.DropUnattached(true);
        }
        StartRoutine(GameOverShootBubble());
    }

    /// <summary>Fires the shots left: the bubbles in the slots first, free, then one more per shot.</summary>
    public IEnumerator GameOverShootBubble()
    {
        yield return new WaitSeconds(0.1f);
        ShotsLeftAtWin = Run.ShotsLeft;
        SweepIndex = -5;
        SweepRising = true;
        if (LevelNumber > 10000)
        {
            BonusShotsSpent?.Invoke();
            yield break;
        }
        var (first, second, third) = (Queue.Loaded, Queue.Next, Queue.Third);
        Queue.Loaded = Queue.Next = Queue.Third = null;
        var launcher = ShooterSlot(0);
        if (third is not null && Node.IsAlive(third.Node))
        {
            Travel(third.Node, launcher, SlotTravelSeconds).OnComplete(() => LaunchNext(third));
        }
        if (second is not null && Node.IsAlive(second.Node))
        {
            Travel(second.Node, launcher, SlotTravelSeconds).OnComplete(() => LaunchNext(second));
        }
        if (first is not null && Node.IsAlive(first.Node))
        {
            LaunchNext(first);
        }
        ShotSounds.Play("FireworksShoot");
        while (true)
        {
            if (Run.ShotsLeft <= 0)
            {
                BonusShotsSpent?.Invoke();
                yield break;
            }
            if (NoBonusShotInFlight)
            {
                LaunchBonusShot();
            }
            yield return new WaitSeconds(0.001f);
        }
    }

    /// <summary>One automatic shot: a shot is spent, a bubble of a level colour pops up and travels to the launcher.</summary>
    public void LaunchBonusShot()
    {
        NoBonusShotInFlight = false;
        ShotSounds.Play("b_shoot");
        Run.SpendShot();
        var bubble = AddShooterBubble(ShooterSlot(1));
        bubble.SetUp(new BubbleCell(FountainKey(), -1, -1, 1, 0), true);
        var node = bubble.Node;
        node.LocalScale = Vector2.One;
        Tweens.Sequence()
            .Append(node.ScaleTo(0.7f, 0.01f))
            .AppendInterval(0.01f)
            .Append(node.ScaleTo(1f, 0.03f))
            .SetTarget(node);
        Travel(node, ShooterSlot(0), ShotTravelSeconds).OnComplete(() =>
        {
            NoBonusShotInFlight = true;
            if (SweepIndex > 4)
            {
                SweepRising = false;
            }
            else if (SweepIndex < -4)
            {
                SweepRising = true;
            }
            bubble.LaunchAtWin(SweepIndex, ShotsLeftAtWin);
            SweepIndex += SweepRising ? SweepStep : -SweepStep;
        });
    }

    void LaunchNext(Bubble bubble)
    {
        bubble.LaunchAtWin(SweepIndex, ShotsLeftAtWin);
        SweepIndex += SweepStep;
    }

    string FountainKey()
    {
        var chances = Run.ColourWeights;
        return chances.Count > 0 ? chances[EngineLoop.Current.GameRandom.Between(0, chances.Count - 1)].Colour : BubbleKinds.BasicColours[0];
    }

    // Shooter bubbles are drawn in front of the stand, as the queue deals them.
    Vector3 ShooterSlot(int slot) =>
        (Queue.Slots[slot] ?? throw new InvalidOperationException($"The scene has no slot marker \"ready{slot + 1}\".")).Position
        - new Vector3(0f, 0f, 20f);

    PathTween Travel(Node node, Vector3 to, float seconds)
    {
        var from = node.Position;
        var end = to with { Z = from.Z };
        Tweens.Kill(node);
        return node.MovePath([GetCenterPost(from, end, CurveBend), end], seconds);
    }

    /// <summary>The bend of a travel curve from A to B: off the middle of the line, sideways by a 1/r share of it.</summary>
    public static Vector3 GetCenterPost(Vector3 a, Vector3 b, float r)
    {
        var m = (a + b) / 2f;
        var d = m - a;
        return new Vector3(m.X + (d.Y / r), m.Y - (d.X / r), a.Z);
    }
}
