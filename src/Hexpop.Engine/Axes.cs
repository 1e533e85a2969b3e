namespace Hexpop.Engine;

/// <summary>Which components of a position a move tween drives; the others stay free for other code.</summary>
[Flags]
public enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
