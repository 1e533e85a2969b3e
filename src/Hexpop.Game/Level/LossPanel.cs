/*
 * Shows the result of a lost level and leads back to the map. Build lays out the nodes with empty
 * texts; OnStart fills them from the current board and play history, records the loss, wires the
 * buttons and starts the routine that reveals the restart button. Both buttons and the Escape key
 * only close the window, and OnClose does the scene change. What sets a restart apart is the
 * RestartMode flag in PlayHistory.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>
/// The lose panel: the level, the score and the stars reached, and a moment later the restart button. Both ways
/// out go back to the map; a restart has the map reopen the level's start panel. Opening it counts the loss.
/// </summary>
public sealed class LossPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/Lose";
    const float RestartDelay = 1f;

    Label title = null!;
    Label failed = null!;
    Label scoreLabel = null!;
    Label score = null!;
    Label restartText = null!;
    EventTrigger restart = null!;
    EventTrigger close = null!;
    /// <summary>
    /// Lit star pictures, left to right, each lying over an unlit one that stays visible when the
    /// lit one is switched off.
    /// </summary>
    readonly Node[] stars = new Node[3];

    public static LossPanel? Current { get; private set; }

    public static Node Build()
    {
        var root = new Node("Lose");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 800f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 380f));
        var lose = new LossPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 386f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 350f)),
            failed = UIBuild.Text(root, "failed", "", 48f, new Vector2(0f, 80f), new Rgba(0.8f, 0.2f, 0.15f, 1f), 0f),
            scoreLabel = UIBuild.Text(root, "scoreLabel", "", 32f, new Vector2(0f, -30f), UIBuild.TextBrown),
            score = UIBuild.Text(root, "score", "", 44f, new Vector2(0f, -85f), UIBuild.TextBrown),
        };
        for (var s = 0; s < 3; s++)
        {
            // Centres the row on x = 0 with the middle star raised: (-120, 220), (0, 240), (120,
            // 220).
            var at = new Vector2((s - 1) * 120f, s == 1 ? 240f : 220f);
            UIBuild.Picture(root, "starbg" + s, "Img/gameui/star_off", new Vector2(96f, 92f), at);
            lose.stars[s] = UIBuild.Picture(root, "star" + s, "Img/gameui/star_on", new Vector2(96f, 92f), at);
        }
        (lose.restart, lose.restartText) = UIBuild.LabelledButton(root, "restart", UIPictures.GreenButton, new Vector2(320f, 112f), new Vector2(0f, -250f), 40f);
        root.AddBehaviour(lose);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        var board = GameScene.CurrentBoard();
        var level = PlayHistory.Current.Level;
        LanguageTexts.Show("LoseUILevelTitle", title, level.ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Show("LoseUILevelFailedText", failed);
        LanguageTexts.Show("LoseLevelText1", scoreLabel);
        LanguageTexts.Show("LoseUILevelRestartText", restartText);
        // Without a current board the panel still opens, showing a score of 0 and no lit stars.
        score.Text = (board?.LevelScore.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        for (var s = 0; s < 3; s++)
        {
            // Star s lights when more than s stars were earned: with 2, indices 0 and 1 are on and
            // 2 is off.
            stars[s].ActiveSelf = (board?.Run.Stars ?? 0) > s;
        }
        // Hidden here until ShowRestart brings it in after RestartDelay; the close button has no
        // such wait.
        restart.Node.ActiveSelf = false;
        MusicController.Current?.PlayLossTrack();
        UISounds.Play("ui_lose");
        // Runs once per opening, as part of OnStart, so the loss is counted whichever way the
        // player leaves.
        LevelLoss.Record(level);
        close.Click += OnCloseButton;
        restart.Click += OnRestart;
        StartRoutine(ShowRestart());
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Escape takes the close button's path, so it leaves without asking for a restart.
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    protected override void OnClose()
    {
        // Clears the reference only if it still points here, so a panel that started later keeps
        // its own.
        if (Current == this)
        {
            Current = null;
        }
        SceneManager.Instance.ChangeScene(SceneKind.MapScene);
    }

    IEnumerator ShowRestart()
    {
        yield return new WaitSeconds(RestartDelay);
        var node = restart.Node;
        // Shrunk to nothing before it is switched on, so it never flashes at full size ahead of
        // the pop.
        node.LocalScale = Vector2.Zero;
        node.ActiveSelf = true;
        Tweens.Sequence()
            .Append(node.ScaleTo(new Vector2(1.2f, 1.1f), 0.2f))
            .Append(node.ScaleTo(0.9f, 0.06f))
            .Append(node.ScaleTo(1f, 0.06f));
    }

    void OnRestart()
    {
        // Presses are ignored while the window's canvas group is not interactable, which also
        // keeps them from closing another window through CloseTop.
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // Set before closing, because closing leads to the map scene, where the flag decides
        // whether the start panel reopens.
        PlayHistory.Current.RestartMode = true;
        WindowLayers.Instance.Stack.CloseTop();
        Interstitials.Current?.ShowIfLoaded();
    }

    void OnCloseButton()
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // CloseTop acts on the top of the stack, not on this panel by name, so the panel must be
        // topmost here.
        WindowLayers.Instance.Stack.CloseTop();
        Interstitials.Current?.ShowIfLoaded();
    }
}
