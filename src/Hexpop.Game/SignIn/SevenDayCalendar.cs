using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.SignIn;

/// <summary>
/// The seven-day sign-in: days 1 to 7 once each, one a calendar day, then it is finished. Each day pays the
/// rewards of its row, up to four. The claim is stored before anything is paid.
/// </summary>
public sealed class SevenDayCalendar(GameData data, IReadOnlyDictionary<string, Dictionary<string, string>> rewardTable)
{
    public const int Days = 7;
    const int Slots = 4;
    const string NextDayKey = "DB_Sign7";

    // Shared with the video calendar: one seven-day reward a day.
    readonly DailyClaim today = new(data, "DB_SignOK7", "DB_Sign7LastDay");

    public static SevenDayCalendar Current() => new(GameData.Instance, GameData.Instance.WeekSignInDays);

    /// <summary>The next day to claim, 1..8 (8 = all claimed); an unset value reads as day 1.</summary>
    public int NextDay => Math.Clamp(data.LoadInt(NextDayKey), 1, Days + 1);

    public bool Finished => NextDay > Days;

    public bool ClaimedToday => today.ClaimedToday;

    public bool ClockTurnedBack => today.ClockTurnedBack;

    /// <summary>The day that can be claimed now, or 0 when none.</summary>
    public int DayDue => !Finished && today.Open ? NextDay : 0;

    public int DaysDone => NextDay - 1;

    /// <summary>The rewards of a day, 1..7; none for any other day.</summary>
    public IReadOnlyList<(int Code, int Count)> RewardsOf(int day)
    {
        if (day is < 1 or > Days || RewardCells.Row(rewardTable, day) is not { } row)
        {
            return [];
        }
        var rewards = new List<(int Code, int Count)>();
        for (var k = 1; k <= Slots; k++)
        {
            var slot = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (RewardCells.Read(row, "reward" + slot, "count" + slot) is { } reward)
            {
                rewards.Add(reward);
            }
        }
        return rewards;
    }

    /// <summary>Claims today's day: stored first, the rewards returned for the caller to pay. Empty when nothing was claimed.</summary>
    public IReadOnlyList<(int Code, int Count)> Claim()
    {
        var day = DayDue;
        if (day == 0)
        {
            return [];
        }
        var rewards = RewardsOf(day);
        if (rewards.Count == 0)
        {
            Log.Warning($"Seven-day sign-in: no reward for day {day}; nothing claimed.");
            return [];
        }
        today.Record();
        data.Save(NextDayKey, day + 1);
        return rewards;
    }
}
