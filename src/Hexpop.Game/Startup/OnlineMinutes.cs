using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Startup;

/// <summary>
/// Minutes played each day, counted in stretches: a stretch starts when the game starts or comes back to the
/// front and is added to the day's count once, when the game goes to the background or quits, whichever comes first.
/// </summary>
public sealed class OnlineMinutes
{
    const int MinutesInADay = 24 * 60;

    bool counting;

    /// <summary>Marks now as the start of a stretch.</summary>
    public void StartStretch()
    {
        var (now, day) = Now();
        var data = GameData.Instance;
        data.Save("DB_zaixian_start_hour" + day, now.Hour);
        data.Save("DB_zaixian_start_minute" + day, now.Minute);
        data.Save("DB_zaixian_start_Second" + day, now.Second);
        counting = true;
    }

    /// <summary>Adds the stretch now ending to today's minutes; nothing when no stretch is open.</summary>
    public void EndStretch()
    {
        if (!counting)
        {
            return;
        }
        counting = false;
        var (now, day) = Now();
        var startHour = new SaveRange(0, 23).ReadInt("DB_zaixian_start_hour" + day);
        var minutes = ((now.Hour - startHour) * 60) + (now.Minute - new SaveRange(0, 59).ReadInt("DB_zaixian_start_minute" + day));
        new SaveRange(0, MinutesInADay).Add("DB_zaixian_" + day, minutes);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"游戏暂停 一切停止{minutes} Hour {now.Hour}   starhour {startHour}"));
    }

    /// <summary>Local time now and its day's key part, month + "_" + day without leading zeros.</summary>
    static (DateTime Now, string Day) Now()
    {
        var clock = GameData.Instance.WallClock;
        var utc = clock.UtcNow;
        var local = utc + clock.LocalOffset(utc);
        return (local, string.Create(CultureInfo.InvariantCulture, $"{local.Month}_{local.Day}"));
    }
}
