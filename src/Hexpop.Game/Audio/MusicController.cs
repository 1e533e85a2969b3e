using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Audio;

/// <summary>
/// The background music: one looping track at a time, chosen by the situation (map, level, combo, end of level)
/// and by whether the level belongs to the challenge run. The switch mutes the music but the tracks keep changing.
/// </summary>
public sealed class MusicController : Behaviour
{
    public const string SwitchKey = "DB_MusicSwitch";
    public const float MenuVolume = 0.3f;
    public const float PlayVolume = 0.19f;
    public const float ComboVolume = 0.2f;
    public const float OverVolume = 0.15f;
    public const int ComboTrackFrom = 5;

    /// <summary>The tracks by index: map, level, level combo, challenge level, challenge combo.</summary>
    public static readonly string[] TrackPaths =
    [
        "Audio/music/bg_menu", "Audio/music/bg_play", "Audio/music/bg_combo", "Audio/music/bg_dare_play", "Audio/music/bg_dare_combo",
    ];

    public static MusicController? Current;
    public static bool MusicSwitch = true;

    public AudioClip?[] Tracks = [];
    public readonly AudioSource Source = new();
    public bool Ready;
    /// <summary>The combo track is playing (or the end screen holds it): asking for it again does not restart it.</summary>
    public bool ComboTrackOn;
    /// <summary>The level track is playing: asking for it again does not restart it.</summary>
    public bool LevelTrackOn;

    /// <summary>The index of the track last started, -1 before the first.</summary>
    public int NowTrack { get; private set; } = -1;

    protected override void OnAttached()
    {
        if (SingletonGuard.IsLive(Current))
        {
            Node.Destroy();
            return;
        }
        Current = this;
        Node.Persistent = true;
        StartUp();
    }

    protected override void Start() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Source.Stop();
            Current = null;
        }
    }

    void StartUp()
    {
        MusicSwitch = SaveStore.Instance.GetInt(GameData.SaveKeyPrefix + SwitchKey, 1) != 0;
        var resources = EngineLoop.Current.Resources;
        Tracks = [.. TrackPaths.Select(path => AudioClip.Find(resources, path))];
        GameData.Instance.Save(SwitchKey, MusicSwitch ? 1 : 0);
        Source.Mute = !MusicSwitch;
        PlayMenuTrack();
        Ready = true;
    }

    public void PlayMenuTrack()
    {
        UnmuteWhenOn();
        LevelTrackOn = false;
        PlayTrack(0, MenuVolume);
    }

    public void PlayLevelTrack()
    {
        UnmuteWhenOn();
        if (LevelTrackOn)
        {
            return;
        }
        ComboTrackOn = false;
        LevelTrackOn = true;
        PlayTrack(IsChallenge() ? 3 : 1, PlayVolume);
    }

    public void PlayComboTrack()
    {
        UnmuteWhenOn();
        if (ComboTrackOn)
        {
            return;
        }
        ComboTrackOn = true;
        LevelTrackOn = false;
        PlayTrack(IsChallenge() ? 4 : 2, ComboVolume);
    }

    /// <summary>The end screens: the playing track goes on, quieter, and no combo switch restarts it.</summary>
    public void PlayLossTrack()
    {
        UnmuteWhenOn();
        ComboTrackOn = true;
        LevelTrackOn = false;
        Source.Volume = OverVolume;
    }

    /// <summary>The combo counter changed: from 5 the combo track, below it the level track.</summary>
    public void FollowCombo(int combo)
    {
        if (combo >= ComboTrackFrom)
        {
            PlayComboTrack();
        }
        else
        {
            PlayLevelTrack();
        }
    }

    public void MusicON()
    {
        MusicSwitch = true;
        GameData.Instance.Save(SwitchKey, 1);
        Source.Mute = false;
    }

    public void MusicOFF()
    {
        MusicSwitch = false;
        GameData.Instance.Save(SwitchKey, 0);
        Source.Mute = true;
    }

    /// <summary>Before a video advert: silent while it plays.</summary>
    public void PlayAdCloseMp3()
    {
        if (MusicSwitch)
        {
            Source.Mute = true;
        }
    }

    public void AdReturnOpenMp3()
    {
        if (MusicSwitch)
        {
            Source.Mute = false;
        }
    }

    /// <summary>The transit overlay silences the music whatever the switch; the next track brings it back.</summary>
    public void Mute() => Source.Mute = true;

    void UnmuteWhenOn()
    {
        if (MusicSwitch)
        {
            Source.Mute = false;
        }
    }

    void PlayTrack(int index, float volume)
    {
        NowTrack = index;
        Source.Clip = index < Tracks.Length ? Tracks[index] : null;
        Source.Volume = volume;
        Source.Play();
    }

    static bool IsChallenge() => LevelNumbers.IsChallenge(PlayHistory.Current.Level);
}
