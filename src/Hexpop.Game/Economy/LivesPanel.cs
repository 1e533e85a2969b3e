/*
 * Builds and runs the window where a player sees their lives and buys more. Build makes the node
 * tree in code and attaches the behaviour; OnStart then fills the texts, connects the buttons and
 * starts a once-a-second loop. That loop, a diamond purchase and a store grant end in ShowLives,
 * which rereads the saved lives, so the panel keeps no count of its own. Diamond purchases finish
 * within the click, while store purchases report back through StoreFront.Granted. OnClose gives up
 * that subscription and the shared Current reference.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Economy;

/// <summary>
/// The lives panel: the lives held and the time to the next one, and while they are not full the offers: the lives
/// filled up for diamonds, or five lives and two hours of unlimited lives from the store. The store's lives are
/// granted when the purchase completes, whether or not the panel is still open.
/// </summary>
public sealed class LivesPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/BuyLivesChinaUI";

    static readonly Vector2 OfferSize = new(250f, 96f);
    /// <summary>The diamond offer has a row of its own: room for its icon and a long text beside it.</summary>
    static readonly Vector2 DiamondOfferSize = new(340f, 96f);

    /// <summary>
    /// Build assigns these before it attaches the behaviour, so the null placeholders are gone by
    /// the time OnStart uses them. A panel created any other way would fail there.
    /// </summary>
    Label title = null!;
    Label count = null!;
    Label timer = null!;
    Label fullText = null!;
    Label remark = null!;
    Label diamondsText = null!;
    Label fiveText = null!;
    Label unlimitedText = null!;
    Label fivePrice = null!;
    Label unlimitedPrice = null!;
    Node fullGroup = null!;
    Node buyGroup = null!;
    EventTrigger close = null!;
    EventTrigger diamonds = null!;
    EventTrigger five = null!;
    EventTrigger unlimited = null!;
    Node root = null!;

    /// <summary>
    /// Set from OnStart until OnClose, so it is still null right after Build returns.
    /// </summary>
    public static LivesPanel? Current { get; private set; }

    public static Node Build()
    {
        var root = new Node("BuyLivesChinaUI");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 820f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 390f));
        UIBuild.Picture(root, "heart", "Img/SigninUI/signin_icon_1", new Vector2(200f, 166f), new Vector2(0f, 200f));
        var lives = new LivesPanel
        {
            root = root,
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 396f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 360f)),
            count = UIBuild.Text(root, "count", "", 60f, new Vector2(0f, 206f), Rgba.White, 4f),
            timer = UIBuild.Text(root, "timer", "", 34f, new Vector2(0f, 70f), UIBuild.TextBrown),
            fullGroup = root.AddChild("full"),
            buyGroup = root.AddChild("buy"),
        };
        // The texts and buttons from here on hang under the two groups, which exist only once the
        // initializer above has run. Parenting them there lets ShowLives switch a whole set with
        // one ActiveSelf.
        lives.fullText = UIBuild.Text(lives.fullGroup, "text", "", 34f, new Vector2(0f, -60f), UIBuild.TextBrown);
        lives.fullText.MaxWidth = 520f;
        lives.remark = UIBuild.Text(lives.buyGroup, "remark", "", 28f, new Vector2(0f, 0f), UIBuild.TextBrown);
        lives.remark.MaxWidth = 520f;
        (lives.diamonds, lives.diamondsText) = UIBuild.LabelledButton(lives.buyGroup, "S_Button", UIPictures.BlueButton, DiamondOfferSize, new Vector2(0f, -110f), 30f);
        UIBuild.Picture(lives.diamonds.Node, "diamond", "Img/SigninUI/signin_icon_3", new Vector2(58f, 48f), new Vector2(-125f, 4f));
        lives.diamondsText.Node.LocalPosition = new Vector3(30f, 4f, 0f);
        lives.diamondsText.FitWidth = 230f;
        (lives.five, lives.fiveText) = UIBuild.LabelledButton(lives.buyGroup, "S_Button_099", UIPictures.OrangeButton, OfferSize, new Vector2(-135f, -230f), 26f);
        (lives.unlimited, lives.unlimitedText) = UIBuild.LabelledButton(lives.buyGroup, "S_Button_199", UIPictures.OrangeButton, OfferSize, new Vector2(135f, -230f), 26f);
        // The product on the upper line, its price under it.
        lives.fiveText.Node.LocalPosition = new Vector3(20f, 18f, 0f);
        lives.unlimitedText.Node.LocalPosition = new Vector3(20f, 18f, 0f);
        lives.fiveText.FitWidth = 150f;
        lives.unlimitedText.FitWidth = 150f;
        lives.fivePrice = UIBuild.Text(lives.five.Node, "price", "", 28f, new Vector2(20f, -18f), Rgba.White, 3f);
        lives.unlimitedPrice = UIBuild.Text(lives.unlimited.Node, "price", "", 28f, new Vector2(20f, -18f), Rgba.White, 3f);
        UIBuild.Picture(lives.five.Node, "icon", "Img/SigninUI/signin_icon_1", new Vector2(52f, 43f), new Vector2(-88f, 2f));
        UIBuild.Picture(lives.unlimited.Node, "icon", "Img/SigninUI/signin_icon_10", new Vector2(52f, 43f), new Vector2(-92f, 2f));
        // Attached last, so whenever OnStart runs it finds the labels, buttons and groups in
        // place.
        root.AddBehaviour(lives);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        LanguageTexts.Show("buylivefulltitle", title);
        LanguageTexts.Show("buylivefull", fullText);
        LanguageTexts.Show("BuyLivesChinaUI1", remark);
        // The price comes from the constant that LivesOffer charges, so the text and the cost
        // cannot drift apart.
        LanguageTexts.Show("BuyLivesChinaUI2", diamondsText, LivesOffer.DiamondPrice.ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Show("BuyLivesFive", fiveText);
        LanguageTexts.Show("BuyLivesUnlimited", unlimitedText);
        fivePrice.Text = StorePrice.Label(StorePrice.FiveLives);
        unlimitedPrice.Text = StorePrice.Label(StorePrice.TwoHoursUnlimited);
        close.Click += OnCloseButton;
        diamonds.Click += Button;
        // The catalogue looks names up in lower case with an ordinal comparison, so "FiveLives"
        // would find no product.
        five.Click += () => BuyFromStore("fivelives");
        unlimited.Click += () => BuyFromStore("twohourunlimitedlives");
        StoreFront.Granted += OnGranted;
        StartRoutine(Countdown());
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    protected override void OnClose()
    {
        StoreFront.Granted -= OnGranted;
        // If a newer panel has already made itself Current, closing this one must not clear that
        // reference.
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>The count and the time to the next life, and which group shows, once a second.</summary>
    IEnumerator Countdown()
    {
        while (true)
        {
            // Drawn before the wait, so the loop's first step fills the count and timer instead of
            // leaving them blank for a second.
            ShowLives();
            yield return new WaitSeconds(1f);
        }
    }

    void ShowLives()
    {
        // Refill comes before the count is read because it may rewrite it from the deadline. With
        // a maximum of 5, 3 lives held and 2000 seconds to go, it keeps 3 and returns 200, shown
        // as 03:20; at 1700 seconds it stores 4 and returns 1700, shown as 28:20.
        var rtime = Lives.Refill();
        var held = Lives.Count;
        count.Text = held.ToString(CultureInfo.InvariantCulture);
        var full = held >= GameData.Instance.MaxLives;
        fullGroup.ActiveSelf = full;
        buyGroup.ActiveSelf = !full;
        var left = PlayerProgress.Instance.UnlimitedLivesLeft();
        // Unlimited time takes precedence over the refill time; the "LoveFull" text appears only
        // when neither gives a time.
        timer.Text = left > 0 ? LivesCountdown.Unlimited(left)
            : LivesCountdown.Refill(rtime) ?? LanguageTexts.Of("LoveFull");
    }

    void Button()
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // The pop-up's number is the difference in the count across the purchase: going from 2 to
        // 5 shows 3 under reward code 1, lives.
        var before = Lives.Count;
        switch (LivesOffer.BuyWithDiamonds())
        {
            case LivesPurchase.Bought:
                RewardPopUp.Show([(1, Lives.Count - before)]);
                break;
            case LivesPurchase.NeedDiamonds:
                PanelNote.Show(root, "BuyLivesNoDiamonds", new Vector2(0f, -330f));
                break;
        }
        // Redraws now instead of at the next tick. AlreadyFull has no case above, so this redraw
        // is its only response, and it swaps the offers for the full text.
        ShowLives();
    }

    /// <summary>
    /// Only starts the purchase; the goods are added by the grant, and OnGranted then refreshes the
    /// panel.
    /// </summary>
    void BuyFromStore(string storeName)
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            StoreFront.Buy(storeName);
        }
    }

    /// <summary>
    /// The product name is ignored because other products can change the lives too, and a redraw
    /// from the save is right for each.
    /// </summary>
    void OnGranted(string storeName) => ShowLives();

    void OnCloseButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
