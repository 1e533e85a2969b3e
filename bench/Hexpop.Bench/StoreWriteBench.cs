/*
 * Times single integer writes, string writes and integer reads against a SqliteStore kept in a
 * temporary folder. Setup opens the store before measuring and Cleanup closes it before deleting
 * the folder. The methods share a position in a ring of prepared keys, which the writes advance
 * and the read leaves alone.
 */
using BenchmarkDotNet.Attributes;
using Hexpop.Engine;

namespace Hexpop.Bench;

/// <summary>One durable write to the SQLite store (its own committed transaction, full sync).</summary>
[MemoryDiagnoser]
public class StoreWriteBench
{
    const int Keys = 500;

    /// <summary>
    /// Built up front so that joining strings isn't part of the measured time.
    /// </summary>
    readonly string[] keys = [.. Enumerable.Range(0, Keys).Select(i => "168DB_Key_" + i)];
    string folder = "";
    SqliteStore store = null!;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("hexpop-bench-").FullName;
        store = new SqliteStore(Path.Combine(folder, "save.db"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetInt()
    {
        // Steps before writing, so the first write takes index 1, and 499 wraps to 0.
        next = (next + 1) % Keys;
        store.SetInt(keys[next], next);
    }

    [Benchmark]
    public void SetString()
    {
        next = (next + 1) % Keys;
        store.SetString(keys[next], "20260304");
    }

    [Benchmark]
    public int GetInt() => store.GetInt(keys[next], -1);
}
