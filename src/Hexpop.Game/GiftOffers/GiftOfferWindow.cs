/*
 * Builds the node trees of the two gift-offer dialogs and runs whichever one is open. The static
 * builders place the parts for one layout and attach the window, but leave picture, title and
 * price empty. OnStart then takes the offer from GiftOfferDoor, fills those parts and the goods,
 * and connects the store's events to a fresh SinglePurchase. From there that object decides
 * whether a press on pay starts anything and whether the dialog may still be closed by hand.
 * OnClose takes the same handlers off again.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Ui;

namespace Hexpop.Game.GiftOffers;

/// <summary>
/// A gift-pack offer on its own: the pack's picture, what it holds and its price. The first dialog is a tall poster
/// for the gift packs; the second a board with a banner for the first-purchase, lives and any-way packs. Pay starts
/// the store purchase once; the goods come with the store, which closes the dialog when they are in.
/// </summary>
public sealed class GiftOfferWindow : Window
{
    public const string TemplatePath = "Prefabs/Panel/SaleAdUI";
    public const string SecondTemplatePath = "Prefabs/Panel/SaleAd2UI";
    public const string BannerFrame = "Img/sale_ad/banner_frame";

    const int IconsPerRow = 5;
    static readonly Vector2 IconSize = new(96f, 80f);

    /// <summary>Where each layout puts its parts.</summary>
    sealed record Layout(Vector2 PictureSize, Vector2 PictureAt, Vector2 TitleAt, float GoodsCentreY, float IconRowStep, Vector2 PayAt, Vector2 CloseAt);

    /// <summary>
    /// Y grows upwards from the dialog's centre. The poster's picture spans -378 to 458, so its
    /// title and goods lie on the picture itself.
    /// </summary>
    static readonly Layout Poster = new(new Vector2(684f, 836f), new Vector2(0f, 40f), new Vector2(0f, 383f), -205f, 122f, new Vector2(0f, -455f), new Vector2(306f, 424f));
    /// <summary>
    /// Here the picture spans only 5 to 335: the title sits above it at 428 and the goods below it,
    /// on a card reaching from -255 to -5.
    /// </summary>
    static readonly Layout Board = new(new Vector2(580f, 330f), new Vector2(0f, 170f), new Vector2(0f, 428f), -130f, 130f, new Vector2(0f, -360f), new Vector2(282f, 404f));

    Node root = null!;
    Layout layout = null!;
    Sprite picture = null!;
    Label title = null!;
    Label price = null!;
    EventTrigger pay = null!;
    EventTrigger close = null!;
    Node contents = null!;
    /// <summary>
    /// Made in OnStart, not in Build, so each opened dialog counts its own purchase; the click
    /// handlers and OnClose rely on it being set.
    /// </summary>
    SinglePurchase purchase = null!;

    public static GiftOfferWindow? Current { get; private set; }

    /// <summary>
    /// Null until OnStart has run.
    /// </summary>
    public GiftOffer Offer { get; private set; } = null!;

    public static Node Build() => Build("SaleAdUI", Poster, second: false);

    public static Node BuildSecond() => Build("SaleAd2UI", Board, second: true);

    /// <summary>
    /// The board differs from the poster by its background, title bar, banner frame and goods card;
    /// all other parts are shared and take their places from the layout.
    /// </summary>
    static Node Build(string name, Layout layout, bool second)
    {
        var root = new Node(name);
        if (second)
        {
            UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 900f), new Vector2(0f, -20f));
            UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 424f));
        }
        var window = new GiftOfferWindow
        {
            root = root,
            layout = layout,
            picture = UIBuild.Picture(root, "picture", "", layout.PictureSize, layout.PictureAt).GetBehaviour<Sprite>()!,
        };
        if (second)
        {
            // The frame is 16 units larger than the picture in both directions, which leaves a rim
            // of 8 on each side: 596 by 346 around 580 by 330.
            UIBuild.Picture(root, "frame", BannerFrame, layout.PictureSize + new Vector2(16f, 16f), layout.PictureAt);
            UIBuild.Picture(root, "goods", ShopLook.WideCard, new Vector2(580f, 250f), new Vector2(0f, layout.GoodsCentreY));
        }
        window.title = UIBuild.Text(root, "title", "", 40f, layout.TitleAt, Rgba.White, 3f);
        window.title.FitWidth = 400f;
        window.contents = root.AddChild("contents");
        (window.pay, window.price) = UIBuild.LabelledButton(root, "buy", UIPictures.OrangeButton, new Vector2(300f, 104f), layout.PayAt, 40f);
        window.price.FitWidth = 250f;
        window.close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), layout.CloseAt);
        // Attached last, when the parts OnStart writes to are already set.
        root.AddBehaviour(window);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        // Taking the offer also clears the request, so it is read once and kept; a second call
        // would give the first rotation's offer instead.
        Offer = GiftOfferDoor.TakeRequested();
        picture.Picture = Offer.Picture;
        LanguageTexts.Show("SaleAdName" + Offer.Key, title);
        price.Text = StorePrice.Label(Offer.Key);
        // A key without a product row still opens the dialog, with picture, title and price but no
        // goods.
        if (GameData.Instance.StoreProducts.TryGetValue(Offer.Key, out var row))
        {
            ShowContents(ProductContents.Of(row));
        }
        purchase = new SinglePurchase(StoreFront.Buy);
        // Grants and failures arrive with a store name, and SinglePurchase ignores a name other
        // than the one it is waiting for.
        StoreFront.Granted += purchase.Granted;
        StoreFront.Failed += purchase.Failed;
        pay.Click += OnPay;
        close.Click += OnCloseButton;
        // The level reported is the one after the highest passed: with 12 passed, the second event
        // for the first-purchase pack reads "Newshowlb:First_Pay:13".
        var level = (PlayerProgress.Instance.HighestPassed + 1).ToString(CultureInfo.InvariantCulture);
        NativeBridge.Current?.LogEvent("showlb" + Offer.Key);
        NativeBridge.Current?.LogEvent("Newshowlb:" + Offer.Key + ":" + level);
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
        // Must use the same purchase object as OnStart, or the handlers would stay subscribed
        // after the dialog is gone.
        StoreFront.Granted -= purchase.Granted;
        StoreFront.Failed -= purchase.Failed;
        // A window that started later may already have taken this place, and it must keep it.
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>The pack's goods, five to a row, each its picture and count, centred under the picture.</summary>
    void ShowContents(List<(int Code, int Count)> goods)
    {
        // Division rounded up: 7 goods give (7 + 4) / 5 = 2 rows, and an empty list gives 0, so
        // nothing is drawn.
        var rows = (goods.Count + IconsPerRow - 1) / IconsPerRow;
        // The icon sits above its count, so a row's middle is a little over the icon's.
        var firstRowY = layout.GoodsCentreY + 22f + ((rows - 1) * layout.IconRowStep / 2f);
        for (var i = 0; i < goods.Count; i++)
        {
            var row = i / IconsPerRow;
            // The last row may be short, and it is centred on its own number of icons: with 7
            // goods the second row holds 2.
            var inRow = Math.Min(IconsPerRow, goods.Count - (row * IconsPerRow));
            // Columns are 116 apart around the middle: a full row runs from -232 to 232, a row of
            // two sits at -58 and 58.
            var x = ((i % IconsPerRow) - ((inRow - 1) / 2f)) * 116f;
            // Two rows on the board start at -130 + 22 + 65 = -43, and the second lies 130 lower,
            // at -173.
            var at = new Vector2(x, firstRowY - (row * layout.IconRowStep));
            var (code, count) = goods[i];
            var n = i.ToString(CultureInfo.InvariantCulture);
            UIBuild.Picture(contents, "item" + n, "Img/SigninUI/signin_icon_" + code.ToString(CultureInfo.InvariantCulture), IconSize, at);
            var number = UIBuild.Text(contents, "count" + n, CountText(code, count), 28f, at + new Vector2(0f, -44f), Rgba.White, 2.5f);
            number.FitWidth = 110f;
        }
    }

    /// <summary>Hours of unlimited lives read as hours; everything else as a count.</summary>
    static string CountText(int code, int count) =>
        code == 10 ? count.ToString(CultureInfo.InvariantCulture) + "h" : "x" + count.ToString(CultureInfo.InvariantCulture);

    void OnPay()
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // The store gets the lower-case name, while texts and the product table use the key as
        // written. A Busy result passes without a note; after Refused the player can press again.
        if (purchase.Start(Offer.StoreName) == PurchaseStart.Refused)
        {
            PanelNote.Show(root, "ChinaShopUI17", new Vector2(0f, -560f));
        }
    }

    void OnCloseButton()
    {
        // Once the goods have come, neither the button nor Escape closes the dialog, because the
        // store does that itself. A purchase still under way does not block closing.
        if (CanvasGroup.Interactable && !purchase.Done)
        {
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
