using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>
/// The sound effects by key of the "Audio" table, loaded once at start-up. A key asked for again within its
/// gap is not played again, so a burst of many bubbles sounds like one. The switch mutes the effects.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const string SwitchKey = "DB_SoundSwitch";
    /// <summary>The callers' usual gap between two plays of one key, in milliseconds.</summary>
    public const int UsualGap = 300;

    public static SoundController? action;
    public static bool SoundSwitch = true;

    public readonly AudioSource audiosource = new();
    public Dictionary<string, AudioClip> dClips = new(StringComparer.Ordinal);
    /// <summary>When each key last sounded, in milliseconds of the audio clock.</summary>
    public Dictionary<string, int> dPlayeTime = new(StringComparer.Ordinal);
    public bool InitOver;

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
            action = null;
        }
    }

    void StartUp()
    {
        var data = DataManager.Instance;
        try
        {
            data.LocalStaticLoadDataAudio();
        }
        catch (ContentLoadException e)
        {
            ContentRefusal.Refuse(e);
            return;
        }
        dClips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (key, row) in data.dDataAudio)
        {
            if (key.Length > 1)
            {
                StartRoutine(IELoad(key, row.GetValueOrDefault("name", "")));
            }
        }
        SoundSwitch = TestScript.Instance.GetInt(DataManager.SDBNO + SwitchKey, 1) != 0;
        data.SaveUserDate(SwitchKey, SoundSwitch ? 1 : 0);
        audiosource.Mute = !SoundSwitch;
        InitOver = true;
    }

    IEnumerator IELoad(string key, string name)
    {
        var path = "Audio/" + name.Replace(".mp3", "", StringComparison.Ordinal);
        var clip = AudioClip.Find(EngineLoop.Current.Resources, path);
        var loaded = clip is not null && EngineLoop.Current.Audio.LoadSound(clip);
        yield return null;
        if (loaded)
        {
            dClips[key] = clip!;
        }
        else
        {
            Log.Warning($"Sound {key}: no clip at {path}; the key stays silent.");
        }
    }

    /// <summary>
    /// Plays an effect: at once when <paramref name="NowPlay"/> is set or for the launcher character's own lines,
    /// otherwise only when the key has not sounded within <paramref name="idPlayeTime"/> milliseconds.
    /// </summary>
    public void playNow(string key, bool NowPlay, int idPlayeTime)
    {
        if (NowPlay)
        {
            Log.Info("playNow key=" + key);
            Sound(key);
            return;
        }
        if (key.Contains("role_girl", StringComparison.Ordinal))
        {
            Sound(key);
            return;
        }
        play(key, idPlayeTime);
    }

    /// <summary>Plays an effect unless the same key sounded within the gap, whatever the key.</summary>
    public void play(string key, int idPlayeTime)
    {
        var now = GetAudioNowTime();
        // A clock that went back (a new engine loop starts at 0) counts the last play as long ago.
        if (dPlayeTime.TryGetValue(key, out var last) && now >= last && now - last <= idPlayeTime)
        {
            return;
        }
        dPlayeTime[key] = now;
        Sound(key);
    }

    public void SoundON()
    {
        SoundSwitch = true;
        DataManager.Instance.SaveUserDate(SwitchKey, 1);
        audiosource.Mute = false;
    }

    public void SoundOFF()
    {
        SoundSwitch = false;
        DataManager.Instance.SaveUserDate(SwitchKey, 0);
        audiosource.Mute = true;
    }

    /// <summary>The millisecond clock of the repeat gap: real time of the running engine, so a pause does not hold it.</summary>
    public static int GetAudioNowTime() =>
        (int)Math.Round((EngineLoop.CurrentOrNull?.Clock.UnscaledTime ?? 0d) * 1000d);

    // A key without a loaded clip plays nothing.
    void Sound(string key)
    {
        if (dClips.TryGetValue(key, out var clip))
        {
            audiosource.PlayOneShot(clip);
        }
    }
}
