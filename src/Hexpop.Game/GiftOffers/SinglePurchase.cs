namespace Hexpop.Game.GiftOffers;

/// <summary>How a press on a pay button went.</summary>
public enum PurchaseStart
{
    Started,
    /// <summary>A purchase is under way or done: the press is ignored.</summary>
    Busy,
    /// <summary>The store would not start it.</summary>
    Refused,
}

/// <summary>
/// One store purchase for one dialog: a press while it is under way, or after its goods came, starts nothing, so
/// a double click buys once. A failed purchase may be tried again.
/// </summary>
public sealed class SinglePurchase(Func<string, bool> buy)
{
    string? pending;

    /// <summary>The goods came; the dialog sells nothing more.</summary>
    public bool Done { get; private set; }

    public PurchaseStart Start(string storeName)
    {
        if (pending is not null || Done)
        {
            return PurchaseStart.Busy;
        }
        if (!buy(storeName))
        {
            return PurchaseStart.Refused;
        }
        pending = storeName;
        return PurchaseStart.Started;
    }

    public void Granted(string storeName)
    {
        if (storeName == pending)
        {
            pending = null;
            Done = true;
        }
    }

    public void Failed(string storeName)
    {
        if (storeName == pending)
        {
            pending = null;
        }
    }
}
