using System.Runtime.InteropServices;

namespace Hexpop.Bench;

/// <summary>
/// Gives the keyboard focus on a virtual screen with no window manager to the one window shown there, or takes it
/// away, as a player switching to another program would.
/// </summary>
public static unsafe partial class WindowFocus
{
    const int RevertToParent = 2;

    /// <summary>Focuses the window the program shows; false while it shows none yet.</summary>
    public static bool Give(string display)
    {
        var x = Open(display);
        try
        {
            var focused = false;
            foreach (var window in TopWindows(x))
            {
                // Hidden helper windows refuse the focus; the error handler lets that pass.
                failed = false;
                _ = XSetInputFocus(x, window, RevertToParent, 0);
                _ = XSync(x, 0);
                focused |= !failed;
            }
            return focused;
        }
        finally
        {
            _ = XCloseDisplay(x);
        }
    }

    /// <summary>No window has the focus any more.</summary>
    public static void Take(string display)
    {
        var x = Open(display);
        _ = XSetInputFocus(x, 0, RevertToParent, 0);
        _ = XSync(x, 0);
        _ = XCloseDisplay(x);
    }

    static bool failed;

    static nint Open(string display)
    {
        var x = XOpenDisplay(display);
        if (x == 0)
        {
            throw new InvalidOperationException($"The display {display} cannot be reached.");
        }
        _ = XSetErrorHandler(&OnError);
        return x;
    }

    static List<nint> TopWindows(nint x)
    {
        var list = new List<nint>();
        if (XQueryTree(x, XDefaultRootWindow(x), out _, out _, out var children, out var count) != 0 && children != 0)
        {
            for (var i = 0; i < count; i++)
            {
                list.Add(((nint*)children)[i]);
            }
            _ = XFree(children);
        }
        return list;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        failed = true;
        return 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
