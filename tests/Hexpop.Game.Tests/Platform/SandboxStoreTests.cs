/*
 * Exercises the sandbox store from a purchase request to its end. Open puts the store under the
 * active scene root and collects completions and failures in one shared list. A test then calls
 * Buy, lets the decision object give an outcome, and steps the loop, since the result is delivered
 * by a later frame and not by Buy itself. One test adds the checkout to the same node to follow an
 * approved purchase on to the ledger and the grant.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Platform;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Platform;

/// <summary>The sandbox ends each purchase as it is told, in the next frame, with ids no earlier purchase used.</summary>
public class SandboxStoreTests
{
    const string Product = "bubble_gold1";

    readonly FrameworkFixture f = new();
    readonly MemoryStore purchases = new();
    readonly List<object> events = [];

    /// <summary>
    /// Both events feed one list, so a test can tell that a purchase ended exactly once, whichever
    /// way it ended. The price lookup knows just the one product and gives null for other ids.
    /// </summary>
    SandboxStore Open(ISandboxDecision decision)
    {
        var store = new SandboxStore(decision, purchases, id => id == Product ? "0.99" : null);
        f.Loop.Scenes.ActiveRoot!.AddChild("Store").AddBehaviour(store);
        store.Completed += c => events.Add(c);
        store.Failed += e => events.Add(e);
        return store;
    }

    /// <summary>
    /// A null kind stands for a completed purchase; the other rows name the failure the outcome
    /// must turn into.
    /// </summary>
    public static TheoryData<SandboxOutcome, PurchaseFailureKind?> Outcomes => new()
    {
        { SandboxOutcome.Approve, null },
        { SandboxOutcome.Cancel, PurchaseFailureKind.Cancelled },
        { SandboxOutcome.Fail, PurchaseFailureKind.Refused },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void APurchaseEndsAsTheSettingSaysInTheNextFrame(SandboxOutcome outcome, PurchaseFailureKind? failure)
    {
        var store = Open(new FixedSandboxDecision(outcome));

        Assert.True(store.Buy(Product));
        // The decision is already made here, yet nothing may be reported until a frame has run.
        Assert.Empty(events);
        f.Loop.Run(1);

        var end = Assert.Single(events);
        if (failure is { } kind)
        {
            Assert.Equal(new PurchaseFailure(Product, kind), end);
        }
        else
        {
            var completion = Assert.IsType<PurchaseCompletion>(end);
            Assert.Equal(Product, completion.ProductId);
            Assert.False(string.IsNullOrWhiteSpace(completion.TransactionId));
            Assert.True(store.Confirms(completion));
        }
    }

    [Fact]
    public void ASecondBuyWhileTheFirstIsUnderWayIsRefused()
    {
        // Holding the answer back keeps the first purchase open, so the second Buy meets it
        // undecided.
        var dialog = new HeldDecision();
        var store = Open(dialog);

        Assert.True(store.Buy(Product));
        Assert.False(store.Buy(Product));
        dialog.Answer(SandboxOutcome.Approve);
        f.Loop.Run(1);

        Assert.Single(events);
        // Once the first purchase has been reported the store takes orders again.
        Assert.True(store.Buy(Product));
    }

    [Fact]
    public void TransactionIdsNeverRepeatOnesTheSaveHolds()
    {
        // An earlier run's purchases; a run starts counting afresh.
        purchases.AddPending("sandbox-1", Product);
        // These ids have the form a fresh count would produce first, so a store that ignored the
        // saved purchases would collide with them.
        purchases.AddPending("sandbox-2", Product);
        var store = Open(new FixedSandboxDecision(SandboxOutcome.Approve));

        for (var i = 0; i < 3; i++)
        {
            store.Buy(Product);
            f.Loop.Run(1);
        }

        // The cast throws if an event is a failure, so this also requires that the purchases were
        // approved.
        var ids = events.Cast<PurchaseCompletion>().Select(c => c.TransactionId).ToList();
        Assert.Equal(3, ids.Distinct().Count());
        Assert.DoesNotContain("sandbox-1", ids);
        Assert.DoesNotContain("sandbox-2", ids);
    }

    [Fact]
    public void TheStoreVouchesOnlyForWhatItCompleted()
    {
        var store = Open(new FixedSandboxDecision(SandboxOutcome.Approve));
        store.Buy(Product);
        f.Loop.Run(1);
        var completion = (PurchaseCompletion)events[0];

        // Here the transaction id is genuine and only the product differs, so an id match alone is
        // not enough; the next check has the right product with an id the store did not issue.
        Assert.False(store.Confirms(completion with { ProductId = "bubble_gold5" }));
        Assert.False(store.Confirms(new PurchaseCompletion("sandbox-99", Product)));
    }

    [Fact]
    public void AnApprovedPurchaseReachesTheLedgerAndIsGrantedOnce()
    {
        var store = Open(new FixedSandboxDecision(SandboxOutcome.Approve));
        var granted = new List<string>();
        store.Node.AddBehaviour(new StoreCheckout(store, purchases, new CountedGrants(granted), []));

        store.Buy(Product);
        // One frame delivers the completion, the middle term turns the grant delay into frames at
        // 60 a second, and the last frame covers the fraction the cast to int drops.
        f.Loop.Run(1 + (int)(StoreCheckout.GrantDelaySeconds * 60) + 1);

        Assert.Equal([Product], granted);
        // An empty pending list shows that the ledger entry was settled along with the grant.
        Assert.Empty(purchases.Pending());
    }

    sealed class CountedGrants(List<string> granted) : IProductGrants
    {
        public bool Knows(string productId) => true;

        public bool CanGrantNow(string productId) => true;

        public void Grant(string productId) => granted.Add(productId);
    }

    /// <summary>A dialog that answers when the test presses a button.</summary>
    sealed class HeldDecision : ISandboxDecision
    {
        Action<SandboxOutcome>? decided;

        /// <summary>
        /// Keeps the callback instead of calling it; Answer therefore needs a Buy before it, or
        /// there is nothing to call.
        /// </summary>
        public void Decide(string productId, Action<SandboxOutcome> decided) => this.decided = decided;

        public void Answer(SandboxOutcome outcome) => decided!(outcome);
    }
}
