using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>A board bubble a shot's path is tested against.</summary>
public readonly record struct ShotCandidate(Vector2 Position, Cell Cell, bool PassThrough);
