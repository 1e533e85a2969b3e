using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>
/// The persistent store in one SQLite file (write-ahead log, full sync): every write is its own committed
/// transaction, durable when the call returns. Values keep their kind; reads come from a copy held in memory.
/// A damaged file is kept under a timestamped name and every row that still reads is carried into a fresh store.
/// A file that cannot be written (read-only, a full disk) leaves the game running on the values in memory, which
/// go to the file with the next write that succeeds. A file held by another program is waited for, then refused.
/// After each won level a copy goes into the save's history, from which one can be put back.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    /// <summary>Copies of the save its history keeps.</summary>
    public const int CopiesKept = 5;

    const int SkippedRowsLogged = 20;
    const int CantOpen = 14;
    const int WriteWaitSeconds = 1;
    static readonly string[] Columns = ["k", "kind", "v"];
    static readonly TimeSpan DefaultLockWait = TimeSpan.FromSeconds(10);

    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    // Values set or deleted (null) that are not in the file yet.
    readonly Dictionary<string, StoredValue?> unsaved = new(StringComparer.Ordinal);
    readonly Queue<StoreNotice> notices = new();
    readonly IWallClock wallClock;
    readonly SaveHistory history;
    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    SqliteCommand? deleteAll;
    bool clearUnsaved;
    bool failing;
    long failedAt;
    bool toldCannotWrite;

    public SqliteStore(string path, IWallClock? wallClock = null, TimeSpan? lockWait = null)
    {
        FilePath = Path.GetFullPath(path);
        this.wallClock = wallClock ?? new SystemWallClock();
        var folder = Path.GetDirectoryName(FilePath) ?? ".";
        history = new SaveHistory(Path.Combine(folder, SaveHistory.FolderName), CopiesKept, this.wallClock);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save's folder '{folder}' cannot be made: {e.Message}");
        }
        Attach(OpenWaiting(lockWait ?? DefaultLockWait));
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file was kept when this store opened; null when the file was fine.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>False while the values in memory are not all in the file (read-only, a failing disk).</summary>
    public bool Saved => connection is not null && unsaved.Count == 0 && !clearUnsaved;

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
            using var source = Connect(copy.Path, SqliteOpenMode.ReadOnly, WriteWaitSeconds);
            source.Open();
            var check = Scalar(source, "PRAGMA quick_check");
            if (check != "ok")
            {
                Log.Error($"The copy '{copy.Path}' was not put back: it failed its check ({check}).");
                return false;
            }
            if (history.Add(connection) is null)
            {
                Log.Error($"The copy '{copy.Path}' was not put back: the save it would replace could not be kept.");
                return false;
            }
            source.BackupDatabase(connection);
            Prepare(connection);
            if (Load(connection) is { } problem)
            {
                Log.Warning($"The copy '{copy.Path}' put back: {problem}");
            }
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
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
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

    /// <summary>Writes every value not yet in the file, in one transaction; a failure keeps them for the next write.</summary>
    void Flush(bool now = false)
    {
        if (connection is null || Saved || (failing && !now && Environment.TickCount64 - failedAt < RetryAfterFailure.TotalMilliseconds))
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
            transaction.Commit();
            unsaved.Clear();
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
        foreach (var command in new[] { upsert, delete, deleteAll })
        {
            // Another program holding the file costs a frame at most a second, then the write waits in memory.
            command.CommandTimeout = WriteWaitSeconds;
            command.Prepare();
        }
        // Values carried out of a damaged file, or set before the file could be opened.
        Flush();
    }

    /// <summary>Opens the file; a file held by another program is waited for once, with a warning, then refused.</summary>
    SqliteConnection? OpenWaiting(TimeSpan lockWait)
    {
        try
        {
            return OpenOrSalvage(WriteWaitSeconds);
        }
        catch (SqliteException e) when (IsBusy(e))
        {
            Log.Warning($"The save '{FilePath}' is in use by another program; waiting up to {lockWait.TotalSeconds:0} s for it.");
        }
        try
        {
            return OpenOrSalvage(Math.Max(1, (int)Math.Ceiling(lockWait.TotalSeconds)));
        }
        catch (SqliteException e) when (IsBusy(e))
        {
            throw new StoreUnavailableException(
                $"The save '{FilePath}' is held by another program (another copy of the game?). Close it and start again.");
        }
    }

    /// <summary>The connection to a sound file, or the fresh store that takes what a damaged one still held; null when only memory is left.</summary>
    SqliteConnection? OpenOrSalvage(int waitSeconds)
    {
        SqliteConnection? c = null;
        string? damage;
        try
        {
            c = Connect(FilePath, SqliteOpenMode.ReadWriteCreate, waitSeconds);
            c.Open();
            damage = Inspect(c);
            if (damage is null && SQLitePCL.raw.sqlite3_db_readonly(c.Handle, "main") == 1)
            {
                return OpenReadOnly(c);
            }
            if (damage is null)
            {
                Prepare(c);
                damage = Load(c);
            }
            if (damage is null)
            {
                return c;
            }
        }
        catch (SqliteException e) when (IsUnusable(e))
        {
            c?.Dispose();
            c = null;
            // A save on a read-only filesystem, whose write-ahead log cannot be set up there.
            if (e.SqliteErrorCode == CantOpen && File.Exists(FilePath) && TryOpenReadOnly())
            {
                return null;
            }
            damage = e.Message;
        }
        catch
        {
            c?.Dispose();
            throw;
        }
        return Salvage(c, damage);
    }

    /// <summary>Reads a save that cannot be opened for writing, as it is on disk; false when it cannot be read that way either.</summary>
    bool TryOpenReadOnly()
    {
        var wal = new FileInfo(FilePath + "-wal");
        if (wal.Exists && wal.Length > 0)
        {
            Log.Warning($"The save '{FilePath}' is read as it is on disk: its write-ahead log cannot be read here.");
        }
        try
        {
            var c = Connect(new Uri(FilePath).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly, WriteWaitSeconds);
            c.Open();
            if (Inspect(c) is { } problem)
            {
                c.Dispose();
                Log.Warning($"The read-only save '{FilePath}': {problem}");
                return false;
            }
            OpenReadOnly(c);
            return true;
        }
        catch (SqliteException e)
        {
            Log.Warning($"The read-only save '{FilePath}' cannot be read: {e.Message}");
            return false;
        }
    }

    SqliteConnection? OpenReadOnly(SqliteConnection c)
    {
        if (Load(c) is { } problem)
        {
            Log.Warning($"The read-only save '{FilePath}': {problem}");
        }
        c.Dispose();
        Log.Error($"The save '{FilePath}' is read-only: this session's progress will not be kept.");
        notices.Enqueue(new StoreNotice(StoreNoticeKind.ReadOnly));
        toldCannotWrite = true;
        return null;
    }

    /// <summary>What is wrong with the file, or null when it is a sound store (or a new one).</summary>
    static string? Inspect(SqliteConnection c)
    {
        var check = Scalar(c, "PRAGMA quick_check");
        if (check != "ok")
        {
            return $"integrity check failed: {check}";
        }
        var type = Scalar(c, "SELECT type FROM sqlite_schema WHERE name = 'kv'");
        if (string.IsNullOrEmpty(type))
        {
            return null;
        }
        if (type != "table")
        {
            return $"'kv' is a {type}, not a table";
        }
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var command = c.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('kv')";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }
        var missing = Columns.Where(n => !columns.Contains(n)).ToList();
        return missing.Count == 0 ? null : $"the table 'kv' has no column {string.Join(", ", missing)}";
    }

    void Prepare(SqliteConnection c)
    {
        var journal = Scalar(c, "PRAGMA journal_mode=WAL");
        if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"The save '{FilePath}' keeps journal mode '{journal}': the write-ahead log was refused.");
        }
        Scalar(c, "PRAGMA synchronous=FULL");
        Scalar(c, "CREATE TABLE IF NOT EXISTS kv (k TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, v) WITHOUT ROWID");
    }

    /// <summary>Reads every value; the reason when a row does not read, leaving the sound ones loaded.</summary>
    string? Load(SqliteConnection c)
    {
        values.Clear();
        var bad = new List<string>();
        try
        {
            using var command = c.CreateCommand();
            command.CommandText = "SELECT k, kind, v FROM kv";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var value = StoredValue.From(reader.GetValue(1), reader.IsDBNull(2) ? null : reader.GetValue(2), out var problem);
                if (value is { } v)
                {
                    values[key] = v;
                }
                else
                {
                    bad.Add($"key '{key}': {problem}");
                }
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException)
        {
            bad.Add(e.Message);
        }
        return bad.Count == 0 ? null : string.Join("; ", bad.Take(3)) + (bad.Count > 3 ? $" and {bad.Count - 3} more" : "");
    }

    SqliteConnection? Salvage(SqliteConnection? damaged, string damage)
    {
        var rows = SaveSalvage.Read(damaged, FilePath);
        values.Clear();
        foreach (var (key, value) in rows.Values)
        {
            values[key] = value;
            unsaved[key] = value;
        }
        try
        {
            SetAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save '{FilePath}' is damaged ({damage}) and cannot be moved aside ({e.Message}): this session runs on the {values.Count} values that still read and cannot be saved.");
            notices.Enqueue(new StoreNotice(StoreNoticeKind.CannotWrite));
            toldCannotWrite = true;
            return null;
        }
        Log.Error($"Store file '{FilePath}' is damaged ({damage}); kept it as '{SetAsidePath}' and carried the {values.Count} values that still read into a fresh store ({rows.Skipped.Count} rows or cells skipped).");
        foreach (var skipped in rows.Skipped.Take(SkippedRowsLogged))
        {
            Log.Warning($"Save salvage skipped {skipped}.");
        }
        if (rows.Skipped.Count > SkippedRowsLogged)
        {
            Log.Warning($"Save salvage skipped {rows.Skipped.Count - SkippedRowsLogged} more.");
        }
        notices.Enqueue(values.Count > 0
            ? new StoreNotice(StoreNoticeKind.Recovered, values.Count, SetAsidePath)
            : new StoreNotice(StoreNoticeKind.StartedAfresh, 0, SetAsidePath));
        SqliteConnection? fresh = null;
        try
        {
            fresh = Connect(FilePath, SqliteOpenMode.ReadWriteCreate, WriteWaitSeconds);
            fresh.Open();
            Prepare(fresh);
            return fresh;
        }
        catch (SqliteException e)
        {
            fresh?.Dispose();
            Log.Error($"No fresh save can be made at '{FilePath}' ({e.Message}): this session cannot be saved.");
            notices.Enqueue(new StoreNotice(StoreNoticeKind.CannotWrite));
            toldCannotWrite = true;
            return null;
        }
    }

    void SetAside()
    {
        if (!Exists(FilePath))
        {
            return;
        }
        var stamp = wallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        Move(FilePath, target);
        foreach (var sidecar in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(FilePath + sidecar))
            {
                Move(FilePath + sidecar, target + sidecar);
            }
        }
        SetAsidePath = target;
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode, int waitSeconds) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = waitSeconds,
        }.ToString());

    static bool IsBusy(SqliteException e) => e.SqliteErrorCode is 5 or 6; // busy, locked

    static bool IsUnusable(SqliteException e) => e.SqliteErrorCode is
        11 // corrupt
        or 26 // not a database
        or CantOpen; // a folder in its place, say

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    static void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to);
        }
    }

    static string? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
