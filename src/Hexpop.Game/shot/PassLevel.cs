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

    /// <summary>An elf was freed by the current shot: its arrival cheers, so the shot's own cheers are skipped.</summary>
    public bool bThisOnePlayAni;

    /// <summary>
    /// The launcher character's cues, by name: "ready", "ready_to_start", "fire", "change", "hit", "miss",
    /// "lively1", "happy2", "elf_arrived", "last_elf_arrived", "goal_reached" and "shots_added".
    /// </summary>
    public event Action<string>? CharacterCue;

    public void BubbleReady() => CharacterCue?.Invoke("ready");

    public void CancelFireBubble() => CharacterCue?.Invoke("ready_to_start");

    public void BubbleFire()
    {
        bThisOnePlayAni = false;
        CharacterCue?.Invoke("fire");
    }

    public void ChangeBubble() => CharacterCue?.Invoke("change");

    /// <summary>A shot was resolved: b for one that matched, carried boosters or was special; a plain miss otherwise.</summary>
    public void GirlAni_fault(bool b) => CharacterCue?.Invoke(b ? "hit" : "miss");

    /// <summary>A group of 17 or more burst.</summary>
    public void GirlAni_lively1() => CharacterCue?.Invoke("lively1");

    /// <summary>A big drop (b false) cheers; smaller drops and mid-sized groups (b true) do not.</summary>
    public void GirlAni_happy2(bool b)
    {
        if (!b)
        {
            CharacterCue?.Invoke("happy2");
        }
    }

    /// <summary>A freed elf reached the goal icon; the last one of the goal gets no thank-you line.</summary>
    public void DescObj(bool lastOfGoal) => CharacterCue?.Invoke(lastOfGoal ? "last_elf_arrived" : "elf_arrived");

    /// <summary>The level's goal is reached: the win's music and the companion's flight.</summary>
    public void FlyOver()
    {
        Hexpop.Game.app.MusicController.action?.BG_Combo();
        CharacterCue?.Invoke("goal_reached");
    }

    /// <summary>Shots were added: the few-shots warning goes.</summary>
    public void KillLiuhan() => CharacterCue?.Invoke("shots_added");

    public void SaveKillBubble() => iKillBubbleCount++;

    /// <summary>An elf was freed; it counts for the goal as soon as it starts flying.</summary>
    public void CreateFlyBubbleObj(Node obj, int attributes)
    {
        _ = obj;
        _ = attributes;
        iNowMubiaoTmpCount++;
        bThisOnePlayAni = true;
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
