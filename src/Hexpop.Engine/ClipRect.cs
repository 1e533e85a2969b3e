using System.Numerics;

namespace Hexpop.Engine;

/// <summary>
/// Cuts what this node and its children draw to a rectangle of the given size centred on the node (in the node's
/// own space), as a scrolled list is cut to its window. Nested cuts keep what both allow.
/// </summary>
public sealed class ClipRect : Behaviour
{
    public Vector2 Size { get; set => VisibleChanges.Set(ref field, value); }
}
