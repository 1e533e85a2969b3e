using System.Numerics;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>What the shot and match rules need to know of the bubble in one cell.</summary>
public readonly record struct BubbleView
{
    public static readonly BubbleView Empty = default;

    public bool Exists { get; init; }
    /// <summary>World position of the bubble itself (it may be pushed off its cell centre for a moment).</summary>
    public Vector2 Position { get; init; }
    public string Key { get; init; }
    public int Type { get; init; }
    public BubbleBehaviour Behaviour { get; init; }
    public bool Removed { get; init; }
    public bool Falling { get; init; }
    public bool Chained { get; init; }
    public bool Locked { get; init; }
    public bool Infected { get; init; }
    public bool DoorClosed { get; init; }

    /// <summary>A shot passes through this kind and bursts it.</summary>
    public bool PassThrough => Exists && Behaviour == BubbleBehaviour.PassThrough;

    /// <summary>Still part of the board: neither popping nor dropping.</summary>
    public bool Holds => Exists && !Removed;
}
