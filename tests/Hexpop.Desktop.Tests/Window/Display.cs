namespace Hexpop.Desktop.Tests.Window;

/// <summary>Whether an X display is there to open windows on (scripts/test starts one).</summary>
public static class Display
{
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public const string Missing = "needs a display: run bash scripts/test, which starts Xvfb";
}
