using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>
/// The boosters the player holds, by type 0 to 6: an owned count, and a list of timed boosters, each one usable
/// until its expiry moment. The shop adds its task counters and reports on top of these.
/// </summary>
public static class BoosterStock
{
    /// <summary>Booster types 0 to 3 are chosen before a level, 4 to 6 are the in-level buttons.</summary>
    public const int TypeCount = 7;

    /// <summary>A timed booster this close to its expiry no longer counts: it would run out in use.</summary>
    const int UsableMarginSeconds = 60;

    // Granting these counts means one timed booster of 24 hours or 2 hours, not that many boosters.
    const int OneDayTimedGrantCode = 100;
    const int TwoHourTimedGrantCode = 200;

    const long Timed24hSeconds = 24 * 3600;

    static GameData Data => GameData.Instance;

    static string CountKey(int type) => "DB_Skill_Count_" + type.ToString(CultureInfo.InvariantCulture);

    static string TimeKey(int type) => "DB_Skill_Count_Time_" + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The owned count, mended into the counts there can be.</summary>
    public static int OwnedCount(int type) => SaveRange.Count.ReadInt(CountKey(type));

    /// <summary>Timed boosters of the type with more than a minute left.</summary>
    public static int TimedCount(int type)
    {
        var now = DayClock.NowSeconds();
        return TimedEntries(type).Count(e => IsUsable(e, now));
    }

    public static int Count(int type) => OwnedCount(type) + TimedCount(type);

    /// <summary>The seconds each usable timed booster of the type has left at the moment given.</summary>
    public static List<long> TimedSecondsLeft(int type, long now) =>
        [.. TimedEntries(type).Where(e => IsUsable(e, now)).Select(e => Expiry(e) - now)];

    /// <summary>Adds boosters: 100 adds one timed booster for 24 hours, 200 one for 2 hours, any other count to the owned count.</summary>
    public static void Add(int type, int count)
    {
        switch (count)
        {
            case OneDayTimedGrantCode:
                AddTimed(type, Timed24hSeconds);
                break;
            case TwoHourTimedGrantCode:
                AddTimed(type, 2 * 3600);
                break;
            default:
                SaveRange.Count.Add(CountKey(type), count);
                break;
        }
    }

    /// <summary>
    /// Spends one booster, a timed one first. Returns true when the owned count went down, which the caller
    /// reports; false when a timed one was used or nothing was held.
    /// </summary>
    public static bool SpendOne(int type)
    {
        var now = DayClock.NowSeconds();
        var entries = TimedEntries(type);
        var usable = entries.FindIndex(e => IsUsable(e, now));
        if (usable >= 0)
        {
            entries.RemoveAt(usable);
            Data.Save(TimeKey(type), string.Join(',', entries));
            return false;
        }
        var owned = OwnedCount(type);
        if (owned < 1)
        {
            return false;
        }
        Data.Save(CountKey(type), owned - 1);
        return true;
    }

    /// <summary>Drops the timed boosters of the type that have run out, and entries that hold no moment.</summary>
    public static void ClearExpired(int type)
    {
        var now = DayClock.NowSeconds();
        var entries = TimedEntries(type);
        var kept = entries.Where(e => Expiry(e) > now).ToList();
        if (kept.Count != entries.Count)
        {
            Data.Save(TimeKey(type), string.Join(',', kept));
        }
    }

    static void AddTimed(int type, long seconds)
    {
        var entries = TimedEntries(type);
        entries.Add((DayClock.NowSeconds() + seconds).ToString(CultureInfo.InvariantCulture));
        Data.Save(TimeKey(type), string.Join(',', entries));
    }

    /// <summary>
    /// The stored entries, an expiry further out than the longest grant mended to it: a booster the rules give for
    /// a day never lasts longer.
    /// </summary>
    static List<string> TimedEntries(int type)
    {
        var key = TimeKey(type);
        var latest = SaveRange.MomentsUpTo(Timed24hSeconds);
        var entries = Data.LoadString(key).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        var mended = false;
        for (var i = 0; i < entries.Count; i++)
        {
            if (Expiry(entries[i]) > latest.Max)
            {
                entries[i] = latest.Mend(key, Expiry(entries[i])).ToString(CultureInfo.InvariantCulture);
                mended = true;
            }
        }
        if (mended)
        {
            Data.Save(key, string.Join(',', entries));
        }
        return entries;
    }

    static bool IsUsable(string entry, long now) => Expiry(entry) - now > UsableMarginSeconds;

    /// <summary>The expiry moment, or 0 for an entry of 3 characters or fewer or one that is not a number.</summary>
    static long Expiry(string entry) =>
        entry.Length > 3 && long.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var moment) ? moment : 0;
}
