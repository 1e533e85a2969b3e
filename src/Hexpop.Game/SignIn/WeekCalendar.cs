using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.SignIn;

/// <summary>
/// The weekly sign-in: three weeks of seven days in turn, one day claimed per calendar day, in order. Day 7 of a
/// week pays a second reward and starts the next week (after the third, the first again). The claim is stored
/// before anything is paid, and a day already claimed, a day out of turn or a day earlier than the last claim
/// (a clock turned back) pays nothing.
/// </summary>
public sealed class WeekCalendar(GameData data, IReadOnlyDictionary<string, Dictionary<string, string>> rewardTable)
{
    public const int Weeks = 3;
    public const int DaysInWeek = 7;

    const string WeekKey = "DB_GGQianDao";
    const string CountKey = "DB_GGQianDaoCount";
    const string ClaimedTodayKey = "DB_GGQianDaoBooL";
    const string LastClaimDayKey = "DB_GGQianDaoLastDay";

    public static WeekCalendar Current() => new(GameData.Instance, GameData.Instance.SignInDailyRewards);

    /// <summary>The week being signed, 1..3; an unset or damaged value reads as week 1.</summary>
    public int Week
    {
        get
        {
            var week = data.LoadInt(WeekKey);
            return week is >= 1 and <= Weeks ? week : 1;
        }
    }

    /// <summary>Days of the current week already claimed, 0..6 (a seventh claim starts the next week).</summary>
    public int DaysClaimed => Math.Clamp(data.LoadInt(CountKey), 0, DaysInWeek - 1);

    public bool ClaimedToday => data.LoadInt(ClaimedTodayKey + DayClock.Today()) == 1;

    /// <summary>Today comes before the last claimed day: the clock was turned back, and nothing may be claimed.</summary>
    public bool ClockTurnedBack => string.CompareOrdinal(DayClock.Today(), data.LoadString(LastClaimDayKey)) < 0;

    /// <summary>A day can be claimed today.</summary>
    public bool Due => !ClaimedToday && !ClockTurnedBack && DayClock.CheckOnline();

    /// <summary>
    /// What the calendar shows: the current week with its claimed days, or, on the day a week was finished, that
    /// week with all seven days done (read-only: nothing stored changes).
    /// </summary>
    public (int Week, int DaysDone) Shown =>
        DaysClaimed == 0 && ClaimedToday ? (Week == 1 ? Weeks : Week - 1, DaysInWeek) : (Week, DaysClaimed);

    /// <summary>The day that can be claimed now, or 0 when none.</summary>
    public int DayDue => Due ? DaysClaimed + 1 : 0;

    /// <summary>The rewards of a day of a week: the day's own, and on day 7 the week's bonus after it.</summary>
    public IReadOnlyList<(int Code, int Count)> RewardsOf(int week, int day)
    {
        var rewards = new List<(int Code, int Count)>();
        if (Row(((week - 1) * DaysInWeek) + day) is { } row && Pair(row, "icon", "inumber1") is { } own)
        {
            rewards.Add(own);
        }
        if (day == DaysInWeek && Row(week * DaysInWeek) is { } last && Pair(last, "reward", "inumber2") is { } bonus)
        {
            rewards.Add(bonus);
        }
        return rewards;
    }

    /// <summary>
    /// Claims a day: only the next day of the week, once a calendar day. The claim is stored first; the rewards
    /// are returned for the caller to pay. Empty when nothing was claimed.
    /// </summary>
    public IReadOnlyList<(int Code, int Count)> Claim(int day)
    {
        if (day != DayDue)
        {
            return [];
        }
        var week = Week;
        var rewards = RewardsOf(week, day);
        if (rewards.Count == 0)
        {
            // A day without a reward row is a content fault: the day stays open rather than being used up.
            Log.Warning($"Weekly sign-in: no reward for week {week} day {day}; nothing claimed.");
            return [];
        }
        var today = DayClock.Today();
        data.Save(ClaimedTodayKey + today, 1);
        data.Save(LastClaimDayKey, today);
        if (day == DaysInWeek)
        {
            data.Save(WeekKey, week == Weeks ? 1 : week + 1);
            data.Save(CountKey, 0);
        }
        else
        {
            data.Save(WeekKey, week);
            data.Save(CountKey, day);
        }
        return rewards;
    }

    Dictionary<string, string>? Row(int key) =>
        rewardTable.TryGetValue(key.ToString(CultureInfo.InvariantCulture), out var row) ? row : null;

    static (int Code, int Count)? Pair(Dictionary<string, string> row, string codeColumn, string countColumn) =>
        row.TryGetValue(codeColumn, out var code) && row.TryGetValue(countColumn, out var count)
        && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) && c > 0
        && int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? (c, n)
            : null;
}
