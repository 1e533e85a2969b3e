using Hexpop.Desktop.Platform;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// Opens the window before the command line is read, since opening it is the slowest step of a start. A glance at
/// the arguments decides: anything that may mean no window (a headless run, help, the version, a response file or a
/// directive) waits for the full reading instead.
/// </summary>
public static class EarlyWindow
{
    static readonly string[] NoWindowWords = ["-h", "--help", "/h", "-?", "/?", "--version"];
    static readonly string[] NoWindowStarts = ["--headless", "@", "["];

    /// <summary>The window, or null when the arguments may not want one or no display can be reached.</summary>
    public static GameWindow? Open(IReadOnlyList<string> args)
    {
        if (!Wanted(args))
        {
            return null;
        }
        using var display = X11Display.Connect();
        return display.Problem is null ? GameWindow.Open("Hexpop") : null;
    }

    /// <summary>Whether the arguments surely ask for a window.</summary>
    public static bool Wanted(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            if (Array.IndexOf(NoWindowWords, arg) >= 0 || StartsWithAny(arg, NoWindowStarts))
            {
                return false;
            }
        }
        return true;
    }

    static bool StartsWithAny(string arg, string[] starts)
    {
        foreach (var start in starts)
        {
            if (arg.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
