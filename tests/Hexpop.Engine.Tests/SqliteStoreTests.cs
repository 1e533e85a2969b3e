/*
 * Checks the SQLite key-value store against real files: what survives a reopen, and what happens
 * to a file that cannot be used. Each test works in its own TempFolder and disposes a store before
 * the file is opened again or overwritten, so that what is read comes from disk. For an unusable
 * file the store moves it aside, logs one error and starts empty at the old path. A manual clock
 * fixes the time that goes into the new name.
 */
using System.Text;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class SqliteStoreTests
{
    /// <summary>
    /// A value is returned only to a getter of its own kind. An int read as a float gives the
    /// default and is not converted, the same as a missing key.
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
            // Writes the key a second time, so the expected 42 also shows that a later write
            // replaces the earlier one.
            store.SetInt("int", 42);
            store.SetFloat("float", 2.5f);
            store.SetString("string", "héllo 你好");
        }

        using var reopened = new SqliteStore(file);

        // Brings the three getters to one string form. The default -1 is stored under no key, so
        // seeing it means the store fell back to the default.
        var read = readAs switch
        {
            "int" => Show(reopened.GetInt(key, -1), -1),
            "float" => Show(reopened.GetFloat(key, -1f), -1f),
            _ => reopened.GetString(key, "default"),
        };
        Assert.Equal(expected, read);

        // The invariant culture keeps 2.5 from being written with a comma on some machines.
        static string Show<T>(T value, T defaultValue) => Equals(value, defaultValue) ? "default" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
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
        // A second store on the same file sees the single delete and then clears everything; only
        // a third one can show that the clearing reached the disk.
        using (var store = new SqliteStore(file))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            store.DeleteAll();
        }

        using var reopened = new SqliteStore(file);

        Assert.False(reopened.HasKey("b"));
    }

    /// <summary>
    /// These names select a case in MakeUnusable, where any name without a case of its own makes a
    /// folder. Rename them in both places.
    /// </summary>
    public static TheoryData<string> Damage() => ["garbage bytes", "damaged pages", "a folder in its place"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void An_unusable_file_is_set_aside_with_an_error_and_a_fresh_store_starts(string damage)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        MakeUnusable(file, damage);
        var errors = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        }
        Log.AddListener(Listen);
        // Declared outside the try so the checks can use it after the store is closed and the
        // listener removed.
        string? setAside;
        try
        {
            using var store = new SqliteStore(file, new ManualWallClock(new DateTime(2026, 3, 4, 5, 6, 7)));
            setAside = store.SetAsidePath;
            store.SetInt("fresh", 1);
        }
        finally
        {
            Log.RemoveListener(Listen);
        }

        Assert.Equal(file + ".corrupt-20260304-050607", setAside);
        // The item set aside is a folder in one of the cases, so either kind counts as present.
        Assert.True(File.Exists(setAside) || Directory.Exists(setAside));
        var line = Assert.Single(errors);
        Assert.Contains(file, line, StringComparison.Ordinal);
        Assert.Contains(setAside, line, StringComparison.Ordinal);
        using var reopened = new SqliteStore(file);
        // Null means nothing was set aside this time: the replacement at the old path is a valid
        // store and kept the value written to it.
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "save.db");
        // The clock does not move between the two stores, so a name made from the time alone would
        // be the same for both.
        var clock = new ManualWallClock(new DateTime(2026, 3, 4, 5, 6, 7));
        var kept = new List<string>();
        foreach (var text in new[] { "first", "second" })
        {
            File.WriteAllText(file, text);
            // Disposed at the end of each pass, which closes the fresh store before the next pass
            // writes its text over that file.
            using var store = new SqliteStore(file, clock);
            kept.Add(store.SetAsidePath!);
        }

        Assert.Equal("first", File.ReadAllText(kept[0]));
        Assert.Equal("second", File.ReadAllText(kept[1]));
    }

    static void MakeUnusable(string file, string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                // 5000 equal letters do not form the header a SQLite file must start with, so the
                // file is bad from its first byte.
                File.WriteAllBytes(file, Encoding.ASCII.GetBytes(new string('x', 5000)));
                break;
            case "damaged pages":
                using (var store = new SqliteStore(file))
                {
                    // Fills enough pages that the overwritten stretch lies inside the file: 2000
                    // values of 40 characters are at least 80,000 bytes.
                    for (var i = 0; i < 2000; i++)
                    {
                        store.SetString("key" + i, new string('v', 40));
                    }
                }
                // Opened only after the store has been disposed. FileMode.Open keeps the existing
                // content, so just bytes 4096 to 16383 change and the file still looks like a
                // database at first.
                using (var stream = new FileStream(file, FileMode.Open))
                {
                    // Keep the header page, scribble over the pages of the table.
                    stream.Position = 4096;
                    stream.Write(Encoding.ASCII.GetBytes(new string('#', 3 * 4096)));
                }
                break;
            default:
                Directory.CreateDirectory(file);
                break;
        }
    }
}
