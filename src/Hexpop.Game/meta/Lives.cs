using Hexpop.Game.data;

namespace Hexpop.Game.meta;

/// <summary>
/// The player's lives. Below the maximum a refill runs towards "DB_FullLoveTime", one life every
/// <see cref="ResTime"/> seconds; every life taken pushes that deadline one interval out and every life given
/// pulls it one interval in, so the count can always be read back from the deadline. Unlimited lives make starts free.
/// </summary>
public static class Lives
{
    /// <summary>Seconds one life takes to refill.</summary>
    public const int ResTime = 1800;

    const string CountKey = "DB_LoveCount";
    const string FullKey = "DB_FullLoveTime";

    // The cap of the restored count is this literal, not the configurable maximum; both are 5.
    const int RestoreCap = 5;

    static DataManager Data => DataManager.Instance;

    /// <summary>Set while a level start's heart flies to the lives counter; the map leaves its lives text alone meanwhile.</summary>
    public static bool StarGameFlage;

    public static int Count => Data.GetUserDataI(CountKey);

    public static bool Unlimited => UserManager.Instance.getLoveInfinite() > 0;

    /// <summary>Takes the life of a level attempt. Nothing under unlimited lives; never below no lives at all.</summary>
    public static void CutLove()
    {
        if (Unlimited)
        {
            return;
        }
        var data = Data;
        var count = data.GetUserDataI(CountKey);
        // A start without a life left (the challenge run skips the gate) takes nothing: a count below 0 would be
        // shown, and the refill and the diamond offer would both count lives the player never had.
        if (count < 1)
        {
            return;
        }
        count--;
        data.SaveUserDate(CountKey, count);
        if (count < data.iLoveMaxAll)
        {
            var now = Util.GetNowTime();
            data.SaveUserDate(FullKey, Math.Max(data.GetUserDataI(FullKey), now) + ResTime);
        }
    }

    /// <summary>Gives lives. Above the maximum they are kept as they are, with no refill running.</summary>
    public static void AddLove(int iCount)
    {
        if (iCount < 1)
        {
            return;
        }
        var data = Data;
        var count = data.GetUserDataI(CountKey);
        var restored = Math.Min(RestoreCap - count, iCount);
        if (count < data.iLoveMaxAll)
        {
            data.SaveUserDate(FullKey, data.GetUserDataI(FullKey) - (ResTime * restored));
        }
        data.SaveUserDate(CountKey, count + iCount);
    }

    /// <summary>The lives a start may use: all of them under unlimited lives.</summary>
    public static int Available() => Unlimited ? Data.iLoveMaxAll : Count;

    /// <summary>The lives gate in front of a level start.</summary>
    public static bool CanStart() => Available() >= Data.iLoveUse;

    /// <summary>
    /// Reads the count back from the refill deadline and returns the seconds until the next life
    /// (0 when full). Run once a second while lives are shown.
    /// </summary>
    public static int CalcTime()
    {
        var data = Data;
        var max = data.iLoveMaxAll;
        var count = data.GetUserDataI(CountKey);
        if (count >= max)
        {
            Store(FullKey, 0);
            return 0;
        }
        var now = Util.GetNowTime();
        var full = data.GetUserDataI(FullKey);
        if (full < now)
        {
            Store(CountKey, max);
            Store(FullKey, 0);
            return 0;
        }
        var rem = full - now;
        var k = 1;
        while (rem > ResTime)
        {
            rem -= ResTime;
            k++;
        }
        // A clock set back leaves the deadline too far out; the count waits at none rather than going negative.
        Store(CountKey, Math.Max(0, max - k));
        return rem;
    }

    // This runs every second while lives are shown: a value already stored is not written again.
    static void Store(string key, int value)
    {
        if (Data.GetUserDataI(key) != value)
        {
            Data.SaveUserDate(key, value);
        }
    }
}
