using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Startup;

/// <summary>
/// Today's date from a web server's "Date" header, read in local time so it agrees with the device's day.
/// Anything else (no address, no answer, no readable header) falls back to the device's date.
/// </summary>
public static class NetworkDate
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(3000);

    const string DayFormat = "yyyyMMdd";

    /// <summary>The local day "yyyyMMdd" of a response's Date header, or null when the response gives none.</summary>
    public static string? DayOf(HttpResult result, IWallClock clock)
    {
        if (result.Error is not null || result.Header("Date") is not { Length: > 0 } header
            || !DateTime.TryParseExact(header, "r", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
        {
            return null;
        }
        return (utc + clock.LocalOffset(utc)).ToString(DayFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>Today by the device's clock, in local time.</summary>
    public static string DeviceDay(IWallClock clock)
    {
        var utc = clock.UtcNow;
        return (utc + clock.LocalOffset(utc)).ToString(DayFormat, CultureInfo.InvariantCulture);
    }
}
