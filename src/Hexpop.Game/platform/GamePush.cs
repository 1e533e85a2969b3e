using Hexpop.Engine;

namespace Hexpop.Game.platform;

/// <summary>Local notifications, on the desktop: there are none to schedule, so the service is simply ready.</summary>
public sealed class GamePush : Behaviour
{
    public static GamePush? action { get; private set; }

    public bool InitOver;

    protected override void OnAttached()
    {
        // A second notification service is not registered.
        action ??= this;
    }

    protected override void Start() => InitOver = true;

    protected override void OnDestroy()
    {
        if (action == this)
        {
            action = null;
        }
    }
}
