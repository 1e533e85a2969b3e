using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>
/// The values the rules can give a stored number. A save can hold anything (an old version, a damaged file, a
/// hand edit), so numbers are read through a range: one outside it is mended to the nearest bound, written
/// back so it is mended once, and logged.
/// </summary>
public readonly record struct SaveRange(long Min, long Max)
{
    /// <summary>Levels passed: none up to the last level.</summary>
    public static SaveRange Level => new(0, LevelNumbers.Last);

    /// <summary>The best stars of a level.</summary>
    public static SaveRange Stars => new(0, 3);

    /// <summary>Currencies, scores and counters: never negative, and saturating at the largest int the store keeps.</summary>
    public static SaveRange Count => new(0, int.MaxValue);

    /// <summary>A moment no later than this many seconds from now: the furthest the rules can set it.</summary>
    public static SaveRange MomentsUpTo(long secondsFromNow) => new(0, DayClock.NowSeconds() + secondsFromNow);

    /// <summary>A moment the rules only ever set to now, so never in the future.</summary>
    public static SaveRange MomentsUpToNow => MomentsUpTo(0);

    static GameData Data => GameData.Instance;

    /// <summary>The stored int under the key, mended into the range.</summary>
    public int ReadInt(string key)
    {
        var stored = Data.LoadInt(key);
        var value = (int)Mend(key, stored);
        if (value != stored)
        {
            Data.Save(key, value);
        }
        return value;
    }

    /// <summary>The stored moment under the key, mended into the range.</summary>
    public long ReadTime(string key)
    {
        var stored = Data.LoadLong(key);
        var value = Mend(key, stored);
        if (value != stored)
        {
            Data.Save(key, value);
        }
        return value;
    }

    /// <summary>Adds to the stored int under the key, saturating at the range's bounds instead of wrapping.</summary>
    public int Add(string key, long amount)
    {
        var value = (int)Math.Clamp(ReadInt(key) + amount, Min, Max);
        Data.Save(key, value);
        return value;
    }

    /// <summary>The value itself when it lies in the range, else the nearest bound, with a log line naming what was mended.</summary>
    public long Mend(string what, long value)
    {
        if (value >= Min && value <= Max)
        {
            return value;
        }
        var mended = Math.Clamp(value, Min, Max);
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Save value {what} = {value} is outside {Min}..{Max}; mended to {mended}."));
        return mended;
    }
}
