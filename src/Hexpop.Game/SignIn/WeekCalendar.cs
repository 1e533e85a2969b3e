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

    readonly DailyClaim today = new(data, "DB_GGQianDaoBooL", "DB_GGQianDaoLastDay");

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

    public bool ClaimedToday => today.ClaimedToday;

    public bool ClockTurnedBack => today.ClockTurnedBack;

    /// <summary>A day can be claimed today.</summary>
    public bool Due => today.Open;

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
        if (RewardCells.Row(rewardTable, ((week - 1) * DaysInWeek) + day) is { } row && RewardCells.Read(row, "icon", "inumber1") is { } own)
        {
            rewards.Add(own);
        }
        if (day == DaysInWeek && RewardCells.Row(rewardTable, week * DaysInWeek) is { } last && RewardCells.Read(last, "reward", "inumber2") is { } bonus)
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
        today.Record();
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
}
