using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>What happens to a bubble when it goes: popped with its score and its kind's effect, or dropped.</summary>
public sealed partial class BubbleObj
{
    const float RemovedZ = -10f;
    const float FallingZ = -8f;
    const int FallingLayer = 9;
    const float PopSeconds = 0.6f;
    const float WoodPopSeconds = 0.733f;

    static bool IsEffectKind(int attributes) => attributes is >= 10 and <= 13;

    bool CarriesElement => skillhuo || skillmu || skilldian || skillbing;

    // Hit by something strong enough to take a chained bubble with its chain.
    bool BreaksThroughChain =>
        CarriesElement || skillbbb || isRemoveByJian || isRemoveByTiechi || isRemoveBy2he || isRemoveBy3he || isRemoveBy4he
        || isRemoveByShangdian || isRemoveByMuQiu || isRemoveByJingling || isRemoveByBing || isRemoveByHuo || isRemoveByzhadan;

    bool RemovedByEffect =>
        isRemoveByShangdian || isRemoveByMuQiu || isRemoveByBing || isRemoveByHuo || isRemoveBy3he || isRemoveBy4he;

    /// <summary>
    /// Pops the bubble after delaytime seconds, or with isFallBubble deletes it at once (a fallen bubble). A chain
    /// takes the first ordinary pop; a bubble is popped once however often it is reached.
    /// </summary>
    public void RemoveBubble(bool isFallBubble, float delaytime)
    {
        if (isRemove || (mBubbleData.key == "HBoss" && !LevelManager.bWin))
        {
            return;
        }
        if (mBubbleData.row == -1 && mBubbleData.col == -1)
        {
            Node.Destroy();
            return;
        }
        if (fx_lian_obj is not null)
        {
            fx_lian_obj.Destroy();
            fx_lian_obj = null;
            ShotSounds.Play("b_lock_destroy", 300);
            if (!isFallBubble && !BreaksThroughChain)
            {
                return;
            }
        }
        // Handed over only once the chain test has passed, so a chained booster bubble pays once; a booster bubble
        // whose level offers no booster has none to hand over.
        if (isTianChong && !isFallBubble && iTianChongIndex > 0)
        {
            PassLevel.Instance.playTianChong(Node, iTianChongIndex);
        }
        if (fx_suo_obj is not null)
        {
            fx_suo_obj.Destroy();
            fx_suo_obj = null;
        }
        if (!isFallBubble && fx_DianDian_obj is not null)
        {
            fx_DianDian_obj.Destroy();
            fx_DianDian_obj = null;
            diandian();
        }
        if (!isFallBubble && iDownType > 0)
        {
            AddMofaball(iDownType);
        }

        var spawner = Spawner;
        var (row, col) = (mBubbleData.row, mBubbleData.col);
        Node.Position = spawner.GetSquare(row, col).Position with { Z = RemovedZ };
        isRemove = true;
        if (spawner.Kinds.Get(mBubbleData.key).shape == 2)
        {
            PopPiece(spawner);
        }
        Node.SetParent(spawner.RemoveParent, keepWorldPosition: true);
        LeaveCell(spawner);
        if (isFallBubble)
        {
            ClearKindEffects();
            Node.Destroy();
            return;
        }
        StartRoutine(IERemove(delaytime));
    }

    // The array keeps whatever now holds the cell: a shot may already have taken it.
    void LeaveCell(BubbleSpawner spawner)
    {
        var (row, col) = (mBubbleData.row, mBubbleData.col);
        if (BoardGeometry.IsValidPos(row, col) && spawner.BubbleArray[row, col] == this)
        {
            spawner.BubbleArray[row, col] = null;
        }
    }

    // A piece over several cells goes as a whole: its main cell takes the piece's other cells, a covered cell the main one.
    void PopPiece(BubbleSpawner spawner)
    {
        foreach (var cell in BoardGeometry.GetAround(mBubbleData.row, mBubbleData.col))
        {
            var n = spawner.GetBubble((int)cell.X, (int)cell.Y);
            if (n is null || n.isRemove || n.mBubbleData.key != mBubbleData.key)
            {
                continue;
            }
            if (mBubbleData.i == 0 || n.mBubbleData.i == 0)
            {
                n.RemoveBubble(false, 0f);
            }
        }
    }

    IEnumerator IERemove(float delaytime)
    {
        yield return new WaitSeconds(delaytime);
        if (isRemoveByJingling)
        {
            ReturnYaping();
        }
        var spawner = Spawner;
        if (mBubbleData.key != "G")
        {
            foreach (var cell in BoardGeometry.GetAround(mBubbleData.row, mBubbleData.col))
            {
                if (spawner.GetBubble((int)cell.X, (int)cell.Y) is { isRemove: false } n)
                {
                    n.PlayRemoveCloud();
                    n.PlayRemoveGanran();
                }
            }
        }
        if (mBubbleData.key == "RS")
        {
            Ranse("");
            yield return new WaitSeconds(0.3f);
        }
        var removetirm = iRemoveIndex * 0.05f;
        PassLevel.Instance.SaveKillBubble();
        ClearKindEffects();
        var effectTakesOver = checkSkill();
        var m = ComboFactor.Of(spawner.Combo);
        var score = (RemovedByEffect ? 250 : 10) * m;
        var kind = spawner.Kinds.Get(mBubbleData.key);

        if (isRemoveBy3he)
        {
            yield return new WaitSeconds(skill3heTime);
        }
        if (kind.attributes == 30)
        {
            yield return new WaitSeconds(0.333f);
        }
        if (isRemoveBy4he)
        {
            yield return new WaitSeconds(1f);
            Hide();
            yield return new WaitSeconds(skill4heTime);
        }

        var byFireOrIce = isRemoveByHuo || isRemoveByBing;
        if (IsEffectKind(kind.attributes) || CarriesElement)
        {
            AddScore(250 * m);
            if (!effectTakesOver)
            {
                yield return PopEffect(PopSeconds);
            }
        }
        else if (kind.attributes is 100 or 101)
        {
            AddScore(score);
            yield return new WaitSeconds(removetirm);
            Hide();
            PassLevel.Instance.CreateFlyBubbleObj(Node, kind.attributes);
            yield return PopEffect(PopSeconds);
        }
        else if (!byFireOrIce && KindRemoval(kind.type) is { } removal)
        {
            ShotSounds.Play(removal.Sound);
            AddScore(score);
            yield return PopEffect(removal.Seconds);
        }
        else if (!byFireOrIce && kind.type is 9 or 19)
        {
            AddScore(score);
            yield return PopEffect(kind.type == 9 ? 0.93f : 3f);
        }
        else
        {
            if (kind.type == 17)
            {
                score = 250 * m;
            }
            yield return new WaitSeconds(removetirm);
            Hide();
            yield return Finish(kind, score, delaytime);
        }
    }

    static (string Sound, float Seconds)? KindRemoval(int type) => type switch
    {
        7 => ("b_air", 0.5f),
        8 => ("b_stone", 0.933f),
        10 => ("b_guadian", 1.0f),
        11 => ("b_ice", 0.867f),
        _ => null,
    };

    IEnumerator Finish(BubbleKind kind, int score, float delaytime)
    {
        AddScore(score);
        if (kind.attributes == 7)
        {
            PassLevel.Instance.AddBushu(Node);
        }
        else if (kind.attributes == 8)
        {
            PassLevel.Instance.UseBushu(Node);
        }
        // A delayed pop shows the effect that caused it rather than its own.
        if (delaytime > 0f && !(isRemoveByShangdian || isRemoveByMuQiu || isRemoveByJingling || isRemoveByzhadan))
        {
            Node.Destroy();
            yield break;
        }
        if (isRemoveByMuQiu)
        {
            if (!isRemoveByShangdian)
            {
                ShotSounds.Play("b_boom", 300);
            }
            yield return PopEffect(WoodPopSeconds);
            yield break;
        }
        if (isRemoveByTiechi)
        {
            ShotSounds.Play("b_spikey", 300);
        }
        else if (!isRemoveByJingling && !isRemoveByShangdian)
        {
            ShotSounds.Play("b_boom", 300);
        }
        yield return PopEffect(PopSeconds);
    }

    // To hide a bubble is to shrink its picture to nothing at once; its effects stay visible.
    void Hide() => render.LocalScale = Vector2.Zero;

    // The burst: a copy of the picture swells and fades, then the bubble goes.
    IEnumerator PopEffect(float seconds)
    {
        var picturePath = render.GetBehaviour<Sprite>()?.Picture;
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
        if (bwin100fen)
        {
            score = 100;
        }
        if (!isAddScore)
        {
            return;
        }
        GameUI.Instance.ShowScore(score, Node);
    }

    /// <summary>Drops the bubble off the board as a falling body.</summary>
    public void FallBubble(bool bisFlyLevel)
    {
        var spawner = Spawner;
        isFall = true;
        Tweens.Kill(Node);
        PlayRemoveCloud();
        PlayRemoveGanran();
        LeaveCell(spawner);
        Node.SetParent(spawner.FallParent, keepWorldPosition: true);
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
