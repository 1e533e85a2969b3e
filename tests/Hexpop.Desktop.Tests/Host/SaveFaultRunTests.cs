/*
 * Runs the real executable against a save.db prepared in the run's own data folder and checks its
 * exit code, its output and what is left on disk. Save creates the file through SqliteStore, then
 * Open and Run alter or lock it with plain SQL before the game starts. Output and errors are
 * searched together, so a message may come on either stream.
 */
using Hexpop.Engine;
using Microsoft.Data.Sqlite;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>The real executable on a save that is damaged or held by another program: plain lines, never a stack trace.</summary>
public class SaveFaultRunTests
{
    [Fact]
    public void A_damaged_save_is_salvaged_and_the_run_goes_on()
    {
        using var run = new HexpopProcess();
        var save = Save(run);
        // Closed before the run, so the game meets a damaged file and not a held one.
        using (var c = Open(save))
        {
            Run(c, "INSERT INTO kv VALUES('168DB_iNowPassLevelID', 0, 9); INSERT INTO kv VALUES('bad', 7, 1)");
        }

        var (code, output, errors) = run.Run(["--headless", "--frames", "30", "--dump-state", run.PathOf("state.json")], withDisplay: false);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Contains("carried the", output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
        // The damaged file must be kept beside the new save, exactly once.
        Assert.Single(Directory.GetFiles(run.PathOf("data"), "save.db.corrupt-*"));
        using var store = new SqliteStore(save);
        Assert.Equal(9, store.GetInt("168DB_iNowPassLevelID"));
        Assert.False(store.HasKey("bad"));
    }

    [Fact]
    public void A_save_held_by_another_program_is_waited_for_then_refused_with_exit_code_1()
    {
        using var run = new HexpopProcess();
        var save = Save(run);
        using var holder = Open(save);
        // The transaction is left open on purpose: the lock lasts until holder is disposed, after
        // the game has given up.
        Run(holder, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO kv VALUES('held', 0, 1)");

        var (code, output, errors) = run.Run(["--headless", "--frames", "30"], withDisplay: false);

        Assert.Equal(GameHost.Failed, code);
        Assert.Contains("waiting up to", output + errors, StringComparison.Ordinal);
        Assert.Contains("is held by another program", output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
    }

    static string Save(HexpopProcess run)
    {
        var save = Path.Combine(run.PathOf("data"), "save.db");
        using (var store = new SqliteStore(save))
        {
            store.SetInt("168DB_FirstLoginGame", 1);
        }
        return save;
    }

    static SqliteConnection Open(string file)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep its handle and get in the way of the run.
        var c = new SqliteConnection($"Data Source={file};Pooling=False");
        c.Open();
        return c;
    }

    static void Run(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
