using System.Runtime.InteropServices;

namespace Hexpop.Desktop.Platform;

/// <summary>
/// Whether a window can be opened: raylib's InitWindow crashes the process outright when GLFW finds no X display,
/// so the host asks X itself first. The connection made to ask is kept until the window has its own: an X server
/// with no other client resets itself when the last one leaves, and the window would wait for that.
/// </summary>
public sealed partial class X11Display : IDisposable
{
    nint display;

    X11Display(nint display, string? problem)
    {
        this.display = display;
        Problem = problem;
    }

    /// <summary>Null when a window can be opened, else why not.</summary>
    public string? Problem { get; }

    public static X11Display Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new X11Display(0, null);
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return new X11Display(0, "there is no display (DISPLAY is not set)");
        }
        try
        {
            var display = XOpenDisplay(name);
            return new X11Display(display, display == 0 ? $"the display {name} cannot be reached" : null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new X11Display(0, "the X11 library (libX11.so.6) is not installed");
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
