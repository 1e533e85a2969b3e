using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hexpop.Engine;

/// <summary>
/// Opens the save file for the store: a sound file is read; a file held by another program is waited for once, then
/// refused; a read-only one is read and left alone; a damaged one is kept under a timestamped name and every row
/// that still reads goes into a fresh file. What the player must hear of it is in <see cref="Notices"/>.
/// </summary>
sealed class SaveOpening(string filePath, IWallClock wallClock)
{
    const int SkippedRowsLogged = 20;
    const int FirstWaitSeconds = 1;

    public string FilePath { get; } = filePath;

    /// <summary>The values read, or carried out of a damaged file.</summary>
    public Dictionary<string, StoredValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>The values came out of a damaged file and are not in the fresh one yet.</summary>
    public bool Salvaged { get; private set; }

    /// <summary>The purchases carried out of a damaged file; empty otherwise (a sound file's are read with it).</summary>
    public Dictionary<string, PurchaseRecord> SalvagedPurchases { get; } = new(StringComparer.Ordinal);

    public List<StoreNotice> Notices { get; } = [];

    /// <summary>Where a damaged file was kept; null when the file was fine.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Opens the file; a file held by another program is waited for once, with a warning, then refused.</summary>
    /// <returns>The connection to write through; null when the values can only live in memory.</returns>
    public SqliteConnection? Open(TimeSpan lockWait)
    {
        try
        {
            return OpenOrSalvage(FirstWaitSeconds);
        }
        catch (SqliteException e) when (SaveFile.IsBusy(e))
        {
            Log.Warning($"The save '{FilePath}' is in use by another program; waiting up to {lockWait.TotalSeconds:0} s for it.");
        }
        try
        {
            return OpenOrSalvage(Math.Max(1, (int)Math.Ceiling(lockWait.TotalSeconds)));
        }
        catch (SqliteException e) when (SaveFile.IsBusy(e))
        {
            throw new StoreUnavailableException(
                $"The save '{FilePath}' is held by another program (another copy of the game?). Close it and start again.");
        }
    }

    /// <summary>The connection to a sound file, or the fresh store that takes what a damaged one still held; null when only memory is left.</summary>
    SqliteConnection? OpenOrSalvage(int waitSeconds)
    {
        SqliteConnection? c = null;
        string? damage;
        try
        {
            c = SaveFile.Connect(FilePath, SqliteOpenMode.ReadWriteCreate, waitSeconds);
            c.Open();
            damage = SaveFile.Inspect(c);
            if (damage is null && SQLitePCL.raw.sqlite3_db_readonly(c.Handle, "main") == 1)
            {
                return OpenReadOnly(c);
            }
            if (damage is null)
            {
                SaveFile.Prepare(c, FilePath);
                damage = SaveFile.Load(c, Values);
            }
            if (damage is null)
            {
                return c;
            }
        }
        catch (SqliteException e) when (SaveFile.IsUnusable(e))
        {
            c?.Dispose();
            c = null;
            // A save on a read-only filesystem, whose write-ahead log cannot be set up there.
            if (e.SqliteErrorCode == SaveFile.CantOpen && File.Exists(FilePath) && TryOpenReadOnly())
            {
                return null;
            }
            damage = e.Message;
        }
        catch
        {
            c?.Dispose();
            throw;
        }
        return Salvage(c, damage);
    }

    /// <summary>Reads a save that cannot be opened for writing, as it is on disk; false when it cannot be read that way either.</summary>
    bool TryOpenReadOnly()
    {
        var wal = new FileInfo(FilePath + "-wal");
        if (wal.Exists && wal.Length > 0)
        {
            Log.Warning($"The save '{FilePath}' is read as it is on disk: its write-ahead log cannot be read here.");
        }
        try
        {
            var c = SaveFile.Connect(new Uri(FilePath).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly, FirstWaitSeconds);
            c.Open();
            if (SaveFile.Inspect(c) is { } problem)
            {
                c.Dispose();
                Log.Warning($"The read-only save '{FilePath}': {problem}");
                return false;
            }
            OpenReadOnly(c);
            return true;
        }
        catch (SqliteException e)
        {
            Log.Warning($"The read-only save '{FilePath}' cannot be read: {e.Message}");
            return false;
        }
    }

    SqliteConnection? OpenReadOnly(SqliteConnection c)
    {
        if (SaveFile.Load(c, Values) is { } problem)
        {
            Log.Warning($"The read-only save '{FilePath}': {problem}");
        }
        c.Dispose();
        Log.Error($"The save '{FilePath}' is read-only: this session's progress will not be kept.");
        Notices.Add(new StoreNotice(StoreNoticeKind.ReadOnly));
        return null;
    }

    SqliteConnection? Salvage(SqliteConnection? damaged, string damage)
    {
        var rows = SaveSalvage.Read(damaged, FilePath);
        Values.Clear();
        foreach (var (key, value) in rows.Values)
        {
            Values[key] = value;
        }
        foreach (var (id, record) in rows.Purchases)
        {
            SalvagedPurchases[id] = record;
        }
        Salvaged = true;
        try
        {
            SetAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save '{FilePath}' is damaged ({damage}) and cannot be moved aside ({e.Message}): this session runs on the {Values.Count} values that still read and cannot be saved.");
            Notices.Add(new StoreNotice(StoreNoticeKind.CannotWrite));
            return null;
        }
        Log.Error($"Store file '{FilePath}' is damaged ({damage}); kept it as '{SetAsidePath}' and carried the {Values.Count} values that still read into a fresh store ({rows.Skipped.Count} rows or cells skipped).");
        foreach (var skipped in rows.Skipped.Take(SkippedRowsLogged))
        {
            Log.Warning($"Save salvage skipped {skipped}.");
        }
        if (rows.Skipped.Count > SkippedRowsLogged)
        {
            Log.Warning($"Save salvage skipped {rows.Skipped.Count - SkippedRowsLogged} more.");
        }
        Notices.Add(Values.Count > 0
            ? new StoreNotice(StoreNoticeKind.Recovered, Values.Count, SetAsidePath)
            : new StoreNotice(StoreNoticeKind.StartedAfresh, 0, SetAsidePath));
        SqliteConnection? fresh = null;
        try
        {
            fresh = SaveFile.Connect(FilePath, SqliteOpenMode.ReadWriteCreate, FirstWaitSeconds);
            fresh.Open();
            SaveFile.Prepare(fresh, FilePath);
            return fresh;
        }
        catch (SqliteException e)
        {
            fresh?.Dispose();
            Log.Error($"No fresh save can be made at '{FilePath}' ({e.Message}): this session cannot be saved.");
            Notices.Add(new StoreNotice(StoreNoticeKind.CannotWrite));
            return null;
        }
    }

    void SetAside()
    {
        if (!Exists(FilePath))
        {
            return;
        }
        var stamp = wallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        Move(FilePath, target);
        foreach (var sidecar in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(FilePath + sidecar))
            {
                Move(FilePath + sidecar, target + sidecar);
            }
        }
        SetAsidePath = target;
    }

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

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
}
