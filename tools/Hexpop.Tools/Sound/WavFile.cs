/*
 * Builds the whole file in memory, a 44-byte header followed by little-endian samples, then writes
 * it in one call, replacing any existing file.
 */
using System.Buffers.Binary;

namespace Hexpop.Tools.Sound;

/// <summary>Writes 16-bit PCM mono RIFF/WAV files.</summary>
public static class WavFile
{
    public static void Write(string file, AudioBuffer buffer)
    {
        var samples = buffer.Samples;
        var data = new byte[44 + samples.Length * 2];
        var span = data.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 bytes, so it is the remaining 36 header bytes plus two
        // per sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + samples.Length * 2);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // Samples beyond full scale are clamped, because a plain cast could wrap to the
            // opposite sign: 1.2 becomes 32767.
            var value = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        // The path needs a folder part, since CreateDirectory rejects an empty name.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }
}
