using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.Animation;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Characters;

/// <summary>
/// The launcher character's reactions to the level: aiming, firing, swapping, misses, big groups and drops, freed
/// elves, few shots and the goal, each with its animation, voice line and the companion's answer. They change
/// nothing in the game, so their chances are drawn from the cosmetic random source.
/// </summary>
public sealed class LauncherCharacter(FigureRig girl, Companion companion, SweatDrop sweat, Board board) : Behaviour
{
    const int FewShots = 5;
    const int RestlessCombo = 5;
    const float LoserDelay = 0.5f;

    /// <summary>Seconds since she last reacted; negative at the start, so the first rest comes late.</summary>
    public int IdleSeconds = -15;
    /// <summary>Idle seconds after which she goes back to her rest pose.</summary>
    public int RestAfterSeconds = 10;
    /// <summary>Plain misses in a row.</summary>
    public int MissStreak;
    /// <summary>Chance in percent of the thank-you line when a freed elf arrives.</summary>
    public int ThankYouChance = 60;
    /// <summary>Chance in percent of the cheer at a big drop.</summary>
    public int CheerChance = 90;

    bool goalReached;

    public FigureRig Girl { get; } = girl;
    public Companion Companion { get; } = companion;
    public SweatDrop Sweat { get; } = sweat;
    public GirlVoice Voice { get; } = new();

    LevelGoal Cues => board.Goal;

    int ShotsLeft => board.Run.ShotsLeft;

    protected override void Start()
    {
        Girl.Play("start", true);
        Companion.Idle();
        Cues.CharacterCue += OnCue;
        board.Run.FiveShotsLeft += Sweat.Show;
        StartRoutine(UpdateWait());
    }

    protected override void OnDestroy()
    {
        Cues.CharacterCue -= OnCue;
        board.Run.FiveShotsLeft -= Sweat.Show;
    }

    public void OnCue(string cue)
    {
        switch (cue)
        {
            case "ready" or "ready_to_start" or "fire" or "change":
                SwitchAnimation(cue, false);
                IdleSeconds = 0;
                break;
            case "hit":
                MissStreak = 0;
                SwitchAnimation("fire_to_start", false);
                break;
            case "miss":
                Miss();
                break;
            case "lively1":
                Cheer(voiceChance: 0);
                break;
            case "happy2":
                Cheer(CheerChance);
                break;
            case "elf_arrived" or "last_elf_arrived":
                SwitchAnimation("happy2", false);
                ThumbsUp();
                if (cue == "elf_arrived" && Chance(ThankYouChance))
                {
                    Voice.Say("vo_role_save");
                }
                IdleSeconds = 0;
                break;
            case "goal_reached":
                goalReached = true;
                Companion.GoalReached();
                break;
            case "shots_added":
                Sweat.Hide();
                break;
            case "level_lost":
                SwitchAnimation("cry", true);
                break;
        }
    }

    /// <summary>
    /// Switches her animation by the rules of what may interrupt what; "to_static" asks for the rest pose after the
    /// current animation, unless the combo runs high or shots run low.
    /// </summary>
    public void SwitchAnimation(string name, bool loop)
    {
        if (name == "to_static")
        {
            if (board.Combo >= RestlessCombo || ShotsLeft < FewShots)
            {
                return;
            }
            Girl.Queue("static", true);
            return;
        }
        if (name == "to_start")
        {
            return;
        }
        // "While" playing: once a joy or a sob has played out she takes the next switch.
        var current = Girl.IsPlaying ? Girl.Current : null;
        if (current is "happy1" or "cry" || (name == "start_to_static" && current is "worry" or "fire"))
        {
            return;
        }
        // Lifting the finger fires and ends the aim in the same frame; the throw must not be cut off by the end of the aim.
        if (name == "ready_to_start" && current == "fire")
        {
            return;
        }
        if (name == "fire_to_start" && current == "fire")
        {
            Girl.Queue("fire_to_start", false);
            Girl.Queue("start", true);
            return;
        }
        Girl.Play(name, loop);
        Voice.Speak(name);
        if (name is "fire_to_start" or "loser" or "happy2" or "change" or "ready_to_start")
        {
            Girl.Queue("start", true);
        }
        else if (name == "start_to_static")
        {
            Girl.Queue("static", true);
        }
    }

    // The more misses in a row, the likelier she despairs: below 10, 30, then 50 of a draw from 1 to 99.
    void Miss()
    {
        MissStreak++;
        var limit = MissStreak switch
        {
            1 => 10,
            2 => 30,
            _ => 50,
        };
        if (EngineLoop.Current.CosmeticRandom.Between(1, 99) < limit)
        {
            IdleSeconds = 0;
            StartRoutine(LoserLater());
        }
        else
        {
            SwitchAnimation("fire_to_start", false);
        }
    }

    IEnumerator LoserLater()
    {
        yield return new WaitSeconds(LoserDelay);
        SwitchAnimation("loser", false);
    }

    // A shot that freed an elf leaves the cheering to the elf's arrival.
    void Cheer(int voiceChance)
    {
        if (Cues.ShotFreedElf)
        {
            return;
        }
        SwitchAnimation("happy2", false);
        if (ThumbsUp() && Chance(voiceChance))
        {
            Voice.Say("vo_role_cheers");
        }
        IdleSeconds = 0;
    }

    // With few shots left the companion is too worried to cheer.
    bool ThumbsUp()
    {
        if (ShotsLeft <= FewShots)
        {
            return false;
        }
        Companion.ThumbsUp();
        return true;
    }

    static bool Chance(int percent) => percent > 0 && EngineLoop.Current.CosmeticRandom.Between(1, 100) <= percent;

    /// <summary>Counts idle seconds until the level is won; after a while without reactions she rests.</summary>
    IEnumerator UpdateWait()
    {
        yield return new WaitSeconds(0.1f);
        while (!board.Run.Won && !goalReached)
        {
            IdleSeconds++;
            if (IdleSeconds == RestAfterSeconds && ShotsLeft > FewShots)
            {
                SwitchAnimation("to_static", true);
            }
            yield return new WaitSeconds(1f);
        }
    }
}
