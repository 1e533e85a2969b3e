using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.GiftOffers;
using Hexpop.Game.Language;
using Hexpop.Game.Lottery;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.SignIn;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The map screen's heads-up display and navigation: lives, coins and diamonds at the top, the page name with
/// the page arrows, the page's star summary, the corner menu, the shop and sign-in buttons; it picks the page
/// on arrival and moves every part of the map to a page.
/// </summary>
public sealed class MapHud : Behaviour
{
    public const string RedDotPicture = "Img/map/red_dot";

    const float CoverSeconds = 0.5f;
    const float TopY = 590f;
    static readonly Vector2 SlotSize = new(220f, 70f);

    Label pageName = null!;
    Label livesCount = null!;
    Label livesTime = null!;
    CountUpText diamonds = null!;
    CountUpText coins = null!;
    MapPageStarSummary summary = null!;
    Routine? diamondCount;
    Routine? coinCount;
    readonly List<(Vector2 Min, Vector2 Max)> covered = [];

    public static MapHud? Current { get; private set; }

    public int PageIndex { get; private set; } = -1;

    /// <summary>A reward of the shown page can be claimed.</summary>
    public Node PageRewardBadge => summary.RedDot;
    /// <summary>A reward of any page can be claimed.</summary>
    public Node AnyRewardBadge { get; private set; } = null!;
    Node menuBadge = null!;
    public Node SignInBadge { get; private set; } = null!;
    public Node SevenDayBadge { get; private set; } = null!;
    Node sevenDayButton = null!;
    /// <summary>The cover shown while the page changes.</summary>
    public Node PageCover { get; private set; } = null!;

    /// <summary>A top button is held: the page does not move meanwhile.</summary>
    public bool TopButtonHeld { get; private set; }
    public bool TopLeftHeld { get; private set; }
    public bool TopRightHeld { get; private set; }
    public bool TopCentreHeld { get; private set; }

    public static void Build(Node canvas)
    {
        var hud = canvas.AddChild("MapUI");
        var ui = new MapHud();
        var lives = ui.TopSlot(hud, "TopLeft", -232f, "Img/map/hud_heart", out ui.livesCount);
        ui.livesTime = UIBuild.Text(lives, "time", "", 28f, new Vector2(18f, 0f), Rgba.White, 2.5f);
        ui.livesCount.Node.LocalPosition = new Vector3(-78f, 2f, 0f);
        ui.livesCount.FontSize = 28f;
        ui.TopSlot(hud, "TopCenter", 0f, "Img/map/hud_coin", out var coins);
        ui.coins = new CountUpText(coins);
        ui.TopSlot(hud, "TopRight", 232f, "Img/map/hud_gem", out var gems);
        ui.diamonds = new CountUpText(gems);

        UIBuild.Picture(hud, "titlebar", UIPictures.Ribbon, new Vector2(460f, 98f), new Vector2(0f, 490f));
        ui.pageName = UIBuild.Text(hud, "MapName", "", 38f, new Vector2(0f, 497f), Rgba.White, 3f);
        // A long name is drawn smaller, inside the ribbon's band.
        ui.pageName.FitWidth = 380f;
        var previous = UIBuild.Button(hud, "left", UIPictures.Arrow, new Vector2(88f, 88f), new Vector2(-300f, 490f));
        previous.Node.GetBehaviour<Sprite>()!.FlipX = true;
        previous.Click += () => ui.Turn(-1);
        UIBuild.Button(hud, "right", UIPictures.Arrow, new Vector2(88f, 88f), new Vector2(300f, 490f)).Click += () => ui.Turn(1);

        // The side buttons keep to the screen's edge, clear of the trail, which swings within the middle.
        var shop = UIBuild.Button(hud, "shop", "Img/map/btn_shop", new Vector2(84f, 84f), new Vector2(318f, 370f));
        shop.Click += () => ui.Act(() => ShopDoor.Open(ShopPage.GiftPacks));
        var signIn = UIBuild.Button(hud, "signin", "Img/map/btn_signin", new Vector2(84f, 84f), new Vector2(318f, 270f));
        signIn.Click += () => ui.Act(OpenSignIn);
        ui.SignInBadge = RedDot(signIn.Node, new Vector2(28f, 28f));
        LotteryMapButton.Build(hud, new Vector2(-318f, 370f), ui.Act);
        var sevenDays = UIBuild.Button(hud, "signin7", "Img/map/btn_signin", new Vector2(84f, 84f), new Vector2(318f, 170f));
        UIBuild.Text(sevenDays.Node, "days", "7", 34f, new Vector2(22f, -22f), Rgba.White, 3f);
        sevenDays.Click += () => ui.Act(() => WindowLayers.Instance.Open(WindowKind.WeekSignIn));
        ui.sevenDayButton = sevenDays.Node;
        ui.SevenDayBadge = RedDot(sevenDays.Node, new Vector2(28f, 28f));

        ui.summary = MapPageStarSummary.Build(hud, new Vector2(262f, -490f));
        var menu = MapCornerMenu.Build(hud, new Vector2(-286f, -570f));
        ui.AnyRewardBadge = RedDot(menu.MapButton, new Vector2(34f, 34f));
        ui.menuBadge = RedDot(menu.Toggle, new Vector2(40f, 40f));

        // What the display covers of the page; the chest's area reaches down over its two lines of text.
        foreach (var part in new[] { "TopLeft", "TopCenter", "TopRight", "titlebar", "left", "right", "shop", "signin", "signin7", "wheel" })
        {
            ui.Covering(hud.Find(part)!);
        }
        ui.Covering(ui.summary.Node, new Vector2(0f, -60f), new Vector2(0f, 120f));
        ui.Covering(menu.Toggle);
        foreach (var gift in GiftMapButtons.Build(hud, new Vector2(-318f, 270f), ui.Act))
        {
            ui.Covering(gift);
        }

        ui.PageCover = hud.AddChild("LodingUI");
        SceneCanvas.AddDimmer(ui.PageCover, 0.35f);
        ui.PageCover.ActiveSelf = false;
        hud.AddBehaviour(ui);
    }

    /// <summary>Whether a rectangle of the canvas (in canvas pixels) lies partly under the display's own parts.</summary>
    public bool Covers(Vector2 min, Vector2 max)
    {
        foreach (var (a, b) in covered)
        {
            if (a.X < max.X && b.X > min.X && a.Y < max.Y && b.Y > min.Y)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Notes the area a part of the display takes on the canvas: its picture, moved and grown by as much as given.</summary>
    void Covering(Node part, Vector2 shift = default, Vector2 grow = default)
    {
        var canvas = CanvasSpace.CanvasOf(part)!;
        var half = (part.GetBehaviour<Sprite>()!.Size + grow) / 2f;
        var a = CanvasSpace.PointOf(part, canvas, shift - half);
        var b = CanvasSpace.PointOf(part, canvas, shift + half);
        covered.Add((Vector2.Min(a, b), Vector2.Max(a, b)));
    }

    /// <summary>A small red dot on a button, hidden until something can be claimed.</summary>
    public static Node RedDot(Node on, Vector2 at)
    {
        var dot = UIBuild.Picture(on, "RedDot", RedDotPicture, new Vector2(32f, 32f), at);
        dot.ActiveSelf = false;
        return dot;
    }

    Node TopSlot(Node hud, string name, float x, string icon, out Label count)
    {
        var slot = UIBuild.Picture(hud, name, "Img/map/hud_slot", SlotSize, new Vector2(x, TopY));
        UIBuild.Picture(slot, "icon", icon, new Vector2(72f, 72f), new Vector2(-78f, 2f));
        UIBuild.Picture(slot, "plus", "Img/map/hud_plus", new Vector2(44f, 44f), new Vector2(92f, 0f));
        count = UIBuild.Text(slot, "num", "", 32f, new Vector2(8f, 0f), Rgba.White, 2.5f);
        var trigger = slot.AddBehaviour(new EventTrigger { Size = SlotSize });
        trigger.PointerDown += () => PressTop(name);
        trigger.PointerUp += () => EngineLoop.Current.Routines.Start(ReleaseTops());
        trigger.Click += () => ReleaseTop(name);
        return slot;
    }

    protected override void Start()
    {
        NativeBridge.Current?.LogEvent("ShowMapUI:0");
        Current = this;
        var data = GameData.Instance;
        for (var i = 0; i < 4; i++)
        {
            data.Save("DB_Skill_Select_" + i.ToString(CultureInfo.InvariantCulture), 0);
        }
        ScreenFlowFlags.Instance.NextScene = SceneKind.MapScene;
        ShowDiamonds(counted: false, up: true);
        ShowCoins(counted: false, up: true);
        var user = PlayerProgress.Instance;
        user.LoadHighestPassed();
        MusicController.Current?.PlayMenuTrack();
        StartRoutine(LivesRoutine());
        ShowPage(MapPageChoice.PageOnEntry(PlayHistory.Current, user));
        user.DropExpiredBoosters();
        RatingReward();
        ShowSignInDue();
        LanguageChoice.Changed += ShowTexts;
        Wallet.Changed += ShowBalances;
        MapPagePlacement.Current?.OnArrive();
    }

    protected override void OnDestroy()
    {
        LanguageChoice.Changed -= ShowTexts;
        Wallet.Changed -= ShowBalances;
        if (Current == this)
        {
            Current = null;
        }
    }

    protected override void Update()
    {
        if (EngineLoop.Current.Input.IsKeyPressed(Key.Escape) && WindowLayers.Instance.Stack.Count == 0 && !ScreenFlowFlags.Instance.FreeWindowOpen
            && !ScreenFlowFlags.Instance.AvatarWalking)
        {
            WindowLayers.Instance.Open(WindowKind.QuitGame);
        }
    }

    /// <summary>Moves every part of the map to a page: picture, buttons, name and star summary; the page opens on its next level.</summary>
    public void GoMap(int index)
    {
        if (index < 0 || index >= MapPages.Count)
        {
            return;
        }
        StartRoutine(CoverRoutine());
        ShowPage(index);
    }

    void ShowPage(int index)
    {
        PageIndex = index;
        MapPagePicture.Current?.ShowPage(index);
        MapPagePlacement.Current?.PlaceMap(index);
        MapButtonLayer.Current?.GoMap(index);
        ShowTexts();
        LookAtStart();
    }

    void ShowTexts()
    {
        LanguageTexts.Show("MapNameRemark" + (PageIndex + 1).ToString(CultureInfo.InvariantCulture), pageName);
        ResRewardMap();
    }

    /// <summary>Brings the avatar into view, or the page's first level when the avatar is elsewhere.</summary>
    static void LookAtStart()
    {
        if (MapPagePlacement.Current is not { } manager || MapButtonLayer.Current is not { } buttons)
        {
            return;
        }
        var target = buttons.Avatar ?? (buttons.LevelButtons.Count > 0 ? buttons.LevelButtons[0].Node : null);
        if (target is not null)
        {
            manager.FocusOn(target, 0f);
        }
    }

    IEnumerator CoverRoutine()
    {
        PageCover.ActiveSelf = true;
        SceneCanvas.BringToFront(PageCover);
        yield return new WaitSeconds(CoverSeconds);
        PageCover.ActiveSelf = false;
    }

    /// <summary>The star summary and the red dots of the star rewards, after a page change or a claim.</summary>
    public void ResRewardMap()
    {
        summary.Refresh(PageIndex);
        var any = MapRewardData.AnyClaimableOnAnyMap();
        AnyRewardBadge.ActiveSelf = any;
        menuBadge.ActiveSelf = any;
    }

    void Turn(int by)
    {
        if (!Buttons.PressesAccepted || ScreenFlowFlags.Instance.AvatarWalking)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        var to = Math.Clamp(PageIndex + by, 0, MapPages.Count - 1);
        StartRoutine(Buttons.AfterPress(() => GoMap(to)));
    }

    /// <summary>Whether a button of the display may act now: not while the avatar walks, a screen is open or a press plays out.</summary>
    public static bool MayAct() =>
        !ScreenFlowFlags.Instance.AvatarWalking && !ScreenFlowFlags.Instance.FreeWindowOpen && Buttons.PressesAccepted && WindowLayers.Instance.Stack.Count == 0;

    void Act(Action act)
    {
        if (!MayAct())
        {
            return;
        }
        UISounds.Play("ButtonClick");
        StartRoutine(Buttons.AfterPress(act));
    }

    public static void OpenSignIn() => WindowLayers.Instance.Open(WindowKind.WeekSignInCalendar);

    void PressTop(string name)
    {
        if (WindowLayers.Instance.Stack.Count > 0 || ScreenFlowFlags.Instance.AvatarWalking)
        {
            return;
        }
        TopButtonHeld = true;
        TopLeftHeld = name == "TopLeft";
        TopCentreHeld = name == "TopCenter";
        TopRightHeld = name == "TopRight";
    }

    void ReleaseTop(string name)
    {
        var marked = name switch
        {
            "TopLeft" => TopLeftHeld,
            "TopCenter" => TopCentreHeld,
            _ => TopRightHeld,
        };
        if (!marked)
        {
            return;
        }
        // Lives open the lives shop; coins the shop's items, diamonds its diamond packs.
        NativeBridge.Current?.LogEvent(name switch
        {
            "TopLeft" => "clickbtn:BuyLivesChinaUI",
            "TopCenter" => "clickbtn:BuyGB",
            _ => "clickbtn:BuyZs",
        });
        Act(name switch
        {
            "TopLeft" => () => WindowLayers.Instance.Open(WindowKind.Lives),
            "TopCenter" => () => ShopDoor.Open(ShopPage.Items),
            _ => () => ShopDoor.Open(ShopPage.Diamonds),
        });
    }

    /// <summary>The marks go at the end of the frame of any release, after the release's own action has read them.</summary>
    IEnumerator ReleaseTops()
    {
        yield return null;
        TopButtonHeld = TopLeftHeld = TopCentreHeld = TopRightHeld = false;
    }

    /// <summary>A balance changed while the map is up: both count to their new values.</summary>
    void ShowBalances()
    {
        ShowDiamonds(counted: true, up: Wallet.Diamonds >= diamonds.Shown);
        ShowCoins(counted: true, up: Wallet.Coins >= coins.Shown);
    }

    /// <summary>Diamonds: shown at once, or counted up (or down) to the stored value.</summary>
    public void ShowDiamonds(bool counted, bool up)
    {
        StopRoutine(diamondCount);
        if (!counted)
        {
            diamonds.Show(SaveRange.Count.ReadInt("DB_GOLD"));
            return;
        }
        diamondCount = StartRoutine(Counted(diamonds, () => SaveRange.Count.ReadInt("DB_GOLD"), up));
    }

    /// <summary>Coins, in the same way.</summary>
    public void ShowCoins(bool counted, bool up)
    {
        StopRoutine(coinCount);
        if (!counted)
        {
            coins.Show(SaveRange.Count.ReadInt("DB_GB"));
            return;
        }
        coinCount = StartRoutine(Counted(coins, () => SaveRange.Count.ReadInt("DB_GB"), up));
    }

    // Run as a routine of its own, as the count always has been.
    static IEnumerator Counted(CountUpText text, Func<int> read, bool up)
    {
        yield return text.CountTo(read, up);
    }

    /// <summary>The lives, or the unlimited lives' time left, kept current once a second.</summary>
    IEnumerator LivesRoutine()
    {
        while (true)
        {
            var infinite = PlayerProgress.Instance.UnlimitedLivesLeft();
            if (infinite > 0)
            {
                livesCount.Text = "∞";
                livesTime.Text = LivesCountdown.Unlimited(infinite);
            }
            else
            {
                var refill = Lives.Refill();
                livesCount.Text = Lives.Count.ToString(CultureInfo.InvariantCulture);
                livesTime.Text = LivesCountdown.Refill(refill) ?? LanguageTexts.Of("LoveFull");
            }
            // A claim, or a new day, shows on the dot within a second.
            ShowSignInDue();
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>The sign-in red dots, lit while a calendar has a day to claim today; the seven-day button goes once it is finished.</summary>
    void ShowSignInDue()
    {
        SignInBadge.ActiveSelf = WeekCalendar.Current().Due;
        var sevenDays = SevenDayCalendar.Current();
        sevenDayButton.ActiveSelf = !sevenDays.Finished;
        SevenDayBadge.ActiveSelf = sevenDays.DayDue > 0;
    }

    /// <summary>The thank-you for rating the game, paid once on the first map visit after the rating.</summary>
    void RatingReward()
    {
        var data = GameData.Instance;
        if (data.LoadInt("DB_bHaoping") != 1)
        {
            return;
        }
        data.Save("DB_bHaoping", 2);
        RewardDispatcher.GrantAndShow([(8, 2), (1, 30), (2, 2500)]);
        ShowCoins(counted: true, up: true);
    }
}
