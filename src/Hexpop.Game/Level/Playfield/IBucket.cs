using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// What the boosters need of a bucket below the field: where it stands, scoring a catch and a full charge.
/// Each bucket puts itself into <see cref="Board.Buckets"/> under its number.
/// </summary>
public interface IBucket
{
    Node Node { get; }

    /// <summary>Scores as if the bucket had caught a bubble, which also charges its skill.</summary>
    void AddScore();

    /// <summary>Charges the bucket's skill fully.</summary>
    void AddSkill();
}
