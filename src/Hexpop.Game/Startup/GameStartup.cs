using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Startup;

/// <summary>
/// The start-up object, one for the whole run: it seeds the player data, loads the tables, waits for the services,
/// asks for today's date and settles the language, spreading the work over the first frames behind the start
/// screen. It also counts the minutes played and records a won level.
/// </summary>
public sealed class GameStartup : Behaviour
{
    public const string ObjectName = "InitGame";
    /// <summary>How long start-up waits for a service that has not reported ready before it goes on without it.</summary>
    public const float ServiceWaitSeconds = 10f;
    const string TracePrefix = "InitGmae - ";

    readonly OnlineMinutes online = new();
    readonly HashSet<string> reportedMissing = [];
    string? requestedLanguage;
    CultureInfo systemCulture = CultureInfo.InvariantCulture;

    public static GameStartup? Current { get; private set; }
    /// <summary>Start-up has finished: tables loaded, services ready (or given up on), player data seeded.</summary>
    public static bool StartUpDone;
    /// <summary>Set when the game goes to the background, cleared when it comes back.</summary>
    public static bool IsBackground;
    /// <summary>The start-up trace: a mark for every step passed and every service waited for.</summary>
    public static string StartUpTrace = TracePrefix;

    /// <summary>The services start-up waits for; each reports ready on its own.</summary>
    public List<StartupService> Services { get; } =
    [
        // The store is opened before start-up begins; a save that cannot keep purchases leaves it out, and start-up gives up on it.
        new("PayManager", () => StoreFront.Store is not null),
        new("FireBase", () => AnalyticsSession.Current is { Ready: true }),
        new("InitAndroid", () => NativeBridge.Current is { Ready: true }),
        new("GamePush", () => Notifications.Current is { Ready: true }),
        new("MusicController", () => MusicController.Current is { Ready: true }),
        new("SoundController", () => SoundController.Current is { Ready: true }),
        new("LoginScene", () => StartScreen.Current is { Ready: true }),
    ];

    /// <summary>The bridge's object; always active on the desktop.</summary>
    public Node? InitAndroidObj { get; private set; }
    /// <summary>1 when today's date came from the network, else 0.</summary>
    public long NetworkDateResult;
    /// <summary>The web server whose "Date" header gives today's date; none uses the device's date.</summary>
    public string? NetTimeAddress { get; set; }

    /// <summary>Back to a process that has not started (tests).</summary>
    public static void Reset()
    {
        Current = null;
        StartUpDone = false;
        IsBackground = false;
        StartUpTrace = TracePrefix;
    }

    /// <summary>
    /// The start-up object with its services, kept across scene changes. Returns null when one already exists
    /// (the first scene was loaded again): the new object takes itself away.
    /// </summary>
    public static GameStartup? Create(Node parent, GameOptions options)
    {
        var node = parent.AddChild(ObjectName);
        var init = node.AddBehaviour(new GameStartup
        {
            requestedLanguage = options.Language,
            systemCulture = options.SystemCulture,
            NetTimeAddress = options.NetTimeAddress,
        });
        return Current == init ? init : null;
    }

    /// <summary>
    /// Start-up in one go, with no waits and no service wait (a run that goes straight into a level). False when a
    /// content file was refused: start-up stopped there and the player is shown why.
    /// </summary>
    public bool StartAtOnce() => ContentRefusal.TryLoad(() =>
    {
        SeedLives();
        LoadContent();
        SaveFixUps.FixCurrencies();
        SeedPlayerData();
        ApplyLanguage();
        Finish();
    });

    // The tables and the panel list, read whole now so that a damaged one stops start-up instead of a later screen.
    static void LoadContent()
    {
        GameData.Instance.LoadTables();
        _ = WindowLayers.Instance.PanelTemplates;
    }

    /// <summary>Asks for today's date again.</summary>
    public void GetTimeNetTime() => StartRoutine(FetchNetworkDateRoutine());

    /// <summary>The window lost (true) or regained (false) the player's attention.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            IsBackground = true;
            AnalyticsSession.Current?.CloseSession();
            online.EndStretch();
            return;
        }
        IsBackground = false;
        AnalyticsSession.Current?.OpenSession();
        online.StartStretch();
    }

    public void OnApplicationQuit()
    {
        IsBackground = true;
        AnalyticsSession.Current?.CloseSession();
        online.EndStretch();
        SaveStore.Instance.Save();
    }

    protected override void OnAttached()
    {
        Log.Info("Kv GameInit1");
        Log.Info("XXXX ADS");
        if (Current is { } existing && Node.IsAlive(existing.Node))
        {
            Node.Destroy();
            return;
        }
        var world = EngineLoop.Current.World;
        Node.SetParent(world);
        Node.Persistent = true;
        Current = this;
        Node.AddChild("FireBase").AddBehaviour(new AnalyticsSession());
        InitAndroidObj = Node.AddChild("InitAndroid");
        InitAndroidObj.AddBehaviour(new NativeBridge());
        Node.AddChild("GamePush").AddBehaviour(new Notifications());
        AudioServices.Ensure();
    }

    protected override void Start() => StartRoutine(StartTow());

    /// <summary>Starts the work a frame late, so the start screen is on screen before anything is loaded.</summary>
    IEnumerator StartTow()
    {
        yield return null;
        Log.Info("Kv Initgame2");
        var data = GameData.Instance;
        ScreenFlowFlags.Instance.ChallengeRunsToday = data.LoadInt("DB_DareCount" + DayClock.Today());
        StartRoutine(FetchNetworkDateRoutine());
        if (!ContentRefusal.TryLoad(Run))
        {
            yield break;
        }
        SaveFixUps.StoreDeviceId(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)));
        online.StartStretch();
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    void Run()
    {
        LanguageStart.LoadLanguage();
        if (!StartUpDone)
        {
            StartRoutine(StartUpRoutine());
        }
        GameData.Instance.NetworkDayKey = NetworkDate.DeviceDay(GameData.Instance.WallClock);
    }

    IEnumerator StartUpRoutine()
    {
        Trace("1");
        SeedLives();
        yield return new WaitSeconds(0.0001f);
        Trace("2");
        if (!ContentRefusal.TryLoad(LoadContent))
        {
            yield break;
        }
        yield return new WaitSeconds(0.0001f);
        Trace("4");
        var clock = EngineLoop.Current.Clock;
        var giveUpAt = clock.UnscaledTime + ServiceWaitSeconds;
        while (!CheckInit())
        {
            if (clock.UnscaledTime >= giveUpAt)
            {
                Log.Error($"{StartUpTrace}: no ready report within {ServiceWaitSeconds:0} s from {string.Join(", ", Missing())}; starting without it.");
                break;
            }
            yield return new WaitSeconds(0.001f);
        }
        Trace("5");
        SaveFixUps.FixCurrencies();
        yield return new WaitSeconds(0.001f);
        Trace("6");
        SeedPlayerData();
        Trace("7");
        if (ContentRefusal.TryLoad(ApplyLanguage))
        {
            Finish();
        }
    }

    /// <summary>Whether every service has reported ready; each one missing leaves a trace mark the first time.</summary>
    bool CheckInit()
    {
        var ready = true;
        foreach (var service in Services)
        {
            if (service.IsReady())
            {
                continue;
            }
            ready = false;
            if (reportedMissing.Add(service.Name))
            {
                Trace("4:" + service.Name);
                Log.Info($"{TracePrefix}waiting for {service.Name}");
            }
        }
        return ready;
    }

    IEnumerable<string> Missing() => Services.Where(s => !s.IsReady()).Select(s => s.Name);

    static void SeedLives()
    {
        var data = GameData.Instance;
        data.MaxLives = 5;
        data.LivesPerLevel = 1;
    }

    static void SeedPlayerData()
    {
        SaveFixUps.UnlockBoosters();
        SaveFixUps.FixDayRecords();
        SceneManager.Instance.InitSceneInfo();
        SaveFixUps.FixFirstValues();
    }

    /// <summary>The stored, first-start or requested language, with its font and text styles.</summary>
    public void ApplyLanguage() => LanguageStart.Apply(requestedLanguage, systemCulture);

    static void Finish()
    {
        var flow = ScreenFlowFlags.Instance;
        Trace("9");
        StartUpDone = true;
        Log.Info(StartUpTrace);
        StoreCheckout.Current?.Open();
    }

    IEnumerator FetchNetworkDateRoutine()
    {
        yield return new WaitSeconds(0.1f);
        var data = GameData.Instance;
        string? day = null;
        if (!string.IsNullOrEmpty(NetTimeAddress))
        {
            HttpResult? answer = null;
            EngineLoop.Current.Http.Get(NetTimeAddress, NetworkDate.Timeout, r => answer = r);
            yield return new WaitUntil(() => answer is not null);
            day = NetworkDate.DayOf(answer!, data.WallClock);
            if (day is null)
            {
                Log.Warning($"No date from {NetTimeAddress}: {answer!.Error ?? "no readable Date header"}; using the device's date.");
            }
        }
        if (day is null)
        {
            NetworkDateResult = 0;
            day = NetworkDate.DeviceDay(data.WallClock);
        }
        else
        {
            NetworkDateResult = 1;
        }
        data.NetworkDay = day;
        data.NetworkDayKey = day;
        ScreenFlowFlags.Instance.ChallengeRunsToday = data.LoadInt("DB_DareCount" + day);
    }

    static void Trace(string mark) => StartUpTrace += "-" + mark + "-";
}
