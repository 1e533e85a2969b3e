using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Map;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Startup;

/// <summary>
/// The start screen: the title and the loading bar that rises while the map is built in the background and
/// start-up runs. The map opens on its own once both are done, so there is no button to wait for.
/// </summary>
public sealed class StartScreen : Behaviour
{
    public const string SceneName = "InitGame";
    /// <summary>Taps on the start screen that open the code entry.</summary>
    public const int CodeEntryTaps = 150;

    const string BarBack = "Img/login/loading_bar_bg";
    const string BarFill = "Img/login/loading_bar_fill";

    static readonly Vector2 BarBackSize = new(520f, 44f);
    static readonly Vector2 BarAt = new(0f, -460f);

    /// <summary>The dots that follow the loading word, one more every half second.</summary>
    static readonly string[] LoadingDots = ["", ".", "..", "..."];

    /// <summary>
    /// The start screen's pictures before anything has loaded, back to front, with their sizes and places on the
    /// canvas: the host draws them on the window's first frame, before the engine and the game are made.
    /// </summary>
    public static readonly (string Picture, Vector2 Size, Vector2 At)[] FirstFrame =
    [
        (StartScreenLook.Backdrop, SceneCanvas.ScreenSize, Vector2.Zero),
        (StartScreenLook.Logo, StartScreenLook.LogoSize, StartScreenLook.LogoAt),
        (BarBack, BarBackSize, BarAt),
    ];

    public static StartScreen? Current { get; private set; }
    /// <summary>Taps counted towards the code entry.</summary>
    public static int RedeemCodeTaps;

    public bool Ready;
    public Label LoadingText = null!;
    public Sprite LoadingBar = null!;
    public Label LoadingPercentLabel = null!;
    public SceneLoad? MapLoad;
    public int DisplayProgress;
    public int ToProgress;

    public static void Reset()
    {
        Current = null;
        RedeemCodeTaps = 0;
    }

    /// <summary>The first scene: the start-up object (once per run) and the start screen.</summary>
    public static void Build(Node root, GameOptions options)
    {
        GameStartup.Create(root, options);
        var canvas = SceneCanvas.Build(root);
        var screen = canvas.AddChild("LoginScene");
        SceneCanvas.BringToFront(canvas.Find(SceneCanvas.MaskName)!);
        StartScreenLook.AddBackdrop(screen);
        var login = new StartScreen();
        UIBuild.Picture(screen, "loadingbg", BarBack, BarBackSize, BarAt);
        var fill = UIBuild.Picture(screen, "loadingimg", BarFill, new Vector2(500f, 28f), BarAt);
        login.LoadingBar = fill.GetBehaviour<Sprite>()!;
        login.LoadingBar.FillAmount = 0f;
        login.LoadingPercentLabel = UIBuild.Text(screen, "loadingNum", "0%", 26f, BarAt, Rgba.White, 2.5f);
        login.LoadingText = UIBuild.Text(screen, "loadingText", "", 32f, new Vector2(0f, -410f), Rgba.White, 3f);
        screen.AddBehaviour(login);
    }

    /// <summary>Shows the loading progress: the bar filled to the percent, and the percent as text.</summary>
    public void SetLoadingPercentage(int percent)
    {
        LoadingBar.FillAmount = percent / 100f;
        LoadingPercentLabel.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    protected override void OnAttached() => GameData.Instance.Save("DB_FirstLoginGame", 1);

    protected override void Start()
    {
        Current = this;
        Ready = true;
        try
        {
            GameStartup.Current?.ApplyLanguage();
            NativeBridge.Current?.LogEvent("StartUIGame");
            GameData.Instance.LoadStartScreenTexts();
            // The map loads even when the loading word cannot be looked up.
            StartRoutine(AsyncLoading());
            LanguageTexts.Show("Login_Loading", LoadingText, startScreen: true);
            StartRoutine(CycleLoadingText(LoadingText.Text));
        }
        catch (ContentLoadException e)
        {
            ContentRefusal.Refuse(e);
        }
        catch (Exception e)
        {
            Log.Warning("LoginScene - set-up: " + e.Message);
        }
    }

    protected override void Update()
    {
        var input = EngineLoop.Current.Input;
        if (input.PointerDown && ++RedeemCodeTaps > CodeEntryTaps)
        {
            RedeemCodeTaps = 0;
            WindowLayers.Instance.Open(WindowKind.RedeemCode);
        }
        if (input.IsKeyPressed(Key.Escape))
        {
            WindowLayers.Instance.Open(WindowKind.QuitGame);
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    IEnumerator CycleLoadingText(string word)
    {
        for (var step = 0; ; step = (step + 1) % LoadingDots.Length)
        {
            LoadingText.Text = word + LoadingDots[step];
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>
    /// Builds the map in the background with the bar showing how far it is, at 100 % the frame the build is done.
    /// The map takes over only once start-up has finished too, so it never runs on unloaded tables or unregistered
    /// scenes.
    /// </summary>
    IEnumerator AsyncLoading()
    {
        var data = GameData.Instance;
        var flow = ScreenFlowFlags.Instance;
        data.CloudCopyLoaded = data.LoadInt("DB_FirstLoginGameLoadCloud");
        OneDayOneSigninUI();
        flow.NextScene = SceneKind.MapScene;
        MapLoad = EngineLoop.Current.Scenes.LoadInBackground(MapScene.SceneName, allowActivation: false);
        while (true)
        {
            ToProgress = MapLoad.Progress < 0.9f ? (int)(MapLoad.Progress * 100f) : 100;
            if (ToProgress > DisplayProgress)
            {
                DisplayProgress = ToProgress;
                SetLoadingPercentage(DisplayProgress);
            }
            if (DisplayProgress >= 100)
            {
                break;
            }
            yield return null;
        }
        yield return new WaitUntil(() => GameStartup.StartUpDone);
        MapLoad.AllowActivation = true;
    }

    /// <summary>The first start of a day asks for the daily sign-in screen.</summary>
    static void OneDayOneSigninUI()
    {
        var data = GameData.Instance;
        var key = "DB_ToDayFirstLogin" + DayClock.Today();
        if (data.LoadInt(key) == 0)
        {
            data.Save("ToDayAutoSingnin", 1);
        }
        data.Save(key, 1);
    }
}
