using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Adverts;

/// <summary>
/// The one way screens ask for a rewarded video. One request at a time: a watched video pays the screen that
/// asked, once; a skip or a failure clears the request, and a reward no one asked for pays nothing. Each used or
/// failed video is dropped and the next one loaded at once, after failures with a wait that doubles up to a
/// minute, so videos come back however often loading fails.
/// </summary>
public sealed class RewardedVideos(IAdverts adverts) : Behaviour
{
    Action? request;
    bool loaded;
    bool loading;
    readonly RetryWait retry = new();

    /// <summary>The run's videos; null before start-up has set them up.</summary>
    public static RewardedVideos? Current { get; set; }

    /// <summary>A video can be asked for now.</summary>
    public bool Ready => loaded && request is null;

    /// <summary>A video is on its way or on screen for a request.</summary>
    public bool Busy => request is not null;

    /// <summary>Seconds until the next try after a failure; null while none is waiting.</summary>
    public float? RetryIn => retry.Left;

    /// <summary>Plays a video; <paramref name="paid"/> runs once if it is watched to the end. False when none is ready.</summary>
    public bool Request(Action paid)
    {
        if (!Ready)
        {
            return false;
        }
        loaded = false;
        if (!adverts.Show())
        {
            Log.Warning("The loaded video could not be shown: another is loaded.");
            LoadNext();
            return false;
        }
        request = paid;
        return true;
    }

    protected override void OnAttached()
    {
        adverts.Loaded += OnLoaded;
        adverts.LoadFailed += OnLoadFailed;
        adverts.Shown += OnShown;
        adverts.Rewarded += OnRewarded;
        adverts.Dismissed += OnDismissed;
    }

    protected override void Start() => LoadNext();

    protected override void Update()
    {
        if (retry.Tick(EngineLoop.Current.Clock.UnscaledDeltaTime))
        {
            LoadNext();
        }
    }

    protected override void OnDestroy()
    {
        adverts.Loaded -= OnLoaded;
        adverts.LoadFailed -= OnLoadFailed;
        adverts.Shown -= OnShown;
        adverts.Rewarded -= OnRewarded;
        adverts.Dismissed -= OnDismissed;
        if (Current == this)
        {
            Current = null;
        }
    }

    void LoadNext()
    {
        if (loading || loaded)
        {
            return;
        }
        loading = true;
        adverts.Load();
    }

    void OnLoaded()
    {
        loading = false;
        loaded = true;
        retry.Filled();
    }

    void OnLoadFailed(string message)
    {
        Log.Info("A video failed to load: " + message);
        loading = false;
        loaded = false;
        request = null;
        retry.Failed();
    }

    static void OnShown() => MusicController.Current?.PlayAdCloseMp3();

    void OnRewarded()
    {
        var paid = request;
        request = null;
        if (paid is null)
        {
            Log.Warning("A video reward came with no request: nothing is paid.");
            return;
        }
        paid();
        LoadNext();
    }

    void OnDismissed()
    {
        request = null;
        MusicController.Current?.AdReturnOpenMp3();
        LoadNext();
    }
}
