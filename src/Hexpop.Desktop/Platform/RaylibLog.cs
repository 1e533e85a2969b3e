using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Platform;

/// <summary>
/// Routes raylib's own log into ours: its many start-up lines go to the log file only, warnings and errors
/// also to the console (unless <see cref="FileOnly"/> is set while something noisy is tried).
/// </summary>
public static unsafe partial class RaylibLog
{
    static LogFile? file;

    public static bool FileOnly { get; set; }

    public static void Install(LogFile? logFile)
    {
        file = logFile;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // An exception must not cross back into native code.
        try
        {
            var text = "raylib: " + Format(format, args);
            var important = level >= (int)TraceLogLevel.Warning;
            var ours = level >= (int)TraceLogLevel.Error ? LogLevel.Error : important ? LogLevel.Warning : LogLevel.Info;
            if (important && !FileOnly)
            {
                Log.Write(ours, text);
            }
            else
            {
                file?.Write(ours, text);
            }
        }
        catch (Exception)
        {
        }
    }

    static string Format(sbyte* format, sbyte* args)
    {
        const int Size = 2048;
        var buffer = stackalloc byte[Size];
        try
        {
            var n = VsnPrintf(buffer, Size, format, args);
            return n < 0 ? Marshal.PtrToStringUTF8((nint)format) ?? "" : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Marshal.PtrToStringUTF8((nint)format) ?? "";
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
