/*
 * Runs PurchaseLedger on a real SqliteStore file in a temporary folder, with KnownIds as the shop
 * and DiamondPacks as the goods. Paid makes the shop confirm a completion, and Complete or
 * FinishPending then redeems it. The save keeps each transaction id with its state, which is how a
 * repeat is recognised, also after Restart has reopened the same file.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Tests.Economy;

/// <summary>Each purchase is granted exactly once, across repeats and restarts; nothing from outside is granted on trust.</summary>
public sealed class PurchaseLedgerTests : IDisposable
{
    const string DiamondPack = "bubble_gold1";
    const int PackDiamonds = 100;
    const string DiamondsKey = "DB_GOLD";

    readonly string folder = Directory.CreateTempSubdirectory("hexpop-ledger-").FullName;
    readonly KnownIds store = new();
    SqliteStore save;
    PurchaseLedger ledger;

    public PurchaseLedgerTests()
    {
        save = new SqliteStore(SavePath);
        ledger = new PurchaseLedger(save, store, new DiamondPacks(save));
    }

    string SavePath => Path.Combine(folder, "save.db");

    int Diamonds => save.GetInt(DiamondsKey);

    public void Dispose()
    {
        // The store is closed first, because Windows does not delete a file that is still open.
        save.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Save and ledger are replaced together, since the old ledger and its grants hold the disposed
    /// store. The shop is kept, so completions confirmed earlier stay confirmed.
    /// </summary>
    void Restart()
    {
        save.Dispose();
        save = new SqliteStore(SavePath);
        ledger = new PurchaseLedger(save, store, new DiamondPacks(save));
    }

    /// <summary>
    /// This only makes the shop confirm the completion; nothing is granted until the ledger is
    /// given it.
    /// </summary>
    PurchaseCompletion Paid(string transactionId, string productId = DiamondPack)
    {
        var completion = new PurchaseCompletion(transactionId, productId);
        store.Issued.Add(completion);
        return completion;
    }

    [Fact]
    public void ARepeatedCompletionGrantsNothingMore()
    {
        var paid = Paid("t-1");

        Assert.Equal(PurchaseOutcome.Granted, ledger.Complete(paid));
        Assert.Equal(PurchaseOutcome.AlreadyGranted, ledger.Complete(paid));
        Restart();
        // After the restart the answer can only come from the file, so this covers the stored mark
        // as well.
        Assert.Equal(PurchaseOutcome.AlreadyGranted, ledger.Complete(paid));

        Assert.Equal(PackDiamonds, Diamonds);
        Assert.Equal(PurchaseState.Granted, save.Find("t-1")!.State);
    }

    [Fact]
    public void APurchaseLeftPendingIsFinishedOnceAfterARestart()
    {
        // Killed after the purchase was recorded, before its goods were written.
        save.AddPending("t-7", DiamondPack);
        Restart();

        // The shop has not been told of t-7 at this point, so the pending record alone is enough
        // to finish the purchase.
        Assert.Equal(1, ledger.FinishPending());
        Assert.Equal(PackDiamonds, Diamonds);

        Restart();
        Assert.Equal(0, ledger.FinishPending());
        // The shop confirms t-7 now, yet the stored state decides and the balance stays at 100.
        Assert.Equal(PurchaseOutcome.AlreadyGranted, ledger.Complete(Paid("t-7")));
        Assert.Equal(PackDiamonds, Diamonds);
    }

    [Fact]
    public void TheGoodsAndTheMarkReachTheFileTogether()
    {
        ledger.Complete(Paid("t-2"));
        // Read the file itself, not the store's copy in memory.
        save.Dispose();
        // Without pooling, disposing the connection really closes the file, which the folder's
        // deletion needs.
        using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = $"SELECT (SELECT v FROM kv WHERE k = '{DiamondsKey}'), (SELECT state FROM purchases WHERE txid = 't-2')";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal(PackDiamonds, reader.GetInt32(0));
        Assert.Equal((int)PurchaseState.Granted, reader.GetInt32(1));
        // Dispose needs a store to close. The ledger still holds the old one, so it must not be
        // used after this.
        save = new SqliteStore(SavePath);
    }

    /// <summary>
    /// The flag says whether the shop confirms the completion. Blank ids are refused even when it
    /// does, t-forged because it does not, and t-3 passes the shop but names a product that
    /// DiamondPacks does not know.
    /// </summary>
    public static TheoryData<string, string, bool, PurchaseOutcome> Refused => new()
    {
        { "", DiamondPack, true, PurchaseOutcome.UnknownTransaction },
        { "  ", DiamondPack, true, PurchaseOutcome.UnknownTransaction },
        { "t-forged", DiamondPack, false, PurchaseOutcome.UnknownTransaction },
        { "t-3", "no_such_product", true, PurchaseOutcome.UnknownProduct },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void NothingIsGrantedOnAnIdOrProductThatDoesNotHold(string transactionId, string productId, bool issued, PurchaseOutcome expected)
    {
        var completion = issued ? Paid(transactionId, productId) : new PurchaseCompletion(transactionId, productId);

        Assert.Equal(expected, ledger.Complete(completion));

        Assert.Equal(0, Diamonds);
        // A refusal must leave no pending record, or a later FinishPending could pay it out.
        Assert.Empty(save.Pending());
        Assert.Null(save.Find(transactionId));
    }

    [Fact]
    public void APendingIdCannotBeRedeemedForAnotherProduct()
    {
        save.AddPending("t-4", DiamondPack);

        // The product itself is known to DiamondPacks, but the id is on record for another one and
        // the shop has not confirmed this pair. The pending purchase stays as it was and can still
        // be finished.
        Assert.Equal(PurchaseOutcome.UnknownTransaction, ledger.Complete(new PurchaseCompletion("t-4", "bubble_gold5")));

        Assert.Equal(0, Diamonds);
        Assert.Equal(PurchaseState.Pending, save.Find("t-4")!.State);
    }

    /// <summary>A store that stands behind the completions the test says were paid.</summary>
    sealed class KnownIds : IStore
    {
        public HashSet<PurchaseCompletion> Issued { get; } = [];

        /// <summary>
        /// The events are never raised, as the tests hand completions to the ledger themselves;
        /// empty accessors satisfy the interface without a field.
        /// </summary>
        public event Action<PurchaseCompletion>? Completed
        {
            add { }
            remove { }
        }

        public event Action<PurchaseFailure>? Failed
        {
            add { }
            remove { }
        }

        public event Action<string>? PricesReported
        {
            add { }
            remove { }
        }

        public bool Buy(string productId) => false;

        public void RequestPrices(IReadOnlyList<string> productIds)
        {
        }

        public bool Confirms(PurchaseCompletion completion) => Issued.Contains(completion);
    }

    /// <summary>Diamond packs 1 to 5, each a hundred diamonds.</summary>
    sealed class DiamondPacks(IKeyValueStore save) : IProductGrants
    {
        public bool Knows(string productId) => productId.StartsWith("bubble_gold", StringComparison.Ordinal);

        public bool CanGrantNow(string productId) => true;

        /// <summary>
        /// Adding to the balance, not setting it, lets a double grant show up as 200.
        /// </summary>
        public void Grant(string productId) => save.SetInt(DiamondsKey, save.GetInt(DiamondsKey) + PackDiamonds);
    }
}
