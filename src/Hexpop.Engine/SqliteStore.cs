/*
 * Keeps typed key-value pairs in a SQLite table and mirrors them in a dictionary that answers the
 * reads. The constructor opens and checks the file, loads all rows, then prepares the commands
 * that later writes reuse. Each change is committed to the file first and copied to the dictionary
 * afterwards, so a failed write leaves both with the old value. If opening shows the file to be
 * unusable, SetAside renames it and a second Open creates an empty one.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>
/// The persistent store in one SQLite file (write-ahead log, full sync): every write is its own committed
/// transaction, durable when the call returns. Values keep their kind; reads come from a copy held in memory.
/// A file that is corrupt or cannot be opened is moved aside under a timestamped name, with an error in the log,
/// and a fresh store starts; a file that is merely busy or unreadable for another reason is left alone and the
/// constructor throws.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    /// <summary>
    /// These numbers are stored in the kind column, so changing one would make existing files load
    /// wrongly.
    /// </summary>
    const int IntKind = 0;
    const int FloatKind = 1;
    const int StringKind = 2;

    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    readonly SqliteConnection connection;
    /// <summary>
    /// The commands and their parameters are shared by all writes on the one connection, so two
    /// writes must not overlap.
    /// </summary>
    readonly SqliteCommand upsert;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    readonly SqliteParameter keyParam;
    readonly SqliteParameter kindParam;
    readonly SqliteParameter valueParam;
    readonly SqliteParameter deleteKeyParam;

    public SqliteStore(string path, IWallClock? wallClock = null)
    {
        FilePath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            // SQLite creates a missing file but not a missing folder.
            Directory.CreateDirectory(folder);
        }
        // This has to come before the commands, since preparing them needs the kv table that Open
        // creates.
        connection = OpenOrSetAside(wallClock ?? new SystemWallClock());

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO kv(k, kind, v) VALUES($k, $kind, $v) ON CONFLICT(k) DO UPDATE SET kind = excluded.kind, v = excluded.v";
        keyParam = upsert.Parameters.Add("$k", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: the value binds as INTEGER, REAL or TEXT after its own kind.
        valueParam = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$v" });
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM kv WHERE k = $k";
        deleteKeyParam = delete.Parameters.Add("$k", SqliteType.Text);
        delete.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM kv";
        deleteAll.Prepare();
    }

    public string FilePath { get; }

    /// <summary>Where an unusable file was moved when this store opened; null when the file was fine.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>
    /// A key held under another kind counts as missing, with no conversion: after SetInt("a", 3),
    /// GetFloat("a", 1f) returns 1.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == IntKind ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == FloatKind ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StringKind ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value)
    {
        // If Write throws, the next line is not reached and memory still agrees with the file.
        Write(key, IntKind, value);
        values[key] = new StoredValue(IntKind, value, 0f, null);
    }

    public void SetFloat(string key, float value)
    {
        Write(key, FloatKind, (double)value);
        values[key] = new StoredValue(FloatKind, 0, value, null);
    }

    public void SetString(string key, string value)
    {
        // Null is stored as empty text, so the key exists afterwards and reads back as "".
        var text = value ?? "";
        Write(key, StringKind, text);
        values[key] = new StoredValue(StringKind, 0, 0f, text);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        using (var transaction = connection.BeginTransaction())
        {
            // The provider refuses to run a command whose Transaction is not the one open on its
            // connection, so it is set anew for every call.
            delete.Transaction = transaction;
            deleteKeyParam.Value = key;
            delete.ExecuteNonQuery();
            transaction.Commit();
        }
        values.Remove(key);
    }

    public void DeleteAll()
    {
        using (var transaction = connection.BeginTransaction())
        {
            deleteAll.Transaction = transaction;
            deleteAll.ExecuteNonQuery();
            transaction.Commit();
        }
        values.Clear();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    void Write(string key, int kind, object value)
    {
        // Disposing a transaction that was not committed rolls it back, so an exception below
        // leaves the row as it was.
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        keyParam.Value = key;
        kindParam.Value = kind;
        valueParam.Value = value;
        upsert.ExecuteNonQuery();
        transaction.Commit();
    }

    SqliteConnection OpenOrSetAside(IWallClock wallClock)
    {
        try
        {
            return Open();
        }
        catch (SqliteException e) when (IsUnusable(e))
        {
            SetAside(wallClock, e.Message);
        }
        catch (UnusableStoreException e)
        {
            SetAside(wallClock, e.Message);
        }
        // This second attempt is unguarded: if the fresh file fails too, the exception reaches the
        // constructor's caller.
        return Open();
    }

    /// <summary>Opens the file, checks it and reads every value; throws when the file is not a sound store.</summary>
    SqliteConnection Open()
    {
        // Without pooling, Dispose really closes the file; a pooled handle could keep it open and
        // block the move in SetAside.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var c = new SqliteConnection(builder.ToString());
        try
        {
            c.Open();
            // The check gives the single row "ok" for a sound file and otherwise a list of
            // problems, of which Scalar returns the first.
            var check = Scalar(c, "PRAGMA quick_check");
            if (check != "ok")
            {
                throw new UnusableStoreException($"integrity check failed: {check}");
            }
            // SQLite answers with the mode now in effect rather than failing when it cannot
            // switch, so the answer has to be compared.
            var journal = Scalar(c, "PRAGMA journal_mode=WAL");
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new UnusableStoreException($"write-ahead log refused (journal mode '{journal}')");
            }
            // This setting belongs to the connection and is not saved in the file, so each opening
            // must make it.
            Scalar(c, "PRAGMA synchronous=FULL");
            Scalar(c, "CREATE TABLE IF NOT EXISTS kv (k TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, v) WITHOUT ROWID");
            Load(c);
            return c;
        }
        catch
        {
            // The connection must let go of the file before OpenOrSetAside tries to move it.
            c.Dispose();
            throw;
        }
    }

    void Load(SqliteConnection c)
    {
        // Drops rows read by a first attempt that failed partway, which would otherwise appear in
        // the fresh store.
        values.Clear();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT k, kind, v FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt32(1);
            var isNull = reader.IsDBNull(2);
            // An integer row with a NULL value matches no case but the last, so it makes the whole
            // file unusable just as an unknown kind does.
            values[key] = kind switch
            {
                IntKind when !isNull => new StoredValue(IntKind, (int)reader.GetInt64(2), 0f, null),
                // SQLite keeps a NaN as NULL.
                FloatKind => new StoredValue(FloatKind, 0, isNull ? float.NaN : (float)reader.GetDouble(2), null),
                StringKind => new StoredValue(StringKind, 0, 0f, isNull ? "" : reader.GetString(2)),
                _ => throw new UnusableStoreException($"key '{key}' holds an unknown kind {kind}"),
            };
        }
    }

    void SetAside(IWallClock wallClock, string reason)
    {
        var stamp = wallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        // Finds a free name so that an earlier set-aside file is not overwritten: if the stamped
        // name and its -2 form are taken, -3 is used.
        for (var n = 2; Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        Move(FilePath, target);
        // SQLite finds these by the main file's name. Left behind, they would be taken for the
        // fresh store's own; renamed alike, they stay with the old data.
        foreach (var sidecar in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(FilePath + sidecar))
            {
                Move(FilePath + sidecar, target + sidecar);
            }
        }
        SetAsidePath = target;
        Log.Error($"Store file '{FilePath}' is unusable ({reason}); moved it to '{target}' and started a fresh store.");
    }

    static bool IsUnusable(SqliteException e) => e.SqliteErrorCode is
        11 // corrupt
        or 26 // not a database
        or 14; // cannot open (a folder in its place, say)

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// A folder may sit at the store's path, and File.Move cannot move one.
    /// </summary>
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
        // Statements without a result row, such as CREATE TABLE, give an empty string, which their
        // callers ignore.
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Kind tells which one of the other fields counts; the rest hold zero or null.
    /// </summary>
    readonly record struct StoredValue(int Kind, int Int, float Float, string? Text);

    sealed class UnusableStoreException(string message) : Exception(message);
}
