using Hexpop.Engine;

namespace Hexpop.Game.Shop;

/// <summary>The shop panel and its dialogs, by their template paths.</summary>
public static class ShopTemplates
{
    public static void Register(Templates templates)
    {
        templates.Register(ShopPanel.TemplatePath, ShopPanel.Build);
        templates.Register(BuyItemWindow.TemplatePath, BuyItemWindow.Build);
        templates.Register(RerollConfirmation.TemplatePath, RerollConfirmation.Build);
    }
}
