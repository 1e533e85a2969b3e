using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hexpop.Desktop.Platform;

/// <summary>
/// Stops the ALSA library printing its complaints straight to the console (a machine without a sound card
/// gets some thirty "cannot find card" lines when the audio device is opened).
/// </summary>
public static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quieten.
        }
    }

    // The C handler is variadic; ignoring the arguments after the fixed ones is safe with the C calling convention.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
