/*
 * Reads a font file into unmanaged memory, which the garbage collector neither moves nor frees, so
 * the pointer can be handed to raylib for each atlas build until Dispose.
 */
using System.Runtime.InteropServices;

namespace Hexpop.Desktop.Text;

/// <summary>One font file held in native memory for raylib, with its metrics.</summary>
public sealed unsafe class FontSource : IDisposable
{
    FontSource(string name, byte* data, int length, FontMetrics metrics)
    {
        Name = name;
        Data = data;
        Length = length;
        Metrics = metrics;
    }

    public string Name { get; }
    public byte* Data { get; private set; }
    public int Length { get; }
    public FontMetrics Metrics { get; }

    public static FontSource Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Read before the allocation, so a file rejected here with InvalidDataException leaves no
        // native memory behind.
        var metrics = FontMetrics.Read(bytes);
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        return new FontSource(Path.GetFileName(path), data, bytes.Length, metrics);
    }

    public void Dispose()
    {
        if (Data != null)
        {
            NativeMemory.Free(Data);
            // Cleared so that a second Dispose does not free the block again.
            Data = null;
        }
    }
}
