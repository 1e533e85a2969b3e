namespace Hexpop.Game.Platform;

/// <summary>
/// The store client. A purchase is started by product id; its end comes back as one event, raised on the main
/// thread from the engine loop. A payment provider replaces the sandbox by implementing this.
/// </summary>
public interface IStore
{
    /// <summary>A purchase was paid; its transaction id is unique and never empty.</summary>
    event Action<PurchaseCompletion>? Completed;

    /// <summary>A purchase was cancelled or refused: nothing was paid.</summary>
    event Action<PurchaseFailure>? Failed;

    /// <summary>Starts the purchase; false when one of the same product is still under way (a double click).</summary>
    bool Buy(string productId);

    /// <summary>Whether the store stands behind this completion (a receipt check, for a real provider).</summary>
    bool Confirms(PurchaseCompletion completion);

    /// <summary>The store's own price texts, as "id#price|id#price", once it has them (after <see cref="RequestPrices"/>).</summary>
    event Action<string>? PricesReported;

    /// <summary>Asks for the localised prices of these products; they come back through <see cref="PricesReported"/>.</summary>
    void RequestPrices(IReadOnlyList<string> productIds);
}

public sealed record PurchaseCompletion(string TransactionId, string ProductId);

public enum PurchaseFailureKind
{
    /// <summary>The player changed their mind.</summary>
    Cancelled,
    /// <summary>The payment did not go through.</summary>
    Refused,
}

public sealed record PurchaseFailure(string ProductId, PurchaseFailureKind Kind);
