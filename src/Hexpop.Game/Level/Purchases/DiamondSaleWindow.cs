using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Purchases;

/// <summary>
/// A window that sells one kind of help inside the running level for diamonds: the diamonds held, the price on the
/// pay button, and a pay that spends once and hands the help over, or, short of diamonds, opens the shop's
/// diamond page over the window.
/// </summary>
public abstract class DiamondSaleWindow : Window
{
    public const string DiamondPicture = "Img/SigninUI/signin_icon_3";
    static readonly Vector2 PanelSize = new(640f, 760f);

    protected Label Title { get; private set; } = null!;
    protected Label Remark { get; private set; } = null!;
    protected Node Body { get; private set; } = null!;
    Label priceText = null!;
    EventTrigger pay = null!;
    EventTrigger close = null!;

    /// <summary>The level the help is for; null once it no longer runs.</summary>
    protected LevelPurchases? Level { get; private set; }

    /// <summary>The price in diamonds; null when the table has none, and then nothing is sold.</summary>
    public int? Price { get; private set; }

    /// <summary>Paid and handed over: the window is on its way out and sells nothing more.</summary>
    public bool Sold { get; private set; }

    /// <summary>Builds the frame every sale window shares around its own middle part, <see cref="Body"/>.</summary>
    protected static Node BuildFrame(string name, DiamondSaleWindow window)
    {
        var root = new Node(name);
        UIBuild.Picture(root, "bg", UIPictures.Panel, PanelSize, Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 350f));
        window.Title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 356f), Rgba.White, 3f);
        window.Title.FitWidth = 400f;
        window.close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 320f));
        UIBuild.Picture(root, "diamond", DiamondPicture, new Vector2(58f, 48f), new Vector2(-230f, 250f));
        var held = UIBuild.Text(root, "diamonds", "", 34f, new Vector2(-190f, 250f), Rgba.White, 3f);
        held.Align = TextAlign.Left;
        root.AddChild("balance").AddBehaviour(new BalanceLabel(held));
        window.Body = root.AddChild("body");
        window.Remark = UIBuild.Text(root, "remark", "", 28f, new Vector2(0f, -120f), UIBuild.TextBrown);
        window.Remark.MaxWidth = 540f;
        (window.pay, window.priceText) = UIBuild.LabelledButton(root, "pay", UIPictures.GreenButton, new Vector2(300f, 104f), new Vector2(0f, -270f), 40f);
        UIBuild.Picture(window.pay.Node, "diamond", DiamondPicture, new Vector2(58f, 48f), new Vector2(-70f, 4f));
        window.priceText.Node.LocalPosition = new Vector3(30f, 4f, 0f);
        root.AddBehaviour(window);
        return root;
    }

    /// <summary>The table row of the price, read when the window opens.</summary>
    protected abstract string PriceRow { get; }

    /// <summary>What the spend is reported as.</summary>
    protected abstract string SpendLabel { get; }

    /// <summary>Whether there is something to hand over; without it nothing is sold.</summary>
    protected virtual bool HasGoods => true;

    /// <summary>Sets the window's texts and pictures up for what it sells.</summary>
    protected abstract void ShowGoods(LevelPurchases level);

    /// <summary>Hands the paid help over to the level.</summary>
    protected abstract void Deliver(LevelPurchases level);

    protected override void OnStart()
    {
        close.Click += OnCloseButton;
        pay.Click += Pay;
        Level = LevelPurchases.Running;
        if (Level is null)
        {
            Log.Warning($"{Node.Name} opened with no level running: it closes.");
            Close();
            return;
        }
        ShowGoods(Level);
        Price = LevelPrices.Diamonds(PriceRow);
        priceText.Text = Price?.ToString(CultureInfo.InvariantCulture) ?? "";
        pay.Node.ActiveSelf = Price is not null && HasGoods;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>Pays for the help: once, however often the button is pressed before the window has gone.</summary>
    public void Pay()
    {
        if (!CanvasGroup.Interactable || Sold || Level is not { } level || Price is not { } price || !HasGoods)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        if (!Wallet.SpendDiamonds(price, SpendLabel))
        {
            ShopDoor.Open(ShopPage.Diamonds);
            return;
        }
        Sold = true;
        // The help is the level's before the window goes, so that nothing the closing does can miss it.
        Deliver(level);
        Close();
    }

    void OnCloseButton()
    {
        if (!CanvasGroup.Interactable || Sold)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        Close();
        Closed();
    }

    /// <summary>The player has closed the window without paying.</summary>
    protected virtual void Closed()
    {
    }
}
