using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// Where a fired bubble comes to rest, decided once at firing. <see cref="Touched"/> is the bubble it flies
/// against, (-1, -1) when it flies to the top row without touching one.
/// </summary>
public readonly record struct ShotTarget(Cell Target, Cell Touched, Vector2 EndPos)
{
    public static readonly Cell None = new(-1, -1);

    public bool TouchedBubble => Touched.Row >= 0;
}
