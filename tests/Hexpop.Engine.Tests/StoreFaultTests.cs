/*
 * Checks how SqliteStore behaves when its save file is read-only, locked by another connection or
 * on a full disk. The tests cause a real fault with file permissions, a second SQLite connection
 * or a small tmpfs mount, then use the store through its ordinary calls. They look at three
 * signals: TakeNotice, which hands over a notice once, Saved, which is false while changes exist
 * in memory alone, and the contents a second store reads from the same file. Faults are undone by
 * disposing the result of Hold or ReadOnly, or by unmounting, before the TempFolder is deleted.
 */
using System.Diagnostics;
using Hexpop.Engine;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine.Tests;

/// <summary>A save the store cannot write, or cannot have: the game goes on where it can and nothing written is lost.</summary>
public class StoreFaultTests
{
    [Fact]
    public void A_read_only_save_is_read_and_played_on_in_memory_and_the_player_is_told()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 10);
        // Taken after Fill has closed its store and compared after the store under test is
        // disposed as well, so a write made while closing would show up too.
        var before = File.ReadAllBytes(file);
        // The guard encloses the store, so the store also closes while the file is read-only. The
        // guard ends before the folder does, since an immutable or read-only file could stop the
        // folder from being deleted.
        using (ReadOnly(file))
        {
            using var store = new SqliteStore(file);

            Assert.Equal(new StoreNotice(StoreNoticeKind.ReadOnly), store.TakeNotice());
            Assert.Equal(7, store.GetInt(StoreFiles.Key(7)));
            store.SetInt("new", 1);
            store.SetInt(StoreFiles.Key(7), 70);
            Assert.Equal(1, store.GetInt("new"));
            Assert.Equal(70, store.GetInt(StoreFiles.Key(7)));
            Assert.False(store.Saved);
            // Told once, whatever fails after.
            Assert.Null(store.TakeNotice());
            Assert.Null(store.SetAsidePath);
        }
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_write_that_fails_is_kept_in_memory_told_once_and_written_with_the_next_write_that_can_be()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        // Zero lets the very next write try the file again. With a longer pause the "after" write
        // could stay in memory and Saved would still be false.
        using var store = new SqliteStore(file) { RetryAfterFailure = TimeSpan.Zero };
        store.SetInt("before", 1);
        // Not a using, because the lock has to end in the middle of the test. It blocks writers,
        // so the three changes that follow cannot reach the file.
        var holder = Hold(file, exclusive: false);

        store.SetInt("during", 2);
        store.SetString("during too", "x");
        store.DeleteKey("before");
        // The notices and Saved are read while the lock is still held. The write after the release
        // changes Saved, so reading it later would miss the failed state.
        var first = store.TakeNotice();
        var second = store.TakeNotice();
        var unsaved = !store.Saved;
        holder.Dispose();
        // This one write has to carry the earlier changes with it: two values set and one key
        // deleted.
        store.SetInt("after", 3);

        Assert.Equal(new StoreNotice(StoreNoticeKind.CannotWrite), first);
        Assert.Null(second);
        Assert.True(unsaved);
        Assert.True(store.Saved);
        // A second store has none of the first one's memory, so what it returns must have come
        // from the file.
        using var reopened = new SqliteStore(Path.Combine(folder.Path, "save.db"));
        Assert.False(reopened.HasKey("before"));
        Assert.Equal(2, reopened.GetInt("during"));
        Assert.Equal("x", reopened.GetString("during too"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    [Fact]
    public void After_a_failed_write_the_store_waits_before_it_tries_the_file_again()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        // A minute is far longer than the loop below takes, so no retry falls inside the measured
        // time.
        using var store = new SqliteStore(file) { RetryAfterFailure = TimeSpan.FromMinutes(1) };
        using (Hold(file, exclusive: false))
        {
            // The first failing write may itself wait for the lock, so the clock starts after it.
            store.SetInt("first", 1);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < 10; i++)
            {
                store.SetInt("more", i);
            }
            // Ten more writes, none of them waiting a second for the file.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
        }
        Assert.False(store.Saved);
    }

    [Fact]
    public void A_save_held_by_another_program_is_waited_for_with_a_warning_then_refused_with_a_clear_message()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 3);
        // An exclusive hold keeps readers out, so the constructor cannot even load the save. With
        // a plain write lock this test would not reach the refusal.
        using var holder = Hold(file, exclusive: true);
        StoreUnavailableException? refused = null;

        // The exception is caught inside the logged action, so Logged returns normally with its
        // lines. The one-second lockWait keeps the test short, and Single requires that the wait
        // is warned about once and not at every attempt.
        var warnings = StoreFiles.Logged(LogLevel.Warning, () =>
            refused = Assert.Throws<StoreUnavailableException>(() => new SqliteStore(file, lockWait: TimeSpan.FromSeconds(1))));

        var waiting = Assert.Single(warnings);
        Assert.Contains(file, waiting, StringComparison.Ordinal);
        Assert.Contains("waiting", waiting, StringComparison.Ordinal);
        Assert.Contains(file, refused!.Message, StringComparison.Ordinal);
        Assert.Contains("another program", refused.Message, StringComparison.Ordinal);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_save_let_go_while_it_is_waited_for_opens_with_everything_in_it()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 3);
        var holder = Hold(file, exclusive: true);
        // The constructor below blocks this thread, so the lock is released from the thread pool.
        // 1.5 seconds is long enough for the wait to begin and well inside the ten seconds
        // allowed.
        using var release = Task.Delay(TimeSpan.FromSeconds(1.5)).ContinueWith(_ => holder.Dispose(), TaskScheduler.Default);

        using var store = new SqliteStore(file, lockWait: TimeSpan.FromSeconds(10));

        Assert.Equal(2, store.GetInt(StoreFiles.Key(2)));
        Assert.Null(store.TakeNotice());
    }

    [RootFact]
    public void A_save_on_a_read_only_filesystem_is_read_whole_and_played_on_in_memory()
    {
        using var folder = new TempFolder();
        var disk = Path.Combine(folder.Path, "disk");
        Directory.CreateDirectory(disk);
        RunTool("mount", "-t", "tmpfs", "-o", "size=8m", "tmpfs", disk);
        try
        {
            var file = Path.Combine(disk, "save.db");
            StoreFiles.Fill(file, 300);
            // The save is filled while the mount is still writable. Linux refuses this remount
            // while a file on it is open for writing, so the filling store must be closed by now.
            RunTool("mount", "-o", "remount,ro", disk);

            using var store = new SqliteStore(file);

            Assert.Equal(new StoreNotice(StoreNoticeKind.ReadOnly), store.TakeNotice());
            Assert.Null(store.TakeNotice());
            // The fallback of -1 tells a missing key from Key(0), whose stored value is 0.
            Assert.All(Enumerable.Range(0, 300), i => Assert.Equal(i, store.GetInt(StoreFiles.Key(i), -1)));
            store.SetInt("new", 1);
            Assert.Equal(1, store.GetInt("new"));
            Assert.Null(store.SetAsidePath);
        }
        finally
        {
            // The store is declared inside the try, so it is closed before this runs. A mount with
            // open files is busy and would not unmount.
            RunTool("umount", disk);
        }
    }

    [RootFact]
    public void On_a_disk_that_fills_during_play_the_game_goes_on_says_so_once_and_loses_nothing()
    {
        using var folder = new TempFolder();
        var disk = Path.Combine(folder.Path, "disk");
        Directory.CreateDirectory(disk);
        RunTool("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk);
        try
        {
            var file = Path.Combine(disk, "save.db");
            var filler = Path.Combine(disk, "filler");
            var notices = new List<StoreNotice>();
            using (var store = new SqliteStore(file) { RetryAfterFailure = TimeSpan.Zero })
            {
                var value = new string('v', 100);
                for (var i = 0; i < 300; i++)
                {
                    // Keys 0 to 9 are on disk by now; the writes from key 10 on meet a full disk.
                    if (i == 10)
                    {
                        // Something else takes the rest of the disk.
                        FillUp(filler);
                    }
                    store.SetString(StoreFiles.Key(i), value);
                    // Notices are drained after every write, so a second one raised at any point
                    // would end up in the list and fail the comparison below.
                    while (store.TakeNotice() is { } notice)
                    {
                        notices.Add(notice);
                    }
                }
                Assert.False(store.Saved);
                // Opened while the first store still has unsaved changes: the failed writes must
                // not have damaged the ten keys already in the file.
                using (var meanwhile = new SqliteStore(file))
                {
                    Assert.All(Enumerable.Range(0, 10), i => Assert.True(meanwhile.HasKey(StoreFiles.Key(i))));
                }
                // Frees the space, so the next write can bring along the 290 keys kept in memory.
                File.Delete(filler);
                store.SetInt("after", 1);
                Assert.True(store.Saved);
            }

            Assert.Equal([new StoreNotice(StoreNoticeKind.CannotWrite)], notices);
            using var reopened = new SqliteStore(file);
            Assert.All(Enumerable.Range(0, 300), i => Assert.True(reopened.HasKey(StoreFiles.Key(i))));
            Assert.Equal(1, reopened.GetInt("after"));
        }
        finally
        {
            RunTool("umount", disk);
        }
    }

    /// <summary>
    /// Grows the file until the disk refuses more. Flushing after each block passes it to the
    /// system at once, so the error arises inside the loop. The file stays behind and keeps the
    /// space taken until the caller deletes it.
    /// </summary>
    static void FillUp(string path)
    {
        using var stream = new FileStream(path, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    /// <summary>Another connection holding the file: a write transaction, or an exclusive lock that keeps readers out too.</summary>
    static SqliteConnection Hold(string file, bool exclusive)
    {
        // The caller owns the connection. The transaction is never committed, so disposing the
        // connection rolls it back and the table "held" does not stay in the save.
        var c = StoreFiles.Open(file);
        using var command = c.CreateCommand();
        // The locking mode has to be set before the transaction begins. If the file is in WAL
        // mode, BEGIN EXCLUSIVE alone would still let readers in.
        command.CommandText = exclusive
            ? "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; CREATE TABLE IF NOT EXISTS held(x); INSERT INTO held VALUES(1)"
            : "BEGIN IMMEDIATE; CREATE TABLE IF NOT EXISTS held(x); INSERT INTO held VALUES(1)";
        command.ExecuteNonQuery();
        return c;
    }

    /// <summary>
    /// Makes a file read-only for as long as the result lives. Root writes past the permission bits, so for root the
    /// file is made immutable instead.
    /// </summary>
    static Undo ReadOnly(string file)
    {
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(file, FileAttributes.ReadOnly);
            return new Undo(() => File.SetAttributes(file, FileAttributes.Normal));
        }
        if (Environment.UserName == "root")
        {
            RunTool("chattr", "+i", file);
            return new Undo(() => RunTool("chattr", "-i", file));
        }
        File.SetUnixFileMode(file, UnixFileMode.UserRead);
        return new Undo(() =>
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        });
    }

    /// <summary>
    /// Runs a tool to its end and fails the test with the tool's own error text if the exit code is
    /// not zero. Standard error is read before waiting, because a tool that filled the pipe would
    /// otherwise block and never exit.
    /// </summary>
    internal static void RunTool(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)}: {error}");
    }

    sealed class Undo(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
