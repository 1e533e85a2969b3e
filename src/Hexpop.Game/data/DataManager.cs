using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.data;

/// <summary>
/// Player data under prefixed store keys, and the design tables loaded once at start-up.
/// A table maps a row key to a row; a row maps a column name to the cell's text, parsed where it is read.
/// </summary>
public sealed class DataManager
{
    /// <summary>Every player-data key is this prefix followed by its body ("168" + "DB_GOLD").</summary>
    public const string SDBNO = "168";

    /// <summary>Compiled-in map layout: 26 pages, the first four shorter.</summary>
    public const int MapCount = 26;

    static DataManager? instance;

    DataManager(Resources resources, IWallClock wallClock)
    {
        Resources = resources;
        WallClock = wallClock;
    }

    public static DataManager Instance => instance ?? throw new InvalidOperationException("DataManager.Init has not been called.");

    /// <summary>Creates the data layer over a store, the content and the wall clock; a second call starts afresh (tests).</summary>
    public static DataManager Init(IKeyValueStore store, Resources resources, IWallClock wallClock)
    {
        TestScript.Init(store);
        instance = new DataManager(resources, wallClock);
        return instance;
    }

    public Resources Resources { get; }
    public IWallClock WallClock { get; }

    /// <summary>The device identifier, copied from "DB_MACCODE" at start-up.</summary>
    public string MACCODE = "";
    /// <summary>The most lives a player holds; a new player starts with this many.</summary>
    public int iLoveMaxAll = 5;
    /// <summary>Lives one level costs.</summary>
    public int iLoveUse = 1;
    /// <summary>The first remote-configuration switch: when on, day keys ignore the network date.</summary>
    public bool bRemoteSwitch1;
    /// <summary>The network date "yyyyMMdd" that start-up obtained; "" until known.</summary>
    public string sNetTime = "";
    /// <summary>The network date as the daily task and advert keys use it; "0" until known.</summary>
    public string netTime = "0";
    /// <summary>Mirrors "DB_FirstLoginGameLoadCloud": 1 once the level data came from the cloud copy or a first level was passed.</summary>
    public int iFirstLoginGameLoadCloud;

    public Dictionary<string, Dictionary<string, string>> dDataLanguage = [];
    public Dictionary<string, Dictionary<string, string>> dLoginDataLanguage = [];
    public Dictionary<string, Dictionary<string, string>> dDataLanguageStyle = [];
    public Dictionary<string, Dictionary<string, string>> dDataAudio = [];
    public Dictionary<string, Dictionary<string, string>> dBubble = [];
    public Dictionary<string, Dictionary<string, string>> dDataLevelTypeAndRemark = [];
    public Dictionary<string, Dictionary<string, string>> dDataMapBtnConfig = [];
    public Dictionary<string, Dictionary<string, string>> dDataMapBtnConfig_min = [];
    public Dictionary<string, Dictionary<string, string>> dDataplayvideo = [];
    public Dictionary<string, Dictionary<string, string>> dDatavideoReward = [];
    public Dictionary<string, Dictionary<string, string>> dDataPayGold = [];
    public Dictionary<string, Dictionary<string, string>> dDataSignin = [];
    public Dictionary<string, Dictionary<string, string>> dDataSigninCount = [];
    public Dictionary<string, Dictionary<string, string>> dDataSigninGG = [];
    public Dictionary<string, Dictionary<string, string>> dDataSignmap31 = [];
    public Dictionary<string, Dictionary<string, string>> dDataSignmap31Reward = [];
    public Dictionary<string, Dictionary<string, string>> dDataSignmap7 = [];
    public Dictionary<string, Dictionary<string, string>> dDatashoplb = [];
    public Dictionary<string, Dictionary<string, string>> dDataBuyDaojuList = [];
    public Dictionary<string, Dictionary<string, string>> dDataBuyDaojuRemark = [];
    public Dictionary<string, Dictionary<string, string>> dDatazhuanpan = [];
    public Dictionary<string, Dictionary<string, string>> dDatazhuanpanMoney = [];
    public Dictionary<string, Dictionary<string, string>> dDataLotteryNameTest = [];
    public Dictionary<string, Dictionary<string, string>> dDataMapReward = [];
    public Dictionary<string, Dictionary<string, string>> dDataTaskList = [];
    public Dictionary<string, Dictionary<string, string>> dDataTaskList1 = [];
    public Dictionary<string, Dictionary<string, string>> dDataNewTaskList = [];
    public Dictionary<string, Dictionary<string, string>> dDataChinaPay = [];
    public Dictionary<string, Dictionary<string, string>> dDataSkillPriceChina = [];
    public Dictionary<string, Dictionary<string, string>> dDataSkillPrice = [];
    public Dictionary<string, Dictionary<string, string>> dDataLevelReward = [];
    public Dictionary<string, Dictionary<string, string>> dDataMapicon = [];
    public Dictionary<string, Dictionary<string, string>> dDataChinaBuyLive = [];
    public Dictionary<string, Dictionary<string, string>> dDataSystemConfig = [];

    /// <summary>Every bubble key, for cheap membership tests.</summary>
    public HashSet<string> htDataCache = [];
    /// <summary>Every level with a gift box on the map.</summary>
    public HashSet<string> LevelRewardDataCache = [];

    /// <summary>Levels on each map page.</summary>
    public List<int> LMapBtnCount = [];
    /// <summary>For each map page, the number of levels on the pages before it.</summary>
    public List<int> LMapStarBtnID = [];
    public List<int> LMapEndBtnID = [];
    /// <summary>Level number (1-based) to map page number (1-based), for all 600 places.</summary>
    public Dictionary<int, int> dDataLevel_Map = [];

    public void SaveUserDate(string sKey, int iDate) => TestScript.Instance.SetInt(SDBNO + sKey, iDate);
    public void SaveUserDate(string sKey, string sDate) => TestScript.Instance.SetString(SDBNO + sKey, sDate);
    public void SaveUserDate(string sKey, float fDate) => TestScript.Instance.SetFloat(SDBNO + sKey, fDate);
    public int GetUserDataI(string sKey) => TestScript.Instance.GetInt(SDBNO + sKey, 0);
    public float GetUserDataF(string sKey) => TestScript.Instance.GetFloat(SDBNO + sKey, 0f);
    public string GetUserDataS(string sKey) => TestScript.Instance.GetString(SDBNO + sKey, "");

    /// <summary>
    /// Stores a 64-bit value (moments in seconds) as decimal text: the store's ints are 32-bit, and moments pass
    /// them in 2038. Without this overload a long would be stored as a float and lose its last digits.
    /// </summary>
    public void SaveUserDate(string sKey, long lDate) => SaveUserDate(sKey, lDate.ToString(CultureInfo.InvariantCulture));

    /// <summary>A 64-bit value; one an earlier version kept as an int reads as well. 0 when none.</summary>
    public long GetUserDataL(string sKey) =>
        long.TryParse(GetUserDataS(sKey), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : GetUserDataI(sKey);

    /// <summary>
    /// Parses the table resource "Data/" + name. A missing or damaged table is refused with the file (and the line
    /// and column) named: every table must ship whole.
    /// </summary>
    public Dictionary<string, Dictionary<string, string>> LoadData(string sName)
    {
        Log.Info("sName=" + sName);
        var path = "Data/" + sName;
        var (file, text) = ContentText.Read(Resources, path, "table");
        return TableLoader.Parse(text, TableLoader.SeparatorFor(sName), sName, file);
    }

    /// <summary>Builds the map layout, then loads every table the game reads, then the key caches.</summary>
    public void LocalStaticLoadData()
    {
        InitMapAndBtnData();
        dDataLanguage = LoadData("Language");
        dDataLanguageStyle = LoadData("LanguageStyle_Simplified_Chinese");
        dDatavideoReward = LoadData("videoReward");
        dDataPayGold = LoadData("PayGold");
        dBubble = LoadData("Bubble");
        dDataLevelTypeAndRemark = LoadData("levelTypeAndRemark");
        dDataMapBtnConfig = LoadData("MapBtnConfig");
        dDataMapBtnConfig_min = LoadData("MapBtnConfig_min");
        dDataplayvideo = LoadData("playvideo");
        dDataSignin = LoadData("Signin_" + LocalMonth().ToString(CultureInfo.InvariantCulture));
        dDataSigninCount = LoadData("Signin");
        dDatashoplb = LoadData("shoplb");
        dDataBuyDaojuList = LoadData("BuyDaojuList");
        dDataSigninGG = LoadData("signinGG");
        dDataBuyDaojuRemark = LoadData("BuyDaojuRemark");
        dDatazhuanpan = LoadData("zhuanpanGG");
        dDatazhuanpanMoney = LoadData("zhuanpanMoneyGG");
        dDataLotteryNameTest = LoadData("LotteryNameTest");
        dDataMapReward = LoadData("MapReward");
        dDataTaskList = LoadData("TaskList");
        dDataTaskList1 = LoadData("TaskList1");
        dDataNewTaskList = LoadData("NewTaskList");
        dDataChinaPay = LoadData("ChinaPay");
        dDataSkillPriceChina = LoadData("SkillPriceChina");
        dDataSkillPrice = LoadData("SkillPrice");
        dDataLevelReward = LoadData("LevelReward");
        dDataMapicon = LoadData("Mapicon");
        dDataChinaBuyLive = LoadData("ChinaBuyLive");
        dDataSystemConfig = LoadData("SystemConfig");
        dDataSignmap31Reward = LoadData("Signmap31Reward");
        dDataSignmap31 = LoadData("Signmap31");
        dDataSignmap7 = LoadData("Signmap7");
        initKeyCache();
    }

    /// <summary>The start screen's texts, needed before the full load.</summary>
    public void LocalStaticLoadDataForLogin() => dLoginDataLanguage = LoadData("LanguageLogin");

    public void LocalStaticLoadDataAudio() => dDataAudio = LoadData("Audio");

    /// <summary>
    /// The level-to-page layout (compiled in, not loaded), then the current page recomputed from the highest
    /// level passed.
    /// </summary>
    public void InitMapAndBtnData()
    {
        LMapBtnCount = [];
        LMapStarBtnID = [];
        LMapEndBtnID = [];
        dDataLevel_Map = [];
        var before = 0;
        for (var map = 0; map < MapCount; map++)
        {
            var count = PlacesOnPage(map);
            LMapBtnCount.Add(count);
            LMapStarBtnID.Add(before);
            LMapEndBtnID.Add(before);
            for (var i = 1; i <= count; i++)
            {
                dDataLevel_Map[before + i] = map + 1;
            }
            before += count;
        }
        var passed = UserManager.ReadPassedLevel();
        if (passed != 0 && passed + 1 < LevelManager.iMaxLevelID)
        {
            SaveUserDate("DB_iNowMapID", dDataLevel_Map[passed + 1] - 1);
        }
    }

    /// <summary>Level places on a map page (0-based); the last page's are not all played.</summary>
    public static int PlacesOnPage(int map) => map switch
    {
        0 or 1 => 10,
        2 or 3 => 15,
        _ => 25,
    };

    void initKeyCache()
    {
        htDataCache = [.. dBubble.Keys.Where(k => k.Length > 0)];
        LevelRewardDataCache = [.. dDataMapicon.Keys.Where(k => k.Length > 0)];
    }

    int LocalMonth()
    {
        var utc = WallClock.UtcNow;
        return (utc + WallClock.LocalOffset(utc)).Month;
    }
}
