using Hexpop.Desktop.Rendering;
using Raylib_cs;

namespace Hexpop.Desktop.Platform;

/// <summary>
/// The one window: opened at a size that fits the monitor, resizable (the view is letterboxed), F11 for
/// borderless full screen. Escape does not close it: it is the game's back key.
/// </summary>
public sealed class GameWindow : IDisposable
{
    GameWindow()
    {
    }

    public static GameWindow Open(string title)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow((int)Letterbox.ReferenceSize.X, (int)Letterbox.ReferenceSize.Y, title);
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (w, h) = Letterbox.WindowSizeFor(mw, mh);
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var at = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)at.X + ((mw - w) / 2), (int)at.Y + ((mh - h) / 2));
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    /// <summary>Shows the window, opened hidden so that a run refused at its start shows none.</summary>
    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public bool CloseRequested => Raylib.WindowShouldClose();

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
