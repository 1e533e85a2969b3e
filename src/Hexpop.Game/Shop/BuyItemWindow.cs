/*
 * Sells one shop offer in a window of its own. Open leaves the offer in a static field and asks
 * the window stack for the window; OnStart takes the offer from there, fills the nodes made by
 * Build and connects the buttons. OnBuy hands the purchase to ItemPurchase and acts only on its
 * result: close, go on to the diamond page, or stay with a note. The done flag is shared by buying
 * and closing, so that the window leaves only once.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Shop;

/// <summary>
/// The purchase of one offer of the item page: the good, what it does, its price and the balance that pays it.
/// Short of diamonds it leads to the diamond packs; short of coins it says so and stays.
/// </summary>
public sealed class BuyItemWindow : Window
{
    public const string TemplatePath = "Prefabs/Panel/BuyDaoju";

    /// <summary>
    /// Carries the offer from Open to OnStart, since Build takes no arguments. It holds one request
    /// at a time, and a later Open overwrites one not yet taken.
    /// </summary>
    static (ItemAssortment Assortment, ItemOffer Offer)? requested;

    Node root = null!;
    Label title = null!;
    Sprite icon = null!;
    Label count = null!;
    Label name = null!;
    Label description = null!;
    Label remark = null!;
    Sprite balanceIcon = null!;
    Label balance = null!;
    Label price = null!;
    Sprite priceCurrency = null!;
    EventTrigger buy = null!;
    EventTrigger close = null!;
    ItemAssortment? assortment;
    ItemOffer? offer;
    /// <summary>
    /// Set as soon as the window starts to leave and not cleared again, so one window instance
    /// serves at most one completed purchase.
    /// </summary>
    bool done;

    /// <summary>Opens the window on an offer of the assortment.</summary>
    public static void Open(ItemAssortment assortment, ItemOffer offer)
    {
        // The request must be stored before the stack opens the window, because OnStart closes a
        // window that finds none.
        requested = (assortment, offer);
        WindowLayers.Instance.Stack.Open(WindowKind.BuyItem);
    }

    public static Node Build()
    {
        var root = new Node("BuyDaoju");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(600f, 800f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(460f, 100f), new Vector2(0f, 380f));
        UIBuild.Picture(root, "card", ShopLook.Card, new Vector2(240f, 200f), new Vector2(0f, 220f));
        // The icon and the empty texts are starting values only; OnStart replaces them from the
        // offer.
        var window = new BuyItemWindow
        {
            root = root,
            title = UIBuild.Text(root, "title", "", 38f, new Vector2(0f, 386f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(80f, 80f), new Vector2(258f, 348f)),
            icon = UIBuild.Picture(root, "icon", "Img/SigninUI/signin_icon_4", new Vector2(172f, 142f), new Vector2(0f, 236f)).GetBehaviour<Sprite>()!,
            count = UIBuild.Text(root, "count", "", 36f, new Vector2(70f, 150f), Rgba.White, 3f),
            name = UIBuild.Text(root, "name", "", 36f, new Vector2(0f, 72f), UIBuild.TextBrown),
            description = UIBuild.Text(root, "remark1", "", 27f, new Vector2(0f, 4f), UIBuild.TextBrown),
            remark = UIBuild.Text(root, "remark2", "", 24f, new Vector2(0f, -86f), ShopLook.Grey),
        };
        window.name.FitWidth = 480f;
        window.description.MaxWidth = 480f;
        window.remark.MaxWidth = 480f;
        var slot = UIBuild.Picture(root, "balance", "Img/map/hud_slot", new Vector2(220f, 66f), new Vector2(0f, -180f));
        window.balanceIcon = UIBuild.Picture(slot, "icon", ShopLook.DiamondIcon, new Vector2(70f, 58f), new Vector2(-80f, 2f)).GetBehaviour<Sprite>()!;
        window.balance = UIBuild.Text(slot, "num", "", 30f, new Vector2(16f, 0f), Rgba.White, 2.5f);
        window.balance.FitWidth = 130f;
        (window.buy, window.price, window.priceCurrency) = ShopLook.PriceButton(root, "buy", new Vector2(280f, 104f), new Vector2(0f, -296f), 40f);
        root.AddBehaviour(window);
        return root;
    }

    protected override void OnStart()
    {
        if (requested is not { } shown)
        {
            Log.Warning("The buy window was opened without an offer: it closes.");
            WindowLayers.Instance.Stack.CloseTop();
            // Returning here leaves the buttons unconnected and the wallet unwatched. OnClose may
            // still run, as removing a handler that was not added does nothing.
            return;
        }
        // Cleared once taken, so that a later opening without an offer is noticed instead of
        // showing this one again.
        requested = null;
        (assortment, offer) = shown;
        var coins = assortment.SoldForCoins(offer);
        LanguageTexts.Show("BuyDaojuUI1", title);
        LanguageTexts.Show("BuyDaojuUI2", remark);
        LanguageTexts.Show(ItemTexts.Name(offer), name);
        LanguageTexts.Show(ItemTexts.Description(offer), description);
        icon.Picture = offer.Icon;
        count.Node.ActiveSelf = offer.ShowsCount;
        count.Text = "x" + offer.Number.ToString(CultureInfo.InvariantCulture);
        price.Text = assortment.PriceOf(offer).ToString(CultureInfo.InvariantCulture);
        // Price and balance share one currency icon. An offer that is the assortment's coin offer,
        // or a day-long booster, shows coins in both places; any other shows diamonds.
        priceCurrency.Picture = balanceIcon.Picture = coins ? ShopLook.CoinIcon : ShopLook.DiamondIcon;
        ShowBalance();
        // The balance follows the wallet while the window is open, whatever changes it; OnClose
        // removes the handler.
        Wallet.Changed += ShowBalance;
        buy.Click += OnBuy;
        close.Click += OnCloseButton;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    protected override void OnClose() => Wallet.Changed -= ShowBalance;

    void ShowBalance()
    {
        if (assortment is not null && offer is not null)
        {
            // The currency is chosen by the same rule as the price, so the two numbers can be
            // compared directly.
            balance.Text = (assortment.SoldForCoins(offer) ? Wallet.Coins : Wallet.Diamonds).ToString(CultureInfo.InvariantCulture);
        }
    }

    void OnBuy()
    {
        // Once bought (or on the way to the diamonds) the window is leaving: a second press spends nothing.
        if (done || !CanvasGroup.Interactable || assortment is null || offer is null)
        {
            return;
        }
        switch (ItemPurchase.Buy(assortment, offer))
        {
            case ItemPurchaseResult.Bought:
            // A sold-out offer closes the window just as a bought one does, as there is nothing
            // left to buy here.
            case ItemPurchaseResult.SoldOut:
                done = true;
                WindowLayers.Instance.Stack.CloseTop();
                break;
            case ItemPurchaseResult.NeedDiamonds:
                done = true;
                UISounds.Play("ButtonClick");
                // Closing comes before opening the diamond page: CloseTop acts on whatever is on
                // top, so in the other order it could take away the page just opened.
                WindowLayers.Instance.Stack.CloseTop();
                ShopDoor.Open(ShopPage.Diamonds);
                break;
            // The done flag stays false here, so the player can press buy again once the coins
            // suffice, or close the window.
            case ItemPurchaseResult.NeedCoins:
                UISounds.Play("ButtonClick");
                PanelNote.Show(root, "ChinaShopUI16", new Vector2(0f, -420f));
                break;
        }
    }

    void OnCloseButton()
    {
        // Without the check on done, a press while the window is leaving could close the window
        // beneath it.
        if (!done && CanvasGroup.Interactable)
        {
            done = true;
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
