/*
 * Counts the pause, resume and exit calls a panel gets, so tests can tell which callbacks the
 * stack made, and can be told to fail in its update.
 */
using Hexpop.Game.app;

namespace Hexpop.Game.Tests.app;

/// <summary>A panel of any kind that counts what happened to it.</summary>
public sealed class TestPanel(PanelEntrance kind) : BasePanel
{
    public int Paused { get; private set; }
    public int Resumed { get; private set; }
    public int Exited { get; private set; }
    public Exception? FailUpdateWith { get; set; }

    public override PanelEntrance GetUIType() => kind;

    protected override void OnPause() => Paused++;

    protected override void OnResume() => Resumed++;

    protected override void OnExit() => Exited++;

    protected override void OnUpdate()
    {
        // With null the update does nothing; once set, the same exception is thrown on each update
        // until it is cleared.
        if (FailUpdateWith is { } e)
        {
            throw e;
        }
    }
}
