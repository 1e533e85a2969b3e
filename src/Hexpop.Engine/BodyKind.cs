namespace Hexpop.Engine;

public enum BodyKind
{
    /// <summary>Never moves by itself; follows its node if it has one.</summary>
    Static,
    /// <summary>Moved by code (its node), pushes dynamic bodies, feels nothing.</summary>
    Kinematic,
    /// <summary>Falls, bounces and is pushed; its node follows it.</summary>
    Dynamic,
}
