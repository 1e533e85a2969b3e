using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>
/// Time helpers whose results become parts of store keys. Moments are whole seconds since 1970-01-01 00:00 UTC;
/// days are "yyyyMMdd" in local time. Local dates are converted to and from UTC with the wall clock's offset, so
/// a local midnight and "now" are always counted from the same epoch.
/// </summary>
public static class DayClock
{
    const string DayFormat = "yyyyMMdd";

    static GameData Data => GameData.Instance;

    /// <summary>Seconds since the UTC epoch, now.</summary>
    public static long NowSeconds() => UnixSeconds();

    /// <summary>The same moment as <see cref="NowSeconds"/>, as a 64-bit decimal text.</summary>
    public static string NowSecondsText() => UnixSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Today as "yyyyMMdd" in local time, or the network date once start-up has obtained it
    /// (unless the first remote switch is on).
    /// </summary>
    public static string Today()
    {
        var data = Data;
        if (!data.IgnoreNetworkDate && data.NetworkDay.Length > 0)
        {
            return data.NetworkDay;
        }
        return LocalNow().ToString(DayFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>Yesterday as "yyyyMMdd" by the device clock.</summary>
    public static string Yesterday() => LocalNow().AddDays(-1).ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>The local midnight that starts the day "yyyyMMdd", as seconds since the UTC epoch.</summary>
    public static long MidnightOf(string day)
    {
        var midnight = DateTime.ParseExact(day, DayFormat, CultureInfo.InvariantCulture);
        return (long)(LocalToUtc(midnight) - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>Seconds from now until the next local midnight.</summary>
    public static long SecondsToMidnight()
    {
        var tomorrow = LocalNow().Date.AddDays(1).ToString(DayFormat, CultureInfo.InvariantCulture);
        return MidnightOf(tomorrow) - NowSeconds();
    }

    /// <summary>A decimal seconds-since-epoch text as the local date and time of that moment.</summary>
    public static DateTime LocalTimeOf(string seconds)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(long.Parse(seconds, CultureInfo.InvariantCulture));
        return DateTime.SpecifyKind(utc + Data.WallClock.LocalOffset(utc), DateTimeKind.Unspecified);
    }

    /// <summary>The network date as start-up stored it ("0" until known).</summary>
    public static string NetworkDayKey() => Data.NetworkDayKey;

    /// <summary>Milliseconds of the wall clock: only differences of it mean anything (double taps, pop-up spacing).</summary>
    public static long NowMilliseconds() => (long)(Data.WallClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Whether the device date may be trusted for daily rewards. Only a phone compares it with the network date;
    /// on the desktop it is always trusted.
    /// </summary>
    public static bool CheckOnline() => true;

    static long UnixSeconds() => (long)Math.Floor((Data.WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    static DateTime LocalNow()
    {
        var utc = Data.WallClock.UtcNow;
        return utc + Data.WallClock.LocalOffset(utc);
    }

    static DateTime LocalToUtc(DateTime local)
    {
        var clock = Data.WallClock;
        // The offset depends on the instant; a first guess taken at the local reading settles it across a DST change.
        var guess = local - clock.LocalOffset(DateTime.SpecifyKind(local, DateTimeKind.Utc));
        return DateTime.SpecifyKind(local - clock.LocalOffset(guess), DateTimeKind.Utc);
    }
}
