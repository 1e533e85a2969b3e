/*
 * Takes the place of a real window in tests: the kind given to the constructor becomes its
 * Entrance, and its callbacks raise counters that a test can read.
 */
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Screens;

/// <summary>A panel of any kind that counts what happened to it.</summary>
public sealed class TestPanel(WindowEntrance kind) : Window
{
    public int Paused { get; private set; }
    public int Resumed { get; private set; }
    public int Exited { get; private set; }
    /// <summary>
    /// While this is set, each update throws this same instance; null lets updates pass.
    /// </summary>
    public Exception? FailUpdateWith { get; set; }

    public override WindowEntrance Entrance => kind;

    protected override void OnCovered() => Paused++;

    protected override void OnUncovered() => Resumed++;

    protected override void OnClose() => Exited++;

    protected override void OnUpdate(float deltaTime)
    {
        if (FailUpdateWith is { } e)
        {
            throw e;
        }
    }
}
