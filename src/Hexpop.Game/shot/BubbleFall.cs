using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>A dropped bubble on its way down; once it has left the bottom of the view it is gone.</summary>
public sealed class BubbleFall : Behaviour
{
    const float BelowView = 1f;

    protected override void Update()
    {
        var (min, _) = EngineLoop.Current.Camera.ViewBounds();
        if (Node.Position.Y < min.Y - BelowView)
        {
            Node.GetBehaviour<BubbleObj>()?.RemoveBubble(true, 0f);
        }
    }
}
