using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// A bucket below the field: it scores the bubbles it catches and, in a level where it carries a skill, fills up
/// towards it; once charged it glows until the skill is used. After the win every catch is worth a growing bonus.
/// </summary>
public sealed class Bucket(Board board) : Behaviour, IBucket
{
    /// <summary>The board of the level this bucket catches for.</summary>
    public Board Board => board;

    public const int ChargeScore = 800;
    public const int FirstWinScore = 1000;
    /// <summary>The fill indicator's height when the bucket is charged.</summary>
    public const float FullFill = 0.66f;
    const float CatchEffectSeconds = 1.2f;
    const float FlashGap = 0.2f;
    const float FlashSeconds = 2f;
    const int EnterGapMilliseconds = 300;
    const float SkillReadSeconds = 0.1f;
    const float BobHeight = 0.05f;
    const float BobSeconds = 2f;
    const float EmptySeconds = 1f;
    const float FillAlpha = 0.55f;
    const float BehindLauncherZ = 8f;

    /// <summary>The bucket's number, which is also its skill's number.</summary>
    public int Index;
    /// <summary>Points caught since the skill was last used.</summary>
    public int ChargeCollected;
    public int ChargeNeeded = ChargeScore;
    /// <summary>What the next catch after the win is worth.</summary>
    public int NextWinCatchScore = FirstWinScore;
    public bool OffersSkill;
    /// <summary>Game time of the last flash on the bucket.</summary>
    public double Time = double.NegativeInfinity;
    public BucketTapArea MT = null!;
    /// <summary>The fill indicator's holder; hidden when the bucket has no skill.</summary>
    public Node Mask = null!;
    /// <summary>The charged glow while the bucket is charged.</summary>
    public Node? ChargedGlow;

    Sprite picture = null!;
    Sprite fill = null!;
    float fillHeight;

    /// <summary>The fill indicator's height, 0 (empty) to <see cref="FullFill"/> (charged).</summary>
    public float FillHeight
    {
        get => fillHeight;
        private set
        {
            fillHeight = value;
            fill.FillAmount = value / FullFill;
        }
    }

    public bool IsCharged => ChargeCollected >= ChargeNeeded;

    protected override void OnAttached()
    {
        Node.LocalPosition = Node.LocalPosition with { Z = BehindLauncherZ };
        picture = Node.AddBehaviour(new Sprite { Picture = "Img/bucket/bucket_plain", Size = BucketRow.BucketSize });
        Mask = Node.AddChild("maskObj");
        Mask.LocalPosition = new Vector3(0f, 0f, -0.1f);
        fill = Mask.AddBehaviour(new Sprite
        {
            Picture = "Img/bucket/bucket_fill",
            Size = BucketRow.BucketSize,
            FillMethod = FillMethod.Vertical,
            Tint = Rgba.White.WithAlpha(FillAlpha),
        });
        FillHeight = 0f;
    }

    protected override void Start()
    {
        board.Buckets[Index] = this;
        StartRoutine(ReadSkill());
    }

    IEnumerator ReadSkill()
    {
        yield return new WaitSeconds(SkillReadSeconds);
        OffersSkill = board.Run.BucketOffersSkill(Index);
        if (!OffersSkill)
        {
            Mask.ActiveSelf = false;
            yield break;
        }
        picture.Picture = "Img/bucket/bucket_" + Index.ToString(CultureInfo.InvariantCulture);
        yield return new WaitSeconds(EngineLoop.Current.CosmeticRandom.Between(0, 99) / 100f);
        Mask.LocalMoveYTo(BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A bubble has entered the bucket at a world point.</summary>
    public void Catch(Vector3 pos)
    {
        var now = EngineLoop.Current.Clock.Time;
        BucketEffects.Catch(Node.Parent ?? Node, pos, CatchEffectSeconds);
        if (now - Time >= FlashGap)
        {
            Time = now;
            BucketEffects.Flash(Node, FlashSeconds);
        }
        board.Goal.CountCatch();
        AddScore();
    }

    /// <summary>Scores one catch: 100 times the combo factor, or after the win this bucket's growing bonus.</summary>
    public void AddScore()
    {
        int p;
        if (board.Run.Won)
        {
            p = NextWinCatchScore;
            NextWinCatchScore += FirstWinScore;
        }
        else
        {
            p = 100 * ComboFactor.Of(board.Combo);
        }
        ChargeCollected += p;
        board.LevelScore.ShowScore(p, Node.Position, fromBucket: true);
        if (OffersSkill && !board.Run.Won)
        {
            if (ChargeCollected < ChargeNeeded)
            {
                FillHeight = ChargeCollected / (float)ChargeScore * FullFill;
            }
            else
            {
                ShotSounds.Play("b_enter_buchet_1");
                Charge();
            }
        }
        ShotSounds.Play("b_enter_buchet", EnterGapMilliseconds);
    }

    /// <summary>Charges the skill fully, as a booster does.</summary>
    public void AddSkill()
    {
        ChargeCollected = ChargeScore;
        if (ElementSound(Index) is { } sound)
        {
            ShotSounds.Play(sound);
        }
        Charge();
    }

    /// <summary>The skill has been used: the glow goes and the indicator empties.</summary>
    public void UseSkill()
    {
        Log.Info("UseSkill gang " + Index.ToString(CultureInfo.InvariantCulture));
        ChargedGlow?.Destroy();
        ChargedGlow = null;
        MT.ShowCharged(false);
        Tweens.Kill(fill);
        Tweens.To(() => FillHeight, h => FillHeight = h, 0f, EmptySeconds).SetTarget(fill);
        ChargeCollected = 0;
    }

    void Charge()
    {
        Tweens.Kill(fill);
        FillHeight = FullFill;
        if (ChargedGlow is null)
        {
            ChargedGlow = BucketEffects.ChargedGlow(Mask);
            MT.ShowCharged(true);
        }
    }

    /// <summary>The loaded bubble's charge effect when the skill goes onto it.</summary>
    public Node ChargeSpark() => BucketEffects.SkillSpark(Node);

    static string? ElementSound(int bucket) => bucket switch
    {
        1 => "b_lightning",
        2 => "b_fire",
        4 => "b_wood",
        5 => "b_bingshuang",
        _ => null,
    };
}
