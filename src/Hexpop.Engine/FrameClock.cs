namespace Hexpop.Engine;

/// <summary>Frame time, time scale and the fixed physics step.</summary>
public sealed class FrameClock
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the loop started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>0 pauses game time; 1 is normal speed.</summary>
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    /// <summary>When set, every frame advances exactly this many seconds whatever the host measured.</summary>
    public float? FixedFrameTime { get; set; }
    /// <summary>Longest frame taken into account, so a stall does not run hundreds of physics steps.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    internal float Accumulator { get; set; }

    internal void Advance(float measured)
    {
        var raw = FixedFrameTime ?? Math.Clamp(measured, 0f, MaxFrameTime);
        UnscaledDeltaTime = raw;
        DeltaTime = raw * TimeScale;
        Time += DeltaTime;
        UnscaledTime += raw;
        FrameCount++;
        Accumulator += DeltaTime;
    }
}
