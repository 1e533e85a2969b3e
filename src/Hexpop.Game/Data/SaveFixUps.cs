using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>
/// The values start-up seeds or repairs on every start; together they define what a fresh install holds.
/// Start-up calls them in the order of <see cref="RunAll"/>, with the table load between the first two.
/// </summary>
public static class SaveFixUps
{
    /// <summary>The boosters unlocked at every start, in this order.</summary>
    static readonly int[] BoosterUnlockOrder = [6, 2, 1, 4, 0, 5, 3];

    const int RandomShopListSeconds = 8 * 3600;

    static GameData Data => GameData.Instance;

    /// <summary>Every fix-up in start-up order, the tables loaded in between.</summary>
    public static void RunAll(string deviceId)
    {
        StoreDeviceId(deviceId);
        Data.LoadTables();
        FixCurrencies();
        UnlockBoosters();
        FixDayRecords();
        FixFirstValues();
    }

    public static void StoreDeviceId(string deviceId)
    {
        var code = Data.LoadString("DB_MACCODE");
        if (code.Length == 0)
        {
            code = deviceId;
            Data.Save("DB_MACCODE", code);
        }
        Data.DeviceId = code;
    }

    /// <summary>Both currencies read once through their range, so a negative balance is mended before anything shows it.</summary>
    public static void FixCurrencies()
    {
        SaveRange.Count.ReadInt("DB_GOLD");
        SaveRange.Count.ReadInt("DB_GB");
    }

    public static void UnlockBoosters()
    {
        foreach (var type in BoosterUnlockOrder)
        {
            Data.Save("DB_SkillOpen_" + type.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    /// <summary>First-start day records, and the random shop list re-rolled when it is more than 8 hours old.</summary>
    public static void FixDayRecords()
    {
        var data = Data;
        var now = DayClock.NowSeconds();
        if (now - SaveRange.MomentsUpToNow.ReadTime("DB_RDaojuList_Time") > RandomShopListSeconds)
        {
            data.Save("DB_RDaojuList_Time", now);
            data.Save("DB_RDaojuList", "");
        }
        if (SaveRange.MomentsUpToNow.ReadTime("DB_InitFistLoginGameDay") == 0)
        {
            data.Save("DB_InitFistLoginGameDay", now);
        }
        if (data.LoadString("DB_InitFistLoginGameDayT").Length == 0)
        {
            data.Save("DB_InitFistLoginGameDayT", DayClock.Today());
        }
        if (data.LoadString("DB_FistLoginSignRewardDay").Length == 0)
        {
            var today = DayClock.LocalTimeOf(DayClock.NowSecondsText());
            data.Save("DB_FistLoginSignRewardDay", today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }
        if (data.LoadInt("DB_Sign7") == 0)
        {
            data.Save("DB_Sign7", 1);
        }
    }

    public static void FixFirstValues()
    {
        var data = Data;
        if (SaveStore.Instance.GetInt(GameData.SaveKeyPrefix + "DB_LoveCount", -1) < 0)
        {
            data.Save("DB_LoveCount", data.MaxLives);
        }
        data.Save("DB_HideSettingBtnUI", 0);
        data.Save("DB_FacebookLogin", 0);
        if (SaveRange.MomentsUpToNow.ReadTime("DB_24hRewardTime") < 1)
        {
            data.Save("DB_24hRewardTime", DayClock.NowSeconds());
        }
        FillMissingLevelRecords();
        data.Save("DB_Sign7State", data.LoadInt("DB_Sign7") > 7 ? 1 : 0);
    }

    /// <summary>
    /// Levels below the highest passed one get 3 stars and 88888 points when they hold no record at all.
    /// A real win with 0 stars keeps its score and is left as it is.
    /// </summary>
    public static void FillMissingLevelRecords()
    {
        var data = Data;
        var passed = PlayerProgress.ReadPassedLevel();
        for (var i = 1; i < passed; i++)
        {
            var level = i.ToString(CultureInfo.InvariantCulture);
            if (PlayerProgress.StoredStars(i) == 0 && PlayerProgress.StoredScore(i) == 0)
            {
                data.Save("DB_LevelStar_" + level, 3);
                data.Save("DB_LevelScore_" + level, 88888);
            }
        }
    }
}
