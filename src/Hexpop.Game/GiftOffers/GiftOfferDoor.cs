using Hexpop.Game.Screens;

namespace Hexpop.Game.GiftOffers;

/// <summary>Opens the dialog of a rotation's current offer; the dialog takes the offer when it opens.</summary>
public static class GiftOfferDoor
{
    static GiftOffer? requested;

    public static void Open(GiftRotation rotation)
    {
        var offer = GiftOfferRotations.OfGame().Current(rotation);
        requested = offer;
        WindowLayers.Instance.Open(offer.Dialog);
    }

    /// <summary>The offer asked for, once; the first rotation's when nobody asked.</summary>
    public static GiftOffer TakeRequested()
    {
        var offer = requested ?? GiftOfferRotations.OfGame().Current(GiftRotation.First);
        requested = null;
        return offer;
    }
}
