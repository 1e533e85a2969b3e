using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Economy;

/// <summary>
/// Where the store's answers arrive, for the whole run. A completed purchase is recorded at once, the coin sound
/// plays, and half a second later its goods are granted (a run killed in between finishes it at the next start);
/// a failed one is said to the player. It opens once start-up has loaded the save and the tables: the
/// catalogue is checked, the prices asked for, and the purchases left pending are finished.
/// </summary>
public sealed class StoreCheckout : Behaviour
{
    public const float GrantDelaySeconds = 0.5f;
    public const string FailedText = "StorePurchaseFailed";
    public const string CancelledText = "StorePurchaseCancelled";

    static readonly Vector2 NoteAt = new(0f, -330f);

    readonly IStore store;
    readonly PurchaseLedger ledger;
    readonly Queue<string> scripted;
    bool open;
    bool levelRegistered;

    public StoreCheckout(IStore store, IPurchaseLog log, IProductGrants products, IEnumerable<string> scriptedPurchases)
    {
        this.store = store;
        ledger = new PurchaseLedger(log, store, products);
        scripted = new Queue<string>(scriptedPurchases);
    }

    public static StoreCheckout? Current { get; private set; }

    public static void Reset() => Current = null;

    /// <summary>Start-up has loaded the save and the tables: purchases can be granted from now on.</summary>
    public void Open()
    {
        if (open)
        {
            return;
        }
        open = true;
        ProductGrants.CheckCatalogue();
        store.RequestPrices([.. ProductCatalogue.Names]);
        var finished = ledger.FinishPending();
        if (finished > 0)
        {
            Log.Info($"{finished.ToString(CultureInfo.InvariantCulture)} purchases left pending are granted.");
        }
        BuyNextScripted();
    }

    protected override void OnAttached()
    {
        Current = this;
        store.Completed += OnCompleted;
        store.Failed += OnFailed;
        store.PricesReported += StorePrice.TakeReport;
        LevelGoods.Registered += OnLevelRegistered;
    }

    protected override void OnDestroy()
    {
        store.Completed -= OnCompleted;
        store.Failed -= OnFailed;
        store.PricesReported -= StorePrice.TakeReport;
        LevelGoods.Registered -= OnLevelRegistered;
        if (Current == this)
        {
            Current = null;
        }
    }

    void OnCompleted(PurchaseCompletion completion)
    {
        switch (ledger.Record(completion))
        {
            case PurchaseOutcome.Recorded:
                // The novice pack has a sound of its own, its pop-up's.
                if (ProductCatalogue.KeyOf(completion.ProductId) != "yiyuantehuilibao")
                {
                    UISounds.Play("ui_coin");
                }
                StartRoutine(GrantSoon(completion));
                break;
            case PurchaseOutcome.UnknownProduct:
                Fail(completion.ProductId, PurchaseFailureKind.Refused);
                break;
            default:
                BuyNextScripted();
                break;
        }
    }

    IEnumerator GrantSoon(PurchaseCompletion completion)
    {
        yield return new WaitRealSeconds(GrantDelaySeconds);
        switch (ledger.Complete(completion))
        {
            case PurchaseOutcome.Granted:
                StoreFront.TellGranted(completion.ProductId);
                ProductGrants.CloseWindowsAfter(completion.ProductId);
                break;
            case PurchaseOutcome.UnknownProduct:
                Fail(completion.ProductId, PurchaseFailureKind.Refused);
                yield break;
        }
        BuyNextScripted();
    }

    void OnFailed(PurchaseFailure failure) => Fail(failure.ProductId, failure.Kind);

    void Fail(string productId, PurchaseFailureKind kind)
    {
        Log.Info("The purchase of product " + productId + " has failed.");
        PanelNote.Show(Node, kind == PurchaseFailureKind.Cancelled ? CancelledText : FailedText, NoteAt);
        StoreFront.TellFailed(productId);
        BuyNextScripted();
    }

    // The level registers while it starts; its goods are granted in the next update, once it is on screen.
    void OnLevelRegistered() => levelRegistered = true;

    protected override void Update()
    {
        if (levelRegistered && open && LevelGoods.Running is not null)
        {
            levelRegistered = false;
            ledger.FinishPending();
        }
    }

    /// <summary>Scripted runs buy their list one product after another, each once the one before has ended.</summary>
    void BuyNextScripted()
    {
        if (!open || !scripted.TryDequeue(out var name))
        {
            return;
        }
        Log.Info($"Scripted purchase of {name}, {scripted.Count.ToString(CultureInfo.InvariantCulture)} more after it.");
        if (!StoreFront.Buy(name))
        {
            BuyNextScripted();
        }
    }
}
