using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Shop;

/// <summary>One offer of the item page: the good, its count and name, the price (and the old one on sale), sold out or not.</summary>
public sealed class ShopItemCell
{
    public static readonly Vector2 Size = new(300f, 176f);

    Label count = null!;
    Label name = null!;
    Label price = null!;
    Sprite currency = null!;
    Sprite icon = null!;
    Node oldPrice = null!;
    Node badge = null!;
    Node soldOut = null!;
    ItemOffer? offer;

    public Node Node { get; private set; } = null!;

    /// <summary>Raised with the offer when a cell that is not sold out is pressed.</summary>
    public event Action<ItemOffer>? Pressed;

    public static ShopItemCell Build(Node parent, string name, Vector2 at)
    {
        var cell = new ShopItemCell();
        var button = UIBuild.Button(parent, name, ShopLook.Card, Size, at);
        var node = button.Node;
        cell.Node = node;
        cell.icon = UIBuild.Picture(node, "icon", "Img/SigninUI/signin_icon_4", new Vector2(124f, 102f), new Vector2(-78f, 18f)).GetBehaviour<Sprite>()!;
        cell.count = UIBuild.Text(node, "count", "", 30f, new Vector2(-78f, -54f), Rgba.White, 3f);
        cell.name = UIBuild.Text(node, "name", "", 24f, new Vector2(62f, 52f), UIBuild.TextBrown);
        cell.name.FitWidth = 150f;
        cell.oldPrice = ShopLook.OldPrice(node, new Vector2(62f, 10f), 26f);
        var (priceButton, priceText, currencyIcon) = ShopLook.PriceButton(node, "price", new Vector2(150f, 66f), new Vector2(62f, -44f), 30f);
        cell.price = priceText;
        cell.currency = currencyIcon;
        cell.badge = UIBuild.Picture(node, "sale", ShopLook.SaleBadge, new Vector2(66f, 66f), new Vector2(-124f, 62f));
        cell.soldOut = UIBuild.Picture(node, "soldout", ShopLook.SoldOut, Size, Vector2.Zero);
        var soldText = UIBuild.Text(cell.soldOut, "text", "", 34f, new Vector2(0f, 4f), Rgba.White, 3f);
        soldText.FitWidth = 190f;
        // Along the stamp, which is drawn tilted.
        soldText.Node.LocalRotation = 8f;
        LanguageTexts.Show("ChinaShopUI11", soldText);
        // The whole cell buys, its price button as well.
        button.Click += cell.Press;
        priceButton.Click += cell.Press;
        return cell;
    }

    /// <summary>Shows an offer as the assortment sells it.</summary>
    public void Show(ItemOffer shown, ItemAssortment assortment)
    {
        offer = shown;
        var coins = assortment.SoldForCoins(shown);
        icon.Picture = shown.Icon;
        count.Node.ActiveSelf = shown.ShowsCount;
        count.Text = "x" + shown.Number.ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show(ItemTexts.Name(shown), name);
        price.Text = assortment.PriceOf(shown).ToString(CultureInfo.InvariantCulture);
        currency.Picture = coins ? ShopLook.CoinIcon : ShopLook.DiamondIcon;
        oldPrice.ActiveSelf = shown.OnSale;
        badge.ActiveSelf = shown.OnSale;
        ShopLook.ShowOldPrice(oldPrice, coins ? shown.OldCoins : shown.OldDiamonds);
        soldOut.ActiveSelf = assortment.IsSold(shown.Id);
        // Without an old price the price moves up into the room it leaves.
        price.Node.Parent!.LocalPosition = new Vector3(62f, shown.OnSale ? -44f : -30f, 0f);
    }

    void Press()
    {
        if (offer is not null && !soldOut.ActiveSelf)
        {
            Pressed?.Invoke(offer);
        }
    }
}
