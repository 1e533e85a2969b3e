using System.Globalization;
using System.Security.Cryptography;

namespace Hexpop.Game.Data;

/// <summary>
/// The player's progress record: the highest level passed, the current map page, the best stars and score of
/// each level, the task counters, the unlimited-lives period and the anonymous player id. Everything lives in the
/// store; only the progress and the id are cached here.
/// </summary>
public sealed class PlayerProgress
{
    public const int PageCount = GameData.PageCount;

    /// <summary>The alphabet of the player id.</summary>
    public const string IdAlphabet = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    const int UserIdLength = 32;

    const string PassedLevelKey = "DB_iNowPassLevelID";

    // Every unlimited-lives grant of the map together comes to a few hours; a period longer than this is no
    // player's: a clock set back or an edited save.
    const long UnlimitedLivesLimitSeconds = 7 * 24 * 3600;

    static PlayerProgress? instance;

    // The progress is read at creation as well, so a level started without the map (straight from the command
    // line) still compares a win with the real progress instead of overwriting it.
    PlayerProgress() => LoadHighestPassed();

    public static PlayerProgress Instance => instance ??= new PlayerProgress();

    /// <summary>Starts afresh, as at the start of the process (tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>The highest level passed; 0 for a new player.</summary>
    public int HighestPassed;
    /// <summary>The current map page, 0-based.</summary>
    public int Page;
    /// <summary>New levels passed one after another in this run; a replay or a loss starts it over.</summary>
    public int NewPassesInARow;
    public string PlayerId = "";
    /// <summary>A new level was just passed: the map plays its unlock and clears this when done.</summary>
    public bool UnlockPending;

    static GameData Data => GameData.Instance;

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The highest level passed as stored, mended into the levels there are.</summary>
    public static int ReadPassedLevel() => SaveRange.Level.ReadInt(PassedLevelKey);

    public void LoadHighestPassed()
    {
        HighestPassed = ReadPassedLevel();
        Page = new SaveRange(0, PageCount - 1).ReadInt("DB_iNowMapID");
    }

    /// <summary>
    /// Records a won level. Stars and score are stored together and only for a better score, so stars never
    /// improve without one. A level above the highest passed one moves the progress on, and the map page after
    /// the last level of a page. Levels past the last one (the challenge run) only count for the tasks.
    /// </summary>
    public void RecordWin(int level, int stars, int score)
    {
        var data = Data;
        if (stars >= 3)
        {
            SetPassTask("PassStar3", 1);
        }
        SetPassTask("starCount" + Number(stars), 1);

        if (level > LevelNumbers.Last)
        {
            NewPassesInARow++;
            SetPassTask("PassLevelCount", NewPassesInARow);
            return;
        }

        if (StoredScore(level) < score)
        {
            data.Save("DB_LevelStar_" + Number(level), stars);
            data.Save("DB_LevelScore_" + Number(level), score);
            IsWorthCloudCopy(level);
        }

        if (level <= HighestPassed)
        {
            NewPassesInARow = 0;
            return;
        }

        NewPassesInARow++;
        SetPassTask("PassLevelCount", NewPassesInARow);
        if (level != LevelNumbers.Last)
        {
            UnlockPending = true;
        }
        HighestPassed = level;
        data.Save(PassedLevelKey, level);
        if (level is 1 or 2)
        {
            data.CloudCopyLoaded = 1;
            data.Save("DB_FirstLoginGameLoadCloud", 1);
        }
        // A page's last level is the count of levels before the next page.
        if (data.LevelsBeforePage.Contains(level))
        {
            MoveToNextPage();
        }
    }

    /// <summary>Whether the level's record is worth a cloud copy. There is no cloud on the desktop, so nothing is sent.</summary>
    public bool IsWorthCloudCopy(int level) => StoredStars(level) > 0 && StoredScore(level) > 100;

    /// <summary>The best stars stored for a level, mended into 0 to 3.</summary>
    public static int StoredStars(int level) => SaveRange.Stars.ReadInt("DB_LevelStar_" + Number(level));

    /// <summary>The best score stored for a level, never negative.</summary>
    public static int StoredScore(int level) => SaveRange.Count.ReadInt("DB_LevelScore_" + Number(level));

    /// <summary>The best stars of a passed level; 0 for a level not passed yet, whatever is stored for it.</summary>
    public int StarsOf(int level) => level > HighestPassed ? 0 : StoredStars(level);

    /// <summary>The stored stars of every level of a map page (0-based).</summary>
    public int PageStars(int page)
    {
        var data = Data;
        var first = data.LevelsBeforePage[page] + 1;
        var sum = 0;
        for (var level = first; level < first + data.LevelsPerPage[page]; level++)
        {
            sum += StoredStars(level);
        }
        return sum;
    }

    /// <summary>The 1-based map page of a level; levels past the last one count as the last one.</summary>
    public int PageOfLevel(int level) =>
        Data.PageOfLevel[Math.Min(level, LevelNumbers.Last)];

    /// <summary>Sets the current map page; an index outside the pages is refused.</summary>
    public void SetPage(int page)
    {
        if (page is < 0 or >= PageCount)
        {
            return;
        }
        Page = page;
        Data.Save("DB_iNowMapID", page);
    }

    /// <summary>Moves the current map page on by one and tells the map to play the change.</summary>
    void MoveToNextPage()
    {
        if (ReadPassedLevel() == LevelNumbers.Last)
        {
            return;
        }
        var before = Page;
        SetPage(Page + 1);
        if (Page != before)
        {
            PlayHistory.Current.GoToNextPage = true;
        }
    }

    /// <summary>Adds to today's counter of a task type; "PassLevelCount" keeps the largest value instead.</summary>
    public void SetPassTask(string taskType, int count)
    {
        var key = DailyTaskKey(taskType);
        if (taskType == "PassLevelCount")
        {
            if (count > SaveRange.Count.ReadInt(key))
            {
                Data.Save(key, count);
            }
            return;
        }
        SaveRange.Count.Add(key, count);
    }

    /// <summary>Adds to the lifetime counter of a task type.</summary>
    public void AddLifetimeTaskCount(string taskType, int count) => SaveRange.Count.Add("DB_TaskCount1" + taskType, count);

    public int GetTaskCount(string taskType) => SaveRange.Count.ReadInt(DailyTaskKey(taskType));

    public int LifetimeTaskCount(string taskType) => SaveRange.Count.ReadInt("DB_TaskCount1" + taskType);

    // One counter per task type and network day.
    static string DailyTaskKey(string taskType) => "DB_TaskCount" + taskType + DayClock.NetworkDayKey();

    /// <summary>Every booster the player holds, timed ones with more than a minute left included.</summary>
    public int BoostersHeld
    {
        get
        {
            var sum = 0;
            for (var t = 0; t < BoosterStock.TypeCount; t++)
            {
                sum += BoosterStock.Count(t);
            }
            return sum;
        }
    }

    /// <summary>Drops the timed boosters that have run out.</summary>
    public void DropExpiredBoosters()
    {
        for (var t = 0; t < BoosterStock.TypeCount; t++)
        {
            BoosterStock.ClearExpired(t);
        }
    }

    /// <summary>Seconds of unlimited lives left; an ended period is cleared.</summary>
    public int UnlimitedLivesLeft()
    {
        var end = SaveRange.MomentsUpTo(UnlimitedLivesLimitSeconds).ReadTime("DB_LoveInfinite");
        var now = DayClock.NowSeconds();
        if (end > now)
        {
            return (int)(end - now);
        }
        if (end != 0)
        {
            Data.Save("DB_LoveInfinite", 0L);
        }
        return 0;
    }

    /// <summary>
    /// Adds hours of unlimited lives, extending a running period: less than half an hour adds nothing, half an
    /// hour up to an hour adds 30 minutes, more adds the whole hours.
    /// </summary>
    public void AddUnlimitedLives(float hours)
    {
        // Written this way round so that a NaN adds nothing as well.
        if (!(hours >= 0.5f))
        {
            return;
        }
        // Hours past the limit would only be mended on the next read; capping them here keeps the sum from overflowing.
        var seconds = hours < 1f ? 1800 : (long)Math.Min(hours, UnlimitedLivesLimitSeconds / 3600) * 3600;
        var end = DayClock.NowSeconds() + UnlimitedLivesLeft();
        Data.Save("DB_LoveInfinite", end + seconds);
    }

    /// <summary>The anonymous player id, made on first use and kept.</summary>
    public string EnsurePlayerId()
    {
        if (PlayerId.Length > 0)
        {
            return PlayerId;
        }
        var stored = Data.LoadString("sRandomUserID");
        if (stored.Length == 0)
        {
            // Not drawn from the seeded game random: a seed shared by two runs must not give two players one id.
            stored = RandomNumberGenerator.GetString(IdAlphabet, UserIdLength);
            Data.Save("sRandomUserID", stored);
        }
        PlayerId = stored;
        return PlayerId;
    }
}
