using System.Numerics;

namespace Hexpop.Game.Animation;

/// <summary>Where a part of a figure stands at a moment of a clip, relative to its rest pose; no alpha keeps the rest alpha.</summary>
public readonly record struct FigurePose(Vector2 Offset, Vector2 Scale, float Rotation, float? Alpha)
{
    public static readonly FigurePose Rest = new(Vector2.Zero, Vector2.One, 0f, null);
}
