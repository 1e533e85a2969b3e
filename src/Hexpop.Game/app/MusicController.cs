using Hexpop.Engine;
using Hexpop.Game.board;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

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

    public static MusicController? action;
    public static bool MusicSwitch = true;

    public AudioClip?[] MusicClips = [];
    public readonly AudioSource audiosource = new();
    public bool InitOver;
    /// <summary>The combo track is playing (or the end screen holds it): asking for it again does not restart it.</summary>
    public bool bCombo;
    /// <summary>The level track is playing: asking for it again does not restart it.</summary>
    public bool bPlay;

    /// <summary>The index of the track last started, -1 before the first.</summary>
    public int NowTrack { get; private set; } = -1;

    protected override void OnAttached()
    {
        if (LiveService.IsLive(action))
        {
            Node.Destroy();
            return;
        }
        action = this;
        Node.Persistent = true;
        StartUp();
    }

    protected override void Start() => action = this;

    protected override void OnDestroy()
    {
        if (action == this)
        {
            audiosource.Stop();
            action = null;
        }
    }

    void StartUp()
    {
        MusicSwitch = TestScript.Instance.GetInt(DataManager.SDBNO + SwitchKey, 1) != 0;
        var resources = EngineLoop.Current.Resources;
        MusicClips = [.. TrackPaths.Select(path => AudioClip.Find(resources, path))];
        DataManager.Instance.SaveUserDate(SwitchKey, MusicSwitch ? 1 : 0);
        audiosource.Mute = !MusicSwitch;
        BG_menu();
        InitOver = true;
    }

    public void BG_menu()
    {
        UnmuteWhenOn();
        bPlay = false;
        PlayTrack(0, MenuVolume);
    }

    public void BG_play()
    {
        UnmuteWhenOn();
        if (bPlay)
        {
            return;
        }
        bCombo = false;
        bPlay = true;
        PlayTrack(IsChallenge() ? 3 : 1, PlayVolume);
    }

    public void BG_Combo()
    {
        UnmuteWhenOn();
        if (bCombo)
        {
            return;
        }
        bCombo = true;
        bPlay = false;
        PlayTrack(IsChallenge() ? 4 : 2, ComboVolume);
    }

    /// <summary>The end screens: the playing track goes on, quieter, and no combo switch restarts it.</summary>
    public void BG_Over()
    {
        UnmuteWhenOn();
        bCombo = true;
        bPlay = false;
        audiosource.Volume = OverVolume;
    }

    /// <summary>The combo counter changed: from 5 the combo track, below it the level track.</summary>
    public void FollowCombo(int combo)
    {
        if (combo >= ComboTrackFrom)
        {
            BG_Combo();
        }
        else
        {
            BG_play();
        }
    }

    public void MusicON()
    {
        MusicSwitch = true;
        DataManager.Instance.SaveUserDate(SwitchKey, 1);
        audiosource.Mute = false;
    }

    public void MusicOFF()
    {
        MusicSwitch = false;
        DataManager.Instance.SaveUserDate(SwitchKey, 0);
        audiosource.Mute = true;
    }

    /// <summary>Before a video advert: silent while it plays.</summary>
    public void PlayAdCloseMp3()
    {
        if (MusicSwitch)
        {
            audiosource.Mute = true;
        }
    }

    public void AdReturnOpenMp3()
    {
        if (MusicSwitch)
        {
            audiosource.Mute = false;
        }
    }

    /// <summary>The transit overlay silences the music whatever the switch; the next track brings it back.</summary>
    public void LoadingOFF() => audiosource.Mute = true;

    void UnmuteWhenOn()
    {
        if (MusicSwitch)
        {
            audiosource.Mute = false;
        }
    }

    void PlayTrack(int index, float volume)
    {
        NowTrack = index;
        audiosource.Clip = index < MusicClips.Length ? MusicClips[index] : null;
        audiosource.Volume = volume;
        audiosource.Play();
    }

    static bool IsChallenge() => LevelManager.IsChallengeLevel(LevelManager.Instance.iNowSelectLevelIndex);
}
