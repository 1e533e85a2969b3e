using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;
using Hexpop.Game.data;
using Hexpop.Game.platform;

namespace Hexpop.Game.shot;

/// <summary>
/// The rules of a level from start to end: the session set up from the loaded level, the check after every shot
/// that the shots have run out, and the win: the banner, the final clear and fountain, the settle and the hand-over.
/// </summary>
public sealed class LevelSession : SessionView
{
    const float CheckMovePoll = 0.08f;
    const float BuyOfferWait = 0.6f;
    const float FlyingLevelBuyOfferWait = 1.1f;
    const float WinPoll = 0.01f;
    const int MaxWinPolls = 10;
    const int SavedEntriesFrom = 21;

    Node rig = null!;
    BubbleSpawner spawner = null!;
    LevelHud.Parts hud = null!;
    Routine? checkMove;
    bool started;
    bool winCheckStarted;

    public static LevelSession? Instance { get; private set; }

    /// <summary>Builds the buckets, the level screen and the session of a level scene; the rig rides on the camera.</summary>
    public static LevelSession Build(Node root, Node rig, BubbleSpawner spawner)
    {
        BucketRow.Build(rig);
        var hud = LevelHud.Build(root, rig, spawner);
        return root.AddChild("LevelSession").AddBehaviour(new LevelSession { rig = rig, spawner = spawner, hud = hud });
    }

    /// <summary>The container of the shot-bubble copies flying to the counter; the no-shots check waits for it.</summary>
    public Node AddAndCutObj => hud.AddAndCutObj;

    protected override void OnAttached() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TipWinPanel.Closed -= OnWinBannerClosed;
        if (Instance == this)
        {
            Instance = null;
            StateProbe.Unregister("session");
        }
    }

    // Runs after the board's own start, which has loaded the level.
    protected override void Start()
    {
        if (spawner.LoadError is not null)
        {
            Enabled = false;
            return;
        }
        var level = LevelManager.Instance;
        PassLevel.Instance.LevelStart(level);
        GameUI.Instance.LevelStart(level);
        var number = level.iNowSelectLevelIndex;
        LevelTexts.Set("WinLevelText1", hud.LevelText);
        hud.LevelNumber.Text = number.ToString(CultureInfo.InvariantCulture);
        LevelTexts.Set("ComboText", hud.ComboText);
        LevelTexts.Set("BubbleBuyTipText", hud.TipText);
        if (LevelBackground.For(number) is { } picture && rig.Find("GameBG")?.GetBehaviour<Sprite>() is { } background)
        {
            background.Picture = picture;
        }
        if (number >= SavedEntriesFrom)
        {
            var data = DataManager.Instance;
            data.SaveUserDate("DB_ThisLoginPlay", 0);
            data.SaveUserDate("DB_ThisLoginEnterGame", data.GetUserDataI("DB_ThisLoginEnterGame") + 1);
        }
        FitScreen();
        TipWinPanel.Closed += OnWinBannerClosed;
        StateProbe.Register("session", SessionState);
        started = true;
    }

    /// <summary>How the level stands, for scripted runs and the level bot.</summary>
    static Dictionary<string, object?> SessionState()
    {
        var pass = PassLevel.Instance;
        return new()
        {
            ["result"] = pass.Result.ToString(),
            ["goal"] = pass.iMubiaoSum,
            ["elvesArrived"] = pass.iNowMubiaoCount,
            ["stars"] = LevelManager.Instance.iNowStar,
            ["score"] = GameUI.Instance.iNowScore,
        };
    }

    void FitScreen()
    {
        var camera = EngineLoop.Current.Camera;
        var (size, _, lift) = ScreenFitting.Fit(camera.ScreenSize.X, camera.ScreenSize.Y, camera.OrthographicSize);
        camera.OrthographicSize = size;
        if (lift != 0f && rig.Find("Launcher") is { } launcher)
        {
            launcher.LocalPosition += new Vector3(0f, lift, 0f);
        }
    }

    protected override void Bind(GameUI ui, PassLevel pass, LevelManager level) => pass.GoalReached += OnGoalReached;

    protected override void Unbind(GameUI ui, PassLevel pass, LevelManager level) => pass.GoalReached -= OnGoalReached;

    protected override void Refresh()
    {
        if (!started)
        {
            return;
        }
        if (spawner.isCheckMove && checkMove is not { IsDone: false })
        {
            checkMove = StartRoutine(CheckMove());
        }
        // A flying-object level is won by the figure reaching the top row; the win sequence starts once it has landed.
        var pass = PassLevel.Instance;
        if (LevelManager.bWin && LevelManager.Instance.bflylevel && !pass.IsGoalReached && !FindPath.bpath2)
        {
            pass.FlyOver();
        }
        // However the loss came (refused offer or none), it is final once the lose panel shows.
        if (UI.Instance.GetTopPanelType() == UIPanelType.Lose)
        {
            pass.Finish(LevelResult.Lost);
        }
    }

    /// <summary>After a shot: once nothing bursts and no shot copy flies, with no shot left the offer of more follows.</summary>
    IEnumerator CheckMove()
    {
        while (spawner.RemoveParent.Children.Count > 0 || AddAndCutObj.Children.Count > 0)
        {
            yield return new WaitSeconds(CheckMovePoll);
        }
        spawner.isCheckMove = false;
        if (LevelManager.Instance.iBubbleCount < 1)
        {
            StartRoutine(OpenBuyBubbleUI());
        }
    }

    IEnumerator OpenBuyBubbleUI()
    {
        yield return new WaitSeconds(LevelManager.Instance.bflylevel ? FlyingLevelBuyOfferWait : BuyOfferWait);
        if (LevelManager.bWin || PassLevel.Instance.Result != LevelResult.Playing)
        {
            yield break;
        }
        var level = LevelManager.Instance.iNowSelectLevelIndex.ToString(CultureInfo.InvariantCulture);
        InitAndroid.action?.GAEvent("clickAdd10Auto");
        InitAndroid.action?.GAEvent("NewclickAdd10Auto:" + level);
        GameUI.Instance.KillNowBuyBubble();
        // The offer of more shots leads to the failure banner when refused; without the offer the banner comes at once.
        UI.Instance.OpenPanel(PanelReady(UIPanelType.NowBuyBubbleUI) ? UIPanelType.NowBuyBubbleUI : UIPanelType.TipFail);
    }

    static bool PanelReady(UIPanelType type) =>
        UI.Instance.panelPathDict.TryGetValue(type, out var path) && EngineLoop.Current.Templates.Has(path);

    void OnGoalReached()
    {
        if (LevelManager.IsChallengeLevel(LevelManager.Instance.iNowSelectLevelIndex))
        {
            spawner.WinFallBubble();
            return;
        }
        UI.Instance.OpenPanel(UIPanelType.TipWin);
        GameUI.Instance.WinCombo();
    }

    // The banner's event outlives scenes: only the running level's session answers it.
    void OnWinBannerClosed()
    {
        if (Instance == this && PassLevel.Instance.IsGoalReached)
        {
            spawner.WinFallBubble();
        }
    }

    /// <summary>The fountain is over: once the board has settled (or after ten polls) the win is handed over.</summary>
    public void CheckWin()
    {
        if (!winCheckStarted)
        {
            winCheckStarted = true;
            StartRoutine(IECheckWin());
        }
    }

    IEnumerator IECheckWin()
    {
        var polls = 0;
        while (!CheckDown() && polls <= MaxWinPolls)
        {
            polls++;
            yield return new WaitSeconds(WinPoll);
        }
        var pass = PassLevel.Instance;
        pass.SaveUserTask();
        pass.Finish(LevelResult.Won);
        WinPanmove.action?.movepanel();
    }

    bool CheckDown() => spawner.FallParent.Children.Count == 0 && spawner.RemoveParent.Children.Count == 0;
}
