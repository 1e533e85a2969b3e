/*
 * Sells one booster of the type in BoosterType, which LevelPurchases sets from the pressed button
 * just before it opens the window. On opening, the base class calls ShowGoods and then looks up
 * the price, both by that type. Once the diamonds are spent, Deliver grants the booster and
 * refreshes its button.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Purchases;

/// <summary>One in-level booster (types 4 to 6) for diamonds, from a booster button with none left.</summary>
public sealed class LevelBoosterPanel : DiamondSaleWindow
{
    public const string TemplatePath = "Prefabs/Panel/BuySkillUIChina";

    Sprite boosterPicture = null!;

    /// <summary>The booster type on sale; set before the panel opens.</summary>
    public int BoosterType { get; set; } = 4;

    /// <summary>
    /// Read once, on opening, while Deliver uses the type at payment: changing BoosterType in
    /// between would charge for one booster and grant another.
    /// </summary>
    protected override string PriceRow => LevelPrices.BoosterRow(BoosterType);

    protected override string SpendLabel => "BUGDAOJU";

    public static Node Build()
    {
        var panel = new LevelBoosterPanel();
        var root = BuildFrame("BuySkillUIChina", panel);
        UIBuild.Picture(panel.Body, "frame", "Img/gameui/skill_frame", new Vector2(200f, 196f), new Vector2(0f, 60f));
        panel.boosterPicture = UIBuild.Picture(panel.Body, "booster", "Img/skillicon/game_skill_4", new Vector2(170f, 170f), new Vector2(0f, 60f)).GetBehaviour<Sprite>()!;
        return root;
    }

    protected override void ShowGoods(LevelPurchases level)
    {
        var id = BoosterType.ToString(CultureInfo.InvariantCulture);
        boosterPicture.Picture = "Img/skillicon/game_skill_" + id;
        LanguageTexts.Show("BuySkillUIChina1", Title);
        LanguageTexts.Show("BuySkillRemark" + id, Remark);
    }

    protected override void Deliver(LevelPurchases level)
    {
        // Reward codes 7 to 9 are booster types 4 to 6.
        RewardDispatcher.GrantAndShow([(BoosterType + 3, 1)]);
        // Comes after the grant, so that the redrawn count can include the new booster.
        level.RedrawBooster(BoosterType);
    }
}
