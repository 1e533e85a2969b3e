using System.Runtime.InteropServices;

namespace Hexpop.Engine.Tests;

/// <summary>A test that mounts a filesystem of its own, which only root may do.</summary>
sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || geteuid() != 0)
        {
            Skip = "needs root on Linux, to mount a tiny filesystem";
        }
    }

    [DllImport("libc")]
    static extern uint geteuid();
}
