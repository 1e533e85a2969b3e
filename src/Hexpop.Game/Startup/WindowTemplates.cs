/*
 * Gathers the game's window templates into one table: a few panels are registered directly by path
 * and build method, the rest by passing the same table to the registering method of each area.
 */
using Hexpop.Engine;
using Hexpop.Game.GiftOffers;
using Hexpop.Game.Lottery;
using Hexpop.Game.Map;
using Hexpop.Game.Settings;
using Hexpop.Game.Shop;
using Hexpop.Game.SignIn;

namespace Hexpop.Game.Startup;

/// <summary>The window templates the game has so far, by their template paths.</summary>
public static class WindowTemplates
{
    /// <summary>
    /// A panel added to LoopTemplates or another area's list is picked up here without a new line.
    /// </summary>
    public static void Register(Templates templates)
    {
        templates.Register(QuitGamePanel.TemplatePath, QuitGamePanel.Build);
        templates.Register(LanguageDialog.TemplatePath, LanguageDialog.Build);
        MapScene.RegisterTemplates(templates);
        LoopTemplates.Register(templates);
        ShopTemplates.Register(templates);
        PurchaseWindowTemplates.Register(templates);
        templates.Register(LotteryPanel.TemplatePath, LotteryPanel.Build);
        SignInTemplates.Register(templates);
        GiftAndBagTemplates.Register(templates);
    }
}
