using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Economy;

/// <summary>
/// Pays rewards, each a reward code and a count, into the player's record. Everything that gives the player
/// something pays through here: 1 lives, 2 coins, 3 diamonds, 4 to 9 boosters of types 1 to 6, 10 to 12
/// unlimited lives (hours, half-hours, two-hour spans), 13 free wheel spins, 14 to 16 flower-event items,
/// 17 boosters of type 0. A booster count of 100 or 200 is one timed booster of a day or of two hours.
/// </summary>
public static class RewardDispatcher
{
    const string FreeSpinsKey = "DB_LvyeZhuanpan";

    /// <summary>
    /// Grants the rewards and shows the ones granted together in one pop-up. Returns the pop-up, or null when
    /// nothing was granted.
    /// </summary>
    public static Node? GrantAndShow(IReadOnlyList<(int Kind, int Count)> rewards) => Show(Grant(rewards));

    /// <summary>Grants the rewards without showing them; returns the ones granted, for <see cref="Show"/> later.</summary>
    public static IReadOnlyList<(int Kind, int Count)> Grant(IReadOnlyList<(int Kind, int Count)> rewards) =>
        [.. rewards.Where(r => Pay(r.Kind, r.Count))];

    /// <summary>Shows rewards already granted in one pop-up; null when there are none.</summary>
    public static Node? Show(IReadOnlyList<(int Kind, int Count)> granted)
    {
        if (granted.Count == 0)
        {
            return null;
        }
        UISounds.Play("ui_reward");
        return RewardPopUp.Show(granted);
    }

    static bool Pay(int code, int count)
    {
        // A reward never takes anything away; a count below one comes from a faulty table row.
        if (count < 1)
        {
            Log.Warning($"Reward {code} with count {count}: nothing granted.");
            return false;
        }
        switch (code)
        {
            case 1:
                Lives.AddLives(count);
                break;
            case 2:
                Wallet.AddCoins(count);
                break;
            case 3:
                Wallet.AddDiamonds(count);
                break;
            case >= 4 and <= 9:
                BoosterStock.Add(code - 3, count);
                break;
            case 10:
                PlayerProgress.Instance.AddUnlimitedLives(count);
                break;
            case 11:
                PlayerProgress.Instance.AddUnlimitedLives(count * 0.5f);
                break;
            case 12:
                PlayerProgress.Instance.AddUnlimitedLives(count * 2f);
                break;
            case 13:
                SaveRange.Count.Add(FreeSpinsKey, count);
                break;
            case >= 14 and <= 16:
                // Water, fertiliser and double-fertiliser time belong to the flower event, which never opens.
                Log.Info($"Reward {code} x{count} is a flower-event item; the event is closed, so it is skipped.");
                return false;
            case 17:
                BoosterStock.Add(0, count);
                break;
            default:
                Log.Warning($"Unknown reward code {code} (count {count}): nothing granted.");
                return false;
        }
        NativeBridge.Current?.LogEvent(
            "RewardAll:" + code.ToString(CultureInfo.InvariantCulture) + count.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
