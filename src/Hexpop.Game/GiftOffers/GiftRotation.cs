namespace Hexpop.Game.GiftOffers;

/// <summary>The two chains of gift offers the map's gift buttons show.</summary>
public enum GiftRotation
{
    First,
    Second,
}
