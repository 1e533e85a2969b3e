using System.Runtime.InteropServices;

namespace Hexpop.Desktop.Platform;

/// <summary>
/// Whether a window can be opened: raylib's InitWindow crashes the process outright when GLFW finds no
/// X display, so the host asks X itself first.
/// </summary>
public static partial class X11Display
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "there is no display (DISPLAY is not set)";
        }
        try
        {
            var display = XOpenDisplay(name);
            if (display == 0)
            {
                return $"the display {name} cannot be reached";
            }
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
