using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>The purchase service start-up waits for; on the desktop the test store needs no connecting, so it is ready at once.</summary>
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
