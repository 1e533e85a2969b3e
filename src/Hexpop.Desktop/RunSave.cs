using Hexpop.Engine;
using Microsoft.Data.Sqlite;

namespace Hexpop.Desktop;

/// <summary>
/// The run's save: the file in the data folder. When the folder cannot be written, a save already there is read
/// from a copy in the temporary folder, so the player's progress shows though nothing new is kept; with no save to
/// read, or one that cannot be opened, the save is kept in memory. The player is told either way.
/// </summary>
public sealed class RunSave : IDisposable
{
    const string FileName = "save.db";

    readonly string? copyFolder;

    RunSave(IKeyValueStore store, string? copyFolder)
    {
        Store = store;
        this.copyFolder = copyFolder;
    }

    public IKeyValueStore Store { get; }

    /// <summary>Whether what the game stores is written to the data folder.</summary>
    public bool Kept => Store is SqliteStore && copyFolder is null;

    public static RunSave Open(string dataDir, bool writable, PlayerNotes notes)
    {
        var path = Path.Combine(dataDir, FileName);
        if (writable)
        {
            return new RunSave(OpenOrKeepInMemory(path, notes), null);
        }
        if (!File.Exists(path))
        {
            return new RunSave(new MemoryStore(), null);
        }
        var copy = Path.Combine(Path.GetTempPath(), $"hexpop-save-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(copy);
            File.Copy(path, Path.Combine(copy, FileName));
            // Changes the last run made but did not fold into the file yet.
            if (File.Exists(path + "-wal"))
            {
                File.Copy(path + "-wal", Path.Combine(copy, FileName + "-wal"));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(copy);
            notes.Tell($"The save {path} cannot be read ({IoMessage.Of(e)}): the game starts afresh.");
            return new RunSave(new MemoryStore(), null);
        }
        var store = OpenOrKeepInMemory(Path.Combine(copy, FileName), notes);
        notes.Tell($"Your progress so far was read from {path}; what you do now is not saved.");
        return new RunSave(store, copy);
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        if (copyFolder is not null)
        {
            Delete(copyFolder);
        }
    }

    static IKeyValueStore OpenOrKeepInMemory(string path, PlayerNotes notes)
    {
        try
        {
            return new SqliteStore(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            notes.Tell($"Progress will not be kept: the save {path} cannot be opened ({IoMessage.Of(e)}). The game plays on without saving.");
            return new MemoryStore();
        }
    }

    static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The copy of the save in {folder} could not be removed ({IoMessage.Of(e)}).");
        }
    }
}
