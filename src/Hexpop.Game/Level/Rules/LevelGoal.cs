using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The level session: the goal of freed elves and the win it brings, the shots that bubbles give or take, the
/// statistics of the level, the launcher character's cues, and how the level ended.
/// </summary>
public sealed class LevelGoal(LevelScore score, LevelRun run)
{
    /// <summary>The record of the level this session plays.</summary>
    public LevelRun Run => run;

    /// <summary>The level is won; no shot is fired from then on.</summary>
    public bool Won
    {
        get => run.Won;
        set => run.Won = value;
    }

    /// <summary>The ready-go panel has closed: shots may be fired.</summary>
    public bool ShotsOpen = true;

    /// <summary>Elves to free, and the goal icon's kind (1 the small elf, anything else the large one).</summary>
    public int GoalTotal;
    public int GoalIconKind;
    /// <summary>Freed elves that have reached the goal icon.</summary>
    public int GoalArrived;
    /// <summary>Freed elves counted as they start flying.</summary>
    public int GoalFreed;
    public int BubblesPopped;
    public int BubblesCaught;

    /// <summary>An elf was freed by the current shot: its arrival cheers, so the shot's own cheers are skipped.</summary>
    public bool ShotFreedElf;

    /// <summary>How the level ended; <see cref="LevelResult.Playing"/> until it has.</summary>
    public LevelResult Result { get; private set; }

    bool goalReached;

    /// <summary>
    /// The launcher character's cues, by name: "ready", "ready_to_start", "fire", "change", "hit", "miss",
    /// "lively1", "happy2", "elf_arrived", "last_elf_arrived", "goal_reached" and "shots_added".
    /// </summary>
    public event Action<string>? CharacterCue;
    /// <summary>A freed elf (its bubble, small or big) sets off for the goal icon.</summary>
    public event Action<Vector3, BubbleBehaviour>? ElfFreed;
    /// <summary>A bubble that gives (+3) or takes (-3) shots has popped.</summary>
    public event Action<Vector3, int>? ShotsChanged;
    /// <summary>A booster bubble has popped: its booster (1 to 4) flies to its bucket.</summary>
    public event Action<Vector3, int>? BoosterFreed;
    /// <summary>The goal is reached and the win sequence begins.</summary>
    public event Action? GoalReached;
    /// <summary>An elf is freed, before it counts.</summary>
    public event Action? ElfSaved;
    /// <summary>The elf that completes the goal is freed.</summary>
    public event Action? GoalCompleted;
    /// <summary>The goal is reached outside a challenge run: the win's music starts.</summary>
    public event Action? WinMusicDue;
    /// <summary>The level is over: won after its end-of-level bonus, or lost.</summary>
    public event Action<LevelResult>? Finished;

    /// <summary>The counter's left number: the elves arrived, or the whole goal once it is reached.</summary>
    public int GoalShown => goalReached ? GoalTotal : GoalArrived;

    public bool IsGoalReached => goalReached;

    /// <summary>The goal of the loaded level; the win of any earlier level is cleared.</summary>
    public void LevelStart(LevelRun run)
    {
        Won = false;
        GoalTotal = run.GoalCount;
        GoalIconKind = run.Kind;
        GoalArrived = GoalFreed = 0;
        goalReached = false;
        Result = LevelResult.Playing;
    }

    public void BubbleReady() => CharacterCue?.Invoke("ready");

    public void CancelFireBubble() => CharacterCue?.Invoke("ready_to_start");

    public void OnShotFired()
    {
        ShotFreedElf = false;
        CharacterCue?.Invoke("fire");
    }

    public void ChangeBubble() => CharacterCue?.Invoke("change");

    /// <summary>A shot was resolved: b for one that matched, carried boosters or was special; a plain miss otherwise.</summary>
    public void CueMiss(bool b) => CharacterCue?.Invoke(b ? "hit" : "miss");

    /// <summary>A group of 17 or more burst.</summary>
    public void CueBigGroup() => CharacterCue?.Invoke("lively1");

    /// <summary>A big drop (b false) cheers; smaller drops and mid-sized groups (b true) do not.</summary>
    public void CueBigDrop(bool b)
    {
        if (!b)
        {
            CharacterCue?.Invoke("happy2");
        }
    }

    /// <summary>A freed elf reached the goal icon; the last one of the goal gets no thank-you line.</summary>
    public void OnElfArrived(bool lastOfGoal) => CharacterCue?.Invoke(lastOfGoal ? "last_elf_arrived" : "elf_arrived");

    /// <summary>Shots were added: the few-shots warning goes.</summary>
    public void OnShotsAdded() => CharacterCue?.Invoke("shots_added");

    /// <summary>The level is lost: the loss banner is up.</summary>
    public void CueLevelLost() => CharacterCue?.Invoke("level_lost");

    public void SaveKillBubble() => BubblesPopped++;

    public void CountCatch() => BubblesCaught++;

    /// <summary>
    /// An elf was freed: it counts for the goal as it starts flying, and the one that completes the goal wins the
    /// level there and then. Should its flight fail to start, the level is won all the same.
    /// </summary>
    public void FreeElf(Vector3 at, BubbleBehaviour elf)
    {
        try
        {
            ShotFreedElf = true;
            ElfSaved?.Invoke();
            GoalFreed++;
            if (GoalFreed == GoalTotal)
            {
                Won = true;
                GoalCompleted?.Invoke();
            }
            ElfFreed?.Invoke(at, elf);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Won = true;
            Log.Error("CreateFlyBubbleObj  diaoluo err   " + e.Message);
        }
    }

    /// <summary>A freed elf has reached the goal icon; the first arrival once the goal is met starts the win.</summary>
    public void OnGoalElfArrived()
    {
        GoalArrived++;
        OnElfArrived(GoalArrived >= GoalTotal);
        if (GoalArrived >= GoalTotal || GoalFreed >= GoalTotal || Won)
        {
            FlyOver();
        }
    }

    /// <summary>The goal is reached: the win's music, and the win sequence, once however many elves are still on their way.</summary>
    public void FlyOver()
    {
        if (goalReached)
        {
            return;
        }
        goalReached = true;
        Won = true;
        if (!LevelNumbers.IsChallenge(run.Level))
        {
            WinMusicDue?.Invoke();
        }
        CharacterCue?.Invoke("goal_reached");
        GoalReached?.Invoke();
    }

    /// <summary>A bubble that gives 3 shots has popped; above 10 the in-level buy button goes.</summary>
    public void AddThreeShots(Vector3 at)
    {
        run.ShotsLeft += 3;
        if (run.ShotsLeft > 10)
        {
            score.KillNowBuyBubble();
        }
        ShotsChanged?.Invoke(at, 3);
    }

    /// <summary>A bubble that takes 3 shots has popped; the count never goes below 0.</summary>
    public void TakeThreeShots(Vector3 at)
    {
        run.ShotsLeft = Math.Max(0, run.ShotsLeft - 3);
        ShotsChanged?.Invoke(at, -3);
    }

    /// <summary>A booster bubble has popped; its booster flies to its bucket.</summary>
    public void OnBoosterBubblePopped(Vector3 at, int index) => BoosterFreed?.Invoke(at, index);

    /// <summary>The level's statistics go to the daily and lifetime task counters.</summary>
    public void SaveUserTask()
    {
        var user = PlayerProgress.Instance;
        user.SetPassTask("KillBubble", BubblesPopped);
        user.SetPassTask("CollectBubble", BubblesCaught);
        user.AddLifetimeTaskCount("KillBubble", BubblesPopped);
        user.AddLifetimeTaskCount("jingling", GoalTotal);
    }

    /// <summary>The level is over; the end screens and any player of the level learn how.</summary>
    public void Finish(LevelResult result)
    {
        if (Result != LevelResult.Playing)
        {
            return;
        }
        Result = result;
        Finished?.Invoke(result);
    }
}
