namespace Hexpop.Engine;

/// <summary>The date and time of the real world, for daily and timer features. Tests move it by hand.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    /// <summary>The offset of local time from UTC at the given instant.</summary>
    TimeSpan LocalOffset(DateTime utc);
}

public sealed class SystemWallClock : IWallClock
{
    /// <summary>How far this clock runs ahead of the real one: scripted runs move it to try out timers.</summary>
    public TimeSpan Shift { get; set; }

    public DateTime UtcNow => DateTime.UtcNow + Shift;

    public TimeSpan LocalOffset(DateTime utc) => TimeZoneInfo.Local.GetUtcOffset(utc);
}

/// <summary>A wall clock that only moves when told to.</summary>
public sealed class ManualWallClock(DateTime utcNow, TimeSpan? offset = null) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeSpan Offset { get; set; } = offset ?? TimeSpan.Zero;

    public TimeSpan LocalOffset(DateTime utc) => Offset;

    public void Advance(TimeSpan by) => UtcNow += by;
}
