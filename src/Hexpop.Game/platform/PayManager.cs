using Hexpop.Engine;

namespace Hexpop.Game.platform;

/// <summary>Purchases, on the desktop: no store is connected yet; the service is ready at once.</summary>
public sealed class PayManager : Behaviour
{
    public static PayManager? action { get; private set; }

    public bool InitOver;

    protected override void OnAttached() => action = this;

    protected override void Start() => InitOver = true;

    protected override void OnDestroy()
    {
        if (action == this)
        {
            action = null;
        }
    }
}
