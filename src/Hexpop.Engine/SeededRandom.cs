/*
 * Produces repeatable random numbers from four 32-bit words of state that the constructor fills
 * from the seed. Between, Value and Range each take one draw from NextUInt, which advances the
 * state, so equal seeds give equal results as long as the calls come in the same order.
 */
namespace Hexpop.Engine;

/// <summary>A small, fast generator (xoshiro128**) whose sequence depends only on its seed, on every platform.</summary>
public sealed class SeededRandom : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        // SplitMix64 spreads any seed, 0 included, over the four words.
        var x = seed;
        s0 = (uint)Next(ref x);
        s1 = (uint)Next(ref x);
        s2 = (uint)Next(ref x);
        s3 = (uint)Next(ref x);

        static ulong Next(ref ulong v)
        {
            v += 0x9E3779B97F4A7C15UL;
            var z = v;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    public uint NextUInt()
    {
        var result = BitRotate(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitRotate(s3, 11);
        return result;
    }

    static uint BitRotate(uint v, int k) => (v << k) | (v >> (32 - k));

    public int Between(int a, int b)
    {
        if (b < a)
        {
            (a, b) = (b, a);
        }
        // Both ends can come out, and 64-bit arithmetic holds even the full int range. For
        // Between(1, 6) span is 6, and a draw of 0x80000000 gives 3, hence 4.
        var span = (ulong)((long)b - a + 1);
        return (int)(a + (long)((NextUInt() * span) >> 32));
    }

    public float Value() => (NextUInt() >> 8) * (1f / (1 << 24));

    public float Range(float a, float b) => a + ((b - a) * Value());
}
