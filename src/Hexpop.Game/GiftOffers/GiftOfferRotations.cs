using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.GiftOffers;

/// <summary>
/// The current offer of each gift rotation and the draw that replaces it. A draw never repeats the offer it
/// replaces nor the other rotation's, never brings the first-purchase pack back once it has been bought, and the
/// second rotation never offers number 3. A stored offer that breaks these rules (an old save, a pack bought
/// elsewhere) is drawn again when it is read.
/// </summary>
public sealed class GiftOfferRotations(IRandomSource random)
{
    public const string FirstKey = "DB_NextLb1";
    public const string SecondKey = "DB_NextLb2";
    public const string FirstPurchaseBoughtKey = "First_Pay";

    /// <summary>Before its first draw the first rotation shows this offer.</summary>
    public const int FirstBeforeAnyDraw = 3;

    /// <summary>
    /// Before its first draw the second rotation shows this offer: opening the map draws nothing, so the game's
    /// random draws stay as they were until a pack is bought.
    /// </summary>
    public const int SecondBeforeAnyDraw = 2;

    /// <summary>The second rotation never shows this offer.</summary>
    const int SecondRefuses = 3;

    static GameData Data => GameData.Instance;

    /// <summary>Raised after a rotation's offer changed, so the map's buttons show the new one.</summary>
    public static event Action? Changed;

    /// <summary>The rotations over the game's own random source.</summary>
    public static GiftOfferRotations OfGame() => new(EngineLoop.Current.GameRandom);

    public GiftOffer Current(GiftRotation rotation) => GiftOffer.Of(CurrentNumber(rotation));

    public int CurrentNumber(GiftRotation rotation)
    {
        var shown = Shown(rotation);
        // Only the second rotation yields when both hold the same offer, so reading one never redraws the other.
        var other = rotation == GiftRotation.Second ? CurrentNumber(GiftRotation.First) : 0;
        return Allowed(rotation, shown, other) ? shown : Draw(rotation);
    }

    /// <summary>Replaces the rotation's offer with another drawn at random; returns the new offer number.</summary>
    public int Draw(GiftRotation rotation)
    {
        var replaced = Shown(rotation);
        var other = Shown(Other(rotation));
        var choices = Enumerable.Range(GiftOffer.FirstNumber, GiftOffer.LastNumber - GiftOffer.FirstNumber + 1)
            .Where(n => n != replaced && Allowed(rotation, n, other))
            .ToList();
        var drawn = choices[random.Between(0, choices.Count - 1)];
        Data.Save(KeyOf(rotation), drawn);
        Changed?.Invoke();
        return drawn;
    }

    /// <summary>After a purchase: a rotation showing the bought pack moves on, and a bundle offer moves the second one on.</summary>
    public void AfterPurchase(string productKey, bool bundleOffer)
    {
        foreach (var rotation in new[] { GiftRotation.First, GiftRotation.Second })
        {
            if (Current(rotation).Key == productKey)
            {
                Draw(rotation);
            }
        }
        if (bundleOffer)
        {
            Draw(GiftRotation.Second);
        }
    }

    static bool Allowed(GiftRotation rotation, int number, int other) =>
        GiftOffer.IsNumber(number)
        && number != other
        && !(number == GiftOffer.FirstPurchaseNumber && Data.LoadInt(FirstPurchaseBoughtKey) == 1)
        && !(rotation == GiftRotation.Second && number == SecondRefuses);

    /// <summary>The stored offer, or the one shown before the rotation's first draw.</summary>
    static int Shown(GiftRotation rotation) =>
        Data.LoadInt(KeyOf(rotation)) is var stored and not 0 ? stored
        : rotation == GiftRotation.First ? FirstBeforeAnyDraw : SecondBeforeAnyDraw;

    static GiftRotation Other(GiftRotation rotation) => rotation == GiftRotation.First ? GiftRotation.Second : GiftRotation.First;

    static string KeyOf(GiftRotation rotation) => rotation == GiftRotation.First ? FirstKey : SecondKey;
}
