using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// What one shot into a cell would do: bubbles burst with it and dropped after, elves freed, and on a flying-object
/// level the row the piece could climb to and how many bubbles would still stand between it and row 0.
/// </summary>
public readonly record struct ShotOutcome(Cell Landing, int Burst, int Dropped, int Elves, int NearElves, int SameNeighbours, int PieceRow, int Dig);
