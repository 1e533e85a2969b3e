using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;

namespace Hexpop.Game.Adverts;

/// <summary>
/// The free rewards for videos: nine steps ("videoReward" rows "1".."9", each a reward and the wait before the
/// next video) that start again after the ninth. A watched video always pays its step before the ladder moves on;
/// while the wait runs no step can be watched for.
/// </summary>
public static class VideoLadder
{
    public const int Steps = 9;
    const string StepKey = "DB_VideoIndex";
    const string NextTimeKey = "DB_VideoNextTime";
    const string LastVideoKey = "DB_showBannerHGTime";

    static GameData Data => GameData.Instance;

    /// <summary>The step the next video pays, 1 to 9; a stored step out of range starts the ladder again.</summary>
    public static int Step => Data.LoadInt(StepKey) is var step and >= 1 and <= Steps ? step : 1;

    /// <summary>The reward of a step; null when its row is missing or unreadable.</summary>
    public static (int Kind, int Count)? RewardOf(int step)
    {
        var row = Data.VideoRewards.GetValueOrDefault(step.ToString(CultureInfo.InvariantCulture));
        var parts = row?.GetValueOrDefault("sReward")?.Split('|');
        if (parts is not [var kind, var count]
            || !int.TryParse(kind, NumberStyles.None, CultureInfo.InvariantCulture, out var k)
            || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            return null;
        }
        return (k, n);
    }

    /// <summary>Seconds until the next video may be watched; 0 when it may be now.</summary>
    public static long WaitLeft() => Math.Max(0L, Data.LoadInt(NextTimeKey) - DayClock.NowSeconds());

    /// <summary>A video may be watched for the current step: the wait is over and the step has a reward.</summary>
    public static bool Open => WaitLeft() == 0 && RewardOf(Step) is not null;

    /// <summary>
    /// Pays the current step for a watched video, then starts its wait and moves to the next step. Refused, with
    /// nothing changed, while the wait runs or when the step has no reward.
    /// </summary>
    public static bool PayWatchedVideo()
    {
        var step = Step;
        if (!Open || RewardOf(step) is not { } reward)
        {
            Log.Warning($"A ladder video was paid while step {step} was not open: nothing is granted.");
            return false;
        }
        var now = DayClock.NowSeconds();
        RewardDispatcher.GrantAndShow([reward]);
        Data.Save(NextTimeKey, (int)(now + Wait(step)));
        Data.Save(StepKey, step >= Steps ? 1 : step + 1);
        Data.Save(LastVideoKey, (int)now);
        return true;
    }

    static int Wait(int step)
    {
        var text = Data.VideoRewards[step.ToString(CultureInfo.InvariantCulture)].GetValueOrDefault("itime");
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
    }
}
