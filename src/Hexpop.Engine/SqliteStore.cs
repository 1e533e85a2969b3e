using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>
/// The persistent store in one SQLite file (write-ahead log, full sync): every write is its own committed
/// transaction, durable when the call returns. Values keep their kind; reads come from a copy held in memory.
/// A damaged file is kept under a timestamped name and every row that still reads is carried into a fresh store.
/// A file that cannot be written (read-only, a full disk) leaves the game running on the values in memory, which
/// go to the file with the next write that succeeds. A file held by another program is waited for, then refused.
/// After each won level a copy goes into the save's history, from which one can be put back.
/// Purchases are kept in a table of their own, written in the same transactions as the values.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IPurchaseLog, IDisposable
{
    /// <summary>Copies of the save its history keeps.</summary>
    public const int CopiesKept = 5;

    const int WriteWaitSeconds = 1;
    static readonly TimeSpan DefaultLockWait = TimeSpan.FromSeconds(10);

    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    // Values set or deleted (null) that are not in the file yet.
    readonly Dictionary<string, StoredValue?> unsaved = new(StringComparer.Ordinal);
    readonly Dictionary<string, PurchaseRecord> purchases = new(StringComparer.Ordinal);
    readonly Dictionary<string, PurchaseRecord> unsavedPurchases = new(StringComparer.Ordinal);
    readonly Queue<StoreNotice> notices = new();
    readonly SaveHistory history;
    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    SqliteCommand? deleteAll;
    SqliteCommand? putPurchase;
    bool clearUnsaved;
    // Above zero while a grant runs: its writes wait to go to the file with the purchase.
    int grantsRunning;
    bool failing;
    long failedAt;
    bool toldCannotWrite;

    public SqliteStore(string path, IWallClock? wallClock = null, TimeSpan? lockWait = null)
    {
        FilePath = Path.GetFullPath(path);
        wallClock ??= new SystemWallClock();
        var folder = Path.GetDirectoryName(FilePath) ?? ".";
        history = new SaveHistory(Path.Combine(folder, SaveHistory.FolderName), CopiesKept, wallClock);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save's folder '{folder}' cannot be made: {e.Message}");
        }
        var opening = new SaveOpening(FilePath, wallClock);
        var opened = opening.Open(lockWait ?? DefaultLockWait);
        foreach (var (key, value) in opening.Values)
        {
            values[key] = value;
            if (opening.Salvaged)
            {
                unsaved[key] = value;
            }
        }
        foreach (var record in opening.SalvagedPurchases.Values)
        {
            PutPurchase(record);
        }
        foreach (var notice in opening.Notices)
        {
            notices.Enqueue(notice);
        }
        // A save that is read-only or could not be made is said once already.
        toldCannotWrite = opened is null;
        SetAsidePath = opening.SetAsidePath;
        Attach(opened);
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file was kept when this store opened; null when the file was fine.</summary>
    public string? SetAsidePath { get; }

    /// <summary>False while the values in memory are not all in the file (read-only, a failing disk).</summary>
    public bool Saved => connection is not null && unsaved.Count == 0 && unsavedPurchases.Count == 0 && !clearUnsaved;

    public IReadOnlyList<SaveCopy> Copies => history.List();

    /// <summary>
    /// After a failed write the next attempt waits this long, the values staying in memory meanwhile: a file held by
    /// another program costs a frame a second at each attempt.
    /// </summary>
    internal TimeSpan RetryAfterFailure { get; set; } = TimeSpan.FromSeconds(5);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValue.IntKind ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValue.FloatKind ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValue.StringKind ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, new StoredValue(StoredValue.IntKind, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new StoredValue(StoredValue.FloatKind, 0, value, null));

    public void SetString(string key, string value) => Put(key, new StoredValue(StoredValue.StringKind, 0, 0f, value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => Put(key, null);

    public void DeleteAll()
    {
        values.Clear();
        unsaved.Clear();
        clearUnsaved = true;
        Flush();
    }

    public PurchaseRecord? Find(string transactionId) => purchases.GetValueOrDefault(transactionId);

    public IReadOnlyList<PurchaseRecord> Pending() => [.. purchases.Values.Where(p => p.State == PurchaseState.Pending)];

    public void AddPending(string transactionId, string productId)
    {
        if (purchases.ContainsKey(transactionId))
        {
            return;
        }
        PutPurchase(new PurchaseRecord(transactionId, productId, PurchaseState.Pending));
        Flush();
    }

    public void Grant(string transactionId, Action grant)
    {
        var record = purchases.GetValueOrDefault(transactionId)
            ?? throw new InvalidOperationException($"The purchase '{transactionId}' was never recorded.");
        grantsRunning++;
        try
        {
            // Marked first: a grant that throws half-way is never run a second time.
            PutPurchase(record with { State = PurchaseState.Granted });
            grant();
        }
        finally
        {
            grantsRunning--;
            Flush();
        }
    }

    public StoreNotice? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

    public void KeepCopy()
    {
        if (connection is null || !Saved)
        {
            Log.Warning("No copy of the save was kept: the save itself is not written.");
            return;
        }
        if (history.Add(connection) is not null)
        {
            history.Rotate();
        }
    }

    public bool Restore(SaveCopy copy)
    {
        if (connection is null || !Saved)
        {
            Log.Warning($"The copy '{copy.Path}' was not put back: the save cannot be written now.");
            return false;
        }
        try
        {
            using var source = SaveFile.Connect(copy.Path, SqliteOpenMode.ReadOnly, WriteWaitSeconds);
            source.Open();
            if (SaveFile.Inspect(source) is { } fault)
            {
                Log.Error($"The copy '{copy.Path}' was not put back: {fault}.");
                return false;
            }
            if (history.Add(connection) is null)
            {
                Log.Error($"The copy '{copy.Path}' was not put back: the save it would replace could not be kept.");
                return false;
            }
            var kept = purchases.Values.ToList();
            source.BackupDatabase(connection);
            SaveFile.Prepare(connection, FilePath);
            if (SaveFile.Load(connection, values) is { } problem)
            {
                Log.Warning($"The copy '{copy.Path}' put back: {problem}");
            }
            KeepPurchasesAfterRestore(kept);
        }
        catch (SqliteException e)
        {
            Log.Error($"The copy '{copy.Path}' was not put back: {e.Message}");
            return false;
        }
        history.Rotate();
        Log.Info($"Put back the copy of the save '{copy.Path}'; the save it replaced was kept as a copy.");
        notices.Enqueue(new StoreNotice(StoreNoticeKind.Restored, CopyTaken: copy.TakenUtc));
        return true;
    }

    public void Dispose()
    {
        Flush(now: true);
        if (connection is not null && !Saved)
        {
            Log.Error($"The save '{FilePath}' was closed with {unsaved.Count} changes it could not write.");
        }
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        putPurchase?.Dispose();
        connection?.Dispose();
    }

    void Put(string key, StoredValue? value)
    {
        if (value is { } v)
        {
            values[key] = v;
        }
        else
        {
            values.Remove(key);
        }
        unsaved[key] = value;
        Flush();
    }

    /// <summary>
    /// A purchase is never undone by putting a copy back: every one the save knew stays, and those whose goods the
    /// copy lacks are pending again, to be granted into the restored save.
    /// </summary>
    void KeepPurchasesAfterRestore(List<PurchaseRecord> kept)
    {
        SaveFile.LoadPurchases(connection!, purchases);
        foreach (var record in kept)
        {
            if (!purchases.ContainsKey(record.TransactionId))
            {
                PutPurchase(record with { State = PurchaseState.Pending });
            }
        }
        Flush();
    }

    void PutPurchase(PurchaseRecord record)
    {
        purchases[record.TransactionId] = record;
        unsavedPurchases[record.TransactionId] = record;
    }

    /// <summary>Writes every value not yet in the file, in one transaction; a failure keeps them for the next write.</summary>
    void Flush(bool now = false)
    {
        if (connection is null || Saved || grantsRunning > 0 || (failing && !now && Environment.TickCount64 - failedAt < RetryAfterFailure.TotalMilliseconds))
        {
            return;
        }
        var error = TryWrite();
        if (error is null)
        {
            if (failing)
            {
                failing = false;
                Log.Info($"The save '{FilePath}' can be written again; nothing was lost.");
            }
            return;
        }
        failedAt = Environment.TickCount64;
        if (!failing)
        {
            failing = true;
            Log.Error($"The save '{FilePath}' cannot be written ({error.Message}); the game goes on and writes it as soon as it can.");
        }
        if (!toldCannotWrite)
        {
            toldCannotWrite = true;
            notices.Enqueue(new StoreNotice(StoreNoticeKind.CannotWrite));
        }
    }

    SqliteException? TryWrite()
    {
        SqliteTransaction? transaction = null;
        try
        {
            transaction = connection!.BeginTransaction();
            if (clearUnsaved)
            {
                deleteAll!.Transaction = transaction;
                deleteAll.ExecuteNonQuery();
            }
            foreach (var (key, value) in unsaved)
            {
                if (value is { } v)
                {
                    upsert!.Transaction = transaction;
                    upsert.Parameters[0].Value = key;
                    upsert.Parameters[1].Value = v.Kind;
                    // Bound as INTEGER, REAL or TEXT after its own kind.
                    upsert.Parameters[2].Value = v.Kind switch
                    {
                        StoredValue.IntKind => v.Int,
                        StoredValue.FloatKind => (double)v.Float,
                        _ => v.Text!,
                    };
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    delete!.Transaction = transaction;
                    delete.Parameters[0].Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            foreach (var record in unsavedPurchases.Values)
            {
                putPurchase!.Transaction = transaction;
                putPurchase.Parameters[0].Value = record.TransactionId;
                putPurchase.Parameters[1].Value = record.ProductId;
                putPurchase.Parameters[2].Value = (int)record.State;
                putPurchase.ExecuteNonQuery();
            }
            transaction.Commit();
            unsaved.Clear();
            unsavedPurchases.Clear();
            clearUnsaved = false;
            return null;
        }
        catch (SqliteException e)
        {
            return e;
        }
        finally
        {
            try
            {
                transaction?.Dispose();
            }
            catch (SqliteException)
            {
                // SQLite may have rolled the transaction back itself.
            }
        }
    }

    void Attach(SqliteConnection? c)
    {
        connection = c;
        if (c is null)
        {
            return;
        }
        upsert = c.CreateCommand();
        upsert.CommandText = "INSERT INTO kv(k, kind, v) VALUES($k, $kind, $v) ON CONFLICT(k) DO UPDATE SET kind = excluded.kind, v = excluded.v";
        upsert.Parameters.Add("$k", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add(new SqliteParameter { ParameterName = "$v" });
        delete = c.CreateCommand();
        delete.CommandText = "DELETE FROM kv WHERE k = $k";
        delete.Parameters.Add("$k", SqliteType.Text);
        deleteAll = c.CreateCommand();
        deleteAll.CommandText = "DELETE FROM kv";
        putPurchase = c.CreateCommand();
        putPurchase.CommandText = "INSERT INTO purchases(txid, product, state) VALUES($txid, $product, $state) ON CONFLICT(txid) DO UPDATE SET state = excluded.state";
        putPurchase.Parameters.Add("$txid", SqliteType.Text);
        putPurchase.Parameters.Add("$product", SqliteType.Text);
        putPurchase.Parameters.Add("$state", SqliteType.Integer);
        foreach (var command in new[] { upsert, delete, deleteAll, putPurchase })
        {
            // Another program holding the file costs a frame at most a second, then the write waits in memory.
            command.CommandTimeout = WriteWaitSeconds;
            command.Prepare();
        }
        SaveFile.LoadPurchases(c, purchases);
        foreach (var record in unsavedPurchases.Values)
        {
            purchases[record.TransactionId] = record;
        }
        // Values carried out of a damaged file, or set before the file could be opened.
        Flush();
    }
}
