using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Settings;

/// <summary>
/// The switches of the settings and pause panels. Music and effects belong to their services, which store them;
/// without a service a switch changes only its picture. The notification and colour-blind ticks are only stored.
/// </summary>
public static class SettingSwitches
{
    public const string PushKey = "DBPushState";

    public static bool MusicOn => StoredOn(MusicController.SwitchKey);

    public static bool SoundOn => StoredOn(SoundController.SwitchKey);

    public static bool PushOn => GameData.Instance.LoadInt(PushKey) == 0;

    /// <summary>Flips the music as the screen shows it; returns what the screen shows now.</summary>
    public static bool ToggleMusic(bool shownOn)
    {
        SoundController.Current?.Play("ButtonClick", 0);
        var music = SingletonGuard.IsLive(MusicController.Current) ? MusicController.Current : null;
        if (shownOn)
        {
            music?.MusicOFF();
            return false;
        }
        music?.MusicON();
        return true;
    }

    /// <summary>Flips the sound effects as the screen shows them; returns what the screen shows now.</summary>
    public static bool ToggleSound(bool shownOn)
    {
        SoundController.Current?.Play("ButtonClick", 0);
        var sound = SingletonGuard.IsLive(SoundController.Current) ? SoundController.Current : null;
        if (shownOn)
        {
            sound?.SoundOFF();
            return false;
        }
        sound?.SoundON();
        return true;
    }

    /// <summary>Flips the notification tick; returns whether it is shown now.</summary>
    public static bool TogglePush()
    {
        var on = PushOn;
        GameData.Instance.Save(PushKey, on ? 1 : 0);
        return !on;
    }

    /// <summary>Flips colour-blind play, which the next level's bubbles follow; returns whether it is on now.</summary>
    public static bool ToggleColourBlind()
    {
        var on = !ColourBlindMode.IsOn;
        ColourBlindMode.Set(on);
        return on;
    }

    public static string MusicPicture(bool on) => on ? "Img/setting/setting_btn_sound_1" : "Img/setting/setting_btn_sound";

    public static string SoundPicture(bool on) => on ? "Img/setting/setting_btn_effect_1" : "Img/setting/setting_btn_effect";

    static bool StoredOn(string key) => SaveStore.Instance.GetInt(GameData.SaveKeyPrefix + key, 1) != 0;
}
