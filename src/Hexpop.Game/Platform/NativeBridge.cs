using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>
/// The bridge to the phone's native side, on the desktop. There is no native side here: it is ready at once and
/// writes the analytics events the screens send to the log.
/// </summary>
public sealed class NativeBridge : Behaviour
{
    public static NativeBridge? Current { get; private set; }

    public bool Ready;

    public void LogEvent(string eventName) => Log.Info("Analytics event " + eventName);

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
