using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Adverts;

/// <summary>The sandbox's rewarded video: our own advert, played as a modal over everything on this node.</summary>
public sealed class HouseVideo(Node parent) : IHouseVideo
{
    public const float Seconds = 5f;

    public void Play(Action<bool> ended) => HouseVideoView.Build(parent, Seconds, rewarded: true, ended);
}

/// <summary>The sandbox's interstitial: the same advert, closable after a short countdown, never a reward.</summary>
public sealed class HouseInterstitial(Node parent) : IHouseVideo
{
    public const float Seconds = 3f;

    public void Play(Action<bool> ended) => HouseVideoView.Build(parent, Seconds, rewarded: false, _ => ended(false));
}

/// <summary>
/// One playing house advert: the picture gently moving and a countdown. A rewarded video has Skip while it runs
/// (no reward) and Close once it has run out (the reward); an interstitial only Close, once it has run out. It
/// ends once, whatever is pressed after.
/// </summary>
public sealed class HouseVideoView : Behaviour
{
    public const string NodeName = "HouseVideo";
    public const string Picture = "Img/advert/house_video";
    public const string CountdownPicture = "Img/advert/countdown";

    static readonly Vector2 PictureSize = new(600f, 760f);
    static readonly Vector2 ButtonSize = new(260f, 96f);

    Action<bool> ended = null!;
    Node advert = null!;
    Node badge = null!;
    Label count = null!;
    Label caption = null!;
    float left;
    float played;
    bool over;
    bool rewarded;

    public EventTrigger SkipButton { get; private set; } = null!;
    public EventTrigger CloseButton { get; private set; } = null!;

    /// <summary>The countdown has run out: closing now pays.</summary>
    public bool Finished => left <= 0f;

    public static HouseVideoView Build(Node parent, float seconds, bool rewarded, Action<bool> ended)
    {
        var root = parent.AddChild(NodeName);
        SceneCanvas.AddDimmer(root.AddChild("mask"), 0.85f);
        var view = new HouseVideoView { ended = ended, left = seconds, rewarded = rewarded };
        view.advert = UIBuild.Picture(root, "advert", Picture, PictureSize, new Vector2(0f, 60f));
        var headline = UIBuild.Text(view.advert, "headline", "", 46f, new Vector2(0f, 300f), Rgba.White, 4f);
        headline.FitWidth = 520f;
        LanguageTexts.Show("AdvertHeadline", headline);
        var line = UIBuild.Text(view.advert, "line", "", 30f, new Vector2(0f, -276f), Rgba.White, 3f);
        line.MaxWidth = 470f;
        LanguageTexts.Show("AdvertLine", line);
        view.badge = UIBuild.Picture(root, "countdown", CountdownPicture, new Vector2(96f, 96f), new Vector2(250f, 480f));
        view.count = UIBuild.Text(view.badge, "count", "", 44f, new Vector2(0f, 2f), Rgba.White, 3f);
        view.caption = UIBuild.Text(root, "caption", "", 30f, new Vector2(0f, -370f), Rgba.White, 3f);
        view.caption.MaxWidth = 600f;
        Label skipText;
        Label closeText;
        (view.SkipButton, skipText) = UIBuild.LabelledButton(root, "skip", UIPictures.BlueButton, ButtonSize, new Vector2(0f, -470f), 36f);
        (view.CloseButton, closeText) = UIBuild.LabelledButton(root, "close", UIPictures.GreenButton, ButtonSize, new Vector2(0f, -470f), 36f);
        LanguageTexts.Show("AdvertSkip", skipText);
        LanguageTexts.Show("AdvertClose", closeText);
        root.AddBehaviour(view);
        view.Show();
        return view;
    }

    protected override void Start()
    {
        SkipButton.Click += () => End(false);
        CloseButton.Click += () => End(Finished);
    }

    protected override void Update()
    {
        var dt = EngineLoop.Current.Clock.UnscaledDeltaTime;
        played += dt;
        if (left > 0f)
        {
            left = Math.Max(0f, left - dt);
            Show();
        }
        // A slow sway and breath, so the advert reads as moving pictures.
        var breath = 1f + (0.025f * MathF.Sin(played * 2.2f));
        advert.LocalScale = new Vector2(breath, breath);
        advert.LocalRotation = 1.2f * MathF.Sin(played * 1.3f);
        // The advert sits over the whole game and updates before the scene: the back key is its alone.
        var input = EngineLoop.Current.Input;
        var back = input.IsKeyPressed(Key.Escape);
        input.TakeKeyPress(Key.Escape);
        if (back && (rewarded || Finished))
        {
            End(Finished);
        }
    }

    void Show()
    {
        var running = !Finished;
        badge.ActiveSelf = running;
        count.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        var waiting = LanguageTexts.Of(rewarded ? "AdvertCountdown" : "AdvertClosesIn").Replace("A1", count.Text, StringComparison.Ordinal);
        caption.Text = running ? waiting : rewarded ? LanguageTexts.Of("AdvertEarned") : "";
        SkipButton.Node.ActiveSelf = running && rewarded;
        CloseButton.Node.ActiveSelf = !running;
    }

    /// <summary>Ends the video: watched to the end or not. Only the first end counts.</summary>
    public void End(bool watched)
    {
        if (over)
        {
            return;
        }
        over = true;
        UISounds.Play("ButtonClick");
        Node.Destroy();
        ended(watched);
    }
}
