using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>
/// The analytics service's session, on the desktop: no data leaves the machine; opening and closing a session
/// are written to the log.
/// </summary>
public sealed class AnalyticsSession : Behaviour
{
    public static AnalyticsSession? Current { get; private set; }

    public bool Ready;
    public bool SessionOpen { get; private set; }

    public void OpenSession()
    {
        SessionOpen = true;
        Log.Info("Analytics session opened");
    }

    public void CloseSession()
    {
        if (SessionOpen)
        {
            SessionOpen = false;
            Log.Info("Analytics session closed");
        }
    }

    protected override void OnAttached() => Current = this;

    protected override void Start()
    {
        OpenSession();
        Ready = true;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
