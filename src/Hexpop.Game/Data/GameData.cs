using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>
/// Player data under prefixed store keys, and the design tables loaded once at start-up.
/// A table maps a row key to a row. The tables the game reads hold typed rows, read and checked as they load; those
/// no screen reads yet hold the cells' text by column name.
/// </summary>
public sealed class GameData
{
    /// <summary>Every player-data key is this prefix followed by its body ("168" + "DB_GOLD").</summary>
    public const string SaveKeyPrefix = "168";

    /// <summary>Compiled-in map layout: 26 pages, the first four shorter.</summary>
    public const int PageCount = 26;

    static GameData? instance;

    GameData(Resources resources, IWallClock wallClock)
    {
        Resources = resources;
        WallClock = wallClock;
    }

    public static GameData Instance => instance ?? throw new InvalidOperationException("GameData.Init has not been called.");

    /// <summary>Creates the data layer over a store, the content and the wall clock; a second call starts afresh (tests).</summary>
    public static GameData Init(IKeyValueStore store, Resources resources, IWallClock wallClock)
    {
        SaveStore.Init(store);
        instance = new GameData(resources, wallClock);
        return instance;
    }

    public Resources Resources { get; }
    public IWallClock WallClock { get; }

    /// <summary>The device identifier, copied from "DB_MACCODE" at start-up.</summary>
    public string DeviceId = "";
    /// <summary>The most lives a player holds; a new player starts with this many.</summary>
    public int MaxLives = 5;
    /// <summary>Lives one level costs.</summary>
    public int LivesPerLevel = 1;
    /// <summary>The first remote-configuration switch: when on, day keys ignore the network date.</summary>
    public bool IgnoreNetworkDate;
    /// <summary>The network date "yyyyMMdd" that start-up obtained; "" until known.</summary>
    public string NetworkDay = "";
    /// <summary>The network date as the daily task and advert keys use it; "0" until known.</summary>
    public string NetworkDayKey = "0";
    /// <summary>Mirrors "DB_FirstLoginGameLoadCloud": 1 once the level data came from the cloud copy or a first level was passed.</summary>
    public int CloudCopyLoaded;

    public Dictionary<string, TextRow> Texts = [];
    public Dictionary<string, TextRow> StartScreenTexts = [];
    public Dictionary<string, TextStyleRow> TextStyles = [];
    public Dictionary<string, SoundRow> Sounds = [];
    public Dictionary<string, BubbleKind> Bubbles = [];
    public Dictionary<string, LevelRemarkRow> LevelRemarks = [];
    public Dictionary<string, MapButtonRow> MapButtons = [];
    public Dictionary<string, MapMarkerRow> MapPathMarkers = [];
    public Dictionary<string, Dictionary<string, string>> VideoPlacements = [];
    public Dictionary<string, Dictionary<string, string>> VideoRewards = [];
    public Dictionary<string, Dictionary<string, string>> CoinPacks = [];
    public Dictionary<string, Dictionary<string, string>> SignInMonth = [];
    public Dictionary<string, Dictionary<string, string>> SignInCounts = [];
    public Dictionary<string, Dictionary<string, string>> SignInDailyRewards = [];
    public Dictionary<string, Dictionary<string, string>> MonthSignInDays = [];
    public Dictionary<string, Dictionary<string, string>> MonthSignInRewards = [];
    public Dictionary<string, Dictionary<string, string>> WeekSignInDays = [];
    public Dictionary<string, Dictionary<string, string>> ShopGiftPacks = [];
    public Dictionary<string, Dictionary<string, string>> ItemShopList = [];
    public Dictionary<string, Dictionary<string, string>> ItemShopNotes = [];
    public Dictionary<string, Dictionary<string, string>> LotteryWheel = [];
    public Dictionary<string, Dictionary<string, string>> LotteryWheelPrices = [];
    public Dictionary<string, Dictionary<string, string>> LotteryNames = [];
    public Dictionary<string, MapStarRewardRow> MapStarRewards = [];
    public Dictionary<string, Dictionary<string, string>> Tasks = [];
    public Dictionary<string, Dictionary<string, string>> LifetimeTasks = [];
    public Dictionary<string, Dictionary<string, string>> NewPlayerTasks = [];
    public Dictionary<string, StoreProductRow> StoreProducts = [];
    public Dictionary<string, Dictionary<string, string>> RegionalBoosterPrices = [];
    public Dictionary<string, Dictionary<string, string>> BoosterPrices = [];
    public Dictionary<string, GiftBoxRewardRow> GiftBoxRewards = [];
    /// <summary>The levels with a gift box on the map, and its pictures.</summary>
    public Dictionary<string, GiftBoxRow> GiftBoxPictures = [];
    public Dictionary<string, Dictionary<string, string>> LivesPrices = [];
    public Dictionary<string, Dictionary<string, string>> SystemSettings = [];


    /// <summary>Levels on each map page.</summary>
    public List<int> LevelsPerPage = [];
    /// <summary>For each map page, the number of levels on the pages before it.</summary>
    public List<int> LevelsBeforePage = [];
    /// <summary>Level number (1-based) to map page number (1-based), for all 600 places.</summary>
    public Dictionary<int, int> PageOfLevel = [];

    public void Save(string key, int value) => SaveStore.Instance.SetInt(SaveKeyPrefix + key, value);
    public void Save(string key, string value) => SaveStore.Instance.SetString(SaveKeyPrefix + key, value);
    public void Save(string key, float value) => SaveStore.Instance.SetFloat(SaveKeyPrefix + key, value);
    public int LoadInt(string key) => SaveStore.Instance.GetInt(SaveKeyPrefix + key, 0);
    public float LoadFloat(string key) => SaveStore.Instance.GetFloat(SaveKeyPrefix + key, 0f);
    public string LoadString(string key) => SaveStore.Instance.GetString(SaveKeyPrefix + key, "");

    /// <summary>
    /// Stores a 64-bit value (moments in seconds) as decimal text: the store's ints are 32-bit, and moments pass
    /// them in 2038. Without this overload a long would be stored as a float and lose its last digits.
    /// </summary>
    public void Save(string key, long value) => Save(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A 64-bit value; one an earlier version kept as an int reads as well. 0 when none.</summary>
    public long LoadLong(string key) =>
        long.TryParse(LoadString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : LoadInt(key);

    /// <summary>
    /// Parses the table resource "Data/" + name. A missing or damaged table is refused with the file (and the line
    /// and column) named: every table must ship whole.
    /// </summary>
    public Dictionary<string, Dictionary<string, string>> LoadTable(string name)
    {
        Log.Info("sName=" + name);
        var path = "Data/" + name;
        var (file, text) = ContentText.Read(Resources, path, "table");
        return TableLoader.Parse(text, TableLoader.SeparatorFor(name), name, file);
    }

    /// <summary>Parses a table the game reads into typed rows, refused the way <see cref="LoadTable"/> refuses.</summary>
    public Dictionary<string, TRow> LoadRows<TRow>(string name, Func<TableCells, TRow> read)
    {
        Log.Info("sName=" + name);
        var (file, text) = ContentText.Read(Resources, "Data/" + name, "table");
        return TableLoader.Read(text, TableLoader.SeparatorFor(name), name, read, file);
    }

    /// <summary>Builds the map layout, then loads every table the game reads.</summary>
    public void LoadTables()
    {
        BuildMapLayout();
        Texts = LoadRows("Language", TextRow.Read);
        LoadTextStyles("Simplified_Chinese");
        VideoRewards = LoadTable("videoReward");
        CoinPacks = LoadTable("PayGold");
        Bubbles = LoadRows("Bubble", BubbleTable.Read);
        LevelRemarks = LoadRows("levelTypeAndRemark", LevelRemarkRow.Read);
        MapButtons = LoadRows("MapBtnConfig", MapButtonRow.Read);
        MapPathMarkers = LoadRows("MapBtnConfig_min", MapMarkerRow.Read);
        VideoPlacements = LoadTable("playvideo");
        SignInMonth = LoadTable("Signin_" + LocalMonth().ToString(CultureInfo.InvariantCulture));
        SignInCounts = LoadTable("Signin");
        ShopGiftPacks = LoadTable("shoplb");
        ItemShopList = LoadTable("BuyDaojuList");
        SignInDailyRewards = LoadTable("signinGG");
        ItemShopNotes = LoadTable("BuyDaojuRemark");
        LotteryWheel = LoadTable("zhuanpanGG");
        LotteryWheelPrices = LoadTable("zhuanpanMoneyGG");
        LotteryNames = LoadTable("LotteryNameTest");
        MapStarRewards = LoadRows("MapReward", MapStarRewardRow.Read);
        Tasks = LoadTable("TaskList");
        LifetimeTasks = LoadTable("TaskList1");
        NewPlayerTasks = LoadTable("NewTaskList");
        StoreProducts = LoadRows("ChinaPay", StoreProductRow.Read);
        RegionalBoosterPrices = LoadTable("SkillPriceChina");
        BoosterPrices = LoadTable("SkillPrice");
        GiftBoxRewards = LoadRows("LevelReward", GiftBoxRewardRow.Read);
        GiftBoxPictures = LoadRows("Mapicon", GiftBoxRow.Read);
        LivesPrices = LoadTable("ChinaBuyLive");
        SystemSettings = LoadTable("SystemConfig");
        MonthSignInRewards = LoadTable("Signmap31Reward");
        MonthSignInDays = LoadTable("Signmap31");
        WeekSignInDays = LoadTable("Signmap7");
    }

    /// <summary>The text-style table of a language, by its name as the tables write it ("English").</summary>
    public void LoadTextStyles(string language) => TextStyles = LoadRows("LanguageStyle_" + language, TextStyleRow.Read);

    /// <summary>The start screen's texts, needed before the full load.</summary>
    public void LoadStartScreenTexts() => StartScreenTexts = LoadRows("LanguageLogin", TextRow.Read);

    public void LoadSounds() => Sounds = LoadRows("Audio", SoundRow.Read);

    /// <summary>
    /// The level-to-page layout (compiled in, not loaded), then the current page recomputed from the highest
    /// level passed.
    /// </summary>
    public void BuildMapLayout()
    {
        LevelsPerPage = [];
        LevelsBeforePage = [];
        PageOfLevel = [];
        var before = 0;
        for (var page = 0; page < PageCount; page++)
        {
            var count = PlacesOnPage(page);
            LevelsPerPage.Add(count);
            LevelsBeforePage.Add(before);
            for (var i = 1; i <= count; i++)
            {
                PageOfLevel[before + i] = page + 1;
            }
            before += count;
        }
        var passed = PlayerProgress.ReadPassedLevel();
        if (passed != 0 && passed + 1 < LevelNumbers.Last)
        {
            Save("DB_iNowMapID", PageOfLevel[passed + 1] - 1);
        }
    }

    /// <summary>Level places on a map page (0-based); the last page's are not all played.</summary>
    public static int PlacesOnPage(int page) => page switch
    {
        0 or 1 => 10,
        2 or 3 => 15,
        _ => 25,
    };

    int LocalMonth()
    {
        var utc = WallClock.UtcNow;
        return (utc + WallClock.LocalOffset(utc)).Month;
    }
}
