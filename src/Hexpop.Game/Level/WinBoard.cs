using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>
/// The win board of a level: it rises when the final clear is over, counts the stars won one by one, pays the coin
/// bonus and offers the way back to the map. The score it shows keeps up with late bonus points.
/// </summary>
public sealed class WinBoard : Behaviour
{
    const float RiseSeconds = 1f;
    const float StarsWait = 0.5f;
    const float StarGap = 0.4f;
    const float ScoreStepSeconds = 0.1f;
    const float ScoreCheckSeconds = 0.2f;
    /// <summary>A gap in the score is counted in this many steps, so the board catches up within about 1.5 s.</summary>
    const int ScoreSteps = 15;
    const float SparkleTurnSeconds = 6f;
    const float SparkleBeatSeconds = 0.6f;
    static readonly Vector3 Shown = new(0f, 150f, 0f);
    static readonly Vector3 Hidden = new(0f, -1400f, 0f);
    static readonly float[] StarJump = [7f, 6f, 5f];

    Node board = null!;
    Node footer = null!;
    readonly Node[] stars = new Node[3];
    readonly Node[] fireworks = new Node[3];
    EventTrigger buttonNext = null!;
    EventTrigger buttonShop = null!;
    Label nextText = null!;
    Label shopText = null!;
    Label scoreCaption = null!;
    Label scoreLabel = null!;
    Label levelCaption = null!;
    Label coinsWon = null!;
    LevelAttempt attempt = null!;
    bool raised;
    bool left;

    /// <summary>The score the board shows; it counts up to the level's score.</summary>
    public int ShownScore;

    /// <summary>The coins a win pays for its stars.</summary>
    public static int CoinBonus(int stars) => stars switch
    {
        >= 3 => 200,
        2 => 100,
        1 => 50,
        _ => 0,
    };

    /// <summary>The board, hidden below the screen, on the level's canvas.</summary>
    public static WinBoard Build(Node canvas, LevelAttempt attempt)
    {
        var root = canvas.AddChild("WinPanmove");
        var board = root.AddChild("Movepanel1");
        board.LocalPosition = Hidden;
        var pulse = board.AddChild("Movepanel2");
        UIBuild.Picture(pulse, "bg", UIPictures.Panel, new Vector2(640f, 780f), Vector2.Zero);
        UIBuild.Picture(pulse, "titlebar", UIPictures.Ribbon, new Vector2(500f, 110f), new Vector2(0f, 370f));
        var win = new WinBoard
        {
            attempt = attempt,
            board = board,
            footer = pulse,
            levelCaption = UIBuild.Text(pulse, "LevelTexten", "", 44f, new Vector2(0f, 376f), Rgba.White, 3f),
            scoreLabel = UIBuild.Text(pulse, "scoreLabel", "", 32f, new Vector2(0f, 20f), UIBuild.TextBrown),
            scoreCaption = UIBuild.Text(pulse, "scoreTexten", "", 56f, new Vector2(0f, -40f), UIBuild.TextBrown),
        };
        for (var s = 0; s < 3; s++)
        {
            var at = new Vector2((s - 1) * 150f, s == 1 ? 220f : 190f);
            UIBuild.Picture(pulse, "starbg" + s, "Img/gameui/star_off", new Vector2(120f, 116f), at);
            win.stars[s] = UIBuild.Picture(pulse, "star" + s, "Img/gameui/star_on", new Vector2(120f, 116f), at);
            win.fireworks[s] = UIBuild.Picture(root, "yanhua" + s, "Img/fx/star_burst", new Vector2(260f, 260f), new Vector2((s - 1) * 230f, 470f - (s % 2 * 90f)));
        }
        UIBuild.Picture(pulse, "coin", "Img/SigninUI/signin_icon_2", new Vector2(70f, 58f), new Vector2(-60f, -130f));
        win.coinsWon = UIBuild.Text(pulse, "addgold", "", 40f, new Vector2(40f, -130f), UIBuild.TextBrown);
        (win.buttonNext, win.nextText) = UIBuild.LabelledButton(pulse, "ButtonNext", UIPictures.GreenButton, new Vector2(260f, 104f), new Vector2(140f, -280f), 38f);
        (win.buttonShop, win.shopText) = UIBuild.LabelledButton(pulse, "ButtonShop", UIPictures.OrangeButton, new Vector2(260f, 104f), new Vector2(-140f, -280f), 38f);
        root.AddBehaviour(win);
        return win;
    }

    protected override void Start()
    {
        buttonNext.Node.ActiveSelf = false;
        buttonShop.Node.ActiveSelf = false;
        foreach (var firework in fireworks)
        {
            firework.ActiveSelf = false;
        }
        LanguageTexts.Show("WinUINext", nextText);
        LanguageTexts.Show("WinUIShop", shopText);
        buttonNext.Click += OnNext;
        buttonShop.Click += OnShop;
    }

    /// <summary>Raises the board once the final clear is over.</summary>
    public void Rise()
    {
        if (raised)
        {
            return;
        }
        raised = true;
        SceneCanvas.BringToFront(Node);
        HideLevelDisplay();
        ShowResults();
        for (var i = 0; i < fireworks.Length; i++)
        {
            fireworks[i].ActiveSelf = true;
            Sparkle(fireworks[i], i);
        }
        board.LocalMoveTo(Shown, RiseSeconds).SetEase(Ease.InSine).OnComplete(() => StartRoutine(StarRoutine()));
    }

    /// <summary>The level's own display (its top bar and the pause button) goes while the board is up.</summary>
    void HideLevelDisplay()
    {
        var canvas = Node.Parent!;
        foreach (var part in new[] { canvas.Find("PauseBtn"), canvas.Parent?.Find("LevelHud") })
        {
            if (part is not null)
            {
                part.ActiveSelf = false;
            }
        }
    }

    void ShowResults()
    {
        var level = attempt.Run;
        ShownScore = attempt.LevelScore.Score;
        scoreCaption.Text = ShownScore.ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show("WinUILevelScoreText", scoreLabel);
        // One text with the number in it: each language puts the number where it belongs, with one space at most.
        LanguageTexts.Show("LoseUILevelTitle", levelCaption, level.Level.ToString(CultureInfo.InvariantCulture));
        var bonus = CoinBonus(level.Stars);
        coinsWon.Text = "+" + bonus.ToString(CultureInfo.InvariantCulture);
        if (bonus > 0)
        {
            Wallet.AddCoins(bonus);
            Log.Info("Win bonus: " + coinsWon.Text + " coins");
        }
        for (var s = 0; s < 3; s++)
        {
            stars[s].ActiveSelf = false;
        }
        StartRoutine(FollowScore());
    }

    /// <summary>
    /// Bonus points still arriving are counted up on the board in even steps: a gap takes at most
    /// <see cref="ScoreSteps"/> steps, not the long tail of ones that a share of the gap left would take.
    /// </summary>
    IEnumerator FollowScore()
    {
        yield return new WaitSeconds(ScoreStepSeconds);
        while (true)
        {
            var target = attempt.LevelScore.Score;
            var step = Math.Max(1, (int)Math.Ceiling((target - ShownScore) / (double)ScoreSteps));
            while (ShownScore < target)
            {
                ShownScore = Math.Min(target, ShownScore + step);
                scoreCaption.Text = ShownScore.ToString(CultureInfo.InvariantCulture);
                yield return new WaitSeconds(ScoreStepSeconds);
            }
            yield return new WaitSeconds(ScoreCheckSeconds);
        }
    }

    /// <summary>A burst of light that turns slowly and twinkles, each a little out of step with the others.</summary>
    static void Sparkle(Node burst, int index)
    {
        var sprite = burst.GetBehaviour<Sprite>()!;
        var turn = index % 2 == 0 ? 360f : -360f;
        burst.LocalRotation = 0f;
        Tweens.To(() => burst.LocalRotation, r => burst.LocalRotation = r, turn, SparkleTurnSeconds)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(burst);
        burst.LocalScale = new Vector2(0.8f);
        burst.ScaleTo(1.1f, SparkleBeatSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(index * 0.2f);
        sprite.Alpha = 0.6f;
        sprite.FadeTo(1f, SparkleBeatSeconds * 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(index * 0.15f);
    }

    IEnumerator StarRoutine()
    {
        yield return new WaitSeconds(StarsWait);
        var won = Math.Clamp(attempt.Run.Stars, 0, 3);
        for (var i = 0; i < won; i++)
        {
            ShowStar(i, i * StarGap);
        }
        if (won > 0)
        {
            yield return new WaitSeconds(((won - 1) * StarGap) + 0.52f);
        }
        buttonNext.Node.ActiveSelf = true;
        buttonShop.Node.ActiveSelf = true;
        RecordWin();
    }

    void ShowStar(int i, float delay)
    {
        var star = stars[i];
        var sprite = star.GetBehaviour<Sprite>()!;
        Tweens.DelayedCall(delay, () =>
        {
            star.ActiveSelf = true;
            star.LocalScale = new Vector2(StarJump[i], StarJump[i]);
            sprite.Alpha = 0.4f;
            sprite.FadeTo(1f, 0.2f);
            Tweens.Sequence()
                .Append(star.ScaleTo(0.7f, 0.3f))
                .Append(star.ScaleTo(1.3f, 0.1f))
                .Append(star.ScaleTo(1f, 0.12f));
            UISounds.Play("ui_winstar" + (i + 1).ToString(CultureInfo.InvariantCulture));
        }).SetTarget(star);
        Tweens.DelayedCall(delay + 0.3f, () => Tweens.Sequence()
            .Append(footer.ScaleTo(1.1f, 0.075f))
            .Append(footer.ScaleTo(0.9f, 0.075f))
            .Append(footer.ScaleTo(1f, 0.075f))).SetTarget(footer);
    }

    /// <summary>The stars are counted: the win's final stars and score join the record made when it was won.</summary>
    void RecordWin()
    {
        attempt.Run.History.LastWon = true;
        MusicController.Current?.PlayLossTrack();
        UISounds.Play("ui_win");
        attempt.RecordFinal(attempt.Run.Stars, attempt.LevelScore.Score);
        // Every tenth level the shop's items come up by themselves over the board.
        if (attempt.Run.Level is >= 10 and <= LevelNumbers.Last && attempt.Run.Level % 10 == 0)
        {
            ShopDoor.Open(ShopPage.Items);
        }
    }

    void OnNext()
    {
        if (left || !Buttons.PressesAccepted)
        {
            return;
        }
        left = true;
        UISounds.Play("ButtonClick");
        Interstitials.Current?.ShowIfLoaded();
        SceneManager.Instance.ChangeScene(SceneKind.MapScene);
    }

    /// <summary>The shop opens over the board; the board is back, buttons and all, once it closes.</summary>
    void OnShop()
    {
        if (left || !Buttons.PressesAccepted || WindowLayers.Instance.Stack.Count > 0)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        ShopDoor.Open(ShopPage.Items);
    }
}
