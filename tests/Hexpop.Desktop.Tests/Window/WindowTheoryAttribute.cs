namespace Hexpop.Desktop.Tests.Window;

/// <summary>A table of cases that opens a window; skipped, saying why, when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.Missing;
        }
    }
}
