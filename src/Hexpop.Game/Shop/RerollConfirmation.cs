/*
 * Asks for a yes or no before a re-roll is paid for. Open leaves the assortment in a static field
 * and asks the window stack for the window; Build makes the nodes, and OnStart takes the
 * assortment over and fills the texts. OnConfirm closes the window, then either pays and re-rolls
 * or sends the player to the diamond page. Every way out goes through the done flag, so a window
 * gives one answer.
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

/// <summary>Asks before the item page's offers are drawn again for diamonds; short of them it leads to the diamond packs.</summary>
public sealed class RerollConfirmation : Window
{
    public const string TemplatePath = "Prefabs/Panel/okbuyPanel";

    /// <summary>
    /// Carries the assortment from Open to OnStart, because Build takes no arguments. OnStart
    /// clears it, so a later window cannot pick up an old one.
    /// </summary>
    static ItemAssortment? requested;

    Label title = null!;
    Label question = null!;
    Label price = null!;
    Label balance = null!;
    EventTrigger confirm = null!;
    EventTrigger close = null!;
    ItemAssortment? assortment;
    /// <summary>
    /// Set by the first accepted press, confirm or close; presses after it do nothing, so one
    /// window cannot charge twice or close a second window.
    /// </summary>
    bool done;

    public static void Open(ItemAssortment assortment)
    {
        // Must be set before the stack opens the window, whose OnStart reads it.
        requested = assortment;
        WindowLayers.Instance.Stack.Open(WindowKind.RerollConfirmation);
    }

    public static Node Build()
    {
        var root = new Node("okbuyPanel");
        UIBuild.Picture(root, "bg", UIPictures.SmallPanel, new Vector2(600f, 500f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(440f, 96f), new Vector2(0f, 230f));
        var window = new RerollConfirmation
        {
            title = UIBuild.Text(root, "title", "", 36f, new Vector2(0f, 236f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(76f, 76f), new Vector2(260f, 200f)),
            question = UIBuild.Text(root, "text", "", 30f, new Vector2(0f, 90f), UIBuild.TextBrown),
        };
        window.question.MaxWidth = 480f;
        var slot = UIBuild.Picture(root, "balance", "Img/map/hud_slot", new Vector2(220f, 66f), new Vector2(0f, -20f));
        UIBuild.Picture(slot, "icon", ShopLook.DiamondIcon, new Vector2(70f, 58f), new Vector2(-80f, 2f));
        window.balance = UIBuild.Text(slot, "num", "", 30f, new Vector2(16f, 0f), Rgba.White, 2.5f);
        (window.confirm, window.price, _) = ShopLook.PriceButton(root, "ok", new Vector2(260f, 100f), new Vector2(0f, -140f), 40f);
        root.AddBehaviour(window);
        return root;
    }

    protected override void OnStart()
    {
        assortment = requested;
        requested = null;
        var cost = ItemAssortment.RerollPrice.ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show("shoprefresh1", title);
        LanguageTexts.Show("shoprefresh2", question, cost);
        price.Text = cost;
        // Read once: this label does not follow the wallet while the window is open.
        balance.Text = Wallet.Diamonds.ToString(CultureInfo.InvariantCulture);
        confirm.Click += OnConfirm;
        close.Click += OnCloseButton;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    void OnConfirm()
    {
        if (done || !CanvasGroup.Interactable)
        {
            return;
        }
        done = true;
        WindowLayers.Instance.Stack.CloseTop();
        // Without an assortment there is nothing to re-roll, so the window closes and no diamonds
        // are spent.
        if (assortment is null)
        {
            return;
        }
        // Payment comes before Reroll, so a failed payment leaves the offers as they are.
        if (!Wallet.SpendDiamonds(ItemAssortment.RerollPrice, "refresh"))
        {
            UISounds.Play("ButtonClick");
            ShopDoor.Open(ShopPage.Diamonds);
            return;
        }
        assortment.Reroll();
        // The shop shows the new offers as it comes back.
    }

    void OnCloseButton()
    {
        if (!done && CanvasGroup.Interactable)
        {
            done = true;
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
