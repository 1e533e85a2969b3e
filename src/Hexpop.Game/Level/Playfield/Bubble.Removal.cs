using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>What happens to a bubble when it goes: popped with its score and its kind's effect, or dropped.</summary>
public sealed partial class Bubble
{
    const float RemovedZ = -10f;
    const float FallingZ = -8f;
    const int FallingLayer = 9;
    const float PopSeconds = 0.6f;
    const float WoodPopSeconds = 0.733f;

    /// <summary>
    /// Pops the bubble after delaytime seconds, or with isFallBubble deletes it at once (a fallen bubble). A chain
    /// takes the first ordinary pop; a bubble is popped once however often it is reached.
    /// </summary>
    public void Pop(bool falling, float delaytime)
    {
        if (!State.CanPop(board.Run.Won))
        {
            return;
        }
        if (State.OffBoard)
        {
            Node.Destroy();
            return;
        }
        if (ChainMark is not null)
        {
            ChainMark.Destroy();
            ChainMark = null;
            ShotSounds.Play("b_lock_destroy", 300);
            if (!falling && !State.BreaksThroughChain)
            {
                return;
            }
        }
        // Handed over only once the chain test has passed, so a chained booster bubble pays once; a booster bubble
        // whose level offers no booster has none to hand over.
        if (State.IsBoosterBubble && !falling && State.BoosterBucket > 0)
        {
            board.Goal.OnBoosterBubblePopped(Node.Position, State.BoosterBucket);
        }
        if (LockMark is not null)
        {
            LockMark.Destroy();
            LockMark = null;
        }
        if (!falling && DotsMark is not null)
        {
            DotsMark.Destroy();
            DotsMark = null;
            SendDots();
        }
        if (!falling && State.MagicBallKind > 0)
        {
            SendMagicBall(State.MagicBallKind);
        }

        var (row, col) = (State.Cell.Row, State.Cell.Col);
        Node.Position = board.GetSquare(row, col).Position with { Z = RemovedZ };
        State.Popping = true;
        if (board.Kinds.Get(State.Cell.Key).IsPiece)
        {
            PopPiece();
        }
        Node.SetParent(board.PopLayer, keepWorldPosition: true);
        LeaveCell();
        if (falling)
        {
            ClearKindEffects();
            Node.Destroy();
            return;
        }
        StartRoutine(PopRoutine(delaytime));
    }

    // The board keeps whatever now holds the cell: a shot may already have taken it.
    void LeaveCell() => board.Vacate(this);

    // A piece over several cells goes as a whole: its main cell takes the piece's other cells, a covered cell the main one.
    void PopPiece()
    {
        foreach (var cell in BoardGeometry.GetAround(State.Cell.Row, State.Cell.Col))
        {
            var n = board.GetBubble((int)cell.X, (int)cell.Y);
            if (n is null || n.State.Popping || n.State.Cell.Key != State.Cell.Key)
            {
                continue;
            }
            if (State.Cell.Part == 0 || n.State.Cell.Part == 0)
            {
                n.Pop(false, 0f);
            }
        }
    }

    IEnumerator PopRoutine(float delaytime)
    {
        yield return new WaitSeconds(delaytime);
        if (State.PoppedByElf)
        {
            EndBackgroundDim();
        }
        if (State.Cell.Key != SpecialKeys.Soft)
        {
            foreach (var cell in BoardGeometry.GetAround(State.Cell.Row, State.Cell.Col))
            {
                if (board.GetBubble((int)cell.X, (int)cell.Y) is { State.Popping: false } n)
                {
                    n.PlayRemoveCloud();
                    n.RemoveInfection();
                }
            }
        }
        if (State.Cell.Key == SpecialKeys.Dye)
        {
            DyeAround("");
            yield return new WaitSeconds(0.3f);
        }
        var removetirm = State.PopOrder * 0.05f;
        board.Goal.SaveKillBubble();
        ClearKindEffects();
        var effectTakesOver = TriggerElements();
        var kind = board.Kinds.Get(State.Cell.Key);
        var score = State.PopScore(kind, ComboFactor.Of(board.Combo));

        if (State.PoppedByThreeElements)
        {
            yield return new WaitSeconds(ThreeElementSeconds);
        }
        if (kind.Behaviour == BubbleBehaviour.Spider)
        {
            yield return new WaitSeconds(0.333f);
        }
        if (State.PoppedByFourElements)
        {
            yield return new WaitSeconds(1f);
            Hide();
            yield return new WaitSeconds(FourElementSeconds);
        }

        var byFireOrIce = State.PoppedByFire || State.PoppedByIce;
        if (kind.Behaviour.IsElement() || State.CarriesElement)
        {
            AddScore(score);
            if (!effectTakesOver)
            {
                yield return PopEffect(PopSeconds);
            }
        }
        else if (kind.Behaviour.IsElf())
        {
            AddScore(score);
            yield return new WaitSeconds(removetirm);
            Hide();
            board.Goal.FreeElf(Node.Position, kind.Behaviour);
            yield return PopEffect(PopSeconds);
        }
        else if (!byFireOrIce && KindRemoval(kind.Type) is { } removal)
        {
            ShotSounds.Play(removal.Sound);
            AddScore(score);
            yield return PopEffect(removal.Seconds);
        }
        else if (!byFireOrIce && kind.Type is KindNumber.Spikes or KindNumber.CrystalPiece)
        {
            AddScore(score);
            yield return PopEffect(kind.Type == KindNumber.Spikes ? 0.93f : 3f);
        }
        else
        {
            yield return new WaitSeconds(removetirm);
            Hide();
            yield return Finish(kind, score, delaytime);
        }
    }

    static (string Sound, float Seconds)? KindRemoval(int type) => type switch
    {
        KindNumber.Air => ("b_air", 0.5f),
        KindNumber.Stone => ("b_stone", 0.933f),
        KindNumber.Hook => ("b_guadian", 1.0f),
        KindNumber.IceBlock => ("b_ice", 0.867f),
        _ => null,
    };

    IEnumerator Finish(BubbleKind kind, int score, float delaytime)
    {
        AddScore(score);
        if (kind.Behaviour == BubbleBehaviour.PlusThreeShots)
        {
            board.Goal.AddThreeShots(Node.Position);
        }
        else if (kind.Behaviour == BubbleBehaviour.MinusThreeShots)
        {
            board.Goal.TakeThreeShots(Node.Position);
        }
        // A delayed pop shows the effect that caused it rather than its own.
        if (delaytime > 0f && !(State.PoppedByLightning || State.PoppedByWood || State.PoppedByElf || State.PoppedByBomb))
        {
            Node.Destroy();
            yield break;
        }
        if (State.PoppedByWood)
        {
            if (!State.PoppedByLightning)
            {
                ShotSounds.Play("b_boom", 300);
            }
            yield return PopEffect(WoodPopSeconds);
            yield break;
        }
        if (State.PoppedBySpike)
        {
            ShotSounds.Play("b_spikey", 300);
        }
        else if (!State.PoppedByElf && !State.PoppedByLightning)
        {
            ShotSounds.Play("b_boom", 300);
        }
        yield return PopEffect(PopSeconds);
    }

    // To hide a bubble is to shrink its picture to nothing at once; its effects stay visible.
    void Hide() => PictureNode.LocalScale = Vector2.Zero;

    // The burst: a copy of the picture swells and fades, then the bubble goes.
    IEnumerator PopEffect(float seconds)
    {
        var picturePath = PictureNode.GetBehaviour<Sprite>()?.Picture;
        Hide();
        // A kind drawn only by its effect (the laser) has no picture to burst.
        if (picturePath is not null)
        {
            var fx = Node.AddChild("fx_pop");
            fx.LocalPosition = new Vector3(0f, 0f, -1f);
            var sprite = fx.AddBehaviour(new Sprite { Picture = picturePath, Size = new Vector2(Diameter, Diameter) });
            fx.ScaleTo(1.6f, seconds).SetEase(Ease.OutSine);
            sprite.FadeTo(0f, seconds);
        }
        yield return new WaitSeconds(seconds);
        Node.Destroy();
    }

    /// <summary>Credits a score for this bubble and shows it there; a bubble of the won level's clear counts 100.</summary>
    public void AddScore(int score)
    {
        if (score < 1)
        {
            return;
        }
        if (State.ScoresFlat100)
        {
            score = 100;
        }
        if (!State.Scores)
        {
            return;
        }
        board.LevelScore.ShowScore(score, Node.Position);
    }

    /// <summary>Drops the bubble off the board as a falling body.</summary>
    public void FallBubble(bool bisFlyLevel)
    {
        State.Falling = true;
        Tweens.Kill(Node);
        PlayRemoveCloud();
        RemoveInfection();
        LeaveCell();
        Node.SetParent(board.FallLayer, keepWorldPosition: true);
        Node.Position = Node.Position with { Z = FallingZ };
        var loop = EngineLoop.Current;
        var body = loop.Physics.CreateCircle(Node.Position2, 0.3f, BodyKind.Dynamic, FallingLayer).Link(Node);
        body.GravityScale = 11f;
        body.Mass = 0.5f;
        body.LinearDrag = 0.3f;
        body.FixedRotation = false;
        var spread = bisFlyLevel ? 4 : 1;
        var b = loop.GameRandom.Between(0, spread);
        var c = loop.GameRandom.Between(0, spread);
        body.Velocity += new Vector2(b - c, 0f);
        if (bisFlyLevel)
        {
            Node.MoveYTo(Node.Position.Y + 1.5f, 0.2f).SetEase(Ease.OutSine);
        }
        Node.AddBehaviour(new BubbleFall());
    }
}
