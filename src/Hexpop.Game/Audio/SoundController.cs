using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Audio;

/// <summary>
/// The sound effects by key of the "Audio" table, loaded once at start-up. A key asked for again within its
/// gap is not played again, so a burst of many bubbles sounds like one. The switch mutes the effects.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const string SwitchKey = "DB_SoundSwitch";
    /// <summary>The callers' usual gap between two plays of one key, in milliseconds.</summary>
    public const int UsualGap = 300;

    public static SoundController? Current;
    public static bool SoundSwitch = true;

    public readonly AudioSource Source = new();
    public Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    /// <summary>When each key last sounded, in milliseconds of the audio clock.</summary>
    public Dictionary<string, int> LastPlayedMs = new(StringComparer.Ordinal);
    public bool Ready;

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
            Current = null;
        }
    }

    void StartUp()
    {
        var data = GameData.Instance;
        try
        {
            data.LoadSounds();
        }
        catch (ContentLoadException e)
        {
            ContentRefusal.Refuse(e);
            return;
        }
        Clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (key, row) in data.Sounds)
        {
            if (key.Length > 1)
            {
                StartRoutine(LoadRoutine(key, row.Clip));
            }
        }
        SoundSwitch = SaveStore.Instance.GetInt(GameData.SaveKeyPrefix + SwitchKey, 1) != 0;
        data.Save(SwitchKey, SoundSwitch ? 1 : 0);
        Source.Mute = !SoundSwitch;
        Ready = true;
    }

    IEnumerator LoadRoutine(string key, string name)
    {
        var path = "Audio/" + name.Replace(".mp3", "", StringComparison.Ordinal);
        var clip = AudioClip.Find(EngineLoop.Current.Resources, path);
        var loaded = clip is not null && EngineLoop.Current.Audio.LoadSound(clip);
        yield return null;
        if (loaded)
        {
            Clips[key] = clip!;
        }
        else
        {
            Log.Warning($"Sound {key}: no clip at {path}; the key stays silent.");
        }
    }

    /// <summary>
    /// Plays an effect: at once when <paramref name="interrupt"/> is set or for the launcher character's own lines,
    /// otherwise only when the key has not sounded within <paramref name="idPlayeTime"/> milliseconds.
    /// </summary>
    public void PlayNow(string key, bool interrupt, int idPlayeTime)
    {
        if (interrupt)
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
        Play(key, idPlayeTime);
    }

    /// <summary>Plays an effect unless the same key sounded within the gap, whatever the key.</summary>
    public void Play(string key, int gapMilliseconds)
    {
        var now = ClockMilliseconds();
        // A clock that went back (a new engine loop starts at 0) counts the last play as long ago.
        if (LastPlayedMs.TryGetValue(key, out var last) && now >= last && now - last <= gapMilliseconds)
        {
            return;
        }
        LastPlayedMs[key] = now;
        Sound(key);
    }

    public void SoundON()
    {
        SoundSwitch = true;
        GameData.Instance.Save(SwitchKey, 1);
        Source.Mute = false;
    }

    public void SoundOFF()
    {
        SoundSwitch = false;
        GameData.Instance.Save(SwitchKey, 0);
        Source.Mute = true;
    }

    /// <summary>The millisecond clock of the repeat gap: real time of the running engine, so a pause does not hold it.</summary>
    public static int ClockMilliseconds() =>
        (int)Math.Round((EngineLoop.CurrentOrNull?.Clock.UnscaledTime ?? 0d) * 1000d);

    // A key without a loaded clip plays nothing.
    void Sound(string key)
    {
        if (Clips.TryGetValue(key, out var clip))
        {
            Source.PlayOneShot(clip);
        }
    }
}
