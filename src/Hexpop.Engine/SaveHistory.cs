using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>
/// The last few good copies of the save, each one plain file taken with SQLite's online backup and named after the
/// time it was taken; the oldest go past the limit.
/// </summary>
sealed partial class SaveHistory(string folder, int keep, IWallClock wallClock)
{
    public const string FolderName = "save-history";
    const string PartEnding = ".part";

    public string Folder { get; } = folder;

    /// <summary>The copies, newest first.</summary>
    public IReadOnlyList<SaveCopy> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        var copies = new List<(SaveCopy Copy, int Number)>();
        foreach (var path in Directory.EnumerateFiles(Folder, "save-*.db"))
        {
            var match = CopyName().Match(Path.GetFileName(path));
            if (match.Success && DateTime.TryParseExact(match.Groups[1].Value, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken))
            {
                var number = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
                copies.Add((new SaveCopy(path, taken), number));
            }
        }
        return [.. copies.OrderByDescending(c => c.Copy.TakenUtc).ThenByDescending(c => c.Number).Select(c => c.Copy)];
    }

    /// <summary>
    /// Copies the database behind the connection (the caller rotates); null, with a warning, when no copy could be
    /// made. The copy is made under a name of its own and takes its place only once checked, so a copy cut short
    /// (a full disk, a kill) is never listed.
    /// </summary>
    public SaveCopy? Add(SqliteConnection source)
    {
        var taken = wallClock.UtcNow;
        string? part = null;
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var left in Directory.EnumerateFiles(Folder, "*" + PartEnding + "*"))
            {
                TryDelete(left);
            }
            var path = FreeName(taken);
            part = path + PartEnding;
            using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = part, Pooling = false }.ToString()))
            {
                copy.Open();
                source.BackupDatabase(copy);
                // A copy of its own, with no log beside it that could be lost or mixed up.
                Run(copy, "PRAGMA journal_mode=DELETE");
                var check = Run(copy, "PRAGMA quick_check");
                if (check != "ok")
                {
                    throw new IOException($"the copy failed its check ({check})");
                }
            }
            File.Move(part, path);
            return new SaveCopy(path, DateTime.SpecifyKind(new DateTime(taken.Ticks - taken.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No copy of the save was kept: {e.Message}");
            if (part is not null)
            {
                TryDelete(part);
                TryDelete(part + "-journal");
            }
            return null;
        }
    }

    /// <summary>Drops the oldest copies past the limit.</summary>
    public void Rotate()
    {
        foreach (var old in List().Skip(keep))
        {
            TryDelete(old.Path);
        }
    }

    string FreeName(DateTime taken)
    {
        var stamp = taken.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, $"save-{stamp}.db");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(Folder, $"save-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}.db");
        }
        return path;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An old copy of the save could not be removed: {e.Message}");
        }
    }

    static string? Run(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^save-(\d{8}-\d{6})(?:-(\d+))?\.db$")]
    private static partial Regex CopyName();
}
