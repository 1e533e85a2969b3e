namespace Hexpop.Desktop.Tests.Window;

/// <summary>A test that opens a window; skipped, saying why, when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.Missing;
        }
    }
}
