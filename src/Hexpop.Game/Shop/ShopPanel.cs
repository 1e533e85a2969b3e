/*
 * Runs the shop window: three tabs with a page each, the balances, the remove-adverts button and
 * the once-a-second refresh. Build makes the nodes and both money pages; OnStart then hooks up the
 * buttons and the wallet and page-request events, shows the requested page and starts the routine.
 * The item page is created only when first shown, so code here reaches it through a null check.
 * Real-money purchases all pass through BuyFromStore, while item purchases and re-rolls run in
 * windows above, after which OnUncovered redraws. OnClose must undo the event subscriptions made
 * in OnStart.
 */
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

namespace Hexpop.Game.Shop;

/// <summary>
/// The shop: gift packs and diamond packs for real money, and the item page's rotating assortment for diamonds
/// or coins, with a free reward for a video under them; the balances at the top follow every change, and the
/// remove-adverts button shows until it is bought.
/// </summary>
public sealed class ShopPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/ChinaShop";
    public const string RemoveAdvertsProduct = "adsfree";
    /// <summary>Not prefixed: adverts are removed for every player of the device.</summary>
    const string AdvertsRemovedKey = "IsClearAd";

    static readonly Vector2 TabSize = new(204f, 80f);

    Node root = null!;
    Label title = null!;
    Label coins = null!;
    Label diamonds = null!;
    EventTrigger close = null!;
    EventTrigger removeAdverts = null!;
    Label removeAdvertsText = null!;
    /// <summary>
    /// Filled in the same loop as the pages, so both have the same keys; ShowPage looks up a tab
    /// for each page and relies on that.
    /// </summary>
    readonly Dictionary<ShopPage, (Sprite Picture, Label Text, EventTrigger Button)> tabs = [];
    readonly Dictionary<ShopPage, Node> pages = [];
    ShopMoneyPages moneyPages = null!;
    ItemPage? itemPage;
    ShopVideoOffer videoOffer = null!;

    /// <summary>
    /// The shop started last and not yet closed, or null. ItemPage checks it before opening its
    /// windows, so presses there do nothing without it.
    /// </summary>
    public static ShopPanel? Current { get; private set; }

    public ShopPage Page { get; private set; }

    /// <summary>The item page's assortment, once the page has been shown.</summary>
    public ItemAssortment? Assortment => itemPage?.Assortment;

    public static Node Build()
    {
        var root = new Node("ChinaShop");
        UIBuild.Picture(root, "bg", ShopLook.Frame, new Vector2(690f, 1180f), new Vector2(0f, -20f));
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 560f));
        var shop = new ShopPanel
        {
            root = root,
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 566f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(296f, 524f)),
            coins = Balance(root, "coins", ShopLook.CoinIcon, -196f),
            diamonds = Balance(root, "diamonds", ShopLook.DiamondIcon, 22f),
        };
        (shop.removeAdverts, shop.removeAdvertsText) = UIBuild.LabelledButton(root, "ClearAd", UIPictures.RedButton, new Vector2(176f, 70f), new Vector2(232f, 452f), 26f);
        shop.removeAdvertsText.FitWidth = 150f;
        // Three tabs 212 apart, centred: x runs -212, 0, 212.
        var x = -212f;
        foreach (var page in new[] { ShopPage.GiftPacks, ShopPage.Diamonds, ShopPage.Items })
        {
            var (button, text) = UIBuild.LabelledButton(root, "tab" + page, ShopLook.TabOff, TabSize, new Vector2(x, 366f), 30f);
            text.FitWidth = 180f;
            shop.tabs[page] = (button.Node.GetBehaviour<Sprite>()!, text, button);
            shop.pages[page] = root.AddChild("page" + page);
            x += 212f;
        }
        // The money pages get the method as their callback, so their buttons share its input
        // check, click sound and failure note.
        shop.moneyPages = new ShopMoneyPages(shop.BuyFromStore);
        shop.moneyPages.BuildGiftPacks(shop.pages[ShopPage.GiftPacks]);
        shop.moneyPages.BuildDiamonds(shop.pages[ShopPage.Diamonds]);
        // Hangs on the page node and not on ItemPage, so it exists, and is refreshed each second,
        // even before the item page is built.
        shop.videoOffer = ShopVideoOffer.Build(shop.pages[ShopPage.Items], new Vector2(0f, -540f), root, new Vector2(0f, -470f));
        root.AddBehaviour(shop);
        return root;
    }

    static Label Balance(Node root, string name, string icon, float x)
    {
        var slot = UIBuild.Picture(root, name, "Img/map/hud_slot", new Vector2(200f, 66f), new Vector2(x, 452f));
        UIBuild.Picture(slot, "icon", icon, new Vector2(70f, 58f), new Vector2(-74f, 2f));
        var count = UIBuild.Text(slot, "num", "", 30f, new Vector2(16f, 0f), Rgba.White, 2.5f);
        count.FitWidth = 120f;
        return count;
    }

    protected override void OnStart()
    {
        Current = this;
        LanguageTexts.Show("ChinaShopUI1", title);
        LanguageTexts.Show("ChinaShopUI6", removeAdvertsText);
        LanguageTexts.Show("ChinaShopUI2", tabs[ShopPage.GiftPacks].Text);
        LanguageTexts.Show("ChinaShopUI3", tabs[ShopPage.Diamonds].Text);
        LanguageTexts.Show("ChinaShopUI5", tabs[ShopPage.Items].Text);
        foreach (var (page, tab) in tabs)
        {
            // The loop variable is new for each turn, so each handler keeps its own page.
            tab.Button.Click += () => ChooseTab(page);
        }
        close.Click += OnCloseButton;
        removeAdverts.Click += () => BuyFromStore(RemoveAdvertsProduct);
        moneyPages.ShowTexts();
        // These events outlive the window: without the matching removal in OnClose, a closed shop
        // would go on being called.
        Wallet.Changed += ShowBalances;
        ShopDoor.PageRequested += OnPageRequested;
        // The event reports only later changes, so the first balances are written here.
        ShowBalances();
        // Picks up the page asked for before this window started; requests made while it is open
        // arrive through PageRequested.
        ShowPage(ShopDoor.TakeRequestedPage());
        StartRoutine(EverySecond());
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    protected override void OnUncovered()
    {
        // Neither this panel nor ItemPage listens to the assortment, so sold marks and re-rolled
        // offers made in a window above appear only through this redraw.
        ShowBalances();
        itemPage?.Show();
    }

    protected override void OnClose()
    {
        Wallet.Changed -= ShowBalances;
        ShopDoor.PageRequested -= OnPageRequested;
        // If another shop has started since, Current belongs to that one and must stay.
        if (Current == this)
        {
            Current = null;
        }
    }

    void OnPageRequested(ShopPage page)
    {
        // With two shops alive, only the one started last follows the request.
        if (Current == this)
        {
            ShowPage(page);
        }
    }

    /// <summary>Shows a page; the item page is built the first time it shows.</summary>
    public void ShowPage(ShopPage page)
    {
        Page = page;
        // Built once and kept, so changing tabs keeps the same assortment. The item table is read
        // at this moment, not when the shop opens.
        if (page == ShopPage.Items && itemPage is null)
        {
            itemPage = ItemPage.Build(pages[ShopPage.Items], new ItemAssortment(EngineLoop.Current.GameRandom, ItemOffer.Shipped()));
        }
        foreach (var (shown, node) in pages)
        {
            node.ActiveSelf = shown == page;
            tabs[shown].Picture.Picture = shown == page ? ShopLook.TabOn : ShopLook.TabOff;
        }
        // Redraws the item page on every change of page, so its offers and time left are current
        // when its tab is chosen.
        itemPage?.Show();
    }

    void ShowBalances()
    {
        coins.Text = Wallet.Coins.ToString(CultureInfo.InvariantCulture);
        diamonds.Text = Wallet.Diamonds.ToString(CultureInfo.InvariantCulture);
        // Also checked here, so the button is right at the start and after each wallet change
        // without waiting for the routine.
        ShowRemoveAdverts();
    }

    /// <summary>The button goes once the adverts are removed; the store's completion is seen within a second.</summary>
    void ShowRemoveAdverts() =>
        removeAdverts.Node.ActiveSelf = SaveStore.Instance.GetInt(AdvertsRemovedKey, 0) == 0;

    IEnumerator EverySecond()
    {
        while (true)
        {
            ShowRemoveAdverts();
            videoOffer.Refresh();
            // Once built, the item page ticks whichever tab is showing, so the assortment can
            // renew while its page is hidden. Before that there is nothing to tick.
            itemPage?.Tick();
            yield return new WaitSeconds(1f);
        }
    }

    void ChooseTab(ShopPage page)
    {
        // Pressing the tab already shown does nothing and makes no sound. ShowPage has no such
        // check, so a page request redraws even the current page.
        if (CanvasGroup.Interactable && page != Page)
        {
            UISounds.Play("ButtonClick");
            ShowPage(page);
        }
    }

    void BuyFromStore(string storeName)
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // Expects the lower-case store name. Only a refused start is answered here, with a note on
        // the panel; success changes no balance in this method.
        if (!StoreFront.Buy(storeName))
        {
            PanelNote.Show(root, "ChinaShopUI17", new Vector2(0f, -520f));
        }
    }

    void OnCloseButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
