using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Hexpop.Bench;

/// <summary>
/// A virtual X screen of our own whose picture is a memory-mapped file, so what programs draw on it can be
/// read back within a millisecond of being drawn, without asking the X server. Its background is black and is
/// painted again where a closed window was, so every start begins on a black screen.
/// </summary>
public sealed class StartupScreen : IDisposable
{
    const int Width = 1000;
    const int Height = 1500;
    const int SampleStep = 8;

    readonly Process server;
    readonly string folder;
    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;
    readonly long pixels;
    readonly int bytesPerLine;
    uint[] baseline = [];

    StartupScreen(Process server, string folder, MemoryMappedFile file, MemoryMappedViewAccessor view, string display)
    {
        this.server = server;
        this.folder = folder;
        this.file = file;
        this.view = view;
        Display = display;
        // The file is an XWD picture: a big-endian header, a colour map, then the pixels.
        var headerSize = Header(0);
        bytesPerLine = Header(12);
        pixels = headerSize + (Header(19) * 12L);
    }

    /// <summary>The DISPLAY value of the screen.</summary>
    public string Display { get; }

    /// <summary>Starts a screen on a free display, chosen by the X server, and waits until it is up.</summary>
    public static StartupScreen Start()
    {
        var folder = Directory.CreateTempSubdirectory("hexpop-screen-").FullName;
        var server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -br -screen 0 {Width}x{Height}x24 -fbdir {folder} -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start (is it installed?).");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it takes connections.
        var number = server.StandardOutput.ReadLine();
        var picture = Path.Combine(folder, "Xvfb_screen0");
        if (string.IsNullOrWhiteSpace(number) || !File.Exists(picture))
        {
            throw new InvalidOperationException("The virtual screen did not come up.");
        }
        var file = MemoryMappedFile.CreateFromFile(picture, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        var screen = new StartupScreen(server, folder, file, file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read), ":" + number.Trim());
        screen.baseline = screen.Sample();
        return screen;
    }

    /// <summary>Waits until the last program's window has gone and the screen is black again.</summary>
    public void WaitUntilEmpty()
    {
        var waited = Stopwatch.StartNew();
        while (Drawn())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(5))
            {
                throw new InvalidOperationException("The screen did not clear after the last start.");
            }
            Thread.Sleep(10);
        }
    }

    /// <summary>At least a tenth of the screen differs from the baseline.</summary>
    public bool Drawn()
    {
        var now = Sample();
        var changed = 0;
        for (var i = 0; i < now.Length; i++)
        {
            changed += now[i] != baseline[i] ? 1 : 0;
        }
        return changed >= now.Length / 10;
    }

    /// <summary>The colour (0xRRGGBB) of a screen pixel.</summary>
    public uint Pixel(int x, int y) => view.ReadUInt32(pixels + ((long)y * bytesPerLine) + (x * 4L)) & 0xFFFFFF;

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    uint[] Sample()
    {
        var sample = new uint[(Width / SampleStep) * (Height / SampleStep)];
        var i = 0;
        for (var y = 0; y < Height - (SampleStep - 1); y += SampleStep)
        {
            for (var x = 0; x < Width - (SampleStep - 1); x += SampleStep)
            {
                sample[i++] = Pixel(x, y);
            }
        }
        return sample;
    }

    int Header(int field) => BinaryPrimitives.ReverseEndianness(view.ReadInt32(field * 4L));
}
