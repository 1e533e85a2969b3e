using Hexpop.Engine;

namespace Hexpop.Game.Level;

/// <summary>
/// The level scene's nodes that ride on the camera live outside the scene's tree, so they go when the scene goes.
/// </summary>
public sealed class GameSceneCameraRig(Node rig) : Behaviour
{
    protected override void OnDestroy()
    {
        if (Node.IsAlive(rig))
        {
            rig.Destroy();
        }
    }
}
