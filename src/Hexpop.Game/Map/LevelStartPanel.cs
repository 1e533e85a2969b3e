using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The level-start panel: the level, its goal, the stars already won, the four pre-level boosters and the lives.
/// Its start button passes the lives gate, flies a heart to the lives counter and, once the panel has gone,
/// loads the level; the life itself is taken when the level's board is built. A level whose file cannot be played
/// shows why in place of its remark and offers no start and no boosters.
/// </summary>
public sealed class LevelStartPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/Play";

    const float HeartSeconds = 0.7f;
    const float SlotY = -130f;
    /// <summary>Low enough that the bobbing pointer stays clear of the loss-help line above it.</summary>
    const float GuideY = -60f;
    /// <summary>The goal, what is new and the loss help share one size and width; the texts are written to fit them.</summary>
    public const float RemarkFontSize = 28f;
    public const float RemarkWidth = 540f;
    /// <summary>The goal with what is new may take this many lines, the loss help one.</summary>
    public const int RemarkLines = 5;
    static readonly Rgba LossHelpGreen = new(0.12f, 0.5f, 0.06f, 1f);
    static readonly Vector2 HeartSize = new(74f, 62f);
    /// <summary>Where the map's lives counter sits, which the heart flies to.</summary>
    static readonly Vector2 LivesCounter = new(-260f, 590f);
    /// <summary>The slots of boosters 0 to 3, left to right.</summary>
    static readonly float[] SlotX = [-180f, -56f, 74f, 194f];
    /// <summary>The levels that introduce boosters 1, 2, 3 and 0: the tutorial points at the new one.</summary>
    static readonly int[] GuideLevels = [16, 28, 61, 81];

    Label title = null!;
    Label remark = null!;
    Label lossHelp = null!;
    Label startText = null!;
    Label livesText = null!;
    Sprite livesIcon = null!;
    Node livesAt = null!;
    Node guide = null!;
    EventTrigger start = null!;
    EventTrigger close = null!;
    readonly Node[] stars = new Node[3];

    public static LevelStartPanel? Current { get; private set; }

    public readonly List<PreLevelSlot> Boosters = [];
    /// <summary>Which booster the tutorial points at: 1 to 3, 4 for booster 0; 0 for none.</summary>
    public int GuidedBooster;
    /// <summary>The start has finished: the level loads when the panel has gone.</summary>
    public bool StartsLevel;
    /// <summary>The start has begun; further presses are ignored.</summary>
    public bool Starting;

    /// <summary>The level the panel shows.</summary>
    public int Level { get; private set; }

    // The level asked for when the panel was opened; the panel shows it once it may be played.
    int requested;

    /// <summary>Why the level's file cannot be played, or null.</summary>
    public string? Refusal { get; private set; }

    public static Node Build()
    {
        var root = new Node("Play");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 960f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 460f));
        var play = new LevelStartPanel
        {
            title = UIBuild.Text(root, "title", "", 42f, new Vector2(0f, 466f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 430f)),
            remark = UIBuild.Text(root, "remark", "", RemarkFontSize, new Vector2(0f, 160f), UIBuild.TextBrown),
            lossHelp = UIBuild.Text(root, "losshelp", "", RemarkFontSize, new Vector2(0f, 45f), LossHelpGreen),
        };
        play.remark.MaxWidth = RemarkWidth;
        play.lossHelp.MaxWidth = RemarkWidth;
        for (var s = 0; s < 3; s++)
        {
            UIBuild.Picture(root, "starbg" + s, "Img/gameui/star_off", new Vector2(96f, 92f), StarAt(s));
            play.stars[s] = UIBuild.Picture(root, "star" + s, "Img/gameui/star_on", new Vector2(96f, 92f), StarAt(s));
        }
        for (var t = 0; t < 4; t++)
        {
            play.Boosters.Add(PreLevelSlot.Build(root, play, t, new Vector2(SlotX[t], SlotY)));
        }
        play.guide = UIBuild.Picture(root, "guide", "Img/pointer/pointer0", new Vector2(64f, 64f), new Vector2(0f, GuideY));
        play.livesAt = root.AddChild("lives");
        play.livesAt.LocalPosition = new Vector3(-40f, -270f, 0f);
        play.livesIcon = UIBuild.Picture(play.livesAt, "icon", "Img/SigninUI/signin_icon_1", HeartSize, Vector2.Zero).GetBehaviour<Sprite>()!;
        play.livesText = UIBuild.Text(play.livesAt, "count", "", 34f, new Vector2(90f, 0f), UIBuild.TextBrown);
        (play.start, play.startText) = UIBuild.LabelledButton(root, "start", UIPictures.GreenButton, new Vector2(320f, 112f), new Vector2(0f, -380f), 40f);
        root.AddBehaviour(play);
        return root;
    }

    /// <summary>Opens the panel for this level (below 1: the next level to pass).</summary>
    public static void Open(int level)
    {
        var panels = WindowLayers.Instance.Stack;
        if (panels.PanelFor(WindowKind.LevelStart) is LevelStartPanel panel)
        {
            panel.requested = level;
        }
        panels.Open(WindowKind.LevelStart);
    }

    static Vector2 StarAt(int s) => new((s - 1) * 120f, s == 1 ? 340f : 320f);

    protected override void OnStart()
    {
        Current = this;
        for (var t = 0; t < 4; t++)
        {
            GameData.Instance.Save("DB_Skill_Select_" + t.ToString(CultureInfo.InvariantCulture), 0);
        }
        close.Click += OnCloseButton;
        start.Click += OnStartButton;
        if (PlayLevelChoice.For(requested, PlayerProgress.Instance.HighestPassed) is not { } chosen)
        {
            WindowLayers.Instance.Stack.CloseTop(false);
            return;
        }
        Level = chosen;
        Refusal = SceneManager.Instance.LevelFiles.Problem(chosen);
        start.Node.ActiveSelf = Refusal is null;
        if (Refusal is not null)
        {
            Log.Error("The level cannot be played: " + Refusal);
        }
        OpenGuide();
        ShowTexts();
        var won = PlayerProgress.Instance.StarsOf(Level);
        for (var s = 0; s < 3; s++)
        {
            stars[s].ActiveSelf = won > s;
        }
        foreach (var slot in Boosters)
        {
            slot.SetType(Level);
            // Boosters are chosen for a level that starts; a refused one has nothing to choose for.
            slot.Node.ActiveSelf = Refusal is null;
        }
        LanguageChoice.Changed += ShowTexts;
        StartRoutine(ShowLives());
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    // Back from the booster purchase or the shop: boosters may have been bought meanwhile.
    protected override void OnUncovered()
    {
        foreach (var slot in Boosters)
        {
            slot.Refresh(Level);
        }
    }

    protected override void OnClose()
    {
        LanguageChoice.Changed -= ShowTexts;
        if (Current == this)
        {
            Current = null;
        }
        // The lives are asked again: a life spent meanwhile elsewhere closes the way in.
        if (!StartsLevel || !Lives.CanStart())
        {
            return;
        }
        SceneManager.Instance.OpenLevel(Level);
    }

    void ShowTexts()
    {
        var number = Level.ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show("PlayUILevelTitle", title, number);
        LanguageTexts.Show("PlayUIStarBtnText", startText);
        if (Refusal is not null)
        {
            remark.Text = "This level cannot be played. " + Refusal;
            lossHelp.Text = "";
            return;
        }
        remark.Text = LevelStartTexts.Remark(Level);
        lossHelp.Text = LevelStartTexts.LossHelpLine(Level);
    }

    /// <summary>The lives held, or the time left of unlimited lives, once a second.</summary>
    IEnumerator ShowLives()
    {
        while (true)
        {
            Lives.Refill();
            var unlimited = PlayerProgress.Instance.UnlimitedLivesLeft();
            livesIcon.Picture = unlimited > 0 ? "Img/SigninUI/signin_icon_10" : "Img/SigninUI/signin_icon_1";
            livesText.Text = unlimited > 0 ? LivesCountdown.Unlimited(unlimited) : Lives.Count.ToString(CultureInfo.InvariantCulture);
            yield return new WaitSeconds(1f);
        }
    }

    void OpenGuide()
    {
        var index = Array.IndexOf(GuideLevels, Level);
        GuidedBooster = index + 1;
        guide.ActiveSelf = GuidedBooster > 0;
        if (GuidedBooster == 0)
        {
            return;
        }
        var type = GuidedBooster == 4 ? 0 : GuidedBooster;
        guide.LocalPosition = new Vector3(SlotX[type], GuideY, 0f);
        guide.LocalMoveYTo(GuideY + 50f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A slot was tapped: the tutorial ends when it was the slot it points at.</summary>
    public void GuideTapped(int type)
    {
        if (GuidedBooster == type || (GuidedBooster == 4 && type == 0))
        {
            GuidedBooster = 0;
            Tweens.Kill(guide);
            guide.ActiveSelf = false;
        }
    }

    void OnStartButton()
    {
        // The tutorial holds the start until its booster has been tapped.
        if (GuidedBooster > 0 || Starting || !CanvasGroup.Interactable)
        {
            return;
        }
        StartBtn_();
    }

    void StartBtn_()
    {
        if (!Lives.CanStart())
        {
            WindowLayers.Instance.Open(WindowKind.Lives);
            return;
        }
        Starting = true;
        UISounds.Play("ui_life_fly");
        StartRoutine(FlyHeart());
    }

    IEnumerator FlyHeart()
    {
        Lives.HeartFlying = true;
        var canvas = WindowLayers.Instance.Canvas;
        var from = CanvasSpace.PointOf(livesAt, canvas, Vector2.Zero);
        var mid = (from + LivesCounter) / 2f;
        var d = LivesCounter - from;
        var bend = mid + (new Vector2(d.Y, -d.X) * 0.25f);
        var heart = UIBuild.Picture(canvas, "heartfly", "Img/SigninUI/signin_icon_1", HeartSize, from);
        heart.LocalMovePath([new Vector3(from, 0f), new Vector3(bend, 0f), new Vector3(LivesCounter, 0f)], HeartSeconds).SetEase(Ease.InSine);
        yield return new WaitSeconds(HeartSeconds);
        heart.Destroy();
        Lives.HeartFlying = false;
        StartsLevel = true;
        WindowLayers.Instance.Stack.CloseTop();
    }

    void OnCloseButton()
    {
        if (Starting || !CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        WindowLayers.Instance.Stack.CloseTop();
    }
}
