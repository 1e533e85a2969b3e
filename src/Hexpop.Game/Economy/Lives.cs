using Hexpop.Game.Data;

namespace Hexpop.Game.Economy;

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

    // Gifts can take the count past the maximum, but never this far.
    const int CountLimit = 99;

    static GameData Data => GameData.Instance;

    static SaveRange CountRange => new(0, CountLimit);


    /// <summary>Set while a level start's heart flies to the lives counter; the map leaves its lives text alone meanwhile.</summary>
    public static bool HeartFlying;

    public static int Count => CountRange.ReadInt(CountKey);

    /// <summary>
    /// The refill deadline. The rules never set it further out than the lives missing from the count take to
    /// refill; a later one comes from a clock set back or an edited save and would hold the lives down for as long,
    /// so it is mended to the full refill of the count held.
    /// </summary>
    static long Deadline(int held) =>
        SaveRange.MomentsUpTo((long)Math.Max(0, Data.MaxLives - held) * ResTime).ReadTime(FullKey);

    public static bool Unlimited => PlayerProgress.Instance.UnlimitedLivesLeft() > 0;

    /// <summary>Takes the life of a level attempt. Nothing under unlimited lives; never below no lives at all.</summary>
    public static void TakeLife()
    {
        if (Unlimited)
        {
            return;
        }
        var data = Data;
        var held = Count;
        // A start without a life left (the challenge run skips the gate) takes nothing: a count below 0 would be
        // shown, and the refill and the diamond offer would both count lives the player never had.
        if (held < 1)
        {
            return;
        }
        var count = held - 1;
        data.Save(CountKey, count);
        if (count < data.MaxLives)
        {
            data.Save(FullKey, Math.Max(Deadline(held), DayClock.NowSeconds()) + ResTime);
        }
    }

    /// <summary>Gives lives. Above the maximum they are kept as they are, with no refill running.</summary>
    public static void AddLives(int added)
    {
        if (added < 1)
        {
            return;
        }
        var data = Data;
        var count = Count;
        var restored = Math.Min(RestoreCap - count, added);
        if (count < data.MaxLives)
        {
            data.Save(FullKey, Deadline(count) - ((long)ResTime * restored));
        }
        CountRange.Add(CountKey, added);
    }

    /// <summary>The lives a start may use: all of them under unlimited lives.</summary>
    public static int Available() => Unlimited ? Data.MaxLives : Count;

    /// <summary>The lives gate in front of a level start.</summary>
    public static bool CanStart() => Available() >= Data.LivesPerLevel;

    /// <summary>
    /// Reads the count back from the refill deadline and returns the seconds until the next life
    /// (0 when full). Run once a second while lives are shown.
    /// </summary>
    public static int Refill()
    {
        var max = Data.MaxLives;
        var held = Count;
        if (held >= max)
        {
            StoreTime(FullKey, 0);
            return 0;
        }
        var now = DayClock.NowSeconds();
        var full = Deadline(held);
        if (full < now)
        {
            Store(CountKey, max);
            StoreTime(FullKey, 0);
            return 0;
        }
        var rem = full - now;
        var k = 1;
        while (rem > ResTime)
        {
            rem -= ResTime;
            k++;
        }
        Store(CountKey, max - k);
        return (int)rem;
    }

    // This runs every second while lives are shown: a value already stored is not written again.
    static void Store(string key, int value)
    {
        if (Data.LoadInt(key) != value)
        {
            Data.Save(key, value);
        }
    }

    static void StoreTime(string key, long value)
    {
        if (Data.LoadLong(key) != value)
        {
            Data.Save(key, value);
        }
    }
}
