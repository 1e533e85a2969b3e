using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>Local notifications, on the desktop: there are none to schedule, so the service is simply ready.</summary>
public sealed class Notifications : Behaviour
{
    public static Notifications? Current { get; private set; }

    public bool Ready;

    protected override void OnAttached()
    {
        // A second notification service is not registered.
        Current ??= this;
    }

    protected override void Start() => Ready = true;

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
