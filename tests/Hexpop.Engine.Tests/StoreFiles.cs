using Hexpop.Engine;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine.Tests;

/// <summary>Save files for the store's tests: filled through the store, changed behind its back through SQLite.</summary>
static class StoreFiles
{
    public static string Key(int i) => "key" + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A closed save holding Key(i) = i for every i below count.</summary>
    public static void Fill(string file, int count)
    {
        using var store = new SqliteStore(file);
        Fill(store, count);
    }

    public static void Fill(SqliteStore store, int count)
    {
        for (var i = 0; i < count; i++)
        {
            store.SetInt(Key(i), i);
        }
    }

    public static void Run(string file, string sql)
    {
        using var c = Open(file);
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static SqliteConnection Open(string file)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>The log lines of one level written while the action runs.</summary>
    public static List<string> Logged(LogLevel level, Action action)
    {
        var lines = new List<string>();
        void Listen(LogLevel l, string text)
        {
            if (l == level)
            {
                lines.Add(text);
            }
        }
        Log.AddListener(Listen);
        try
        {
            action();
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
        return lines;
    }
}
