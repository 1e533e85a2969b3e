/*
 * Builds and drives one shop button that trades a watched video for the next reward of
 * VideoLadder. Build lays out the nodes and hooks the click but leaves the text empty, so Refresh
 * has to follow it. Refresh copies the ladder's state to the picture, icon and text; no timer here
 * repeats it, so the countdown moves only when the caller refreshes again. A press requests a
 * video with Paid as its callback, which pays the ladder and redraws.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Shop;

/// <summary>
/// The shop's free reward for a video: the ladder's next reward on an orange button, or, while its wait runs, a
/// grey button with the time left. A press while no video is loaded says so.
/// </summary>
public sealed class ShopVideoOffer
{
    public const string ReadyPicture = UIPictures.OrangeButton;
    public const string WaitingPicture = "Img/map/btn_grey";
    const string VideoIcon = "Img/advert/video_icon";

    static readonly Vector2 Size = new(440f, 60f);

    readonly Node noteParent;
    readonly Vector2 noteAt;
    Sprite face = null!;
    Sprite rewardIcon = null!;
    Label text = null!;

    ShopVideoOffer(Node noteParent, Vector2 noteAt)
    {
        this.noteParent = noteParent;
        this.noteAt = noteAt;
    }

    public EventTrigger Button { get; private set; } = null!;

    public static ShopVideoOffer Build(Node parent, Vector2 at, Node noteParent, Vector2 noteAt)
    {
        var offer = new ShopVideoOffer(noteParent, noteAt);
        offer.Button = UIBuild.Button(parent, "videoReward", ReadyPicture, Size, at);
        offer.face = offer.Button.Node.GetBehaviour<Sprite>()!;
        UIBuild.Picture(offer.Button.Node, "video", VideoIcon, new Vector2(54f, 40f), new Vector2(-180f, 2f));
        offer.rewardIcon = UIBuild.Picture(offer.Button.Node, "reward", RewardPopUp.PictureFolder + "2", new Vector2(62f, 52f), new Vector2(150f, 2f)).GetBehaviour<Sprite>()!;
        offer.text = UIBuild.Text(offer.Button.Node, "text", "", 28f, new Vector2(-14f, 3f), Rgba.White, 3f);
        offer.text.FitWidth = 260f;
        offer.Button.Click += offer.Press;
        return offer;
    }

    /// <summary>Redraws the button for the ladder's step and wait now.</summary>
    public void Refresh()
    {
        var open = VideoLadder.Open;
        face.Picture = open ? ReadyPicture : WaitingPicture;
        var reward = VideoLadder.RewardOf(VideoLadder.Step);
        // The icon needs a reward to show; without one, even an open ladder takes the else branch
        // below.
        rewardIcon.Node.ActiveSelf = open && reward is not null;
        if (open && reward is { } r)
        {
            rewardIcon.Picture = RewardPopUp.PictureFolder + r.Kind.ToString(CultureInfo.InvariantCulture);
            text.Text = LanguageTexts.Of("AdvertFreeReward").Replace("A1", RewardPopUp.ShownCount(r.Kind, r.Count).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        else
        {
            // The seconds left become a clock text: 3725 reads as 01:02:05.
            var left = TimeSpan.FromSeconds(VideoLadder.WaitLeft());
            text.Text = LanguageTexts.Of("AdvertNextVideo").Replace("A1", left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    void Press()
    {
        // The grey button still receives clicks, so the wait is enforced here and not by the
        // picture.
        if (!VideoLadder.Open || !Buttons.PressesAccepted)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // Comparing with true sends both a missing RewardedVideos and a refused request to the
        // note.
        if (RewardedVideos.Current?.Request(Paid) != true)
        {
            PanelNote.Show(noteParent, "AdvertNotReady", noteAt);
        }
    }

    void Paid()
    {
        // Payment comes first because Refresh reads the step and the wait from the ladder.
        VideoLadder.PayWatchedVideo();
        Refresh();
    }
}
