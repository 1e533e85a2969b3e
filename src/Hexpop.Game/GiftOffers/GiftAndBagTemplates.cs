using Hexpop.Engine;
using Hexpop.Game.Bag;

namespace Hexpop.Game.GiftOffers;

/// <summary>The two gift-offer dialogs and the item bag, by their template paths.</summary>
public static class GiftAndBagTemplates
{
    public static void Register(Templates templates)
    {
        templates.Register(GiftOfferWindow.TemplatePath, GiftOfferWindow.Build);
        templates.Register(GiftOfferWindow.SecondTemplatePath, GiftOfferWindow.BuildSecond);
        templates.Register(ItemBagPanel.TemplatePath, ItemBagPanel.Build);
    }
}
