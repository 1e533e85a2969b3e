/*
 * Sells one pre-level booster in three pack sizes, from opening the window to acting on the result
 * of a tap. Open leaves the wanted type in a static property and asks the window layers for the
 * window. Build lays out the controls without regard to that type, and OnStart then copies it and
 * fills in texts, pictures and prices from BoosterPackSale. A tap on a row runs Pay, which leaves
 * spending and granting to BoosterPackSale.Buy and only decides from its result whether to close,
 * open the shop or stay. Sold blocks further taps once a pack is paid.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The booster purchase window of the level-start panel: one pre-level booster in packs of 1, 3 and 9, with the
/// balance of the currency they cost. A paid pack closes the window; a store pack leaves it open for the store;
/// short of coins the shop opens on its item page, short of diamonds on its diamond page.
/// </summary>
public sealed class BoosterPackWindow : Window
{
    public const string TemplatePath = "Prefabs/Panel/BuySkillUI";
    public const string CoinPicture = "Img/SigninUI/signin_icon_2";
    public const string DiamondPicture = "Img/SigninUI/signin_icon_3";

    static readonly Vector2 PanelSize = new(640f, 960f);
    /// <summary>
    /// One height per entry of BoosterPackSale.PackSizes, taken by the same index, so a fourth size
    /// without a fourth height would fail in BuildRow. The steps of 150 leave 20 between rows 130
    /// high.
    /// </summary>
    static readonly float[] RowY = [-40f, -190f, -340f];

    /// <summary>
    /// These controls are null until Build has filled them in, which it finishes before it attaches
    /// the window to its node.
    /// </summary>
    Label title = null!;
    Label remark = null!;
    Sprite booster = null!;
    Sprite balanceIcon = null!;
    BalanceLabel balance = null!;
    EventTrigger close = null!;
    readonly List<PackRow> rows = [];

    /// <summary>The booster type the last tapped slot asked for; the window opens on it.</summary>
    public static int RequestedType { get; private set; }

    /// <summary>The booster type on sale.</summary>
    public int BoosterType { get; private set; }

    /// <summary>Paid: the window is on its way out and sells nothing more.</summary>
    public bool Sold { get; private set; }

    sealed record PackRow(int Size, EventTrigger Pay, Label Count, Label Price, Sprite Currency, Sprite Icon);

    /// <summary>Opens the window on a booster type.</summary>
    public static void Open(int type)
    {
        // Set before the window is asked for, because OnStart reads the type from here.
        RequestedType = type;
        WindowLayers.Instance.Open(WindowKind.BuyBooster);
    }

    public static Node Build()
    {
        var root = new Node("BuySkillUI");
        UIBuild.Picture(root, "bg", UIPictures.Panel, PanelSize, Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 450f));
        var window = new BoosterPackWindow
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 456f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 420f)),
        };
        window.title.FitWidth = 400f;
        window.balanceIcon = UIBuild.Picture(root, "currency", CoinPicture, new Vector2(58f, 48f), new Vector2(-230f, 350f)).GetBehaviour<Sprite>()!;
        var held = UIBuild.Text(root, "balance", "", 34f, new Vector2(-190f, 350f), Rgba.White, 3f);
        held.Align = TextAlign.Left;
        window.balance = held.Node.AddBehaviour(new BalanceLabel(held));
        UIBuild.Picture(root, "frame", "Img/gameui/skill_frame", new Vector2(150f, 147f), new Vector2(0f, 240f));
        window.booster = UIBuild.Picture(root, "booster", "", new Vector2(110f, 110f), new Vector2(0f, 244f)).GetBehaviour<Sprite>()!;
        window.remark = UIBuild.Text(root, "remark", "", 28f, new Vector2(0f, 110f), UIBuild.TextBrown);
        window.remark.MaxWidth = 540f;
        for (var n = 0; n < BoosterPackSale.PackSizes.Length; n++)
        {
            window.rows.Add(BuildRow(root, n));
        }
        // Attached last, so that the behaviour has its controls and all its rows by the time the
        // engine can call OnStart.
        root.AddBehaviour(window);
        return root;
    }

    static PackRow BuildRow(Node root, int n)
    {
        var row = root.AddChild("pack" + n.ToString(CultureInfo.InvariantCulture));
        row.LocalPosition = new Vector3(0f, RowY[n], 0f);
        row.AddBehaviour(new Shape { Size = new Vector2(540f, 130f), Tint = new Rgba(0.55f, 0.33f, 0.14f, 0.22f) });
        var icon = UIBuild.Picture(row, "icon", "", new Vector2(92f, 92f), new Vector2(-200f, 0f)).GetBehaviour<Sprite>()!;
        var count = UIBuild.Text(row, "count", "", 40f, new Vector2(-90f, 0f), Rgba.White, 3f);
        var (pay, price) = UIBuild.LabelledButton(row, "pay", UIPictures.OrangeButton, new Vector2(250f, 100f), new Vector2(130f, 0f), 36f);
        // A child of the button, so its position counts from the button's centre; the price moves
        // right to 30 to make room for it.
        var currency = UIBuild.Picture(pay.Node, "currency", CoinPicture, new Vector2(58f, 48f), new Vector2(-70f, 4f)).GetBehaviour<Sprite>()!;
        price.Node.LocalPosition = new Vector3(30f, 4f, 0f);
        price.FitWidth = 150f;
        return new PackRow(BoosterPackSale.PackSizes[n], pay, count, price, currency, icon);
    }

    protected override void OnStart()
    {
        // Copied once: a later Open for another type changes RequestedType but not what this
        // window sells.
        BoosterType = RequestedType;
        close.Click += OnCloseButton;
        var id = BoosterType.ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show("BuySkillTitle", title);
        LanguageTexts.Show("BuySkillRemark" + id, remark);
        booster.Picture = PreLevelSlot.Icon(BoosterType);
        var buyType = BoosterPackSale.BuyType(BoosterType);
        // Whatever is neither coins nor diamonds counts as a store type, including the 0 that
        // BuyType gives for a type without a price row; a tap on such a type ends as NotSold.
        var inStore = buyType is not (BoosterPackSale.Coins or BoosterPackSale.Diamonds);
        var currencyPicture = buyType == BoosterPackSale.Coins ? CoinPicture : DiamondPicture;
        balance.Coins = buyType == BoosterPackSale.Coins;
        balanceIcon.Picture = currencyPicture;
        // A store pack costs money, not a balance the player holds.
        balanceIcon.Node.ActiveSelf = !inStore;
        balance.Node.ActiveSelf = !inStore;
        // Looked up once for all rows, as the store has one product per type; the text stays empty
        // for types outside 1 to 6, which have no product.
        var storePrice = inStore && BoosterPackSale.StoreName(BoosterType) is not null
            ? StorePrice.Label("GameSkill" + id) : "";
        foreach (var row in rows)
        {
            row.Icon.Picture = PreLevelSlot.Icon(BoosterType);
            row.Count.Text = "+" + row.Size.ToString(CultureInfo.InvariantCulture);
            row.Currency.Picture = currencyPicture;
            row.Currency.Node.ActiveSelf = !inStore;
            row.Price.Text = inStore ? storePrice : BoosterPackSale.Price(BoosterType, row.Size).ToString(CultureInfo.InvariantCulture);
            if (inStore)
            {
                // With the currency picture hidden, the price goes back from 30 to the middle of
                // the button.
                row.Price.Node.LocalPosition = new Vector3(0f, 4f, 0f);
            }
            var size = row.Size;
            row.Pay.Click += () => Pay(size);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Escape takes the same path as the close button, so the Sold check there holds for it
        // too.
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>Buys the pack of <paramref name="size"/>: once, however often it is pressed before the window has gone.</summary>
    public void Pay(int size)
    {
        // Buy spends at once, so a second tap while the window is closing would pay again without
        // the Sold check.
        if (!CanvasGroup.Interactable || Sold)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // StoreStarted and NotSold have no case and leave the window as it is. When the balance is
        // short nothing was spent and Sold stays false, so the same pack can be tapped again
        // later.
        switch (BoosterPackSale.Buy(BoosterType, size))
        {
            case PackPurchase.Bought:
                Sold = true;
                Close();
                break;
            case PackPurchase.NeedCoins:
                ShopDoor.Open(ShopPage.Items);
                break;
            case PackPurchase.NeedDiamonds:
                ShopDoor.Open(ShopPage.Diamonds);
                break;
        }
    }

    void OnCloseButton()
    {
        // After a sale Pay has already called Close, so a press here must not close the window a
        // second time.
        if (CanvasGroup.Interactable && !Sold)
        {
            UISounds.Play("ButtonClick");
            Close();
        }
    }
}
