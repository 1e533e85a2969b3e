using BenchmarkDotNet.Attributes;
using Hexpop.Engine;

namespace Hexpop.Bench;

/// <summary>
/// The copy of the save kept after a won level (online backup, check, rotation), on a save the size of a finished
/// game: stars and score of every level and the rest of the player's keys.
/// </summary>
[MemoryDiagnoser]
public class SaveCopyBench
{
    const int Keys = 1300;

    string folder = "";
    SqliteStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("hexpop-bench-").FullName;
        store = new SqliteStore(Path.Combine(folder, "save.db"));
        for (var i = 0; i < Keys; i++)
        {
            store.SetInt("168DB_LevelStar_" + i, i % 4);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void KeepCopy() => store.KeepCopy();
}
