using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Purchases;

/// <summary>
/// The offer of five more shots for diamonds: when the shots have run out, and from the buy button while a few
/// are left. Closed with no shot left and nothing bought, the level is lost; otherwise closing only closes.
/// </summary>
public sealed class ContinueOfferPanel : DiamondSaleWindow
{
    public const string TemplatePath = "Prefabs/Panel/NowBuyBubbleUI";
    public const string Picture = "Img/gameui/five_shots";

    Label question = null!;
    Label payText = null!;

    /// <summary>Shots came from a store purchase while the offer was up: its job is done.</summary>
    public bool BoughtInStore { get; private set; }

    protected override string PriceRow => LevelPrices.ContinueRow;

    protected override string SpendLabel => "BUYBUBBLE";

    public static Node Build()
    {
        var offer = new ContinueOfferPanel();
        var root = BuildFrame("NowBuyBubbleUI", offer);
        offer.question = UIBuild.Text(offer.Body, "text1", "", 32f, new Vector2(0f, 170f), UIBuild.TextBrown);
        offer.question.MaxWidth = 540f;
        UIBuild.Picture(offer.Body, "shots", Picture, new Vector2(170f, 170f), new Vector2(0f, 30f));
        offer.payText = UIBuild.Text(root.Find("pay")!, "text2", "", 24f, new Vector2(0f, 72f), UIBuild.TextBrown);
        return root;
    }

    protected override void ShowGoods(LevelPurchases level)
    {
        LanguageTexts.Show("BuyBubbleTtitle", Title);
        LanguageTexts.Show("BuybubbleText1", question);
        LanguageTexts.Show("BuybubbleText2", payText);
        LanguageTexts.Show("BuyBubbleRemark5", Remark);
    }

    protected override void Deliver(LevelPurchases level)
    {
        level.AddContinue();
    }

    /// <summary>The store has delivered shots: the offer closes, and its closing ends nothing.</summary>
    public void StoreDelivered()
    {
        BoughtInStore = true;
        Close();
    }

    // Back from the shop after a store purchase of shots, the offer has nothing left to offer.
    protected override void OnUncovered()
    {
        if (BoughtInStore)
        {
            Close();
        }
    }

    protected override void Closed()
    {
        if (!BoughtInStore && Level is { ShotsLeft: <= 0 })
        {
            WindowLayers.Instance.Open(WindowKind.LossBanner);
        }
    }
}
