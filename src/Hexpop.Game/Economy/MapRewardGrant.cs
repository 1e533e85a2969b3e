using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;

namespace Hexpop.Game.Economy;

/// <summary>
/// Pays one reward (reward code, count) of the map's own rewards into the player's record: lives, coins,
/// diamonds, boosters and unlimited-lives time. Flower-game items are not paid here.
/// </summary>
public static class MapRewardGrant
{
    public static void Give(int kind, int count)
    {
        switch (kind)
        {
            case 1:
                Lives.AddLives(count);
                break;
            case 2:
                SaveRange.Count.Add("DB_GB", count);
                break;
            case 3:
                SaveRange.Count.Add("DB_GOLD", count);
                break;
            case >= 4 and <= 9:
                BoosterStock.Add(kind - 3, count);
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
            case 17:
                BoosterStock.Add(0, count);
                break;
            default:
                Log.Warning($"Map reward of kind {kind} is not paid on the map.");
                return;
        }
        UISounds.Play("ui_reward");
    }
}
