using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Level.Session;

/// <summary>
/// The rules of a level from start to end: the session set up from the loaded level, the check after every shot
/// that the shots have run out, and the win: the banner, the final clear and fountain, the settle and the hand-over.
/// </summary>
public sealed class LevelSession(LevelGoal goal, LevelScore levelScore) : SessionView(goal, levelScore)
{
    const float CheckMovePoll = 0.08f;
    const float BuyOfferWait = 0.6f;
    const float FlyingLevelBuyOfferWait = 1.1f;
    const float WinPoll = 0.01f;
    const int MaxWinPolls = 10;
    const int SavedEntriesFrom = 21;

    Node rig = null!;
    Board board = null!;
    LevelHud.Parts hud = null!;
    Routine? checkMove;
    bool started;
    bool winCheckStarted;

    /// <summary>Builds the buckets, the level screen and the session of a level scene; the rig rides on the camera.</summary>
    /// <summary>The won level's end is over: the win board rises.</summary>
    public event Action? WinHandedOver;

    public static LevelSession Build(Node root, Node rig, Board board)
    {
        BucketRow.Build(rig, board);
        var hud = LevelHud.Build(root, rig, board);
        return root.AddChild("LevelSession").AddBehaviour(new LevelSession(board.Goal, board.LevelScore) { rig = rig, board = board, hud = hud });
    }

    /// <summary>The container of the shot-bubble copies flying to the counter; the no-shots check waits for it.</summary>
    public Node AddAndCutObj => hud.AddAndCutObj;

    // The session knows its probe view, so that a session leaving late takes only its own view down.
    Func<object?>? probe;

    protected override void OnAttached() => board.BonusShotsSpent += CheckWin;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WinTipPanel.Closed -= OnWinBannerClosed;
        board.BonusShotsSpent -= CheckWin;
        if (probe is not null)
        {
            StateProbe.Unregister("session", probe);
        }
    }

    // Runs after the board's own start, which has loaded the level.
    protected override void Start()
    {
        if (board.LoadError is not null)
        {
            Enabled = false;
            return;
        }
        var level = Run;
        Goal.LevelStart(level);
        Screen.LevelStart(level);
        var number = board.LevelNumber;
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
            var data = GameData.Instance;
            data.Save("DB_ThisLoginPlay", 0);
            data.Save("DB_ThisLoginEnterGame", data.LoadInt("DB_ThisLoginEnterGame") + 1);
        }
        FitScreen();
        WinTipPanel.Closed += OnWinBannerClosed;
        probe = SessionState;
        StateProbe.Register("session", probe);
        started = true;
    }

    /// <summary>How the level stands, for scripted runs and the level bot.</summary>
    Dictionary<string, object?> SessionState()
    {
        var pass = Goal;
        return new()
        {
            ["result"] = pass.Result.ToString(),
            ["goal"] = pass.GoalTotal,
            ["elvesArrived"] = pass.GoalArrived,
            ["stars"] = Run.Stars,
            ["score"] = Screen.Score,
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

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => goal.GoalReached += OnGoalReached;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => goal.GoalReached -= OnGoalReached;

    protected override void Refresh()
    {
        if (!started)
        {
            return;
        }
        if (board.ScrollPending && checkMove is not { IsDone: false })
        {
            checkMove = StartRoutine(CheckMove());
        }
        // A flying-object level is won by the figure reaching the top row; the win sequence starts once it has landed.
        var pass = Goal;
        if (Run.Won && Run.IsFlyingObjectLevel && !pass.IsGoalReached && !Run.Flight.Running)
        {
            pass.FlyOver();
        }
        // However the loss came (refused offer or none), it is final once the lose panel shows.
        if (WindowLayers.Instance.Stack.TopKind == WindowKind.Loss)
        {
            pass.Finish(LevelResult.Lost);
        }
    }

    /// <summary>After a shot: once nothing bursts and no shot copy flies, with no shot left the offer of more follows.</summary>
    IEnumerator CheckMove()
    {
        while (board.PopLayer.Children.Count > 0 || AddAndCutObj.Children.Count > 0)
        {
            yield return new WaitSeconds(CheckMovePoll);
        }
        board.ScrollPending = false;
        if (Run.ShotsLeft < 1)
        {
            StartRoutine(OpenBuyBubbleUI());
        }
    }

    IEnumerator OpenBuyBubbleUI()
    {
        yield return new WaitSeconds(Run.IsFlyingObjectLevel ? FlyingLevelBuyOfferWait : BuyOfferWait);
        if (Run.Won || Goal.Result != LevelResult.Playing)
        {
            yield break;
        }
        var level = board.LevelNumber.ToString(CultureInfo.InvariantCulture);
        NativeBridge.Current?.LogEvent("clickAdd10Auto");
        NativeBridge.Current?.LogEvent("NewclickAdd10Auto:" + level);
        Screen.KillNowBuyBubble();
        // The offer of more shots leads to the failure banner when refused; without the offer the banner comes at once.
        WindowLayers.Instance.Open(PanelReady(WindowKind.ExtraShots) ? WindowKind.ExtraShots : WindowKind.LossBanner);
    }

    static bool PanelReady(WindowKind type) =>
        WindowLayers.Instance.HasTemplate(type);

    void OnGoalReached()
    {
        if (LevelNumbers.IsChallenge(board.LevelNumber))
        {
            board.WinFallBubble();
            return;
        }
        WindowLayers.Instance.Open(WindowKind.WinBanner);
        Screen.WinCombo();
    }

    // The banner's event outlives scenes: only the session of the scene now running answers it.
    void OnWinBannerClosed()
    {
        if (Node.Parent == EngineLoop.Current.Scenes.ActiveRoot && Goal.IsGoalReached)
        {
            board.WinFallBubble();
        }
    }

    /// <summary>The fountain is over: once the board has settled (or after ten polls) the win is handed over.</summary>
    public void CheckWin()
    {
        if (!winCheckStarted)
        {
            winCheckStarted = true;
            StartRoutine(CheckWinRoutine());
        }
    }

    IEnumerator CheckWinRoutine()
    {
        var polls = 0;
        while (!CheckDown() && polls <= MaxWinPolls)
        {
            polls++;
            yield return new WaitSeconds(WinPoll);
        }
        var pass = Goal;
        pass.SaveUserTask();
        pass.Finish(LevelResult.Won);
        WinHandedOver?.Invoke();
    }

    bool CheckDown() => board.FallLayer.Children.Count == 0 && board.PopLayer.Children.Count == 0;
}
