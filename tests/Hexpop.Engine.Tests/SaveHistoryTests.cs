/*
 * Checks the copies a SqliteStore keeps of its save: how many stay, their order and dates, and
 * what a restore brings back, preserves or refuses. The usual path is to set values, call
 * KeepCopy, change or spoil the save, then pass an entry of Copies to Restore and read the result.
 * Copies are database files themselves, so tests open them with another SqliteStore to see their
 * contents. Where dates matter, a ManualWallClock supplies them and moves only when told to.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class SaveHistoryTests
{
    static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(SqliteStore.CopiesKept, SqliteStore.CopiesKept)]
    [InlineData(SqliteStore.CopiesKept + 3, SqliteStore.CopiesKept)]
    public void The_newest_copies_are_kept_each_a_plain_file_with_its_date(int wins, int kept)
    {
        using var folder = new TempFolder();
        var clock = new ManualWallClock(Start);
        using var store = new SqliteStore(Path.Combine(folder.Path, "save.db"), clock);
        for (var win = 1; win <= wins; win++)
        {
            store.SetInt("passed", win);
            store.KeepCopy();
            // Moved after the copy is taken, so win w is dated w - 1 hours after Start.
            clock.Advance(TimeSpan.FromHours(1));
        }

        var copies = store.Copies;

        Assert.Equal(kept, copies.Count);
        // With three wins too many, wins 1 to 3 are gone and the oldest copy left is win 4, taken
        // three hours after Start. The range is reversed because Copies lists the newest first.
        Assert.Equal(Enumerable.Range(wins - kept + 1, kept).Reverse().Select(w => Start.AddHours(w - 1)), copies.Select(c => c.TakenUtc));
        Assert.All(copies, c => Assert.False(File.Exists(c.Path + "-wal")));
        // Counts the files on disk, so copies past the limit must be deleted and not merely left
        // out of the list.
        Assert.Equal(kept, Directory.GetFiles(Path.GetDirectoryName(copies[0].Path)!).Length);
        using var newest = new SqliteStore(copies[0].Path);
        Assert.Equal(wins, newest.GetInt("passed"));
    }

    [Fact]
    public void Copies_taken_in_the_same_second_are_all_kept_newest_first()
    {
        using var folder = new TempFolder();
        // This clock is never advanced, so the three copies share one date and their order cannot
        // come from it alone.
        using var store = new SqliteStore(Path.Combine(folder.Path, "save.db"), new ManualWallClock(Start));
        for (var win = 1; win <= 3; win++)
        {
            store.SetInt("passed", win);
            store.KeepCopy();
        }

        // The query is lazy: each copy is opened, read and closed while Assert.Equal walks the
        // sequence.
        var passed = store.Copies.Select(c =>
        {
            using var copy = new SqliteStore(c.Path);
            return copy.GetInt("passed");
        });

        Assert.Equal([3, 2, 1], passed);
    }

    [Fact]
    public void A_restore_keeps_every_purchase_and_those_made_after_the_copy_are_pending_again()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        using (var store = new SqliteStore(file, new ManualWallClock(Start)))
        {
            store.AddPending("before", "p");
            store.Grant("before", () => store.SetInt("diamonds", 100));
            store.AddPending("pending before", "p");
            store.KeepCopy();
            store.AddPending("after", "p");
            store.Grant("after", () => store.SetInt("diamonds", 200));
            store.AddPending("pending after", "p");
            Assert.True(store.Restore(store.Copies.Single()));
            // The 200 set by the later grant is gone with the restore, which is why that purchase
            // has to be pending again: its goods are no longer in the save.
            Assert.Equal(100, store.GetInt("diamonds"));
        }

        using var reopened = new SqliteStore(file);

        Assert.Equal(PurchaseState.Granted, reopened.Find("before")!.State);
        // "after" returns from granted to pending, "pending after" is carried over although the
        // copy never held it, and "pending before" was already pending in the copy.
        Assert.Equal(["after", "pending after", "pending before"], reopened.Pending().Select(p => p.TransactionId).Order());
    }

    /// <summary>What happens to the save after its copy was taken; a restore brings the copy's values back in each case.</summary>
    public static TheoryData<string> LaterTrouble() => ["values changed", "the save damaged", "a stale log restored next to it"];

    [Theory]
    [MemberData(nameof(LaterTrouble))]
    public void A_restore_brings_the_copy_back_and_keeps_the_save_it_replaces(string trouble)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        var clock = new ManualWallClock(Start);
        using (var store = new SqliteStore(file, clock))
        {
            StoreFiles.Fill(store, 500);
            store.KeepCopy();
            clock.Advance(TimeSpan.FromMinutes(5));
            store.SetString("later", "kept");
        }
        Spoil(file, trouble);
        clock.Advance(TimeSpan.FromMinutes(5));
        using var live = new SqliteStore(file, clock);
        // Opening a damaged save leaves a notice of its own; taking it here makes the next one
        // read the restore's.
        live.TakeNotice();
        var copy = live.Copies.Single();
        // The state just before the restore: 500 values, with -1 for a missing key, then 1 or 0
        // for whether "later" exists.
        var before = Enumerable.Range(0, 500).Select(i => live.GetInt(StoreFiles.Key(i), -1)).Append(live.HasKey("later") ? 1 : 0).ToList();

        // Guards the test itself: an unspoiled save would read 0 to 499 and then 1, and the
        // restore would have little to prove.
        Assert.NotEqual(Enumerable.Range(0, 500).Append(1), before);

        Assert.True(live.Restore(copy));

        Assert.Equal(new StoreNotice(StoreNoticeKind.Restored, CopyTaken: Start), live.TakeNotice());
        Assert.All(Enumerable.Range(0, 500), i => Assert.Equal(i, live.GetInt(StoreFiles.Key(i), -1)));
        Assert.False(live.HasKey("later"));
        live.SetInt("after restore", 1);
        // The restore put the replaced save among the copies. It is the newest, dated by the two
        // five-minute steps of the clock.
        var replaced = live.Copies[0];
        Assert.Equal(Start.AddMinutes(10), replaced.TakenUtc);
        using (var kept = new SqliteStore(replaced.Path))
        {
            Assert.Equal(before, Enumerable.Range(0, 500).Select(i => kept.GetInt(StoreFiles.Key(i), -1)).Append(kept.HasKey("later") ? 1 : 0));
        }
        // Closed early so that the reopened store reads what reached the disk; the using
        // declaration disposes it a second time at the end.
        live.Dispose();
        using var reopened = new SqliteStore(file);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1, reopened.GetInt("after restore"));
        Assert.Equal(499, reopened.GetInt(StoreFiles.Key(499)));
    }

    [Fact]
    public void A_damaged_copy_is_not_put_back_and_the_save_stays_as_it_was()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        using var store = new SqliteStore(file);
        StoreFiles.Fill(store, 500);
        store.KeepCopy();
        store.SetInt(StoreFiles.Key(1), 100);
        var copy = store.Copies.Single();
        using (var stream = new FileStream(copy.Path, FileMode.Open))
        {
            // Blanks the second page only. The file header in the first page survives, so the copy
            // still starts like a valid database and the damage must be found further in.
            stream.Position = 4096;
            stream.Write(new byte[4096]);
        }

        Assert.False(store.Restore(copy));

        // 100 was written after the copy, so reading it shows that the save was not replaced. The
        // single copy below shows that a refused restore adds none either.
        Assert.Equal(100, store.GetInt(StoreFiles.Key(1)));
        Assert.Single(store.Copies);
        Assert.Null(store.TakeNotice());
    }

    [Fact]
    public void A_copy_cut_short_is_never_listed_and_goes_with_the_next_copy()
    {
        using var folder = new TempFolder();
        using var store = new SqliteStore(Path.Combine(folder.Path, "save.db"), new ManualWallClock(Start));
        store.SetInt("passed", 1);
        store.KeepCopy();
        var history = Path.GetDirectoryName(store.Copies[0].Path)!;
        // What a kill in the middle of a copy leaves.
        File.WriteAllBytes(Path.Combine(history, "save-20260501-130000.db.part"), new byte[4096]);
        File.WriteAllBytes(Path.Combine(history, "save-20260501-130000.db.part-journal"), new byte[512]);

        Assert.Single(store.Copies);
        store.KeepCopy();

        Assert.Equal(2, store.Copies.Count);
        // Two copies and nothing else: the second KeepCopy removed both the partial file and its
        // journal.
        Assert.Equal(2, Directory.GetFiles(history).Length);
    }

    [Fact]
    public void No_copy_is_kept_of_a_save_that_is_not_written()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 3);
        using var holder = StoreFiles.Open(file);
        using var store = new SqliteStore(file);
        using (var command = holder.CreateCommand())
        {
            // BEGIN IMMEDIATE takes SQLite's write lock, and the transaction stays open until
            // holder is disposed, so the store cannot get "unsaved" into the file before KeepCopy
            // runs.
            command.CommandText = "BEGIN IMMEDIATE; INSERT INTO kv VALUES('held', 0, 1)";
            command.ExecuteNonQuery();
        }
        store.SetInt("unsaved", 1);

        store.KeepCopy();

        Assert.Empty(store.Copies);
    }

    /// <summary>
    /// Alters a closed save in the way trouble names. A name without a case of its own falls to the
    /// stale log.
    /// </summary>
    static void Spoil(string file, string trouble)
    {
        switch (trouble)
        {
            case "values changed":
                using (var store = new SqliteStore(file))
                {
                    store.SetInt(StoreFiles.Key(3), -3);
                    store.DeleteKey(StoreFiles.Key(4));
                }
                break;
            case "the save damaged":
                using (var stream = new FileStream(file, FileMode.Open))
                {
                    // Zeroes the second and third pages and leaves the header page whole.
                    stream.Position = 4096;
                    stream.Write(new byte[2 * 4096]);
                }
                break;
            default:
                // A log kept from an older state is copied back beside the save, and SQLite applies it silently.
                var stale = file + ".stale";
                File.Copy(file, stale);
                using (var store = new SqliteStore(stale))
                using (var c = StoreFiles.Open(stale))
                using (var command = c.CreateCommand())
                {
                    // With automatic checkpoints off, the changes stay in the log. Keys up to
                    // key0250 then read -1 and later ones are missing; "later" goes too, since it
                    // sorts after them.
                    command.CommandText = "PRAGMA wal_autocheckpoint=0; UPDATE kv SET v = -1; DELETE FROM kv WHERE k > 'key0250'";
                    command.ExecuteNonQuery();
                    // Copied while the connections are open, because SQLite brings the log into
                    // the database and deletes it when the last one closes.
                    File.Copy(stale + "-wal", file + "-wal");
                }
                break;
        }
    }
}
