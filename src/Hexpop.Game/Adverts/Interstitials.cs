using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Adverts;

/// <summary>
/// The full-screen adverts between levels: shown only when one is loaded and adverts are not paid away, and
/// replaced by a fresh load once closed, after failed loads with a growing wait. Nothing waits for one.
/// </summary>
public sealed class Interstitials(IAdverts adverts, Func<bool> removed) : Behaviour
{
    readonly RetryWait retry = new();
    bool loaded;
    bool loading;

    /// <summary>The run's interstitials; null before start-up has set them up.</summary>
    public static Interstitials? Current { get; set; }

    public bool Loaded => loaded;

    /// <summary>Shows the loaded interstitial; false, and the game goes straight on, when there is none or adverts are removed.</summary>
    public bool ShowIfLoaded()
    {
        if (removed() || !loaded)
        {
            return false;
        }
        loaded = false;
        if (!adverts.Show())
        {
            LoadNext();
            return false;
        }
        return true;
    }

    protected override void OnAttached()
    {
        adverts.Loaded += OnLoaded;
        adverts.LoadFailed += OnLoadFailed;
        adverts.Shown += OnShown;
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
        adverts.Dismissed -= OnDismissed;
        if (Current == this)
        {
            Current = null;
        }
    }

    void LoadNext()
    {
        if (removed() || loading || loaded)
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
        Log.Info("An interstitial failed to load: " + message);
        loading = false;
        retry.Failed();
    }

    static void OnShown() => MusicController.Current?.PlayAdCloseMp3();

    void OnDismissed()
    {
        MusicController.Current?.AdReturnOpenMp3();
        LoadNext();
    }
}
