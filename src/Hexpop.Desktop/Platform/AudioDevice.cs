/*
 * Opens raylib's audio output when enabled and records in Ready whether that worked; Dispose
 * closes the device only if it did.
 */
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Platform;

/// <summary>The sound output. Without a device (or with --no-audio) the game runs silent.</summary>
public sealed class AudioDevice : IDisposable
{
    AudioDevice(bool ready)
    {
        Ready = ready;
    }

    public bool Ready { get; }

    public static AudioDevice Open(bool enabled)
    {
        if (!enabled)
        {
            Log.Info("Audio: off (--no-audio).");
            return new AudioDevice(false);
        }
        AlsaQuiet.Apply();
        // While this is set, RaylibLog sends even warnings to the log file alone; the finally
        // block restores console output if opening throws.
        RaylibLog.FileOnly = true;
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            RaylibLog.FileOnly = false;
        }
        var ready = Raylib.IsAudioDeviceReady();
        Log.Info(ready ? "Audio: device ready." : "Audio: no sound device found; running silent.");
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (Ready)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
