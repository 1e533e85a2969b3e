using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The level session as far as a shot reaches it: the start flag, the launcher character's cues and the counters
/// of what the shots freed. The session rules and the character's reactions build on these.
/// </summary>
public sealed class PassLevel
{
    public static PassLevel Instance { get; private set; } = new();

    public static void Reset() => Instance = new PassLevel();

    /// <summary>The ready-go panel has closed: shots may be fired.</summary>
    public bool bGameStart = true;

    public int iKillBubbleCount;
    public int iNowMubiaoTmpCount;

    /// <summary>The launcher character's cues, by name ("ready", "ready_to_start", "fire").</summary>
    public event Action<string>? CharacterCue;

    public void BubbleReady() => CharacterCue?.Invoke("ready");

    public void CancelFireBubble() => CharacterCue?.Invoke("ready_to_start");

    public void BubbleFire() => CharacterCue?.Invoke("fire");

    public void SaveKillBubble() => iKillBubbleCount++;

    /// <summary>An elf was freed; it counts for the goal as soon as it starts flying.</summary>
    public void CreateFlyBubbleObj(Node obj, int attributes)
    {
        _ = obj;
        _ = attributes;
        iNowMubiaoTmpCount++;
    }

    /// <summary>A bubble that gives 3 shots has popped.</summary>
    public void AddBushu(Node obj)
    {
        _ = obj;
        LevelManager.Instance.iBubbleCount += 3;
    }

    /// <summary>A bubble that takes 3 shots has popped; the count never goes below 0.</summary>
    public void UseBushu(Node obj)
    {
        _ = obj;
        var level = LevelManager.Instance;
        level.iBubbleCount = Math.Max(0, level.iBubbleCount - 3);
    }

    /// <summary>A booster bubble has popped; its booster flies to its bucket.</summary>
    public void playTianChong(Node obj, int index)
    {
        _ = obj;
        _ = index;
    }
}
