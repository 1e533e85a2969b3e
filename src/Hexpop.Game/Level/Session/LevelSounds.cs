using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Session;

/// <summary>
/// The sounds and music of a level's moments, played as its rules announce them. Attached when the level is made,
/// so they play before anything else the moment sets off.
/// </summary>
public static class LevelSounds
{
    public static void Attach(LevelModel level)
    {
        level.Goal.ElfSaved += OnElfSaved;
        level.Goal.GoalCompleted += OnGoalCompleted;
        level.Goal.WinMusicDue += OnWinMusicDue;
        level.Score.ComboCounted += OnComboCounted;
        level.Run.TenShotsLeft += OnTenShotsLeft;
    }

    static void OnElfSaved()
    {
        ShotSounds.Play("ui_save");
        ShotSounds.Play("vo_elf_save" + EngineLoop.Current.CosmeticRandom.Between(1, 3).ToString(CultureInfo.InvariantCulture));
    }

    static void OnGoalCompleted()
    {
        ShotSounds.Play("FireworkBurst");
        ShotSounds.Play("ui_game_complete");
    }

    static void OnWinMusicDue() => MusicController.Current?.PlayComboTrack();

    static void OnComboCounted(int combo)
    {
        MusicController.Current?.FollowCombo(combo);
        if (combo == LevelScore.ComboFrom)
        {
            ShotSounds.Play("combo3");
        }
    }

    static void OnTenShotsLeft() => ShotSounds.Play("b_remain_10_bubbles");
}
