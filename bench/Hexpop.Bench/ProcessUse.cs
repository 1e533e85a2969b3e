using System.Globalization;
using System.Runtime.InteropServices;

namespace Hexpop.Bench;

/// <summary>What the kernel counts for a running process: CPU time over all its threads, resident memory; and the machine's load.</summary>
public static partial class ProcessUse
{
    const int ClockTicksName = 2;
    static readonly double TicksPerSecond = sysconf(ClockTicksName);

    /// <summary>User and system CPU seconds the process has used so far, its threads included.</summary>
    public static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name may hold spaces; the fields after its closing bracket start with the state (field 3).
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var user = long.Parse(fields[11], CultureInfo.InvariantCulture);
        var system = long.Parse(fields[12], CultureInfo.InvariantCulture);
        return (user + system) / TicksPerSecond;
    }

    /// <summary>Resident memory in megabytes.</summary>
    public static double ResidentMegabytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        return 0;
    }

    /// <summary>The load averages over 1, 5 and 15 minutes, as the kernel writes them.</summary>
    public static string LoadAverage() => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));

    [LibraryImport("libc")]
    private static partial long sysconf(int name);
}
