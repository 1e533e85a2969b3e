using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>Purchases, on the desktop: no store is connected yet; the service is ready at once.</summary>
public sealed class Purchases : Behaviour
{
    public static Purchases? Current { get; private set; }

    public bool Ready;

    protected override void OnAttached() => Current = this;

    protected override void Start() => Ready = true;

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
