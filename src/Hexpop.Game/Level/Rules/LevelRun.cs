using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The record of one level played, made by its level scene: loaded from its file just before the board is built,
/// adjusted by the stored shot counts, the challenge run and the help after losses, and counting the shots as they
/// are fired. What outlives the level goes to the play history.
/// </summary>
public sealed partial class LevelRun(PlayHistory history, LevelFiles files)
{
    /// <summary>What the app remembers across levels; the run reads and updates it as the level loads.</summary>
    public PlayHistory History { get; } = history;

    /// <summary>The level's win flag: once set no shot may be fired and shots stop counting.</summary>
    public bool Won;
    /// <summary>The flying piece of a flying-object level has set off.</summary>
    public bool PieceFlightStarted;
    /// <summary>The flying piece's flight, planned or running.</summary>
    public FlightPlan Flight { get; } = new();

    /// <summary>The level of this run.</summary>
    public int Level { get; internal set; } = 1;
    public LevelFile? File;

    public int ShotsLeft;
    public int ShotsFired;
    public int Stars;
    public int WinBonus = 1000;

    public int OneStarScore, TwoStarScore, ThreeStarScore;
    public int FirstShotColour, SecondShotColour, ThirdShotColour, FourthShotColour;
    public int FirstBucketOffer, SecondBucketOffer, ThirdBucketOffer, FourthBucketOffer, FifthBucketOffer;
    public int Kind;
    public int GoalCount;

    public List<ColourWeight> ColourWeights = [];
    public List<BubbleCell> Bubbles = [];
    public List<BubbleCell> TopDecorations = [];
    public List<BubbleCell> FlyingPieces = [];
    public List<BubbleCell> MagicBalls = [];

    public bool IsFlyingObjectLevel;
    public bool BoardLive;
    public bool TenShotTipPending;
    public bool Loaded;

    /// <summary>The boosters given free for this level after repeated losses of it.</summary>
    public bool FreeBucketChargeAfterLoss;
    public bool FreeLongAimGuideAfterLoss;
    public bool FreeThirdSlotAfterLoss;
    public bool FreeExtraShotsAfterLoss;

    /// <summary>The shot count changed; the in-level screen redraws it.</summary>
    public event Action? BubbleCountChanged;
    /// <summary>Ten shots left, once per level: the low-shots tip and the offer of more.</summary>
    public event Action? TenShotsLeft;
    /// <summary>Five shots left, every time: the few-shots warning.</summary>
    public event Action? FiveShotsLeft;

    /// <summary>Loads a level; a missing or faulty file throws and leaves the level unplayable.</summary>
    public void Load(int level)
    {
        Loaded = false;
        Level = level;
        History.LevelLoading(level);
        ResetLevelFields();

        var file = files.Read(level);
        File = file;
        ShotsLeft = file.Shots;

        if (History.ChallengeStep == 0)
        {
            History.ChallengeShotsCarried = ShotsLeft;
        }
        else if (LevelNumbers.IsChallenge(level))
        {
            ShotsLeft = History.ChallengeShotsCarried;
        }

        History.TotalLosses++;
        var stored = GameData.Instance.LoadInt("DB_Level" + level.ToString(CultureInfo.InvariantCulture));
        if (stored >= 1)
        {
            ShotsLeft = stored;
        }
        if (ShotsLeft < 3)
        {
            ShotsLeft = 3;
        }

        (OneStarScore, TwoStarScore, ThreeStarScore) = (file.OneStarScore, file.TwoStarScore, file.ThreeStarScore);
        (FirstShotColour, SecondShotColour, ThirdShotColour, FourthShotColour) = (file.FirstShotColour, file.SecondShotColour, file.ThirdShotColour, file.FourthShotColour);
        (FirstBucketOffer, SecondBucketOffer, ThirdBucketOffer, FourthBucketOffer, FifthBucketOffer) = (file.FirstBucketOffer, file.SecondBucketOffer, file.ThirdBucketOffer, file.FourthBucketOffer, file.FifthBucketOffer);
        if (LevelNumbers.IsChallenge(level))
        {
            RollChallengeBoosters();
        }

        Kind = file.LevelType;
        GoalCount = file.GoalCount;
        ColourWeights = [.. file.ColourWeights];
        Bubbles = [.. file.Bubbles];
        TopDecorations = [.. file.TopDecorations];
        FlyingPieces = [.. file.FlyingPieces];
        IsFlyingObjectLevel = FlyingPieces.Count > 0;
        MagicBalls = [.. file.MagicBalls];

        Loaded = true;
        TenShotTipPending = true;
        FailedGoGame(level);
    }

    void ResetLevelFields()
    {
        File = null;
        ShotsLeft = ShotsFired = Stars = 0;
        WinBonus = 1000;
        OneStarScore = TwoStarScore = ThreeStarScore = 0;
        FirstShotColour = SecondShotColour = ThirdShotColour = FourthShotColour = 0;
        FirstBucketOffer = SecondBucketOffer = ThirdBucketOffer = FourthBucketOffer = FifthBucketOffer = 0;
        Kind = GoalCount = 0;
        ColourWeights = [];
        Bubbles = [];
        TopDecorations = [];
        FlyingPieces = [];
        MagicBalls = [];
        IsFlyingObjectLevel = false;
        BoardLive = false;
    }

    // Challenge levels hand out elemental boosters at random, at least one of the four; bucket 3 never has one.
    void RollChallengeBoosters()
    {
        var random = EngineLoop.Current.GameRandom;
        if (random.Between(0, 999) < 150)
        {
            FirstBucketOffer = 1;
        }
        if (random.Between(0, 999) < 350)
        {
            SecondBucketOffer = 1;
        }
        if (random.Between(0, 999) < 350)
        {
            FourthBucketOffer = 1;
        }
        if (random.Between(0, 999) < 350)
        {
            FifthBucketOffer = 1;
        }
        if (FirstBucketOffer == 0 && SecondBucketOffer == 0 && FourthBucketOffer == 0 && FifthBucketOffer == 0)
        {
            var r = random.Between(0, 999);
            if (r < 50)
            {
                FirstBucketOffer = 1;
            }
            else if (r < 350)
            {
                SecondBucketOffer = 1;
            }
            else if (r < 650)
            {
                FourthBucketOffer = 1;
            }
            else
            {
                FifthBucketOffer = 1;
            }
        }
    }

    /// <summary>Help after repeated losses of this level: extra shots and free boosters for the ready-go panel.</summary>
    public void FailedGoGame(int level)
    {
        FreeBucketChargeAfterLoss = FreeLongAimGuideAfterLoss = FreeThirdSlotAfterLoss = FreeExtraShotsAfterLoss = false;
        var losses = GameData.Instance.LoadInt("UserLevelGamelose" + level.ToString(CultureInfo.InvariantCulture));
        var help = LossHelp.For(level, losses);
        ShotsLeft += help.ExtraShots;
        if (help.Grant1)
        {
            GrantBooster(1);
        }
        if (help.Grant2)
        {
            GrantBooster(2);
        }
        if (help.LevelBooster)
        {
            GrantMissingLevelBooster();
        }
        if (help.Grant0)
        {
            GrantBooster(0);
        }
    }

    void GrantBooster(int k)
    {
        GameData.Instance.Save("DB_Skill_SelectNew_" + k.ToString(CultureInfo.InvariantCulture), 1);
        switch (k)
        {
            case 0:
                FreeBucketChargeAfterLoss = true;
                break;
            case 1:
                FreeLongAimGuideAfterLoss = true;
                break;
            case 2:
                FreeThirdSlotAfterLoss = true;
                break;
            default:
                FreeExtraShotsAfterLoss = true;
                break;
        }
    }

    void GrantMissingLevelBooster()
    {
        var missing = new List<int>(4);
        AddIf(missing, FirstBucketOffer == 0, 1);
        AddIf(missing, SecondBucketOffer == 0, 2);
        AddIf(missing, FourthBucketOffer == 0, 3);
        AddIf(missing, FifthBucketOffer == 0, 4);
        if (missing.Count == 0)
        {
            return;
        }
        switch (DrawEntry(missing, EngineLoop.Current.GameRandom))
        {
            case 1:
                FirstBucketOffer = 1;
                break;
            case 2:
                SecondBucketOffer = 1;
                break;
            case 3:
                FourthBucketOffer = 1;
                break;
            default:
                FifthBucketOffer = 1;
                break;
        }
    }

    /// <summary>The level's elemental boosters as numbered for the bubbles that hand them out: 1 G1, 2 G2, 3 G4, 4 G5.</summary>
    public List<int> OfferedBoosters()
    {
        var list = new List<int>(4);
        AddIf(list, FirstBucketOffer == 1, 1);
        AddIf(list, SecondBucketOffer == 1, 2);
        AddIf(list, FourthBucketOffer == 1, 3);
        AddIf(list, FifthBucketOffer == 1, 4);
        return list;
    }

    static void AddIf(List<int> list, bool condition, int value)
    {
        if (condition)
        {
            list.Add(value);
        }
    }

    /// <summary>One entry, each equally likely: a draw from 0 to 100 x count - 1, divided by 100.</summary>
    public static int DrawEntry(IReadOnlyList<int> entries, IRandomSource random) =>
        entries[random.Between(0, (100 * entries.Count) - 1) / 100];

    /// <summary>True when a shot may still be fired.</summary>
    public bool CanFire() => !Won && ShotsLeft > 0;

    public bool BucketOffersSkill(int bucket) => bucket switch
    {
        1 => FirstBucketOffer == 1,
        2 => SecondBucketOffer == 1,
        3 => ThirdBucketOffer == 1,
        4 => FourthBucketOffer == 1,
        5 => FifthBucketOffer == 1,
        _ => false,
    };

    /// <summary>Spends one shot; warns once at ten shots left and every time at five.</summary>
    public void SpendShot()
    {
        BoardLive = true;
        ShotsLeft--;
        BubbleCountChanged?.Invoke();
        if (Won)
        {
            return;
        }
        ShotsFired++;
        if (ShotsLeft == 10 && TenShotTipPending)
        {
            TenShotTipPending = false;
            TenShotsLeft?.Invoke();
        }
        if (ShotsLeft == 5)
        {
            FiveShotsLeft?.Invoke();
        }
    }
}
