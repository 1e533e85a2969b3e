using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>Whether a service published in a static field is still running in the current engine.</summary>
public static class SingletonGuard
{
    /// <summary>True for a service whose node is alive and in the running engine's tree (not one of an older run).</summary>
    public static bool IsLive(Behaviour? service)
    {
        if (service is null || !Node.IsAlive(service.Node))
        {
            return false;
        }
        var top = service.Node;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }
        return top == EngineLoop.CurrentOrNull?.World;
    }
}
