using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Platform;

/// <summary>
/// Routes raylib's own log into ours: its many start-up lines go to the log file only, warnings and errors
/// also to the console (unless <see cref="FileOnly"/> is set while something noisy is tried). The window opens
/// before the log file does, so lines are held until there is a file to write them to.
/// </summary>
public static unsafe partial class RaylibLog
{
    static readonly Lock Gate = new();
    static readonly List<(int Level, string Text)> Held = [];
    static LogFile? file;
    static bool holding;

    public static bool FileOnly { get; set; }

    /// <summary>Takes raylib's lines from now on, holding them until <see cref="WriteTo"/> gives a file.</summary>
    public static void Hold()
    {
        lock (Gate)
        {
            holding = true;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Writes raylib's lines to the file from now on, the held ones first; null drops all but warnings and errors.</summary>
    public static void WriteTo(LogFile? logFile)
    {
        lock (Gate)
        {
            file = logFile;
            holding = false;
            foreach (var (level, text) in Held)
            {
                Route(level, text);
            }
            Held.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // An exception must not cross back into native code.
        try
        {
            var text = "raylib: " + Format(format, args);
            lock (Gate)
            {
                if (holding)
                {
                    Held.Add((level, text));
                    return;
                }
                Route(level, text);
            }
        }
        catch (Exception)
        {
        }
    }

    static void Route(int level, string text)
    {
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

    static string Format(sbyte* format, sbyte* args)
    {
        const int size = 2048;
        var buffer = stackalloc byte[size];
        try
        {
            var n = VsnPrintf(buffer, size, format, args);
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
