using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Shop;

/// <summary>The pictures and the small parts the shop's pages share.</summary>
public static class ShopLook
{
    public const string Frame = "Img/shop/shop_bg";
    public const string TabOn = "Img/shop/tab_on";
    public const string TabOff = "Img/shop/tab_off";
    public const string Card = "Img/shop/card";
    public const string WideCard = "Img/shop/card_wide";
    public const string SoldOut = "Img/shop/sold_out";
    public const string SaleBadge = "Img/shop/sale_badge";
    public const string GiftBox = "Img/shop/gift_box";
    public const string CoinIcon = "Img/SigninUI/signin_icon_2";
    public const string DiamondIcon = "Img/SigninUI/signin_icon_3";

    public static readonly Rgba StrikeRed = new(0.85f, 0.2f, 0.2f, 1f);
    public static readonly Rgba Grey = new(0.45f, 0.4f, 0.36f, 1f);

    public static string DiamondPack(int pack) => "Img/shop/diamond_pack_" + pack.ToString(CultureInfo.InvariantCulture);

    /// <summary>A price with its currency picture in front, centred on the button together.</summary>
    public static (EventTrigger Button, Label Price, Sprite Currency) PriceButton(Node parent, string name, Vector2 size, Vector2 at, float fontSize)
    {
        var (button, price) = UIBuild.LabelledButton(parent, name, UIPictures.GreenButton, size, at, fontSize);
        var icon = UIBuild.Picture(button.Node, "currency", DiamondIcon, new Vector2(size.Y * 0.62f * 138f / 114f, size.Y * 0.62f), new Vector2(-size.X * 0.3f, 4f));
        price.Node.LocalPosition = new Vector3(size.X * 0.1f, 4f, 0f);
        price.FitWidth = size.X * 0.55f;
        return (button, price, icon.GetBehaviour<Sprite>()!);
    }

    /// <summary>An old price, struck through; <see cref="ShowOldPrice"/> fills it in.</summary>
    public static Node OldPrice(Node parent, Vector2 at, float fontSize)
    {
        var node = parent.AddChild("oldprice");
        node.LocalPosition = new Vector3(at, 0f);
        // The strike lies under the digits, which stay readable over it.
        node.AddChild("strike").AddBehaviour(new Shape { Size = new Vector2(fontSize, 3f), Tint = StrikeRed });
        UIBuild.Text(node, "text", "", fontSize, Vector2.Zero, Grey);
        return node;
    }

    /// <summary>The old price's digits, with the strike as long as they are.</summary>
    public static void ShowOldPrice(Node oldPrice, int value)
    {
        var text = oldPrice.Find("text")!.GetBehaviour<Label>()!;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
        oldPrice.Find("strike")!.GetBehaviour<Shape>()!.Size = new Vector2((text.Text.Length * text.FontSize * 0.58f) + 10f, 3f);
    }
}
