using Hexpop.Engine;
using Hexpop.Game.Level.Purchases;

namespace Hexpop.Game.Map;

/// <summary>The templates of the windows that sell boosters, shots and bucket charges, in the level and before it.</summary>
public static class PurchaseWindowTemplates
{
    public static void Register(Templates templates)
    {
        templates.Register(ContinueOfferPanel.TemplatePath, ContinueOfferPanel.Build);
        templates.Register(BucketChargePanel.TemplatePath, BucketChargePanel.Build);
        templates.Register(LevelBoosterPanel.TemplatePath, LevelBoosterPanel.Build);
        templates.Register(BoosterPackWindow.TemplatePath, BoosterPackWindow.Build);
    }
}
