using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>
/// Reads what still reads out of a damaged save: the table through SQLite, from both ends so that a broken page in
/// the middle costs only its own rows, then, when the walk broke off or SQLite cannot open the file at all, the rows
/// found on the file's pages themselves.
/// </summary>
static class SaveSalvage
{
    /// <summary>Everything readable through an open connection, then off the pages if the walk broke; the connection is closed.</summary>
    public static SalvagedRows Read(SqliteConnection? connection, string path)
    {
        var rows = new SalvagedRows();
        if (connection is null)
        {
            rows.Incomplete = true;
        }
        else
        {
            Walk(connection, "ASC", rows);
            if (rows.Incomplete)
            {
                Walk(connection, "DESC", rows);
            }
            ReadPurchases(connection, rows);
            // Brings a write-ahead log into the file, so that the pages read next are the latest.
            TryRun(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            connection.Dispose();
        }
        if (rows.Incomplete && File.Exists(path))
        {
            SavePages.Read(path, rows);
        }
        return rows;
    }

    static void Walk(SqliteConnection connection, string order, SalvagedRows rows)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT k, kind, v FROM kv ORDER BY k {order}";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetValue(0) is not string key)
                {
                    rows.Skip("a row whose key is not text");
                    continue;
                }
                if (order == "DESC" && rows.Seen(key))
                {
                    // Met the part the forward walk read.
                    return;
                }
                rows.Add(key, Raw(reader.GetValue(1)), Raw(reader.GetValue(2)));
            }
        }
        catch (SqliteException e)
        {
            rows.Incomplete = true;
            rows.Skip($"the table could not be read past a point ({e.Message})");
        }
    }

    /// <summary>The purchases that still read: a pending one lost would never be granted.</summary>
    static void ReadPurchases(SqliteConnection connection, SalvagedRows rows)
    {
        try
        {
            // A save from before purchases were kept has none to read.
            if (!string.IsNullOrEmpty(SaveFile.Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'purchases'")))
            {
                SaveFile.LoadPurchases(connection, rows.Purchases);
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException)
        {
            rows.Skip($"the purchases could not be read past a point ({e.Message})");
        }
    }

    static object? Raw(object value) => value is DBNull ? null : value;

    static void TryRun(SqliteConnection connection, string sql)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // A damaged file may refuse even this; its pages are read as they are.
        }
    }
}
