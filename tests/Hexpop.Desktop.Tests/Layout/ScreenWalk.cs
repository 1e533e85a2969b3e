/*
 * Plays the game through its own engine loop, one walk per language, and gathers the layout faults
 * of every stop into one dictionary that Run hands back. Walk goes from the start screen to the
 * map, then through panels, shop and screens opened over the map, and ends in the level, whose
 * scene replaces the map. Game time moves only when the loop is stepped, so each wait is a number
 * of fixed frames and no real time is waited for. Faults are collected without stopping the walk;
 * an assertion fails only when the map or an awaited state is not reached in time.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Economy;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Startup;
using Hexpop.Game.Ui;

namespace Hexpop.Desktop.Tests.Layout;

/// <summary>
/// Plays the game in this process, headless, in one language, and judges every screen it can show as drawn: the
/// start screen, each map page at its top, its middle and its bottom, every panel and screen that has a template
/// (at its first scroll position, a little further and at the end of its list), and the level with its pause,
/// quit question, banners and end boards. The player has passed level 300, so pages before it have stars and
/// pages after it are locked, and has two lives, so the lives panel shows its offers.
/// </summary>
public sealed class ScreenWalk : IDisposable
{
    public const int Passed = 300;
    const float Frame = 1f / 60f;
    const int PlayedLevel = 3;

    /// <summary>The windows that sell help in the running level.</summary>
    static readonly WindowKind[] LevelSales = [WindowKind.ExtraShots, WindowKind.BuyBucket, WindowKind.BuyLevelBooster];

    /// <summary>Panels the level opens; the others are opened on the map.</summary>
    static readonly WindowKind[] LevelPanels = [WindowKind.Pause, WindowKind.WinBanner, WindowKind.LossBanner, WindowKind.Loss, .. LevelSales];

    readonly EngineLoop loop;
    readonly TextureCache textures;
    readonly DrawnBounds bounds;
    readonly string language;
    /// <summary>
    /// Owned by Run and shared by the walks of all languages. A judged screen has its entry even
    /// with nothing found, so the keys also tell which screens were reached.
    /// </summary>
    readonly Dictionary<string, List<string>> faults;

    /// <summary>
    /// Fills the save before GameEntry.Start is called, so the game starts with this progress
    /// already in its store.
    /// </summary>
    ScreenWalk(FontSet fonts, string language, Dictionary<string, List<string>> faults)
    {
        this.language = language;
        this.faults = faults;
        var resources = new Resources(RepoPaths.Content);
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        loop = new EngineLoop(resources, clock);
        // The same length is passed to every Step, so the clock and the steps agree.
        loop.Clock.FixedFrameTime = Frame;
        textures = new TextureCache(resources);
        bounds = new DrawnBounds(fonts, textures);
        var store = new MemoryStore();
        store.SetInt("168DB_iNowPassLevelID", Passed);
        for (var n = 1; n <= Passed; n++)
        {
            // Stars run 2, 3, 1, 2, 3, 1 and so on from level 1, so the passed levels show all
            // three counts.
            store.SetInt("168DB_LevelStar_" + n.ToString(CultureInfo.InvariantCulture), 1 + (n % 3));
            store.SetInt("168DB_LevelScore_" + n.ToString(CultureInfo.InvariantCulture), 5000);
        }
        var now = (int)(clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        store.SetInt("168DB_LoveCount", 2);
        // 5400 seconds is 90 minutes after the manual clock's time, which fits three missing lives
        // at half an hour each.
        store.SetInt("168DB_FullLoveTime", now + 5400);
        GameEntry.Start(loop, store, new GameOptions { Language = language, Seed = 1, SystemCulture = CultureInfo.InvariantCulture });
    }

    /// <summary>Walks every screen in each language; the faults found, by screen, each saying where and in which language.</summary>
    public static Dictionary<string, List<string>> Run(FontSet fonts, IEnumerable<string> languages)
    {
        var faults = new Dictionary<string, List<string>>();
        foreach (var language in languages)
        {
            // Disposed at the end of each turn, before the next language starts: the windows, map
            // and level are reached through static members, so two walks must not overlap.
            using var walk = new ScreenWalk(fonts, language, faults);
            walk.Walk();
        }
        return faults;
    }

    void Walk()
    {
        Seconds(0.5f);
        Check("start screen", "loading");
        ReachMap();
        WalkMap();
        WalkPanels();
        WalkShop();
        WalkScreens();
        WalkLevel();
    }

    /// <summary>
    /// Looks once per game second, for up to 30, whether the map scene is active. Panels that came
    /// up with the map are closed at the end, because the next stage judges the bare map.
    /// </summary>
    void ReachMap()
    {
        for (var t = 0f; t < 30f && loop.Scenes.ActiveName != MapScene.SceneName; t += 1f)
        {
            // A start button that waits for a press once loading is done gets one.
            if (t > 8f && loop.Scenes.ActiveRoot?.FindDeep("StartBtn") is { ActiveSelf: true } start)
            {
                Tap(start);
            }
            Seconds(1f);
        }
        Assert.True(loop.Scenes.ActiveName == MapScene.SceneName, $"{language}: the map did not open");
        Seconds(2f);
        CloseEverything();
    }

    void WalkMap()
    {
        for (var page = 0; page < MapPages.Count; page++)
        {
            MapHud.Current!.GoMap(page);
            Seconds(0.7f);
            var name = "page " + (page + 1).ToString(CultureInfo.InvariantCulture);
            Check("map", name + " as opened");
            var map = MapPagePlacement.Current!;
            // The offsets lie far beyond any page, and Clamp brings them back to the page's limit,
            // so the page's height need not be known here.
            foreach (var (end, y) in new[] { ("top", -1e5f), ("bottom", 1e5f) })
            {
                map.Node.LocalPosition = map.Clamp(new Vector3(0f, y, 0f));
                Seconds(0.3f);
                Check("map", name + " at its " + end);
            }
        }
        // Level 301 is the first one not passed; the map is left on its page for the stages that
        // follow.
        MapHud.Current!.GoMap(MapPages.PageOf(Passed + 1));
        Seconds(0.7f);
    }

    void WalkPanels()
    {
        foreach (var type in WindowKinds.Panels)
        {
            if (LevelPanels.Contains(type) || !HasTemplate(type))
            {
                continue;
            }
            WindowLayers.Instance.Open(type);
            Seconds(0.6f);
            // Check judges whatever is on top, so a panel that did not open, or was covered by
            // another, must not be judged under this name.
            if (WindowLayers.Instance.Stack.TopKind == type)
            {
                CheckScrolled("panel " + WindowKinds.NameOf(type));
            }
            CloseEverything();
        }
    }

    /// <summary>The shop's other pages, and the buy window on one of its offers.</summary>
    void WalkShop()
    {
        ShopDoor.Open(ShopPage.Diamonds);
        Seconds(0.6f);
        Check("panel ChinaShop", "on its diamond page");
        ShopDoor.Open(ShopPage.Items);
        Seconds(0.3f);
        Check("panel ChinaShop", "on its item page");
        // Read only once the item page is open, since the offer is picked from the ids visible
        // there.
        var assortment = ShopPanel.Current!.Assortment!;
        BuyItemWindow.Open(assortment, assortment.Offers[assortment.VisibleIds.First()]);
        Seconds(0.6f);
        Check("panel BuyDaoju", "on an offer");
        CloseEverything();
    }

    void WalkScreens()
    {
        foreach (var type in Enum.GetValues<WindowKind>().Where(k => k != WindowKind.None && WindowKinds.FamilyOf(k) == WindowFamily.Free))
        {
            if (!WindowLayers.Instance.HasTemplate(type))
            {
                continue;
            }
            WindowLayers.Instance.Open(type);
            Seconds(0.6f);
            if (WindowLayers.Instance.Free.Find(type) is not null)
            {
                CheckScrolled("screen " + WindowKinds.NameOf(type));
            }
            // CloseEverything empties only the panel stack, so a free window has to be closed by
            // its kind first.
            WindowLayers.Instance.Free.Close(type, keepRemembered: true);
            Seconds(0.6f);
            CloseEverything();
        }
    }

    void WalkLevel()
    {
        EnterLevel();
        Check("level screen", "as the level starts");
        PausePanel.PressPause();
        Seconds(0.6f);
        Check("panel QuitUI", "paused");
        CloseEverything();
        // The pause panel is closed by now, so the back key brings up QuitUI by a second way.
        Back();
        Seconds(0.9f);
        Check("panel QuitUI", "asked to quit");
        CloseEverything();
        GameScene.CurrentBoard()!.LevelScore.OfferedBucket = 1;
        foreach (var sale in LevelSales)
        {
            WindowLayers.Instance.Open(sale);
            Seconds(0.6f);
            Check("panel " + WindowKinds.NameOf(sale), "in the level");
            CloseEverything();
        }
        // The banner is opened directly instead of playing a loss. The lose panel may follow it
        // within the next 1.2 seconds and is judged only if it is on top.
        WindowLayers.Instance.Open(WindowKind.LossBanner);
        Seconds(0.5f);
        Check("panel TipFail", "");
        Seconds(1.2f);
        if (WindowLayers.Instance.Stack.TopKind == WindowKind.Loss)
        {
            Check("panel Lose", "");
        }
        // Closed without the closeOnly flag that CloseEverything passes, because the walk now
        // waits for the level to give way to the map.
        WindowLayers.Instance.Stack.CloseTop();
        Until(() => loop.Scenes.ActiveName == MapScene.SceneName, 10f);
        Seconds(1f);
        CloseEverything();

        // The loss has left the first level, so the win needs a newly opened one.
        EnterLevel();
        WindowLayers.Instance.Open(WindowKind.WinBanner);
        Seconds(0.5f);
        Check("panel TipWin", "");
        CloseEverything();
        var board = GameScene.CurrentBoard()!;
        // Score, stars and the win are set by hand, and one frame is stepped before the win board
        // is told to rise.
        board.LevelScore.AddScore(20000);
        board.Run.Stars = 3;
        board.Run.Won = true;
        Seconds(Frame);
        loop.Scenes.ActiveRoot!.GetBehaviourInChildren<WinBoard>()!.Rise();
        Until(() => loop.Scenes.ActiveRoot?.FindDeep("ButtonNext") is { ActiveSelf: true }, 10f);
        Seconds(0.5f);
        Check("win board", "with its buttons");
    }

    void EnterLevel()
    {
        CloseEverything();
        SceneManager.Instance.OpenLevel(PlayedLevel);
        // The scene's name alone is not enough: the board may still be missing or not yet started.
        Until(() => loop.Scenes.ActiveName == GameScene.Name && GameScene.CurrentBoard() is { Started: true }, 30f);
        Seconds(0.5f);
        CloseEverything();
    }

    static bool HasTemplate(WindowKind type) => WindowLayers.Instance.HasTemplate(type);

    /// <summary>Judged as opened, two wheel notches on and at the end of its list; a screen that does not scroll is judged once.</summary>
    void CheckScrolled(string screen)
    {
        Check(screen, "as opened");
        // The second scroll adds to the first, so it comes to 202 notches in all.
        foreach (var (where, notches) in new[] { ("scrolled a little", -2f), ("scrolled to the end", -200f) })
        {
            loop.Input.BeginFrame();
            loop.Input.Scroll(notches);
            loop.Step(Frame);
            Seconds(0.3f);
            Check(screen, where);
        }
    }

    /// <summary>
    /// Measures the current frame without stepping, so callers wait first for movement to settle. A
    /// fault found in "en" at "paused" is listed as "en, paused: " and the fault.
    /// </summary>
    void Check(string screen, string where)
    {
        var parts = bounds.Measure(loop);
        var found = LayoutFaults.Find(parts, Front());
        if (!faults.TryGetValue(screen, out var list))
        {
            list = [];
            faults[screen] = list;
        }
        list.AddRange(found.Select(f => $"{language}, {where}: {f}"));
    }

    /// <summary>What the player is looking at: the top panel, else an open screen, else the scene.</summary>
    Node Front()
    {
        if (WindowLayers.Instance.Stack.OpenPanels.TryPeek(out var top))
        {
            return top.Node;
        }
        // Takes the last open window that is neither a transit overlay nor one whose node is gone.
        var screen = WindowLayers.Instance.Free.OpenWindows.Values.LastOrDefault(s => s is not TransitOverlay && Node.IsAlive(s.Node));
        return screen?.Node ?? loop.Scenes.ActiveRoot!;
    }

    void CloseEverything()
    {
        // Ten rounds at most, so a stack that does not empty cannot hold the walk for ever.
        for (var i = 0; i < 10 && WindowLayers.Instance.Stack.Count > 0; i++)
        {
            WindowLayers.Instance.Stack.CloseTop(playExit: false, closeOnly: true);
        }
        Seconds(0.3f);
    }

    /// <summary>
    /// Half a second is about 30 frames, and any positive time gives at least one. BeginFrame comes
    /// before each Step, as it does wherever input is sent.
    /// </summary>
    void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            loop.Input.BeginFrame();
            loop.Step(Frame);
        }
    }

    /// <summary>
    /// The condition is tested before each frame and once more at the end, so it must have no side
    /// effects; if it already holds, no frame is stepped.
    /// </summary>
    void Until(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds && !condition(); t += Frame)
        {
            Seconds(Frame);
        }
        Assert.True(condition(), $"{language}: the walk could not go on (scene {loop.Scenes.ActiveName})");
    }

    /// <summary>
    /// Press and release go into separate frames, so the game steps once with the pointer down. The
    /// node must lie under a canvas.
    /// </summary>
    void Tap(Node node)
    {
        var at = Canvas.CanvasToScreen(CanvasSpace.PointOf(node, CanvasSpace.CanvasOf(node)!, Vector2.Zero));
        loop.Input.BeginFrame();
        loop.Input.PressPointer(at);
        loop.Step(Frame);
        loop.Input.BeginFrame();
        loop.Input.ReleasePointer(at);
        loop.Step(Frame);
    }

    void Back()
    {
        loop.Input.BeginFrame();
        loop.Input.PressKey(Key.Escape);
        loop.Step(Frame);
        loop.Input.BeginFrame();
        loop.Input.ReleaseKey(Key.Escape);
        loop.Step(Frame);
    }

    /// <summary>
    /// Closing panels still steps the loop, so it comes before the texture cache is released.
    /// </summary>
    public void Dispose()
    {
        CloseEverything();
        textures.Dispose();
    }
}
