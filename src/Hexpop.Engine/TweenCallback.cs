namespace Hexpop.Engine;

/// <summary>Runs a tween's callback; a failing callback is logged so the other tweens go on, unless the loop rethrows (tests).</summary>
static class TweenCallback
{
    internal static void Run(Action? action)
    {
        if (action is null)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e) when (EngineLoop.CurrentOrNull is not { RethrowErrors: true })
        {
            Log.Error($"Error in a tween callback: {e}");
        }
    }
}
