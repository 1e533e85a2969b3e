using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>
/// The store on the desktop: no money is charged. How each purchase ends is decided elsewhere (a setting or a
/// dialog); the end is raised in the next update, as a real store's would be. Transaction ids count up, skipping
/// any the save already holds, so a fresh run never repeats an id of an earlier one. Prices are reported in US
/// dollars, from the price the game gives for each product id.
/// </summary>
public sealed class SandboxStore(ISandboxDecision decision, IPurchaseLog purchases, Func<string, string?> dollarsOf) : Behaviour, IStore
{
    const string IdStart = "sandbox-";

    readonly HashSet<string> underWay = new(StringComparer.Ordinal);
    readonly Queue<(string ProductId, SandboxOutcome Outcome)> decided = new();
    readonly Dictionary<string, string> issued = new(StringComparer.Ordinal);
    long lastNumber;
    string? priceReport;

    public event Action<PurchaseCompletion>? Completed;

    public event Action<PurchaseFailure>? Failed;

    public event Action<string>? PricesReported;

    public void RequestPrices(IReadOnlyList<string> productIds)
    {
        var entries = productIds.Select(id => (Id: id, Dollars: dollarsOf(id))).Where(p => !string.IsNullOrWhiteSpace(p.Dollars));
        priceReport = string.Join("|", entries.Select(p => p.Id + "#US$" + p.Dollars));
    }

    public bool Buy(string productId)
    {
        if (!underWay.Add(productId))
        {
            return false;
        }
        decision.Decide(productId, outcome => decided.Enqueue((productId, outcome)));
        return true;
    }

    public bool Confirms(PurchaseCompletion completion) =>
        issued.TryGetValue(completion.TransactionId, out var productId) && productId == completion.ProductId;

    protected override void Update()
    {
        if (priceReport is { } report)
        {
            priceReport = null;
            PricesReported?.Invoke(report);
        }
        while (decided.TryDequeue(out var end))
        {
            underWay.Remove(end.ProductId);
            if (end.Outcome == SandboxOutcome.Approve)
            {
                var completion = new PurchaseCompletion(NextTransactionId(), end.ProductId);
                issued[completion.TransactionId] = completion.ProductId;
                Completed?.Invoke(completion);
            }
            else
            {
                var kind = end.Outcome == SandboxOutcome.Cancel ? PurchaseFailureKind.Cancelled : PurchaseFailureKind.Refused;
                Failed?.Invoke(new PurchaseFailure(end.ProductId, kind));
            }
        }
    }

    string NextTransactionId()
    {
        string id;
        do
        {
            lastNumber++;
            id = IdStart + lastNumber.ToString(CultureInfo.InvariantCulture);
        }
        while (purchases.Find(id) is not null);
        return id;
    }
}
