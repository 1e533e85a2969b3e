using Hexpop.Game.Data;

namespace Hexpop.Game.SignIn;

/// <summary>
/// Once a calendar day: a flag keyed by today's day stamp, and the day of the last claim, so that a clock turned
/// back to an earlier day does not open a day again.
/// </summary>
public sealed class DailyClaim(GameData data, string todayKey, string lastDayKey)
{
    public bool ClaimedToday => data.LoadInt(todayKey + DayClock.Today()) == 1;

    /// <summary>Today comes before the last claimed day: the clock was turned back.</summary>
    public bool ClockTurnedBack => string.CompareOrdinal(DayClock.Today(), data.LoadString(lastDayKey)) < 0;

    public bool Open => !ClaimedToday && !ClockTurnedBack && DayClock.CheckOnline();

    public void Record()
    {
        var today = DayClock.Today();
        data.Save(todayKey + today, 1);
        data.Save(lastDayKey, today);
    }
}
