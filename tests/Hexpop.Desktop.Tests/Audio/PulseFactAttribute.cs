using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Audio;

/// <summary>A test that plays the game's sound into a PulseAudio null sink in a window; skipped, saying why, when either cannot be had.</summary>
public sealed class PulseFactAttribute : FactAttribute
{
    public PulseFactAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.Missing;
        }
        else if (PulseSink.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
