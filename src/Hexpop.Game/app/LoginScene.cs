using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.data;
using Hexpop.Game.platform;

namespace Hexpop.Game.app;

/// <summary>
/// The start screen: the title and the loading bar that rises while the map is built in the background and
/// start-up runs. The map opens on its own once both are done, so there is no button to wait for.
/// </summary>
public sealed class LoginScene : Behaviour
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

    public static LoginScene? action { get; private set; }
    /// <summary>Taps counted towards the code entry.</summary>
    public static int ICdkey;

    public bool InitOver;
    public Label loadingText = null!;
    public Sprite loadingimg = null!;
    public Label loadingNum = null!;
    public SceneLoad? operation;
    public int displayProgress;
    public int toProgress;

    public static void Reset()
    {
        action = null;
        ICdkey = 0;
    }

    /// <summary>The first scene: the start-up object (once per run) and the start screen.</summary>
    public static void Build(Node root, GameOptions options)
    {
        InitGame.Create(root, options);
        var canvas = SceneCanvas.Build(root);
        var screen = canvas.AddChild("LoginScene");
        SceneCanvas.BringToFront(canvas.Find(SceneCanvas.MaskName)!);
        StartScreenLook.AddBackdrop(screen);
        var login = new LoginScene();
        UIBuild.Picture(screen, "loadingbg", BarBack, BarBackSize, BarAt);
        var fill = UIBuild.Picture(screen, "loadingimg", BarFill, new Vector2(500f, 28f), BarAt);
        login.loadingimg = fill.GetBehaviour<Sprite>()!;
        login.loadingimg.FillAmount = 0f;
        login.loadingNum = UIBuild.Text(screen, "loadingNum", "0%", 26f, BarAt, Rgba.White, 2.5f);
        login.loadingText = UIBuild.Text(screen, "loadingText", "", 32f, new Vector2(0f, -410f), Rgba.White, 3f);
        screen.AddBehaviour(login);
    }

    /// <summary>Shows the loading progress: the bar filled to the percent, and the percent as text.</summary>
    public void SetLoadingPercentage(int percent)
    {
        loadingimg.FillAmount = percent / 100f;
        loadingNum.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    protected override void OnAttached() => DataManager.Instance.SaveUserDate("DB_FirstLoginGame", 1);

    protected override void Start()
    {
        action = this;
        InitOver = true;
        try
        {
            InitGame.Action?.ApplyLanguage();
            InitAndroid.action?.GAEvent("StartUIGame");
            DataManager.Instance.LocalStaticLoadDataForLogin();
            // The map loads even when the loading word cannot be looked up.
            StartRoutine(AsyncLoading());
            BaseUIAnimation.SetLanguageFont("Login_Loading", loadingText, isLoginData: true);
            StartRoutine(CycleLoadingText(loadingText.Text));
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
        if (input.PointerDown && ++ICdkey > CodeEntryTaps)
        {
            ICdkey = 0;
            UI.Instance.OpenPanel(UIPanelType.cdkeyUI);
        }
        if (input.IsKeyPressed(Key.Escape))
        {
            UI.Instance.OpenPanel(UIPanelType.ExitUI);
        }
    }

    protected override void OnDestroy()
    {
        if (action == this)
        {
            action = null;
        }
    }

    IEnumerator CycleLoadingText(string word)
    {
        for (var step = 0; ; step = (step + 1) % LoadingDots.Length)
        {
            loadingText.Text = word + LoadingDots[step];
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>
    /// Builds the map in the background and lets the bar catch up with it, one percent a frame. The map takes over
    /// only once start-up has finished, so it never runs on unloaded tables or unregistered scenes.
    /// </summary>
    IEnumerator AsyncLoading()
    {
        var data = DataManager.Instance;
        var flow = FlowData.Instance;
        data.iFirstLoginGameLoadCloud = data.GetUserDataI("DB_FirstLoginGameLoadCloud");
        flow.bLoginGame = true;
        OneDayOneSigninUI();
        flow.ChangeSceneType = EnumSceneType.MapScene;
        operation = EngineLoop.Current.Scenes.LoadInBackground(MapScene.SceneName, allowActivation: false);
        while (true)
        {
            toProgress = operation.Progress < 0.9f ? (int)(operation.Progress * 100f) : 100;
            while (displayProgress < toProgress)
            {
                displayProgress++;
                SetLoadingPercentage(displayProgress);
                yield return null;
            }
            if (displayProgress >= 100)
            {
                break;
            }
            yield return new WaitSeconds(0.1f);
        }
        yield return new WaitUntil(() => InitGame.bStartFlag);
        operation.AllowActivation = true;
    }

    /// <summary>The first start of a day asks for the daily sign-in screen.</summary>
    static void OneDayOneSigninUI()
    {
        var data = DataManager.Instance;
        var key = "DB_ToDayFirstLogin" + Util.GetNowTime_Day();
        if (data.GetUserDataI(key) == 0)
        {
            data.SaveUserDate("ToDayAutoSingnin", 1);
        }
        data.SaveUserDate(key, 1);
    }
}
