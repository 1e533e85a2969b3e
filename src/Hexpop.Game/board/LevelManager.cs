using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.data;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>
/// The record of the running level: loaded from its file just before the board is built, adjusted by the stored
/// shot counts, the challenge run and the help after losses, and counting the shots as they are fired.
/// </summary>
public sealed partial class LevelManager
{
    public const int iMaxLevelID = 590;

    static LevelManager? instance;

    public static LevelManager Instance => instance ??= new LevelManager();

    /// <summary>Starts afresh, as at the start of the process (tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>The level's win flag: once set no shot may be fired and shots stop counting.</summary>
    public static bool bWin;

    /// <summary>Reads a text resource by path; the content folder unless a test hands in its own files.</summary>
    public Func<string, string?> ReadResource { get; set; } = path => DataManager.Instance.Resources.ReadText(path);

    public int iNowSelectLevelIndex = 1;
    public LevelFile? dJsonData;

    public int iBubbleCount;
    public int iBubbleCountOver;
    public int iBubbleUseCount;
    public int RBubbleSum;
    public int iNowStar;
    public int ijiesuanScore = 1000;

    public int star1, star2, star3;
    public int R1, R2, R3, R4;
    public int G1, G2, G3, G4, G5;
    public int iLevelType;
    public int iLevelCount;

    public List<LevelObject> gemSpawnChance = [];
    public List<BUBBLEDATA> LTbubble = [];
    public List<BUBBLEDATA> LTsub = [];
    public List<BUBBLEDATA> Lkvsub = [];
    public List<BUBBLEDATA> LTDown = [];

    public bool bflylevel;
    public bool bstartbubble;
    public bool bRstart2, bRstart3, bRstart4, bRstart5, bRstart6;
    public bool bRstart7;
    public bool bExit;
    public bool bFirstInMap = true;
    public bool bRstart;
    public bool bLastWin;
    public bool bLoseGame;
    public bool bGoNextMap;
    public int iFailureAll;
    /// <summary>Losses in a row of the level <see cref="iLastFailureLevelID"/>.</summary>
    public int iFailure;
    public int iLastFailureLevelID;
    public bool isNew;
    public bool bLoadOver;

    public bool Skill_Select_0_Gamelose;
    public bool Skill_Select_1_Gamelose;
    public bool Skill_Select_2_Gamelose;
    public bool Skill_Select_3_Gamelose;

    /// <summary>Position in the challenge run of four levels, and the run's levels (1 to 14).</summary>
    public int dareIndex;
    public int[] dareLevels = new int[4];
    /// <summary>Shots carried from one level of a challenge run to the next.</summary>
    public int iDareBushu;

    /// <summary>The shot count changed; the in-level screen redraws it.</summary>
    public event Action? BubbleCountChanged;
    /// <summary>Ten shots left, once per level: the low-shots tip and the offer of more.</summary>
    public event Action? TenShotsLeft;
    /// <summary>Five shots left, every time: the few-shots warning.</summary>
    public event Action? FiveShotsLeft;

    public static bool IsChallengeLevel(int level) => level is >= 10001 and <= 19999;

    /// <summary>"Level_" + number, with "_1" from level 102 on outside the challenge range.</summary>
    public static string GetLevelResourceName(int level)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        return level >= 102 && !IsChallengeLevel(level) ? "Level_" + number + "_1" : "Level_" + number;
    }

    public static string GetLevelResourcePath(int level) => "Data/level/" + GetLevelResourceName(level);

    /// <summary>Why a level's file cannot be played (missing, malformed, a key missing or of the wrong kind), or null.</summary>
    public string? LevelFileProblem(int level)
    {
        try
        {
            ReadLevelFile(GetLevelResourcePath(level));
            return null;
        }
        catch (LevelLoadException e)
        {
            return e.Message;
        }
    }

    LevelFile ReadLevelFile(string path) =>
        LevelFileReader.Parse(path, ReadResource(path) ?? throw new LevelLoadException($"Level file \"{path}\" is missing."));

    /// <summary>Loads a level (-1: the selected one); a missing or faulty file throws and leaves the level unplayable.</summary>
    public void LoadLevelData(int iLevelID)
    {
        bLoadOver = false;
        var level = iLevelID == -1 ? iNowSelectLevelIndex : iLevelID;
        var path = GetLevelResourcePath(level);
        ResetLevelFields();

        var file = ReadLevelFile(path);
        dJsonData = file;
        iBubbleCount = file.BallNumber;

        if (dareIndex == 0)
        {
            iDareBushu = iBubbleCount;
        }
        else if (IsChallengeLevel(level))
        {
            iBubbleCount = iDareBushu;
        }

        iFailureAll++;
        var stored = DataManager.Instance.GetUserDataI("DB_Level" + level.ToString(CultureInfo.InvariantCulture));
        if (stored >= 1)
        {
            iBubbleCount = stored;
        }
        if (iBubbleCount < 3)
        {
            iBubbleCount = 3;
        }

        (star1, star2, star3) = (file.star1, file.star2, file.star3);
        (R1, R2, R3, R4) = (file.R1, file.R2, file.R3, file.R4);
        (G1, G2, G3, G4, G5) = (file.G1, file.G2, file.G3, file.G4, file.G5);
        if (IsChallengeLevel(level))
        {
            RollChallengeBoosters();
        }

        iLevelType = file.LevelType;
        iLevelCount = file.LevelCount;
        bRstart7 = false;
        gemSpawnChance = [.. file.ObjChance];
        LTbubble = [.. file.bubble];
        LTsub = [.. file.sub];
        Lkvsub = [.. file.kvsub];
        bflylevel = Lkvsub.Count > 0;
        LTDown = [.. file.down];

        bLoadOver = true;
        bGoNextMap = false;
        bExit = false;
        bFirstInMap = false;
        bRstart = false;
        bLastWin = false;
        bLoseGame = false;
        isNew = true;
        FailedGoGame(level);
    }

    void ResetLevelFields()
    {
        dJsonData = null;
        iBubbleCount = iBubbleCountOver = iBubbleUseCount = RBubbleSum = iNowStar = 0;
        ijiesuanScore = 1000;
        star1 = star2 = star3 = 0;
        R1 = R2 = R3 = R4 = 0;
        G1 = G2 = G3 = G4 = G5 = 0;
        iLevelType = iLevelCount = 0;
        gemSpawnChance = [];
        LTbubble = [];
        LTsub = [];
        Lkvsub = [];
        LTDown = [];
        bflylevel = false;
        bstartbubble = bRstart7 = bExit = bFirstInMap = bRstart = bLastWin = bLoseGame = bGoNextMap = false;
    }

    // Challenge levels hand out elemental boosters at random, at least one of the four; bucket 3 never has one.
    void RollChallengeBoosters()
    {
        var random = EngineLoop.Current.GameRandom;
        if (random.Between(0, 999) < 150)
        {
            G1 = 1;
        }
        if (random.Between(0, 999) < 350)
        {
            G2 = 1;
        }
        if (random.Between(0, 999) < 350)
        {
            G4 = 1;
        }
        if (random.Between(0, 999) < 350)
        {
            G5 = 1;
        }
        if (G1 == 0 && G2 == 0 && G4 == 0 && G5 == 0)
        {
            var r = random.Between(0, 999);
            if (r < 50)
            {
                G1 = 1;
            }
            else if (r < 350)
            {
                G2 = 1;
            }
            else if (r < 650)
            {
                G4 = 1;
            }
            else
            {
                G5 = 1;
            }
        }
    }

    /// <summary>Help after repeated losses of this level: extra shots and free boosters for the ready-go panel.</summary>
    public void FailedGoGame(int level)
    {
        Skill_Select_0_Gamelose = Skill_Select_1_Gamelose = Skill_Select_2_Gamelose = Skill_Select_3_Gamelose = false;
        var losses = DataManager.Instance.GetUserDataI("UserLevelGamelose" + level.ToString(CultureInfo.InvariantCulture));
        var help = LossHelp.For(level, losses);
        iBubbleCount += help.ExtraShots;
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
        DataManager.Instance.SaveUserDate("DB_Skill_SelectNew_" + k.ToString(CultureInfo.InvariantCulture), 1);
        switch (k)
        {
            case 0:
                Skill_Select_0_Gamelose = true;
                break;
            case 1:
                Skill_Select_1_Gamelose = true;
                break;
            case 2:
                Skill_Select_2_Gamelose = true;
                break;
            default:
                Skill_Select_3_Gamelose = true;
                break;
        }
    }

    void GrantMissingLevelBooster()
    {
        var missing = new List<int>(4);
        AddIf(missing, G1 == 0, 1);
        AddIf(missing, G2 == 0, 2);
        AddIf(missing, G4 == 0, 3);
        AddIf(missing, G5 == 0, 4);
        if (missing.Count == 0)
        {
            return;
        }
        switch (DrawEntry(missing, EngineLoop.Current.GameRandom))
        {
            case 1:
                G1 = 1;
                break;
            case 2:
                G2 = 1;
                break;
            case 3:
                G4 = 1;
                break;
            default:
                G5 = 1;
                break;
        }
    }

    /// <summary>The level's elemental boosters as numbered for the bubbles that hand them out: 1 G1, 2 G2, 3 G4, 4 G5.</summary>
    public List<int> OfferedBoosters()
    {
        var list = new List<int>(4);
        AddIf(list, G1 == 1, 1);
        AddIf(list, G2 == 1, 2);
        AddIf(list, G4 == 1, 3);
        AddIf(list, G5 == 1, 4);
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
    public bool CheckBubble() => !bWin && iBubbleCount > 0;

    public bool GetGangSkill(int iGangID) => iGangID switch
    {
        1 => G1 == 1,
        2 => G2 == 1,
        3 => G3 == 1,
        4 => G4 == 1,
        5 => G5 == 1,
        _ => false,
    };

    /// <summary>Spends one shot; warns once at ten shots left and every time at five.</summary>
    public void CutBubble()
    {
        bstartbubble = true;
        iBubbleCount--;
        BubbleCountChanged?.Invoke();
        if (bWin)
        {
            return;
        }
        RBubbleSum++;
        if (iBubbleCount == 10 && isNew)
        {
            isNew = false;
            ShotSounds.Play("b_remain_10_bubbles");
            TenShotsLeft?.Invoke();
        }
        if (iBubbleCount == 5)
        {
            FiveShotsLeft?.Invoke();
        }
    }
}
