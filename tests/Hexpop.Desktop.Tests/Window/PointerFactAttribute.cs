namespace Hexpop.Desktop.Tests.Window;

/// <summary>A test that moves the real pointer with xdotool; skipped, saying why, without a display or xdotool.</summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.Missing;
        }
        else if (!Xdotool.Available)
        {
            Skip = "needs xdotool: run bash scripts/test, which installs it";
        }
    }
}
