using System.Buffers.Binary;

namespace Hexpop.Desktop.Tests.Audio;

/// <summary>16-bit mono samples as floats from -1 to 1.</summary>
public static class Pcm
{
    public static float[] ReadRaw(string file) => Samples(File.ReadAllBytes(file));

    /// <summary>The samples of a plain 16-bit mono WAV file (a 44-byte header, as the game's generator writes).</summary>
    public static float[] ReadWav(string file) => Samples(File.ReadAllBytes(file).AsSpan(44));

    static float[] Samples(ReadOnlySpan<byte> bytes)
    {
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * 2)..]) / 32768f;
        }
        return samples;
    }

    /// <summary>The root-mean-square level of a stretch of samples (what of it the recording holds).</summary>
    public static double Rms(float[] samples, int from, int count)
    {
        var end = Math.Min(samples.Length, from + count);
        var sum = 0d;
        for (var i = Math.Max(0, from); i < end; i++)
        {
            sum += (double)samples[i] * samples[i];
        }
        return end > from ? Math.Sqrt(sum / (end - from)) : 0d;
    }

    /// <summary>The first sample louder than the level, or -1.</summary>
    public static int FirstAbove(float[] samples, float level)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) > level)
            {
                return i;
            }
        }
        return -1;
    }
}
