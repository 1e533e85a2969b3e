/*
 * Checks that a SqliteStore's values, deletions and purchases outlast a reopen, and what opening
 * does with a damaged save. Such a file is set aside under a dated name, the rows and purchases
 * that still read go into a fresh save, and a log line and a single notice tell of it. MakeDamaged
 * produces each damage by name, through SQL or through raw bytes written by Scribble, before the
 * store under test opens the file. Rows made by StoreFiles.Fill hold their own index as value, so
 * a lost or altered row shows without a reference copy.
 */
using System.Text;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class SqliteStoreTests
{
    /// <summary>
    /// Each key is named after the kind stored under it. Kinds are not converted: the integer 42
    /// read as a float gives the default, just as a missing key does.
    /// </summary>
    [Theory]
    [InlineData("int", "int", "42")]
    [InlineData("int", "float", "default")]
    [InlineData("int", "string", "default")]
    [InlineData("float", "float", "2.5")]
    [InlineData("float", "int", "default")]
    [InlineData("string", "string", "héllo 你好")]
    [InlineData("string", "int", "default")]
    [InlineData("missing", "int", "default")]
    [InlineData("missing", "float", "default")]
    [InlineData("missing", "string", "default")]
    public void Values_keep_their_kind_across_a_reopen_and_another_kind_reads_as_the_default(string key, string readAs, string expected)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        using (var store = new SqliteStore(file))
        {
            store.SetInt("int", 7);
            // Writes the key a second time, so reading 42 also shows that a later value replaces
            // the earlier one.
            store.SetInt("int", 42);
            store.SetFloat("float", 2.5f);
            store.SetString("string", "héllo 你好");
        }

        using var reopened = new SqliteStore(file);

        var read = readAs switch
        {
            "int" => Show(reopened.GetInt(key, -1), -1),
            "float" => Show(reopened.GetFloat(key, -1f), -1f),
            _ => reopened.GetString(key, "default"),
        };
        Assert.Equal(expected, read);

        // Turns a value equal to the default into the word "default", so a stored -1 would look
        // like a missing key; the values above avoid it.
        static string Show<T>(T value, T defaultValue) => Equals(value, defaultValue) ? "default" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
    }

    /// <summary>
    /// Plain truncation to 32 bits would turn 2147483648 into int.MinValue and the largest long
    /// into -1. The last case lies in range and must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(9223372036854775807L, int.MaxValue)]
    [InlineData(2147483648L, int.MaxValue)]
    [InlineData(-9223372036854775808L, int.MinValue)]
    [InlineData(-5L, -5)]
    public void A_stored_integer_past_the_32_bit_range_reads_saturated_instead_of_wrapped(long stored, int read)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 1);
        // Written in SQL because a C# int cannot hold the first three values.
        StoreFiles.Run(file, $"UPDATE kv SET v = {stored} WHERE k = 'key0000'");

        using var store = new SqliteStore(file);

        Assert.Equal(read, store.GetInt(StoreFiles.Key(0)));
        // An integer out of range is still a sound row, so it must not cause the save to be set
        // aside.
        Assert.Null(store.SetAsidePath);
    }

    [Fact]
    public void A_save_from_before_purchases_were_kept_opens_with_its_values_and_keeps_purchases_from_then_on()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 3);
        // Leaves a save that has only its values. Opening it has to add the missing table, or
        // AddPending below would have nowhere to write.
        StoreFiles.Run(file, "DROP TABLE purchases");

        using (var store = new SqliteStore(file))
        {
            Assert.Null(store.SetAsidePath);
            Assert.Equal(3, Enumerable.Range(0, 3).Count(i => store.HasKey(StoreFiles.Key(i))));
            store.AddPending("t-1", "p");
            store.Grant("t-1", () => store.SetInt("coins", 5));
            store.AddPending("t-2", "p");
        }
        using var reopened = new SqliteStore(file);

        Assert.Equal(PurchaseState.Granted, reopened.Find("t-1")!.State);
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal(["t-2"], reopened.Pending().Select(p => p.TransactionId));
    }

    [Fact]
    public void Deleting_one_key_or_all_keys_lasts_across_a_reopen()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        using (var store = new SqliteStore(file))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
        }
        // This second opening checks the single deletion from disk before deleting the rest, so
        // each kind of deletion is tested across its own reopen.
        using (var store = new SqliteStore(file))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            store.DeleteAll();
        }

        using var reopened = new SqliteStore(file);

        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void The_purchases_of_a_damaged_save_are_carried_into_the_fresh_one()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        using (var store = new SqliteStore(file))
        {
            StoreFiles.Fill(store, 2);
            store.AddPending("t-1", "p");
            // The action is empty because only the granted mark matters here; no goods are
            // checked.
            store.Grant("t-1", () => { });
            store.AddPending("t-2", "p");
        }
        // Spoils one value row and leaves the purchases table alone. Text in an integer row is
        // enough to have the whole save replaced.
        StoreFiles.Run(file, $"UPDATE kv SET v = 'text' WHERE k = '{StoreFiles.Key(0)}'");

        // This opening does the recovery and closes again, so the next one reads the purchases
        // from the fresh file and not from memory.
        StoreFiles.Logged(LogLevel.Error, () => new SqliteStore(file).Dispose());
        using var reopened = new SqliteStore(file);

        Assert.Equal(PurchaseState.Granted, reopened.Find("t-1")!.State);
        Assert.Equal(["t-2"], reopened.Pending().Select(p => p.TransactionId));
    }

    /// <summary>
    /// Keys run from 0 to 1999. The bounds below allow at most 250 rows lost for each overwritten
    /// page, so three pages must still leave 1250 rows.
    /// </summary>
    const int Rows = 2000;

    /// <summary>
    /// Damage done to a save of <see cref="Rows"/> rows Key(i) = i, the fewest rows that must come back, and what the
    /// player is told.
    /// </summary>
    public static TheoryData<string, int, StoreNoticeKind> Damage() => new()
    {
        { "a row of unknown kind", Rows - 1, StoreNoticeKind.Recovered },
        { "an integer row holding NULL", Rows - 1, StoreNoticeKind.Recovered },
        { "an integer row holding text", Rows - 1, StoreNoticeKind.Recovered },
        { "256 random bytes in one page", Rows - 150, StoreNoticeKind.Recovered },
        { "three pages overwritten", Rows - 3 * 250, StoreNoticeKind.Recovered },
        { "the file header overwritten", Rows, StoreNoticeKind.Recovered },
        { "a page overwritten, the latest rows in its log", Rows - 250, StoreNoticeKind.Recovered },
        { "garbage bytes", 0, StoreNoticeKind.StartedAfresh },
        { "a folder in its place", 0, StoreNoticeKind.StartedAfresh },
        { "a kv table without its value column", 0, StoreNoticeKind.StartedAfresh },
        { "a view in place of the kv table", 0, StoreNoticeKind.StartedAfresh },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_kept_and_every_row_that_still_reads_goes_into_a_fresh_one(string damage, int fewest, StoreNoticeKind told)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        MakeDamaged(file, damage);
        // A damaged file with a log beside it is kept with its log brought in, as SQLite shows it.
        var damagedBytes = File.Exists(file) && !File.Exists(file + "-wal") ? File.ReadAllBytes(file) : null;
        // Both are filled inside the lambda, which has to contain the opening for its log lines to
        // be captured, and are checked after the store has closed.
        StoreNotice? notice = null;
        string? kept = null;
        var errors = StoreFiles.Logged(LogLevel.Error, () =>
        {
            using var store = new SqliteStore(file, new ManualWallClock(new DateTime(2026, 3, 4, 5, 6, 7)));
            kept = store.SetAsidePath;
            notice = store.TakeNotice();
            // A notice is handed out once, so the player is not told the same thing twice.
            Assert.Null(store.TakeNotice());
            // Shows that the replacement accepts writes; the value is looked for again after the
            // reopen.
            store.SetInt("fresh", 1);
        });

        // The suffix is the clock's date and time to the second, which is why this test needs a
        // fixed clock.
        Assert.Equal(file + ".corrupt-20260304-050607", kept);
        // The folder case sets aside a directory, which File.Exists does not report.
        Assert.True(File.Exists(kept) || Directory.Exists(kept));
        if (damagedBytes is not null)
        {
            // The damaged file must be kept byte for byte, so recovery may read it but not repair
            // or change it in place.
            Assert.Equal(damagedBytes, File.ReadAllBytes(kept));
        }
        // Exactly one error is allowed however many rows were lost, and it must name both the save
        // and the place where the old file went.
        var line = Assert.Single(errors);
        Assert.Contains(file, line, StringComparison.Ordinal);
        Assert.Contains(kept, line, StringComparison.Ordinal);

        using var reopened = new SqliteStore(file);
        Assert.Null(reopened.SetAsidePath);
        Assert.Null(reopened.TakeNotice());
        Assert.Equal(1, reopened.GetInt("fresh"));
        var recovered = Enumerable.Range(0, Rows).Where(i => reopened.HasKey(StoreFiles.Key(i))).ToList();
        // For the cases that start afresh the lower bound is 0, so what decides there is the kind
        // of notice compared at the end.
        Assert.InRange(recovered.Count, fewest, Rows);
        // Nothing comes back altered.
        Assert.All(recovered, i => Assert.Equal(i, reopened.GetInt(StoreFiles.Key(i), -1)));
        // The notice must give the same number of rows as a count of the known keys. "fresh" is
        // outside that count, as it was written after the recovery.
        Assert.Equal(new StoreNotice(told, recovered.Count, kept), notice);
    }

    [Fact]
    public void Random_bytes_anywhere_in_a_save_cost_at_most_two_pages_of_rows_and_alter_only_rows_under_them()
    {
        using var folder = new TempFolder();
        var pristine = Path.Combine(folder.Path, "pristine.db");
        StoreFiles.Fill(pristine, Rows);
        var pages = (int)(new FileInfo(pristine).Length / 4096);
        // The fixed seed gives the same noise at the same places on every run, so a failing round
        // can be repeated.
        var random = new Random(20);
        for (var round = 0; round < 100; round++)
        {
            var file = Path.Combine(folder.Path, $"save{round}.db");
            // Every round starts from an undamaged copy, so damage does not add up from one round
            // to the next.
            File.Copy(pristine, file);
            var noise = new byte[256];
            random.NextBytes(noise);
            // The offset within the page is at most 3839, so the 256 bytes end before byte 4096
            // and never cross into the next page.
            Scribble(file, random.Next(pages) * 4096L + random.Next(4096 - 256), noise);

            using var store = new SqliteStore(file);

            var recovered = Enumerable.Range(0, Rows).Where(i => store.HasKey(StoreFiles.Key(i))).ToList();
            // At least 1500 rows must survive, although the noise touches a single page.
            Assert.InRange(recovered.Count, Rows - 2 * 250, Rows);
            // Bytes that land inside a row's own value still read as a row: only checksums could tell.
            var altered = recovered.Count(i => store.GetInt(StoreFiles.Key(i), -1) != i);
            // Integer division makes the bound 21 altered rows for 256 bytes of noise.
            Assert.InRange(altered, 0, noise.Length / 12);
        }
    }

    [Fact]
    public void Each_row_that_does_not_read_is_logged_with_its_key_and_what_it_holds()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        StoreFiles.Fill(file, 10);
        // Two rows go bad in different ways: row 3 gets a kind the store does not know, while row
        // 4 keeps its integer kind but loses its value. The warnings must tell the two apart.
        StoreFiles.Run(file, "UPDATE kv SET kind = 7 WHERE k = 'key0003'; UPDATE kv SET v = NULL WHERE k = 'key0004'");

        // Opening alone reads and reports the rows, so the store can be disposed at once.
        var warnings = StoreFiles.Logged(LogLevel.Warning, () => new SqliteStore(file).Dispose());

        Assert.Contains(warnings, w => w.Contains("'key0003'", StringComparison.Ordinal) && w.Contains("unknown kind 7", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'key0004'", StringComparison.Ordinal) && w.Contains("kind 0 holding NULL", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        // The clock stands still, so both files would get the same dated name and the second must
        // be given another.
        var clock = new ManualWallClock(new DateTime(2026, 3, 4, 5, 6, 7));
        var kept = new List<string>();
        foreach (var text in new[] { "first", "second" })
        {
            // The first round left a fresh save here and its store is closed by now, so the text
            // replaces that save and makes the next opening fail as well.
            File.WriteAllText(file, text);
            using var store = new SqliteStore(file, clock);
            kept.Add(store.SetAsidePath!);
        }

        Assert.Equal("first", File.ReadAllText(kept[0]));
        Assert.Equal("second", File.ReadAllText(kept[1]));
    }

    /// <summary>
    /// Creates a save at file and damages it as named. The first three cases build the file
    /// themselves and return; the others start from a sound save of 2000 rows, which an unknown
    /// name would leave undamaged.
    /// </summary>
    static void MakeDamaged(string file, string damage)
    {
        if (damage == "a folder in its place")
        {
            Directory.CreateDirectory(file);
            return;
        }
        if (damage == "garbage bytes")
        {
            File.WriteAllBytes(file, Encoding.ASCII.GetBytes(new string('x', 5000)));
            return;
        }
        if (damage == "a page overwritten, the latest rows in its log")
        {
            WithRowsInTheLog(file);
            // Overwrites the fifth page of the main file only. The log beside it stays whole, so
            // the rows written last must still come back.
            Scribble(file, 4 * 4096, Encoding.ASCII.GetBytes(new string('#', 4096)));
            return;
        }
        StoreFiles.Fill(file, Rows);
        switch (damage)
        {
            case "a row of unknown kind":
                StoreFiles.Run(file, "UPDATE kv SET kind = 7 WHERE k = 'key0100'");
                break;
            case "an integer row holding NULL":
                StoreFiles.Run(file, "UPDATE kv SET v = NULL WHERE k = 'key0100'");
                break;
            case "an integer row holding text":
                StoreFiles.Run(file, "UPDATE kv SET v = 'ten' WHERE k = 'key0100'");
                break;
            case "a kv table without its value column":
                StoreFiles.Run(file, "ALTER TABLE kv DROP COLUMN v");
                break;
            case "a view in place of the kv table":
                // The name kv still exists and can be queried, but it is a view with only a key
                // column, so there are no values to recover.
                StoreFiles.Run(file, "DROP TABLE kv; CREATE VIEW kv AS SELECT 'x' AS k");
                break;
            case "256 random bytes in one page":
                var noise = new byte[256];
                new Random(7).NextBytes(noise);
                // Starts at byte 26076, so all 256 bytes fall inside the seventh page, which ends
                // at byte 28671.
                Scribble(file, 6 * 4096 + 1500, noise);
                break;
            case "three pages overwritten":
                // Covers the fourth to sixth pages, bytes 12288 to 24575.
                Scribble(file, 4096 * 3, Encoding.ASCII.GetBytes(new string('#', 3 * 4096)));
                break;
            case "the file header overwritten":
                // Zeroes just SQLite's 100-byte file header. The pages holding rows are untouched,
                // which is why all 2000 are expected back.
                Scribble(file, 0, new byte[100]);
                break;
        }
    }

    /// <summary>A save whose last 500 rows are only in its write-ahead log, as a crash leaves it.</summary>
    static void WithRowsInTheLog(string file)
    {
        var build = file + ".build";
        StoreFiles.Fill(build, Rows - 500);
        // A second connection keeps the store's closing from bringing the log into the file.
        using var holder = StoreFiles.Open(build);
        // SQLite does not touch the file until a connection first uses it, so this read is what
        // makes holder count as a second user of the log.
        using (var read = holder.CreateCommand())
        {
            read.CommandText = "SELECT count(*) FROM kv";
            read.ExecuteScalar();
        }
        using (var store = new SqliteStore(build))
        {
            for (var i = Rows - 500; i < Rows; i++)
            {
                store.SetInt(StoreFiles.Key(i), i);
            }
        }
        // The file and its log are copied while holder is still open; once it closes, the log
        // would be brought into the file and removed.
        File.Copy(build, file);
        File.Copy(build + "-wal", file + "-wal");
        // 500 pages come to 2,048,000 bytes, so a longer log shows that the last 500 writes really
        // went through it.
        Assert.True(new FileInfo(file + "-wal").Length > 500 * 4096);
    }

    /// <summary>
    /// Overwrites bytes in place. FileMode.Open keeps the rest of the file and throws if there is
    /// none, and at plus the length must stay within the file or it would grow.
    /// </summary>
    static void Scribble(string file, long at, byte[] bytes)
    {
        using var stream = new FileStream(file, FileMode.Open);
        stream.Position = at;
        stream.Write(bytes);
    }
}
