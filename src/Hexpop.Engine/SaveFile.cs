using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>The save file's layout and the SQLite calls shared by opening it, salvaging it and putting a copy back.</summary>
static class SaveFile
{
    public const int CantOpen = 14;

    static readonly string[] Columns = ["k", "kind", "v"];

    public static SqliteConnection Connect(string path, SqliteOpenMode mode, int waitSeconds) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = waitSeconds,
        }.ToString());

    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is 5 or 6; // busy, locked

    public static bool IsUnusable(SqliteException e) => e.SqliteErrorCode is
        11 // corrupt
        or 26 // not a database
        or CantOpen; // a folder in its place, say

    /// <summary>What is wrong with the file, or null when it is a sound store (or a new one).</summary>
    public static string? Inspect(SqliteConnection c)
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

    /// <summary>Write-ahead log, full sync and the table, on a file that is sound or new.</summary>
    public static void Prepare(SqliteConnection c, string path)
    {
        var journal = Scalar(c, "PRAGMA journal_mode=WAL");
        if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"The save '{path}' keeps journal mode '{journal}': the write-ahead log was refused.");
        }
        Scalar(c, "PRAGMA synchronous=FULL");
        Scalar(c, "CREATE TABLE IF NOT EXISTS kv (k TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, v) WITHOUT ROWID");
        Scalar(c, "CREATE TABLE IF NOT EXISTS purchases (txid TEXT PRIMARY KEY NOT NULL, product TEXT NOT NULL, state INTEGER NOT NULL) WITHOUT ROWID");
    }

    /// <summary>Reads every purchase into the map; a file written before purchases were kept has none.</summary>
    public static void LoadPurchases(SqliteConnection c, Dictionary<string, PurchaseRecord> purchases)
    {
        purchases.Clear();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT txid, product, state FROM purchases";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var state = reader.GetInt32(2) == (int)PurchaseState.Granted ? PurchaseState.Granted : PurchaseState.Pending;
            purchases[reader.GetString(0)] = new PurchaseRecord(reader.GetString(0), reader.GetString(1), state);
        }
    }

    /// <summary>Reads every value into the map; the reason when a row does not read, the sound ones loaded all the same.</summary>
    public static string? Load(SqliteConnection c, Dictionary<string, StoredValue> values)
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

    public static string? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
