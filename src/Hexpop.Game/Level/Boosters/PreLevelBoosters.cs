using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Boosters;

/// <summary>
/// The boosters chosen before the level (types 0 to 3): taken from the stock when play starts and played one after
/// another in the order 1, 2, 3, 0 while the shooter waits, each shown by its icon above the launcher. Also the free
/// boosters the help after repeated losses grants. Sits on the bottom of the in-level screen.
/// </summary>
public sealed class PreLevelBoosters(Board board) : Behaviour
{
    // Above the launcher in the free field between it and the board, clear of the lowest rows.
    const float IconY = 480f;
    static readonly Vector2 IconSize = new(112f, 110f);
    static readonly int[] PlayOrder = [1, 2, 3, 0];
    const float IconSeconds = 3f;
    const float FlightPause = 1.17f;
    const float FlightSeconds = 0.8f;
    const float HitSeconds = 0.4f;
    const float EffectLinger = 5f;
    const int ExtraShots = 10;


    public bool LongAimGuideChosen;
    public bool ThirdSlotChosen;
    public bool ExtraShotsChosen;
    public bool BucketChargeChosen;
    /// <summary>1 to 100 when booster 0 is chosen: which bucket it charges.</summary>
    public int BucketDraw;

    bool started;

    LevelRun Run => board.Run;

    static GameData Data => GameData.Instance;

    // Until the ready-go panel exists, play begins the moment the shooter has been dealt.
    protected override void Update()
    {
        if (started || !board.ShooterDealt)
        {
            return;
        }
        started = true;
        PrepareReadyGo();
        StartPlay();
    }

    /// <summary>The free tutorial level of a pre-level booster: its first use there costs nothing.</summary>
    public static int FreeLevel(int booster) => booster switch
    {
        0 => 81,
        1 => 16,
        2 => 28,
        _ => 61,
    };

    static string SelectKey(int booster) => "DB_Skill_Select_" + booster.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ready-go panel's set-up: the bucket draw for booster 0 and the free boosters of the loss help.</summary>
    public void PrepareReadyGo()
    {
        var random = EngineLoop.Current.GameRandom;
        if (Data.LoadInt(SelectKey(0)) == 1)
        {
            BucketDraw = random.Between(1, 100);
        }
        for (var k = 0; k <= 2; k++)
        {
            var key = "DB_Skill_SelectNew_" + k.ToString(CultureInfo.InvariantCulture);
            if (Data.LoadInt(key) != 1)
            {
                continue;
            }
            Data.Save(key, 0);
            switch (k)
            {
                case 0:
                    Charge(board, BucketChoice.ForLossHelp(BucketDraw, Run.BucketOffersSkill, random));
                    break;
                case 1:
                    board.UseLongAimGuide();
                    break;
                default:
                    if (Data.LoadInt(SelectKey(2)) != 1)
                    {
                        board.UseThirdSlot();
                    }
                    break;
            }
        }
    }

    /// <summary>Takes the chosen pre-level boosters from the stock (free on their tutorial levels) and clears the choice.</summary>
    public void TakeChosen()
    {
        for (var t = 0; t <= 3; t++)
        {
            if (Data.LoadInt(SelectKey(t)) != 1)
            {
                continue;
            }
            Data.Save(SelectKey(t), 0);
            if (Run.Level != FreeLevel(t))
            {
                BoosterUse.Spend(t);
            }
            switch (t)
            {
                case 0:
                    BucketChargeChosen = true;
                    break;
                case 1:
                    LongAimGuideChosen = true;
                    break;
                case 2:
                    ThirdSlotChosen = true;
                    break;
                default:
                    ExtraShotsChosen = true;
                    break;
            }
        }
    }

    /// <summary>Play has started: the chosen boosters are taken and the first of them plays.</summary>
    public void StartPlay()
    {
        TakeChosen();
        PlayFrom(0);
    }

    bool IsChosen(int booster) => booster switch
    {
        0 => BucketChargeChosen,
        1 => LongAimGuideChosen,
        2 => ThirdSlotChosen,
        _ => ExtraShotsChosen,
    };

    // Starts the first chosen booster at or after a place in the play order.
    void PlayFrom(int place)
    {
        for (var n = place; n < PlayOrder.Length; n++)
        {
            if (IsChosen(PlayOrder[n]))
            {
                StartRoutine(Play(PlayOrder[n], n + 1));
                return;
            }
        }
    }

    IEnumerator Play(int booster, int next)
    {
        var icon = ShowIcon(booster);
        switch (booster)
        {
            case 1:
                board.UseLongAimGuide();
                yield return new WaitSeconds(IconSeconds);
                icon.Destroy();
                break;
            case 2:
            case 3:
                yield return Flight(booster, board);
                break;
            default:
                yield return new WaitSeconds(IconSeconds);
                icon.Destroy();
                Charge(board, BucketChoice.ForCharge(BucketDraw, Run.BucketOffersSkill));
                break;
        }
        board.LevelScore.PlayingPreLevelBooster = false;
        PlayFrom(next);
    }

    // The three-slot shooter and the extra shots fly from the icon to the launcher and strike there.
    IEnumerator Flight(int booster, Board board)
    {
        var fx = Node.AddChild("fx_skill" + booster.ToString(CultureInfo.InvariantCulture));
        fx.LocalPosition = new Vector3(0f, IconY, -1f);
        var sprite = fx.AddBehaviour(new Sprite { Picture = "Img/fx/star_burst", Size = new Vector2(90f, 90f) });
        yield return new WaitSeconds(FlightPause);
        fx.LocalMoveTo(LauncherPoint(board), FlightSeconds).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(FlightSeconds);
        if (booster == 2)
        {
            board.UseThirdSlot();
        }
        fx.ScaleTo(1.8f, HitSeconds).SetEase(Ease.OutSine);
        yield return new WaitSeconds(HitSeconds);
        if (booster == 3)
        {
            Run.AddShots(ExtraShots);
        }
        sprite.FadeTo(0f, 0.3f);
        Tweens.DelayedCall(EffectLinger, fx.Destroy).SetTarget(fx);
    }

    // The launcher's place on the screen, in this node's space.
    Vector3 LauncherPoint(Board board)
    {
        var launcher = board.Queue.Slots[0]?.Position ?? Vector3.Zero;
        var screen = EngineLoop.Current.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y));
        var canvas = Canvas.ScreenToCanvas(screen);
        return Node.InverseTransformPoint(new Vector3(canvas, 0f)) with { Z = -1f };
    }

    // The icon pops up, settles, then swells and fades; it goes after five seconds at the latest.
    Node ShowIcon(int booster)
    {
        ShotSounds.Play("ui_target_item");
        board.LevelScore.PlayingPreLevelBooster = true;
        Run.LogBoosterUse(booster);
        var icon = Node.AddChild("SkillIcon" + booster.ToString(CultureInfo.InvariantCulture));
        icon.LocalPosition = new Vector3(0f, IconY, 0f);
        icon.LocalScale = Vector2.Zero;
        var picture = "Img/skillicon/play_icon_prop_" + (booster == 0 ? 4 : booster).ToString(CultureInfo.InvariantCulture);
        var frame = icon.AddChild("frame");
        frame.LocalPosition = new Vector3(0f, 0f, 1f);
        var backing = frame.AddBehaviour(new Sprite { Picture = "Img/gameui/skill_frame", Size = IconSize * 1.2f });
        var sprite = icon.AddBehaviour(new Sprite { Picture = picture, Size = IconSize });
        Tweens.Sequence()
            .Append(icon.ScaleTo(1.5f, 0.17f))
            .Append(icon.ScaleTo(1f, 0.17f))
            .AppendInterval(0.83f)
            .Append(icon.ScaleTo(0.8f, 0.17f))
            .Append(icon.ScaleTo(2f, 0.17f))
            .SetTarget(icon);
        sprite.FadeTo(0f, 0.5f).SetDelay(1.3f);
        backing.FadeTo(0f, 0.5f).SetDelay(1.3f);
        Tweens.DelayedCall(5f, icon.Destroy).SetTarget(icon);
        return icon;
    }

    static void Charge(Board board, int bucket)
    {
        if (bucket > 0)
        {
            board.Buckets[bucket]?.AddSkill();
        }
    }
}
