using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Purchases;

/// <summary>
/// The offer of five more shots for diamonds: when the shots have run out, and from the buy button while a few
/// are left, and once a level for a watched video. Closed with no shot left and nothing bought, the level is lost;
/// otherwise closing only closes.
/// </summary>
public sealed class ContinueOfferPanel : DiamondSaleWindow
{
    public const string TemplatePath = "Prefabs/Panel/NowBuyBubbleUI";
    public const string Picture = "Img/gameui/five_shots";
    public const string VideoPicture = "Img/advert/video_icon";

    Label question = null!;
    Label payText = null!;
    EventTrigger video = null!;
    Label videoText = null!;
    bool paidByVideo;

    /// <summary>Shots came from a store purchase while the offer was up: its job is done.</summary>
    public bool BoughtInStore { get; private set; }

    /// <summary>The video button is offered: the level's video continue is unused and a video is ready.</summary>
    public bool VideoOffered => video.Node.ActiveSelf;

    protected override string PriceRow => LevelPrices.ContinueRow;

    protected override string SpendLabel => "BUYBUBBLE";

    public static Node Build()
    {
        var offer = new ContinueOfferPanel();
        var root = BuildFrame("NowBuyBubbleUI", offer);
        offer.question = UIBuild.Text(offer.Body, "text1", "", 32f, new Vector2(0f, 170f), UIBuild.TextBrown);
        offer.question.MaxWidth = 540f;
        UIBuild.Picture(offer.Body, "shots", Picture, new Vector2(170f, 170f), new Vector2(0f, 30f));
        offer.payText = UIBuild.Text(root.Find("pay")!, "text2", "", 24f, new Vector2(0f, 72f), UIBuild.TextBrown);
        // Under the panel, so the pay button keeps its place whether or not a video is on offer.
        (offer.video, offer.videoText) = UIBuild.LabelledButton(root, "video", UIPictures.OrangeButton, new Vector2(360f, 100f), new Vector2(0f, -462f), 32f);
        UIBuild.Picture(offer.video.Node, "icon", VideoPicture, new Vector2(64f, 48f), new Vector2(-120f, 4f));
        offer.videoText.Node.LocalPosition = new Vector3(36f, 4f, 0f);
        offer.videoText.FitWidth = 220f;
        return root;
    }

    protected override void ShowGoods(LevelPurchases level)
    {
        LanguageTexts.Show("BuyBubbleTtitle", Title);
        LanguageTexts.Show("BuybubbleText1", question);
        LanguageTexts.Show("BuybubbleText2", payText);
        LanguageTexts.Show("BuyBubbleRemark5", Remark);
        LanguageTexts.Show("AdvertWatch", videoText);
        video.Click += WatchVideo;
        ShowVideoButton();
    }

    protected override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        ShowVideoButton();
    }

    void ShowVideoButton() =>
        video.Node.ActiveSelf = !Sold && !paidByVideo && Level is { VideoContinueUsed: false } && RewardedVideos.Current is { Ready: true };

    /// <summary>Asks for the level's one video continue; the shots come only if the video is watched to the end.</summary>
    public void WatchVideo()
    {
        if (!CanvasGroup.Interactable || !VideoOffered || Level is not { } level)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        RewardedVideos.Current?.Request(() => VideoWatched(level));
    }

    void VideoWatched(LevelPurchases level)
    {
        if (paidByVideo || level.VideoContinueUsed)
        {
            return;
        }
        paidByVideo = true;
        level.AddVideoContinue();
        Close();
    }

    protected override void Deliver(LevelPurchases level)
    {
        level.AddContinue();
    }

    /// <summary>The store has delivered shots: the offer closes, and its closing ends nothing.</summary>
    public void StoreDelivered()
    {
        BoughtInStore = true;
        Close();
    }

    // Back from the shop after a store purchase of shots, the offer has nothing left to offer.
    protected override void OnUncovered()
    {
        if (BoughtInStore)
        {
            Close();
        }
    }

    protected override void Closed()
    {
        if (!BoughtInStore && Level is { ShotsLeft: <= 0 })
        {
            WindowLayers.Instance.Open(WindowKind.LossBanner);
        }
    }
}
