/*
 * Lays the item cells, the countdown and the re-roll button on a page node and keeps them in step
 * with one ItemAssortment. Build makes the parts, opens the assortment and calls Show; after that
 * ShopPanel calls Show when the page may have changed and Tick once a second. The page sells
 * nothing itself: a press hands the same assortment to a purchase or re-roll window, and the
 * outcome appears with the next Show.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Shop;

/// <summary>The item page: the eight shown offers of the assortment, the time until it renews and the re-roll button.</summary>
public sealed class ItemPage
{
    readonly List<ShopItemCell> cells = [];
    Label countdown = null!;
    Label countdownCaption = null!;

    public ItemAssortment Assortment { get; private set; } = null!;

    public static ItemPage Build(Node page, ItemAssortment assortment)
    {
        var items = new ItemPage { Assortment = assortment };
        var shown = ItemAssortment.SlotCount - ItemAssortment.HiddenSlots;
        for (var i = 0; i < shown; i++)
        {
            // Two columns filled row by row: cell 5 goes right in the third row, at x 156 and y
            // 220 - 2 * 186 = -152.
            var at = new Vector2(i % 2 == 0 ? -156f : 156f, 220f - (i / 2 * 186f));
            var cell = ShopItemCell.Build(page, "ShopDaoju" + i.ToString(CultureInfo.InvariantCulture), at);
            cell.Pressed += items.Buy;
            items.cells.Add(cell);
        }
        items.countdownCaption = UIBuild.Text(page, "timecaption", "", 26f, new Vector2(-150f, -456f), UIBuild.TextBrown);
        items.countdownCaption.FitWidth = 300f;
        items.countdown = UIBuild.Text(page, "time", "", 34f, new Vector2(-150f, -494f), UIBuild.TextBrown);
        var (reroll, rerollText) = UIBuild.LabelledButton(page, "refresh", UIPictures.BlueButton, new Vector2(230f, 84f), new Vector2(176f, -476f), 30f);
        rerollText.FitWidth = 190f;
        LanguageTexts.Show("ChinaShopUI7", items.countdownCaption);
        LanguageTexts.Show("ChinaShopUI8", rerollText);
        reroll.Click += items.AskReroll;
        // Opened before the first Show, which reads the ids, offers and time left from it.
        assortment.Open();
        items.Show();
        return items;
    }

    /// <summary>Shows the assortment as it stands: offers, sold-out marks and the time left.</summary>
    public void Show()
    {
        var visible = Assortment.VisibleIds.ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            // A cell without an id, or whose id has no row in the item table, is hidden instead of
            // failing the lookup below.
            var shown = i < visible.Count && Assortment.Offers.ContainsKey(visible[i]);
            cells[i].Node.ActiveSelf = shown;
            if (shown)
            {
                cells[i].Show(Assortment.Offers[visible[i]], Assortment);
            }
        }
        countdown.Text = Countdown(Assortment.SecondsLeft());
    }

    /// <summary>Once a second: the time left, and the new assortment once the time is up.</summary>
    public void Tick()
    {
        // Show writes the countdown too, so a renewal needs nothing more.
        if (Assortment.RenewIfDue())
        {
            Show();
            return;
        }
        countdown.Text = Countdown(Assortment.SecondsLeft());
    }

    /// <summary>Hours, minutes and seconds, two digits each.</summary>
    public static string Countdown(long seconds)
    {
        // Time overdue shows as 00:00:00. Hours do not wrap into days: 3725 gives 01:02:05 and
        // 90000 gives 25:00:00.
        var s = Math.Max(0L, seconds);
        return FormattableString.Invariant($"{s / 3600:00}:{s / 60 % 60:00}:{s % 60:00}");
    }

    void Buy(ItemOffer offer)
    {
        if (ShopPanel.Current is { CanvasGroup.Interactable: true })
        {
            UISounds.Play("ButtonClick");
            BuyItemWindow.Open(Assortment, offer);
        }
    }

    void AskReroll()
    {
        if (ShopPanel.Current is { CanvasGroup.Interactable: true })
        {
            UISounds.Play("ButtonClick");
            RerollConfirmation.Open(Assortment);
        }
    }
}
