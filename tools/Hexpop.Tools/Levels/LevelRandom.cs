namespace Hexpop.Tools.Levels;

/// <summary>A SplitMix64 sequence: the same seed gives the same levels on every machine and runtime.</summary>
public sealed class LevelRandom(ulong seed)
{
    ulong state = seed;

    /// <summary>An integer from a to b, both included.</summary>
    public int Between(int a, int b)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return a + (int)(z % (ulong)(b - a + 1));
    }
}
