/*
 * Shows the prize wheel and turns player presses into calls on a LotteryWheel, which decides
 * outcomes, prices and prizes. Build lays out the nodes with empty texts; OnStart then creates the
 * wheel, fills the texts and connects the buttons. A press on spin settles the result first, and
 * ShowSpin then animates towards the sector already chosen, ticks it and presents the prize.
 * ShowWheel redraws the sectors and ShowCounts the balances and spin price, both reading current
 * state afresh. OnClose undoes the wallet subscription and the running tweens.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Lottery;

/// <summary>
/// The prize wheel's panel: the eight prizes on the wheel with the won ones ticked, the spin button with the next
/// price or the free spin, and the reshuffle. A spin has paid out before the wheel turns; the turn only shows it,
/// and the panel stays open until it has.
/// </summary>
public sealed class LotteryPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/LotteryUI";

    const float WheelY = 70f;
    const float IconRadius = 176f;
    const float CountRadius = 108f;
    static readonly Vector2 ButtonSize = new(270f, 116f);
    static readonly Vector2 IconSize = new(104f, 86f);

    Label title = null!;
    Label coins = null!;
    Label diamonds = null!;
    Label spinText = null!;
    Label spinPrice = null!;
    Sprite spinCurrency = null!;
    Label reshuffleText = null!;
    Label freeSpins = null!;
    Label hint = null!;
    EventTrigger close = null!;
    EventTrigger spin = null!;
    EventTrigger reshuffle = null!;
    Node wheelNode = null!;
    Node pointer = null!;
    /// <summary>
    /// One entry per sector, in the order of the wheel's Sectors, so the same index reaches both
    /// the prize and its picture, count and tick.
    /// </summary>
    readonly List<(Sprite Icon, Label Count, Node Won)> sectors = [];
    /// <summary>
    /// Stays null until OnStart has found tables, and for good if there are none; that is why the
    /// handlers and ShowCounts test it first.
    /// </summary>
    LotteryWheel? wheel;

    public static LotteryPanel? Current { get; private set; }

    public LotteryWheel? Wheel => wheel;

    /// <summary>Opens the panel on top of the stack.</summary>
    public static void Open()
    {
        UISounds.Play("ui_button_pinwheel");
        WindowLayers.Instance.Open(WindowKind.Lottery);
    }

    public static Node Build()
    {
        var root = new Node("LotteryUI");
        UIBuild.Picture(root, "bg", ShopLook.Frame, new Vector2(690f, 1180f), new Vector2(0f, -20f));
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 560f));
        var panel = new LotteryPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 566f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(296f, 524f)),
            coins = Balance(root, "coins", ShopLook.CoinIcon, -120f),
            diamonds = Balance(root, "diamonds", ShopLook.DiamondIcon, 120f),
        };
        panel.wheelNode = UIBuild.Picture(root, "wheel", LotteryLook.Wheel, new Vector2(580f, 580f), new Vector2(0f, WheelY));
        // Each sector is an empty node at the wheel's centre, rotated by 45 degrees times its
        // index, so sector 2 sits at 90 degrees. Its children need only a distance up the local y
        // axis: the icon at 176 and the count nearer the hub at 108. As children of the wheel node
        // they turn with it.
        for (var k = 0; k < LotteryWheel.SectorCount; k++)
        {
            var sector = panel.wheelNode.AddChild("sector" + k.ToString(CultureInfo.InvariantCulture));
            sector.LocalRotation = 45f * k;
            // The coin picture only fills the slot until ShowWheel sets the prize's own picture.
            var icon = UIBuild.Picture(sector, "icon", ShopLook.CoinIcon, IconSize, new Vector2(0f, IconRadius));
            var count = UIBuild.Text(sector, "count", "", 30f, new Vector2(0f, CountRadius), Rgba.White, 3f);
            count.FitWidth = 96f;
            var won = UIBuild.Picture(sector, "won", LotteryLook.WonMark, new Vector2(52f, 52f), new Vector2(34f, IconRadius - 30f));
            panel.sectors.Add((icon.GetBehaviour<Sprite>()!, count, won));
        }
        // A child of the root, not of the wheel, so it stays at the top edge while the wheel turns
        // beneath it.
        panel.pointer = UIBuild.Picture(root, "pointer", LotteryLook.WheelPointer, new Vector2(76f, 95f), new Vector2(0f, WheelY + 278f));

        (panel.spin, panel.spinText) = UIBuild.LabelledButton(root, "S_Button", UIPictures.GreenButton, ButtonSize, new Vector2(-145f, -350f), 36f);
        // The caption moves up by 24 to leave the lower half of the button to the currency icon
        // and price.
        panel.spinText.Node.LocalPosition = new Vector3(0f, 24f, 0f);
        panel.spinText.FitWidth = 220f;
        panel.spinCurrency = UIBuild.Picture(panel.spin.Node, "currency", ShopLook.DiamondIcon, new Vector2(50f, 41f), new Vector2(-34f, -22f)).GetBehaviour<Sprite>()!;
        panel.spinPrice = UIBuild.Text(panel.spin.Node, "price", "", 30f, new Vector2(24f, -20f), Rgba.White, 3f);
        panel.spinPrice.FitWidth = 110f;

        (panel.reshuffle, panel.reshuffleText) = UIBuild.LabelledButton(root, "ResBtn", UIPictures.BlueButton, ButtonSize, new Vector2(145f, -350f), 32f);
        panel.reshuffleText.Node.LocalPosition = new Vector3(0f, 24f, 0f);
        panel.reshuffleText.FitWidth = 220f;
        UIBuild.Picture(panel.reshuffle.Node, "currency", ShopLook.DiamondIcon, new Vector2(50f, 41f), new Vector2(-34f, -22f));
        // This price is a constant, so it is written once here and no field keeps the label; the
        // spin price changes and is rewritten by ShowCounts.
        UIBuild.Text(panel.reshuffle.Node, "price", LotteryWheel.ReshufflePrice.ToString(CultureInfo.InvariantCulture), 30f, new Vector2(24f, -20f), Rgba.White, 3f);

        panel.freeSpins = UIBuild.Text(root, "free", "", 32f, new Vector2(0f, -460f), UIBuild.TextBrown);
        panel.hint = UIBuild.Text(root, "hint", "", 26f, new Vector2(0f, -530f), UIBuild.TextBrown);
        panel.hint.MaxWidth = 580f;
        root.AddBehaviour(panel);
        return root;
    }

    /// <summary>
    /// Builds one balance slot and returns its number label for ShowCounts to fill; x places the
    /// two slots either side of the centre.
    /// </summary>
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
        // Without tables there is no wheel to show, so the panel closes itself before any handler
        // is attached. OnClose still works then, because removing a handler that was never added
        // does nothing.
        if (WheelTables.Shipped() is not { } tables)
        {
            WindowLayers.Instance.Stack.CloseTop();
            return;
        }
        wheel = new LotteryWheel(EngineLoop.Current.GameRandom, tables);
        LanguageTexts.Show("zhuanpantext1", title);
        LanguageTexts.Show("zhuanpantext5", reshuffleText);
        LanguageTexts.Show("Zhuanpanwenben", hint);
        close.Click += OnCloseButton;
        spin.Click += OnSpinButton;
        reshuffle.Click += OnReshuffleButton;
        // The event belongs to Wallet, not to this panel, so the handler must come off in OnClose
        // or it would go on writing to a closed panel's labels.
        Wallet.Changed += ShowCounts;
        ShowWheel();
        ShowCounts();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>
    /// A window on top, such as the shop, may have changed the balances or free spins, so they are
    /// read again once it goes.
    /// </summary>
    protected override void OnUncovered() => ShowCounts();

    protected override void OnClose()
    {
        Wallet.Changed -= ShowCounts;
        Tweens.Kill(wheelNode);
        Tweens.Kill(pointer);
        // Clears the reference only if it is still this panel, so closing an old panel can't wipe
        // out a newer one's.
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>
    /// Redraws every sector from the wheel's state. It needs a wheel, so callers run it only after
    /// OnStart has made one.
    /// </summary>
    void ShowWheel()
    {
        var prizes = wheel!.Sectors;
        var won = wheel.Won;
        for (var k = 0; k < sectors.Count; k++)
        {
            var (icon, count, _) = sectors[k];
            icon.Picture = RewardPopUp.PictureFolder + prizes[k].Code.ToString(CultureInfo.InvariantCulture);
            count.Text = "x" + RewardPopUp.ShownCount(prizes[k].Code, prizes[k].Count).ToString(CultureInfo.InvariantCulture);
            ShowWon(k, won.Contains(k));
        }
    }

    /// <summary>
    /// A won sector gets its tick and fades to 0.45; the other case resets both, which matters
    /// after a reshuffle.
    /// </summary>
    void ShowWon(int sector, bool won)
    {
        var (icon, _, mark) = sectors[sector];
        mark.ActiveSelf = won;
        icon.Alpha = won ? 0.45f : 1f;
    }

    /// <summary>The balances, the free spins, and on the spin button the free spin or the next price.</summary>
    void ShowCounts()
    {
        if (wheel is null)
        {
            return;
        }
        coins.Text = Wallet.Coins.ToString(CultureInfo.InvariantCulture);
        diamonds.Text = Wallet.Diamonds.ToString(CultureInfo.InvariantCulture);
        var free = LotteryWheel.FreeSpins;
        LanguageTexts.Show("zhuanpantext6", freeSpins, free.ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Show("zhuanpantext3", spinText);
        // Free spins come before any price: the button shows the free spin's icon and text, and
        // the return keeps the price below from overwriting them.
        if (free > 0)
        {
            spinCurrency.Picture = LotteryLook.FreeSpinIcon;
            LanguageTexts.Show("zhuanpantext4", spinPrice);
            return;
        }
        var price = wheel.NextPrice;
        spinCurrency.Picture = price.InCoins ? ShopLook.CoinIcon : ShopLook.DiamondIcon;
        spinPrice.Text = price.Amount.ToString(CultureInfo.InvariantCulture);
    }

    void OnSpinButton()
    {
        if (!CanvasGroup.Interactable || wheel is null)
        {
            return;
        }
        // The result is final when this returns; the sector matters only for Done. The two Need
        // outcomes turn nothing and open the shop page that sells what is short.
        var (outcome, sector) = wheel.Spin();
        switch (outcome)
        {
            case SpinOutcome.Done:
                UISounds.Play("ui_wheel_button_down");
                UISounds.Play("ui_wheel_rot_start");
                // Only the counts are refreshed now. Calling ShowWheel here would tick the won
                // sector before the wheel had turned to it.
                ShowCounts();
                StartRoutine(ShowSpin(sector));
                break;
            case SpinOutcome.NeedCoins:
                UISounds.Play("ButtonClick");
                ShopDoor.Open(ShopPage.GiftPacks);
                break;
            case SpinOutcome.NeedDiamonds:
                UISounds.Play("ButtonClick");
                ShopDoor.Open(ShopPage.Diamonds);
                break;
        }
    }

    /// <summary>Turns the wheel onto the sector already won, then shows the prize already granted.</summary>
    IEnumerator ShowSpin(int sector)
    {
        // Writing the normalised angle back first makes the tween start from the same angle that
        // Turns calculated with.
        var from = WheelSpin.Normalised(wheelNode.LocalRotation);
        wheelNode.LocalRotation = from;
        var (runUpEnd, rest) = WheelSpin.Turns(from, sector);
        Tweens.Sequence()
            .Append(Tweens.To(() => wheelNode.LocalRotation, r => wheelNode.LocalRotation = r, runUpEnd, WheelSpin.RunUpSeconds).SetEase(Ease.InQuad))
            .Append(Tweens.To(() => wheelNode.LocalRotation, r => wheelNode.LocalRotation = r, rest, WheelSpin.SettleSeconds).SetEase(Ease.OutCubic))
            .SetTarget(wheelNode);
        pointer.LocalRotation = -8f;
        // The pointer rocks between -8 and 8 degrees, 0.08 s each way, in an endless loop that
        // stops only when killed, here after the turn or in OnClose.
        Tweens.To(() => pointer.LocalRotation, r => pointer.LocalRotation = r, 8f, 0.08f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(pointer);
        yield return new WaitSeconds(WheelSpin.EndSoundAt);
        UISounds.Play("ui_wheel_rot_end_1");
        // The time already waited is taken off, so both waits together last exactly the run-up
        // plus the settling.
        yield return new WaitSeconds(WheelSpin.RunUpSeconds + WheelSpin.SettleSeconds - WheelSpin.EndSoundAt);
        Tweens.Kill(pointer);
        pointer.LocalRotation = 0f;
        // The turn may still be on its last frame: it ends first, then the long spins come off.
        Tweens.Kill(wheelNode, complete: true);
        // Rest may include whole turns; the normalised angle looks the same and keeps the rotation
        // from growing with each spin.
        wheelNode.LocalRotation = WheelSpin.Normalised(rest);
        var prize = wheel!.Sectors[sector];
        ShowWheel();
        // The wheel is told only after the tick is drawn; OnCloseButton refuses to close while
        // IsSpinning holds.
        wheel.SpinShown();
        RewardDispatcher.Show([(prize.Code, prize.Count)]);
    }

    void OnReshuffleButton()
    {
        if (!CanvasGroup.Interactable || wheel is null)
        {
            return;
        }
        // Done redraws the sectors only, as the balances follow through Wallet.Changed. An outcome
        // without a case here leaves the panel as it is.
        switch (wheel.Reshuffle())
        {
            case SpinOutcome.Done:
                ShowWheel();
                break;
            case SpinOutcome.NeedDiamonds:
                UISounds.Play("ButtonClick");
                ShopDoor.Open(ShopPage.Diamonds);
                break;
        }
    }

    /// <summary>Closes the panel, unless a spin is still showing: its prize is on screen until it has.</summary>
    void OnCloseButton()
    {
        // The Escape key comes through here too, so both ways of closing obey the same rule. A
        // null wheel does not count as spinning.
        if (CanvasGroup.Interactable && wheel is not { IsSpinning: true })
        {
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
