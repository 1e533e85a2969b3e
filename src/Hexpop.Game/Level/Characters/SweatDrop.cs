using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Characters;

/// <summary>The sweat drop on the launcher character's head while few shots are left; it follows the head as she moves.</summary>
public sealed class SweatDrop(Node head) : Behaviour
{
    // Beside her forehead, in the head's own space, so it tilts with the head.
    static readonly Vector3 OnHead = new(0.3f, 0.6f, -1f);

    public bool Shown => Node.ActiveSelf;

    public void Show()
    {
        Node.ActiveSelf = true;
        Follow();
    }

    public void Hide() => Node.ActiveSelf = false;

    protected override void Update() => Follow();

    void Follow()
    {
        if (Node.IsAlive(head))
        {
            Node.Position = head.TransformPoint(OnHead);
        }
    }
}
