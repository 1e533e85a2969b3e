/*
 * Builds the gift pack and diamond pack pages from the store product table and passes button
 * presses to the buy callback given at construction. The two Build methods lay out the cards and
 * collect the labels whose words or prices come later in two lists. ShowTexts then fills the
 * collected labels, so it has to run after both pages are built. Product keys are made from a
 * prefix and the pack number, and the same key finds the contents, the price and the name sent to
 * the store.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Shop;

/// <summary>
/// The two real-money pages: the gift packs, each a strip with what it holds, and the diamond packs, three rows
/// and the two largest packs side by side below. A button starts the purchase; the goods come with the store.
/// </summary>
public sealed class ShopMoneyPages(Action<string> buy)
{
    const string PriceName = "buy";
    static readonly Vector2 StripSize = new(620f, 180f);
    static readonly Vector2 RowSize = new(620f, 130f);
    static readonly Vector2 BigCardSize = new(300f, 300f);
    const int GiftPacks = 4;
    /// <summary>
    /// The last two packs are the large cards; the rows above take packs 1 to 3. A sixth would land
    /// on top of the fifth, since only pack 4 goes to the left.
    /// </summary>
    const int DiamondPacks = 5;
    /// <summary>
    /// Two lines of icons fit on a gift strip, so at most ten goods are drawn and further ones are
    /// left out.
    /// </summary>
    const int IconsPerLine = 5;

    /// <summary>
    /// Labels waiting for a text in the player's language, each with its text id; ShowTexts can be
    /// called again to refill them.
    /// </summary>
    readonly List<(Label Label, string TextId)> texts = [];
    /// <summary>
    /// Keeps the key as the product table spells it, which is what StorePrice.Label is given, not
    /// the lower-case store name.
    /// </summary>
    readonly List<(Label Label, string ProductKey)> prices = [];

    public void BuildGiftPacks(Node page)
    {
        for (var n = 1; n <= GiftPacks; n++)
        {
            var key = "Bubble_LB" + n.ToString(CultureInfo.InvariantCulture);
            var strip = UIBuild.Picture(page, "ShopLibao" + n.ToString(CultureInfo.InvariantCulture), ShopLook.WideCard, StripSize, new Vector2(0f, 215f - ((n - 1) * 200f)));
            UIBuild.Picture(strip, "box", ShopLook.GiftBox, new Vector2(104f, 104f), new Vector2(-248f, 4f));
            var name = UIBuild.Text(strip, "name", "", 28f, new Vector2(-60f, 64f), UIBuild.TextBrown);
            name.FitWidth = 300f;
            // The pack names follow on from text 11: pack 1 uses ChinaShopUI12 and pack 4 uses
            // ChinaShopUI15.
            texts.Add((name, "ChinaShopUI" + (11 + n).ToString(CultureInfo.InvariantCulture)));
            // A pack missing from the product table still gets its strip, name and price button,
            // only without the icons of its contents.
            if (GameData.Instance.StoreProducts.TryGetValue(key, out var product))
            {
                var contents = GiftPackContents.Of(product);
                for (var i = 0; i < contents.Count && i < IconsPerLine * 2; i++)
                {
                    // Icon 7, for example, is the third of the lower line: x is -170 + 2 * 60 =
                    // -50 and y is -46.
                    var at = new Vector2(-170f + (i % IconsPerLine * 60f), i < IconsPerLine ? 20f : -46f);
                    var (code, count) = contents[i];
                    UIBuild.Picture(strip, "item" + i.ToString(CultureInfo.InvariantCulture), RewardIcon(code), new Vector2(58f, 48f), at);
                    var number = UIBuild.Text(strip, "count" + i.ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture), 20f, at + new Vector2(0f, -24f), Rgba.White, 2f);
                    number.FitWidth = 58f;
                }
            }
            PriceButton(strip, key, new Vector2(178f, 84f), new Vector2(214f, -6f));
        }
    }

    public void BuildDiamonds(Node page)
    {
        for (var n = 1; n <= 3; n++)
        {
            // Rows sit 142 apart at y 240, 98 and -44. The third ends at -109, above the large
            // cards, whose upper edge is at -140.
            var row = UIBuild.Picture(page, "ChinaPaySon" + n.ToString(CultureInfo.InvariantCulture), ShopLook.WideCard, RowSize, new Vector2(0f, 240f - ((n - 1) * 142f)));
            UIBuild.Picture(row, "pack", ShopLook.DiamondPack(n), new Vector2(128f, 106f), new Vector2(-226f, 2f));
            Amount(row, n, new Vector2(-40f, 2f), 44f);
            PriceButton(row, DiamondKey(n), new Vector2(190f, 84f), new Vector2(196f, 0f));
        }
        var large = page.AddChild("ChinaPaySon4");
        for (var n = 4; n <= DiamondPacks; n++)
        {
            var card = UIBuild.Picture(large, "pack" + n.ToString(CultureInfo.InvariantCulture), ShopLook.Card, BigCardSize, new Vector2(n == 4 ? -158f : 158f, -290f));
            UIBuild.Picture(card, "pack", ShopLook.DiamondPack(n), new Vector2(190f, 157f), new Vector2(0f, 48f));
            Amount(card, n, new Vector2(0f, -50f), 40f);
            PriceButton(card, DiamondKey(n), new Vector2(220f, 80f), new Vector2(0f, -106f));
            if (n == DiamondPacks)
            {
                var best = UIBuild.Picture(card, "best", UIPictures.Ribbon, new Vector2(240f, 56f), new Vector2(0f, 142f));
                var text = UIBuild.Text(best, "text", "", 24f, new Vector2(0f, 4f), Rgba.White, 2.5f);
                text.FitWidth = 170f;
                texts.Add((text, "ChinaShopUI10"));
            }
        }
    }

    /// <summary>Puts the names in the current language and the price labels on both pages.</summary>
    public void ShowTexts()
    {
        foreach (var (label, id) in texts)
        {
            LanguageTexts.Show(id, label);
        }
        foreach (var (label, key) in prices)
        {
            label.Text = StorePrice.Label(key);
        }
    }

    static string DiamondKey(int n) => "Bubble_GOLD" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reward codes double as picture numbers: code 2 gives the picture ShopLook uses for coins,
    /// code 3 the one for diamonds.
    /// </summary>
    static string RewardIcon(int code) => "Img/SigninUI/signin_icon_" + code.ToString(CultureInfo.InvariantCulture);

    static void Amount(Node parent, int pack, Vector2 at, float fontSize)
    {
        // A pack missing from the product table shows 0. The amount is written once at build time
        // and is not touched by ShowTexts.
        var diamonds = GameData.Instance.StoreProducts.TryGetValue(DiamondKey(pack), out var row) ? row.Diamonds : 0;
        var text = UIBuild.Text(parent, "amount", diamonds.ToString(CultureInfo.InvariantCulture), fontSize, at, Rgba.White, 3.5f);
        text.FitWidth = 180f;
    }

    void PriceButton(Node parent, string productKey, Vector2 size, Vector2 at)
    {
        var (button, label) = UIBuild.LabelledButton(parent, PriceName, UIPictures.OrangeButton, size, at, 32f);
        label.FitWidth = size.X - 30f;
        prices.Add((label, productKey));
        // The store knows a product by its key in lower case.
        var storeName = productKey.ToLowerInvariant();
        // The name is a local of this call, so each button buys its own product.
        button.Click += () => buy(storeName);
    }
}
